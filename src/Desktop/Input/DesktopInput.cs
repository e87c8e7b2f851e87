using System.Text;
using Cindervale.Desktop.Hosting;
using Cindervale.Engine.Input;
using Microsoft.Xna.Framework.Input;
using EngineVector2 = Cindervale.Engine.Mathematics.Vector2;

namespace Cindervale.Desktop.Input;

/// <summary>
/// Feeds the window's keyboard, text and mouse into the engine's queued input, in the order they happened:
/// key presses and the system's repeats from the window's key events, committed characters from its text
/// event (control characters dropped), the mouse as the pointer in logical pixels, the wheel in notches
/// of 120. The world latches the queue at the start of each frame.
/// </summary>
internal sealed class DesktopInput
{
    /// <summary>One wheel notch in the mouse's wheel units.</summary>
    public const float WheelUnitsPerNotch = 120f;

    private readonly bool[] _held = new bool[(int)Key.Count];
    private readonly bool[] _buttons = new bool[QueuedInput.ButtonCount];
    private readonly StringBuilder _text = new();
    private char _highSurrogate;
    private int _wheel;
    private bool _wheelKnown;
    private bool _pointerInside;
    private bool _mouseKnown;
    private int _mouseX;
    private int _mouseY;

    public DesktopInput(IClipboard clipboard)
    {
        Queue = new QueuedInput(clipboard);
    }

    /// <summary>The input the world reads.</summary>
    public QueuedInput Queue { get; }

    public void KeyDown(Keys key)
    {
        var k = KeyMap.ToEngine(key);
        if (k == Key.None)
        {
            return;
        }

        if (_held[(int)k])
        {
            Queue.RepeatKey(k);
            return;
        }

        _held[(int)k] = true;
        Queue.PressKey(k);
    }

    public void KeyUp(Keys key)
    {
        var k = KeyMap.ToEngine(key);
        if (k == Key.None || !_held[(int)k])
        {
            return;
        }

        _held[(int)k] = false;
        Queue.ReleaseKey(k);
    }

    /// <summary>One character of committed text; the window also reports Backspace, Enter and Tab here, which the keys already carry.</summary>
    public void Character(char c)
    {
        if (char.IsHighSurrogate(c))
        {
            _highSurrogate = c;
            return;
        }

        if (char.IsLowSurrogate(c))
        {
            if (_highSurrogate != '\0')
            {
                _text.Append(_highSurrogate).Append(c);
            }

            _highSurrogate = '\0';
            return;
        }

        _highSurrogate = '\0';
        if (!char.IsControl(c))
        {
            _text.Append(c);
        }
    }

    /// <summary>
    /// Once per update, before the world's tick: the text typed since the last call, then the mouse.
    /// <paramref name="inWindow"/> is false when the pointer is outside the window's client area.
    /// </summary>
    public void Poll(in MouseState mouse, bool inWindow, in Letterbox box, int logicalHeight)
    {
        if (_text.Length > 0)
        {
            Queue.CommitText(_text.ToString());
            _text.Clear();
        }

        // The pointer moves only when the mouse does: the window reports a position even before the
        // mouse has been over it, and a resting mouse must not undo a pointer placed by the program.
        bool moved = _mouseKnown && (mouse.X != _mouseX || mouse.Y != _mouseY);
        _mouseKnown = true;
        _mouseX = mouse.X;
        _mouseY = mouse.Y;
        if (inWindow && (moved || _pointerInside))
        {
            if (moved || !_pointerInside)
            {
                var (x, y) = box.ToLogical(mouse.X, mouse.Y, logicalHeight);
                Queue.MovePointer(new EngineVector2(x, y));
            }

            _pointerInside = true;
        }
        else if (!inWindow && _pointerInside)
        {
            Queue.LeavePointer();
            _pointerInside = false;
        }

        Button(0, mouse.LeftButton);
        Button(1, mouse.RightButton);
        Button(2, mouse.MiddleButton);

        if (_wheelKnown && mouse.ScrollWheelValue != _wheel)
        {
            Queue.TurnWheel((mouse.ScrollWheelValue - _wheel) / WheelUnitsPerNotch);
        }

        _wheel = mouse.ScrollWheelValue;
        _wheelKnown = true;
    }

    /// <summary>The window lost focus: whatever was held is let go, so no key or button sticks.</summary>
    public void ReleaseAll()
    {
        for (int k = 0; k < _held.Length; k++)
        {
            if (_held[k])
            {
                _held[k] = false;
                Queue.ReleaseKey((Key)k);
            }
        }

        for (int b = 0; b < _buttons.Length; b++)
        {
            if (_buttons[b])
            {
                _buttons[b] = false;
                Queue.ReleaseButton(b);
            }
        }

        _highSurrogate = '\0';
    }

    private void Button(int button, ButtonState state)
    {
        bool down = state == ButtonState.Pressed;
        if (down == _buttons[button])
        {
            return;
        }

        _buttons[button] = down;
        if (down)
        {
            Queue.PressButton(button);
        }
        else
        {
            Queue.ReleaseButton(button);
        }
    }
}
