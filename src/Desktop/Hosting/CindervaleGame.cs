using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Cindervale.Desktop.Hosting;

/// <summary>
/// The MonoGame game: ticks the world each update, draws it into a render target of the logical size,
/// and scales that picture into the window with letterbox bars.
/// </summary>
internal sealed class CindervaleGame : Game
{
    private const float FixedFrameSeconds = 1f / 60f;

    private readonly HostOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private HostSession? _session;
    private RenderTarget2D? _target;
    private SpriteBatch? _batch;
    private WorldPainter? _painter;
    private int _framesTicked;
    private int _framesDrawn;

    public CindervaleGame(HostOptions options)
    {
        _options = options;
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

    protected override void Initialize()
    {
        base.Initialize();
        try
        {
            _session = HostSession.Start(_options, Exit);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Fail($"start-up failed: {ex.Message}");
            return;
        }

        _target = new RenderTarget2D(GraphicsDevice, _session.LogicalWidth, _session.LogicalHeight, false, SurfaceFormat.Color, DepthFormat.None);
        _batch = new SpriteBatch(GraphicsDevice);
        _painter = new WorldPainter(GraphicsDevice);
    }

    protected override void Update(GameTime gameTime)
    {
        // MonoGame runs one extra update before the first draw; fixed-frame runs tick once per drawn frame.
        if (_session is null || (_options.FixedFrameTime && _framesTicked > _framesDrawn))
            return;
        float dt = _options.FixedFrameTime ? FixedFrameSeconds : (float)gameTime.ElapsedGameTime.TotalSeconds;
        _session.Tick(dt);
        _framesTicked++;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_session is null || _target is null || _batch is null || _painter is null || _framesDrawn >= _framesTicked)
            return;
        _framesDrawn++;

        GraphicsDevice.SetRenderTarget(_target);
        _painter.Paint(_batch, _session);
        GraphicsDevice.SetRenderTarget(null);

        GraphicsDevice.Clear(Color.Black);
        var box = Letterbox.Fit(_target.Width, _target.Height, GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        _batch.Draw(_target, new Rectangle(box.X, box.Y, box.Width, box.Height), Color.White);
        _batch.End();
        base.Draw(gameTime);

        if (_options.Frames is int frames && _framesDrawn >= frames)
            FinishFixedRun();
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
            _painter?.Dispose();
            _batch?.Dispose();
            _target?.Dispose();
        }

        base.Dispose(disposing);
    }

    private void FinishFixedRun()
    {
        if (_options.ScreenshotPath is string path)
        {
            try
            {
                Screenshot.Write(_target!, path);
                _session!.Info($"screenshot written to {Path.GetFullPath(path)}");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Fail($"could not write the screenshot: {ex.Message}");
                return;
            }
        }

        Exit();
    }

    private void Fail(string message)
    {
        Failure = message;
        ExitCode = 1;
        Exit();
    }
}
