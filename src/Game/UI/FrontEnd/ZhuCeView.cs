using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The view of the registration screen: a veil over the login screen, which cannot be reached beneath it,
/// and a frame with the heading, the e-mail, the password twice, the code field beside the code the server
/// gave and its button, and register and back.
/// </summary>
public static class ZhuCeView
{
    public const string Name = "ZhuCeUI";

    public static ZhuCeUI Build(World world, Transform parent)
    {
        var view = new UIView(world);
        var screen = KaiShiView.Page<ZhuCeUI>(world, parent, Name);
        view.FillImage("Veil", screen.Transform, UIColors.Veil, catchesPointer: true);
        var frame = view.Frame("Kuang", screen.Transform, UIView.Centre, new Vector2(0f, -100f), new Vector2(960f, 680f)).Transform;
        KaiShiView.Heading(view, frame, 285f, "Text_ZhuCeZhangHao");
        screen.ZhangHao = KaiShiView.Field(view, frame, -20f, 185f, "Text_YouXiang", ContentType.Standard, "Text_ShuRuYouXiang", "ZhangHao");
        screen.MiMa_00 = KaiShiView.Field(view, frame, -20f, 100f, "Text_MiMa", ContentType.Password, "Text_ShuRuMiMa", "MiMa_00");
        screen.MiMa_01 = KaiShiView.Field(view, frame, -20f, 15f, "Text_QueRenMiMa", ContentType.Password, "Text_ShuRuMiMa", "MiMa_01");

        // The code row: a shorter field, then the code the server gave, then its button.
        var code = KaiShiView.Field(view, frame, -20f, -70f, "Text_YanZhengMa", ContentType.Standard, null, "MiMa_YZ");
        var codeRect = code.GameObject.RectTransform!;
        codeRect.SizeDelta = new Vector2(220f, KaiShiView.RowHeight);
        codeRect.AnchoredPosition = new Vector2(codeRect.AnchoredPosition.x - 150f, codeRect.AnchoredPosition.y);
        screen.MiMa_YZ = code;
        var shown = view.Image("YanZhengMa", frame, UIView.Centre, new Vector2(150f, -70f), new Vector2(170f, KaiShiView.RowHeight), UIColors.Track);
        screen.YanZhengMaText = view.FillText("YanZhengMaText", shown.Transform, 32, UIColors.Title, TextAnchor.MiddleCenter);
        screen.YanZhengMaButton = view.KeyButton("YanZhengMaButton", frame, UIView.Centre, new Vector2(335f, -70f), new Vector2(180f, KaiShiView.RowHeight), "Text_HuanYiGe", 26);

        screen.ZhuCeButton = view.KeyButton("ZhuCeButton", frame, UIView.Centre, new Vector2(-160f, -230f), new Vector2(280f, 88f), "Text_ZhuCe", 36);
        screen.GuanBiButton = view.KeyButton("GuanBiButton", frame, UIView.Centre, new Vector2(160f, -230f), new Vector2(280f, 88f), "Text_FanHui", 36);
        return screen;
    }
}
