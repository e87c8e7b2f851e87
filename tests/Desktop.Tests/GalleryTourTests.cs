/*
 * Runs the host once over the whole gallery and checks the folder of pictures it leaves, then
 * checks that the same request without a picture folder is refused. Both tests go through
 * HostProcess with a temporary home, which the constructor makes and Dispose deletes. The expected
 * file names are built from GalleryScenes.Names, so a scene added there is expected here without
 * an edit.
 */
using Cindervale.Desktop.Gallery;
using StbImageSharp;

namespace Cindervale.Desktop.Tests;

/// <summary>The gallery tour: every scene in the five languages in one offscreen process, a picture each.</summary>
public sealed class GalleryTourTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), $"cindervale-tour-{Guid.NewGuid():N}");

    public GalleryTourTests() => Directory.CreateDirectory(_home);

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void Every_scene_is_drawn_in_every_language_in_one_process()
    {
        string folder = Path.Combine(_home, "shots");
        // One process draws five pictures per scene, which can outlast the 90 seconds that Run
        // allows. With "all", --screenshot names a folder instead of a single file.
        var run = HostProcess.RunLong(_home, TimeSpan.FromMinutes(8), "--gallery", "all", "--frames", "3", "--screenshot", folder,
            "--seed", "3", "--logical-size", "640x360", "--window", "640x360");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("ERROR", run.All);
        string[] expected = [.. GalleryScenes.Names.SelectMany(scene => Enumerable.Range(0, 5).Select(language => $"{scene}-{language}.png")).Order()];
        // GetFiles promises no order, so both sides are sorted; a missing picture and a surplus
        // file both fail.
        Assert.Equal(expected, Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        foreach (string shot in Directory.GetFiles(folder))
        {
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((640, 360), (image.Width, image.Height));
        }

        // Each scene runs in its own language: the login page's words differ between Chinese and Korean.
        Assert.NotEqual(File.ReadAllBytes(Path.Combine(folder, "ui-login-0.png")), File.ReadAllBytes(Path.Combine(folder, "ui-login-4.png")));
        string players = HostProcess.DataFolder(_home);
        Assert.True(!Directory.Exists(players) || Directory.GetFileSystemEntries(players).Length == 0, "the tour touched the player's data folder");
    }

    [Fact]
    public void The_tour_without_a_folder_is_refused_with_a_message()
    {
        var run = HostProcess.Run(_home, "--gallery", "all", "--frames", "3");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--screenshot FOLDER", run.Errors);
    }
}
