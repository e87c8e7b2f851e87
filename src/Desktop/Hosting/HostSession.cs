using Cindervale.Desktop.Audio;
using Cindervale.Desktop.Drawing;
using Cindervale.Desktop.Fonts;
using Cindervale.Desktop.Gallery;
using Cindervale.Desktop.Input;
using Cindervale.Engine;
using Cindervale.Engine.Audio;
using Cindervale.Engine.Platform;
using Cindervale.Game.Composition;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Server.Hosting;
using Microsoft.Xna.Framework.Graphics;

namespace Cindervale.Desktop.Hosting;

/// <summary>
/// The world the host runs and the real services it stands on, in the start order the saves need: the
/// settings, the single-instance lock and the player's store (a gallery scene or a benchmark: a temporary
/// data folder of its own instead), then fonts, sound, drawing, input, the local game server (the real
/// game in the embedded online mode only), the world, and the game built on it by the composition root.
/// </summary>
internal sealed class HostSession : IDisposable
{
    /// <summary>The log line of the first frame the UI root drew, followed by its time since the process started.</summary>
    public const string FirstFrameLine = "startup.first_frame";

    /// <summary>The log line of the first frame in which the login page could be used, followed by its time since the process started.</summary>
    public const string LoginPageLine = "startup.login_page";

    private readonly HostParts _parts;
    private bool _quit;
    private bool _firstFrameLogged;
    private bool _loginPageLogged;
    private bool _confirmLanguage;

    private HostSession(World world, HostParts parts)
    {
        World = world;
        _parts = parts;
    }

    public World World { get; }

    public FrameRenderer Renderer => _parts.Renderer!;

    public DesktopInput Input => _parts.Input!;

    public int LogicalWidth => World.Screen.Width;

    public int LogicalHeight => World.Screen.Height;

    /// <summary>
    /// Builds the services and the world. <paramref name="closeWindow"/> is how the game asks to quit;
    /// <paramref name="preload"/> holds what was read beside the window's start (the font files, the tables).
    /// </summary>
    public static HostSession Start(HostOptions options, GraphicsDevice device, Action closeWindow, HostPreload preload)
    {
        if (options.ContentFolder is not null && !Directory.Exists(options.ContentFolder))
        {
            throw new HostStartException($"the content folder \"{options.ContentFolder}\" does not exist");
        }

        var console = new ConsoleLogSink();
        // The lines of the start before the log file can open (it lives in the data folder, behind the
        // lock) are kept and written into it once it is open, so the file tells the whole start.
        var early = new LogRecorder();
        var startLog = new GameLog(new FanOutLogSink(console, early));
        var settings = GameSettingsFile.Load(startLog);
        var saves = options.UsesTemporaryData
            ? SaveStoreHold.OpenTemporary(startLog)
            : SaveStoreHold.OpenPlayers(settings, startLog);
        string data = saves.Folder;
        HostParts? parts = null;
        try
        {
            FileLogSink? file = OpenRunLog(Path.Combine(data, "logs", "cindervale.log"), console);
            ILogSink log = file is null ? console : new FanOutLogSink(console, file);
            foreach (var entry in early.Entries)
            {
                file?.Write(entry);
            }

            Log.FallbackSink = log;
            parts = new HostParts { Log = log, File = file, Saves = saves, Web = new HttpWebClient() };
            parts.Atlas = new TextureAtlas(device);
            parts.Fonts = StartFonts(preload, parts.Atlas, log);
            parts.Audio = StartAudio(log);
            parts.Renderer = new FrameRenderer(device, parts.Atlas, parts.Fonts, log, options.LogicalWidth, options.LogicalHeight);
            parts.Input = new DesktopInput(new SdlClipboard());

            var prefs = new FilePrefs(data, log);
            var app = new DesktopAppServices(prefs, data, closeWindow, KeepScreenAwake, log);
            var online = OnlineSettings.Read(settings, new GameLog(log));
            if (!options.UsesTemporaryData)
            {
                (online, parts.Server) = EmbeddedOnline.Start(online, data, app.Version, log);
                if (parts.Server is { } starting)
                {
                    parts.Web.SendAfter(starting);
                }
            }
            else
            {
                online = online with { BaseAddress = online.Mode == OnlineSettings.RemoteMode ? online.BaseAddress : null };
            }

            parts.Web.Timeout = online.RequestTimeout;
            var world = new World(
                new WorldOptions { Seed = options.Seed },
                new WorldServices
                {
                    LogSink = log,
                    Prefs = prefs,
                    App = app,
                    Web = parts.Web,
                    TextMeasurer = parts.Fonts.Metrics,
                    Input = parts.Input.Queue,
                    Audio = parts.Audio,
                    Renderer = parts.Renderer,
                    ScreenWidth = options.LogicalWidth,
                    ScreenHeight = options.LogicalHeight,
                });
            world.Resources.ContentRoot = preload.ContentRoot;
            log.Write(new LogEntry(LogLevel.Info, $"seed {options.Seed}; content {world.Resources.ContentRoot}; data {data}; picture {options.LogicalWidth}x{options.LogicalHeight}", 0));
            var session = new HostSession(world, parts);
            var game = GameRoot.Build(world, new GameRootOptions { Store = saves.Store, Online = online });
            if (options.Language is int language)
            {
                game.Language.SetCurrentLanguageValue((Language)language);
            }

            if (options.Gallery is string gallery)
            {
                GalleryScenes.Build(gallery, world, parts.Input.Queue);
            }
            else
            {
                FirstScene.Build(world);
                session._confirmLanguage = options.ConfirmLanguage;
            }

            return session;
        }
        catch
        {
            parts?.Dispose();
            if (parts is null)
            {
                saves.Dispose();
            }

            throw;
        }
    }

    public void Tick(float frameDt)
    {
        if (!_quit)
        {
            World.Tick(frameDt);
        }
    }

    /// <summary>
    /// After a frame reached the window: the first one in which the game's UI root drew is logged once, with
    /// its time since the process started (the start-up benchmark reads it); so is the first one that shows
    /// the login page ready for the player (<see cref="LoginPage.IsReady"/>). With <c>--confirm-language</c>
    /// the language screen's OK is pressed once that first frame is out, the way a keyboard shortcut would
    /// press it (only while it can be pressed).
    /// </summary>
    public void Presented()
    {
        if (!_firstFrameLogged && Renderer.LastUICommands > 0 && GameContext.Find(World)?.UI is not null)
        {
            _firstFrameLogged = true;
            Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{FirstFrameLine} {SinceStart():0} ms after the process started"));
        }

        if (_firstFrameLogged && _confirmLanguage && GameContext.Find(World)?.UI?.setZhiYuYanUI?.QueDingButton is { } ok && ok.TryClick())
        {
            _confirmLanguage = false;
        }

        if (_firstFrameLogged && !_loginPageLogged && GameContext.Find(World) is { } game && LoginPage.IsReady(game))
        {
            _loginPageLogged = true;
            Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{LoginPageLine} {SinceStart():0} ms after the process started"));
        }
    }

    private static double SinceStart()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    public void SetFocus(bool hasFocus)
    {
        if (_quit)
        {
            return;
        }

        if (!hasFocus)
        {
            Input.ReleaseAll();
        }

        World.SetApplicationFocus(hasFocus);
    }

    /// <summary>
    /// The world's quit path (OnApplicationQuit everywhere, so the game saves; preferences saved; requests
    /// aborted), then the save folder is flushed, then the local game server stops. Runs once.
    /// </summary>
    public void Quit()
    {
        if (_quit)
        {
            return;
        }

        _quit = true;
        World.Quit();
        _parts.Saves.Quit();
        _parts.StopServer();
    }

    public void Info(string message) => _parts.Log.Write(new LogEntry(LogLevel.Info, message, World.Time.FrameCount));

    public void Dispose()
    {
        Quit();
        World.Dispose();
        Log.FallbackSink = new ConsoleLogSink();
        _parts.Dispose();
    }

    /// <summary>
    /// The run's log file, the previous run's kept beside it; none, with a line on the console, when the
    /// data folder cannot take it (a read-only start), since a run without a log file still plays.
    /// </summary>
    private static FileLogSink? OpenRunLog(string path, ILogSink console)
    {
        try
        {
            return FileLogSink.StartRun(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.Write(new LogEntry(LogLevel.Warning, $"The log file {path} cannot be written ({e.Message}); this run logs to the console only.", 0));
            return null;
        }
    }

    private static HostFonts StartFonts(HostPreload preload, TextureAtlas atlas, ILogSink log)
    {
        FontFiles files;
        try
        {
            files = preload.Fonts();
        }
        catch (FileNotFoundException e)
        {
            throw new HostStartException(e.Message);
        }

        foreach (string problem in files.Problems)
        {
            log.Write(new LogEntry(LogLevel.Error, problem, 0));
        }

        log.Write(new LogEntry(LogLevel.Info, $"fonts: {string.Join(", ", files.Names)}", 0));
        return new HostFonts(files, atlas.Texture, TextureAtlas.ImageArea);
    }

    private static IAudioBackend StartAudio(ILogSink log)
    {
        if (AudioStartup.TryInitialise(out string? failure))
        {
            return new MonoGameAudioBackend(log);
        }

        log.Write(new LogEntry(LogLevel.Info, $"no sound device ({failure}); running silent", 0));
        return new NullAudioBackend(recording: false);
    }

    private static void KeepScreenAwake(bool awake)
    {
        try
        {
            if (awake)
            {
                SdlNative.DisableScreenSaver();
            }
            else
            {
                SdlNative.EnableScreenSaver();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No SDL screensaver control here: the setting does nothing.
        }
    }

    /// <summary>What the session holds, so a start that fails half-way releases what it took.</summary>
    private sealed class HostParts : IDisposable
    {
        public required ILogSink Log { get; init; }

        public required FileLogSink? File { get; init; }

        public required SaveStoreHold Saves { get; init; }

        public required HttpWebClient Web { get; init; }

        public TextureAtlas? Atlas { get; set; }

        public HostFonts? Fonts { get; set; }

        public IAudioBackend? Audio { get; set; }

        public FrameRenderer? Renderer { get; set; }

        public DesktopInput? Input { get; set; }

        /// <summary>The start of the local game server of the embedded online mode (its server, none after a failed start), or none.</summary>
        public Task<EmbeddedServer?>? Server { get; set; }

        /// <summary>Stops the local game server (at most 5 s); it folds its log back into its database.</summary>
        public void StopServer()
        {
            // A start still running is waited for, so the server never outlives the session.
            Server?.GetAwaiter().GetResult()?.Stop();
            Server = null;
        }

        public void Dispose()
        {
            StopServer();
            (Audio as IDisposable)?.Dispose();
            Renderer?.Dispose();
            Fonts?.Dispose();
            Atlas?.Dispose();
            Web.Dispose();
            File?.Dispose();
            Saves.Dispose();
        }
    }
}
