using Cindervale.Game.UI;
using StbImageSharp;

namespace Cindervale.Desktop.Tests;

/// <summary>
/// The screen galleries drawn by the host in Chinese and Korean at both sizes: the picture has the logical
/// size, text shows where each message sits, the loading bar is half full, and the run (which writes its
/// fixture save) leaves the player's data folder untouched.
/// </summary>
public sealed class ScreenGalleryTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), $"cindervale-screens-{Guid.NewGuid():N}");

    public ScreenGalleryTests() => Directory.CreateDirectory(_home);

    public void Dispose() => Directory.Delete(_home, recursive: true);

    // Text regions in canvas units from the screen's centre (x, y of the lower-left corner, width, height).
    public static TheoryData<string, float, float, float, float> TextRegions => new()
    {
        { "waiting text", TipsGallery.WaitingAt.x - 300f, TipsGallery.WaitingAt.y - 60f, 600f, 120f },
        { "error tip", TipsGallery.ErrorTipAt.x - 360f, TipsGallery.ErrorTipAt.y - 32f, 720f, 64f },
        { "map-name banner", -540f, 200f, 1080f, 100f },
        { "quest banner", -440f, 344f, 880f, 60f },
        { "dialog buttons", TipsGallery.DialogX - 320f, -470f, 640f, 70f },
        { "text panel", TipsGallery.TextPanelAt.x - 220f, TipsGallery.TextPanelAt.y - 120f, 440f, 240f },
    };

    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(4, 1920, 1080)]
    [InlineData(4, 1280, 720)]
    public void The_tips_gallery_shows_every_message_in_the_language_of_the_run(int language, int width, int height)
    {
        var image = Shoot("ui-tips", language, width, height, frames: 50);

        foreach (var region in TextRegions)
        {
            var (name, x, y, w, h) = ((string)region[0], (float)region[1], (float)region[2], (float)region[3], (float)region[4]);
            int ink = Ink(image, x, y, w, h);
            Assert.True(ink > 40 * Scale(image) * Scale(image), $"{name} shows only {ink} ink pixels in language {language} at {width}x{height}");
        }

        // Below the reward panel, left of the waiting overlay, nothing is drawn: the measure finds no text there.
        Assert.Equal(0, Ink(image, -930f, -520f, 420f, 150f));
    }

    [Theory]
    [InlineData(0, 1920, 1080)]
    [InlineData(4, 1280, 720)]
    public void The_loading_gallery_shows_a_half_full_bar_over_the_map(int language, int width, int height)
    {
        var image = Shoot("ui-loading", language, width, height, frames: 20);

        // The bar is 1200 wide, 120 above the bottom: orange up to its middle, the dark track after it.
        var filled = Pixel(image, -300f, -405f);
        var empty = Pixel(image, 300f, -405f);
        Assert.True(filled.R > 200 && filled.G > 120 && filled.B < 110, $"the filled half is {filled}");
        Assert.True(empty.R < 90 && empty.G < 90, $"the empty half is {empty}");
    }

    [Theory]
    [InlineData("ui-bag", 0, 1280, 720)]
    [InlineData("ui-bag-companion", 2, 1920, 1080)]
    [InlineData("ui-bag-mount", 0, 1920, 1080)]
    [InlineData("ui-detail", 2, 1280, 720)]
    [InlineData("ui-detail-smith", 0, 1280, 720)]
    [InlineData("ui-rename", 2, 1920, 1080)]
    [InlineData("ui-socket", 0, 1920, 1080)]
    [InlineData("ui-separate", 2, 1280, 720)]
    public void The_bag_galleries_show_the_window_with_its_title_and_grid(string gallery, int language, int width, int height)
    {
        var image = Shoot(gallery, language, width, height, frames: 240);

        // The window's title and gold sit at its top left; the grid's first row of cells below them.
        // The modal dialogs veil the window; elsewhere the title reads clearly.
        if (gallery is not ("ui-rename" or "ui-separate"))
        {
            Assert.True(Ink(image, -900f, 420f, 500f, 80f) > 20 * Scale(image) * Scale(image), $"{gallery} shows no title in language {language}");
        }

        // The rename gallery opens the pet's panel over that part of the grid.
        if (gallery != "ui-rename")
        {
            var cell = Pixel(image, -500f, 100f);
            Assert.False(cell is { R: < 20, G: < 20, B: < 20 }, $"{gallery} draws nothing where the grid is: {cell}");
        }
    }

    [Theory]
    [InlineData("ui-skills-1", 0, 1920, 1080)]
    [InlineData("ui-attributes", 4, 1280, 720)]
    [InlineData("ui-cards", 4, 1920, 1080)]
    public void The_character_galleries_show_their_panel_with_its_tabs_or_title(string gallery, int language, int width, int height)
    {
        var image = Shoot(gallery, language, width, height, frames: 240);

        // The tabs (skills, attributes) or the title and count (cards) sit along the window's top left.
        Assert.True(Ink(image, -700f, 380f, 700f, 100f) > 20 * Scale(image) * Scale(image), $"{gallery} shows no tabs or title in language {language}");

        // The panel's own frame covers the map's middle.
        var middle = Pixel(image, 0f, -200f);
        Assert.True(middle is { R: < 90, G: < 90, B: < 90 }, $"{gallery} shows no panel in the middle: {middle}");
    }

    private ImageResult Shoot(string gallery, int language, int width, int height, int frames) =>
        GalleryShots.Shoot(_home, gallery, language, width, height, frames);

    private static float Scale(ImageResult image) => GalleryShots.Scale(image);

    private static (int R, int G, int B) Pixel(ImageResult image, float x, float y) => GalleryShots.Pixel(image, x, y);

    private static int Ink(ImageResult image, float x, float y, float w, float h) => GalleryShots.Ink(image, x, y, w, h);
}
