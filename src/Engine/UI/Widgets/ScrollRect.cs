using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>
/// Moves its <see cref="Content"/> inside its <see cref="Viewport"/> by drag and by wheel. Movement is
/// clamped, with no elasticity and no inertia, so it is deterministic; content smaller than the viewport stays
/// at the top (and at the left). A drag reaches a scroll view only once the pointer has moved the drag
/// threshold from the press, and only the nearest one that scrolls in the drag's direction takes it.
/// </summary>
public class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IDirectionalDragHandler
{
    private Vector2 _lastNormalized = new(float.NaN, float.NaN);

    public ScrollRect() => OnValueChanged = new UIEvent<Vector2>(this, nameof(OnValueChanged));

    /// <summary>The normalized position after each move.</summary>
    public UIEvent<Vector2> OnValueChanged { get; }

    public RectTransform? Content { get; set; }

    /// <summary>The visible area (usually carrying a <see cref="RectMask2D"/>); the scroll view's own rect when null.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>0..1 on each axis; x 0 = left, y 1 = top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.x);
            SetNormalized(1, value.y);
        }
    }

    /// <summary>0 = left edge shown, 1 = right edge shown; 0 when the content fits.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>1 = top shown, 0 = bottom shown; 1 when the content fits.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    internal RectTransform? ViewRect => Viewport ?? GameObject.RectTransform;

    internal override string? DumpState =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"scroll ({Round(HorizontalNormalizedPosition)}, {Round(VerticalNormalizedPosition)})");

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (ViewRect is not { } view || Content is null)
        {
            return;
        }

        var now = view.ScreenToLocal(eventData.Position);
        var before = view.ScreenToLocal(eventData.Position - eventData.Delta);
        Move(now - before);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    public void OnScroll(PointerEventData eventData)
    {
        float notches = eventData.ScrollDelta.y;
        if (notches == 0f)
        {
            return;
        }
        // Wheel up shows what lies above (or, in a sideways list, to the left).
        Move(Vertical ? new Vector2(0f, -notches * ScrollSensitivity) : new Vector2(notches * ScrollSensitivity, 0f));
    }

    bool IDirectionalDragHandler.AcceptsDrag(Vector2 offset) =>
        MathF.Abs(offset.x) > MathF.Abs(offset.y) ? Horizontal : Vertical;

    bool IDirectionalDragHandler.AcceptsScroll(bool verticalOnly) => verticalOnly ? Vertical : Horizontal || Vertical;

    /// <summary>Phase 12, after layout: clamps content that changed size, and reports a changed position.</summary>
    internal void ClampAfterLayout()
    {
        if (ViewRect is null || Content is null)
        {
            return;
        }

        Shift(ClampOffset());
        ReportIfMoved();
    }

    private void Move(Vector2 delta)
    {
        if (!Horizontal)
        {
            delta.x = 0f;
        }

        if (!Vertical)
        {
            delta.y = 0f;
        }

        Shift(delta);
        Shift(ClampOffset());
        ReportIfMoved();
    }

    private void ReportIfMoved()
    {
        var now = NormalizedPosition;
        if (now.Equals(_lastNormalized))
        {
            return;
        }

        bool first = float.IsNaN(_lastNormalized.x);
        _lastNormalized = now;
        if (!first)
        {
            OnValueChanged.Invoke(now);
        }
    }

    /// <summary>The offset (in viewport units) that brings the content back inside the clamping rules.</summary>
    private Vector2 ClampOffset()
    {
        var view = ViewRect!.Rect;
        var content = ContentBounds();
        var offset = Vector2.zero;
        if (Horizontal)
        {
            if (content.width <= view.width || content.XMin > view.XMin)
            {
                offset.x = view.XMin - content.XMin;
            }
            else if (content.XMax < view.XMax)
            {
                offset.x = view.XMax - content.XMax;
            }
        }

        if (Vertical)
        {
            if (content.height <= view.height || content.YMax < view.YMax)
            {
                offset.y = view.YMax - content.YMax;
            }
            else if (content.YMin > view.YMin)
            {
                offset.y = view.YMin - content.YMin;
            }
        }

        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (ViewRect is not { } viewRect || Content is null)
        {
            return axis == 0 ? 0f : 1f;
        }

        var view = viewRect.Rect;
        var content = ContentBounds();
        float contentSize = axis == 0 ? content.width : content.height;
        float viewSize = axis == 0 ? view.width : view.height;
        if (contentSize <= viewSize)
        {
            return axis == 0 ? 0f : 1f;
        }

        float hidden = axis == 0 ? view.XMin - content.XMin : view.YMin - content.YMin;
        return Mathf.Clamp01(hidden / (contentSize - viewSize));
    }

    private void SetNormalized(int axis, float value)
    {
        if (ViewRect is not { } viewRect || Content is null)
        {
            return;
        }

        var view = viewRect.Rect;
        var content = ContentBounds();
        float contentSize = axis == 0 ? content.width : content.height;
        float viewSize = axis == 0 ? view.width : view.height;
        if (contentSize <= viewSize)
        {
            return;
        }

        float wantedMin = (axis == 0 ? view.XMin : view.YMin) - Mathf.Clamp01(value) * (contentSize - viewSize);
        float delta = wantedMin - (axis == 0 ? content.XMin : content.YMin);
        Shift(axis == 0 ? new Vector2(delta, 0f) : new Vector2(0f, delta));
        ReportIfMoved();
    }

    /// <summary>The content's rectangle in the viewport's local space.</summary>
    private Rect ContentBounds()
    {
        var view = ViewRect!;
        var content = Content!;
        view.Sync();
        content.Sync();
        var r = content.Rect;
        var cm = content.WorldMatrix;
        var vm = view.WorldMatrix;
        if (!vm.IsInvertible)
        {
            return r;
        }

        cm.Apply(r.x, r.y, out float wx0, out float wy0);
        cm.Apply(r.XMax, r.YMax, out float wx1, out float wy1);
        vm.ApplyInverse(wx0, wy0, out float x0, out float y0);
        vm.ApplyInverse(wx1, wy1, out float x1, out float y1);
        return Rect.MinMaxRect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));
    }

    /// <summary>Moves the content by an offset in the viewport's local space.</summary>
    private void Shift(Vector2 viewDelta)
    {
        if (viewDelta.x == 0f && viewDelta.y == 0f)
        {
            return;
        }

        var view = ViewRect!;
        var content = Content!;
        if (content.Parent == view)
        {
            // The usual case: the content's parent space is the viewport's, so the move is exact.
            content.AnchoredPosition += viewDelta;
            return;
        }

        var vm = view.WorldMatrix;
        var position = content.Position;
        content.Position = new Vector3(
            position.x + vm.A * viewDelta.x + vm.C * viewDelta.y,
            position.y + vm.B * viewDelta.x + vm.D * viewDelta.y,
            position.z);
        content.Sync();
    }

    private static float Round(float v) => MathF.Round(v, 3);
}
