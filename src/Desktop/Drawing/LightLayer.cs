using Cindervale.Engine;
using Cindervale.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Cindervale.Desktop.Drawing;

/// <summary>
/// A view's lights with the built-in blend states only. With a global light, a light map starts at the
/// global colour × intensity, point lights are added to it as radial gradients, and the world layer is
/// multiplied by it, so darkness lifts around each light. Without one, point lights glow additively on top.
/// </summary>
internal sealed class LightLayer : IDisposable
{
    /// <summary>Light gradients are kept for this many inner-to-outer radius ratios.</summary>
    private const int RatioSteps = 16;
    private const int GradientSize = 128;

    /// <summary>The destination times the source: the light map darkens or tints what is below.</summary>
    public static readonly BlendState Multiply = new()
    {
        Name = "Cindervale.Multiply",
        ColorSourceBlend = Blend.DestinationColor,
        ColorDestinationBlend = Blend.Zero,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    /// <summary>The source added to the destination, the alpha left alone.</summary>
    public static readonly BlendState Add = new()
    {
        Name = "Cindervale.Add",
        ColorSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly TextureRegion?[] _gradients = new TextureRegion?[RatioSteps + 1];
    private readonly TextureCache _textures;
    private readonly TargetBinder _binder;
    private RenderTarget2D? _map;

    public LightLayer(GraphicsDevice device, TargetBinder binder, QuadBatch batch, TextureCache textures)
    {
        _device = device;
        _binder = binder;
        _batch = batch;
        _textures = textures;
    }

    /// <summary>True when the view has anything for this layer to do.</summary>
    public static bool Needed(RenderView view)
    {
        if (view.HasGlobalLight)
        {
            return true;
        }

        var lights = view.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            if (lights[i].Kind == LightKind.Point && lights[i].Intensity > 0f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Before the view's target is bound: builds the light map when a global light is present.</summary>
    public void Prepare(RenderView view)
    {
        if (!view.HasGlobalLight)
        {
            return;
        }

        if (_map is null || _map.Width != view.Width || _map.Height != view.Height)
        {
            if (_map is not null)
            {
                _binder.Forget(_map);
                _map.Dispose();
            }

            _map = new RenderTarget2D(_device, view.Width, view.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }

        _binder.Bind(_map);
        _device.Clear(Colors.Opaque(view.GlobalLight));
        _batch.Begin(view.Width, view.Height);
        DrawPointLights(view);
        _batch.Flush();
    }

    /// <summary>After the world layer is drawn into the bound target: applies the light map or the glows.</summary>
    public void Apply(RenderView view)
    {
        if (view.HasGlobalLight && _map is not null)
        {
            _batch.SetBlend(Multiply);
            _batch.Quad(_map, new XnaVector2(0f, 0f), new XnaVector2(view.Width, 0f), new XnaVector2(0f, view.Height), new XnaVector2(view.Width, view.Height), 0f, 0f, 1f, 1f, XnaColor.White);
        }
        else
        {
            DrawPointLights(view);
        }

        _batch.SetBlend(BlendState.AlphaBlend);
    }

    public void Dispose()
    {
        _map?.Dispose();
    }

    private void DrawPointLights(RenderView view)
    {
        _batch.SetBlend(Add);
        bool smooth = _batch.SmoothSampling;
        _batch.SetSmoothSampling(true);
        var m = view.WorldToTarget;
        float scale = TargetSpace.VerticalScale(m);
        var lights = view.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Kind != LightKind.Point || light.OuterRadius <= 0f || light.Intensity <= 0f)
            {
                continue;
            }

            var c = TargetSpace.Map(m, light.Position);
            float r = light.OuterRadius * scale;
            float ratio = Math.Clamp(light.InnerRadius / light.OuterRadius, 0f, 1f);
            var g = Gradient(ratio);
            var uv0 = g.Uv(0f, 0f);
            var uv1 = g.Uv(g.Width, g.Height);
            _batch.Quad(g.Texture, c + new XnaVector2(-r, -r), c + new XnaVector2(r, -r), c + new XnaVector2(-r, r), c + new XnaVector2(r, r), uv0.X, uv0.Y, uv1.X, uv1.Y, Colors.Additive(light.Color, light.Intensity));
        }

        _batch.SetSmoothSampling(smooth);
    }

    /// <summary>Full strength inside the inner radius, then a smooth fall to nothing at the edge.</summary>
    private TextureRegion Gradient(float innerRatio)
    {
        int step = (int)MathF.Round(innerRatio * RatioSteps);
        ref var known = ref _gradients[step];
        if (known is { } region)
        {
            return region;
        }

        float inner = (float)step / RatioSteps;
        var pixels = new XnaColor[GradientSize * GradientSize];
        for (int y = 0; y < GradientSize; y++)
        {
            for (int x = 0; x < GradientSize; x++)
            {
                float dx = (x + 0.5f) / GradientSize * 2f - 1f;
                float dy = (y + 0.5f) / GradientSize * 2f - 1f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float t = d <= inner ? 1f : d >= 1f ? 0f : 1f - (d - inner) / (1f - inner);
                t = t * t * (3f - 2f * t);
                byte v = (byte)MathF.Round(t * 255f);
                pixels[y * GradientSize + x] = new XnaColor(v, v, v, v);
            }
        }

        known = _textures.Place(pixels, GradientSize, GradientSize);
        return known.Value;
    }
}
