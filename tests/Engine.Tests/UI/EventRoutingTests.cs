/*
 * Follows pointer input from the raycast to the handlers that receive it: which element is hit,
 * who gets down, up, exit and click, and when a press turns into a drag. Driver calls refuse a
 * target that a user could not reach and give the reason, whereas Scripted input followed by
 * World.Step delivers the pointer to whatever lies there. Tests count clicks or log events through
 * listeners, so an event that must not arrive shows up as a wrong count or sequence. NewList
 * builds the scroll view shared by the drag tests.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class EventRoutingTests : UITest
{
    [Fact]
    public void HiddenCoveredClippedAndNonInteractableButtonsAreRefused()
    {
        var canvas = NewCanvas();
        var button = NewButton("Button_L", canvas.Transform);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Each obstacle is removed before the next is added, so every refusal has one cause and
        // its reason text can be checked alone.
        button.GameObject.SetActive(false);
        Assert.Contains("not active in the hierarchy", Assert.Throws<UITestException>(() => Driver.Click(button)).Reason);
        button.GameObject.SetActive(true);

        button.Interactable = false;
        var refused = Assert.Throws<UITestException>(() => Driver.Click("UIRoot/Button_L"));
        Assert.Contains("not interactable", refused.Reason);
        Assert.Contains("Button_L [active]", refused.TreeDump);
        button.Interactable = true;

        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Assert.Contains("canvas group", Assert.Throws<UITestException>(() => Driver.Click(button)).Reason);
        // TryClick reports the refusal by returning false, where the driver throws; neither may
        // reach the listener.
        Assert.False(button.TryClick());
        group.Interactable = true;

        var modal = NewCanvas("Modal", sortingOrder: 10);
        var blocker = NewImage("Blocker", modal.Transform, 0f, 0f);
        // Stretching gives the zero-sized image the whole canvas. Its colour is fully transparent,
        // which shows that visibility does not decide whether an image blocks the pointer.
        Stretch(blocker.RectTransform!);
        blocker.Color = Color.clear;
        Assert.Contains("covered by Modal/Blocker", Assert.Throws<UITestException>(() => Driver.Click(button)).Reason);
        modal.GameObject.SetActive(false);

        var mask = NewRect("Mask", canvas.Transform, 100f, 100f, -800f);
        mask.GameObject.AddComponent<RectMask2D>();
        // The mask covers y 490..590 and the row, 300 higher, y 820..860, so no part of it is left
        // to click. The raycast below must agree and find nothing at the row's centre.
        var hiddenRow = NewButton("Row", mask, 100f, 40f, 0f, 300f);
        Assert.Contains("fully clipped", Assert.Throws<UITestException>(() => Driver.Click(hiddenRow)).Reason);
        Layout();
        Assert.Null(World.EventSystem.RaycastAt(Centre(hiddenRow.GameObject.RectTransform!)));

        // None of the refused attempts ran the listener. The driver's click and TryClick then add
        // one each, which gives 2.
        Assert.Equal(0, clicks);
        Driver.Click(button);
        Assert.True(button.TryClick());
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AModalLayerStopsRealPointerClicksAndANonInteractableButtonStillBlocks()
    {
        var canvas = NewCanvas();
        var below = NewButton("Below", canvas.Transform);
        int belowClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        var dialog = NewCanvas("Dialog", sortingOrder: 5);
        // Both buttons are centred, so one point lies over both. The disabled one on the higher
        // layer must swallow the click without running its own listener.
        var greyed = NewButton("Greyed", dialog.Transform);
        greyed.Interactable = false;
        int greyedClicks = 0;
        greyed.OnClick.AddListener(() => greyedClicks++);

        ClickWithFrames(Centre(below.GameObject.RectTransform!));

        Assert.Equal(0, belowClicks);
        Assert.Equal(0, greyedClicks);
        var quad = World.UI.BuildDrawLists().Single(l => l.Canvas == dialog).Commands[0];
        Assert.Equal(Selectable.DisabledColor, quad.Color);
    }

    [Fact]
    public void AGroupThatStopsRaycastsLetsThePointerThroughAndWorldCanvasesAreNeverHit()
    {
        var canvas = NewCanvas();
        var below = NewButton("Below", canvas.Transform);
        var fading = NewCanvas("Fading", sortingOrder: 5);
        NewImage("Veil", fading.Transform, 1920f, 1080f);
        var group = fading.GameObject.AddComponent<CanvasGroup>();
        // Order 50 and a size of 5000 would put the bubble over everything if world-space canvases
        // took part in the raycast.
        var world = NewCanvas("Bubble", sortingOrder: 50);
        world.RenderMode = RenderMode.WorldSpace;
        var bubble = NewImage("Speech", world.Transform, 5000f, 5000f);
        int clicks = 0;
        below.OnClick.AddListener(() => clicks++);

        Assert.Contains("covered by Fading/Veil", Assert.Throws<UITestException>(() => Driver.Click(below)).Reason);
        // Only the group's raycast flag changes; the veil stays active and on top, yet the same
        // click now goes through.
        group.BlocksRaycasts = false;
        Driver.Click(below);

        Assert.Equal(1, clicks);
        Assert.NotEqual(bubble.GameObject, World.EventSystem.RaycastAt(new Vector2(960f, 540f)));
    }

    [Fact]
    public void AClickNeedsTheReleaseOverThePressedButtonAndCaptureSendsItsUpAndExit()
    {
        var canvas = NewCanvas();
        var a = NewButton("A", canvas.Transform, x: -300f);
        var b = NewButton("B", canvas.Transform, x: 300f);
        var log = new List<string>();
        a.OnClick.AddListener(() => log.Add("A click"));
        b.OnClick.AddListener(() => log.Add("B click"));
        a.OnPointerDown.AddListener(_ => log.Add("A down"));
        a.OnPointerUp.AddListener(_ => log.Add("A up"));
        a.OnPointerExit.AddListener(_ => log.Add("A exit"));
        b.OnPointerUp.AddListener(_ => log.Add("B up"));

        Scripted.SetPointer(Centre(a.GameObject.RectTransform!));
        Scripted.PointerDown();
        World.Step();
        // Moving to B while the button is held sends A its exit, and the release still goes to A
        // because A took the press. B logs no up, and neither button clicks since press and
        // release were over different ones.
        Scripted.SetPointer(Centre(b.GameObject.RectTransform!));
        World.Step();
        Scripted.PointerUp();
        World.Step();

        Assert.Equal(["A down", "A exit", "A up"], log);

        log.Clear();
        ClickWithFrames(Centre(a.GameObject.RectTransform!));
        // With the pointer staying on A there is no exit, and up arrives before the click. The
        // pointer is left on A, which the next assertion relies on.
        Assert.Equal(["A down", "A up", "A click"], log);
        Assert.True(World.EventSystem.IsPointerOverUI);
        Scripted.SetPointer(new Vector2(5f, 5f));
        World.Step();
        Assert.False(World.EventSystem.IsPointerOverUI);
    }

    [Fact]
    public void APressThatBecomesADragScrollsTheListAndDoesNotClick()
    {
        var (scroll, rows) = NewList(rowCount: 10);
        int clicks = 0;
        var log = new List<string>();
        rows[0].OnClick.AddListener(() => clicks++);
        rows[0].OnPointerUp.AddListener(_ => log.Add("up"));
        rows[0].OnPointerExit.AddListener(_ => log.Add("exit"));

        // A move of 6 stays below the drag threshold, so it still counts as a click and leaves the
        // list at the top.
        Driver.Drag(rows[0], new Vector2(0f, 6f));
        Assert.Equal(1, clicks);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        log.Clear();
        // Past the threshold while still over the row: the row lets go, and the whole move scrolls.
        Driver.Drag(rows[0], new Vector2(3f, 45f), moves: 3);
        Assert.Equal(1, clicks);
        Assert.Equal(["up", "exit"], log);
        // Content 1000 high in a 300 viewport.
        Assert.Equal(new Vector2(0f, 45f), scroll.Content!.AnchoredPosition);
        Assert.Equal(1f - 45f / 700f, scroll.VerticalNormalizedPosition, 5);

        // The scroll range is 1000 - 300 = 700, so a move of 5000 is clamped there.
        Driver.Drag(rows[0], new Vector2(0f, 5000f));
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
        Assert.Equal(new Vector2(0f, 700f), scroll.Content.AnchoredPosition);
    }

    [Fact]
    public void ADragOnlyGoesToAScrollViewThatMovesThatWay()
    {
        var (scroll, rows) = NewList(rowCount: 10);
        // NewList already turns horizontal scrolling off, so now neither axis can move. The 100
        // drag also carries the pointer off the 100-high row, hence no click.
        scroll.Vertical = false;
        int clicks = 0;
        rows[0].OnClick.AddListener(() => clicks++);

        Driver.Drag(rows[0], new Vector2(0f, 100f));

        Assert.Equal(Vector2.zero, scroll.Content!.AnchoredPosition);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void HeldButtonsRepeatOnTheClockAndStopOnExit()
    {
        var canvas = NewCanvas();
        var button = NewButton("ShengJiButton", canvas.Transform);
        var repeat = button.GameObject.AddComponent<HoldToRepeat>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        World.Step();

        // 64 frames of 1/64 s: held past 0.3 s from frame 20, a repeat every 7th frame from frame 26 on.
        Driver.Hold(button, 1f);
        // Counting adds 1/64 s from frame 20, and the seventh addition, 0.109, is the first to
        // reach 0.1. The timer then restarts at zero, giving repeats at frames 26, 33, 40, 47, 54
        // and 61.
        Assert.Equal(6, repeat.Repeats);
        Assert.Equal(1, clicks);

        Driver.PointerDown(button);
        // Half a second is 32 frames, enough for the repeat at frame 26 but not for the one at 33.
        Driver.Advance(0.5f);
        Assert.Equal(7, repeat.Repeats);
        // Leaving the button ends the repeating although the pointer is still down, and the
        // release outside adds no click.
        World.EventSystem.MovePointer(new Vector2(5f, 5f));
        Driver.Advance(1f);
        Driver.PointerUp();
        Assert.Equal(7, repeat.Repeats);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ASliderKeepsThePointerOutsideItsRectangle()
    {
        var slider = NewSlider(NewCanvas().Transform, 0f);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        Driver.Drag(slider, new Vector2(1000f, 0f));
        Assert.Equal(1f, slider.Value);

        Driver.Drag(slider, new Vector2(-120f, 400f));
        // The value follows the pointer's position and not its previous value: 120 left of the
        // middle takes 0.3 from 0.5, whatever the 1 before. The 400 upwards has no effect.
        Assert.Equal(0.2f, slider.Value, 5);
        Assert.Equal(0.2f, values[^1], 5);

        // After the release the slider no longer holds the pointer, so moving it to the far corner
        // changes nothing.
        World.EventSystem.MovePointer(new Vector2(0f, 0f));
        Assert.Equal(0.2f, slider.Value, 5);
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOthersStillRun()
    {
        var button = NewButton("Button", NewCanvas().Transform);
        int after = 0;
        // The throwing listener is added first, so the second one's count proves that the
        // exception did not end the round.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => after++);
        ExpectLog(LogLevel.Error, "boom");

        Driver.Click(button);

        Assert.Equal(1, after);
    }

    private void ClickWithFrames(Vector2 point)
    {
        Scripted.SetPointer(point);
        Scripted.PointerDown();
        // A frame runs between press and release so that the two are processed as separate events.
        World.Step();
        Scripted.PointerUp();
        World.Step();
    }

    /// <summary>A 400 × 300 scroll view with rows of 100, each a button, in content 100 × rows high.</summary>
    private (ScrollRect Scroll, Button[] Rows) NewList(int rowCount)
    {
        var canvas = NewCanvas();
        var view = NewImage("List", canvas.Transform, 400f, 300f);
        view.GameObject.AddComponent<RectMask2D>();
        var content = World.CreateUIObject("Content", view.Transform).RectTransform!;
        // Anchored along the view's top edge with a top pivot, the content takes the view's width,
        // and its anchored y equals the distance scrolled: 0 at the top, 700 at the end for ten
        // rows.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, rowCount * 100f);
        var rows = new Button[rowCount];
        for (int i = 0; i < rowCount; i++)
        {
            rows[i] = NewButton("Row" + i, content, 400f, 100f);
            var rt = rows[i].GameObject.RectTransform!;
            rt.AnchorMin = new Vector2(0.5f, 1f);
            rt.AnchorMax = new Vector2(0.5f, 1f);
            // Rows hang from the content's top by their centres: row 0 at -50, row 1 at -150, so
            // they touch without gaps.
            rt.AnchoredPosition = new Vector2(0f, -50f - 100f * i);
        }

        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        return (scroll, rows);
    }
}
