/*
 * Tests an open dropdown as a popup that takes input away from the UI beneath it. Opening it
 * places a blocker and the option list under UIRoot, outside the dropdown's own branch. The tests
 * open it with the driver, then close it by an outside click or Escape, or pick an option after
 * scrolling.
 */
using Cindervale.Engine.Input;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class DropdownTests : UITest
{
    [Fact]
    public void AnOutsideClickClosesTheListAndReachesNothingBelow()
    {
        var canvas = NewCanvas();
        var dropdown = NewDropdown(canvas.Transform, 0f, "a", "b", "c");
        var below = NewButton("Below", canvas.Transform, y: -400f);
        int clicks = 0;
        below.OnClick.AddListener(() => clicks++);

        Driver.Click(dropdown);
        Assert.True(dropdown.IsExpanded);
        Assert.Contains("covered by UIRoot/Blocker", Assert.Throws<UITestException>(() => Driver.Click(below)).Reason);

        // The driver refuses a covered target, so the click goes through scripted input, with a
        // frame each for press and release.
        Scripted.SetPointer(Centre(below.GameObject.RectTransform!));
        Scripted.PointerDown();
        World.Step();
        Scripted.PointerUp();
        World.Step();

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, clicks);
        Assert.Null(Driver.Find("UIRoot/Blocker"));
        Driver.Click(below);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void EscapeClosesTheListAndIsConsumed()
    {
        var dropdown = NewDropdown(NewCanvas().Transform, 0f, "a", "b");
        Driver.Click(dropdown);

        Scripted.Tap(Key.Escape);
        World.Step();

        Assert.False(dropdown.IsExpanded);
        // The tap that closed the list must look unpressed to game code in that same frame; with
        // no list open, a later tap gets through.
        Assert.False(World.Input.GetKeyDown(Key.Escape));
        Scripted.Tap(Key.Escape);
        World.Step();
        World.Step();
        Scripted.Tap(Key.Escape);
        World.Step();
        Assert.True(World.Input.GetKeyDown(Key.Escape));
    }

    [Fact]
    public void TheListSitsOnTheTopLayerAndALongListScrolls()
    {
        var canvas = NewCanvas();
        var options = Enumerable.Range(0, 20).Select(i => "option " + i).ToArray();
        var dropdown = NewDropdown(canvas.Transform, 0f, options);
        var picked = new List<int>();
        dropdown.OnValueChanged.AddListener(picked.Add);
        var modal = NewCanvas("Modal", sortingOrder: 100);
        modal.GameObject.SetActive(false);

        Driver.Click(dropdown);
        var popup = Driver.Find("UIRoot/Dropdown List")!;
        Assert.Equal(Dropdown.PopupSortingOrder, popup.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(new Vector2(200f, 8 * 40f), popup.RectTransform!.Rect.Size);
        Assert.Contains("fully clipped", Assert.Throws<UITestException>(() => Driver.Click("UIRoot/Dropdown List/Viewport/Content/Item 15")).Reason);

        Driver.Scroll("UIRoot/Dropdown List", -5f);
        // Twenty rows of 40 make 800, of which 320 show, leaving 480 to scroll. Five notches move
        // 300; five more would reach 600 and stop at 480, where Item 15 at 600..640 is visible.
        Assert.Equal(1f - 300f / 480f, dropdown.PopupScroll!.VerticalNormalizedPosition, 5);
        Driver.Scroll("UIRoot/Dropdown List", -5f);
        Assert.Equal(0f, dropdown.PopupScroll!.VerticalNormalizedPosition);
        Driver.Click("UIRoot/Dropdown List/Viewport/Content/Item 15");

        Assert.Equal([15], picked);
        Assert.Equal("option 15", dropdown.CaptionText!.Content);
    }
}
