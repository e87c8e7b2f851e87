using Cindervale.Engine.Audio;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Platform;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.Tests.Rendering;

/// <summary>A screen layer that draws a solid quad and leaves a clip open, as a canvas stand-in.</summary>
internal sealed class TestOverlay : Behaviour, IOverlayDrawable
{
    public int SortingOrder { get; set; }

    Behaviour IOverlayDrawable.Component => this;

    void IOverlayDrawable.Draw(DrawList list)
    {
        list.PushClip(new Rect(0f, 0f, 100f, 100f), Id);
        list.AddQuad(null, new Affine2D(10f, 0f, 0f, 10f, 5f, 5f), Color.red, Id);
        list.AddText("金币 x3", 24, Color.white, Affine2D.Identity, Id);
    }

    internal override void OnEngineEnabled() => RenderingSystem.Of(World).AddOverlay(this);

    internal override void OnEngineDisabling() => RenderingSystem.Of(World).RemoveOverlay(this);
}

internal sealed class RecordingRenderer : IRenderer
{
    public List<(int Frame, int Quads)> Frames { get; } = [];

    public void Render(RenderFrame frame) => Frames.Add((frame.FrameCount, frame.Main?.World.Count ?? 0));
}

public class RenderFrameTests : EngineTest
{
    [Fact]
    public void Screen_layers_draw_over_the_views_by_sorting_order_with_their_clips_closed()
    {
        var top = World.CreateGameObject("Top").AddComponent<TestOverlay>();
        top.SortingOrder = 5;
        var bottom = World.CreateGameObject("Bottom").AddComponent<TestOverlay>();
        bottom.SortingOrder = 1;

        var ui = World.BuildRenderFrame().UI;

        Assert.Equal(
            [
                (DrawCommandKind.PushClip, bottom.Id), (DrawCommandKind.Quad, bottom.Id), (DrawCommandKind.Text, bottom.Id), (DrawCommandKind.PopClip, 0L),
                (DrawCommandKind.PushClip, top.Id), (DrawCommandKind.Quad, top.Id), (DrawCommandKind.Text, top.Id), (DrawCommandKind.PopClip, 0L),
            ],
            ui.Commands.ToArray().Select(c => (c.Kind, c.SourceId)));
        Assert.Equal("金币 x3", ui.Commands[2].Text);
    }

    [Fact]
    public void Triangles_keep_their_vertices_in_the_list()
    {
        var list = new DrawList();
        DrawVertex[] fan = [new(new Vector2(0f, 0f), new Vector2(0.5f, 0.5f)), new(new Vector2(10f, 0f), new Vector2(1f, 0.5f)), new(new Vector2(0f, 10f), new Vector2(0.5f, 0f)), new(default, default)];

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
            TextMeasurer = new FixedAdvanceMeasurer(),
            Prefs = new MemoryPrefs(),
            App = new FakeAppServices(sink),
            Web = new FakeWebClient(),
            Audio = new NullAudioBackend(recording: false),
            Renderer = renderer,
        };
        using var hosted = new World(WorldOptions.ForTests() with { Headless = false }, services);
        hosted.AddMainCamera();
        hosted.AddSprite("Hero", 0f, 0f);

        hosted.Step();
        hosted.Step();

        Assert.Equal([(1, 1), (2, 1)], renderer.Frames);
        Assert.Throws<ArgumentException>(() => new World(WorldOptions.ForTests() with { Headless = false }, services with { Renderer = null }));
    }

    [Fact]
    public void A_headless_world_never_calls_a_renderer()
    {
        var renderer = new RecordingRenderer();
        using var world = new World(WorldOptions.ForTests(), new WorldServices { Renderer = renderer });
        world.Step();
        Assert.Empty(renderer.Frames);
    }
}
