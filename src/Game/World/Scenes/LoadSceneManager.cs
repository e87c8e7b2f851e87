using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The scene loader, a component of the first scene. Only its registration is declared here, for the
/// service locator; loading and unloading maps belong to the game flow.
/// </summary>
public class LoadSceneManager : Behaviour
{
    /// <summary>The loader created last, or none.</summary>
    public static LoadSceneManager? Instance { get; set; }

    protected override void Awake() => Instance = this;
}
