using System.Globalization;
using System.Text.RegularExpressions;
using StbImageSharp;

namespace Cindervale.Desktop.Tests;

/// <summary>The sample maps drawn by the host through the map galleries: tiles from the tileset, seen at arrival point 0.</summary>
public sealed class MapGalleryTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), $"cindervale-map-{Guid.NewGuid():N}");

    public MapGalleryTests() => Directory.CreateDirectory(_home);

    public void Dispose() => Directory.Delete(_home, recursive: true);

    // A new character enters the map through the game controller and the camera rig settles on the hero, at the
    // camp's arrival point (640, 480) or the field's (2048, 200) plus the arrival jitter; the gallery logs where it
    // looks. A dirt road runs through both points: east-west in the camp (map rows 13 to 15, y 448 to 544),
    // north-south in the field (x 1984 to 2112); grass lies beside the field's road and paving north-west of the
    // camp's crossing (x 384 to 576, y 256 to 704). The points are below the view's middle: the map-name banner
    // shows over the upper part as the map is entered.
    [Theory]
    [InlineData("Map0", 1280, 720, 700f, 460f, 450f, 330f)]
    [InlineData("Map0", 1920, 1080, 700f, 460f, 450f, 330f)]
    [InlineData("Map1", 1280, 720, 2050f, 120f, 1850f, 120f)]
    [InlineData("Map1", 1920, 1080, 2050f, 120f, 1850f, 120f)]
    public void A_sample_map_draws_its_tiles_around_the_hero_at_its_arrival_point(string map, int width, int height,
        float dirtX, float dirtY, float otherX, float otherY)
    {
        string shot = Path.Combine(_home, $"{map}-{width}.png");
        var run = HostProcess.Run(_home, "--gallery", "map-" + map, "--frames", "20", "--screenshot", shot,
            "--logical-size", $"{width}x{height}", "--window", $"{width}x{height}");
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("ERROR", run.All);
        Assert.DoesNotContain("maps/", run.All);   // no warning about the map or its tileset

        var view = Regex.Match(run.Output, $@"map gallery view {map} \((-?[\d.]+), (-?[\d.]+)\) half-height ([\d.]+)");
        Assert.True(view.Success, run.Output);
        float cameraX = float.Parse(view.Groups[1].Value, CultureInfo.InvariantCulture);
        float cameraY = float.Parse(view.Groups[2].Value, CultureInfo.InvariantCulture);
        var arrival = map == "Map0" ? (X: 640f, Y: 480f) : (X: 2048f, Y: 200f);
        Assert.InRange(cameraX - arrival.X, -20f, 19f);
        Assert.InRange(cameraY - arrival.Y, -20f, 19f);

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        float scale = height / (2f * float.Parse(view.Groups[3].Value, CultureInfo.InvariantCulture));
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
