/*
 * Checks what the UI turns into draw commands: their order, positions, texture source rectangles,
 * clips and colours. Most tests create canvases and images through the base class, then call
 * Build, which runs layout before building the lists, or Commands, which also requires exactly one
 * canvas list and copies its commands. Expected positions have y pointing up and a default canvas
 * centre at (960, 540), while source rectangles count y down from the texture's top. The last test
 * instead repeats the per-frame stages directly and measures their allocations.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class DrawListTests : UITest
{
    /// <summary>
    /// Borders of 10 cut the 30 × 30 texture into a three by three grid of 10-pixel cells, so each
    /// slice has a recognisable source. The linear fill cases use the same sprite, where a quarter
    /// of the width is 7.5 pixels.
    /// </summary>
    private static readonly Sprite Frame = new("Frame", new Texture("frame.png", 30, 30), new Rect(0f, 0f, 30f, 30f))
    {
        Border = new SpriteBorder(10f, 10f, 10f, 10f),
    };

    [Fact]
    public void LayersDrawBySortingOrderAndEachSubtreeInPreOrder()
    {
        // The canvases are created out of drawing order on purpose: main comes before back, yet
        // back's order of -1 must put its list first.
        var main = NewCanvas("Main", sortingOrder: 0);
        var back = NewCanvas("Back", sortingOrder: -1);
        var parent = NewImage("Parent", main.Transform, 400f, 400f);
        NewImage("First", parent.Transform, 10f, 10f);
        var popup = NewImage("Popup", parent.Transform, 10f, 10f);
        // A nested canvas that overrides sorting leaves its parent's list and gets its own, so
        // Popup's quad is missing from main although it sits between First and Last in the
        // hierarchy.
        var popupCanvas = popup.GameObject.AddComponent<Canvas>();
        popupCanvas.OverrideSorting = true;
        popupCanvas.SortingOrder = 5;
        NewImage("Last", parent.Transform, 10f, 10f);
        NewImage("BackImage", back.Transform, 10f, 10f);
        var world = World.CreateUIObject("HealthBar").AddComponent<Canvas>();
        world.RenderMode = RenderMode.WorldSpace;
        NewImage("Bar", world.Transform, 1f, 1f);

        var lists = Build();

        // World-space canvases get lists too, but they are filtered apart here because their place
        // relative to the screen layers is not what this checks.
        Assert.Equal([back, main, popupCanvas], lists.Where(l => !l.IsWorldSpace).Select(l => l.Canvas));
        Assert.Equal([world], lists.Where(l => l.IsWorldSpace).Select(l => l.Canvas));
        var mainList = lists.Single(l => l.Canvas == main);
        Assert.Equal(3, mainList.Count);
        // Width tells the commands apart: the 400-wide Parent must come before its two 10-wide
        // children. The children are equally wide, so this does not tell First from Last.
        Assert.Equal([400f, 10f, 10f], mainList.Commands.ToArray().Select(i => i.TopRight().x - i.TopLeft().x));
        Assert.Equal(1, lists.Single(l => l.Canvas == popupCanvas).Count);
    }

    [Fact]
    public void TheRenderFrameCarriesOverlaysOverTheViewsAndWorldCanvasesAmongSprites()
    {
        // Sorting orders 3 and -1 oppose the creation order, so green before blue in the frame
        // shows that the overlay lists were joined by sorting order.
        var main = NewCanvas("Main", sortingOrder: 3);
        var back = NewCanvas("Back", sortingOrder: -1);
        NewImage("Top", main.Transform, 10f, 10f).Color = Color.blue;
        NewImage("Bottom", back.Transform, 10f, 10f).Color = Color.green;
        var worldCanvas = World.CreateUIObject("HealthBar").AddComponent<Canvas>();
        worldCanvas.RenderMode = RenderMode.WorldSpace;
        worldCanvas.RectTransform!.SizeDelta = new Vector2(2f, 1f);
        NewImage("Bar", worldCanvas.Transform, 2f, 1f).Color = Color.red;
        // The tagged camera provides the main view that is read through frame.Main below; the
        // world canvas's quad is expected in that view's world commands and not in frame.UI.
        var camera = World.CreateGameObject("Camera").AddComponent<Camera>();
        camera.Tag = Camera.MainCameraTag;
        Layout();

        var frame = World.BuildRenderFrame();

        Assert.Equal([Color.green, Color.blue], frame.UI.Commands.ToArray().Select(c => c.Color));
        var bar = frame.Main!.World.Commands.ToArray().Single();
        bar.GetCorners(out var bottomLeft, out _, out _, out var topRight);
        Assert.Equal(Color.red, bar.Color);
        // The 2 × 1 bar is centred on the world origin, so its corners are half its size either
        // way. World units apply here, with no shift to the middle of the screen.
        Assert.Equal(new Vector2(-1f, -0.5f), bottomLeft);
        Assert.Equal(new Vector2(1f, 0.5f), topRight);
    }

    [Fact]
    public void ARawImageShowsARenderTextureByItsUvRect()
    {
        var map = NewRect("MiniMap", NewCanvas().Transform, 200f, 200f).GameObject.AddComponent<RawImage>();
        map.Texture = new RenderTexture(256, 128);
        map.UvRect = new Rect(0.5f, 0f, 0.5f, 0.5f);

        var item = Commands().Single();

        Assert.Equal(DrawCommandKind.Quad, item.Kind);
        Assert.IsType<RenderTexture>(item.Texture);
        Assert.Same(map.Texture, item.Texture);
        // The UV rectangle scales by the 256 × 128 texture: x and width become 0.5 × 256 = 128 and
        // the height 0.5 × 128 = 64. UV y starts at the bottom but the source at the top, so y is
        // (1 - 0 - 0.5) × 128 = 64.
        Assert.Equal(new Rect(128f, 64f, 128f, 64f), item.Source);
    }

    [Fact]
    public void NineSliceGivesNineQuadsMappedOntoTheBorders()
    {
        var image = NewImage("Panel", NewCanvas().Transform, 100f, 60f);
        image.Sprite = Frame;
        image.Type = ImageType.Sliced;

        var items = Commands();

        Assert.Equal(9, items.Length);
        Assert.All(items, i => Assert.Same(Frame.Texture, i.Texture));
        // The 100 × 60 panel centred on (960, 540) spans 910..1010 by 510..570. Quads run from the
        // bottom-left corner to the top-right one, so item 0 takes the source cell at y 20, the
        // lowest in a texture measured from the top.
        Assert.Equal(new Vector2(910f, 510f), items[0].BottomLeft());
        Assert.Equal(new Vector2(920f, 520f), items[0].TopRight());
        Assert.Equal(new Rect(0f, 20f, 10f, 10f), items[0].Source);
        // Index 4 is the middle cell. Its source stays 10 × 10 while the quad stretches to 80 ×
        // 40, which is what remains after the unscaled 10-unit borders.
        Assert.Equal(new Vector2(920f, 520f), items[4].BottomLeft());
        Assert.Equal(new Vector2(1000f, 560f), items[4].TopRight());
        Assert.Equal(new Rect(10f, 10f, 10f, 10f), items[4].Source);
        Assert.Equal(new Rect(20f, 0f, 10f, 10f), items[8].Source);
    }

    /// <summary>
    /// Origin 0 fills from the left or the bottom and origin 1 from the right or the top. Filling a
    /// quarter from the right, for example, keeps x 985..1010 and source x 22.5..30. Vertical
    /// origin 0 keeps the lower half, whose source starts at y 15 because source y runs downwards.
    /// A full radial fill belongs here as well: at amount 1 it must be one plain quad instead of
    /// triangles.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 910f, 510f, 935f, 570f, 0f, 0f, 7.5f, 30f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 985f, 510f, 1010f, 570f, 22.5f, 0f, 7.5f, 30f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 910f, 510f, 1010f, 540f, 0f, 15f, 30f, 15f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 910f, 540f, 1010f, 570f, 0f, 0f, 30f, 15f)]
    [InlineData(FillMethod.Radial360, 0, 1f, 910f, 510f, 1010f, 570f, 0f, 0f, 30f, 30f)]
    public void LinearFillsAreCroppedQuads(FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1, float sx, float sy, float sw, float sh)
    {
        var image = NewImage("Bar", NewCanvas().Transform, 100f, 60f);
        image.Sprite = Frame;
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        // Single also proves that a filled image ignores the sprite's borders; nine-slicing would
        // give several quads.
        var item = Commands().Single();

        Assert.Equal(DrawCommandKind.Quad, item.Kind);
        Assert.Equal(new Vector2(x0, y0), item.BottomLeft());
        Assert.Equal(new Vector2(x1, y1), item.TopRight());
        Assert.Equal(new Rect(sx, sy, sw, sh), item.Source);
    }

    [Fact]
    public void RadialFillIsAFanOfTrianglesFromTheCentre()
    {
        var veil = NewImage("ZheZhao", NewCanvas().Transform, 100f, 60f);
        veil.Type = ImageType.Filled;
        veil.FillMethod = FillMethod.Radial360;
        // Origin 2 starts the sweep at the top middle, and origin 0, used further down, at the
        // bottom middle. The image has no sprite, so the fan must work for a plain tinted
        // rectangle as well.
        veil.FillOrigin = 2;
        veil.FillAmount = 0.25f;

        var list = Build().Single();
        var item = list.Commands.ToArray().Single();

        Assert.Equal(DrawCommandKind.Triangles, item.Kind);
        // The vertices lie in a buffer belonging to the list, and the command only holds a start
        // and a count into it. A quarter turn crosses one corner of the rectangle, which splits
        // the fan into two triangles, or six vertices.
        var points = list.Vertices.ToArray().Skip(item.VertexStart).Take(item.VertexCount).Select(v => v.Position).ToArray();
        // From the top clockwise a quarter turn: centre, top middle, top-right corner, right middle.
        Assert.Equal(
            new[] { new Vector2(960f, 540f), new Vector2(960f, 570f), new Vector2(1010f, 570f), new Vector2(960f, 540f), new Vector2(1010f, 570f), new Vector2(1010f, 540f) },
            points.Select(p => new Vector2(MathF.Round(p.x, 3), MathF.Round(p.y, 3))));

        // Reversing the direction and moving the start to the bottom sweeps the lower right
        // quarter, so the fan passes the bottom-right corner this time.
        veil.FillClockwise = false;
        veil.FillOrigin = 0;
        list = Build().Single();
        item = list.Commands.ToArray().Single();
        // From the bottom counter-clockwise: bottom middle, bottom-right corner, right middle.
        Assert.Equal(
            new[] { new Vector2(960f, 510f), new Vector2(1010f, 510f), new Vector2(1010f, 540f) },
            list.Vertices.ToArray().Skip(item.VertexStart).Take(item.VertexCount).Where((_, i) => i % 3 != 0).Distinct().Select(v => new Vector2(MathF.Round(v.Position.x, 3), MathF.Round(v.Position.y, 3))));

        // A zero fill emits no command at all, yet the canvas still has to deliver its list, since
        // Commands calls Single on the lists.
        veil.FillAmount = 0f;
        Assert.Empty(Commands());
    }

    [Fact]
    public void PreservedAspectFitsTheSpriteByThePivotAndNativeSizeIsItsPixelSize()
    {
        var wide = new Sprite("Wide", new Texture("wide.png", 60, 30), new Rect(0f, 0f, 60f, 30f));
        var image = NewImage("Icon", NewCanvas().Transform, 100f, 100f);
        image.Sprite = wide;
        image.PreserveAspect = true;
        image.RectTransform!.Pivot = new Vector2(0.5f, 0f);

        var item = Commands().Single();
        // The rect spans y 540..640 above its bottom pivot; the 2:1 sprite keeps the full width and sits at the bottom.
        Assert.Equal(new Vector2(910f, 540f), item.BottomLeft());
        Assert.Equal(new Vector2(1010f, 590f), item.TopRight());

        // Native size comes from the sprite's 60 × 30 pixels and replaces the 100 × 100 set at
        // creation.
        image.SetNativeSize();
        Assert.Equal(new Vector2(60f, 30f), image.RectTransform.Rect.Size);
    }

    [Fact]
    public void AnImageWithoutSpriteIsATintedRectangleOrNothing()
    {
        var image = NewImage("Icon", NewCanvas().Transform, 50f, 50f);
        image.Color = new Color(1f, 0f, 0f, 1f);
        var item = Commands().Single();
        // Without a sprite the quad carries no texture and the image's colour alone fills it.
        // HideWhenNoSprite turns that same state into no command, even though the image stays
        // active.
        Assert.Null(item.Texture);
        Assert.Equal(image.Color, item.Color);

        image.HideWhenNoSprite = true;
        Assert.Empty(Commands());
    }

    [Fact]
    public void GroupsMultiplyAlphaMasksClipByIntersectionAndCheckmarksHide()
    {
        var canvas = NewCanvas();
        var outer = NewImage("Outer", canvas.Transform, 100f, 100f);
        // The mask and the group sit on Outer itself and cover its own quad as well as its
        // children: PushClip comes before that quad, whose alpha is already halved.
        outer.GameObject.AddComponent<RectMask2D>();
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // An offset of 40 puts Inner at x 975..1025, partly beyond Outer's right edge at 1010. The
        // overhang makes the intersection differ from both rectangles.
        var inner = NewImage("Inner", outer.Transform, 50f, 50f, 40f);
        inner.GameObject.AddComponent<RectMask2D>();
        var label = NewText("Label", inner.Transform, "hi", 50f, 50f);
        label.Color = new Color(0f, 1f, 0f, 0.8f);
        var toggle = NewImage("Toggle", canvas.Transform, 20f, 20f, 500f).GameObject.AddComponent<Toggle>();
        var check = NewImage("Check", toggle.Transform, 10f, 10f);
        // The toggle starts off, so its checkmark must add no quad; the last Quad expected below
        // is the toggle's own background.
        toggle.Checkmark = check;

        var items = Commands();

        Assert.Equal(
            [DrawCommandKind.PushClip, DrawCommandKind.Quad, DrawCommandKind.PushClip, DrawCommandKind.Quad, DrawCommandKind.Text, DrawCommandKind.PopClip, DrawCommandKind.PopClip, DrawCommandKind.Quad],
            items.Select(i => i.Kind));
        Assert.Equal(Rect.MinMaxRect(910f, 490f, 1010f, 590f), items[0].Clip);
        // Inner's clip is cut to x 975..1010 by Outer's, while its y range of 515..565 already
        // lies inside. A pushed clip is thus the final rectangle and needs no further intersection
        // by whoever reads it.
        Assert.Equal(Rect.MinMaxRect(975f, 515f, 1010f, 565f), items[2].Clip);
        Assert.Equal(items[2].Clip, items[4].Clip);
        Assert.Equal(0.5f, items[1].Color.a);
        // The label's own alpha of 0.8 times the group's 0.5 gives 0.4, compared to five decimals
        // because of float rounding.
        Assert.Equal(0.4f, items[4].Color.a, 5);
        // A PopClip command carries the clip that holds after it: the first pop returns to Outer's
        // rectangle, the second to none.
        Assert.Equal(items[0].Clip, items[5].Clip);
        Assert.False(items[6].HasClip);
        Assert.False(items[7].HasClip);

        toggle.IsOn = true;
        // Switching the toggle on adds the checkmark beside the background, which makes two quads
        // outside the masks.
        Assert.Equal(2, Commands().Count(i => i.Kind == DrawCommandKind.Quad && !i.HasClip));
    }

    [Fact]
    public void APressedButtonIsTintedWhileThePointerIsOnIt()
    {
        var button = NewButton("Button", NewCanvas().Transform);
        Driver.PointerDown(button);
        Assert.Equal(Selectable.PressedColor, Commands().Single().Color);
        Driver.PointerUp();
        Assert.Equal(Selectable.NormalColor, Commands().Single().Color);
    }

    [Fact]
    public void AnUnchangedUIAllocatesNothingPerFrame()
    {
        // The scene mixes sliced, filled, grid-laid and rich-text elements so that their separate
        // layout and drawing paths all fall under the measurement.
        var canvas = NewCanvas();
        var panel = NewImage("Panel", canvas.Transform, 800f, 600f);
        panel.Sprite = Frame;
        panel.Type = ImageType.Sliced;
        var grid = NewRect("Grid", panel.Transform, 700f, 500f).GameObject.AddComponent<GridLayoutGroup>();
        for (int i = 0; i < 20; i++)
        {
            var cell = NewButton("Cell" + i, grid.Transform, 10f, 10f);
            NewText("Count", cell.Transform, "<color=#ff0000>x</color>" + i, 100f, 30f);
        }

        var veil = NewImage("Veil", panel.Transform, 50f, 50f);
        veil.Type = ImageType.Filled;
        veil.FillAmount = 0.3f;
        // The pointer rests inside the panel and grid, so event processing has something to hit in
        // each round.
        Scripted.SetPointer(new Vector2(700f, 500f));
        // Full frames run first so that one-time work, such as filling caches and growing buffers,
        // is over before counting starts.
        for (int i = 0; i < 3; i++)
        {
            World.Step();
            World.UI.BuildDrawLists();
        }

        long allocated = Allocations.LeastOf(3, () =>
        {
            // Only events, layout and list building are repeated, without World.Step, which keeps
            // the rest of the frame out of the count. Twenty rounds also expose an allocation that
            // does not occur on each pass.
            for (int i = 0; i < 20; i++)
            {
                World.EventSystem.Process();
                World.UI.LayoutRunner.RunAll();
                World.UI.BuildDrawLists();
            }
        });

        Assert.Equal(0, allocated);
    }

    private IReadOnlyList<UIDrawList> Build()
    {
        // Layout has to run first, because the expected corners depend on rectangles that were
        // changed since the last pass.
        Layout();
        return World.UI.BuildDrawLists();
    }

    /// <summary>The commands of the one canvas layer there is.</summary>
    private DrawCommand[] Commands() => Build().Single().Commands.ToArray();
}
