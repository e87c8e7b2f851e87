using System.Globalization;
using StbImageSharp;

namespace Cindervale.Desktop.Tests;

/// <summary>
/// Pictures of the game's screen galleries drawn offscreen by the built host, and the measures the tests
/// read them with. Each picture is kept in <c>out/screens/</c> of the repository (named by gallery, language
/// and width), so a person can look at what the last test run drew.
/// </summary>
internal static class GalleryShots
{
    /// <summary>Where the pictures are kept.</summary>
    public static string Folder { get; } = Path.Combine(RepositoryRoot(), "out", "screens");

    /// <summary>
    /// Draws the gallery in the language at the size, after the frames; checks the run ended well, logged no
    /// error and left the player's data folder untouched, and that the picture has the size.
    /// </summary>
    public static ImageResult Shoot(string home, string gallery, int language, int width, int height, int frames)
    {
        Directory.CreateDirectory(Folder);
        string shot = Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"{gallery}-{language}-{width}.png"));
        var run = HostProcess.Run(home, "--gallery", gallery, "--language", language.ToString(CultureInfo.InvariantCulture),
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot, "--seed", "3",
            "--logical-size", $"{width}x{height}", "--window", $"{width}x{height}");
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("ERROR", run.All);
        string players = HostProcess.DataFolder(home);
        Assert.True(!Directory.Exists(players) || Directory.GetFileSystemEntries(players).Length == 0, "the gallery touched the player's data folder");

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((width, height), (image.Width, image.Height));
        return image;
    }

    public static float Scale(ImageResult image) => Math.Min(image.Width / 1920f, image.Height / 1080f);

    /// <summary>The colour at a point in canvas units from the picture's centre.</summary>
    public static (int R, int G, int B) Pixel(ImageResult image, float x, float y)
    {
        var (col, row) = ToPixel(image, x, y);
        int i = (row * image.Width + col) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>
    /// Pixels of a region (canvas units, lower-left corner from the centre) clearly brighter than the region's
    /// own median: drawn text stands out from its backing even under a veil.
    /// </summary>
    public static int Ink(ImageResult image, float x, float y, float w, float h)
    {
        var (left, bottom) = ToPixel(image, x, y);
        var (right, top) = ToPixel(image, x + w, y + h);
        var levels = new List<int>();
        for (int row = Math.Max(top, 0); row < Math.Min(bottom, image.Height); row++)
        {
            for (int col = Math.Max(left, 0); col < Math.Min(right, image.Width); col++)
            {
                int i = (row * image.Width + col) * 4;
                levels.Add(image.Data[i] + image.Data[i + 1] + image.Data[i + 2]);
            }
        }

        levels.Sort();
        int median = levels[levels.Count / 2];
        return levels.Count(level => level > median + 3 * 60);
    }

    /// <summary>Asserts that each named region shows text: enough ink for the picture's size.</summary>
    public static void AssertText(ImageResult image, string what, IEnumerable<(string Name, float X, float Y, float W, float H)> regions)
    {
        foreach (var (name, x, y, w, h) in regions)
        {
            int ink = Ink(image, x, y, w, h);
            Assert.True(ink > 40 * Scale(image) * Scale(image), $"{name} shows only {ink} ink pixels in {what}");
        }
    }

    private static (int Col, int Row) ToPixel(ImageResult image, float x, float y)
    {
        float scale = Scale(image);
        return ((int)(image.Width / 2f + x * scale), (int)(image.Height / 2f - y * scale));
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Cindervale.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("the repository root was not found above " + AppContext.BaseDirectory);
    }
}
