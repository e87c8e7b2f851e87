using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Input;

/// <summary>
/// The input game code sees: the raw input, except that while a text field holds the keyboard it reports
/// axes 0, no keys, no key events and no text, so typing a name never walks the hero. A key the UI consumed
/// this frame (Escape closing a popup) does not read as pressed either. The pointer and clipboard pass through.
/// </summary>
internal sealed class KeyboardCaptureInput : IInput
{
    private readonly EventSystem _events;

    public KeyboardCaptureInput(IInput raw, EventSystem events)
    {
        Raw = raw;
        _events = events;
    }

    /// <summary>The unfiltered input, which the UI reads.</summary>
    public IInput Raw { get; }

    private bool Captured => _events.HasKeyboardFocus;

    public float GetAxisRaw(string axis) => Captured ? AxisOrZero(axis) : Raw.GetAxisRaw(axis);

    public float GetAxis(string axis) => Captured ? AxisOrZero(axis) : Raw.GetAxis(axis);

    public bool GetKey(Key key) => !Captured && Raw.GetKey(key);

    public bool GetKeyDown(Key key) => !Captured && !_events.IsKeyConsumed(key) && Raw.GetKeyDown(key);

    public bool GetKeyUp(Key key) => !Captured && Raw.GetKeyUp(key);

    public IReadOnlyList<KeyEvent> KeyEvents => Captured ? [] : Raw.KeyEvents;

    public string CommittedText => Captured ? string.Empty : Raw.CommittedText;

    public Vector2 PointerPosition => Raw.PointerPosition;

    public bool PointerPresent => Raw.PointerPresent;

    public bool GetPointerButton(int button) => Raw.GetPointerButton(button);

    public bool GetPointerButtonDown(int button) => Raw.GetPointerButtonDown(button);

    public bool GetPointerButtonUp(int button) => Raw.GetPointerButtonUp(button);

    public float WheelDelta => Raw.WheelDelta;

    public IClipboard Clipboard => Raw.Clipboard;

    // An unknown axis still gets its warning while captured.
    private float AxisOrZero(string axis)
    {
        if (axis is not (InputAxes.Horizontal or InputAxes.Vertical))
        {
            Raw.GetAxisRaw(axis);
        }

        return 0f;
    }
}
