using Cindervale.Desktop.Gallery;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Cindervale.Desktop.Hosting;

/// <summary>
/// The MonoGame game: feeds the window's input to the world and ticks it each update (the world draws its
/// frame into the logical target in its render phase), then scales that picture into the window with
/// letterbox bars.
/// </summary>
internal sealed class CindervaleGame : Microsoft.Xna.Framework.Game
{
    private const float FixedFrameSeconds = 1f / 60f;

    private readonly HostPreload _preload;
    private readonly Queue<HostOptions> _tour = new();
    private HostOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private HostSession? _session;
    private SpriteBatch? _batch;
    private int _framesTicked;
    private int _framesDrawn;
    private bool _finished;
    private bool _drewThisFrame;
    private volatile bool _closeRequested;

    public CindervaleGame(HostOptions options)
    {
        _options = options;
        if (options.Gallery == GalleryTour.All)
        {
            foreach (var run in GalleryTour.Runs(options))
            {
                _tour.Enqueue(run);
            }

            _options = _tour.Dequeue();
        }

        // The font files and the data tables are read while MonoGame opens the window.
        _preload = HostPreload.Start(options);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            // Fixed-frame runs go as fast as they can; a person gets vsync.
            SynchronizeWithVerticalRetrace = !options.FixedFrameTime,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Cindervale";
    }

    /// <summary>0 after a clean run; otherwise set with <see cref="Failure"/>.</summary>
    public int ExitCode { get; private set; }

    public string? Failure { get; private set; }

    /// <summary>The running session, once started; tools and benchmarks build their scenes in it.</summary>
    public HostSession? Session => _session;

    /// <summary>Called after each ticked frame with the session; the benchmark times frames through it.</summary>
    public Action<HostSession>? FrameTicked { get; init; }

    /// <summary>Called just before each tick of the world, after the input was read: a benchmark times the tick alone from it.</summary>
    public Action<HostSession>? TickStarting { get; init; }

    /// <summary>Called once the session is up, before the first frame.</summary>
    public Action<HostSession>? Started { get; init; }

    /// <summary>Asks the loop to close from any thread (a signal); the quit path then runs on the game's thread.</summary>
    public void RequestClose() => _closeRequested = true;

    protected override void Initialize()
    {
        base.Initialize();
        try
        {
            _session = HostSession.Start(_options, GraphicsDevice, Exit, _preload);
        }
        catch (Exception ex) when (ex is HostStartException or IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Fail(ex is HostStartException ? ex.Message : $"start-up failed: {ex.Message}");
            return;
        }

        Window.KeyDown += (_, e) => _session?.Input.KeyDown(e.Key);
        Window.KeyUp += (_, e) => _session?.Input.KeyUp(e.Key);
        Window.TextInput += (_, e) => _session?.Input.Character(e.Character);
        _batch = new SpriteBatch(GraphicsDevice);
        Started?.Invoke(_session);
    }

    protected override void Update(GameTime gameTime)
    {
        if (_closeRequested)
        {
            _closeRequested = false;
            Exit();
            return;
        }

        // MonoGame runs one extra update before the first draw; fixed-frame runs tick once per drawn frame.
        if (_session is null || _finished || (_options.FixedFrameTime && _framesTicked > _framesDrawn))
        {
            return;
        }

        var bounds = Window.ClientBounds;
        var mouse = Mouse.GetState();
        bool inWindow = IsActive && mouse.X >= 0 && mouse.Y >= 0 && mouse.X < bounds.Width && mouse.Y < bounds.Height;
        _session.Input.Poll(mouse, inWindow, WindowBox(), _session.LogicalHeight);
        float dt = _options.FixedFrameTime ? FixedFrameSeconds : (float)gameTime.ElapsedGameTime.TotalSeconds;
        TickStarting?.Invoke(_session);
        _session.Tick(dt);
        _framesTicked++;
        FrameTicked?.Invoke(_session);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_session is null || _finished || _batch is null || _framesDrawn >= _framesTicked)
        {
            return;
        }

        _framesDrawn++;
        _drewThisFrame = true;

        var target = _session.Renderer.Target;
        GraphicsDevice.SetRenderTarget(null);
        GraphicsDevice.Clear(Color.Black);
        var box = WindowBox();
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        _batch.Draw(target, new Rectangle(box.X, box.Y, box.Width, box.Height), Color.White);
        _batch.End();
        base.Draw(gameTime);

        if (_options.Frames is int frames && _framesDrawn >= frames)
        {
            FinishFixedRun();
        }
    }

    /// <summary>Presents the frame, then tells the session a drawn frame reached the window.</summary>
    protected override void EndDraw()
    {
        base.EndDraw();
        if (_drewThisFrame)
        {
            _drewThisFrame = false;
            _session?.Presented();
        }
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        _session?.SetFocus(true);
        base.OnActivated(sender, args);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        _session?.SetFocus(false);
        base.OnDeactivated(sender, args);
    }

    /// <summary>Closing the window: the world's quit path runs before the process ends, once.</summary>
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        _session?.Quit();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _session?.Dispose();
            _batch?.Dispose();
        }

        base.Dispose(disposing);
    }

    private Letterbox WindowBox()
    {
        var pp = GraphicsDevice.PresentationParameters;
        return Letterbox.Fit(_session!.LogicalWidth, _session.LogicalHeight, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private void FinishFixedRun()
    {
        // Exit takes effect after this frame; no further frame may overwrite the picture.
        _finished = true;
        if (_options.ScreenshotPath is string path)
        {
            try
            {
                if (!Screenshot.Write(_session!.Renderer.Target, path))
                {
                    _session.Info("glFinish was not found; the screenshot may be incomplete");
                }

                _session.Info($"screenshot written to {Path.GetFullPath(path)}");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Fail($"could not write the screenshot: {ex.Message}");
                return;
            }
        }

        if (_tour.TryDequeue(out var next))
        {
            StartNext(next);
            return;
        }

        Exit();
    }

    // The gallery tour's next scene: the finished one's world, store and drawing end before a fresh session
    // builds the next one, so no scene sees another's objects or files.
    private void StartNext(HostOptions next)
    {
        _session!.Quit();
        _session.Dispose();
        _session = null;
        _options = next;
        _framesTicked = 0;
        _framesDrawn = 0;
        _finished = false;
        try
        {
            _session = HostSession.Start(next, GraphicsDevice, Exit, _preload);
        }
        catch (Exception ex) when (ex is HostStartException or IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Fail($"the gallery scene {next.Gallery} could not start: {ex.Message}");
        }
    }

    private void Fail(string message)
    {
        Failure = message;
        ExitCode = 1;
        Exit();
    }
}
