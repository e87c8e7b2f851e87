namespace Cindervale.Desktop.Tests;

/// <summary>
/// The front-end screens' galleries drawn by the host: the login screen in all five languages, the
/// language screen, registration and the story in Chinese and English, each seen at both sizes between
/// the rows; text shows where each label, heading and button stands.
/// </summary>
public sealed class FrontEndGalleryTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), $"cindervale-frontend-{Guid.NewGuid():N}");

    public FrontEndGalleryTests() => Directory.CreateDirectory(_home);

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(1, 1920, 1080)]
    [InlineData(2, 1280, 720)]
    [InlineData(3, 1920, 1080)]
    [InlineData(4, 1280, 720)]
    [InlineData(0, 1920, 1080)]
    public void The_login_screen_shows_its_name_labels_buttons_and_consent(int language, int width, int height)
    {
        var image = GalleryShots.Shoot(_home, "ui-login", language, width, height, frames: 20);

        GalleryShots.AssertText(image, $"ui-login {language} {width}",
        [
            ("game's name", -350f, 270f, 700f, 120f),
            ("account label", -390f, 75f, 230f, 50f),
            ("password label", -390f, -10f, 230f, 50f),
            ("log-in button", -280f, -190f, 240f, 50f),
            ("consent", -260f, -305f, 240f, 40f),
        ]);
        // Below the frame, between the age notice and the version, nothing is drawn.
        Assert.Equal(0, GalleryShots.Ink(image, -400f, -480f, 800f, 80f));
    }

    [Theory]
    [InlineData(0, 1920, 1080)]
    [InlineData(2, 1280, 720)]
    public void The_language_screen_shows_its_heading_and_its_open_list(int language, int width, int height)
    {
        var image = GalleryShots.Shoot(_home, "ui-language", language, width, height, frames: 20);

        GalleryShots.AssertText(image, $"ui-language {language} {width}", [("heading", -250f, 55f, 500f, 50f), ("game's name", -350f, 270f, 700f, 120f)]);
        var list = GalleryShots.Pixel(image, 100f, -200f);
        Assert.True(list.R > 180 && list.G > 180 && list.B > 180, $"the open list is {list}");
    }

    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(2, 1920, 1080)]
    public void Registration_shows_its_heading_labels_and_the_code(int language, int width, int height)
    {
        var image = GalleryShots.Shoot(_home, "ui-register", language, width, height, frames: 20);

        GalleryShots.AssertText(image, $"ui-register {language} {width}",
        [
            ("heading", -200f, 160f, 400f, 50f),
            ("e-mail label", -400f, 60f, 220f, 50f),
            ("code shown", 80f, -195f, 140f, 50f),
            ("register button", -280f, -355f, 240f, 50f),
        ]);
    }

    [Theory]
    [InlineData(0, 1920, 1080)]
    [InlineData(2, 1280, 720)]
    public void The_story_shows_its_text_in_the_middle_of_its_scroll(int language, int width, int height)
    {
        var image = GalleryShots.Shoot(_home, "ui-story", language, width, height, frames: 20);

        GalleryShots.AssertText(image, $"ui-story {language} {width}", [("story", -700f, -540f, 1400f, 500f)]);
        // The text has not reached the top of the screen yet.
        Assert.Equal(0, GalleryShots.Ink(image, -700f, 300f, 1400f, 200f));
    }
}
