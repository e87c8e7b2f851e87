using Cindervale.Engine;
using Cindervale.Engine.Audio;
using Cindervale.Engine.Input;
using Cindervale.Engine.Platform;

namespace Cindervale.Desktop.Hosting;

/// <summary>The world the host runs and the real services it stands on.</summary>
internal sealed class HostSession : IDisposable
{
    private readonly ILogSink _log;
    private readonly FileLogSink _file;
    private readonly HttpWebClient _web;
    private bool _quit;

    private HostSession(World world, ILogSink log, FileLogSink file, HttpWebClient web, bool audio)
    {
        World = world;
        _log = log;
        _file = file;
        _web = web;
        AudioAvailable = audio;
    }

    public World World { get; }

    /// <summary>False when no sound device was found; the run is silent then.</summary>
    public bool AudioAvailable { get; }

    public int LogicalWidth => World.ScreenWidth;

    public int LogicalHeight => World.ScreenHeight;

    /// <summary>Builds the services and the world. <paramref name="closeWindow"/> is how the game asks to quit.</summary>
    public static HostSession Start(HostOptions options, Action closeWindow)
    {
        if (options.ContentFolder is not null && !Directory.Exists(options.ContentFolder))
            throw new DirectoryNotFoundException($"the content folder \"{options.ContentFolder}\" does not exist");
        string userData = DesktopAppServices.DefaultUserDataFolder();
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(userData);
        else
            Directory.CreateDirectory(userData, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var file = new FileLogSink(Path.Combine(userData, "logs", "cindervale.log"));
        var log = new FanOutLogSink(new ConsoleLogSink(), file);
        Log.FallbackSink = log;

        bool audio = AudioStartup.TryInitialise(out string? audioFailure);
        if (!audio)
            log.Write(new LogEntry(LogLevel.Info, $"no sound device ({audioFailure}); running silent", 0));

        var prefs = new FilePrefs(userData, log);
        var app = new DesktopAppServices(prefs, userData, closeWindow, log: log);
        var web = new HttpWebClient();
        var world = new World(
            new WorldOptions { Seed = options.Seed },
            new WorldServices
            {
                LogSink = log,
                Prefs = prefs,
                App = app,
                Web = web,
                TextMeasurer = new FixedAdvanceMeasurer(),

                // No keyboard, mouse or sound reaches the world yet: an idle input and the silent backend.
                Input = new ScriptedInput(),
                Audio = new NullAudioBackend(recording: false),
            });
        world.Resources.ContentRoot = Path.GetFullPath(options.ContentFolder ?? Path.Combine(AppContext.BaseDirectory, "content"));
        log.Write(new LogEntry(LogLevel.Info, $"seed {options.Seed}; content {world.Resources.ContentRoot}; data {userData}", 0));
        return new HostSession(world, log, file, web, audio);
    }

    public void Tick(float frameDt)
    {
        if (!_quit)
            World.Tick(frameDt);
    }

    public void SetFocus(bool hasFocus)
    {
        if (!_quit)
            World.SetApplicationFocus(hasFocus);
    }

    /// <summary>The world's quit path: OnApplicationQuit everywhere, preferences saved, requests aborted. Runs once.</summary>
    public void Quit()
    {
        if (_quit)
            return;
        _quit = true;
        World.Quit();
    }

    public void Info(string message) => _log.Write(new LogEntry(LogLevel.Info, message, World.Time.FrameCount));

    public void Dispose()
    {
        Quit();
        World.Dispose();
        _web.Dispose();
        Log.FallbackSink = new ConsoleLogSink();
        _file.Dispose();
    }
}
