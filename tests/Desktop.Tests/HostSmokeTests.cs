/*
 * Starts the built host in child processes through HostProcess and judges each run from outside:
 * exit code, output, decoded screenshots and the files left on disk. Each test works under its own
 * temporary home, whose data and config subfolders HostProcess hands to the host. Some tests first
 * prepare that home, by holding the save lock or writing a settings file, and then start the host
 * against it. CountInk and DistinctColours measure the decoded pictures, with boxes given in
 * picture pixels from the top-left.
 */
using System.Diagnostics;
using System.Globalization;
using Cindervale.Desktop.Gallery;
using Cindervale.Game.Foundation;
using StbImageSharp;

namespace Cindervale.Desktop.Tests;

/// <summary>The host run offscreen as a child process, judged by its pictures, its log and its files.</summary>
public sealed class HostSmokeTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), $"cindervale-host-{Guid.NewGuid():N}");

    public HostSmokeTests() => Directory.CreateDirectory(_home);

    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share a home. The delete is
    /// recursive because runs leave data, logs and pictures inside.
    /// </summary>
    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheEngineGalleryDrawsAtTheLogicalSizeWithEveryLanguageLine(int width, int height)
    {
        string shot = Path.Combine(_home, $"engine-{width}.png");
        var run = HostProcess.Run(_home, "--gallery", "engine", "--frames", "20", "--screenshot", shot,
            "--seed", "7", "--logical-size", $"{width}x{height}", "--window", $"{width}x{height}");
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("ERROR", run.All);
        Assert.DoesNotContain("sound", run.All);      // the campfire's loop started on the null device without a word
        Assert.Contains("seed 7", run.All);

        var image = Decode(shot);
        Assert.Equal((width, height), (image.Width, image.Height));
        // The layout is given on a 1920x1080 canvas, so positions are multiplied by this scale and
        // pixel counts by its square. At 1280x720 it is 2/3.
        float scale = Math.Min(width / 1920f, height / 1080f);
        var (x, y, w, pitch) = EngineGallery.LanguageBlock;
        var lines = EngineGallery.LanguageLines;
        for (int i = 0; i < lines.Length; i++)
        {
            // Each line's box, from the top of the picture; ink is light text on the dark panel.
            float bottom = y + (lines.Length - 1 - i) * pitch;
            int top = (int)((1080f - bottom - pitch) * scale);
            int ink = CountInk(image, (int)(x * scale), top, (int)(w * scale), (int)(pitch * scale));
            // The demand grows with the text's length, so a line with most of its glyphs missing
            // fails. At 1280x720 a line of 10 characters needs more than 25 * 4/9 * 10, about 111
            // pixels.
            Assert.True(ink > 25 * scale * scale * lines[i].Length, $"line {i} (\"{lines[i]}\") shows only {ink} ink pixels");
        }

        // The panel between the scroll view and the first line holds no text: the count above tells ink apart.
        Assert.True(CountInk(image, (int)(1000 * scale), (int)(680 * scale), (int)(400 * scale), (int)(90 * scale)) == 0, "ink where the panel is empty");
        // Only the left half is sampled, so the text panel's colours cannot make up for a world
        // that was not drawn.
        Assert.True(DistinctColours(image, 0, 0, width / 2, height) > 50, "the world half is nearly flat");
    }

    [Fact]
    public void TheSameSeedGivesTheSamePicture()
    {
        string first = Path.Combine(_home, "a.png");
        string second = Path.Combine(_home, "b.png");
        Assert.Equal(0, HostProcess.Run(_home, "--gallery", "engine", "--frames", "12", "--screenshot", first, "--seed", "11").ExitCode);
        Assert.Equal(0, HostProcess.Run(_home, "--gallery", "engine", "--frames", "12", "--screenshot", second, "--seed", "11").ExitCode);
        // Decoded pixels are compared rather than file bytes, so only the drawing has to match.
        // Passing --screenshot also fixes the frame time, which keeps the machine's speed out of
        // the result.
        Assert.Equal(Decode(first).Data, Decode(second).Data);
    }

    [Fact]
    public void WithoutASoundDeviceTheRunGoesOnSilentAndSaysSoOnce()
    {
        string shot = Path.Combine(_home, "silent.png");
        // ALSOFT_DRIVERS picks OpenAL Soft's backend, and a name it does not know leaves it
        // without a device. HostProcess applies this dictionary after its own headless variables,
        // so the value here wins.
        var run = HostProcess.Run(_home, new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "no-such-driver" },
            "--gallery", "engine", "--frames", "10", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.ToString());
        // All joins standard output and standard error, so the message must appear once across
        // both.
        Assert.Single(run.All.Split('\n'), line => line.Contains("no sound device", StringComparison.Ordinal));
        Assert.True(File.Exists(shot));
    }

    [Fact]
    public void AGallerySavesAtQuitIntoATemporaryFolderOfItsOwnAndLeavesThePlayersFilesAlone()
    {
        // The player's copy holds the lock; a gallery scene takes no lock and opens none of the player's files.
        string players = HostProcess.DataFolder(_home);
        // The lock is held until the method returns, so the run below meets it taken. It also puts
        // the lock file in the folder, which is why that one name is expected afterwards.
        using var held = SaveLock.TryAcquire(players);
        Assert.NotNull(held);

        var run = HostProcess.Run(_home, "--gallery", "app-events", "--frames", "3");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Single(run.All.Split('\n'), line => line.Contains(AppEventsGallery.QuitLine, StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(players, SaveManager.FileName)));
        Assert.Equal([SaveLock.FileName], Directory.GetFiles(players).Select(Path.GetFileName));
        // The run's own folder, named in its first log line, is gone once the run has ended.
        string line = run.All.Split('\n').First(l => l.Contains("; data ", StringComparison.Ordinal));
        // Cuts out the text between "; data " and "; picture"; the log line must keep both
        // markers, in that order, for this test to find the folder.
        int start = line.IndexOf("; data ", StringComparison.Ordinal) + "; data ".Length;
        string temporary = line[start..line.IndexOf("; picture", start, StringComparison.Ordinal)];
        Assert.NotEqual(players, temporary);
        Assert.False(Directory.Exists(temporary), temporary);
    }

    [Fact]
    public void ATerminateSignalClosesTheWindowTheNormalWaySoTheGameSaves()
    {
        // There is no --frames, so the signal has to end this run. RunUntil sends it once, after a
        // line with "seed " appears on standard output; if none comes, the 90 second limit kills
        // the host and throws.
        var run = HostProcess.RunUntil(_home, "seed ", pid => Process.Start("kill", ["-TERM", pid.ToString(CultureInfo.InvariantCulture)])!.WaitForExit(), "--gallery", "app-events");
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(AppEventsGallery.QuitLine, run.All);
    }

    [Fact]
    public void ASecondCopyExitsWithAClearMessageWhileTheLockIsHeld()
    {
        using var held = SaveLock.TryAcquire(HostProcess.DataFolder(_home));
        Assert.NotNull(held);
        // No --gallery here: an ordinary run needs the save lock, while a gallery scene runs
        // without it.
        var run = HostProcess.Run(_home, "--frames", "1");
        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains(SaveLock.AlreadyRunningMessage, run.Errors);
        Assert.False(File.Exists(Path.Combine(HostProcess.DataFolder(_home), SaveManager.FileName)));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")] // file modes as Linux has them
    public void SettingsThatCannotBeReadStartTheGameWithoutTouchingTheStoreAndTheLogSaysWhy()
    {
        string settings = Path.Combine(_home, "config", "cindervale", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
        // The second line holds both a trailing comma and a comment, neither allowed in strict
        // JSON, and the message checked below must name that line.
        File.WriteAllText(settings, "{\n  \"save.password\": \"pw\", // mine\n}");
        string data = HostProcess.DataFolder(_home);

        var first = HostProcess.Run(_home, "--frames", "1");
        // The second run moves the first run's log to cindervale.log.1, so both names can be
        // checked below.
        var second = HostProcess.Run(_home, "--frames", "1");

        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.True(second.ExitCode == 0, second.ToString());
        Assert.Contains("settings.json cannot be read (line 2", second.Errors + second.Output);
        // No key file was made and no store written: the password lives in the file that did not read.
        Assert.Equal([SaveLock.FileName], Directory.GetFiles(data).Select(Path.GetFileName));
        // Both runs' logs are kept, owner-only, and each tells its start from the first line.
        string log = Path.Combine(data, "logs", "cindervale.log");
        Assert.Contains("settings.json cannot be read", File.ReadAllText(log));
        Assert.Contains("settings.json cannot be read", File.ReadAllText(log + ".1"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(log));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.GetDirectoryName(log)!));
    }

    [Fact]
    public void ARelativeDataFolderIsRefusedWithAMessageAndNothingIsMade()
    {
        var run = HostProcess.Run(_home, new Dictionary<string, string> { ["CINDERVALE_SAVE_DATADIR"] = "my-saves" }, "--frames", "1");

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("save.dataDir", run.Errors);
        Assert.Contains("\"my-saves\"", run.Errors);
        // The child's working directory is the test's base directory, so a relative folder would
        // have appeared there.
        Assert.False(Directory.Exists(Path.Combine(AppContext.BaseDirectory, "my-saves")));
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--gallery", "no-such-scene")]
    public void ABadCommandLineFailsWithTheUsage(params string[] args)
    {
        var run = HostProcess.Run(_home, args);
        // A bad command line exits with 2, while a bad setting, as in the relative folder test,
        // exits with 1.
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("usage:", run.Errors);
    }

    private static ImageResult Decode(string path) =>
        ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);

    /// <summary>Pixels in a box (from the top-left) much lighter than the dark panel: drawn text.</summary>
    private static int CountInk(ImageResult image, int left, int top, int width, int height)
    {
        int ink = 0;
        for (int row = Math.Max(top, 0); row < Math.Min(top + height, image.Height); row++)
        {
            for (int col = Math.Max(left, 0); col < Math.Min(left + width, image.Width); col++)
            {
                int i = (row * image.Width + col) * 4;
                // The three channels are summed, so this asks for an average above 150; alpha is
                // ignored.
                if (image.Data[i] + image.Data[i + 1] + image.Data[i + 2] > 3 * 150)
                {
                    ink++;
                }
            }
        }

        return ink;
    }

    /// <summary>
    /// Samples every seventh pixel both ways, so the 640x720 half of a 1280x720 picture costs 92 *
    /// 103 = 9476 reads. Unlike CountInk it does not clip, so the box must lie within the picture.
    /// </summary>
    private static int DistinctColours(ImageResult image, int left, int top, int width, int height)
    {
        var colours = new HashSet<int>();
        for (int row = top; row < top + height; row += 7)
        {
            for (int col = left; col < left + width; col += 7)
            {
                // Packs the pixel's four bytes into one int, so two samples count as the same
                // colour only if alpha matches too.
                colours.Add(BitConverter.ToInt32(image.Data, (row * image.Width + col) * 4));
            }
        }

        return colours.Count;
    }
}
