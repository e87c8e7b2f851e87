using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The camera follower, a scene singleton of its game: it registers itself in its world's game context when
/// it is created and lets go when it is destroyed. A subclass that overrides <c>Awake</c> or
/// <c>OnDestroy</c> calls the base first.
/// </summary>
public partial class CameraFollw : Behaviour
{
    /// <summary>The camera follower of the current game, or none.</summary>
    public static CameraFollw? Instance => GameContext.Current.Registered<CameraFollw>();

    protected override void Awake() => GameContext.RegisterSceneSingleton(this);

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);
}
