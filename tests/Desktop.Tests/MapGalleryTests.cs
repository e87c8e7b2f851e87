using StbImageSharp;

namespace Cindervale.Desktop.Tests;

/// <summary>The sample maps drawn by the host through the map galleries: tiles from the tileset, seen at arrival point 0.</summary>
public sealed class MapGalleryTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), $"cindervale-map-{Guid.NewGuid():N}");

    public MapGalleryTests() => Directory.CreateDirectory(_home);

    public void Dispose() => Directory.Delete(_home, recursive: true);

    // The camera (half-height 250) looks at the camp's arrival point (640, 480) and at the field's arrival point
    // (2048, 200), held up to y 250 at the map's edge. A dirt road runs through both points: east-west in the
    // camp (map rows 13 to 15), north-south in the field (x 1984 to 2112); grass lies beside the field's road
    // and paving north-west of the camp's crossing (x 384 to 576, y 256 to 704).
    [Theory]
    [InlineData("Map0", 1280, 720, 640f, 480f, 700f, 480f, 450f, 620f)]
    [InlineData("Map0", 1920, 1080, 640f, 480f, 700f, 480f, 450f, 620f)]
    [InlineData("Map1", 1280, 720, 2048f, 250f, 2100f, 300f, 1850f, 300f)]
    [InlineData("Map1", 1920, 1080, 2048f, 250f, 2100f, 300f, 1850f, 300f)]
    public void A_sample_map_draws_its_tiles_around_its_arrival_point(string map, int width, int height, float cameraX, float cameraY,
        float dirtX, float dirtY, float otherX, float otherY)
    {
        string shot = Path.Combine(_home, $"{map}-{width}.png");
        var run = HostProcess.Run(_home, "--gallery", "map-" + map, "--frames", "20", "--screenshot", shot,
            "--logical-size", $"{width}x{height}", "--window", $"{width}x{height}");
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("ERROR", run.All);
        Assert.DoesNotContain("maps/", run.All);   // no warning about the map or its tileset

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        float scale = height / 500f;
        (int R, int G, int B) At(float x, float y)
        {
            int col = (int)(width / 2f + (x - cameraX) * scale), row = (int)(height / 2f - (y - cameraY) * scale);
            int i = (row * width + col) * 4;
            return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        }

        var dirt = At(dirtX, dirtY);
        Assert.True(dirt.R > dirt.G && dirt.G > dirt.B && dirt.R > 120, $"dirt at ({dirtX}, {dirtY}) is {dirt}");
        var other = At(otherX, otherY);
        if (map == "Map1")
        {
            Assert.True(other.G > other.R && other.G > other.B, $"grass at ({otherX}, {otherY}) is {other}");
        }
        else
        {
            Assert.True(other.R > 150 && other.G > 140 && other.B > 100, $"paving at ({otherX}, {otherY}) is {other}");
        }
    }
}
