/*
 * Checks the driver through which UI tests find and click widgets by path and print the tree, by
 * comparing its answers with small trees built from the UITest helpers.
 */
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class UITestDriverTests : UITest
{
    [Fact]
    public void PathsNameObjectsFromARootAndIndexSiblingsOfOneName()
    {
        var canvas = NewCanvas();
        var tip = NewRect("TiShi", canvas.Transform, 100f, 100f);
        var first = NewButton("Button", tip, x: -300f);
        NewButton("Button", tip).GameObject.SetActive(false);
        var third = NewButton("Button", tip, x: 300f);
        int clicks = 0;
        // The listeners add 1 and 10, so a total of 10 proves that the third button alone was
        // clicked, once.
        first.OnClick.AddListener(() => clicks += 1);
        third.OnClick.AddListener(() => clicks += 10);

        Assert.Same(first.GameObject, Driver.Find("UIRoot/TiShi/Button"));
        // Indexes count from 0 and include the inactive sibling, so the third Button is [2] and
        // [3] finds nothing.
        Assert.Same(third.GameObject, Driver.Find("UIRoot/TiShi/Button[2]"));
        Assert.Null(Driver.Find("UIRoot/TiShi/Button[3]"));
        Driver.Click("UIRoot/TiShi/Button[2]");
        Assert.Equal(10, clicks);

        var missing = Assert.Throws<UITestException>(() => Driver.Click("UIRoot/Nope"));
        Assert.Contains("No object at \"UIRoot/Nope\"", missing.Message);
        Assert.Contains("Button [inactive]", missing.TreeDump);
    }

    [Fact]
    public void TheDumpShowsEachNodeWithItsKeyState()
    {
        var canvas = NewCanvas();
        var label = NewText("Title", canvas.Transform, "背包", 200f, 40f);
        label.RectTransform!.AnchoredPosition = new Cindervale.Engine.Mathematics.Vector2(100f, 0f);
        var bar = NewImage("Bar", canvas.Transform, 100f, 10f);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.5f;
        NewButton("Close", canvas.Transform).Interactable = false;
        Layout();

        var lines = Driver.Dump(canvas.GameObject).Split('\n');

        Assert.StartsWith("UIRoot [active] RectTransform(rect (0, 0, 1920, 1080)), Canvas(ScreenSpaceOverlay, order 0)", lines[0]);
        // The canvas centre is (960, 540). Moved 100 to the right, a 200 × 40 rectangle has its
        // corner at 960 + 100 - 100 = 960 and 540 - 20 = 520.
        Assert.Equal("  Title [active] RectTransform(rect (960, 520, 200, 40)), Text(\"背包\", #ffffffff)", lines[1]);
        Assert.Equal("  Bar [active] RectTransform(rect (910, 535, 100, 10)), Image(#ffffffff, no sprite, fill 0.5)", lines[2]);
        Assert.Contains("Button(not interactable)", lines[3]);
    }
}
