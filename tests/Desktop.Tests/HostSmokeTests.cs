using StbImageSharp;

namespace Cindervale.Desktop.Tests;

public sealed class HostSmokeTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"cindervale-shots-{Guid.NewGuid():N}");

    public HostSmokeTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TenOffscreenFramesWriteALogicalSizePictureOfMoreThanOneColour()
    {
        string shot = Path.Combine(_folder, "frame.png");
        var run = HostProcess.Run(_folder, "--frames", "10", "--screenshot", shot, "--seed", "7");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");

        var image = Decode(shot);
        Assert.Equal((1920, 1080), (image.Width, image.Height));
        var colours = new HashSet<int>();
        for (int i = 0; i < image.Data.Length; i += 4 * 97)
            colours.Add(BitConverter.ToInt32(image.Data, i));
        Assert.True(colours.Count > 1, "the picture is a single colour");
        Assert.Contains("seed 7", run.Output + run.Errors);
    }

    [Fact]
    public void TheSamePicturesComeFromTheSameSeed()
    {
        string first = Path.Combine(_folder, "a.png");
        string second = Path.Combine(_folder, "b.png");
        Assert.Equal(0, HostProcess.Run(_folder, "--frames", "3", "--screenshot", first, "--seed", "11").ExitCode);
        Assert.Equal(0, HostProcess.Run(_folder, "--frames", "3", "--screenshot", second, "--seed", "11").ExitCode);
        Assert.Equal(Pixels(first), Pixels(second));
    }

    private static ImageResult Decode(string path) =>
        ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);

    private static byte[] Pixels(string path) => Decode(path).Data;

    [Fact]
    public void ABadCommandLineFailsWithAMessage()
    {
        var run = HostProcess.Run(_folder, "--frames", "0");
        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains("usage:", run.Errors);
    }
}
