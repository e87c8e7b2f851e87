/*
 * Checks how toggles, sliders and dropdowns hold their values and tell listeners about changes.
 * Each test builds widgets with the UITest helpers, changes them through properties or through
 * Driver clicks, and then reads back the value and whatever depends on it, such as a caption or
 * anchors. Listeners append to lists, so both the number and the order of notifications can be
 * checked.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class WidgetValueTests : UITest
{
    [Fact]
    public void SetWithoutNotifyFiresNothingAndUserChangesFireOnce()
    {
        var canvas = NewCanvas();
        var toggle = NewImage("Toggle", canvas.Transform, 60f, 60f, -400f).GameObject.AddComponent<Toggle>();
        var slider = NewSlider(canvas.Transform, 0f);
        var dropdown = NewDropdown(canvas.Transform, 400f, "a", "b", "c");
        var toggles = new List<bool>();
        var sliders = new List<float>();
        var dropdowns = new List<int>();
        toggle.OnValueChanged.AddListener(toggles.Add);
        slider.OnValueChanged.AddListener(sliders.Add);
        dropdown.OnValueChanged.AddListener(dropdowns.Add);

        toggle.SetIsOnWithoutNotify(true);
        slider.SetValueWithoutNotify(0.8f);
        dropdown.SetValueWithoutNotify(2);
        Assert.True(toggle.IsOn);
        Assert.Equal(0.8f, slider.Value);
        Assert.Equal("c", dropdown.CaptionText!.Content);
        Assert.Empty(toggles);
        Assert.Empty(sliders);
        Assert.Empty(dropdowns);

        // The toggle was silently switched on, so a click turns it off. The slider is clicked at
        // its middle, which gives 0.5. The dropdown's first click opens the list, and the click on
        // Item 1 picks "b" and closes it.
        Driver.Click(toggle);
        Driver.Click(slider);
        Driver.Click(dropdown);
        Driver.Click("UIRoot/Dropdown List/Viewport/Content/Item 1");

        Assert.Equal([false], toggles);
        Assert.Equal([0.5f], sliders);
        Assert.Equal([1], dropdowns);
        Assert.Equal("b", dropdown.CaptionText.Content);
        Assert.False(dropdown.IsExpanded);

        // Setting the value a widget already has notifies nobody.
        toggle.IsOn = false;
        slider.Value = 0.5f;
        dropdown.Value = 1;
        Assert.Single(toggles);
        Assert.Single(sliders);
        Assert.Single(dropdowns);
    }

    [Fact]
    public void AToggleGroupKeepsOneOnUnlessItMaySwitchOff()
    {
        var canvas = NewCanvas();
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var t = NewImage("T" + i, canvas.Transform, 60f, 60f, i * 100f).GameObject.AddComponent<Toggle>();
            t.Group = group;
            return t;
        }).ToArray();
        // Switched on before any listener is attached, so this change stays out of the recorded
        // list.
        toggles[0].IsOn = true;
        var changes = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // Each listener needs its own copy: the loop variable is shared, and all of them would
            // report 3 by the time they run.
            int index = i;
            toggles[i].OnValueChanged.AddListener(on => changes.Add($"{index}:{on}"));
        }

        Driver.Click(toggles[1]);
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        // The order matters: the toggle that loses its place reports before the one that takes it.
        Assert.Equal(["0:False", "1:True"], changes);

        Driver.Click(toggles[1]);
        Assert.True(toggles[1].IsOn);

        group.AllowSwitchOff = true;
        Driver.Click(toggles[1]);
        Assert.False(group.AnyTogglesOn());
    }

    /// <summary>
    /// Ties go to the even neighbour, so 2.5 gives 2 but 3.5 gives 4. Values outside 0 to 10 end at
    /// the nearer limit.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(3.4f, 3f)]
    [InlineData(11f, 10f)]
    [InlineData(-1f, 0f)]
    public void WholeNumberSlidersClampAndRoundHalfToEven(float set, float value)
    {
        var slider = NewSlider(NewCanvas().Transform, 0f);
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;

        slider.Value = set;

        Assert.Equal(value, slider.Value);
    }

    [Fact]
    public void TheFillAndHandleFollowTheValue()
    {
        var slider = NewSlider(NewCanvas().Transform, 0f);
        slider.Value = 0.25f;

        Assert.Equal(new Vector2(0f, 0f), slider.FillRect!.AnchorMin);
        Assert.Equal(new Vector2(0.25f, 1f), slider.FillRect.AnchorMax);
        Assert.Equal(new Vector2(0.25f, 0f), slider.HandleRect!.AnchorMin);

        slider.Direction = SliderDirection.RightToLeft;
        // Right to left, the fill grows from the right edge: at 0.25 it spans from 1 - 0.25 = 0.75
        // to 1.
        Assert.Equal(new Vector2(0.75f, 0f), slider.FillRect.AnchorMin);
        Assert.Equal(new Vector2(1f, 1f), slider.FillRect.AnchorMax);
    }

    [Fact]
    public void DropdownOptionsCanBeRebuiltAtRunTime()
    {
        var dropdown = NewDropdown(NewCanvas().Transform, 0f, "a", "b", "c");
        dropdown.Value = 2;

        dropdown.ClearOptions();
        Assert.Equal(0, dropdown.Value);
        Assert.Equal(string.Empty, dropdown.CaptionText!.Content);

        dropdown.AddOptions(["x", "y"]);
        // Two options leave 1 as the highest index, so 5 is clamped to 1 and the caption shows
        // "y".
        dropdown.Value = 5;
        Assert.Equal(1, dropdown.Value);
        Assert.Equal("y", dropdown.CaptionText.Content);
    }
}
