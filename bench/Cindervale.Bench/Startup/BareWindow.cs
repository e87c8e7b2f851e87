using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Cindervale.Bench.Startup;

/// <summary>
/// A bare MonoGame window of the host's default size that clears and presents one frame, prints the time
/// since its process started, and closes: what a window costs before any game starts.
/// </summary>
internal sealed class BareWindow : Microsoft.Xna.Framework.Game
{
    /// <summary>The line the window prints, followed by milliseconds.</summary>
    public const string Line = "bare.first_frame";

    /// <summary>The argument that makes the benchmark's program this window.</summary>
    public const string Argument = "--bare-window";

    private readonly GraphicsDeviceManager _graphics;
    private bool _drawn;
    private bool _reported;

    private BareWindow()
    {
        _graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
        IsFixedTimeStep = false;
    }

    public static int Open()
    {
        using var window = new BareWindow();
        window.Run();
        return 0;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        _drawn = true;
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_drawn && !_reported)
        {
            _reported = true;
            using var process = Process.GetCurrentProcess();
            double elapsed = (DateTime.Now - process.StartTime).TotalMilliseconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Line} {elapsed:0} ms after the process started"));
            Exit();
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _graphics.Dispose();
        }

        base.Dispose(disposing);
    }
}
