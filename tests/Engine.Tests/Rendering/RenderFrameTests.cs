/*
 * Checks what a built frame contains and who receives it. The canvas tests lay out UI objects,
 * build a frame and inspect the UI list for screen canvases or the main view's list for
 * world-space ones. RunAll must come before BuildRenderFrame there, so the commands reflect the
 * sizes just set. The last two tests create worlds of their own and use RecordingRenderer to see
 * whether stepping a world passes frames on.
 */
using Cindervale.Engine.Audio;
using Cindervale.Engine.Input;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Platform;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.Rendering;

/// <summary>
/// Notes two numbers from each frame it is handed instead of holding on to the frame. A frame
/// without a main view counts as 0 quads.
/// </summary>
internal sealed class RecordingRenderer : IRenderer
{
    public List<(int Frame, int Quads)> Frames { get; } = [];

    public void Render(RenderFrame frame) => Frames.Add((frame.FrameCount, frame.Main?.World.Count ?? 0));
}

public class RenderFrameTests : EngineTest
{
    private Canvas NewCanvas(string name, int sortingOrder)
    {
        var canvas = World.CreateUIObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>
    /// Uses CreateUIObject because the object must have a RectTransform; the size is set on that.
    /// </summary>
    private RectTransform NewRect(Transform parent, string name, float width, float height)
    {
        var rt = World.CreateUIObject(name, parent).RectTransform!;
        rt.SizeDelta = new Vector2(width, height);
        return rt;
    }

    [Fact]
    public void Screen_canvases_draw_over_the_views_in_sorting_order_with_final_colours_and_clips()
    {
        // Created first but with the higher sorting order, so its text must still come last in the
        // list.
        var top = NewCanvas("Top", 5);
        var bottom = NewCanvas("Bottom", 1);
        var masked = NewRect(bottom.Transform, "Masked", 200f, 100f);
        masked.GameObject.AddComponent<RectMask2D>();
        var bar = NewRect(masked, "Bar", 400f, 50f).GameObject.AddComponent<Image>();
        bar.Color = new Color(1f, 0f, 0f, 0.5f);
        // Multiplies with the image's own alpha: 0.5 * 0.5 gives the 0.25 expected in the command.
        bar.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var label = NewRect(top.Transform, "Label", 300f, 40f).GameObject.AddComponent<Text>();
        label.Content = "金币 x3";
        World.UI.LayoutRunner.RunAll();

        var ui = World.BuildRenderFrame().UI;

        var kinds = ui.Commands.ToArray().Select(c => (c.Kind, c.SourceId)).ToArray();
        // Commands carry the id of their canvas, not of the image or text. The masked quad is
        // enclosed by a clip push and pop.
        Assert.Equal([(DrawCommandKind.PushClip, bottom.Id), (DrawCommandKind.Quad, bottom.Id), (DrawCommandKind.PopClip, bottom.Id), (DrawCommandKind.Text, top.Id)], kinds);
        var quad = ui.Commands[1];
        Assert.True(quad.HasClip);
        // The mask is centred on a 1920 x 1080 screen, at (960, 540), so 200 x 100 starts at (860,
        // 490).
        Assert.Equal(new Rect(860f, 490f, 200f, 100f), quad.Clip);
        Assert.Equal(0.25f, quad.Color.a);
        quad.GetCorners(out var bottomLeft, out _, out _, out var topRight);
        // The bar is 400 wide, and its corners run from 760 to 1160, past the clip's 860 to 1060.
        // The quad keeps its full size and only carries the clip along.
        Assert.Equal(new Vector2(760f, 515f), bottomLeft);
        Assert.Equal(new Vector2(1160f, 565f), topRight);
        Assert.Equal("金币 x3", ui.Commands[3].Text);
    }

    [Fact]
    public void A_world_space_canvas_sorts_among_the_sprites_by_its_layer_order_and_y()
    {
        World.AddMainCamera();
        World.AddSprite("Behind", 0f, 100f);
        var canvas = NewCanvas("HealthBar", 0);
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.RectTransform!.SizeDelta = new Vector2(40f, 6f);
        // A y of 50 places the canvas between the sprites at 100 and 0. The same position centres
        // its 40 x 6 fill, giving x -20 to 20 and y 47 to 53.
        canvas.Transform.Position = new Vector3(0f, 50f, 0f);
        NewRect(canvas.Transform, "Fill", 40f, 6f).GameObject.AddComponent<Image>();
        World.AddSprite("Front", 0f, 0f);
        World.UI.LayoutRunner.RunAll();

        var frame = World.BuildRenderFrame();

        Assert.Equal(["Behind", "HealthBar", "Front"], World.DrawnNames());
        // A world-space canvas goes only into the view's list, not into the UI list as well.
        Assert.Equal(0, frame.UI.Count);
        frame.Main!.World.Commands[1].GetCorners(out var bottomLeft, out _, out _, out var topRight);
        Assert.Equal(new Vector2(-20f, 47f), bottomLeft);
        Assert.Equal(new Vector2(20f, 53f), topRight);
    }

    [Fact]
    public void Radial_fills_of_every_canvas_point_at_their_own_corners_in_the_frame()
    {
        World.AddMainCamera();
        // Two canvases feed each list, so the second one's vertices start after the first one's. A
        // start index still relative to its own canvas would read the wrong corners.
        var first = NewCanvas("First", 0);
        var second = NewCanvas("Second", 1);
        AddVeil(first.Transform, new Vector2(-100f, 0f), 40f);
        AddVeil(second.Transform, new Vector2(100f, 0f), 40f);
        var high = NewCanvas("High", 0);
        high.RenderMode = RenderMode.WorldSpace;
        // High has the larger y, so it is drawn first, and its hub is expected first.
        high.Transform.Position = new Vector3(-5f, 1f, 0f);
        var low = NewCanvas("Low", 0);
        low.RenderMode = RenderMode.WorldSpace;
        low.Transform.Position = new Vector3(5f, 0f, 0f);
        AddVeil(high.Transform, default, 2f);
        AddVeil(low.Transform, default, 2f);
        World.UI.LayoutRunner.RunAll();

        var frame = World.BuildRenderFrame();

        // Each fan starts at its veil's centre.
        Assert.Equal([new Vector2(860f, 540f), new Vector2(1060f, 540f)], Hubs(frame.UI));
        Assert.Equal([new Vector2(-5f, 1f), new Vector2(5f, 0f)], Hubs(frame.Main!.World));
    }

    /// <summary>
    /// A radial fill of a quarter can't be drawn as a plain quad, so the image yields a Triangles
    /// command, which Hubs looks for.
    /// </summary>
    private void AddVeil(Transform canvas, Vector2 position, float size)
    {
        var veil = NewRect(canvas, "Veil", size, size);
        veil.AnchoredPosition = position;
        var image = veil.GameObject.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.25f;
    }

    /// <summary>
    /// Follows each Triangles command's VertexStart into the vertex array shared by the whole list
    /// and takes the first position, in draw order. For a radial fill that is the centre of the
    /// veil.
    /// </summary>
    private static Vector2[] Hubs(DrawList list)
    {
        var hubs = new List<Vector2>();
        foreach (var command in list.Commands)
        {
            if (command.Kind == DrawCommandKind.Triangles)
            {
                hubs.Add(list.Vertices[command.VertexStart].Position);
            }
        }

        return [.. hubs];
    }

    [Fact]
    public void Triangles_keep_their_vertices_in_the_list()
    {
        var list = new DrawList();
        // Four vertices go in, but a triangle needs three, so the incomplete remainder is left out
        // and the command reports 3.
        DrawVertex[] fan = [new(new Vector2(0f, 0f), new Vector2(16f, 16f)), new(new Vector2(10f, 0f), new Vector2(32f, 16f)), new(new Vector2(0f, 10f), new Vector2(16f, 0f)), new(default, default)];

        list.AddTriangles(null, fan, Color.white, 7);

        var command = list.Commands[0];
        Assert.Equal((DrawCommandKind.Triangles, 0, 3), (command.Kind, command.VertexStart, command.VertexCount));
        Assert.Equal(fan[1], list.Vertices[1]);
    }

    [Fact]
    public void A_hosted_world_hands_each_frame_to_its_renderer_in_the_render_phase()
    {
        var renderer = new RecordingRenderer();
        var sink = new LogRecorder();
        var services = new WorldServices
        {
            LogSink = sink,
            Input = new ScriptedInput(),
            TextMeasurer = new FixedAdvanceMeasurer(),
            Prefs = new MemoryPrefs(),
            App = new FakeAppServices(sink),
            Web = new FakeWebClient(),
            Audio = new NullAudioBackend(recording: false),
            Renderer = renderer,
        };
        // This world is separate from the inherited one. Headless has to be switched off for the
        // renderer to be called.
        using var hosted = new World(WorldOptions.ForTests() with { Headless = false }, services);
        hosted.AddMainCamera();
        hosted.AddSprite("Hero", 0f, 0f);

        hosted.Step();
        hosted.Step();

        // Frame numbers start at 1, and each step delivers one frame with the single Hero quad.
        Assert.Equal([(1, 1), (2, 1)], renderer.Frames);
        // Only Audio differs from the set that worked above, so the exception comes from that
        // missing service: a hosted world refuses to start without it.
        Assert.Throws<ArgumentException>(() => new World(WorldOptions.ForTests() with { Headless = false }, services with { Audio = null }));
    }

    [Fact]
    public void A_headless_world_never_calls_a_renderer()
    {
        var renderer = new RecordingRenderer();
        // The options stay as ForTests gives them, so the renderer is supplied but stepping must
        // leave its list empty.
        using var world = new World(WorldOptions.ForTests(), new WorldServices { Renderer = renderer });
        world.Step();
        Assert.Empty(renderer.Frames);
    }
}
