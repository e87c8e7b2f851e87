/*
 * Holds down a button that carries OnButtonPressed and records the frames in which its callback
 * runs. Frames raises _frame before it advances the clock by 1/64 s, so an entry in _repeats names
 * the frame being run. The counter is not reset between presses, which makes the expected numbers
 * absolute within a test.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;
using Cindervale.Game.Tests.Tables;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Hud;

/// <summary>Hold-to-repeat on the 1/64 s clock: the delay, the first repeat's frame, the period, release and exit.</summary>
public sealed class HoldToRepeatTests : WorldLogTest
{
    private readonly UITestDriver _driver;
    private readonly OnButtonPressed _held;
    private readonly List<int> _repeats = [];
    private int _frame;

    public HoldToRepeatTests()
    {
        var canvas = World.CreateUIObject("Canvas");
        canvas.AddComponent<Canvas>();
        var face = World.CreateUIObject("Plus", canvas.Transform);
        face.RectTransform!.SizeDelta = new Vector2(100f, 100f);
        face.AddComponent<Image>();
        face.AddComponent<Button>();
        _held = face.AddComponent<OnButtonPressed>();
        _held.SetCallBack(() => _repeats.Add(_frame));
        _driver = new UITestDriver(World);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _frame++;
            _driver.Advance(1f / 64f);
        }
    }

    [Fact]
    public void Nothing_repeats_before_the_delay_the_first_repeat_comes_26_frames_after_the_press_then_every_7()
    {
        _driver.PointerDown(_held);
        Frames(19);
        Assert.Empty(_repeats);

        Frames(21);

        // More than 0.3 s held from frame 20 (20/64 s); the timer reaches 0.1 s after 7 frames: 26/64 s ≈ 0.41 s.
        Assert.Equal([26, 33, 40], _repeats);
    }

    [Fact]
    public void Release_and_pointer_exit_stop_the_repeats()
    {
        _driver.PointerDown(_held);
        Frames(30);
        // Sends the exit directly while the pointer is still down, so the exit alone has to stop
        // the repeat that was due at frame 33.
        _held.OnPointerExit(null!);
        Frames(30);
        _driver.PointerUp();
        Assert.Equal([26], _repeats);

        _driver.PointerDown(_held);
        Frames(30);
        _driver.PointerUp();
        Frames(30);
        // The second press comes after 60 frames and waits the full delay again: 60 + 26 = 86.
        // Time left over from the first press would bring it earlier.
        Assert.Equal([26, 86], _repeats);
    }
}
