/*
 * Builds the hidden character-creation page and hands back its ChuangJianUI with the controls
 * assigned. Build makes the page first, then hangs the class row, the looks preview and the
 * right-hand column under it, storing the controls in the component's fields as it goes;
 * ClassButton and Picker make the repeated pieces. It attaches no click listeners and fills in no
 * class names or icons. KaiShiView.Build calls it and keeps the result for the switchboard to
 * open.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The view of character creation: the heading, the seven class buttons in a row, the preview of the looks
/// at the left, and at the right the class's description, the body, hair and eyes pickers, the name field,
/// and back and create.
/// </summary>
public static class ChuangJianView
{
    public const string Name = "ChuangJianUI";

    /// <summary>How many class buttons the row holds: one per class.</summary>
    public const int ClassCount = 7;

    /// <summary>
    /// Must stay narrower than the 240 step between class buttons in Build; 210 leaves a gap of 30.
    /// </summary>
    public static readonly Vector2 ClassButtonSize = new(210f, 150f);

    public static ChuangJianUI Build(World world, Transform parent)
    {
        var view = new UIView(world);
        var screen = KaiShiView.Page<ChuangJianUI>(world, parent, Name);
        var page = screen.Transform;
        KaiShiView.Heading(view, page, 455f, "Text_ChuangJian", 52);

        // One 240-wide cell per class, 1680 in all, so the row grows with ClassCount.
        var classes = view.Rect("zhiYeFuJi", page, UIView.Centre, new Vector2(0f, 300f), new Vector2(ClassCount * 240f, ClassButtonSize.y));
        screen.zhiYeFuJi = classes.Transform;
        for (int i = 0; i < ClassCount; i++)
        {
            // Subtracting half of ClassCount - 1 centres the row on its parent: with seven, i = 0
            // lands at -720, 3 at 0 and 6 at 720. Buttons join the list from left to right, so
            // list index equals position.
            screen.zhiYeButtens.Add(ClassButton(view, classes.Transform, new Vector2((i - (ClassCount - 1) / 2f) * 240f, 0f)));
        }

        var preview = view.Frame("YuLan", page, UIView.Centre, new Vector2(-470f, -130f), new Vector2(520f, 600f), catchesPointer: false);
        var figure = view.Rect("playerXingXiang", preview.Transform, UIView.Centre, new Vector2(0f, -20f), new Vector2(360f, 480f));
        screen.playerXingXiang = figure.GameObject.AddComponent<PlayerXingXiang>();

        var right = view.Rect("XuanXiang", page, UIView.Centre, new Vector2(390f, -130f), new Vector2(900f, 600f)).Transform;
        screen.zhiYeJieShaoText = view.Text("zhiYeJieShaoText", right, UIView.Centre, new Vector2(0f, 220f), new Vector2(880f, 150f), 30, UIColors.Body, TextAnchor.MiddleCenter);
        (screen.shenTi_L, screen.shenTiText, screen.shenTi_R) = Picker(view, right, "shenTi", 85f);
        (screen.touFa_L, screen.touFaText, screen.touFa_R) = Picker(view, right, "touFa", -5f);
        (screen.yanJing_L, screen.yanJingText, screen.yanJing_R) = Picker(view, right, "yanJing", -95f);
        // The 0 centres label and field together as a 740-wide row, not the field alone, whose own
        // centre falls at x = 120.
        screen.niChengKuang = KaiShiView.Field(view, right, 0f, -190f, "Text_NiCheng", ContentType.Standard, "Text_ShuRuNiCheng", "niChengKuang");
        screen.fanHuiButton = view.KeyButton("fanHuiButton", right, UIView.Centre, new Vector2(-170f, -290f), new Vector2(280f, 88f), "Text_FanHui", 36);
        screen.queDingButton = view.KeyButton("queDingButton", right, UIView.Centre, new Vector2(170f, -290f), new Vector2(280f, 88f), "Text_QueDing", 36);
        return screen;
    }

    // A class button: the class's icon (tinted white while chosen, grey otherwise) over its name.
    private static ZhiYeXuanZeButton ClassButton(UIView view, Transform parent, Vector2 at)
    {
        // The face takes the pointer for the whole card, since the Button is added to this same
        // object.
        var face = view.Image("ZhiYeXuanZeButton", parent, UIView.Centre, at, ClassButtonSize, UIColors.Panel, catchesPointer: true);
        var button = face.GameObject.AddComponent<ZhiYeXuanZeButton>();
        button.myButton = face.GameObject.AddComponent<Button>();
        button.myButton.TargetGraphic = face;
        // Starts in the unchosen tint, so no class looks picked until something recolours it.
        button.buttonImage = view.Image("buttonImage", face.Transform, UIView.Centre, new Vector2(0f, 22f), new Vector2(86f, 86f), ZhiYeXuanZeButton.NotChosen);
        button.wenBenText = view.Text("wenBenText", face.Transform, UIView.Centre, new Vector2(0f, -50f), new Vector2(200f, 44f), 28, UIColors.Body, TextAnchor.MiddleCenter);
        return button;
    }

    // A looks picker: previous, the label, next.
    private static (Button Previous, Text Label, Button Next) Picker(UIView view, Transform parent, string name, float y)
    {
        // The name prefix keeps the three pickers' objects apart: "shenTi" gives shenTi_L,
        // shenTiText and shenTi_R.
        var previous = view.Button(name + "_L", parent, UIView.Centre, new Vector2(-260f, y), new Vector2(90f, 72f), out var left, 36);
        // The arrows are literal captions, not language keys.
        left.Content = "<";
        var label = view.Text(name + "Text", parent, UIView.Centre, new Vector2(0f, y), new Vector2(380f, 72f), 32, UIColors.Body, TextAnchor.MiddleCenter);
        var next = view.Button(name + "_R", parent, UIView.Centre, new Vector2(260f, y), new Vector2(90f, 72f), out var right, 36);
        right.Content = ">";
        return (previous, label, next);
    }
}
