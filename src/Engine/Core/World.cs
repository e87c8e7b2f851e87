using Cindervale.Engine.Input;
using Cindervale.Engine.Platform;
using Cindervale.Engine.Resources;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;

namespace Cindervale.Engine;

/// <summary>
/// One running game: the scene graph, the clocks, the scheduler and the services. Everything happens inside
/// <see cref="Tick"/> on the thread that owns the world. Several worlds can run side by side in tests.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic]
    private static World? s_current;

    private readonly ILogSink _logSink;
    private readonly HashSet<string> _warningOnceKeys = [];
    private readonly List<WorldSystem> _systems = [];
    private long _lastId;
    private TracedRandom _gameplayRandom;
    private TracedRandom _visualRandom;
    private bool _disposed;

    /// <summary>Creates the world and its persistent scene, and makes it current on this thread.</summary>
    public World(WorldOptions options, WorldServices? services = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!(options.FixedDeltaTime > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(options), "FixedDeltaTime must be positive.");
        }

        Options = options;
        services ??= new WorldServices();
        _logSink = services.LogSink ?? (options.Headless ? new LogRecorder() : throw MissingService(nameof(services.LogSink)));
        // A host that does not feed input yet gets an idle queue rather than a start-up failure.
        var rawInput = services.Input ?? (options.Headless ? new ScriptedInput() : new QueuedInput());
        TextMeasurer = services.TextMeasurer ?? (options.Headless ? new FixedAdvanceMeasurer() : throw MissingService(nameof(services.TextMeasurer)));
        Prefs = services.Prefs ?? (options.Headless ? new MemoryPrefs() : throw MissingService(nameof(services.Prefs)));
        App = services.App ?? (options.Headless ? new FakeAppServices(_logSink) : throw MissingService(nameof(services.App)));
        Web = services.Web ?? (options.Headless ? new FakeWebClient() : throw MissingService(nameof(services.Web)));
        ScreenWidth = services.ScreenWidth;
        ScreenHeight = services.ScreenHeight;

        HookScanner = new HookScanner();
        Lifecycle = new Lifecycle(this);
        DelayedCalls = new DelayedCallScheduler(this);
        Routines = new RoutineRunner(this);
        Time = new WorldTime(this, options.FixedDeltaTime);
        Trace = new Trace();
        var (gameplay, visual) = SeededRandom.CreateStreams(options.Seed);
        _gameplayRandom = new TracedRandom(gameplay, Trace, "random.gameplay");
        _visualRandom = new TracedRandom(visual, Trace, "random.visual");

        s_current = this;
        Resources = new ResourceStore(this);
        Scenes = new SceneManager(this);

        // Subsystems that run in fixed phases register here, in the order they run within a phase.
        CreatePhysics();
        EventSystem = new EventSystem(this, rawInput);
        Input = new KeyboardCaptureInput(rawInput, EventSystem);
        UI = AddSystem(new UISystem(this, EventSystem, rawInput));
        CreateTweens();
        CreateRendering(services);
        CreateAudio(services);
    }

    /// <summary>The world current on this thread: the one being ticked, else the one created last.</summary>
    public static World? Current => s_current;

    public WorldOptions Options { get; }

    public bool Headless => Options.Headless;

    /// <summary>The logical render size in pixels.</summary>
    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    public WorldTime Time { get; }

    public ITextMeasurer TextMeasurer { get; }

    /// <summary>The frame's input as game code sees it: no keys or axes while a text field holds the keyboard.</summary>
    public IInput Input { get; }

    /// <summary>UI routing: hit tests, capture, keyboard focus, joysticks.</summary>
    public EventSystem EventSystem { get; }

    /// <summary>The engine preferences, saved at the end of any frame that changed them, and at quit.</summary>
    public IPrefs Prefs { get; }

    public IAppServices App { get; }

    /// <summary>The web client; finished requests become visible at the start of the scheduler phase.</summary>
    public IWebClient Web { get; }

    public SceneManager Scenes { get; }

    public ResourceStore Resources { get; }

    /// <summary>The determinism hash of this run.</summary>
    public Trace Trace { get; }

    /// <summary>The log sink when it is a recorder (the headless default), else null.</summary>
    public LogRecorder? LogRecorder => _logSink as LogRecorder;

    /// <summary>
    /// The stream for every roll that changes the game. Replaceable in tests; the getter returns a view that
    /// folds each draw into <see cref="Trace"/> before handing it on.
    /// </summary>
    public IRandom GameplayRandom
    {
        get => _gameplayRandom;
        set => _gameplayRandom = new TracedRandom(Unwrap(value), Trace, "random.gameplay");
    }

    /// <summary>The stream for looks (shake noise, text offsets, particles); replaceable in tests.</summary>
    public IRandom VisualRandom
    {
        get => _visualRandom;
        set => _visualRandom = new TracedRandom(Unwrap(value), Trace, "random.visual");
    }

    internal HookScanner HookScanner { get; }

    /// <summary>The UI's frame phases and its draw lists.</summary>
    internal UISystem UI { get; }

    internal Lifecycle Lifecycle { get; }

    internal DelayedCallScheduler DelayedCalls { get; }

    internal RoutineRunner Routines { get; }

    internal long NextId() => ++_lastId;

    /// <summary>Registers a subsystem; the world calls it in each of its phases, in registration order.</summary>
    internal T AddSystem<T>(T system) where T : WorldSystem
    {
        _systems.Add(system);
        return system;
    }

    internal void WriteLog(LogLevel level, string message)
    {
        if (_disposed)
        {
            Log.FallbackSink.Write(new LogEntry(level, message, Time.FrameCount));
            return;
        }

        _logSink.Write(new LogEntry(level, message, Time.FrameCount));
    }

    internal void LogInfo(string message) => WriteLog(LogLevel.Info, message);

    internal void LogWarning(string message) => WriteLog(LogLevel.Warning, message);

    internal void LogError(string message) => WriteLog(LogLevel.Error, message);

    internal void LogWarningOnce(string key, string message)
    {
        if (_warningOnceKeys.Add(key))
        {
            LogWarning(message);
        }
    }

    /// <summary>Logs a fault in a hook, routine, callback or listener with the object's path and the hook's name.</summary>
    internal void ReportFault(Component? component, string where, Exception e)
    {
        string who = component?.Describe() ?? "world";
        LogError($"{e.GetType().Name} in {where} of {who}: {e.Message}\n{e.StackTrace}");
    }

    private static IRandom Unwrap(IRandom value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value is TracedRandom traced ? traced.Inner : value;
    }

    private static ArgumentException MissingService(string name) =>
        new($"A hosted world needs every service; {name} is missing.", nameof(WorldServices));

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
