using Cindervale.Desktop.Fonts;
using Cindervale.Game.Foundation;

namespace Cindervale.Desktop.Hosting;

/// <summary>
/// What the host reads from disk before its window exists, on worker threads beside MonoGame's start: the
/// font files and the content's data tables. The session takes the fonts when it builds its text drawing;
/// the game finds the tables already loaded. Nothing here touches the save store or the player's files.
/// </summary>
internal sealed class HostPreload
{
    private readonly Task<FontFiles> _fonts;

    private HostPreload(string? fontPath, string contentRoot)
    {
        ContentRoot = contentRoot;
        _fonts = Task.Run(() => FontFiles.Load(fontPath));
        Tables = Task.Run(() => ExcelDataManager.Preload(contentRoot));
    }

    /// <summary>The content folder the run uses.</summary>
    public string ContentRoot { get; }

    /// <summary>The data tables' load; a failure here is the game's own load's to report.</summary>
    public Task Tables { get; }

    /// <summary>
    /// Starts the reads for a run with these options. The settings are read here only for the font's path;
    /// the session reads them again and reports their problems in the run's log.
    /// </summary>
    public static HostPreload Start(HostOptions options)
    {
        var settings = GameSettingsFile.Load(new GameLog(new Engine.LogRecorder()));
        string content = Path.GetFullPath(options.ContentFolder ?? Path.Combine(AppContext.BaseDirectory, "content"));
        return new HostPreload(settings.Get(FontFiles.PathSetting), content);
    }

    /// <summary>The font files, waiting for their read; a missing font throws as <see cref="FontFiles.Load"/> does.</summary>
    public FontFiles Fonts() => _fonts.GetAwaiter().GetResult();
}
