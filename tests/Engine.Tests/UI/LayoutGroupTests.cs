/*
 * Checks where vertical, horizontal and grid layout groups put their children, and which sizes
 * they report or assign. A test builds a group with NewGroup, adds children, runs a layout pass
 * and compares rectangles converted by FromTopLeft. Changes made after a pass need another one
 * before positions are read. The last test rebuilds a single content object directly to show that
 * wrapping, stacking and fitting settle in one call.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class LayoutGroupTests : UITest
{
    [Fact]
    public void AVerticalGroupStacksChildrenByTheirOwnSizesWithPaddingAndSpacing()
    {
        var group = NewGroup<VerticalLayoutGroup>(300f, 500f);
        // The arguments are left, right, top, bottom. Tops follow as 30 for A, 30 + 50 + 5 = 85
        // for B and 85 + 60 + 5 = 150 for C; the inactive child and the badge add neither height
        // nor a gap.
        group.Padding = new RectOffset(10f, 20f, 30f, 40f);
        group.Spacing = 5f;
        var a = NewRect("A", group.Transform, 100f, 50f);
        var skipped = NewRect("Hidden", group.Transform, 100f, 999f);
        skipped.GameObject.SetActive(false);
        var b = NewRect("B", group.Transform, 120f, 60f);
        var ignored = NewRect("Badge", group.Transform, 10f, 10f, 33f, 44f);
        ignored.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var c = NewRect("C", group.Transform, 80f, 70f);
        // A pivot unlike the others' shows that children are placed by their edges, not by their
        // pivots.
        c.Pivot = new Vector2(0f, 1f);

        Layout();

        Assert.Equal([(10f, 30f, 100f, 50f), (10f, 85f, 120f, 60f), (10f, 150f, 80f, 70f)], new[] { a, b, c }.Select(r => FromTopLeft(group, r)));
        Assert.Equal(new Vector2(33f, 44f), ignored.AnchoredPosition);
        Assert.Equal(30f + 50f + 5f + 60f + 5f + 70f + 40f, LayoutUtility.PreferredSize(group.GameObject.RectTransform!, 1));
        Assert.Equal(10f + 120f + 20f, LayoutUtility.PreferredSize(group.GameObject.RectTransform!, 0));
    }

    [Fact]
    public void AHorizontalGroupAlignsItsRowAndControlsSizesWhenAsked()
    {
        var group = NewGroup<HorizontalLayoutGroup>(500f, 100f);
        group.Spacing = 10f;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        var a = NewRect("A", group.Transform, 100f, 40f);
        var b = NewRect("B", group.Transform, 50f, 60f);

        Layout();
        // The row is 100 + 10 + 50 = 160 wide, so it starts at (500 − 160) / 2 = 170. Children are
        // centred vertically one by one: (100 − 40) / 2 = 30 and (100 − 60) / 2 = 20.
        Assert.Equal([(170f, 30f, 100f, 40f), (280f, 20f, 50f, 60f)], new[] { a, b }.Select(r => FromTopLeft(group, r)));

        group.ChildControlWidth = true;
        var element = b.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = 150f;
        Layout();
        // The row is now 260 wide and starts at 120. A has no preferred width and keeps its 100.
        Assert.Equal((120f, 30f, 100f, 40f), FromTopLeft(group, a));
        Assert.Equal((230f, 20f, 150f, 60f), FromTopLeft(group, b));
    }

    [Fact]
    public void AGridFillsRowsFromTheUpperLeftWithItsCellSize()
    {
        var grid = NewGroup<GridLayoutGroup>(340f, 400f);
        grid.CellSize = new Vector2(100f, 80f);
        grid.Spacing = new Vector2(10f, 5f);
        grid.Padding = new RectOffset(5f, 0f, 5f, 0f);
        var cells = Enumerable.Range(0, 7).Select(i => NewRect("Cell" + i, grid.Transform, 1f, 1f)).ToArray();

        Layout();
        // Three columns fit, since 5 + 3 × 100 + 2 × 10 = 325 is within 340 and a fourth is not.
        // Cell 4 is row 1, column 1: left 5 + 110, top 5 + 85.
        Assert.Equal((115f, 90f, 100f, 80f), FromTopLeft(grid, cells[4]));
        Assert.Equal((5f, 175f, 100f, 80f), FromTopLeft(grid, cells[6]));
        Assert.Equal(5f + 3 * 80f + 2 * 5f, LayoutUtility.PreferredSize(grid.GameObject.RectTransform!, 1));

        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        Layout();
        // With two columns the same cell moves to row 2, column 0.
        Assert.Equal((5f, 175f, 100f, 80f), FromTopLeft(grid, cells[4]));
    }

    [Fact]
    public void APooledRowReparentedAsTheLastChildLandsLast()
    {
        var list = NewGroup<VerticalLayoutGroup>(300f, 500f);
        var pool = NewRect("Pool", list.Transform.Parent!, 1f, 1f);
        pool.GameObject.SetActive(false);
        var rows = Enumerable.Range(0, 4).Select(i => NewRect("Row" + i, list.Transform, 300f, 40f)).ToArray();
        Layout();

        // Back to the pool, then out again as the pool hands widgets out: parent, local position 0, scale 1, active, last.
        rows[1].SetParent(pool);
        rows[1].GameObject.SetActive(false);
        Layout();
        Assert.Equal(40f, FromTopLeft(list, rows[2]).Top);

        rows[1].SetParent(list.Transform);
        rows[1].LocalPosition = Vector3.zero;
        rows[1].LocalScale = Vector3.one;
        rows[1].GameObject.SetActive(true);
        // Must follow the SetParent call, because the order is among the children of the current
        // parent.
        rows[1].SetAsLastSibling();
        Layout();

        Assert.Equal([0f, 40f, 80f, 120f], new[] { rows[0], rows[2], rows[3], rows[1] }.Select(r => FromTopLeft(list, r).Top));
    }

    [Fact]
    public void ScrollContentGrowsToFitWrappedRowsAtOnce()
    {
        var content = NewGroup<VerticalLayoutGroup>(200f, 10f);
        content.ChildControlHeight = true;
        content.Spacing = 4f;
        content.Padding = new RectOffset(0f, 0f, 6f, 6f);
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var rt = content.GameObject.RectTransform!;

        NewText("Short", content.Transform, "一行", 200f, 1f);
        NewText("Long", content.Transform, "这是一段会换成三行的比较长的说明文字内容", 200f, 1f);
        // This one call has to wrap the texts, replace the rows' height of 1 with their preferred
        // heights and then grow the content from 10 to 91.
        LayoutRebuilder.ForceRebuildLayoutImmediate(rt);

        // 20 characters of 20 at width 200: two lines of 10; lines are 25 high.
        Assert.Equal(6f + 25f + 4f + 50f + 6f, rt.Rect.height);
    }

    /// <summary>A group of the given size at the screen centre.</summary>
    private T NewGroup<T>(float width, float height) where T : LayoutGroup, new() =>
        NewRect("Group", NewCanvas().Transform, width, height).GameObject.AddComponent<T>();

    /// <summary>A child's rectangle relative to its group's upper-left corner, y measured downwards.</summary>
    private static (float Left, float Top, float Width, float Height) FromTopLeft(Component group, RectTransform child)
    {
        // Screen y grows upwards, so the distance from the top is the group's YMax minus the
        // child's.
        var g = UIHierarchy.ScreenBounds(group.GameObject.RectTransform!);
        var c = UIHierarchy.ScreenBounds(child);
        return (c.x - g.x, g.YMax - c.YMax, c.width, c.height);
    }
}
