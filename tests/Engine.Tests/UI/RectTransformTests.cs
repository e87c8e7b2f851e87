/*
 * Pins down the arithmetic of anchored rectangles: how anchors, pivot, anchored position and size
 * delta give the local rectangle, position, offsets and screen corners. The tests set up a parent
 * and a child, change one input and compare against hand-worked values, mostly reading results
 * without a layout pass. Reparenting, parent resizes, template instances, canvas scaling and
 * rotation check which values are stored and which are derived again. Unless set, anchors and
 * pivots are at the centre.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class RectTransformTests : UITest
{
    /// <summary>
    /// Size is the anchor span times the parent's size, plus the size delta; the rectangle starts
    /// at minus pivot times size. In the last row the width is 0.5 × 1000 + 10 = 510. The local x
    /// is the anchor point 250, less the parent's pivot at 1000, plus −5, which is −755. The
    /// offsets are the anchored position minus pivot times size delta, and that plus the size
    /// delta: −5 and 5.
    /// </summary>
    public static TheoryData<float[], float[]> Resolutions => new()
    {
        // parent w, h, pivot x, y | anchorMin, anchorMax, pivot, anchored, sizeDelta  ->  local rect x, y, w, h | local position | offsetMin | offsetMax
        { [400, 300, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10, 20, 100, 50], [-50, -25, 100, 50, 10, 20, -40, -5, 60, 45] },
        { [400, 300, 0.5f, 0.5f, 0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -40], [-190, -130, 380, 260, 0, 0, 10, 20, -10, -20] },
        { [400, 300, 0.5f, 0.5f, 0, 1, 0, 1, 0, 1, 15, -25, 80, 40], [0, -40, 80, 40, -185, 125, 15, -65, 95, -25] },
        { [400, 300, 0, 0, 0, 0, 1, 0, 0.5f, 0, 0, 10, -100, 60], [-150, 0, 300, 60, 200, 10, 50, 10, -50, 70] },
        { [1000, 500, 1, 1, 0.25f, 0.5f, 0.75f, 0.5f, 0, 0.5f, -5, 0, 10, 30], [0, -15, 510, 30, -755, -250, -5, -15, 5, 15] },
    };

    [Theory]
    [MemberData(nameof(Resolutions))]
    public void RectsResolveByTheAnchorFormulas(float[] input, float[] expected)
    {
        var parent = World.CreateUIObject("Parent").RectTransform!;
        parent.SizeDelta = new Vector2(input[0], input[1]);
        parent.Pivot = new Vector2(input[2], input[3]);
        var child = World.CreateUIObject("Child", parent).RectTransform!;
        child.AnchorMin = new Vector2(input[4], input[5]);
        child.AnchorMax = new Vector2(input[6], input[7]);
        child.Pivot = new Vector2(input[8], input[9]);
        child.AnchoredPosition = new Vector2(input[10], input[11]);
        child.SizeDelta = new Vector2(input[12], input[13]);

        Assert.Equal(new Rect(expected[0], expected[1], expected[2], expected[3]), child.Rect);
        Assert.Equal(new Vector3(expected[4], expected[5], 0f), child.LocalPosition);
        Assert.Equal(new Vector2(expected[6], expected[7]), child.OffsetMin);
        Assert.Equal(new Vector2(expected[8], expected[9]), child.OffsetMax);
    }

    [Fact]
    public void SettingOneOffsetKeepsTheOther()
    {
        var parent = World.CreateUIObject("Parent").RectTransform!;
        parent.SizeDelta = new Vector2(400f, 300f);
        var child = World.CreateUIObject("Child", parent).RectTransform!;
        child.AnchorMin = Vector2.zero;
        child.AnchorMax = Vector2.one;
        child.SizeDelta = new Vector2(-20f, -40f);

        // The offsets were (10, 20) and (−10, −20). With the upper one held, the size delta
        // becomes upper minus lower, (−40, −60), and the anchored position moves to their
        // midpoint, (10, 10), as the pivot is central.
        child.OffsetMin = new Vector2(30f, 40f);
        Assert.Equal(new Vector2(-10f, -20f), child.OffsetMax);
        Assert.Equal(new Vector2(-40f, -60f), child.SizeDelta);
        Assert.Equal(new Vector2(10f, 10f), child.AnchoredPosition);

        child.OffsetMax = new Vector2(-50f, 0f);
        Assert.Equal(new Vector2(30f, 40f), child.OffsetMin);
        Assert.Equal(new Rect(-160f, -130f, 320f, 260f), child.Rect);
    }

    [Fact]
    public void SizeWithCurrentAnchorsAccountsForTheAnchorSpan()
    {
        var parent = World.CreateUIObject("Parent").RectTransform!;
        parent.SizeDelta = new Vector2(400f, 300f);
        var child = World.CreateUIObject("Child", parent).RectTransform!;
        child.AnchorMin = new Vector2(0.25f, 0f);
        child.AnchorMax = new Vector2(0.75f, 1f);

        child.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 150f);
        child.SetSizeWithCurrentAnchors(RectAxis.Vertical, 100f);

        // The anchors span 200 × 300 of the parent, and the size delta holds the difference: 150 −
        // 200 and 100 − 300.
        Assert.Equal(new Vector2(-50f, -200f), child.SizeDelta);
        Assert.Equal(new Vector2(150f, 100f), child.Rect.Size);
    }

    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080, so the reference area stays
    /// wholly visible and the other axis gains room. At 1280 × 1024 that is 2/3, and the canvas is
    /// 1024 / (2/3) = 1536 high.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 1920f, 1080f)]
    [InlineData(1280, 720, 2f / 3f, 1920f, 1080f)]
    [InlineData(2560, 1440, 4f / 3f, 1920f, 1080f)]
    [InlineData(1920, 1200, 1f, 1920f, 1200f)]
    [InlineData(1280, 1024, 2f / 3f, 1920f, 1536f)]
    public void ScreenCanvasesScaleUniformlyFromTheReferenceResolution(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        // A separate world is needed because the screen size is given when the world is built.
        using var world = new World(WorldOptions.ForTests(), new WorldServices { ScreenWidth = width, ScreenHeight = height });
        var canvas = world.CreateUIObject("UIRoot").AddComponent<Canvas>();
        var corner = world.CreateUIObject("TopRight", canvas.Transform).RectTransform!;
        corner.AnchorMin = Vector2.one;
        corner.AnchorMax = Vector2.one;
        corner.Pivot = Vector2.one;
        corner.SizeDelta = new Vector2(200f, 100f);
        world.Step();

        Assert.Equal(scale, canvas.ScaleFactor, 5);
        Assert.Equal(canvasWidth, canvas.RectTransform!.Rect.width, 3);
        Assert.Equal(canvasHeight, canvas.RectTransform.Rect.height, 3);
        var corners = new Vector3[4];
        corner.GetWorldCorners(corners);
        // World corners are in screen pixels, with index 0 at the lower left and 2 at the upper
        // right, so the 200-unit width covers 200 × scale pixels.
        Assert.Equal(width - 200f * scale, corners[0].x, 2);
        Assert.Equal(height - 100f * scale, corners[0].y, 2);
        Assert.Equal(width, corners[2].x, 2);
        Assert.Equal(height, corners[2].y, 2);
    }

    [Fact]
    public void StretchedSizesFollowAnAncestorMovedUnderAnotherParent()
    {
        var small = World.CreateUIObject("Small").RectTransform!;
        small.SizeDelta = new Vector2(400f, 300f);
        var large = World.CreateUIObject("Large").RectTransform!;
        large.SizeDelta = new Vector2(800f, 600f);
        var panel = World.CreateUIObject("Panel", small).RectTransform!;
        panel.AnchorMin = Vector2.zero;
        panel.AnchorMax = Vector2.one;
        panel.SizeDelta = new Vector2(-20f, -20f);
        var row = World.CreateUIObject("Row", panel).RectTransform!;
        row.AnchorMin = new Vector2(0f, 1f);
        row.AnchorMax = Vector2.one;
        row.SizeDelta = new Vector2(0f, 40f);
        // Reading the size before the move matters: a value remembered from here would show up as
        // stale in the checks below, which run no layout pass in between.
        Assert.Equal(new Vector2(380f, 40f), row.Size);

        panel.SetParent(large, worldPositionStays: false);
        Assert.Equal(new Vector2(780f, 40f), row.Size);
        large.SizeDelta = new Vector2(1000f, 600f);
        Assert.Equal(new Vector2(980f, 40f), row.Size);
    }

    [Fact]
    public void TheAnchoredPositionSurvivesAParentResize()
    {
        var parent = World.CreateUIObject("Parent").RectTransform!;
        parent.SizeDelta = new Vector2(400f, 300f);
        var child = World.CreateUIObject("Child", parent).RectTransform!;
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.AnchoredPosition = new Vector2(10f, -10f);

        parent.SizeDelta = new Vector2(800f, 600f);

        Assert.Equal(new Vector2(10f, -10f), child.AnchoredPosition);
        // The parent's upper-left corner is now at (−400, 300) from its pivot; adding (10, −10)
        // gives the new local position.
        Assert.Equal(new Vector3(-390f, 290f, 0f), child.LocalPosition);
    }

    [Fact]
    public void ParentingKeepsAnchoredValuesUnlessTheWorldPositionIsKeptOrWritten()
    {
        var a = World.CreateUIObject("A").RectTransform!;
        a.SizeDelta = new Vector2(400f, 300f);
        var b = World.CreateUIObject("B").RectTransform!;
        b.SizeDelta = new Vector2(200f, 100f);
        b.Position = new Vector3(1000f, 0f, 0f);
        var row = World.CreateUIObject("Row", a).RectTransform!;
        row.AnchorMin = new Vector2(0f, 1f);
        row.AnchorMax = new Vector2(0f, 1f);
        row.AnchoredPosition = new Vector2(20f, -20f);

        row.SetParent(b, worldPositionStays: false);
        Assert.Equal(new Vector2(20f, -20f), row.AnchoredPosition);
        // B's upper-left corner is at (900, 50) in the world, and the unchanged offset (20, −20)
        // is applied from there.
        Assert.Equal(new Vector3(920f, 30f, 0f), row.Position);

        row.SetParent(a, worldPositionStays: true);
        Assert.Equal(new Vector3(920f, 30f, 0f), row.Position);
        // A's upper-left corner is at (−200, 150), so staying at (920, 30) takes an offset of
        // (1120, −120).
        Assert.Equal(new Vector2(1120f, -120f), row.AnchoredPosition);

        // A pooled widget put back at local position 0 sits on its parent's pivot.
        row.LocalPosition = Vector3.zero;
        Assert.Equal(new Vector2(200f, -150f), row.AnchoredPosition);
    }

    [Fact]
    public void ATemplateRootKeepsItsAnchoredPlaceUnderItsNewParent()
    {
        World.Resources.RegisterTemplate("UI/Row", root =>
        {
            var rt = root.RectTransform ?? throw new InvalidOperationException("not a UI object");
            rt.AnchorMin = new Vector2(0f, 1f);
            rt.AnchorMax = new Vector2(0f, 1f);
            rt.Pivot = new Vector2(0f, 1f);
            rt.AnchoredPosition = new Vector2(5f, -5f);
        }, ui: true);
        var panel = World.CreateUIObject("Panel").RectTransform!;
        panel.SizeDelta = new Vector2(400f, 300f);

        // The instance keeps the template's anchored offset from the panel's upper-left corner at
        // (−200, 150), not the place the root had without a parent.
        var row = World.Instantiate(World.Resources.Load<GameObjectTemplate>("UI/Row")!, panel).RectTransform!;

        Assert.Equal(new Vector2(5f, -5f), row.AnchoredPosition);
        Assert.Equal(new Vector3(-195f, 145f, 0f), row.LocalPosition);
    }

    [Fact]
    public void ScaleAndRotationApplyAboutThePivotForCornersAndHits()
    {
        var canvas = NewCanvas();
        var box = NewImage("Box", canvas.Transform, 100f, 50f, 0f, 0f);
        var rt = box.RectTransform!;
        rt.LocalScale = new Vector3(2f, 2f, 1f);
        rt.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Layout();

        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Rotated a quarter turn about the centre of the screen and doubled: 100 tall and 200 wide becomes 100 wide, 200 tall.
        Assert.Equal(960f + 50f, corners[0].x, 3);
        // Corner 0 starts at (−50, −25), doubles to (−100, −50) and turns to (50, −100) from the
        // centre.
        Assert.Equal(540f - 100f, corners[0].y, 3);
        Assert.Equal(new Vector2(25f, -25f), rt.ScreenToLocal(new Vector2(960f + 50f, 540f + 50f)) * 1f, new VectorComparer());
        // This point is inside only if the rotation counts, as the doubled box reaches 50 up when
        // unturned. The next point is the reverse: inside the unturned box, outside the turned
        // one.
        Assert.Equal(box.GameObject, World.EventSystem.RaycastAt(new Vector2(960f + 40f, 540f + 90f)));
        Assert.Null(World.EventSystem.RaycastAt(new Vector2(960f + 90f, 540f)));
    }

    private sealed class VectorComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.x - b.x) < 1e-3f && MathF.Abs(a.y - b.y) < 1e-3f;

        /// <summary>
        /// Vectors that are equal within the tolerance must share a hash code, and a constant is a
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
