using System.Globalization;
using Cindervale.Desktop.Hosting;

namespace Cindervale.Desktop.Gallery;

/// <summary>
/// <c>--gallery all</c>: every gallery scene in each of the five languages, one after another in the same
/// process, each in a fresh world on a fresh temporary store, with a screenshot of each written into the
/// <c>--screenshot</c> folder as <c>&lt;scene&gt;-&lt;language&gt;.png</c>.
/// </summary>
internal static class GalleryTour
{
    /// <summary>The name that asks for the tour instead of one scene.</summary>
    public const string All = "all";

    /// <summary>Frames each scene runs when the command line names none: past the map-name banner of the scenes over a map.</summary>
    public const int DefaultFrames = 240;

    private const int Languages = 5;

    /// <summary>The runs of the tour, in name order and language order, each with its own screenshot file.</summary>
    public static IReadOnlyList<HostOptions> Runs(HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        string folder = options.ScreenshotPath ?? throw new ArgumentException("the gallery tour needs a --screenshot folder", nameof(options));
        var runs = new List<HostOptions>();
        foreach (string scene in GalleryScenes.Names)
        {
            for (int language = 0; language < Languages; language++)
            {
                runs.Add(options with
                {
                    Gallery = scene,
                    Language = language,
                    Frames = options.Frames ?? DefaultFrames,
                    ScreenshotPath = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{scene}-{language}.png")),
                });
            }
        }

        return runs;
    }
}
