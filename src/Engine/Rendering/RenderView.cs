using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// What one camera draws this frame: its target, how to clear it, how world units map to the target's
/// pixels, the world's draw commands in order (sprites, particles, world-space canvases) and its lights.
/// </summary>
public sealed class RenderView
{
    private readonly List<RenderLight> _lights = [];

    internal RenderView()
    {
    }

    /// <summary>The camera's component id.</summary>
    public long CameraId { get; private set; }

    /// <summary>The texture drawn into, or null for the logical screen target.</summary>
    public RenderTexture? Target { get; private set; }

    /// <summary>The target's size in pixels.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    public float Depth { get; private set; }

    public CameraClearMode ClearMode { get; private set; }

    public Color BackgroundColor { get; private set; }

    /// <summary>Maps world units to the target's pixels (origin bottom-left, y up).</summary>
    public Affine2D WorldToTarget { get; private set; }

    /// <summary>The world rectangle the camera sees.</summary>
    public Rect VisibleWorldRect { get; private set; }

    /// <summary>The world layer's commands in draw order, in world units.</summary>
    public DrawList World { get; } = new();

    /// <summary>The lights this camera sees, by id.</summary>
    public IReadOnlyList<RenderLight> Lights => _lights;

    /// <summary>True when a global light tints the world layer.</summary>
    public bool HasGlobalLight { get; private set; }

    /// <summary>The world layer's multiplier: the sum of the global lights' colour × intensity (white without one).</summary>
    public Color GlobalLight { get; private set; }

    internal void Reset(Camera camera)
    {
        CameraId = camera.Id;
        Target = camera.TargetTexture;
        Width = camera.PixelWidth;
        Height = camera.PixelHeight;
        Depth = camera.Depth;
        ClearMode = camera.ClearMode;
        BackgroundColor = camera.BackgroundColor;
        WorldToTarget = camera.WorldToPixels;
        VisibleWorldRect = camera.VisibleWorldRect;
        World.Clear();
        _lights.Clear();
        HasGlobalLight = false;
        GlobalLight = Color.white;
    }

    internal void AddLight(in RenderLight light)
    {
        _lights.Add(light);
        if (light.Kind != LightKind.Global)
        {
            return;
        }

        var sum = light.Color * light.Intensity;
        if (HasGlobalLight)
        {
            sum += GlobalLight;
        }

        sum.a = 1f;
        GlobalLight = sum;
        HasGlobalLight = true;
    }
}
