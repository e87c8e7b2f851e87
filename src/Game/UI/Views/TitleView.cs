using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The view of a front-end screen whose own controls are still to be built: a hidden full-screen backdrop
/// that catches the pointer, with the game's title, carrying the screen's component.
/// </summary>
public static class TitleView
{
    /// <summary>The title the front-end screens show.</summary>
    public const string Title = "Cindervale";

    /// <summary>Builds the screen <typeparamref name="T"/> under the parent, hidden.</summary>
    public static T Build<T>(World world, Transform parent, string name)
        where T : Behaviour, new()
    {
        var view = new UIView(world);
        var screen = PanelViews.Placeholder<T>(world, parent, name);
        view.FillImage("BeiJing", screen.Transform, UIColors.Backdrop, catchesPointer: true);
        view.Text("BiaoTi", screen.Transform, UIView.Centre, new Vector2(0f, 120f), new Vector2(1400f, 180f), 120, UIColors.Title, TextAnchor.MiddleCenter).Content = Title;
        return screen;
    }
}
