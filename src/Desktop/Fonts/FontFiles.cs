namespace Cindervale.Desktop.Fonts;

/// <summary>
/// Finds the font files the host draws with: the CJK face (the path in the settings, else the system's
/// WenQuanYi Micro Hei, face 0 of its collection) and DejaVu Sans behind it for rare symbols. Without a
/// CJK font the run goes on with DejaVu alone, Latin only, and says so once.
/// </summary>
internal sealed class FontFiles
{
    /// <summary>The settings key of a font file to use instead of the system's CJK font.</summary>
    public const string PathSetting = "font.path";

    public static readonly IReadOnlyList<string> SystemCjkFonts =
    [
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/wenquanyi/wqy-microhei/wqy-microhei.ttc",
        "/usr/share/fonts/wqy-microhei/wqy-microhei.ttc",
    ];

    public static readonly IReadOnlyList<string> SystemFallbackFonts =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
    ];

    private FontFiles(IReadOnlyList<byte[]> faces, IReadOnlyList<string> names, IReadOnlyList<string> problems)
    {
        Faces = faces;
        Names = names;
        Problems = problems;
    }

    /// <summary>The faces in lookup order: a character comes from the first face that has it.</summary>
    public IReadOnlyList<byte[]> Faces { get; }

    /// <summary>The file of each face, for the log.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>Error lines for the log: an unreadable configured font, no CJK font.</summary>
    public IReadOnlyList<string> Problems { get; }

    /// <summary>True when a face for Chinese, Japanese and Korean text was found.</summary>
    public bool HasCjk { get; private init; }

    /// <summary>
    /// Loads the faces. Throws <see cref="FileNotFoundException"/> when there is no font at all, since nothing
    /// could be written on the screen then.
    /// </summary>
    public static FontFiles Load(string? configuredPath, IReadOnlyList<string>? cjkCandidates = null, IReadOnlyList<string>? fallbackCandidates = null)
    {
        var faces = new List<byte[]>();
        var names = new List<string>();
        var problems = new List<string>();
        bool cjk = false;
        if (!string.IsNullOrWhiteSpace(configuredPath))
        {
            if (TryRead(configuredPath, out byte[]? face, out string? why))
            {
                faces.Add(face);
                names.Add(configuredPath);
                cjk = true;
            }
            else
            {
                problems.Add($"the font set in {PathSetting} ({configuredPath}) could not be read: {why}; using the system font");
            }
        }

        if (!cjk)
        {
            foreach (string path in cjkCandidates ?? SystemCjkFonts)
            {
                if (!File.Exists(path))
                {
                    continue;
                }

                if (TryRead(path, out byte[]? face, out string? why))
                {
                    faces.Add(face);
                    names.Add(path);
                    cjk = true;
                    break;
                }

                problems.Add($"the CJK font {path} could not be read: {why}");
            }
        }

        if (!cjk)
        {
            problems.Add($"no CJK font found (install fonts-wqy-microhei or set {PathSetting}); Chinese, Japanese and Korean text will not show");
        }

        foreach (string path in fallbackCandidates ?? SystemFallbackFonts)
        {
            if (File.Exists(path) && TryRead(path, out byte[]? face, out _))
            {
                faces.Add(face);
                names.Add(path);
                break;
            }
        }

        if (faces.Count == 0)
        {
            throw new FileNotFoundException($"no font found: install fonts-wqy-microhei and fonts-dejavu-core, or set {PathSetting}");
        }

        return new FontFiles(faces, names, problems) { HasCjk = cjk };
    }

    private static bool TryRead(string path, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out byte[]? face, out string? why)
    {
        try
        {
            face = FontCollection.ExtractFace(File.ReadAllBytes(path), 0);
            why = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            face = null;
            why = e.Message;
            return false;
        }
    }
}
