using Cindervale.Engine.Input;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>
/// Routes the pointer, the wheel, keys and text to the UI in frame phase 7, against the layout of the previous
/// phase 12. The hit test runs top-down (overlay layers by descending sorting order, within a layer the reverse
/// of the drawing order) and stops at the first raycast target; an event goes to the nearest handler on that
/// object or above it. A press keeps the pointer (capture) until release; sliders and the joystick drag at
/// once, a scroll view only after <see cref="DragThreshold"/>. At most one text field holds the keyboard.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Logical pixels the pointer must move from a press before a scroll view takes the drag.</summary>
    public const float DragThreshold = 10f;

    private readonly World _world;
    private readonly IInput _raw;
    private readonly List<Canvas> _layers = [];
    private readonly List<GameObject> _hover = [];
    private readonly List<GameObject> _nextHover = [];
    private readonly PointerEventData _data = new();

    private Vector2 _pointer;
    private bool _pointerPresent;
    private Vector2 _lastRawPointer;
    private bool _rawPointerSeen;

    private bool _pressActive;
    private Vector2 _pressPosition;
    private GameObject? _pressHit;
    private GameObject? _pressObject;
    private GameObject? _clickObject;
    private GameObject? _dragObject;
    private bool _dragging;
    private bool _eligibleForClick;

    private InputField? _focused;
    private Dropdown? _openDropdown;
    private Key _consumedKey;
    private int _consumedFrame = -1;

    internal EventSystem(World world, IInput rawInput)
    {
        _world = world;
        _raw = rawInput;
    }

    /// <summary>True when the pointer is over a raycast target of an overlay canvas; world input then ignores the click.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>True while a text field holds the keyboard; game code then sees no keys.</summary>
    public bool HasKeyboardFocus => _focused is { IsFocused: true };

    /// <summary>The text field holding the keyboard, or null.</summary>
    public InputField? FocusedField => _focused;

    /// <summary>The object that took the current press, or null.</summary>
    public GameObject? PressedObject => _pressObject;

    /// <summary>The canvases that are enabled and active.</summary>
    internal List<Canvas> Canvases { get; } = [];

    /// <summary>Every joystick that has woken, by creation.</summary>
    internal List<VirtualJoystick> Joysticks { get; } = [];

    /// <summary>
    /// The joystick of that name that is active in the hierarchy: an enabled one first, else a disabled one
    /// (whose axes read 0), so code that switched it off can switch it on again; null when there is none.
    /// </summary>
    public VirtualJoystick? GetJoystick(string name)
    {
        VirtualJoystick? disabled = null;
        for (int i = 0; i < Joysticks.Count; i++)
        {
            var j = Joysticks[i];
            if (!j.IsAlive || !j.GameObject.ActiveInHierarchy || !string.Equals(j.GameObject.Name, name, StringComparison.Ordinal))
            {
                continue;
            }

            if (j.Enabled)
            {
                return j;
            }

            disabled ??= j;
        }

        return disabled;
    }

    /// <summary>The topmost raycast target of the overlay canvases at a screen point, or null.</summary>
    public GameObject? RaycastAt(Vector2 screenPoint)
    {
        BuildLayers();
        for (int i = _layers.Count - 1; i >= 0; i--)
        {
            var layer = _layers[i];
            if (!layer.IsOverlay)
            {
                continue;
            }

            var hit = HitLayer(layer, screenPoint);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>The overlay and world-space layers in drawing order: by sorting order, then id.</summary>
    internal List<Canvas> SortedLayers()
    {
        BuildLayers();
        return _layers;
    }

    internal bool IsKeyConsumed(Key key) => key == _consumedKey && _consumedFrame == _world.Time.FrameCount;

    /// <summary>Phase 7: the frame's latched input becomes UI events.</summary>
    internal void Process()
    {
        var input = _raw;
        if (input.PointerPresent)
        {
            var p = input.PointerPosition;
            if (!_rawPointerSeen || !p.Equals(_lastRawPointer))
            {
                _rawPointerSeen = true;
                _lastRawPointer = p;
                MovePointer(p);
            }
        }
        else if (_rawPointerSeen)
        {
            _rawPointerSeen = false;
            LeavePointer();
        }

        for (int b = 0; b < QueuedInput.ButtonCount; b++)
        {
            bool down = input.GetPointerButtonDown(b);
            bool up = input.GetPointerButtonUp(b);
            if (down && up)
            {
                if (input.GetPointerButton(b))
                {
                    Release(b);
                    Press(b);
                }
                else
                {
                    Press(b);
                    Release(b);
                }
            }
            else if (down)
            {
                Press(b);
            }
            else if (up)
            {
                Release(b);
            }
        }

        if (input.WheelDelta != 0f)
        {
            Scroll(input.WheelDelta);
        }

        var events = input.KeyEvents;
        for (int i = 0; i < events.Count; i++)
        {
            SendKey(events[i]);
        }

        if (input.CommittedText.Length > 0)
        {
            SendText(input.CommittedText);
        }

        // The UI may have changed under a pointer that did not move.
        RefreshHover();
    }

    /// <summary>The pointer moves to a screen point: hover, then the drag of a held press.</summary>
    internal void MovePointer(Vector2 position)
    {
        var delta = _pointerPresent ? position - _pointer : Vector2.zero;
        _pointer = position;
        _pointerPresent = true;
        _data.Position = position;
        _data.Delta = delta;
        if (!_dragging)
        {
            RefreshHover();
        }

        if (!_pressActive)
        {
            return;
        }

        if (_dragging)
        {
            if (_dragObject is not null)
            {
                Send<IDragHandler>(_dragObject, static (h, e) => h.OnDrag(e), "OnDrag");
            }

            return;
        }

        TryBeginDrag();
    }

    internal void LeavePointer()
    {
        _pointerPresent = false;
        if (!_dragging)
        {
            SetHover(null);
        }

        IsPointerOverUI = false;
    }

    /// <summary>A button goes down at the pointer. Only the left button presses widgets.</summary>
    internal void Press(int button)
    {
        if (button != 0 || _pressActive)
        {
            return;
        }

        var hit = _pointerPresent ? RaycastAt(_pointer) : null;
        SetHover(hit);
        if (_focused is { IsFocused: true } field && (hit is null || !UIHierarchy.IsSelfOrDescendant(hit, field.GameObject)))
        {
            field.DeactivateInputField();
        }

        _pressActive = true;
        _pressPosition = _pointer;
        _pressHit = hit;
        _eligibleForClick = true;
        _dragging = false;
        _dragObject = null;
        _data.Button = 0;
        _data.PressPosition = _pointer;
        _data.Position = _pointer;
        _data.Delta = Vector2.zero;
        _data.Dragging = false;

        var down = FindHandler<IPointerDownHandler>(hit);
        _clickObject = FindHandler<IPointerClickHandler>(hit);
        _pressObject = down ?? _clickObject;
        _data.PointerPressObject = _pressObject;
        if (down is not null)
        {
            Send<IPointerDownHandler>(down, static (h, e) => h.OnPointerDown(e), "OnPointerDown");
        }

        var drag = FindHandler<IDragHandler>(hit);
        if (drag is not null && Has<IImmediateDragHandler>(drag))
        {
            _dragObject = drag;
            _dragging = true;
            _data.Dragging = true;
            Send<IBeginDragHandler>(drag, static (h, e) => h.OnBeginDrag(e), "OnBeginDrag");
        }
    }

    /// <summary>A button goes up: Up to the pressed object wherever the pointer is, a click when released over it.</summary>
    internal void Release(int button)
    {
        if (button != 0 || !_pressActive)
        {
            return;
        }

        _pressActive = false;
        _data.Position = _pointer;
        _data.Delta = Vector2.zero;
        if (_pressObject is not null)
        {
            Send<IPointerUpHandler>(_pressObject, static (h, e) => h.OnPointerUp(e), "OnPointerUp");
        }

        if (_eligibleForClick && _clickObject is not null && _pointerPresent
            && FindHandler<IPointerClickHandler>(RaycastAt(_pointer)) == _clickObject)
        {
            Send<IPointerClickHandler>(_clickObject, static (h, e) => h.OnPointerClick(e), "OnPointerClick");
        }

        if (_dragging && _dragObject is not null)
        {
            Send<IEndDragHandler>(_dragObject, static (h, e) => h.OnEndDrag(e), "OnEndDrag");
        }

        _pressObject = null;
        _clickObject = null;
        _dragObject = null;
        _pressHit = null;
        _dragging = false;
        _data.Dragging = false;
        _data.PointerPressObject = null;
        RefreshHover();
    }

    /// <summary>Wheel notches at the pointer: to the nearest vertical scroll view, else the nearest scroll handler.</summary>
    internal void Scroll(float notches)
    {
        var hit = _pointerPresent ? RaycastAt(_pointer) : null;
        var target = FindScrollTaker(hit, verticalOnly: true) ?? FindScrollTaker(hit, verticalOnly: false);
        if (target is null)
        {
            return;
        }

        _data.Position = _pointer;
        _data.ScrollDelta = new Vector2(0f, notches);
        Send<IScrollHandler>(target, static (h, e) => h.OnScroll(e), "OnScroll");
        _data.ScrollDelta = Vector2.zero;
    }

    /// <summary>A key event: Escape closes an open dropdown (and is consumed), the rest goes to the focused field.</summary>
    internal void SendKey(KeyEvent e)
    {
        if (e.Key == Key.Escape && e.Kind == KeyEventKind.Down && _openDropdown is { } dropdown)
        {
            dropdown.Hide();
            _consumedKey = Key.Escape;
            _consumedFrame = _world.Time.FrameCount;
            return;
        }

        if (_focused is { IsFocused: true } field)
        {
            field.HandleKey(e);
        }
    }

    internal void SendText(string text)
    {
        if (_focused is { IsFocused: true } field)
        {
            field.HandleText(text);
        }
    }

    internal void Focus(InputField field)
    {
        if (_focused == field)
        {
            return;
        }

        var previous = _focused;
        _focused = field;
        previous?.DeactivateInputField();
    }

    internal void Unfocus(InputField field)
    {
        if (_focused == field)
        {
            _focused = null;
        }
    }

    internal void OpenDropdown(Dropdown dropdown)
    {
        if (_openDropdown is { } other && other != dropdown)
        {
            other.Hide();
        }

        _openDropdown = dropdown;
    }

    internal void CloseDropdown(Dropdown dropdown)
    {
        if (_openDropdown == dropdown)
        {
            _openDropdown = null;
        }
    }

    private void RefreshHover()
    {
        if (!_pointerPresent)
        {
            IsPointerOverUI = false;
            return;
        }

        var hit = RaycastAt(_pointer);
        IsPointerOverUI = hit is not null;
        if (!_dragging)
        {
            SetHover(hit);
        }
    }

    private void TryBeginDrag()
    {
        var offset = _pointer - _pressPosition;
        if (offset.SqrMagnitude < DragThreshold * DragThreshold)
        {
            return;
        }

        var taker = FindDragTaker(_pressHit, offset);
        if (taker is null)
        {
            return;
        }

        if (_pressObject is not null && _pressObject != taker)
        {
            // The press turns into a drag: the pressed widget lets go without a click.
            Send<IPointerUpHandler>(_pressObject, static (h, e) => h.OnPointerUp(e), "OnPointerUp");
            SetHover(null);
            _pressObject = null;
        }

        _eligibleForClick = false;
        _dragObject = taker;
        _dragging = true;
        _data.Dragging = true;
        _data.PointerPressObject = _pressObject;
        Send<IBeginDragHandler>(taker, static (h, e) => h.OnBeginDrag(e), "OnBeginDrag");
        Send<IDragHandler>(taker, static (h, e) => h.OnDrag(e), "OnDrag");
    }

    /// <summary>Exit to objects the pointer left and Enter to objects it reached, deepest first.</summary>
    private void SetHover(GameObject? hit)
    {
        _nextHover.Clear();
        for (var t = hit?.Transform; t is not null; t = t._parent)
        {
            _nextHover.Add(t.GameObject);
        }

        for (int i = 0; i < _hover.Count; i++)
        {
            if (!_nextHover.Contains(_hover[i]))
            {
                Send<IPointerExitHandler>(_hover[i], static (h, e) => h.OnPointerExit(e), "OnPointerExit");
            }
        }

        for (int i = 0; i < _nextHover.Count; i++)
        {
            if (!_hover.Contains(_nextHover[i]))
            {
                Send<IPointerEnterHandler>(_nextHover[i], static (h, e) => h.OnPointerEnter(e), "OnPointerEnter");
            }
        }

        _hover.Clear();
        _hover.AddRange(_nextHover);
    }

    private void BuildLayers()
    {
        _layers.Clear();
        for (int i = 0; i < Canvases.Count; i++)
        {
            var c = Canvases[i];
            if (c.IsActiveAndEnabled && c.IsLayer)
            {
                _layers.Add(c);
            }
        }

        // Insertion sort: stable, allocation-free, and the list is short.
        for (int i = 1; i < _layers.Count; i++)
        {
            var item = _layers[i];
            int j = i - 1;
            while (j >= 0 && Compare(_layers[j], item) > 0)
            {
                _layers[j + 1] = _layers[j];
                j--;
            }

            _layers[j + 1] = item;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        int order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : a.Id.CompareTo(b.Id);
    }

    private static GameObject? HitLayer(Canvas layer, Vector2 p)
    {
        var t = layer.Transform;
        if (!UIHierarchy.RaycastsAllowedAbove(t))
        {
            return null;
        }

        if (UIHierarchy.ClipAbove(t, out var clip) && !clip.Contains(p))
        {
            return null;
        }

        return HitNode(t, p, isLayerRoot: true);
    }

    private static GameObject? HitNode(Transform t, Vector2 p, bool isLayerRoot)
    {
        var go = t.GameObject;
        if (!go._activeInHierarchy || !go._alive)
        {
            return null;
        }

        var components = go._components;
        Graphic? target = null;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { _enabled: true, OverrideSorting: true } when !isLayerRoot:
                    return null;
                case CanvasGroup { _enabled: true, BlocksRaycasts: false }:
                    return null;
                case RectMask2D { _enabled: true } when t is RectTransform rt && !rt.ContainsScreenPoint(p):
                    return null;
                case Graphic { _enabled: true, _destroyed: false, RaycastTarget: true } g when target is null:
                    target = g;
                    break;
            }
        }

        var children = t._children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitNode(children[i], p, isLayerRoot: false);
            if (hit is not null)
            {
                return hit;
            }
        }

        return target is not null && target.Contains(p) ? go : null;
    }

    /// <summary>The object itself or its nearest ancestor with an enabled component implementing T.</summary>
    private static GameObject? FindHandler<T>(GameObject? start) where T : class =>
        FindNearest(start, 0, static (c, _) => c is T);

    /// <summary>The nearest drag handler that accepts a drag in the offset's direction.</summary>
    private static GameObject? FindDragTaker(GameObject? start, Vector2 offset) =>
        FindNearest(start, offset, static (c, o) => c is IDragHandler && (c is not IDirectionalDragHandler d || d.AcceptsDrag(o)));

    /// <summary>The nearest scroll handler that takes the wheel; with <paramref name="verticalOnly"/>, only a vertical scroll view.</summary>
    private static GameObject? FindScrollTaker(GameObject? start, bool verticalOnly) =>
        FindNearest(start, verticalOnly, static (c, v) => c is IScrollHandler && (c is IDirectionalDragHandler d ? d.AcceptsScroll(v) : !v));

    /// <summary>The object itself or its nearest ancestor with a usable component that takes the event.</summary>
    private static GameObject? FindNearest<TState>(GameObject? start, TState state, Func<Component, TState, bool> takes)
    {
        for (var t = start?.Transform; t is not null; t = t._parent)
        {
            var components = t.GameObject._components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (Usable(c) && takes(c, state))
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    private static bool Has<T>(GameObject go) where T : class
    {
        var components = go._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && Usable(components[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Usable(Component c) => !c._destroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    /// <summary>Sends an event to every usable handler on the object; a handler that throws is logged.</summary>
    private void Send<T>(GameObject go, Action<T, PointerEventData> call, string hook) where T : class
    {
        if (!go.IsAlive)
        {
            return;
        }

        var components = go._components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not T handler || !Usable(components[i]))
            {
                continue;
            }

            try
            {
                call(handler, _data);
            }
            catch (Exception e)
            {
                _world.ReportFault(components[i], hook, e);
            }
        }
    }
}
