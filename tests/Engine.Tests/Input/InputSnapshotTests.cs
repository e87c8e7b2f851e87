/*
 * Checks the input snapshot that game code reads through World.Input. Calls on Scripted only queue
 * input; the next World.Step latches it, and the values then hold for that frame. Held state lasts
 * until a release, while edges, key events, typed text and wheel movement are gone a frame later.
 * One test gives a text field the focus and shows that keys and text go to it while the pointer
 * stays readable.
 */
using Cindervale.Engine.Input;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Tests.UI;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.Input;

public class InputSnapshotTests : UITest
{
    /// <summary>
    /// Two keys for the same direction count once, so A with LeftArrow gives -1 and not -2.
    /// Opposite keys cancel even across the two sets, as UpArrow with S does.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], 0f, 0f)]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.LeftArrow }, -1f, 0f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.A, Key.LeftArrow }, -1f, 0f)]
    [InlineData(new[] { Key.W, Key.RightArrow }, 1f, 1f)]
    [InlineData(new[] { Key.S, Key.DownArrow, Key.D }, 1f, -1f)]
    [InlineData(new[] { Key.UpArrow, Key.S }, 0f, 0f)]
    public void AxesComeFromArrowsAndWasdAndOppositeKeysCancel(Key[] held, float horizontal, float vertical)
    {
        foreach (var key in held)
        {
            Scripted.Hold(key);
        }

        World.Step();

        Assert.Equal(horizontal, World.Input.GetAxisRaw("Horizontal"));
        Assert.Equal(vertical, World.Input.GetAxisRaw("Vertical"));
        // GetAxis matches the raw value on the very first frame, so no smoothing ramps it up.
        Assert.Equal(horizontal, World.Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void ScriptedCallsApplyAtTheNextLatchAndEdgesLastOneFrame()
    {
        Scripted.Hold(Key.Space);
        // Still false: a scripted call does not touch the snapshot before the next Step.
        Assert.False(World.Input.GetKey(Key.Space));

        World.Step();
        Assert.True(World.Input.GetKey(Key.Space));
        Assert.True(World.Input.GetKeyDown(Key.Space));

        // The second frame separates state from edge: the key is still held, but its down edge has
        // passed.
        World.Step();
        Assert.True(World.Input.GetKey(Key.Space));
        Assert.False(World.Input.GetKeyDown(Key.Space));

        Scripted.Release(Key.Space);
        World.Step();
        Assert.False(World.Input.GetKey(Key.Space));
        Assert.True(World.Input.GetKeyUp(Key.Space));

        World.Step();
        Assert.False(World.Input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void TapHoldsTheKeyForExactlyOneFrame()
    {
        // One call covers two frames: the press, with its down edge, is latched by the first Step
        // and the release by the second, with no Release call needed.
        Scripted.Tap(Key.E);
        World.Step();
        Assert.True(World.Input.GetKeyDown(Key.E));
        Assert.True(World.Input.GetKey(Key.E));

        World.Step();
        Assert.False(World.Input.GetKey(Key.E));
        Assert.True(World.Input.GetKeyUp(Key.E));
    }

    [Fact]
    public void KeyEventsKeepTheirOrderRepeatsAndModifiers()
    {
        Scripted.Hold(Key.LeftControl);
        Scripted.Hold(Key.V);
        Scripted.Repeat(Key.V);
        Scripted.Release(Key.V);
        Scripted.Repeat(Key.B); // not held: no repeat
        World.Step();

        // V goes down, repeats and comes up within one frame, and all three events survive in call
        // order. The third argument is true throughout because LeftControl is held, its own Down
        // event included.
        Assert.Equal(
            new[]
            {
                new KeyEvent(Key.LeftControl, KeyEventKind.Down, true, false),
                new KeyEvent(Key.V, KeyEventKind.Down, true, false),
                new KeyEvent(Key.V, KeyEventKind.Repeat, true, false),
                new KeyEvent(Key.V, KeyEventKind.Up, true, false),
            },
            World.Input.KeyEvents);
        // The events belong to one frame, so a Step without new input empties the list although
        // LeftControl is still held.
        World.Step();
        Assert.Empty(World.Input.KeyEvents);
    }

    [Fact]
    public void TextPointerWheelAndClipboardAreLatchedPerFrame()
    {
        Assert.False(World.Input.PointerPresent);
        Scripted.Type("ab");
        Scripted.Type("中");
        Scripted.SetPointer(new Vector2(10f, 20f));
        Scripted.PointerDown(1);
        Scripted.Wheel(1f);
        Scripted.Wheel(-3f);
        Scripted.ClipboardText = "copied";
        World.Step();

        // Several calls before one Step add up: the two texts are joined in order, and the wheel
        // gives 1 - 3 = -2.
        Assert.Equal("ab中", World.Input.CommittedText);
        Assert.True(World.Input.PointerPresent);
        Assert.Equal(new Vector2(10f, 20f), World.Input.PointerPosition);
        Assert.True(World.Input.GetPointerButtonDown(1));
        Assert.True(World.Input.GetPointerButton(1));
        Assert.False(World.Input.GetPointerButton(0));
        Assert.Equal(-2f, World.Input.WheelDelta);
        Assert.Equal("copied", World.Input.Clipboard.GetText());

        // Text and wheel movement reset without being asked to, while the button needs an explicit
        // release, which shows up as an edge for this frame.
        Scripted.PointerUp(1);
        World.Step();
        Assert.Equal(string.Empty, World.Input.CommittedText);
        Assert.Equal(0f, World.Input.WheelDelta);
        Assert.True(World.Input.GetPointerButtonUp(1));
        Assert.False(World.Input.GetPointerButton(1));
    }

    [Fact]
    public void AnUnknownAxisReadsZeroWithOneWarning()
    {
        World.Step();
        Assert.Equal(0f, World.Input.GetAxisRaw("Jump"));
        Assert.Equal(0f, World.Input.GetAxis("Jump"));
        // Both reads return 0, yet one warning is logged for the name, so polling a misspelt axis
        // each frame does not flood the log.
        Assert.Single(LogRecorder.Warnings, w => w.Message.Contains("\"Jump\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AFocusedTextFieldHidesKeysAndAxesFromGameCodeButNotThePointer()
    {
        var canvas = NewCanvas();
        var field = NewImage("Name", canvas.Transform, 300f, 60f).GameObject.AddComponent<InputField>();
        Scripted.Hold(Key.W);
        Scripted.Hold(Key.D);
        Scripted.SetPointer(new Vector2(5f, 6f));
        World.Step();
        Assert.Equal(1f, World.Input.GetAxisRaw("Vertical"));

        // Focus acts at once: the held W and D read as released without another Step. The same
        // reads gave values just before.
        field.ActivateInputField();
        Assert.Equal(0f, World.Input.GetAxisRaw("Vertical"));
        Assert.Equal(0f, World.Input.GetAxisRaw("Horizontal"));
        Assert.False(World.Input.GetKey(Key.W));
        Scripted.Tap(Key.A);
        Scripted.Type("wasd");
        World.Step();
        Assert.False(World.Input.GetKeyDown(Key.A));
        Assert.Empty(World.Input.KeyEvents);
        Assert.Equal(string.Empty, World.Input.CommittedText);
        Assert.Equal(new Vector2(5f, 6f), World.Input.PointerPosition);
        // The typed text reached the field, while the snapshot kept CommittedText empty so that
        // game code does not react to it as well.
        Assert.Equal("wasd", field.Text);

        // W and D stayed held beneath the focus, so the axes return without new presses. The Step
        // matters because an A still down would cancel D and leave Horizontal at 0.
        field.DeactivateInputField();
        World.Step(); // the tapped A goes up
        Assert.Equal(1f, World.Input.GetAxisRaw("Horizontal"));
    }
}
