using Cindervale.Engine;
using Cindervale.Engine.Physics;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The base of the map objects that meet the hero or the map: what they reach of their game (the map
/// manager of the loaded map, the HUD, the screens port for tips, the texts, the store) and how they tell
/// the hero's body (a solid collider tagged "Player") from everything else that touches their areas.
/// </summary>
public abstract class MapObjectBehaviour : Behaviour
{
    /// <summary>The tag of the companion's body.</summary>
    public const string TongBanTag = "TongBan";

    private GameContext? _game;

    /// <summary>The game of this object's world (throws in a world without one).</summary>
    protected GameContext Game => _game ??= GameContext.Of(World);

    /// <summary>
    /// True when the object's world carries a game. A map built in a world of the engine alone (the map
    /// loader's own checks) has no game to meet, so its objects stay as they were built.
    /// </summary>
    protected bool InGame => (_game ??= GameContext.Find(World)) is not null;

    /// <summary>The map manager of the loaded map, or none.</summary>
    protected ChangJingManager? Map => Game.Registered<ChangJingManager>();

    /// <summary>The HUD, or none.</summary>
    protected PlayerUIXinXi? Hud => Game.UI?.playerUI;

    /// <summary>The screens port, where tips go.</summary>
    protected IGameScreens Screens => Game.Neighbours.Screens.Current;

    /// <summary>A language text of the general text sheet.</summary>
    protected string Text(string key) => Game.Language.GetLanguageText(key);

    /// <summary>True for the hero's body: a solid collider tagged "Player" (not one of the hero's ranges).</summary>
    protected static bool IsHeroBody(Collider2D other) => !other.IsTrigger && other.CompareTag(CameraFollw.PlayerTag);

    /// <summary>
    /// A flag an object restores on a map entry: with <paramref name="reset"/> false, and stored so; otherwise
    /// the stored one (false when none is).
    /// </summary>
    protected bool RestoreFlag(string key, bool reset)
    {
        var store = Game.Save;
        if (reset)
        {
            store.Save(key, false);
            return false;
        }

        return store.IsCunZai(key) && store.Load<bool>(key);
    }

    /// <summary>The hero's body came into the object's area.</summary>
    protected virtual void HeroEntered()
    {
    }

    /// <summary>The hero's body left the object's area.</summary>
    protected virtual void HeroLeft()
    {
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsHeroBody(other))
        {
            HeroEntered();
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (IsHeroBody(other))
        {
            HeroLeft();
        }
    }
}
