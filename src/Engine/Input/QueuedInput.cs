/*
 * Buffers input calls and turns them into per-frame state that game code can poll. The public
 * press, release, move, text and wheel methods only append an op to a queue, so no getter changes
 * until Latch runs. Latch clears what lasted one frame, replays the queue through Apply, then
 * publishes the collected text. Held keys, held buttons and the pointer carry over from latch to
 * latch; down and up flags, key events, text and wheel movement last for one.
 */
using System.Text;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Input;

/// <summary>
/// An input fed with events between frames (by the host, or by a test script) and latched into one snapshot
/// per frame. Events are applied in the order they were queued.
/// </summary>
public class QueuedInput : ILatchedInput
{
    /// <summary>The number of pointer buttons tracked: left, right, middle.</summary>
    public const int ButtonCount = 3;

    private enum OpKind { KeyDown, KeyUp, KeyRepeat, Text, PointerMove, PointerLeave, ButtonDown, ButtonUp, Wheel }

    /// <summary>
    /// Value carries the key number or the button index, depending on Kind. Position matters only
    /// to PointerMove, Amount only to Wheel and Text only to Text; the other ops fill them with
    /// defaults.
    /// </summary>
    private readonly record struct Op(OpKind Kind, int Value, Vector2 Position, float Amount, string? Text);

    private readonly List<Op> _queued = [];
    /// <summary>
    /// The batch being replayed. It is separate from _queued because adding to a list while foreach
    /// walks it would throw.
    /// </summary>
    private readonly List<Op> _applying = [];
    /// <summary>
    /// Indexed by key number and kept between latches; only KeyDown and KeyUp ops change it.
    /// </summary>
    private readonly bool[] _held = new bool[(int)Key.Count];
    private readonly bool[] _down = new bool[(int)Key.Count];
    private readonly bool[] _up = new bool[(int)Key.Count];
    private readonly bool[] _buttonHeld = new bool[ButtonCount];
    private readonly bool[] _buttonDown = new bool[ButtonCount];
    private readonly bool[] _buttonUp = new bool[ButtonCount];
    private readonly List<KeyEvent> _events = [];
    private readonly StringBuilder _text = new();

    public QueuedInput(IClipboard? clipboard = null)
    {
        Clipboard = clipboard ?? new MemoryClipboard();
    }

    public IClipboard Clipboard { get; }

    public IReadOnlyList<KeyEvent> KeyEvents => _events;

    public string CommittedText { get; private set; } = string.Empty;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerPresent { get; private set; }

    public float WheelDelta { get; private set; }

    public float GetAxisRaw(string axis) => InputAxes.Read(axis, _held);

    /// <summary>
    /// Same value as GetAxisRaw: no smoothing is applied.
    /// </summary>
    public float GetAxis(string axis) => GetAxisRaw(axis);

    /// <summary>
    /// The range test runs first, so Key.None or a value at or past Key.Count reads as false
    /// instead of indexing outside the array.
    /// </summary>
    public bool GetKey(Key key) => InRange(key) && _held[(int)key];

    public bool GetKeyDown(Key key) => InRange(key) && _down[(int)key];

    public bool GetKeyUp(Key key) => InRange(key) && _up[(int)key];

    /// <summary>
    /// The cast turns a negative index into a huge one (-1 becomes 4294967295), so a single
    /// comparison rejects both ends.
    /// </summary>
    public bool GetPointerButton(int button) => (uint)button < ButtonCount && _buttonHeld[button];

    public bool GetPointerButtonDown(int button) => (uint)button < ButtonCount && _buttonDown[button];

    public bool GetPointerButtonUp(int button) => (uint)button < ButtonCount && _buttonUp[button];

    /// <summary>Queues a key press. A press of a key already held counts as a system repeat.</summary>
    public void PressKey(Key key) => Queue(new Op(OpKind.KeyDown, (int)key, default, 0f, null));

    public void ReleaseKey(Key key) => Queue(new Op(OpKind.KeyUp, (int)key, default, 0f, null));

    /// <summary>Queues a system key repeat of a held key.</summary>
    public void RepeatKey(Key key) => Queue(new Op(OpKind.KeyRepeat, (int)key, default, 0f, null));

    /// <summary>Queues text committed by the system's text input.</summary>
    public void CommitText(string text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            Queue(new Op(OpKind.Text, 0, default, 0f, text));
        }
    }

    /// <summary>Queues a pointer move, in logical screen pixels, y up.</summary>
    public void MovePointer(Vector2 position) => Queue(new Op(OpKind.PointerMove, 0, position, 0f, null));

    /// <summary>Queues the pointer leaving the window.</summary>
    public void LeavePointer() => Queue(new Op(OpKind.PointerLeave, 0, default, 0f, null));

    public void PressButton(int button) => Queue(new Op(OpKind.ButtonDown, button, default, 0f, null));

    public void ReleaseButton(int button) => Queue(new Op(OpKind.ButtonUp, button, default, 0f, null));

    /// <summary>Queues wheel notches; positive is up.</summary>
    public void TurnWheel(float notches) => Queue(new Op(OpKind.Wheel, 0, default, notches, null));

    /// <summary>
    /// Call once per frame, before the frame reads input; a second call with nothing queued would
    /// wipe the down and up flags. A press and release queued in the same frame leave both flags
    /// true and the key not held, so a quick tap is still seen.
    /// </summary>
    public virtual void Latch()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        Array.Clear(_buttonDown);
        Array.Clear(_buttonUp);
        _events.Clear();
        _text.Clear();
        WheelDelta = 0f;

        // Ops queued while applying (none today) wait for the next latch.
        _applying.AddRange(_queued);
        _queued.Clear();
        foreach (var op in _applying)
        {
            Apply(op);
        }

        _applying.Clear();

        CommittedText = _text.Length == 0 ? string.Empty : _text.ToString();
    }

    private void Queue(Op op) => _queued.Add(op);

    private void Apply(Op op)
    {
        switch (op.Kind)
        {
            // An op with a key out of range matches no case and is dropped here; queueing does not
            // check it.
            case OpKind.KeyDown when ValidKey(op.Value):
                // The key is already held, so this press yields a Repeat event and GetKeyDown does
                // not fire again.
                if (_held[op.Value])
                {
                    AddEvent(op.Value, KeyEventKind.Repeat);
                    break;
                }

                // Held state changes before AddEvent reads it, so pressing left Control reports
                // ctrl as true on its own Down event, and releasing it, with right Control up,
                // reports false on its Up event.
                _held[op.Value] = true;
                _down[op.Value] = true;
                AddEvent(op.Value, KeyEventKind.Down);
                break;
            // A release of a key that is not held leaves no up flag and no event.
            case OpKind.KeyUp when ValidKey(op.Value) && _held[op.Value]:
                _held[op.Value] = false;
                _up[op.Value] = true;
                AddEvent(op.Value, KeyEventKind.Up);
                break;
            case OpKind.KeyRepeat when ValidKey(op.Value) && _held[op.Value]:
                AddEvent(op.Value, KeyEventKind.Repeat);
                break;
            case OpKind.Text:
                _text.Append(op.Text);
                break;
            case OpKind.PointerMove:
                PointerPosition = op.Position;
                PointerPresent = true;
                break;
            case OpKind.PointerLeave:
                // PointerPosition keeps its last value, so check PointerPresent before relying on
                // it.
                PointerPresent = false;
                break;
            // Unlike keys, a second press of a held button does nothing, as buttons have no
            // repeat.
            case OpKind.ButtonDown when (uint)op.Value < ButtonCount && !_buttonHeld[op.Value]:
                _buttonHeld[op.Value] = true;
                _buttonDown[op.Value] = true;
                break;
            case OpKind.ButtonUp when (uint)op.Value < ButtonCount && _buttonHeld[op.Value]:
                _buttonHeld[op.Value] = false;
                _buttonUp[op.Value] = true;
                break;
            case OpKind.Wheel:
                // Several turns in one frame add up: 1 and then -0.5 give 0.5.
                WheelDelta += op.Amount;
                break;
        }
    }

    private void AddEvent(int key, KeyEventKind kind)
    {
        // Modifiers are read as they stand at this point of the replay, not at the end of the
        // frame. With Control down, C down, Control up queued together, the event for C still has
        // ctrl set.
        bool ctrl = _held[(int)Key.LeftControl] || _held[(int)Key.RightControl];
        bool shift = _held[(int)Key.LeftShift] || _held[(int)Key.RightShift];
        _events.Add(new KeyEvent((Key)key, kind, ctrl, shift));
    }

    private static bool ValidKey(int key) => key > 0 && key < (int)Key.Count;

    private static bool InRange(Key key) => key > Key.None && key < Key.Count;
}
