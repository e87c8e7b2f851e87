using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Input;

/// <summary>
/// The input of one frame: a snapshot latched at the start of the frame, so every reader in the frame sees
/// the same keys, pointer and text.
/// </summary>
public interface IInput
{
    /// <summary>"Horizontal" (A/D, left/right) or "Vertical" (S/W, down/up): -1, 0 or 1; opposite keys cancel.</summary>
    float GetAxisRaw(string axis);

    /// <summary>The same value as <see cref="GetAxisRaw"/>: the axes are not smoothed.</summary>
    float GetAxis(string axis);

    bool GetKey(Key key);

    /// <summary>True during the one frame whose latch saw the key go down; read it in Update.</summary>
    bool GetKeyDown(Key key);

    /// <summary>True during the one frame whose latch saw the key go up; read it in Update.</summary>
    bool GetKeyUp(Key key);

    /// <summary>This frame's key events in order, including the system's repeats while a key is held.</summary>
    IReadOnlyList<KeyEvent> KeyEvents { get; }

    /// <summary>Text committed this frame by the system's text input (typed characters and input-method results).</summary>
    string CommittedText { get; }

    /// <summary>The pointer in logical screen pixels, origin bottom-left, y up.</summary>
    Vector2 PointerPosition { get; }

    /// <summary>False until the pointer has been seen over the window, and after it leaves.</summary>
    bool PointerPresent { get; }

    /// <summary>0 = left, 1 = right, 2 = middle.</summary>
    bool GetPointerButton(int button);

    bool GetPointerButtonDown(int button);

    bool GetPointerButtonUp(int button);

    /// <summary>Wheel notches turned this frame; positive is up.</summary>
    float WheelDelta { get; }

    IClipboard Clipboard { get; }
}
