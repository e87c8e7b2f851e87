using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The view of the login screen: the logo of the language near the top, the form in a frame (account and
/// password, the second consent, log in and register; or the external login's button), the privacy consent
/// with the agreement and privacy pages under it, the age notice at the bottom left and the version at the
/// bottom right.
/// </summary>
public static class DengLuView
{
    public const string Name = "DengLuUI";

    /// <summary>The logos, one per language number: this prefix and the number.</summary>
    public const string LogoPath = "UISprites/Logo_";

    /// <summary>The form's frame, from the screen's centre.</summary>
    public static readonly Vector2 FrameAt = new(0f, -90f), FrameSize = new(900f, 560f);

    public static DengLuUI Build(World world, Transform parent)
    {
        var view = new UIView(world);
        var screen = KaiShiView.Page<DengLuUI>(world, parent, Name);
        var page = screen.Transform;

        screen.LogoImage = view.Image("LogoImage", page, UIView.Centre, TitleView.TitleAt, new Vector2(700f, 180f), Color.white);
        screen.IconSprites = [.. Enumerable.Range(0, 5).Select(i => world.Resources.Load<Sprite>(LogoPath + i.ToString(CultureInfo.InvariantCulture)))];
        screen.LogoText = TitleView.Title(view, page, "LogoText");

        var frame = view.Frame("Kuang", page, UIView.Centre, FrameAt, FrameSize).Transform;
        var own = view.Fill("ZhangHaoDengLuUI", frame);
        screen.ZhangHaoDengLuUI = own.GameObject;
        screen.ZhangHao = KaiShiView.Field(view, own, 0f, 190f, "Text_ZhangHao", ContentType.Standard, "Text_ShuRuYouXiang", "ZhangHao");
        screen.MiMa = KaiShiView.Field(view, own, 0f, 105f, "Text_MiMa", ContentType.Password, "Text_ShuRuMiMa", "MiMa");
        screen.toggle_01 = view.Toggle("toggle_01", own, UIView.Centre, new Vector2(0f, 25f), new Vector2(640f, 52f), "Text_FeiYouXiang");
        screen.DengLuButton = view.KeyButton("DengLuButton", own, UIView.Centre, new Vector2(-160f, -75f), new Vector2(280f, 88f), "Text_DengLu", 36);
        screen.ZhuCeButton = view.KeyButton("ZhuCeButton", own, UIView.Centre, new Vector2(160f, -75f), new Vector2(280f, 88f), "Text_ZhuCe", 36);

        var external = view.Fill("TapDengLuUI", frame);
        external.GameObject.SetActive(false);
        screen.TapDengLuUI = external.GameObject;
        screen.TapDengLuButton = view.KeyButton("TapDengLuButton", external, UIView.Centre, new Vector2(0f, 90f), new Vector2(560f, 100f), "Text_TapDengLu", 36);

        // The consent serves both forms.
        screen.toggle = view.Toggle("toggle", frame, UIView.Centre, new Vector2(-150f, -195f), new Vector2(300f, 52f), "Text_TongYiXieYi");
        screen.XieYiButton = Link(view, frame, "XieYiButton", new Vector2(110f, -195f), "Text_YongHuXieYi");
        screen.YinSiButton = Link(view, frame, "YinSiButton", new Vector2(320f, -195f), "Text_YinSiZhengCe");

        screen.ShiLingButton = view.KeyButton("ShiLingButton", page, Vector2.zero, new Vector2(40f, 30f), new Vector2(260f, 64f), "Text_ShiLingBiaoTi", 26);
        screen.ShiLingButton.GameObject.RectTransform!.Pivot = Vector2.zero;
        screen.BanBenText = view.Text("BanBenText", page, UIView.BottomRight, new Vector2(-40f, 30f), new Vector2(500f, 50f), 26, UIColors.Body, TextAnchor.LowerRight);
        return screen;
    }

    // A page link: underlined-looking text on a button without a face.
    private static Button Link(UIView view, Transform parent, string name, Vector2 at, string key)
    {
        var button = view.KeyButton(name, parent, UIView.Centre, at, new Vector2(200f, 52f), key, 26);
        if (button.TargetGraphic is Image face)
        {
            face.Color = UIColors.Link;
        }

        return button;
    }
}
