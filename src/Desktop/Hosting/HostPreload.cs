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

    private HostPreload(GameSettingsFile settings, string contentRoot)
    {
        Settings = settings;
        ContentRoot = contentRoot;
        _fonts = Task.Run(() => FontFiles.Load(settings.Get(FontFiles.PathSetting)));
        Tables = Task.Run(() => ExcelDataManager.Preload(contentRoot));
    }

    /// <summary>The client settings, read once for the run.</summary>
    public GameSettingsFile Settings { get; }

    /// <summary>The content folder the run uses.</summary>
    public string ContentRoot { get; }

    /// <summary>The data tables' load; a failure here is the game's own load's to report.</summary>
    public Task Tables { get; }

    /// <summary>Starts the reads for a run with these options; the settings file's problems go to <paramref name="log"/>.</summary>
    public static HostPreload Start(HostOptions options, GameLog log)
    {
        var settings = GameSettingsFile.Load(log);
        string content = Path.GetFullPath(options.ContentFolder ?? Path.Combine(AppContext.BaseDirectory, "content"));
        return new HostPreload(settings, content);
    }

    /// <summary>The font files, waiting for their read; a missing font throws as <see cref="FontFiles.Load"/> does.</summary>
    public FontFiles Fonts() => _fonts.GetAwaiter().GetResult();
}
