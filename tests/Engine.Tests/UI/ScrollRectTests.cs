/*
 * Checks scrolling by wheel, by drag and by normalized position, including the clamping at both
 * ends. NewScroll builds a view 300 high with content pinned to its top, so the content's anchored
 * y is the distance scrolled and its limit is content height minus 300. One test nests a vertical
 * view in a horizontal one to see which of them takes a gesture.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class ScrollRectTests : UITest
{
    [Fact]
    public void TheWheelScrollsSixtyUnitsANotchClampedWithoutOvershoot()
    {
        var (scroll, content) = NewScroll(contentHeight: 500f);
        var seen = new List<Vector2>();
        scroll.OnValueChanged.AddListener(seen.Add);

        Driver.Scroll(scroll, -1f);
        Assert.Equal(new Vector2(0f, 60f), content.AnchoredPosition);
        // Eleven notches would be 660, but the range is 500 − 300 = 200, so the content stops
        // there and the normalized position is 0.
        Driver.Scroll(scroll, -10f);
        Assert.Equal(new Vector2(0f, 200f), content.AnchoredPosition);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
        Driver.Scroll(scroll, 100f);
        Assert.Equal(Vector2.zero, content.AnchoredPosition);

        // One notification per scroll, with 1 at the top and 0 at the bottom; 60 of 200 reads as
        // 0.7.
        Assert.Equal([1f - 60f / 200f, 0f, 1f], seen.Select(v => v.y));
    }

    [Fact]
    public void ContentSmallerThanTheViewStaysAtTheTopAndShrinkingContentIsReclamped()
    {
        var (scroll, content) = NewScroll(contentHeight: 500f);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(new Vector2(0f, 200f), content.AnchoredPosition);

        content.SizeDelta = new Vector2(0f, 100f);
        // The position left over from the taller content is corrected during the step, not by the
        // size assignment. With no range left, the normalized position reads 1.
        World.Step();
        Assert.Equal(Vector2.zero, content.AnchoredPosition);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        Driver.Scroll(scroll, -3f);
        Driver.Drag(scroll, new Vector2(0f, 200f));
        Assert.Equal(Vector2.zero, content.AnchoredPosition);
    }

    [Fact]
    public void NestedScrollViewsShareDragsByDirectionAndTheWheelGoesToTheVerticalOne()
    {
        var (outer, outerContent) = NewScroll(contentHeight: 900f);
        // Turns the vertical view into a horizontal one. Its content becomes 1000 wide in a
        // 400-wide view, which leaves 600 to scroll.
        outer.Vertical = false;
        outer.Horizontal = true;
        outerContent.AnchorMin = Vector2.zero;
        outerContent.AnchorMax = new Vector2(0f, 1f);
        outerContent.SizeDelta = new Vector2(1000f, 0f);
        var innerRect = NewRect("Inner", outerContent, 200f, 300f, 100f);
        innerRect.AnchorMin = new Vector2(0f, 0.5f);
        innerRect.AnchorMax = new Vector2(0f, 0.5f);
        innerRect.Pivot = new Vector2(0f, 0.5f);
        innerRect.GameObject.AddComponent<Image>();
        var inner = innerRect.GameObject.AddComponent<ScrollRect>();
        inner.Horizontal = false;
        inner.GameObject.AddComponent<RectMask2D>();
        var innerContent = NewRect("InnerContent", inner.Transform, 200f, 1000f);
        // Anchors and pivot at the top make an anchored y of 0 the scrolled-to-top state. The
        // inner range is 1000 − 300 = 700, so none of the moves below is clamped.
        innerContent.AnchorMin = new Vector2(0.5f, 1f);
        innerContent.AnchorMax = new Vector2(0.5f, 1f);
        innerContent.Pivot = new Vector2(0.5f, 1f);
        innerContent.AnchoredPosition = Vector2.zero;
        inner.Content = innerContent;
        Layout();

        Driver.Drag(inner, new Vector2(0f, 100f));
        Assert.Equal(new Vector2(0f, 100f), innerContent.AnchoredPosition);
        // The drag starts on the inner view, which does not scroll sideways, so the outer one has
        // to take it while the inner content stays put.
        Driver.Drag(inner, new Vector2(-150f, 0f));
        Assert.Equal(-150f, outerContent.AnchoredPosition.x);
        Assert.Equal(new Vector2(0f, 100f), innerContent.AnchoredPosition);

        Driver.Scroll(inner, -1f);
        Assert.Equal(new Vector2(0f, 160f), innerContent.AnchoredPosition);
    }

    /// <summary>A 400 × 300 view at the screen centre with top-anchored content of the given height.</summary>
    private (ScrollRect Scroll, RectTransform Content) NewScroll(float contentHeight)
    {
        var view = NewImage("View", NewCanvas().Transform, 400f, 300f);
        view.GameObject.AddComponent<RectMask2D>();
        var content = World.CreateUIObject("Content", view.Transform).RectTransform!;
        // Stretches the content across the view's width, so the size delta needs a height only.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0f, 1f);
        content.SizeDelta = new Vector2(0f, contentHeight);
        content.AnchoredPosition = Vector2.zero;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        Layout();
        return (scroll, content);
    }
}
