using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The view of the opening story: the story's text, centred in a tall rectangle that covers the screen
/// wherever the scroll has it, so a tap anywhere on the screen is a tap on the story; and the hint that a
/// tap goes on.
/// </summary>
public static class GuShiView
{
    public const string Name = "GuShiUI";

    /// <summary>The text's rectangle: wide, and tall enough to reach the screen from its start below it.</summary>
    public static readonly Vector2 TextSize = new(1500f, 3270f);

    public static GuShiUI Build(World world, Transform parent)
    {
        var view = new UIView(world);
        var screen = KaiShiView.Page<GuShiUI>(world, parent, Name);
        // The page clips the text to the screen: a tap lands on the part of it the player sees.
        screen.GameObject.AddComponent<RectMask2D>();
        var text = view.KeyText("neiRongText", screen.Transform, UIView.Centre, GuShiUI.StartPosition, TextSize, 40, UIColors.Body, TextAnchor.MiddleCenter, "Text_GuShi");
        text.LineSpacing = 1.4f;
        text.RaycastTarget = true;
        screen.neiRongText = text;
        screen.neiRongRT = text.GameObject.RectTransform;
        screen.myButton = text.GameObject.AddComponent<Button>();
        view.KeyText("TiShi", screen.Transform, UIView.BottomRight, new Vector2(-40f, 30f), new Vector2(600f, 50f), 26, UIColors.Hint, TextAnchor.LowerRight, "Text_DianJiTiaoGuo");
        return screen;
    }
}
