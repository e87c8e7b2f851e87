using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The start every gallery of the game shares: the game's first scene on the game the host built on the
/// gallery's temporary store, the fixture save written there and its character loaded, and the language
/// screen put away, since a gallery goes past the front-end screens.
/// </summary>
public static class ScreenGallery
{
    /// <summary>Builds the first scene and loads the fixture character (saved on <paramref name="map"/>'s arrival point 0 when given).</summary>
    public static FirstSceneParts FirstScene(World world, string? map = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var scene = GameWorld.FirstScene.Build(world);
        GalleryFixtureSave.Make(GameContext.Of(world), map);
        scene.Screens.setZhiYuYanUI?.GameObject.SetActive(false);
        return scene;
    }

    /// <summary>A text of the current language.</summary>
    internal static string T(World world, string key) => GameContext.Of(world).Language.GetLanguageText(key);
}
