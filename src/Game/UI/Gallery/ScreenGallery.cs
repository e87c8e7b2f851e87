using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The start every screen gallery shares: the fixture save loaded into the world's game (the host has built
/// the game on the gallery's temporary store), then the first scene with the music manager and the UI root.
/// </summary>
public static class ScreenGallery
{
    /// <summary>Loads the fixture character and builds the first scene; answers the UI root.</summary>
    public static GameUIManager FirstScene(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        GalleryFixtureSave.Make(GameContext.Of(world));
        return GameWorld.FirstScene.Build(world);
    }

    /// <summary>A text of the current language.</summary>
    internal static string T(World world, string key) => GameContext.Of(world).Language.GetLanguageText(key);
}
