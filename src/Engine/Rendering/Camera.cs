using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// An orthographic view of the world from its transform's position (rotation is ignored). Screen points are
/// in the target's pixels, origin bottom-left, y up: for the main view these are logical pixels, the space
/// of pointer input and screen-space canvases. Following a target is game code, run in LateUpdate.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that makes a camera <see cref="Main"/>.</summary>
    public const string MainCameraTag = "MainCamera";

    private float _orthographicSize = 540f;

    /// <summary>Half the visible height in world units; the default shows one unit per logical pixel at 1080 lines.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                World.LogWarning($"Camera {Describe()}: orthographic size {value} refused; it must be positive");
                return;
            }

            _orthographicSize = value;
        }
    }

    public Color BackgroundColor { get; set; } = Color.black;

    public CameraClearMode ClearMode { get; set; } = CameraClearMode.SolidColor;

    /// <summary>The object layers drawn, one bit per layer; everything by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Cameras draw by depth, then id.</summary>
    public float Depth { get; set; }

    /// <summary>When set, the camera draws into this texture before the main view instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Within a sorting layer and order, a higher world y is drawn first (behind); on by default.</summary>
    public bool SortByY { get; set; } = true;

    /// <summary>The first enabled camera tagged "MainCamera", by id, in the current world; null when there is none.</summary>
    public static Camera? Main => RenderingSystem.Of(World.Current).MainCamera;

    /// <summary>The target's width in pixels: the render texture's, or the logical screen's.</summary>
    public int PixelWidth => TargetTexture?.Width ?? World.Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? World.Screen.Height;

    /// <summary>The target's width over its height.</summary>
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>The world rectangle in view: 2 × size × aspect wide and 2 × size high, centred on the camera.</summary>
    public Rect VisibleWorldRect
    {
        get
        {
            var p = Transform.Position;
            float h = 2f * _orthographicSize;
            float w = h * Aspect;
            return new Rect(p.x - w / 2f, p.y - h / 2f, w, h);
        }
    }

    /// <summary>Maps world units to the target's pixels.</summary>
    internal Affine2D WorldToPixels
    {
        get
        {
            var p = Transform.Position;
            float s = PixelsPerUnit;
            return new Affine2D(s, 0f, 0f, s, PixelWidth / 2f - s * p.x, PixelHeight / 2f - s * p.y);
        }
    }

    private float PixelsPerUnit => PixelHeight / (2f * _orthographicSize);

    /// <summary>A world point in target pixels; z is the point's distance in front of the camera's z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var p = Transform.Position;
        float s = PixelsPerUnit;
        return new Vector3((position.x - p.x) * s + PixelWidth / 2f, (position.y - p.y) * s + PixelHeight / 2f, position.z - p.z);
    }

    /// <summary>A point in target pixels in the world; z is added to the camera's z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position)
    {
        var p = Transform.Position;
        float s = PixelsPerUnit;
        return new Vector3((position.x - PixelWidth / 2f) / s + p.x, (position.y - PixelHeight / 2f) / s + p.y, p.z + position.z);
    }

    /// <summary>A viewport point ((0, 0) bottom-left to (1, 1) top-right of the view) in the world.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position) =>
        ScreenToWorldPoint(new Vector3(position.x * PixelWidth, position.y * PixelHeight, position.z));

    internal override void OnEngineEnabled() => RenderingSystem.Of(World).Cameras.Add(this);

    internal override void OnEngineDisabling() => RenderingSystem.Of(World).Cameras.Remove(this);
}
