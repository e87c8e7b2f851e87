/*
 * Feeds made-up key, character and mouse events to a DesktopInput and checks the QueuedInput it
 * fills. Key and character events gather until Frame polls a mouse state and latches, and the
 * assertions then read that frame's snapshot. xUnit builds a new instance for each test, so _input
 * starts with nothing held. Within a test the order of frames matters, since presses, releases,
 * wheel turns and pointer moves are judged against the frame before.
 */
using Cindervale.Desktop.Hosting;
using Cindervale.Desktop.Input;
using Cindervale.Engine.Input;
using Microsoft.Xna.Framework.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Cindervale.Desktop.Tests;

/// <summary>The window's events as the engine's input snapshots, one latch per frame.</summary>
public class DesktopInputTests
{
    /// <summary>
    /// Both size pairs are equal, so a window pixel is one logical unit; the pointer positions
    /// expected below rely on that.
    /// </summary>
    private static readonly Letterbox Box = Letterbox.Fit(1920, 1080, 1920, 1080);
    private readonly DesktopInput _input = new(new MemoryClipboard());

    private QueuedInput Frame(MouseState mouse, bool inWindow = true)
    {
        // Poll must come before Latch, or the mouse state would only show in the next frame's
        // snapshot.
        _input.Poll(mouse, inWindow, Box, 1080);
        _input.Queue.Latch();
        return _input.Queue;
    }

    private static MouseState Mouse(int x, int y, int wheel = 0, bool left = false) =>
        new(x, y, wheel, left ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);

    [Fact]
    public void APressHeldDownGivesTheSystemsRepeatsThenOneRelease()
    {
        _input.KeyDown(Keys.Back);
        _input.KeyDown(Keys.Back);
        _input.KeyDown(Keys.Back);
        var frame = Frame(Mouse(0, 0));
        Assert.Equal([KeyEventKind.Down, KeyEventKind.Repeat, KeyEventKind.Repeat], frame.KeyEvents.Select(e => e.Kind));
        Assert.True(frame.GetKeyDown(Key.Backspace));

        _input.KeyUp(Keys.Back);
        // The key is already up, so this second release must add no event.
        _input.KeyUp(Keys.Back);
        frame = Frame(Mouse(0, 0));
        Assert.Equal([KeyEventKind.Up], frame.KeyEvents.Select(e => e.Kind));
        Assert.False(frame.GetKey(Key.Backspace));
    }

    /// <summary>
    /// A and D cancel out (-1 + 1 = 0), and keys bound to no horizontal direction leave the axis at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { Keys.A, Keys.D }, 0f)]
    [InlineData(new[] { Keys.D }, 1f)]
    [InlineData(new[] { Keys.Left }, -1f)]
    [InlineData(new[] { Keys.LeftControl, Keys.F13 }, 0f)]
    public void KeysDriveTheAxes(Keys[] held, float horizontal)
    {
        foreach (var key in held)
        {
            _input.KeyDown(key);
        }

        Assert.Equal(horizontal, Frame(Mouse(0, 0)).GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void CommittedTextDropsControlCharactersAndKeepsSurrogatePairs()
    {
        // The emoji arrives as two chars that must be joined again, while the lone low surrogate
        // before the last c has no partner and is dropped.
        foreach (char c in "a\bb\r\t中" + char.ConvertFromUtf32(0x1F600) + "\uDC00c")
        {
            _input.Character(c);
        }

        Assert.Equal("ab中" + char.ConvertFromUtf32(0x1F600) + "c", Frame(Mouse(0, 0)).CommittedText);
        // Text belongs to one frame only, so the next latch leaves it empty.
        Assert.Equal(string.Empty, Frame(Mouse(0, 0)).CommittedText);
    }

    [Fact]
    public void TheWheelCountsNotchesOf120()
    {
        // The first frame sets the baseline. Then (240 - 0) / 120 = 2, (180 - 240) / 120 = -0.5,
        // and an unchanged total gives 0.
        Frame(Mouse(5, 5, wheel: 0));
        Assert.Equal(2f, Frame(Mouse(5, 5, wheel: 240)).WheelDelta);
        Assert.Equal(-0.5f, Frame(Mouse(5, 5, wheel: 180)).WheelDelta);
        Assert.Equal(0f, Frame(Mouse(5, 5, wheel: 180)).WheelDelta);
    }

    [Fact]
    public void ThePointerMovesOnlyWhenTheMouseDoesAndLeavesWithIt()
    {
        var frame = Frame(Mouse(100, 100));
        Assert.False(frame.PointerPresent);

        frame.MovePointer(new(500f, 500f));      // placed by the program
        // The mouse reports the same spot as before, so the placed position must survive the poll.
        frame = Frame(Mouse(100, 100));
        Assert.Equal(new(500f, 500f), frame.PointerPosition);

        frame = Frame(Mouse(0, 0, left: true));
        Assert.True(frame.PointerPresent);
        // The pointer sits at the pixel's centre and y runs upwards: x = 0 + 0.5, y = 1080 - 0.5.
        Assert.Equal(new(0.5f, 1079.5f), frame.PointerPosition);
        Assert.True(frame.GetPointerButtonDown(0));

        frame = Frame(Mouse(0, 0, left: true), inWindow: false);
        Assert.False(frame.PointerPresent);
        // Leaving the window hides the pointer but doesn't release the button, so a drag can go on
        // outside.
        Assert.True(frame.GetPointerButton(0));
    }

    [Fact]
    public void LosingFocusLetsGoOfEverythingHeld()
    {
        _input.KeyDown(Keys.W);
        Frame(Mouse(1, 1, left: true));
        // A second frame with the button down makes it held rather than newly pressed.
        Frame(Mouse(2, 2, left: true));

        _input.ReleaseAll();
        var frame = Frame(Mouse(2, 2));
        Assert.True(frame.GetKeyUp(Key.W));
        Assert.True(frame.GetPointerButtonUp(0));
        Assert.Equal(0f, frame.GetAxisRaw("Vertical"));
    }
}
