/*
 * Checks, without starting the host, how HostOptions.Parse turns command-line words into settings
 * and how Letterbox fits a picture to a window. Parse gives either options with a null error, or
 * null options with an error that holds the usage. Letterbox.Fit gives a box in window pixels, and
 * ToLogical on that box turns a window pixel into picture coordinates with y pointing up.
 */
using Cindervale.Desktop.Hosting;

namespace Cindervale.Desktop.Tests;

public class HostOptionsTests
{
    [Fact]
    public void ReadsEverySwitch()
    {
        // The window and logical sizes are each other's defaults swapped, so ignoring or mixing up
        // either switch fails. "-3" must be read as a seed although it starts with a dash.
        var options = HostOptions.Parse(["--frames", "10", "--screenshot", "out dir/a.png", "--seed", "-3", "--content", "/c", "--window", "1920x1080", "--logical-size", "1280x720", "--gallery", "engine"], out string? error);
        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal((10, "out dir/a.png", -3, true, "/c", 1920, 1080), (options.Frames, options.ScreenshotPath, options.Seed, options.SeedGiven, options.ContentFolder, options.WindowWidth, options.WindowHeight));
        Assert.Equal((1280, 720, "engine"), (options.LogicalWidth, options.LogicalHeight, options.Gallery));
        Assert.True(options.FixedFrameTime);
    }

    [Theory]
    [InlineData("--gallery")]
    [InlineData("--ui-gallery")]
    public void OpensANamedSceneUnderEitherNameOfTheSwitch(string name)
    {
        var options = HostOptions.Parse([name, "app-events", "--frames", "3"], out string? error);
        Assert.Null(error);
        Assert.Equal("app-events", options!.Gallery);
    }

    [Theory]
    [InlineData("0", 0)]
    [InlineData("2", 2)]
    [InlineData("4", 4)]
    public void StartsInTheNamedLanguage(string value, int language)
    {
        Assert.Equal(language, HostOptions.Parse(["--language", value], out _)!.Language);
        // Without the switch Language is null, which keeps "not given" apart from language 0.
        Assert.Null(HostOptions.Parse([], out _)!.Language);
    }

    [Fact]
    public void TheLanguageScreenIsConfirmedByScriptOnlyWhenAsked()
    {
        var options = HostOptions.Parse(["--confirm-language", "--frames", "3"], out string? error);
        Assert.Null(error);
        Assert.Equal((true, 3), (options!.ConfirmLanguage, options.Frames));
        Assert.False(HostOptions.Parse([], out _)!.ConfirmLanguage);
    }

    [Fact]
    public void DefaultsToAnOrdinaryWindowedRun()
    {
        var options = HostOptions.Parse([], out _)!;
        Assert.Equal((null, null, false, 1280, 720), (options.Frames, options.ScreenshotPath, options.SeedGiven, options.WindowWidth, options.WindowHeight));
        Assert.Equal((1920, 1080, null), (options.LogicalWidth, options.LogicalHeight, options.Gallery));
        Assert.False(options.FixedFrameTime);
        // A screenshot path alone turns the fixed frame time on; ReadsEverySwitch also passes
        // --frames, so it cannot show this.
        Assert.True(HostOptions.Parse(["--screenshot", "a.png"], out _)!.FixedFrameTime);
    }

    /// <summary>
    /// Languages run from 0 to 4, so 5 and -1 lie just outside. "--gallery --frames" shows that a
    /// following switch is not taken as the scene's name.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-1")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "1.5")]
    [InlineData("--screenshot")]
    [InlineData("--window", "1280")]
    [InlineData("--window", "0x720")]
    [InlineData("--logical-size", "1280")]
    [InlineData("--gallery")]
    [InlineData("--gallery", "--frames")]
    [InlineData("--ui-gallery")]
    [InlineData("--language")]
    [InlineData("--language", "5")]
    [InlineData("--language", "-1")]
    [InlineData("--language", "English")]
    [InlineData("--bogus")]
    [InlineData("extra")]
    public void RefusesBadArgumentsWithTheUsage(params string[] args)
    {
        Assert.Null(HostOptions.Parse(args, out string? error));
        Assert.Contains("usage:", error);
    }

    [Theory]
    [InlineData(1920, 1080, 1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1920, 1080, 1000, 1000, 0, 219, 1000, 562)]   // bars above and below (562.5 rounds to even)
    [InlineData(1920, 1080, 2000, 720, 360, 0, 1280, 720)]    // bars left and right
    [InlineData(1920, 1080, 0, 0, 0, 0, 0, 0)]                // minimised
    public void LetterboxKeepsTheAspectAndCentres(int lw, int lh, int ww, int wh, int x, int y, int w, int h)
    {
        // The smaller of the two ratios sets the scale: for 1000x1000 it is 1000/1920, so the
        // height is 562.5, rounded to 562, and the bar above is (1000 - 562) / 2 = 219.
        var box = Letterbox.Fit(lw, lh, ww, wh);
        Assert.Equal((x, y, w, h), (box.X, box.Y, box.Width, box.Height));
    }

    [Theory]
    [InlineData(1280, 720, 0f, 0f, 0.75f, 1079.25f)]          // the window's top-left pixel is the picture's top-left
    [InlineData(1280, 720, 1279f, 719f, 1919.25f, 0.75f)]
    [InlineData(2000, 720, 360f, 0f, 0.75f, 1079.25f)]        // bars left and right move the origin
    [InlineData(2000, 720, 10f, 360f, -524.25f, 539.25f)]      // over a bar: outside the picture
    public void WindowPixelsMapToLogicalPixelsWithYUp(int ww, int wh, float px, float py, float lx, float ly)
    {
        // The expected values count from pixel centres. In a 2000x720 window the box starts at x
        // 360 and the scale is 2/3, so pixel 10 gives (10.5 - 360) * 1.5 = -524.25, and row 360
        // gives 1080 - 360.5 * 1.5 = 539.25.
        var (x, y) = Letterbox.Fit(1920, 1080, ww, wh).ToLogical(px, py, 1080);
        Assert.Equal(lx, x, 3);
        Assert.Equal(ly, y, 3);
    }
}
