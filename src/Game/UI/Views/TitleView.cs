using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The backdrop of the front-end screens: a hidden full-screen backdrop that catches the pointer, carrying
/// the screen's component, with the game's name in the current language near the top unless the screen
/// puts its own logo there.
/// </summary>
public static class TitleView
{
    /// <summary>The key of the game's name.</summary>
    public const string TitleKey = "Text_YouXiMing";

    /// <summary>Where the title stands, from the screen's centre.</summary>
    public static readonly Vector2 TitleAt = new(0f, 330f);

    public static readonly Vector2 TitleSize = new(1400f, 180f);

    public const int TitleFontSize = 110;

    /// <summary>Builds the screen <typeparamref name="T"/> under the parent, hidden.</summary>
    public static T Build<T>(World world, Transform parent, string name, bool title = true)
        where T : Behaviour, new()
    {
        var view = new UIView(world);
        var screen = PanelViews.Placeholder<T>(world, parent, name);
        view.FillImage("BeiJing", screen.Transform, UIColors.Backdrop, catchesPointer: true);
        if (title)
        {
            Title(view, screen.Transform);
        }

        return screen;
    }

    /// <summary>The game's name in the current language, as the title.</summary>
    public static Text Title(UIView view, Transform parent, string name = "BiaoTi") =>
        view.KeyText(name, parent, UIView.Centre, TitleAt, TitleSize, TitleFontSize, UIColors.Title, TextAnchor.MiddleCenter, TitleKey);
}
