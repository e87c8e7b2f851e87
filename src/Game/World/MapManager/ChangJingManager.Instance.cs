using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The manager of the loaded map, a scene singleton of its game: it registers itself in its world's game
/// context when it is created and lets go when it is destroyed. A subclass that overrides <c>Awake</c> or
/// <c>OnDestroy</c> calls the base first.
/// </summary>
public partial class ChangJingManager : Behaviour
{
    /// <summary>The map manager of the current game, or none while no map is loaded.</summary>
    public static ChangJingManager? Instance => GameContext.Current.Registered<ChangJingManager>();

    protected override void Awake() => GameContext.RegisterSceneSingleton(this);

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);
}
