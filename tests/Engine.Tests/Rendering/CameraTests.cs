/*
 * Checks what a camera sees and what a built render frame contains: coordinate conversion, the
 * order of views, lights and sorting layers. Tests set up cameras, lights and sprites in the world
 * and then call BuildRenderFrame, which collects them into views that the asserts read. The
 * expected numbers assume a screen of 1920 x 1080.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.Tests.Rendering;

public class CameraTests : EngineTest
{
    [Fact]
    public void Screen_and_world_points_convert_both_ways_through_the_orthographic_view()
    {
        var camera = World.AddMainCamera(100f, 50f);
        // The size is half the visible height, so 540 units fill 1080 pixels, two pixels per unit.
        // The point at x 200 lies 100 units right of the centre: 960 + 200 = 1160.
        camera.OrthographicSize = 270f;

        Assert.Equal(new Vector3(960f, 540f, 10f), camera.WorldToScreenPoint(new Vector3(100f, 50f, 0f)));
        Assert.Equal(new Vector3(1160f, 540f, 10f), camera.WorldToScreenPoint(new Vector3(200f, 50f, 0f)));
        var world = camera.ScreenToWorldPoint(new Vector3(0f, 0f, 10f));
        // The lower left corner is half the visible area from the camera: 100 - 480 and 50 - 270.
        // The camera stands at z -10, so a depth of 10 lands on z 0.
        Assert.Equal(new Vector3(-380f, -220f, 0f), world);
        Assert.Equal(new Vector3(100f, 50f, -10f), camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 0f)));
        Assert.Equal(new Rect(-380f, -220f, 960f, 540f), camera.VisibleWorldRect);
    }

    [Fact]
    public void Views_go_by_depth_then_id_and_the_tagged_camera_is_main()
    {
        var main = World.AddMainCamera();
        var mapGo = World.CreateGameObject("Minimap Camera");
        var minimap = mapGo.AddComponent<Camera>();
        minimap.Depth = -1f;
        minimap.TargetTexture = new RenderTexture(200, 100);
        minimap.ClearMode = CameraClearMode.DepthOnly;
        // The view takes its proportions from the 200 x 100 texture and not from the screen: 1000
        // units high, so 2000 wide.
        minimap.OrthographicSize = 500f;
        var overlay = World.CreateGameObject("Overlay Camera").AddComponent<Camera>();
        overlay.Depth = 1f;

        var frame = World.BuildRenderFrame();

        Assert.Same(main, Camera.Main);
        // The minimap was created after the main camera, yet its lower depth puts it first.
        Assert.Equal([minimap.Id, main.Id, overlay.Id], frame.Views.Select(v => v.CameraId));
        Assert.Same(frame.Main, frame.ViewOf(main));
        var map = frame.Views[0];
        Assert.Same(minimap.TargetTexture, map.Target);
        Assert.Equal((200, 100), (map.Width, map.Height));
        Assert.Equal(CameraClearMode.DepthOnly, map.ClearMode);
        Assert.Equal(2000f, map.VisibleWorldRect.width);
        Assert.Equal((1920, 1080), (frame.Width, frame.Height));
    }

    /// <summary>
    /// One camera is tagged but disabled, the other enabled but untagged. Neither may become the
    /// main one, and the frame is still built.
    /// </summary>
    [Fact]
    public void Main_is_null_without_a_tagged_enabled_camera()
    {
        var camera = World.AddMainCamera();
        camera.Enabled = false;
        World.CreateGameObject("Untagged").AddComponent<Camera>();

        Assert.Null(Camera.Main);
        Assert.Null(World.BuildRenderFrame().Main);
    }

    [Fact]
    public void A_render_texture_without_size_falls_back_with_a_warning()
    {
        ExpectLog(LogLevel.Warning, "RenderTexture of 0 x 64");
        var texture = new RenderTexture(0, 64);
        // Both sides are replaced, including the height of 64, which was valid by itself.
        Assert.Equal((256, 256), (texture.Width, texture.Height));
    }

    [Fact]
    public void Lights_come_with_the_view_and_global_lights_sum_into_the_world_tint()
    {
        World.AddMainCamera();
        var night = World.CreateGameObject("Night").AddComponent<Light2D>();
        night.Kind = LightKind.Global;
        night.Color = new Color(0.5f, 0.5f, 1f);
        night.Intensity = 0.5f;
        var moon = World.CreateGameObject("Moon").AddComponent<Light2D>();
        moon.Kind = LightKind.Global;
        moon.Color = new Color(0.25f, 0f, 0f);
        var torch = World.CreateGameObject("Torch").AddComponent<Light2D>();
        torch.Transform.Position = new Vector3(30f, 40f, 0f);
        torch.OuterRadius = 80f;
        var hidden = World.CreateGameObject("Hidden").AddComponent<Light2D>();
        hidden.GameObject.Layer = 9;
        World.BuildRenderFrame();
        // Takes layer 9 out of the camera's mask, so the light on that layer must be missing from
        // the view.
        Camera.Main!.CullingMask = ~(1 << 9);

        var view = World.BuildRenderFrame().Main!;

        Assert.Equal(3, view.Lights.Count);
        Assert.True(view.HasGlobalLight);
        // Night adds its colour times 0.5, (0.25, 0.25, 0.5), and Moon adds (0.25, 0, 0) at its
        // default intensity, which thus counts as 1. The torch is a point light and adds nothing
        // here.
        Assert.Equal(new Color(0.5f, 0.25f, 0.5f, 1f), view.GlobalLight);
        var point = view.Lights[2];
        Assert.Equal((LightKind.Point, new Vector2(30f, 40f), 80f), (point.Kind, point.Position, point.OuterRadius));
    }

    [Fact]
    public void Sorting_layers_merge_definitions_and_refuse_a_contradicting_order()
    {
        Assert.True(SortingLayers.Define("LayerTest.A", "LayerTest.C"));
        // The second definition agrees with the first and fills it in: B goes between A and C,
        // which are already known, and D goes after them.
        Assert.True(SortingLayers.Define("LayerTest.A", "LayerTest.B", "LayerTest.C", "LayerTest.D"));
        int a = SortingLayers.IndexOf("LayerTest.A"), b = SortingLayers.IndexOf("LayerTest.B");
        int c = SortingLayers.IndexOf("LayerTest.C"), d = SortingLayers.IndexOf("LayerTest.D");
        // Compares the order and not fixed indices, since other layers may be defined as well.
        Assert.True(a < b && b < c && c < d, $"{a} {b} {c} {d}");

        ExpectLog(LogLevel.Error, "LayerTest.A");
        // C before A contradicts the known order, so the call logs an error and returns false.
        Assert.False(SortingLayers.Define("LayerTest.C", "LayerTest.A"));
        Assert.Equal(-1, SortingLayers.IndexOf("LayerTest.Unknown"));
    }

    [Fact]
    public void A_sprite_on_an_unknown_layer_draws_on_default_with_one_warning()
    {
        World.AddMainCamera();
        World.AddSprite("Lost", 0f, 0f, layer: "LayerTest.NeverDefined");
        ExpectLog(LogLevel.Warning, "LayerTest.NeverDefined");

        World.BuildRenderFrame();
        // The second build meets the same unknown layer and must not warn again.
        World.BuildRenderFrame();

        Assert.Single(LogRecorder.Warnings);
    }
}
