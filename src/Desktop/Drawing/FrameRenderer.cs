using Cindervale.Desktop.Fonts;
using Cindervale.Engine;
using Cindervale.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Cindervale.Desktop.Drawing;

/// <summary>
/// The host's drawing of a frame: cameras with a render texture draw into it first, then the cameras of
/// the screen into the target of the logical size, each with its lights, then the screen-space canvases
/// over everything. The window only shows a scaled copy of that target, and screenshots read it.
/// </summary>
internal sealed class FrameRenderer : IRenderer, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly TextureCache _textures;
    private readonly DrawListPainter _painter;
    private readonly LightLayer _lights;
    private readonly TargetBinder _binder;

    public FrameRenderer(GraphicsDevice device, TextureAtlas atlas, HostFonts fonts, ILogSink log, int width, int height)
    {
        _device = device;
        _binder = new TargetBinder(device);
        _batch = new QuadBatch(device);
        _textures = new TextureCache(device, atlas, log);
        _painter = new DrawListPainter(_batch, _textures, new TextPainter(fonts, _batch));
        _lights = new LightLayer(device, _binder, _batch, _textures);
        Target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
    }

    /// <summary>The logical picture: what the window shows scaled, and what a screenshot writes.</summary>
    public RenderTarget2D Target { get; }

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Draw calls of the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>The commands of the last frame's screen UI (its canvases over every view).</summary>
    public int LastUICommands { get; private set; }

    public TextureCache Textures => _textures;

    public void Render(RenderFrame frame)
    {
        _batch.ResetStatistics();
        // Indexed loops: the views are an interface list, whose enumerator would be allocated every frame.
        var views = frame.Views;
        for (int i = 0; i < views.Count; i++)
        {
            if (views[i].Target is { } texture)
            {
                DrawView(views[i], _textures.TargetFor(texture));
            }
        }

        bool cleared = false;
        for (int i = 0; i < views.Count; i++)
        {
            var view = views[i];
            if (view.Target is not null)
            {
                continue;
            }

            // What the first camera of the screen does not clear would show the last frame.
            if (!cleared && view.ClearMode != CameraClearMode.SolidColor)
            {
                ClearTarget(XnaColor.Black);
            }

            cleared = true;
            DrawView(view, Target);
        }

        if (!cleared)
        {
            ClearTarget(XnaColor.Black);
        }

        _binder.Bind(Target);
        _batch.Begin(Target.Width, Target.Height);
        _painter.Paint(frame.UI, Affine2D.Identity);
        _batch.Flush();
        _binder.Unbind();
        LastDrawCalls = _batch.DrawCalls;
        LastUICommands = frame.UI.Count;
        FramesDrawn++;
    }

    public void Dispose()
    {
        _lights.Dispose();
        _textures.Dispose();
        _batch.Dispose();
        Target.Dispose();
    }

    private void DrawView(RenderView view, RenderTarget2D target)
    {
        bool lit = LightLayer.Needed(view);
        if (lit)
        {
            _lights.Prepare(view);
        }

        _binder.Bind(target);
        switch (view.ClearMode)
        {
            case CameraClearMode.SolidColor:
                _device.Clear(view.Target is null ? Colors.Opaque(view.BackgroundColor) : Colors.Premultiplied(view.BackgroundColor));
                break;
            case CameraClearMode.DepthOnly when view.Target is not null:
                _device.Clear(XnaColor.Transparent);
                break;
        }

        _batch.Begin(target.Width, target.Height);
        _batch.SetSmoothSampling(MathF.Abs(TargetSpace.VerticalScale(view.WorldToTarget) - 1f) > 0.01f);
        _painter.Paint(view.World, view.WorldToTarget);
        if (lit)
        {
            _lights.Apply(view);
        }

        _batch.Flush();
    }

    private void ClearTarget(XnaColor color)
    {
        _binder.Bind(Target);
        _device.Clear(color);
    }
}
