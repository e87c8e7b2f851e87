using StbImageSharp;

namespace Cindervale.Desktop.Tests;

/// <summary>The monsters of the four rarities drawn by the host through the combat gallery.</summary>
public sealed class CombatGalleryTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), $"cindervale-combat-{Guid.NewGuid():N}");

    public CombatGalleryTests() => Directory.CreateDirectory(_home);

    public void Dispose() => Directory.Delete(_home, recursive: true);

    // The camera looks at (0, 40) with a half-height of 150. The boss stands at (140, 0) in its orange ring of
    // 125 across, the elite at (15, 0) in its yellow ring of 75; the normal monster at (-165, 0) has no ring.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Monsters_show_their_rarity_rings_but_a_normal_one_none(int width, int height)
    {
        string shot = Path.Combine(_home, $"combat-{width}.png");
        var run = HostProcess.Run(_home, "--gallery", "combat", "--frames", "20", "--screenshot", shot,
            "--logical-size", $"{width}x{height}", "--window", $"{width}x{height}");
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("ERROR", run.All);

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((width, height), (image.Width, image.Height));
        float scale = height / 300f;
        (int R, int G, int B) At(float x, float y)
        {
            int col = (int)(width / 2f + x * scale), row = (int)(height / 2f - (y - 40f) * scale);
            int i = (row * width + col) * 4;
            return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        }

        var boss = At(140f + 52f, 0f);
        Assert.True(boss.R > 150 && boss.R > boss.B + 80, $"the boss's ring is orange: {boss}");
        var elite = At(15f + 31f, 0f);
        Assert.True(elite.R > 150 && elite.G > 120 && elite.B < elite.R - 60, $"the elite's ring is yellow: {elite}");
        var normal = At(-165f + 31f, 0f);
        Assert.True(normal.R < 60 && normal.G < 60 && normal.B < 60, $"the normal monster has no ring: {normal}");
    }
}
