/*
 * Assembles the widget trees of the shop, chest, teleport, crafting and tavern panels and hands
 * back each panel's behaviour. A builder first calls Panel, which attaches the behaviour to an
 * inactive rectangle, then creates the children and writes them into the behaviour's fields;
 * nothing here switches a finished panel on, which is left to the caller. Shop and Chest get their
 * cell template as an argument and fill their grids at once through Grid, while Teleport, Craft
 * and Tavern take row templates from NpcTemplates.Of and leave their lists empty. The class keeps
 * no state of its own beyond constants.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The views of the bag window's NPC panels, each filling the window's right-hand area (860 × 860): the
/// shop with its ware grid, sell-all chooser and smith's buttons, the storage chest with its page, the
/// teleport list, the crafting panel with its recipe icons and recipe panel, and the tavern's recruit list
/// with its revive and refresh. Each is built hidden, its fields filled before it wakes.
/// </summary>
public static class NpcPanelsView
{
    /// <summary>The shop's and the chest's cells.</summary>
    public const int ShopGeShu = 40, XiangZiGeShu = PlayerManager.CangKuGeMax;

    /// <summary>The columns of the shop's and the chest's grids.</summary>
    public const int Columns = 7;

    /// <summary>
    /// Only Grid passes this to Scroll; the other lists take Scroll's own default, the fainter
    /// black at 0.25.
    /// </summary>
    private static readonly Color GridBack = new(0.05f, 0.05f, 0.05f, 0.6f);

    /// <summary>
    /// The cells have to exist before the panel is first activated: NPCItemsUI gathers them once,
    /// in Awake, by searching under GeZiFuJi, so a cell added afterwards would not be drawn. SetUI
    /// then shows one cell per ware and hides the rest, so three wares leave 37 of the 40 cells
    /// hidden.
    /// </summary>
    public static NPCItemsUI Shop(UIView view, Transform area, GameObjectTemplate cells)
    {
        var (rt, panel) = Panel<NPCItemsUI>(view, area, "NPCUI");
        panel.GeZiFuJi = Grid(view, rt, "GeZiFuJi", new Vector2(0f, -10f), new Vector2(860f, 700f), cells, ShopGeShu);
        panel.HuiShouButton = view.KeyButton("HuiShouButton", rt, UIView.Bottom, new Vector2(-280f, 50f), new Vector2(240f, 76f), "Text_HuiShou", 28);
        panel.ChongZhiButton = view.KeyButton("ChongZhiButton", rt, UIView.Bottom, new Vector2(0f, 50f), new Vector2(240f, 76f), "Text_ShuaXin", 28);
        panel.XiuLiButton = view.KeyButton("XiuLiButton", rt, UIView.Bottom, new Vector2(280f, 50f), new Vector2(240f, 76f), "Text_XiuLi", 28);
        // Index 0 is the button's own caption because the search runs before XiuLiText is added
        // under the same button. Keep this order, or the lookup would have two texts to choose
        // from.
        var caption = panel.XiuLiButton.GetComponentsInChildren<Text>(includeInactive: true)[0];
        caption.Alignment = TextAnchor.MiddleLeft;
        // The price shares the button with the caption, which is why the caption is pushed left.
        // Centred at 40 and 140 wide, it spans -30 to 110 of a button that reaches from -120 to
        // 120, and right alignment lets longer prices grow towards the caption.
        panel.XiuLiText = view.Text("XiuLiText", panel.XiuLiButton.Transform, UIView.Centre, new Vector2(40f, 0f), new Vector2(140f, 60f), 26, new Color(1f, 0.84f, 0.3f, 1f), TextAnchor.MiddleRight);

        // The chooser is switched off separately, so opening the panel does not open it too.
        // HuiShouButton's listener shows it; the close button, or the start of a sell-all, hides
        // it.
        var chooser = view.Frame("HuiShouXuanZeUI", rt, UIView.Centre, Vector2.zero, new Vector2(560f, 360f));
        chooser.GameObject.SetActive(false);
        panel.HuiShouXuanZeUI = chooser.GameObject;
        view.KeyText("BiaoTi", chooser, UIView.Top, new Vector2(0f, -40f), new Vector2(500f, 60f), 34, UIColors.Title, TextAnchor.MiddleCenter, "Text_HuiShou");
        panel.HuiShouButton_00 = view.KeyButton("HuiShouButton_00", chooser, UIView.Centre, new Vector2(0f, 20f), new Vector2(420f, 76f), "Text_HuiShou_00", 28);
        panel.HuiShouButton_01 = view.KeyButton("HuiShouButton_01", chooser, UIView.Centre, new Vector2(0f, -80f), new Vector2(420f, 76f), "Text_HuiShou_01", 28);
        panel.CloseHuiShouUIButton = view.Button("CloseHuiShouUIButton", chooser, UIView.TopRight, new Vector2(-36f, -36f), new Vector2(56f, 56f), out var close, 32);
        close.Content = "X";
        return panel;
    }

    /// <summary>
    /// The number of cells follows PlayerManager.CangKuGeMax through XiangZiGeShu, so changing that
    /// constant changes how many are instantiated here. The page buttons and texts sit outside the
    /// scroll view and stay put while the cells scroll.
    /// </summary>
    public static ChuWuXiangUI Chest(UIView view, Transform area, GameObjectTemplate cells)
    {
        var (rt, panel) = Panel<ChuWuXiangUI>(view, area, "XiangZiUI");
        panel.Button_L = view.Button("Button_L", rt, UIView.TopLeft, new Vector2(10f, -10f), new Vector2(70f, 60f), out var left, 32);
        left.Content = "<";
        panel.CangKuNameText = view.Text("CangKuNameText", rt, UIView.Top, new Vector2(-120f, -10f), new Vector2(260f, 60f), 32, UIColors.Title, TextAnchor.MiddleCenter);
        panel.ShuLiangText = view.Text("ShuLiangText", rt, UIView.Top, new Vector2(110f, -10f), new Vector2(180f, 60f), 30, UIColors.Body, TextAnchor.MiddleCenter);
        panel.Button_R = view.Button("Button_R", rt, UIView.TopRight, new Vector2(-10f, -10f), new Vector2(70f, 60f), out var right, 32);
        right.Content = ">";
        panel.GeZiFuJi = Grid(view, rt, "GeZiFuJi", new Vector2(0f, -80f), new Vector2(860f, 660f), cells, XiangZiGeShu);
        panel.ZhengLiButton = view.KeyButton("ZhengLiButton", rt, UIView.Bottom, new Vector2(-240f, 50f), new Vector2(220f, 76f), "Text_ZhengLi", 28);
        panel.KuaiJieCunFang = view.Toggle("KuaiJieCunFang", rt, UIView.Bottom, new Vector2(160f, 50f), new Vector2(320f, 60f), "Text_KuaiJieCunFang", 28);
        return panel;
    }

    /// <summary>
    /// Builds no rows: the panel receives the row template and the empty column that serves as
    /// their parent. The column's side padding of 30 leaves 860 - 60 = 800, exactly the width the
    /// teleport row template gives itself.
    /// </summary>
    public static ChuanSongUI Teleport(UIView view, Transform area)
    {
        var templates = NpcTemplates.Of(view.World);
        var (rt, panel) = Panel<ChuanSongUI>(view, area, "ChuanSongTaUI");
        panel.ChuanSongTiaoPrefabe = templates.ChuanSong;
        panel.FuJi = NpcTemplates.Scroll(view, rt, "ChuanSongScroll", UIView.Top, new Vector2(0f, -10f), new Vector2(860f, 840f),
            viewport => NpcTemplates.Column(view, viewport, "FuJi", 12f, new RectOffset(30f, 30f, 16f, 16f)));
        return panel;
    }

    public static JiaGongUI Craft(UIView view, Transform area)
    {
        var templates = NpcTemplates.Of(view.World);
        var (rt, panel) = Panel<JiaGongUI>(view, area, "ShiPinJiaGongUI");
        panel.JiaGongUIGO = templates.JiaGong;
        // The content comes from BagView.Content and not from NpcTemplates.Column, because Column
        // would add a vertical list where the icons need a grid.
        var icons = NpcTemplates.Scroll(view, rt, "JiaGongScroll", UIView.Top, new Vector2(0f, -10f), new Vector2(860f, 720f),
            viewport => BagView.Content(view, viewport, "FuJi"));
        var grid = icons.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(BagTemplates.GeZiDaXiao, BagTemplates.GeZiDaXiao);
        grid.Spacing = new Vector2(16f, 16f);
        grid.Padding = new RectOffset(20f, 20f, 20f, 20f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // This 7 is independent of Columns, so changing that constant does not alter the recipe
        // grid. Seven icons need 7 cells, 6 gaps of 16 and 40 of padding; within 860 that leaves
        // 724 for the cells, about 103 each at most.
        grid.ConstraintCount = 7;
        panel.FuJi = icons;
        panel.YiJianFenJieButton = view.KeyButton("YiJianFenJieButton", rt, UIView.Bottom, new Vector2(0f, 50f), new Vector2(280f, 76f), "Text_YiJianFenJie", 28);
        // The recipe frame hangs from the panel and not from the icon grid, so it neither scrolls
        // nor takes up a grid slot.
        panel.JiangGongUI = Recipe(view, rt, templates);
        return panel;
    }

    /// <summary>
    /// Like Teleport, it leaves the list empty and hands over the row template. The padding of 20
    /// on each side leaves 820, the width of a recruit row.
    /// </summary>
    public static ZhaoMuUI Tavern(UIView view, Transform area)
    {
        var templates = NpcTemplates.Of(view.World);
        var (rt, panel) = Panel<ZhaoMuUI>(view, area, "ZhaoMuUI");
        panel.TongBanTiaoPrefabe = templates.TongBan;
        panel.FuJi = NpcTemplates.Scroll(view, rt, "ZhaoMuScroll", UIView.Top, new Vector2(0f, -10f), new Vector2(860f, 720f),
            viewport => NpcTemplates.Column(view, viewport, "FuJi", 12f, new RectOffset(20f, 20f, 12f, 12f)));
        panel.chongZhiButton = view.KeyButton("chongZhiButton", rt, UIView.Bottom, new Vector2(-220f, 50f), new Vector2(260f, 76f), "Text_ShuaXin", 28);
        panel.fuHuoButton = view.KeyButton("fuHuoButton", rt, UIView.Bottom, new Vector2(200f, 50f), new Vector2(360f, 76f), "Text_FuHuoTongBan", 26);
        // Taken before needJinBiText joins the button, so index 0 is the caption, as in Shop. The
        // price then spans 30 to 170 in a button whose right edge is at 180.
        var caption = panel.fuHuoButton.GetComponentsInChildren<Text>(includeInactive: true)[0];
        caption.Alignment = TextAnchor.MiddleLeft;
        panel.needJinBiText = view.Text("needJinBiText", panel.fuHuoButton.Transform, UIView.Centre, new Vector2(100f, 0f), new Vector2(140f, 60f), 26, new Color(1f, 0.84f, 0.3f, 1f), TextAnchor.MiddleRight);
        // Hidden apart from the panel, so opening the tavern alone does not show the revive
        // button; it has to be switched on explicitly.
        panel.fuHuoButton.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>The recipe panel over the crafting panel: product, level, slider with its count, needs, craft and close.</summary>
    private static JiaGongItemUI Recipe(UIView view, Transform parent, NpcTemplates.Set templates)
    {
        var frame = view.Frame("JiangGongUI", parent, UIView.Centre, new Vector2(0f, 40f), new Vector2(780f, 620f));
        // Switched off before JiaGongItemUI is added, so the recipe stays asleep even when the
        // crafting panel around it opens, and wakes only once this frame itself is activated with
        // its fields filled.
        frame.GameObject.SetActive(false);
        var recipe = frame.GameObject.AddComponent<JiaGongItemUI>();
        recipe.NeedUIGO = templates.Need;
        var icon = view.Image("IconKuang", frame, UIView.Top, new Vector2(0f, -40f), new Vector2(120f, 120f), BeiBaoGe.Normal);
        recipe.IconImage = view.FillImage("IconImage", icon.Transform, Color.white, 12f);
        recipe.NameText = view.Text("NameText", frame, UIView.Top, new Vector2(0f, -180f), new Vector2(700f, 56f), 32, UIColors.Title, TextAnchor.MiddleCenter);
        // The row is 720 wide. Entries at their usual width of 120 with gaps of 10 fit five times
        // (640), while six would take 770; entries with longer counts are wider and fit fewer.
        var needs = view.Rect("FuJi", frame, UIView.Centre, new Vector2(0f, 10f), new Vector2(720f, NpcTemplates.NeedGao));
        var row = needs.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        recipe.FuJi = needs;
        recipe.huaGan = view.Slider("huaGan", frame, UIView.Centre, new Vector2(-50f, -90f), new Vector2(560f, 30f));
        recipe.shuLiangText = view.Text("shuLiangText", frame, UIView.Centre, new Vector2(300f, -90f), new Vector2(120f, 56f), 32, UIColors.Body, TextAnchor.MiddleCenter);
        recipe.JiaGongButton = view.KeyButton("JiaGongButton", frame, UIView.Bottom, new Vector2(0f, 70f), new Vector2(260f, 80f), "Text_DuiHuan", 30);
        recipe.ButtonText = recipe.JiaGongButton.GetComponentsInChildren<Text>(includeInactive: true)[0];
        recipe.GuanBiButton = view.Button("GuanBiButton", frame, UIView.TopRight, new Vector2(-40f, -40f), new Vector2(56f, 56f), out var close, 32);
        close.Content = "X";
        return recipe;
    }

    /// <summary>A scrolling grid of cells, the cells made at once.</summary>
    private static Transform Grid(UIView view, Transform parent, string name, Vector2 position, Vector2 size, GameObjectTemplate cell, int count)
    {
        // The scroll view gets the name with "Scroll" appended and the content gets the plain
        // name, so the object returned, which holds the cells, is the one called GeZiFuJi.
        var content = NpcTemplates.Scroll(view, parent, name + "Scroll", UIView.Top, position, size, viewport => BagView.Content(view, viewport, name), GridBack);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(BagTemplates.GeZiDaXiao, BagTemplates.GeZiDaXiao);
        grid.Spacing = new Vector2(BagView.Spacing, BagView.Spacing);
        // The side padding takes 60 of the width, so in the 860 wide views seven cells and their
        // six gaps have to fit into 800.
        grid.Padding = new RectOffset(50f, 10f, BagView.Spacing, BagView.Spacing);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        // Forty cells in seven columns make five full rows and a sixth with five cells.
        for (int i = 0; i < count; i++)
        {
            var made = view.World.Instantiate(cell);
            made.Transform.SetParent(content, false);
            // Activated only after it has its parent. As the panel above is still inactive, the
            // cell does not wake here but when the panel is first shown.
            made.SetActive(true);
        }

        return content;
    }

    /// <summary>
    /// Common start of the five panels. Answers both the rectangle, as the parent for the widgets,
    /// and the behaviour whose fields the builder fills.
    /// </summary>
    private static (RectTransform Rect, T Panel) Panel<T>(UIView view, Transform area, string name)
        where T : Behaviour, new()
    {
        var rt = view.Fill(name, area);
        // Must come before AddComponent: on an active object the behaviour would wake at once with
        // empty fields. NPCItemsUI, for one, attaches its listeners with null checks in Awake, so
        // its buttons would silently do nothing.
        rt.GameObject.SetActive(false);
        return (rt, rt.GameObject.AddComponent<T>());
    }
}
