using StbImageSharp;

namespace Cindervale.Desktop.Tests;

/// <summary>The shots and spell effects drawn by the host through the effects gallery.</summary>
public sealed class EffectsGalleryTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), $"cindervale-effects-{Guid.NewGuid():N}");

    public EffectsGalleryTests() => Directory.CreateDirectory(_home);

    public void Dispose() => Directory.Delete(_home, recursive: true);

    // The camera looks at (0, 0) with a half-height of 160. The fire wall stands at (10, 20) with a flame every
    // 10 units from −20 to 40; the open floor between the fire wall and the meteor, at (10, −60), is empty.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_fire_wall_shows_its_flames_over_an_empty_floor(int width, int height)
    {
        string shot = Path.Combine(_home, $"effects-{width}.png");
        var run = HostProcess.Run(_home, "--gallery", "effects", "--frames", "20", "--screenshot", shot,
            "--logical-size", $"{width}x{height}", "--window", $"{width}x{height}");
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("ERROR", run.All);

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((width, height), (image.Width, image.Height));
        float scale = height / 320f;
        (int R, int G, int B) At(float x, float y)
        {
            int col = (int)(width / 2f + x * scale), row = (int)(height / 2f - y * scale);
            int i = (row * width + col) * 4;
            return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        }

        foreach (float x in (float[])[-20f, 10f, 40f])
        {
            var flame = At(x, 20f + 4f);
            Assert.True(flame.R + flame.G + flame.B > 200, $"a flame stands at {x}: {flame}");
        }

        var floor = At(10f, -60f);
        Assert.True(floor.R < 60 && floor.G < 60 && floor.B < 60, $"the floor is empty: {floor}");
    }
}
