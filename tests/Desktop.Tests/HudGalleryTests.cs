/*
 * Draws each HUD scene through GalleryShots.Shoot, which also checks the run itself, and then asks
 * AssertText whether every named region holds enough bright pixels. Regions are lower-left corner,
 * width and height in units of a 1920x1080 canvas, measured from its centre with y up, so the same
 * numbers serve both picture sizes. A widget that moves in the layout needs its region moved here.
 */
namespace Cindervale.Desktop.Tests;

/// <summary>
/// The HUD over the camp (manual and auto-battle layouts), the big map and the leaderboard, drawn by the host
/// in Chinese or English at one of the two sizes each, with text where their widgets stand.
/// </summary>
public sealed class HudGalleryTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), $"cindervale-hud-{Guid.NewGuid():N}");

    public HudGalleryTests() => Directory.CreateDirectory(_home);

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Theory]
    [InlineData(0, 1920, 1080)]
    public void The_hud_shows_its_bars_tracker_belt_and_clock(int language, int width, int height)
    {
        var image = GalleryShots.Shoot(_home, "ui-hud", language, width, height, frames: 90);

        // At this size one unit is one pixel: "name" covers columns 190 to 389 and rows 30 to 63,
        // and each region needs more than 40 ink pixels.
        GalleryShots.AssertText(image, $"ui-hud {language} {width}",
        [
            ("name", -770f, 476f, 200f, 34f),
            ("life bar", -770f, 432f, 370f, 34f),
            ("tracker", -930f, -60f, 360f, 150f),
            ("belt counts", -400f, -520f, 200f, 80f),
            ("clock", 736f, 250f, 80f, 34f),
        ]);
    }

    [Theory]
    [InlineData(2, 1280, 720)]
    public void The_auto_battle_layout_shows_its_mark(int language, int width, int height)
    {
        var image = GalleryShots.Shoot(_home, "ui-hud-auto", language, width, height, frames: 60);

        // At 1280x720 the scale is 2/3, so "mark" covers columns 506 to 772 and rows 604 to 632,
        // and the threshold falls to 40 * 4/9, about 18 pixels.
        GalleryShots.AssertText(image, $"ui-hud-auto {language} {width}", [("mark", -200f, -410f, 400f, 44f), ("life bar", -770f, 432f, 370f, 34f)]);
    }

    [Theory]
    [InlineData(0, 1280, 720)]
    public void The_big_map_shows_its_title_over_the_map(int language, int width, int height)
    {
        var image = GalleryShots.Shoot(_home, "ui-bigmap", language, width, height, frames: 60);

        GalleryShots.AssertText(image, $"ui-bigmap {language} {width}", [("title", -400f, 470f, 800f, 60f)]);
    }

    [Theory]
    [InlineData(2, 1280, 720)]
    public void The_leaderboard_shows_its_title_rows_and_pages(int language, int width, int height)
    {
        var image = GalleryShots.Shoot(_home, "ui-leaderboard", language, width, height, frames: 30);

        GalleryShots.AssertText(image, $"ui-leaderboard {language} {width}",
        [
            ("title", -450f, 405f, 900f, 60f),
            ("top three", -570f, 150f, 1140f, 190f),
            ("empty rows", -570f, -300f, 1140f, 440f),
            ("pages", -300f, -450f, 600f, 60f),
        ]);
    }
}
