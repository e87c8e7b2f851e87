using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The first (persistent) scene of a game on a world whose game the composition root has built: the music
/// manager and the UI root with every panel. The game controller's start-up will own this scene (adding
/// itself, the scene loader, the camera rig and the hero); until then the host builds it and opens the
/// start screen, and the screen galleries build it under their own scenes.
/// </summary>
public static class FirstScene
{
    /// <summary>Builds the scene; answers the UI root.</summary>
    public static GameUIManager Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        GameUIManager? root = null;
        world.Scenes.BuildPersistent(_ =>
        {
            world.CreateGameObject("MusicManager").AddComponent<MusicManager>();
            root = GameUIRoot.Build(world);
        });
        return root!;
    }
}
