using System.Globalization;

namespace Cindervale.Desktop.Hosting;

/// <summary>The host's command line.</summary>
public sealed record HostOptions
{
    public const int DefaultWindowWidth = 1280;
    public const int DefaultWindowHeight = 720;

    /// <summary>Run this many frames, then exit; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame's logical picture to this PNG file.</summary>
    public string? ScreenshotPath { get; init; }

    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>True when the seed came from the command line.</summary>
    public bool SeedGiven { get; init; }

    /// <summary>The content folder; null uses the one next to the program.</summary>
    public string? ContentFolder { get; init; }

    public int WindowWidth { get; init; } = DefaultWindowWidth;

    public int WindowHeight { get; init; } = DefaultWindowHeight;

    /// <summary>The logical picture's size: what the game lays out for, draws, and a screenshot holds.</summary>
    public int LogicalWidth { get; init; } = 1920;

    public int LogicalHeight { get; init; } = 1080;

    /// <summary>A named test scene to open instead of the game (<c>--gallery</c>, or <c>--ui-gallery</c> as the host contract names it).</summary>
    public string? Gallery { get; init; }

    /// <summary>The language the run starts in, 0 to 4 (Chinese, Traditional Chinese, English, Japanese, Korean); none keeps the saved choice.</summary>
    public int? Language { get; init; }

    /// <summary>
    /// Run on a temporary data folder of the run's own, deleted at exit, and take no lock: the player's
    /// store, preferences and logs are never opened. Every gallery scene runs so; benchmarks ask for it.
    /// </summary>
    public bool TemporaryData { get; init; }

    /// <summary>
    /// Presses the language screen's OK as soon as it shows, as a script (<c>--confirm-language</c>): the
    /// start-up benchmark goes on to the login page without a person.
    /// </summary>
    public bool ConfirmLanguage { get; init; }

    /// <summary>True when the run keeps its files in a temporary folder: a gallery scene or a run that asked for it.</summary>
    public bool UsesTemporaryData => TemporaryData || Gallery is not null;

    /// <summary>Screenshot and fixed-frame runs tick with a fixed 1/60 s so their pictures repeat exactly.</summary>
    public bool FixedFrameTime => Frames is not null || ScreenshotPath is not null;

    public const string Usage =
        "usage: Cindervale [--frames N] [--screenshot FILE.png] [--seed N] [--content DIR] [--window WxH] [--logical-size WxH] [--gallery|--ui-gallery NAME|all (with --screenshot FOLDER)] [--language 0-4] [--confirm-language]";

    /// <summary>Parses the arguments; on a mistake returns null with a message for the user.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new HostOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            if (name == "--confirm-language")
            {
                options = options with { ConfirmLanguage = true };
                continue;
            }

            switch (name)
            {
                case "--frames" when TryPositive(value, out int frames):
                    options = options with { Frames = frames };
                    break;
                case "--screenshot" when !string.IsNullOrWhiteSpace(value):
                    options = options with { ScreenshotPath = value };
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed):
                    options = options with { Seed = seed, SeedGiven = true };
                    break;
                case "--content" when !string.IsNullOrWhiteSpace(value):
                    options = options with { ContentFolder = value };
                    break;
                case "--window" when TrySize(value, out int w, out int h):
                    options = options with { WindowWidth = w, WindowHeight = h };
                    break;
                case "--logical-size" when TrySize(value, out int lw, out int lh):
                    options = options with { LogicalWidth = lw, LogicalHeight = lh };
                    break;
                case "--gallery" or "--ui-gallery" when !string.IsNullOrWhiteSpace(value) && !value.StartsWith('-'):
                    options = options with { Gallery = value };
                    break;
                case "--language" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int language) && language is >= 0 and <= 4:
                    options = options with { Language = language };
                    break;
                case "--frames" or "--screenshot" or "--seed" or "--content" or "--window" or "--logical-size" or "--gallery" or "--ui-gallery" or "--language":
                    error = $"{name} needs a valid value (got \"{value}\")\n{Usage}";
                    return null;
                default:
                    error = $"unknown argument \"{name}\"\n{Usage}";
                    return null;
            }

            i++;
        }

        return options;
    }

    private static bool TryPositive(string? text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    private static bool TrySize(string? text, out int width, out int height)
    {
        width = height = 0;
        string[] parts = (text ?? "").Split('x');
        return parts.Length == 2 && TryPositive(parts[0], out width) && TryPositive(parts[1], out height)
            && width <= 16384 && height <= 16384;
    }
}
