using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Input;

/// <summary>
/// Input driven by a test script. Every call applies at the next frame's latch; a <see cref="Tap"/> presses at
/// the next latch and releases at the one after, so the key reads as held for exactly one frame.
/// </summary>
public sealed class ScriptedInput : QueuedInput
{
    private readonly MemoryClipboard _clipboard;
    private readonly List<Key> _tapsToRelease = [];
    private readonly List<Key> _releasing = [];

    public ScriptedInput()
        : this(new MemoryClipboard())
    {
    }

    private ScriptedInput(MemoryClipboard clipboard)
        : base(clipboard)
    {
        _clipboard = clipboard;
    }

    /// <summary>The clipboard's text; a paste reads it.</summary>
    public string? ClipboardText
    {
        get => _clipboard.Text;
        set => _clipboard.Text = value;
    }

    public void Hold(Key key) => PressKey(key);

    public void Release(Key key) => ReleaseKey(key);

    public void Tap(Key key)
    {
        PressKey(key);
        _tapsToRelease.Add(key);
    }

    /// <summary>A system key repeat of a held key.</summary>
    public void Repeat(Key key) => RepeatKey(key);

    public void SetPointer(Vector2 position) => MovePointer(position);

    public void PointerDown(int button = 0) => PressButton(button);

    public void PointerUp(int button = 0) => ReleaseButton(button);

    public void Wheel(float notches) => TurnWheel(notches);

    public void Type(string text) => CommitText(text);

    public override void Latch()
    {
        _releasing.AddRange(_tapsToRelease);
        _tapsToRelease.Clear();
        base.Latch();
        foreach (var key in _releasing)
        {
            ReleaseKey(key);
        }

        _releasing.Clear();
    }
}
