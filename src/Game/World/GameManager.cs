using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The game controller, a component of the first scene. Only what the screens read and write is declared
/// here: the start flag and the camera rig; start-up, loading characters and maps, and saving belong to
/// the game flow.
/// </summary>
public partial class GameManager : Behaviour
{
    /// <summary>True once a character has entered its first map; false at start and after going back to character select.</summary>
    public bool gameIsStart;

    /// <summary>The camera rig of the first scene.</summary>
    public CameraFollw? CameraManager;

    /// <summary>The current game's controller, or none.</summary>
    public static GameManager? Instance => GameContext.Current.Registered<GameManager>();

    protected override void Awake() => GameContext.RegisterSceneSingleton(this);

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);
}
