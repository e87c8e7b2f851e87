/*
 * Takes pictures of the settings panel and of the black screen's question through GalleryShots and
 * checks them region by region. Both tests expect text at fixed canvas positions. The black-screen
 * test also reads one pixel, since finding text would not prove what lies behind it.
 */
namespace Cindervale.Desktop.Tests;

/// <summary>
/// The settings panel over the camp in Chinese, English and Korean, and the black screen with its
/// question, drawn by the host at both sizes between the rows.
/// </summary>
public sealed class SettingsGalleryTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), $"cindervale-settings-{Guid.NewGuid():N}");

    public SettingsGalleryTests() => Directory.CreateDirectory(_home);

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Theory]
    [InlineData(0, 1920, 1080)]
    [InlineData(2, 1280, 720)]
    [InlineData(4, 1280, 720)]
    [InlineData(4, 1920, 1080)]
    public void The_settings_show_every_column_and_the_percentages(int language, int width, int height)
    {
        var image = GalleryShots.Shoot(_home, "ui-settings", language, width, height, frames: 30);

        // The two switch columns differ in height but share a top edge: -200 + 490 and -150 + 440
        // both give 290.
        GalleryShots.AssertText(image, $"ui-settings {language} {width}",
        [
            ("heading", -200f, 385f, 400f, 50f),
            ("display switches", -750f, -200f, 300f, 490f),
            ("pick-up switches", -270f, -150f, 300f, 440f),
            ("percentages", 620f, -240f, 130f, 520f),
            ("buttons", -590f, -395f, 1180f, 46f),
        ]);
    }

    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(2, 1920, 1080)]
    public void The_black_screen_asks_its_question_on_black(int language, int width, int height)
    {
        var image = GalleryShots.Shoot(_home, "ui-blackscreen", language, width, height, frames: 30);

        GalleryShots.AssertText(image, $"ui-blackscreen {language} {width}", [("question", -330f, 60f, 660f, 60f), ("buttons", -330f, -145f, 660f, 50f)]);
        // x -900 is far left of the question and buttons, which begin at -330, so this samples the
        // backdrop and not the dialog.
        var corner = GalleryShots.Pixel(image, -900f, -350f);
        Assert.True(corner.R < 30 && corner.G < 30 && corner.B < 30, $"the black screen is {corner} at its edge");
    }
}
