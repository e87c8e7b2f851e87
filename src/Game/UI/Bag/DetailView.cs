/*
 * Creates the object tree of the item detail panel in code and hands the created parts to the
 * components that drive it. Build makes the hidden panel first, then the socketing and separation
 * panels as its siblings under the bag window, because both description blocks are given
 * references to those two. The block builder runs twice, so the blocks share one socketing and one
 * separation panel. The code lays out and assigns but attaches no click handlers; FenLiUI, for
 * one, adds its own when it wakes. Captions are read from the language once, during the build.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The view of the item detail panel and its popups: the two description blocks side by side, the column
/// of action buttons, the socketing panel and the separation panel (modal, over the bag).
/// </summary>
public static class DetailView
{
    /// <summary>The description text's size; its line spacing makes one line <see cref="XiangQingUI.HangGao"/> tall.</summary>
    public const int WenBenZiHao = 24;

    /// <summary>Builds the detail panel under the bag window, hidden.</summary>
    public static XiangQingUI Build(UIView view, Transform bag, BagTemplates.Set templates, BianJiNameUI? names)
    {
        var root = view.Fill("XiangQingUI", bag);
        // Switched off before the component is added, so the fields below can be filled before the
        // panel is first shown.
        root.GameObject.SetActive(false);
        var detail = root.GameObject.AddComponent<XiangQingUI>();
        view.FillImage("BeiJing", root, new Color(0f, 0f, 0f, 0.35f));
        // Shifted left to make room for the button column, which takes 20 + 230 = 250 to the right
        // of this frame. Half of that is 125, so a shift of 120 leaves frame and column together
        // roughly centred.
        var kuang = view.Rect("Kuang", root, UIView.Centre, new Vector2(-120f, 0f), new Vector2(2f * XiangQingUI.KuanDu_DuiBi + 20f, 10f));
        var panel = view.World.CreateUIObject("UIRT", kuang).RectTransform!;
        // The anchors stretch the panel over the frame's width but meet at mid-height, so its
        // height comes from SizeDelta alone and the frame's own height of 10 has no effect on it.
        panel.AnchorMin = new Vector2(0f, 0.5f);
        panel.AnchorMax = new Vector2(1f, 0.5f);
        panel.SizeDelta = new Vector2(0f, XiangQingUI.GaoDu);
        detail.UIRT = panel;

        var socketing = BuildSocketing(view, bag, templates);
        var separation = BuildSeparation(view, bag);
        detail.ZhuangBeiXinXi = Block(view, panel, "ZhuangBeiXinXi", socketing, separation, names, detail);
        detail.ItemXinXi = Block(view, panel, "ItemXinXi", socketing, separation, names, detail);
        // The separation layer was created after the socketing panel; this puts the socketing
        // panel behind no sibling under the bag.
        socketing.Transform.SetAsLastSibling();

        var buttons = view.Rect("AnNiu", kuang, new Vector2(1f, 0.5f), new Vector2(20f, 0f), new Vector2(230f, 800f), new Vector2(0f, 0.5f));
        var column = buttons.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10f;
        column.ChildAlignment = TextAnchor.MiddleLeft;
        string T(string key) => GameContext.Of(view.World).Language.GetLanguageText(key);
        // Without a key the caption stays unset, for buttons whose wording is filled in later
        // through the text field. The zero position is only a start value, since the layout group
        // places the buttons.
        Button Action(string name, out Text caption, string? key = null)
        {
            var button = view.Button(name, buttons, UIView.TopLeft, Vector2.zero, new Vector2(230f, 62f), out caption, 24);
            if (key is not null)
            {
                caption.Content = T(key);
            }

            return button;
        }

        // The order of these calls is the order in the column, top to bottom. All eleven need 11 ×
        // 62 + 10 × 10 = 782, which fits the column's height of 800; another button would not.
        // Captions are passed as out arguments straight into the panel's fields, so those must
        // remain fields, not properties.
        detail.GouMaiButton = Action("GouMaiButton", out detail.GouMaiText);
        detail.AnNiuButton = Action("AnNiuButton", out detail.ButtonText);
        detail.FangRuButton = Action("FangRuButton", out detail.FangRuText);
        detail.ZhuanHuanButton = Action("ZhuanHuanButton", out _, "Text_ZhuanHuan");
        detail.KuaiSuFuHuaButton = Action("KuaiSuFuHuaButton", out _, "Text_KuaiSuFuHua");
        detail.ChuCunButton = Action("ChuCunButton", out detail.ChuCunText, "Text_ChuCun");
        detail.XiuLiButton = Action("XiuLiButton", out detail.XiuLiText);
        detail.FenJieButton = Action("FenJieButton", out _, "Text_FenJie");
        detail.MaiChuButton = Action("MaiChuButton", out detail.MaiChuText);
        detail.DiuQiButton = Action("DiuQiButton", out _, "Text_DiuQi");
        detail.XiaoHuiButton = Action("XiaoHuiButton", out _, "Text_XiaoHui");
        return detail;
    }

    private static ItemMiaoShu Block(UIView view, Transform panel, string name, XiangQianUI socketing, FenLiUI separation, BianJiNameUI? names, XiangQingUI detail)
    {
        // Both blocks start at the same centred place, so the second covers the first until they
        // are moved.
        var rt = view.Rect(name, panel, UIView.Centre, Vector2.zero, new Vector2(XiangQingUI.KuanDu, XiangQingUI.GaoDu));
        var frame = rt.GameObject.AddComponent<Image>();
        frame.RaycastTarget = true;
        var block = rt.GameObject.AddComponent<ItemMiaoShu>();
        block.UIImage = frame;
        view.FillImage("Di", rt, UIColors.Panel, 5f);
        // The side insets of 80 keep a long name clear of the lock and rename buttons, which reach
        // 14 + 60 = 74 in from the edges. The name ends 190 below the top, and the description
        // starts at 200.
        block.NameText = view.SpanText("NameText", rt, new Vector2(0f, 1f), Vector2.one, new Vector2(80f, -190f), new Vector2(-80f, -20f), 32, Color.white, TextAnchor.MiddleCenter);
        block.SuoButton = view.Button("SuoButton", rt, UIView.TopLeft, new Vector2(14f, -14f), new Vector2(60f, 44f), out var lockText, 20);
        lockText.Content = GameContext.Of(view.World).Language.GetLanguageText("Text_Suo");
        block.BianJiButton = view.Button("BianJiButton", rt, UIView.TopRight, new Vector2(-14f, -14f), new Vector2(60f, 44f), out var rename, 20);
        rename.Content = GameContext.Of(view.World).Language.GetLanguageText("Text_GaiMing");
        block.WenBenRt = view.Span("ShuXingText", rt, Vector2.zero, Vector2.one, ItemMiaoShu.WenBenWeiZhi, new Vector2(-15f, -200f));
        var text = block.WenBenRt.GameObject.AddComponent<Text>();
        text.FontSize = WenBenZiHao;
        text.Color = UIColors.Body;
        text.Alignment = TextAnchor.UpperLeft;
        text.RaycastTarget = false;
        // Line spacing is a factor on the font's natural line height: with a wanted height of 36
        // and a natural one of 30 it would be 1.2. Measure with the same size the text uses, or
        // heights reckoned in lines will no longer match what is drawn.
        text.LineSpacing = XiangQingUI.HangGao / view.World.TextMeasurer.LineHeight(WenBenZiHao);
        block.ShuXingText = text;
        block.AllAoCao = BagTemplates.SocketRow(view, rt, 64f, 22f);
        // The row's button needs a graphic as its target; this one is nearly transparent, so the
        // sockets stay visible.
        var hit = block.AllAoCao.GameObject.AddComponent<Image>();
        hit.Color = new Color(0f, 0f, 0f, 0.01f);
        block.aoCaoButton = block.AllAoCao.GameObject.AddComponent<Button>();
        block.aoCaoButton.TargetGraphic = hit;
        block.xiangQianUI = socketing;
        block.fenLiUI = separation;
        block.bianJiUI = names;
        block.xiangQingUI = detail;
        return block;
    }

    private static XiangQianUI BuildSocketing(UIView view, Transform bag, BagTemplates.Set templates)
    {
        string T(string key) => GameContext.Of(view.World).Language.GetLanguageText(key);
        var root = view.Fill("XiangQianUI", bag);
        root.GameObject.SetActive(false);
        var socketing = root.GameObject.AddComponent<XiangQianUI>();
        var frame = view.Frame("Kuang", root, UIView.Centre, new Vector2(560f, 0f), new Vector2(700f, 900f));
        socketing.BiaoTiText = view.Text("BiaoTiText", frame, UIView.Top, new Vector2(0f, -20f), new Vector2(600f, 60f), 36, UIColors.Title, TextAnchor.MiddleCenter);
        socketing.BiaoTiText.Content = T("Text_XiangQianBiaoTi");
        // Catches the pointer so that a drag starting between rows can still scroll the list. The
        // viewport clips the rows, and the content inside it is what moves.
        var list = view.Image("Scroll", frame, UIView.Top, new Vector2(0f, -96f), new Vector2(650f, 680f), new Color(0.05f, 0.05f, 0.05f, 0.5f), catchesPointer: true);
        var viewport = view.Fill("Viewport", list.Transform);
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = BagView.Content(view, viewport, "FuJi");
        var rows = content.GameObject.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 8f;
        rows.Padding = new RectOffset(18f, 18f, 10f, 10f);
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = false;
        // The scrolled content is also the parent for the gem rows, so rows put there are stacked
        // by its layout group.
        socketing.FuJi = content;
        socketing.BaoShiUIPrefab = templates.XiangQianItem;
        socketing.XiangQianButton = view.Button("XiangQianButton", frame, UIView.Bottom, new Vector2(-150f, 30f), new Vector2(240f, 70f), out var socket, 30);
        socket.Content = T("Text_XiangQian");
        socketing.GuanBiButton = view.Button("GuanBiButton", frame, UIView.Bottom, new Vector2(150f, 30f), new Vector2(240f, 70f), out var close, 30);
        close.Content = T("Text_GuanBi");
        return socketing;
    }

    private static FenLiUI BuildSeparation(UIView view, Transform bag)
    {
        string T(string key) => GameContext.Of(view.World).Language.GetLanguageText(key);
        // Created inactive because FenLiUI attaches its handlers in Awake and skips a button that
        // is still null; the three button fields have to be set before it wakes.
        var layer = view.ModalLayer("FenLiUI", bag, UILayers.BagModal, UIColors.Veil, active: false);
        var separation = layer.GameObject.AddComponent<FenLiUI>();
        var frame = view.Frame("Kuang", layer.Transform, UIView.Centre, Vector2.zero, new Vector2(800f, 460f));
        view.Text("BiaoTi", frame, UIView.Top, new Vector2(0f, -20f), new Vector2(700f, 60f), 36, UIColors.Title, TextAnchor.MiddleCenter).Content = T("Text_FenLiBiaoTi");
        // Left without content here: FenLiUI.SetUI writes the message and the number of adverts
        // left each time it is called.
        separation.neiRongText = view.Text("neiRongText", frame, UIView.Centre, new Vector2(0f, 30f), new Vector2(700f, 200f), 30, UIColors.Body, TextAnchor.MiddleCenter);
        // Centres 250 apart with a width of 230 leave gaps of 20, and the row spans 730 of the
        // frame's 800.
        separation.baoLiuZBButton = view.Button("baoLiuZBButton", frame, UIView.Bottom, new Vector2(-250f, 30f), new Vector2(230f, 70f), out var keepItem, 24);
        keepItem.Content = T("Text_BaoLiuZhuangBei");
        separation.baoLiuXQWButton = view.Button("baoLiuXQWButton", frame, UIView.Bottom, new Vector2(0f, 30f), new Vector2(230f, 70f), out var keepGems, 24);
        keepGems.Content = T("Text_BaoLiuXiangQianWu");
        separation.guanBiButton = view.Button("guanBiButton", frame, UIView.Bottom, new Vector2(250f, 30f), new Vector2(230f, 70f), out var close, 24);
        close.Content = T("Text_GuanBi");
        return separation;
    }
}
