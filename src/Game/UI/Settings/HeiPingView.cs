using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>The view of the black screen: a layer over the HUD and the panels, black and taking every tap, with a faint hint.</summary>
public static class HeiPingView
{
    public const string Name = "HeiPingUI";

    /// <summary>Builds the black screen under the parent (the UI root), hidden.</summary>
    public static HeiPingGuaJiUI Build(World world, Transform parent)
    {
        var view = new UIView(world);
        var layer = view.Layer(Name, parent, UILayers.BlackScreen, active: false);
        var black = view.FillImage("HeiPing", layer.Transform, UIColors.Black, catchesPointer: true);
        var screen = layer.GameObject.AddComponent<HeiPingGuaJiUI>();
        screen.myButton = black.GameObject.AddComponent<Button>();
        screen.myButton.TargetGraphic = black;
        view.KeyText("TiShi", layer.Transform, UIView.Centre, new Vector2(0f, -420f), new Vector2(1200f, 60f), 28, UIColors.Hint, TextAnchor.MiddleCenter, "Text_HeiPingTiShi");
        return screen;
    }
}
