using StbImageSharp;

namespace Cindervale.Desktop.Tests;

/// <summary>The layered figures drawn by the host through the figures gallery.</summary>
public sealed class FiguresGalleryTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), $"cindervale-figures-{Guid.NewGuid():N}");

    public FiguresGalleryTests() => Directory.CreateDirectory(_home);

    public void Dispose() => Directory.Delete(_home, recursive: true);

    // The camera looks at (0, 4) with a half-height of 90. The figures of the top row stand at y 45: the bare one
    // at x -140 (its body at y 41), the mounted one at x 70 (its mount at y 27); the empty ground between the
    // bare and the armoured figure (x -105) shows the background.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_figures_show_their_layers_on_the_background(int width, int height)
    {
        string shot = Path.Combine(_home, $"figures-{width}.png");
        var run = HostProcess.Run(_home, "--gallery", "figures", "--frames", "20", "--screenshot", shot,
            "--logical-size", $"{width}x{height}", "--window", $"{width}x{height}");
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("ERROR", run.All);

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((width, height), (image.Width, image.Height));
        float scale = height / 180f;
        (int R, int G, int B) At(float x, float y)
        {
            int col = (int)(width / 2f + x * scale), row = (int)(height / 2f - (y - 4f) * scale);
            int i = (row * width + col) * 4;
            return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        }

        static int Ink((int R, int G, int B) c) => Math.Abs(c.R - 41) + Math.Abs(c.G - 46) + Math.Abs(c.B - 38);

        Assert.True(Ink(At(-105f, 41f)) < 20, $"the ground between figures is the background: {At(-105f, 41f)}");
        Assert.True(Ink(At(-140f, 41f)) > 40, $"the bare figure's body is drawn: {At(-140f, 41f)}");
        Assert.True(Ink(At(70f, 20f)) > 40, $"the mount is drawn under the rider: {At(70f, 20f)}");
    }
}
