using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>The view of the loading screen: a modal backdrop over everything below the banners, and a bar near the bottom.</summary>
public static class LoadingView
{
    public const string Name = "LoadingUI";

    /// <summary>Builds the loading screen under the parent, hidden, its bar empty.</summary>
    public static LoadingUI Build(World world, Transform parent)
    {
        var view = new UIView(world);
        var layer = view.ModalLayer(Name, parent, UILayers.Loading, UIColors.Backdrop, active: false);
        var loading = layer.GameObject.AddComponent<LoadingUI>();
        var track = view.Image("LoadingTiao", layer.Transform, UIView.Bottom, new Vector2(0f, 120f), new Vector2(1200f, 30f), UIColors.Edge);
        view.FillImage("Track", track.Transform, UIColors.Track, 3f);
        var fill = view.FillImage("Fill", track.Transform, UIColors.LoadingFill, 5f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var bar = track.GameObject.AddComponent<XueTiao>();
        bar.XueTiaoImage = fill;
        loading.LoadingTiao = bar;
        return loading;
    }
}
