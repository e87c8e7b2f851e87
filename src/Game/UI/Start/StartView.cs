using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>The view of the start screen: for now a backdrop with the game's title; its pages come with the front-end screens.</summary>
public static class StartView
{
    public const string Name = "KaiShiUI";

    /// <summary>The title the screen shows.</summary>
    public const string Title = "Cindervale";

    /// <summary>Builds the start screen under the parent, hidden.</summary>
    public static KaiShiUI Build(World world, Transform parent)
    {
        var view = new UIView(world);
        var start = PanelViews.Placeholder<KaiShiUI>(world, parent, Name);
        view.FillImage("BeiJing", start.Transform, UIColors.Backdrop, catchesPointer: true);
        view.Text("BiaoTi", start.Transform, UIView.Centre, new Vector2(0f, 120f), new Vector2(1400f, 180f), 120, UIColors.Title, TextAnchor.MiddleCenter).Content = Title;
        return start;
    }
}
