using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The hero component on the hero object of the first scene, a scene singleton of its game registered when
/// it wakes (<see cref="Instance"/>). Only what the game flow and the monsters call is declared here: its
/// placement, its initialisation and revival, and the experience of a kill; the fighter itself belongs to
/// the creatures.
/// </summary>
public class Player : Behaviour
{
    /// <summary>The current game's hero, or none before it first woke.</summary>
    public static Player? Instance => GameContext.Current.Registered<Player>();

    /// <summary>Initialises the hero from the hero model when a character enters its first map.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Puts the hero at a position in the map (the arrival point on a map entry).</summary>
    public virtual void SetWeiZhi(Vector3 position) => Transform.Position = position;

    /// <summary>Revives the hero in place: full life and mana, initialised again.</summary>
    public virtual void FuHuo()
    {
    }

    /// <summary>
    /// The experience of a killed monster of that level: halved with a fighting, living companion (the other
    /// half is the companion's), then scaled by the level difference. The hero's fighter fills this.
    /// </summary>
    public virtual void AddEXP(int level, long exp)
    {
    }

    protected override void Awake() => GameContext.RegisterSceneSingleton(this);

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);
}
