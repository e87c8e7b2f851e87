/*
 * Turns pointer positions and assigned numbers into one stored value and mirrors that value in the
 * anchors of two optional rectangles. Presses and drags go through FollowPointer, which yields a
 * fraction; NormalizedValue maps it onto the range and hands it to Set. Value and the range
 * setters also end in Set, the one place that writes the stored value, redraws and notifies.
 */
using System.Globalization;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>. A press on the track jumps to the pointer
/// and the handle follows while the slider holds the pointer, even outside its rectangle. The fill and handle
/// rectangles are anchored to the value.
/// </summary>
public class Slider : Selectable, IImmediateDragHandler
{
    private float _min;
    private float _max = 1f;
    private bool _wholeNumbers;
    private float _value;
    private SliderDirection _direction;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    public Slider() => OnValueChanged = new UIEvent<float>(this, nameof(OnValueChanged));

    public UIEvent<float> OnValueChanged { get; }

    public float MinValue
    {
        get => _min;
        set
        {
            // The held value is run through Set again, so moving a bound can change it and notify.
            // With range 0 to 1 and value 0, a minimum of 5 gives 1; a maximum of 10 set next
            // gives 5.
            _min = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Values are rounded to whole numbers, half to even.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The value, clamped to the range; setting a different value notifies.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        // Nearly equal bounds read as 0, since there is no span to divide by.
        get => Mathf.Approximately(_min, _max) ? 0f : Mathf.InverseLerp(_min, _max, _value);
        set => Value = Mathf.Lerp(_min, _max, value);
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>Stretched from the track's start to the value.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Anchored at the value.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    internal override string? DumpState => string.Create(CultureInfo.InvariantCulture, $"{base.DumpState}, value {_value}");

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        // The base marks the pointer as down even on a widget that is not interactable, so
        // interactability is asked again on each drag.
        if (eventData.Button == 0 && IsPointerDown && IsInteractable())
        {
            FollowPointer(eventData.Position);
        }
    }

    private protected override void PointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            FollowPointer(eventData.Position);
        }
    }

    private bool Horizontal => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void FollowPointer(Vector2 screenPoint)
    {
        // The pointer is measured against the handle's parent, else the fill's parent, else the
        // slider's own rectangle, because anchors are fractions of the parent.
        var track = (_handleRect?.Parent ?? _fillRect?.Parent) as RectTransform ?? GameObject.RectTransform;
        if (track is null)
        {
            return;
        }

        var local = track.ScreenToLocal(screenPoint);
        var rect = track.Rect;
        // With a left edge of -50 and a width of 200, a local x of 0 gives 0.25, or 0.75 when
        // reversed. An empty track gives 0.
        float t = Horizontal
            ? (rect.width > 0f ? (local.x - rect.x) / rect.width : 0f)
            : (rect.height > 0f ? (local.y - rect.y) / rect.height : 0f);
        t = Mathf.Clamp01(t);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float value, bool notify)
    {
        // Bounds given in the wrong order are swapped for the clamp.
        float clamped = _min <= _max ? Mathf.Clamp(value, _min, _max) : Mathf.Clamp(value, _max, _min);
        if (_wholeNumbers)
        {
            clamped = Mathf.Round(clamped);
        }

        // Equals treats NaN as equal to itself, so a repeated NaN does not notify.
        bool changed = !clamped.Equals(_value);
        _value = clamped;
        // Redraws even when the value is unchanged, as a moved bound alters its fraction. Storing
        // and drawing come before the event, so listeners see the new state.
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged.Invoke(clamped);
        }
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        // At 0.25 the fill spans 0 to 0.25, or 0.75 to 1 when reversed, with the handle at 0.25 or
        // 0.75.
        float from = Reversed ? 1f - t : 0f;
        float to = Reversed ? 1f : t;
        float at = Reversed ? 1f - t : t;
        if (_fillRect is not null)
        {
            _fillRect.AnchorMin = Horizontal ? new Vector2(from, 0f) : new Vector2(0f, from);
            _fillRect.AnchorMax = Horizontal ? new Vector2(to, 1f) : new Vector2(1f, to);
        }

        if (_handleRect is not null)
        {
            _handleRect.AnchorMin = Horizontal ? new Vector2(at, 0f) : new Vector2(0f, at);
            _handleRect.AnchorMax = Horizontal ? new Vector2(at, 1f) : new Vector2(1f, at);
        }
    }
}
