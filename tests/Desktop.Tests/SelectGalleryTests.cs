/*
 * Runs the host's ui-select, ui-create and ui-delete galleries and looks for text in named regions
 * of the pictures. A test shoots one picture into its temporary home through GalleryShots.Shoot,
 * then passes it to GalleryShots.AssertText with a label and a region list. The region numbers are
 * fixed canvas positions counted from the screen's centre, so moving these elements in the host
 * means new numbers here.
 */
namespace Cindervale.Desktop.Tests;

/// <summary>
/// Character select, creation and the deletion dialog drawn by the host in Chinese and English, each at
/// both sizes between its rows: the cards' names and empty faces, the class names and pickers, the
/// dialog's body and buttons.
/// </summary>
public sealed class SelectGalleryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every theory row, so the GUID gives each run its own folder
    /// and Dispose can delete it whole.
    /// </summary>
    private readonly string _home = Path.Combine(Path.GetTempPath(), $"cindervale-select-{Guid.NewGuid():N}");

    public SelectGalleryTests() => Directory.CreateDirectory(_home);

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(2, 1920, 1080)]
    public void Select_shows_the_two_characters_and_the_empty_slots(int language, int width, int height)
    {
        var image = GalleryShots.Shoot(_home, "ui-select", language, width, height, frames: 20);

        // The two name regions are centred at x -620 and -210, 410 apart; the empty slot's centre,
        // 610, lies two such steps further right.
        GalleryShots.AssertText(image, $"ui-select {language} {width}",
        [
            ("heading", -250f, 410f, 500f, 60f),
            ("first name", -740f, -50f, 240f, 50f),
            ("second name", -330f, -50f, 240f, 50f),
            ("empty slot", 510f, -85f, 200f, 50f),
            ("enter button", 400f, -405f, 240f, 50f),
        ]);
    }

    [Theory]
    [InlineData(0, 1920, 1080)]
    [InlineData(2, 1280, 720)]
    public void Creation_shows_the_classes_the_pickers_and_the_description(int language, int width, int height)
    {
        var image = GalleryShots.Shoot(_home, "ui-create", language, width, height, frames: 20);

        GalleryShots.AssertText(image, $"ui-create {language} {width}",
        [
            ("class names", -840f, 230f, 1680f, 40f),
            ("hair picker", 230f, -70f, 320f, 50f),
            ("description", 0f, 60f, 780f, 60f),
        ]);
    }

    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(2, 1920, 1080)]
    public void The_deletion_dialog_shows_its_Chinese_text_and_buttons(int language, int width, int height)
    {
        var image = GalleryShots.Shoot(_home, "ui-delete", language, width, height, frames: 20);

        GalleryShots.AssertText(image, $"ui-delete {language} {width}",
        [
            ("title", -200f, 125f, 400f, 50f),
            ("body", -330f, 60f, 660f, 60f),
            ("buttons", -330f, -145f, 660f, 50f),
        ]);
    }
}
