/*
 * Lays out the settings panel in code and hands its controls to a SheZhiUI component. Build
 * creates the panel, places everything from the centre of one fixed-size frame with y growing
 * upwards, and stores the buttons, switches and socket toggles in the panel's fields without
 * attaching handlers to them. The sliders are not stored there: each gets its own SheZhi_HeYao,
 * which uses its ID to find the value it reads and writes. GroupPanel is the exception on
 * handlers, since it binds its buttons straight to the panel's methods.
 */
using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The view of the settings panel: a veil over the game and a frame with three columns (the display
/// switches; the pick-up filters with the socket counts under them; the thresholds and volumes), the
/// black-screen, group and character-select buttons along the bottom, the version and the close button,
/// and the chat-group panel over it all when asked for.
/// </summary>
public static class SheZhiView
{
    public const string Name = "SheZhiUI";

    /// <summary>
    /// Centre-based positions run to ±820 across and ±460 up and down. The columns span -810 to
    /// -370, -330 to 110 and 220 to 740, so a wider column has to fit those gaps.
    /// </summary>
    public static readonly Vector2 FrameSize = new(1640f, 920f);

    /// <summary>The sliders: id and the key of its label, top to bottom.</summary>
    public static readonly (int Id, string Key)[] Sliders =
    [
        (SheZhi_HeYao.HeHongID, "Text_SheZhi_HeHong"),
        (SheZhi_HeYao.HeLanID, "Text_SheZhi_HeLan"),
        (SheZhi_HeYao.WeiShiID, "Text_SheZhi_WeiShi"),
        (SheZhi_HeYao.MusicID, "Text_SheZhi_YinYue"),
        (SheZhi_HeYao.SoundID, "Text_SheZhi_YinXiao"),
    ];

    /// <summary>
    /// Switches are 52 high, so this step leaves 10 between rows. Eight rows starting at 260 end at
    /// 260 - 7 × 62 = -174.
    /// </summary>
    private const float RowStep = 62f;

    /// <summary>Builds the panel under the parent, hidden; <paramref name="blackScreen"/> is what its black-screen button shows.</summary>
    public static SheZhiUI Build(World world, Transform parent, HeiPingGuaJiUI? blackScreen)
    {
        var view = new UIView(world);
        var panel = PanelViews.Placeholder<SheZhiUI>(world, parent, Name);
        view.FillImage("Veil", panel.Transform, UIColors.Veil, catchesPointer: true);
        var frame = view.Frame("Kuang", panel.Transform, UIView.Centre, Vector2.zero, FrameSize).Transform;
        KaiShiView.Heading(view, frame, 410f, "Text_SheZhi", 48);
        panel.GuanBiButton = view.KeyButton("GuanBiButton", frame, UIView.Centre, new Vector2(700f, 410f), new Vector2(160f, 66f), "Text_GuanBi", 28);

        // The display switches.
        float x = -590f;
        Header(view, frame, x, "Text_SheZhi_XianShi");
        // The order is tied to the indexes used below: the first four keys go to the xianShi
        // fields, the last four to the yinCang fields. Reordering keys alone would put captions on
        // the wrong switches.
        string[] display = ["Text_SheZhi_ZhenDong", "Text_SheZhi_ShangHai", "Text_SheZhi_MapDongTai", "Text_SheZhi_Suo", "Text_SheZhi_Tou", "Text_SheZhi_Shen", "Text_SheZhi_Shou", "Text_SheZhi_Jiao"];
        // ToArray builds the switches at once, each exactly once. The lambda captures x, which is
        // reassigned for the next column, so a query run later would place them there.
        var switches = display.Select((key, i) => Switch(view, frame, x, 260f - i * RowStep, key)).ToArray();
        (panel.xianShi_ZhenDong, panel.xianShi_ShangHai, panel.xianShi_MapDongTai, panel.xianShi_Suo) = (switches[0], switches[1], switches[2], switches[3]);
        (panel.yinCang_Tou, panel.yinCang_Shen, panel.yinCang_Shou, panel.yinCang_Jiao) = (switches[4], switches[5], switches[6], switches[7]);

        // The pick-up filters: the seven loot categories, then the socket counts of socketed loot.
        x = -110f;
        Header(view, frame, x, "Text_SheZhi_ShiQu");
        string[] loot = ["Text_SheZhi_DiaoLuo_0", "Text_SheZhi_DiaoLuo_1", "Text_SheZhi_DiaoLuo_2", "Text_SheZhi_DiaoLuo_3", "Text_SheZhi_DiaoLuo_4", "Text_SheZhi_DiaoLuo_5", "Text_SheZhi_DiaoLuo_6"];
        // The seventh row is centred at -112 and ends at -138, just above the socket block, whose
        // top is -161. An eighth category would overlap it.
        var categories = loot.Select((key, i) => Switch(view, frame, x, 260f - i * RowStep, key)).ToArray();
        (panel.DiaoLuo_0, panel.DiaoLuo_1, panel.DiaoLuo_2, panel.DiaoLuo_3, panel.DiaoLuo_4, panel.DiaoLuo_5, panel.DiaoLuo_6) =
            (categories[0], categories[1], categories[2], categories[3], categories[4], categories[5], categories[6]);
        var sockets = view.Rect("KongUIGO", frame, UIView.Centre, new Vector2(x, -236f), new Vector2(440f, 150f));
        panel.KongUIGO = sockets.GameObject;
        view.KeyText("KongShu", sockets.Transform, UIView.Centre, new Vector2(0f, 50f), new Vector2(440f, 44f), 26, UIColors.Title, TextAnchor.MiddleLeft, "Text_SheZhi_KongShu");
        // Two rows of three: n = 2 lands at (0, -5) and n = 4 wraps to (-150, -60). The key is
        // null because the caption is the plain digit.
        var counts = Enumerable.Range(1, 6).Select(n => view.Toggle("Kong_" + n.ToString(CultureInfo.InvariantCulture), sockets.Transform, UIView.Centre,
            new Vector2(-150f + (n - 1) % 3 * 150f, (n - 1) < 3 ? -5f : -60f), new Vector2(120f, 48f), null, 26, n.ToString(CultureInfo.InvariantCulture))).ToArray();
        (panel.Kong_1, panel.Kong_2, panel.Kong_3, panel.Kong_4, panel.Kong_5, panel.Kong_6) = (counts[0], counts[1], counts[2], counts[3], counts[4], counts[5]);

        // The thresholds and the volumes.
        x = 480f;
        Header(view, frame, x, "Text_SheZhi_ZiDong", 520f);
        for (int i = 0; i < Sliders.Length; i++)
        {
            // Blocks are 100 high and 108 apart, so five run from 250 down to -182, clear of the
            // bottom buttons, whose top edge is -330.
            Slider(view, frame, x, 250f - i * 108f, Sliders[i].Id, Sliders[i].Key);
        }

        panel.HeiPingButton = view.KeyButton("HeiPingButton", frame, UIView.Centre, new Vector2(-430f, -372f), new Vector2(360f, 84f), "Text_SheZhi_HeiPing", 30);
        panel.QunButton = view.KeyButton("QunButton", frame, UIView.Centre, new Vector2(0f, -372f), new Vector2(360f, 84f), "Text_SheZhi_Qun", 30);
        panel.QieHuanButton = view.KeyButton("QieHuanButton", frame, UIView.Centre, new Vector2(430f, -372f), new Vector2(360f, 84f), "Text_SheZhi_FanHui", 30);
        panel.BanBenText = view.Text("BanBenText", frame, UIView.Centre, new Vector2(-560f, -436f), new Vector2(500f, 36f), 22, UIColors.Hint, TextAnchor.MiddleLeft);
        // Stays null when no black screen was passed in.
        panel.HeiPingUIGO = blackScreen?.GameObject;
        panel.QunUI = GroupPanel(view, frame, panel);
        return panel;
    }

    private static void Header(UIView view, Transform frame, float x, string key, float width = 440f) =>
        view.KeyText("Header", frame, UIView.Centre, new Vector2(x, 330f), new Vector2(width, 52f), 32, UIColors.Title, TextAnchor.MiddleLeft, key);

    /// <summary>
    /// The text key doubles as the object's name.
    /// </summary>
    private static Toggle Switch(UIView view, Transform frame, float x, float y, string key) =>
        view.Toggle(key, frame, UIView.Centre, new Vector2(x, y), new Vector2(440f, 52f), key);

    // One slider with its label above it and its percentage beside it.
    private static void Slider(UIView view, Transform frame, float x, float y, int id, string key)
    {
        var block = view.Rect("SheZhi_HeYao_" + id.ToString(CultureInfo.InvariantCulture), frame, UIView.Centre, new Vector2(x, y), new Vector2(520f, 100f));
        // Inactive while it is wired: the component's Awake subscribes to HuaGan only if it is
        // already set, and OnEnable returns early without it.
        block.GameObject.SetActive(false);
        view.KeyText("Label", block.Transform, UIView.Centre, new Vector2(0f, 25f), new Vector2(520f, 44f), 26, UIColors.Body, TextAnchor.MiddleLeft, key);
        var slider = block.GameObject.AddComponent<SheZhi_HeYao>();
        // Must be set before the block is enabled, because the default 0 is itself a valid id, the
        // life-potion threshold.
        slider.ID = id;
        slider.HuaGan = view.Slider("HuaGan", block.Transform, UIView.Centre, new Vector2(-60f, -25f), new Vector2(380f, 22f));
        slider.WenBenText = view.Text("WenBenText", block.Transform, UIView.Centre, new Vector2(210f, -25f), new Vector2(100f, 44f), 28, UIColors.Title, TextAnchor.MiddleRight);
        block.GameObject.SetActive(true);
    }

    // The chat-group panel: four links and its close button, over the settings.
    private static GameObject GroupPanel(UIView view, Transform frame, SheZhiUI panel)
    {
        var group = view.Fill("QunUI", frame);
        view.FillImage("Veil", group, UIColors.Veil, catchesPointer: true);
        var box = view.Frame("Kuang", group, UIView.Centre, Vector2.zero, new Vector2(720f, 520f)).Transform;
        KaiShiView.Heading(view, box, 200f, "Text_SheZhi_QunLianJie", 36);
        for (int i = 0; i < OnlineSettings.GroupLinkCount; i++)
        {
            // A copy per pass: the loop variable is shared by the lambdas, so without it every
            // link would call JiaQun with GroupLinkCount.
            int index = i;
            // Even indexes go left and odd ones right, with 0 and 1 in the upper row. The grid
            // holds four: index 4 would land on top of index 2.
            var link = view.Button("QunLianJie_" + i.ToString(CultureInfo.InvariantCulture), box, UIView.Centre, new Vector2(i % 2 == 0 ? -150f : 150f, i < 2 ? 80f : -30f), new Vector2(260f, 84f), out var caption, 32);
            // Captions count from 1, while JiaQun receives the index from 0.
            caption.Content = (i + 1).ToString(CultureInfo.InvariantCulture);
            link.OnClick.AddListener(() => panel.JiaQun(index));
        }

        view.KeyButton("GuanBiButton", box, UIView.Centre, new Vector2(0f, -180f), new Vector2(240f, 72f), "Text_GuanBi", 28).OnClick.AddListener(panel.CloseQun);
        // Starts hidden; the returned object becomes the panel's QunUI, its handle for showing and
        // hiding the group panel.
        group.GameObject.SetActive(false);
        return group.GameObject;
    }
}
