using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The scene loader, a component of the first scene. Only its registration is declared here, for the
/// service locator; loading and unloading maps belong to the game flow.
/// </summary>
public class LoadSceneManager : Behaviour
{
    /// <summary>The current game's loader created last, or none.</summary>
    public static LoadSceneManager? Instance
    {
        get => GameContext.Current.Scene;
        set => GameContext.Current.Scene = value;
    }

    protected override void Awake() => GameContext.RegisterSceneSingleton(this);

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);
}
