using System.Globalization;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>
/// An on-screen stick addressed by its object's name (<see cref="EventSystem.GetJoystick"/>). A press inside
/// its raycast area takes the pointer; the axes are (pointer − centre) / <see cref="Radius"/>, clamped to the
/// unit circle, and the handle child follows. Release, disabling or deactivation sets everything to 0. On the
/// desktop a mouse drag drives it.
/// </summary>
public sealed class VirtualJoystick : Behaviour, IPointerDownHandler, IImmediateDragHandler, IPointerUpHandler
{
    private Vector2 _direction;

    /// <summary>The reach of the stick from its centre, in canvas units.</summary>
    public float Radius { get; set; } = 100f;

    /// <summary>Deflections shorter than this (as a fraction of the radius) read as 0.</summary>
    public float DeadZone { get; set; }

    /// <summary>Moved to the stick's deflection; the first child when not set.</summary>
    public RectTransform? Handle { get; set; }

    public float Horizontal => _direction.x;

    public float Vertical => _direction.y;

    /// <summary>The deflection, of length at most 1.</summary>
    public Vector2 Direction => _direction;

    /// <summary>True while a press holds the stick.</summary>
    public bool InUse { get; private set; }

    internal override string? DumpState => string.Create(
        CultureInfo.InvariantCulture, $"{(InUse ? "in use" : "idle")}, ({_direction.x}, {_direction.y})");

    /// <summary>Runs once when first active: registers the stick by name and finds its handle.</summary>
    protected override void Awake()
    {
        World.EventSystem.Joysticks.Add(this);
        if (Handle is null && Transform.ChildCount > 0)
        {
            Handle = Transform.GetChild(0) as RectTransform;
        }
    }

    /// <summary>Runs at destruction: the stick leaves the name lookup.</summary>
    protected override void OnDestroy() => World.EventSystem.Joysticks.Remove(this);

    internal override void OnEngineDisabling() => Release();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != 0 || !IsActiveAndEnabled)
        {
            return;
        }

        InUse = true;
        Follow(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (InUse)
        {
            Follow(eventData.Position);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == 0)
        {
            Release();
        }
    }

    private void Follow(Vector2 screenPoint)
    {
        if (GameObject.RectTransform is not { } rt || !(Radius > 0f))
        {
            return;
        }

        var offset = (rt.ScreenToLocal(screenPoint) - rt.Rect.Center) / Radius;
        if (offset.SqrMagnitude > 1f)
        {
            offset = offset.Normalized;
        }

        if (offset.Magnitude < DeadZone)
        {
            offset = Vector2.zero;
        }

        SetDirection(offset);
    }

    private void Release()
    {
        InUse = false;
        SetDirection(Vector2.zero);
    }

    private void SetDirection(Vector2 direction)
    {
        _direction = direction;
        if (Handle is { IsAlive: true } handle)
        {
            handle.AnchoredPosition = direction * Radius;
        }
    }
}
