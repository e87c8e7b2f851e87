using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The view of the big map: a screen-wide clip holding the square picture frame of the map camera, the
/// title above it and the zoom and close buttons at the right edge of the screen, built hidden. The map
/// camera (a world camera over what the game's camera follows, drawing into a render texture) is off
/// until the panel opens.
/// </summary>
public static class MaxMapView
{
    public const string Name = "MapUI";

    /// <summary>The map camera's texture side.</summary>
    public const int Texture = 512;

    public static MaxMapUI Build(World world, Transform parent)
    {
        var view = new UIView(world);
        var root = view.Fill(Name, parent);
        root.GameObject.SetActive(false);
        var veil = view.FillImage("ZheZhao", root.Transform, UIColors.Veil, catchesPointer: true);
        veil.GameObject.AddComponent<RectMask2D>();
        var panel = root.GameObject.AddComponent<MaxMapUI>();
        var frame = view.Image("MapRT", veil.Transform, UIView.Centre, new Vector2(0f, -20f), new Vector2(MaxMapUI.MinSize, MaxMapUI.MinSize), UIColors.Backdrop);
        panel.MapRT = frame.RectTransform;
        var picture = view.Fill("RawImage", frame.Transform, 4f).GameObject.AddComponent<RawImage>();
        panel.BiaoTiText = view.Text("BiaoTiText", veil.Transform, UIView.Top, new Vector2(0f, -40f), new Vector2(800f, 60f), 40, UIColors.Title, TextAnchor.MiddleCenter);
        panel.GuanBiButton = view.Button("GuanBiButton", veil.Transform, UIView.TopRight, new Vector2(-60f, -60f), new Vector2(80f, 80f), out var close, 40);
        close.Content = "X";
        panel.FangDaButton = view.Button("FangDaButton", veil.Transform, new Vector2(1f, 0.5f), new Vector2(-60f, 60f), new Vector2(80f, 80f), out var zoomIn, 44);
        zoomIn.Content = "+";
        panel.SuoXiaoButton = view.Button("SuoXiaoButton", veil.Transform, new Vector2(1f, 0.5f), new Vector2(-60f, -60f), new Vector2(80f, 80f), out var zoomOut, 44);
        zoomOut.Content = "-";

        var camera = world.CreateGameObject("MaxMapCamera", parent.Root, active: false);
        var lens = camera.AddComponent<Camera>();
        lens.OrthographicSize = 700f;
        lens.Depth = -30f;
        lens.TargetTexture = new RenderTexture(Texture, Texture);
        lens.ClearMode = CameraClearMode.DepthOnly;
        camera.AddComponent<MapCameraFollow>();
        picture.Texture = lens.TargetTexture;
        panel.MapCamera = camera;
        return panel;
    }
}
