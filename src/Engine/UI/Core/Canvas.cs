using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>
/// The root of a UI tree, or a nested layer of one. A screen-space root canvas is sized to the screen in
/// canvas units: the reference resolution 1920 × 1080 is scaled uniformly by
/// <c>min(Screen.Width / 1920, Screen.Height / 1080)</c>, so the canvas rect is the screen size divided by
/// that factor, y up, origin bottom-left. Root canvases draw and hit-test by <see cref="SortingOrder"/>
/// (then id); a nested canvas with <see cref="OverrideSorting"/> is a layer of its own.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    private DrivenValues? _beforeDrive;

    /// <summary>
    /// Screen overlay or world space. Switching a canvas that was fitted to the screen to world space gives its
    /// rectangle back the values it had before, so <c>AddComponent&lt;Canvas&gt;()</c> then world space is harmless.
    /// </summary>
    public RenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            if (_renderMode == value)
            {
                return;
            }

            _renderMode = value;
            if (value == RenderMode.WorldSpace && _beforeDrive is { } before && GameObject.RectTransform is { } rt)
            {
                before.Restore(rt);
                _beforeDrive = null;
            }
            else if (IsAlive && GameObject.ActiveInHierarchy)
            {
                Drive();
            }
        }
    }

    /// <summary>Draw and hit-test order among layers: higher is on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>For a nested canvas: draw and hit-test as a layer of its own, by its own sorting order.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>For a world-space canvas: its place among the world's sorting layers.</summary>
    public string SortingLayerName { get; set; } = "Default";

    public RectTransform? RectTransform => GameObject.RectTransform;

    /// <summary>The nearest enabled canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { Enabled: true } c)
                {
                    return c;
                }
            }

            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p)
            {
                c = p;
            }

            return c;
        }
    }

    /// <summary>Canvas units to logical pixels: the uniform scale of the root screen-space canvas, 1 in world space.</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            return root.RenderMode == RenderMode.ScreenSpaceOverlay ? ScreenScale(World) : 1f;
        }
    }

    /// <summary>Whether this canvas is drawn and hit-tested as its own layer.</summary>
    internal bool IsLayer => OverrideSorting || IsRootCanvas;

    internal bool IsOverlay => RootCanvas.RenderMode == RenderMode.ScreenSpaceOverlay;

    /// <summary>This layer's draw list, reused from frame to frame.</summary>
    internal UIDrawList? UIDrawList { get; set; }

    internal override string? DumpState => string.Create(
        System.Globalization.CultureInfo.InvariantCulture,
        $"{RenderMode}, order {SortingOrder}{(OverrideSorting ? ", override" : string.Empty)}");

    /// <summary>The scale from the reference resolution to the world's logical screen.</summary>
    public static float ScreenScale(World world) =>
        MathF.Min(world.ScreenWidth / ReferenceWidth, world.ScreenHeight / ReferenceHeight);

    protected override void Awake() => Drive();

    internal override void OnEngineEnabled()
    {
        World.EventSystem.Canvases.Add(this);
        Drive();
    }

    internal override void OnEngineDisabling() => World.EventSystem.Canvases.Remove(this);

    /// <summary>Sizes and places a screen-space root canvas over the screen; other canvases are left alone.</summary>
    internal void Drive()
    {
        if (RenderMode != RenderMode.ScreenSpaceOverlay || GameObject.RectTransform is not { } rt || !IsRootCanvas)
        {
            return;
        }

        float scale = ScreenScale(World);
        if (!(scale > 0f))
        {
            return;
        }

        _beforeDrive ??= DrivenValues.Of(rt);
        var size = new Vector2(World.ScreenWidth / scale, World.ScreenHeight / scale);
        if (rt.AnchorMin != Vector2.zero || rt.AnchorMax != Vector2.zero)
        {
            rt.AnchorMin = Vector2.zero;
            rt.AnchorMax = Vector2.zero;
        }

        var half = new Vector2(0.5f, 0.5f);
        if (!rt.Pivot.Equals(half))
        {
            rt.Pivot = half;
        }

        if (!rt.SizeDelta.Equals(size))
        {
            rt.SizeDelta = size;
        }

        var scale3 = new Vector3(scale, scale, 1f);
        if (!rt.LocalScale.Equals(scale3))
        {
            rt.LocalScale = scale3;
        }

        if (!rt.LocalEulerAngles.Equals(Vector3.zero))
        {
            rt.LocalEulerAngles = Vector3.zero;
        }

        var centre = new Vector3(World.ScreenWidth / 2f, World.ScreenHeight / 2f, 0f);
        var position = rt.Position;
        if (position.x != centre.x || position.y != centre.y)
        {
            rt.Position = new Vector3(centre.x, centre.y, position.z);
        }
    }

    /// <summary>The rectangle's own values before the canvas first fitted it to the screen.</summary>
    private sealed record DrivenValues(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, Vector3 LocalPosition, Vector3 LocalScale, Vector3 LocalEuler)
    {
        public static DrivenValues Of(RectTransform rt) =>
            new(rt.AnchorMin, rt.AnchorMax, rt.Pivot, rt.SizeDelta, rt.LocalPosition, rt.LocalScale, rt.LocalEulerAngles);

        public void Restore(RectTransform rt)
        {
            rt.AnchorMin = AnchorMin;
            rt.AnchorMax = AnchorMax;
            rt.Pivot = Pivot;
            rt.SizeDelta = SizeDelta;
            rt.LocalScale = LocalScale;
            rt.LocalEulerAngles = LocalEuler;
            rt.LocalPosition = LocalPosition;
        }
    }
}
