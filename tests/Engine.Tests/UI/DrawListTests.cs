using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class DrawListTests : UITest
{
    private static readonly Sprite Frame = new("Frame", new Texture("frame.png", 30, 30), new Rect(0f, 0f, 30f, 30f))
    {
        Border = new SpriteBorder(10f, 10f, 10f, 10f),
    };

    [Fact]
    public void LayersDrawBySortingOrderAndEachSubtreeInPreOrder()
    {
        var main = NewCanvas("Main", sortingOrder: 0);
        var back = NewCanvas("Back", sortingOrder: -1);
        var parent = NewImage("Parent", main.Transform, 400f, 400f);
        var first = NewImage("First", parent.Transform, 10f, 10f);
        var popup = NewImage("Popup", parent.Transform, 10f, 10f);
        var popupCanvas = popup.GameObject.AddComponent<Canvas>();
        popupCanvas.OverrideSorting = true;
        popupCanvas.SortingOrder = 5;
        var last = NewImage("Last", parent.Transform, 10f, 10f);
        var backImage = NewImage("BackImage", back.Transform, 10f, 10f);
        var worldCanvas = World.CreateUIObject("HealthBar").AddComponent<Canvas>();
        worldCanvas.RenderMode = RenderMode.WorldSpace;
        var bar = NewImage("Bar", worldCanvas.Transform, 1f, 1f);
        var camera = World.CreateGameObject("Camera").AddComponent<Camera>();
        camera.Tag = Camera.MainCameraTag;

        var frame = BuildFrame();

        Assert.Equal([backImage.Id, parent.Id, first.Id, last.Id, popup.Id], frame.UI.Commands.ToArray().Select(c => c.SourceId));
        Assert.Equal([bar.Id], frame.Main!.World.Commands.ToArray().Select(c => c.SourceId));
    }

    [Fact]
    public void NineSliceGivesNineQuadsMappedOntoTheBorders()
    {
        var image = NewImage("Panel", NewCanvas().Transform, 100f, 60f);
        image.Sprite = Frame;
        image.Type = ImageType.Sliced;

        var quads = UICommands();

        Assert.Equal(9, quads.Length);
        Assert.All(quads, q => Assert.Same(Frame, q.Sprite));
        Assert.Equal((new Vector2(910f, 510f), new Vector2(920f, 520f)), Corners(quads[0]));
        Assert.Equal(new Rect(0f, 20f, 10f, 10f), quads[0].Source);
        Assert.Equal((new Vector2(920f, 520f), new Vector2(1000f, 560f)), Corners(quads[4]));
        Assert.Equal(new Rect(10f, 10f, 10f, 10f), quads[4].Source);
        Assert.Equal(new Rect(20f, 0f, 10f, 10f), quads[8].Source);
    }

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

        var quad = UICommands().Single();

        Assert.Equal(DrawCommandKind.Quad, quad.Kind);
        Assert.Equal((new Vector2(x0, y0), new Vector2(x1, y1)), Corners(quad));
        Assert.Equal(new Rect(sx, sy, sw, sh), quad.Source);
    }

    [Fact]
    public void RadialFillIsAFanOfTrianglesFromTheCentre()
    {
        var veil = NewImage("ZheZhao", NewCanvas().Transform, 100f, 60f);
        veil.Sprite = Frame;
        veil.Type = ImageType.Filled;
        veil.FillMethod = FillMethod.Radial360;
        veil.FillOrigin = 2;
        veil.FillAmount = 0.25f;

        Layout();
        var list = World.BuildRenderFrame().UI;
        var triangles = list.Commands[0];

        Assert.Equal(1, list.Count);
        Assert.Equal(DrawCommandKind.Triangles, triangles.Kind);
        var vertices = list.Vertices.Slice(triangles.VertexStart, triangles.VertexCount).ToArray();
        // From the top clockwise a quarter turn: centre, top middle, top-right corner, right middle.
        Assert.Equal(
            new[] { new Vector2(960f, 540f), new Vector2(960f, 570f), new Vector2(1010f, 570f), new Vector2(960f, 540f), new Vector2(1010f, 570f), new Vector2(1010f, 540f) },
            vertices.Select(v => new Vector2(MathF.Round(v.Position.x, 3), MathF.Round(v.Position.y, 3))));
        Assert.Equal(new Vector2(0.5f, 0f), vertices[1].Uv);
        Assert.Equal(new Vector2(1f, 0.5f), vertices[5].Uv);

        veil.FillAmount = 0f;
        Assert.Empty(UICommands());
    }

    [Fact]
    public void AnImageWithoutSpriteIsATintedRectangleOrNothing()
    {
        var image = NewImage("Icon", NewCanvas().Transform, 50f, 50f);
        image.Color = new Color(1f, 0f, 0f, 1f);
        var quad = UICommands().Single();
        Assert.Null(quad.Texture);
        Assert.Equal(image.Color, quad.Color);

        image.HideWhenNoSprite = true;
        Assert.Empty(UICommands());
    }

    [Fact]
    public void ARawImageShowsARenderTextureByItsUvRect()
    {
        var map = NewRect("MiniMap", NewCanvas().Transform, 200f, 200f).GameObject.AddComponent<RawImage>();
        map.RenderTexture = new RenderTexture(256, 128);
        map.UvRect = new Rect(0.5f, 0f, 0.5f, 0.5f);

        var quad = UICommands().Single();

        Assert.Same(map.RenderTexture, quad.RenderTexture);
        Assert.Equal(new Rect(128f, 64f, 128f, 64f), quad.Source);
    }

    [Fact]
    public void GroupsMultiplyAlphaMasksPushClipsAndCheckmarksHide()
    {
        var canvas = NewCanvas();
        var outer = NewImage("Outer", canvas.Transform, 100f, 100f);
        outer.GameObject.AddComponent<RectMask2D>();
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = NewImage("Inner", outer.Transform, 50f, 50f, 40f);
        inner.GameObject.AddComponent<RectMask2D>();
        var label = NewText("Label", inner.Transform, "hi", 50f, 50f);
        label.Color = new Color(0f, 1f, 0f, 0.8f);
        var toggle = NewImage("Toggle", canvas.Transform, 20f, 20f, 500f).GameObject.AddComponent<Toggle>();
        var check = NewImage("Check", toggle.Transform, 10f, 10f);
        toggle.Checkmark = check;

        var commands = UICommands();

        Assert.Equal(
            [DrawCommandKind.PushClip, DrawCommandKind.Quad, DrawCommandKind.PushClip, DrawCommandKind.Quad, DrawCommandKind.Text, DrawCommandKind.PopClip, DrawCommandKind.PopClip, DrawCommandKind.Quad],
            commands.Select(c => c.Kind));
        Assert.Equal(new Rect(910f, 490f, 100f, 100f), commands[0].Clip);
        Assert.Equal(new Rect(975f, 515f, 50f, 50f), commands[2].Clip);
        Assert.Equal(0.5f, commands[1].Color.a);
        Assert.Equal(0.4f, commands[4].Color.a, 5);

        toggle.IsOn = true;
        Assert.Contains(UICommands(), c => c.SourceId == check.Id);
    }

    [Fact]
    public void APressedButtonIsTintedWhileThePointerIsOnIt()
    {
        var button = NewButton("Button", NewCanvas().Transform);
        Driver.PointerDown(button);
        Assert.Equal(Selectable.PressedColor, UICommands().Single().Color);
        Driver.PointerUp();
        Assert.Equal(Selectable.NormalColor, UICommands().Single().Color);
    }

    [Fact]
    public void AnUnchangedUIAllocatesNothingPerFrame()
    {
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
        Scripted.SetPointer(new Vector2(700f, 500f));
        for (int i = 0; i < 3; i++)
        {
            World.Step();
            World.BuildRenderFrame();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            World.EventSystem.Process();
            World.UI.LayoutRunner.RunAll();
            World.BuildRenderFrame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private RenderFrame BuildFrame()
    {
        Layout();
        return World.BuildRenderFrame();
    }
}
