/*
 * Assembles the whole bag window in code and wires it into one BeiBaoUI component. Build registers
 * the templates first, since the grids, equipment slots and several panels need them, then lets
 * each helper create its part and fill the matching fields. BuildEquipment also gives out the
 * preview picture, which Build passes to BuildCamera at the end so that camera and picture share
 * one render texture. Content is the shared recipe for a list that grows downwards. Nothing is
 * kept here after Build returns; the components own the result.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The view of the bag window: the framed window with the bag's grid on the left (a scroll view of
/// growing cells), the tabs and the right-hand panels (equipment with the hero's preview, the mount bag,
/// the NPC panels), the item detail panel with its socketing and separation panels, and the preview
/// camera beside the interface. Built hidden, its fields filled before it wakes.
/// </summary>
public static class BagView
{
    public const string Name = "BeiBaoUI";

    /// <summary>The grid's columns and the spacing of its cells.</summary>
    public const int Columns = 8;

    public const float Spacing = 8f;

    /// <summary>The belt cells the equipment panel holds (the shown ones follow the belt).</summary>
    public const int YaoDaiGeShu = 8;

    /// <summary>The mount-bag cells of the scene (more grow when the bag holds more).</summary>
    public const int ZuoQiGeShu = 12;

    /// <summary>The preview's render texture size.</summary>
    public const int PreviewWidth = 300, PreviewHeight = 400;

    /// <summary>The tabs' caption ink.</summary>
    public static readonly Color TabInk = new(0.16f, 0.11f, 0.06f, 1f);

    /// <summary>Builds the window under the parent, hidden; the name dialog is the root's one.</summary>
    public static BeiBaoUI Build(World world, Transform parent, BianJiNameUI? names)
    {
        var view = new UIView(world);
        var templates = BagTemplates.Register(world);
        var root = view.Fill(Name, parent);
        // The root is switched off before any component is added, so BeiBaoUI and the panels below
        // it do not wake until the window is first shown. Adding components first would let them
        // wake with empty fields.
        root.GameObject.SetActive(false);
        var bag = root.GameObject.AddComponent<BeiBaoUI>();
        var window = view.Frame("Kuang", root, UIView.Centre, Vector2.zero, new Vector2(1840f, 1000f));
        bag.GeZiPrefab = templates.GeZi;

        BuildLeft(view, bag, window);
        BuildTabs(view, bag, window);
        // The right-hand panels all fill this one area. It starts 120 below the window's top,
        // clear of the tabs, which end at 88, and its left edge lies 950 from the window's left,
        // past the grid's end at 912.
        var area = view.Rect("YouCe", window, UIView.Centre, new Vector2(460f, -50f), new Vector2(860f, 860f));
        bag.ZhuangBei = BuildEquipment(view, area, templates, out var preview);
        bag.ZuoQiUI = BuildMount(view, area, templates);
        bag.NPCUI = NpcPanelsView.Shop(view, area, templates.GeZi);
        bag.ShiPinJiaGongUI = NpcPanelsView.Craft(view, area);
        bag.XiangZiUI = NpcPanelsView.Chest(view, area, templates.GeZi);
        bag.ChuanSongTaUI = NpcPanelsView.Teleport(view, area);
        bag.ZhaoMuUI = NpcPanelsView.Tavern(view, area);

        // The detail panel hangs under the root, not the window, and is added after it, so it is
        // not bound to the window's frame.
        bag.XiangQingUIGO = DetailView.Build(view, root, templates, names);
        bag.PlayerCamera = BuildCamera(world, parent, preview);
        return bag;
    }

    private static void BuildLeft(UIView view, BeiBaoUI bag, Transform window)
    {
        // Captions are looked up once, while the window is built; nothing in this method refreshes
        // them after a change of language.
        string T(string key) => GameContext.Of(view.World).Language.GetLanguageText(key);
        view.Text("BiaoTi", window, UIView.TopLeft, new Vector2(40f, -24f), new Vector2(300f, 60f), 40, UIColors.Title, TextAnchor.MiddleLeft).Content = T("Text_BeiBaoBiaoTi");
        view.Image("JinBiIcon", window, UIView.TopLeft, new Vector2(320f, -32f), new Vector2(44f, 44f), Color.white).Sprite =
            view.World.Resources.Load<Sprite>("ItemIcons/ItemIcon_999");
        bag.JinBiText = view.Text("JinBiText", window, UIView.TopLeft, new Vector2(372f, -24f), new Vector2(220f, 60f), 32, new Color(1f, 0.84f, 0.3f, 1f), TextAnchor.MiddleLeft);
        bag.BeiBaoGeText = view.Text("BeiBaoGeText", window, UIView.TopLeft, new Vector2(600f, -24f), new Vector2(150f, 60f), 32, BeiBaoUI.GeShuYanSe, TextAnchor.MiddleRight);
        bag.zhengLiButton = view.Button("ZhengLiButton", window, UIView.TopLeft, new Vector2(770f, -28f), new Vector2(130f, 52f), out var sort, 26);
        sort.Content = T("Text_ZhengLi");

        // Spacing is used between cells and as padding on both sides, so eight columns need 8 *
        // 108 + 8 = 872. A width that leaves out the last Spacing would cut into the right-hand
        // padding.
        float width = Columns * (BagTemplates.GeZiDaXiao + Spacing) + Spacing;
        // The backing catches the pointer because cell backgrounds do not, so a drag that starts
        // on a gap or an empty cell can still scroll the grid.
        var scroll = view.Image("GeZiScroll", window, UIView.TopLeft, new Vector2(40f, -104f), new Vector2(width, 860f), new Color(0.05f, 0.05f, 0.05f, 0.6f), catchesPointer: true);
        var viewport = view.Fill("Viewport", scroll.Transform);
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = view.World.CreateUIObject("GeZiFuJi", viewport).RectTransform!;
        // Anchored along the viewport's top edge with the pivot at the top, the content takes the
        // viewport's width and grows downwards. The zero size adds nothing to that width, and the
        // fitter below sets the height.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.zero;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(BagTemplates.GeZiDaXiao, BagTemplates.GeZiDaXiao);
        grid.Spacing = new Vector2(Spacing, Spacing);
        grid.Padding = new RectOffset(Spacing, Spacing, Spacing, Spacing);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        // The height follows the grid's rows, 108 each plus 8: seven rows take 764 and fit the 860
        // high viewport, while an eighth makes 872 and the list begins to scroll.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var view2 = scroll.GameObject.AddComponent<ScrollRect>();
        view2.Viewport = viewport;
        view2.Content = content;
        view2.Horizontal = false;
        bag.GeZiFuJi = content;

        // Centred over the grid: its middle is 40 + 436 = 476 from the left, so a button 520 wide
        // starts at 216. It shares the grid's top edge and is created after the scroll view, so it
        // covers the first row while shown.
        bag.KuaiJieTiShiButton = view.Button("KuaiJieTiShiButton", window, UIView.TopLeft, new Vector2(40f + width / 2f - 260f, -104f), new Vector2(520f, 56f), out var notice, 24);
        notice.Content = T("Text_KuaiJieCunFangZhong");
        bag.KuaiJieTiShiButton.GameObject.SetActive(false);
    }

    private static void BuildTabs(UIView view, BeiBaoUI bag, Transform window)
    {
        string T(string key) => GameContext.Of(view.World).Language.GetLanguageText(key);
        // Tabs are 190 wide and start 200 apart, leaving gaps of 10. The last ends at 1740, short
        // of the close button, which starts at 1840 - 20 - 64 = 1756; a fifth tab would not fit.
        Vector2 size = new(190f, 60f);
        float y = -28f;
        bag.zhuangBeiUIButton = view.Button("zhuangBeiUIButton", window, UIView.TopLeft, new Vector2(950f, y), size, out var equipment, 26);
        equipment.Content = T("Text_YeMian_ZhuangBei");
        bag.npcUIButton = view.Button("npcUIButton", window, UIView.TopLeft, new Vector2(1150f, y), size, out var npc, 26);
        // This tab gets no caption here; its text is handed to the bag as NPCNameText to be filled
        // in later.
        bag.NPCNameText = npc;
        bag.zuoQiBeiBaoButton = view.Button("zuoQiBeiBaoButton", window, UIView.TopLeft, new Vector2(1350f, y), size, out var mount, 26);
        mount.Content = T("Text_YeMian_ZuoQi");
        bag.tongBanButton = view.Button("tongBanButton", window, UIView.TopLeft, new Vector2(1550f, y), size, out var companion, 26);
        companion.Content = T("Text_YeMian_TongBan");
        // The tabs are tinted white (chosen) or grey, so their captions are dark.
        foreach (var caption in new[] { equipment, npc, mount, companion })
        {
            caption.Color = TabInk;
        }
        bag.closeButton = view.Button("closeButton", window, UIView.TopRight, new Vector2(-20f, -20f), new Vector2(64f, 64f), out var close, 36);
        close.Content = "X";
    }

    /// <summary>
    /// Builds the slots around the preview and gives out the empty picture, which has no texture
    /// until BuildCamera sets one.
    /// </summary>
    private static ZhuangBeiUI BuildEquipment(UIView view, Transform area, BagTemplates.Set templates, out RawImage preview)
    {
        var panel = view.Fill("ZhuangBeiUI", area);
        var equipment = panel.GameObject.AddComponent<ZhuangBeiUI>();
        // The frame is 8 larger than the preview each way and the picture is inset by 4, so the
        // picture is exactly 300 by 400, the size of the render texture, and is drawn unscaled.
        var frame = view.Image("PlayerCameraKuang", panel, UIView.Centre, new Vector2(0f, 110f), new Vector2(PreviewWidth + 8f, PreviewHeight + 8f), UIColors.Edge);
        preview = view.Fill("PlayerCameraImage", frame.Transform, 4f).GameObject.AddComponent<RawImage>();
        preview.RaycastTarget = false;
        var item = templates.Item;
        BeiBaoGe Cell(string name, float x, float y) => BagTemplates.FixedCell(view, panel, name, new Vector2(x, y), item);
        // Slots stand in two columns at x -300 and 300, 120 apart from 290 down to -190, with the
        // hand slots in the lowest row under the preview.
        equipment.Tou = Cell("Tou", -300f, 290f);
        equipment.YiFu = Cell("YiFu", -300f, 170f);
        equipment.ShouTao = Cell("ShouTao", -300f, 50f);
        equipment.YaoDai = Cell("YaoDai", -300f, -70f);
        equipment.XieZi = Cell("XieZi", -300f, -190f);
        equipment.ShiPin = Cell("ShiPin", 300f, 290f);
        equipment.JieZhi_01 = Cell("JieZhi_01", 300f, 170f);
        equipment.JieZhi_02 = Cell("JieZhi_02", 300f, 50f);
        equipment.ChongWu = Cell("ChongWu", 300f, -70f);
        equipment.ZuoQi = Cell("ZuoQi", 300f, -190f);
        equipment.ZhuShou = Cell("ZhuShou", -110f, -190f);
        equipment.FuShou = Cell("FuShou", 110f, -190f);
        // This slot fits between the two hand slots with a gap of 10 on either side, and starts
        // hidden.
        equipment.HuiZhang = Cell("HuiZhang", 0f, -190f);
        equipment.HuiZhang.GameObject.SetActive(false);
        var belt = new BeiBaoGe[YaoDaiGeShu];
        for (int i = 0; i < YaoDaiGeShu; i++)
        {
            // Centres the belt row: the step of 108 is a cell plus the spacing, and 54 is half of
            // it. With eight cells the first is at -378 and the last at 378, so the row is 856
            // wide and just fits the area of 860.
            belt[i] = Cell("YaoDaiItems", -(YaoDaiGeShu - 1) * 54f + i * 108f, -330f);
            belt[i].GameObject.SetActive(false);
        }

        equipment.YaoDaiItems = belt;
        return equipment;
    }

    private static ZuoQiBeiBaoUI BuildMount(UIView view, Transform area, BagTemplates.Set templates)
    {
        var panel = view.Fill("ZuoQiUI", area);
        // Switched off on its own, so the mount panel stays hidden when the window opens, until
        // something activates it.
        panel.GameObject.SetActive(false);
        var mount = panel.GameObject.AddComponent<ZuoQiBeiBaoUI>();
        mount.ShuXingTiaoPF = templates.ShuXingTiao;
        mount.GeZiPrefab = templates.GeZi;

        // Six columns need 6 * 108 + 8 = 656. The twelve starting cells make two rows, 224 high;
        // three rows take 332 and still fit the 340, and a fourth scrolls.
        var cells = view.Image("GeZiScroll", panel, UIView.Top, new Vector2(0f, -10f), new Vector2(6 * 108f + 8f, 340f), new Color(0.05f, 0.05f, 0.05f, 0.6f), catchesPointer: true);
        var viewport = view.Fill("Viewport", cells.Transform);
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = Content(view, viewport, "GeZiFuJi");
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(BagTemplates.GeZiDaXiao, BagTemplates.GeZiDaXiao);
        grid.Spacing = new Vector2(Spacing, Spacing);
        grid.Padding = new RectOffset(Spacing, Spacing, Spacing, Spacing);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 6;
        var scroll = cells.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = false;
        for (int i = 0; i < ZuoQiGeShu; i++)
        {
            // The template is inactive, so each copy is parented first and activated after, which
            // lets it wake in its place in the grid. Without the activation the cells would stay
            // invisible.
            var cell = view.World.Instantiate(templates.GeZi);
            cell.Transform.SetParent(content, false);
            cell.SetActive(true);
        }

        mount.GeZiFuJi = content;
        // The lines start 20 below the cells, which end at 350, and end at 770, leaving 10 above
        // the load text at the bottom.
        var lines = view.Image("CiTiaoScroll", panel, UIView.Top, new Vector2(0f, -370f), new Vector2(800f, 400f), new Color(0.05f, 0.05f, 0.05f, 0.4f), catchesPointer: true);
        var lineViewport = view.Fill("Viewport", lines.Transform);
        lineViewport.GameObject.AddComponent<RectMask2D>();
        var lineContent = Content(view, lineViewport, "CiTiaoFuJi");
        var list = lineContent.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 4f;
        list.Padding = new RectOffset(10f, 10f, 8f, 8f);
        var lineScroll = lines.GameObject.AddComponent<ScrollRect>();
        lineScroll.Viewport = lineViewport;
        lineScroll.Content = lineContent;
        lineScroll.Horizontal = false;
        mount.CiTiaoFuJi = lineContent;
        mount.FuZaiText = view.Text("FuZaiText", panel, UIView.Bottom, new Vector2(0f, 20f), new Vector2(800f, 60f), 30, ZuoQiBeiBaoUI.FuZaiYanSe, TextAnchor.MiddleCenter);
        mount.FuZaiText.Color = Color.white;
        return mount;
    }

    /// <summary>A list's content: the viewport's width, growing downwards with its rows.</summary>
    internal static RectTransform Content(UIView view, Transform viewport, string name)
    {
        // The caller must add a layout group to the result, as BuildMount does with a grid and a
        // vertical list. The fitter takes its height from that group, and without one the content
        // stays at zero height.
        var content = view.World.CreateUIObject(name, viewport).RectTransform!;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.zero;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return content;
    }

    /// <summary>The preview camera: draws what the game's camera follows (the hero or the companion) into the equipment panel's picture.</summary>
    private static GameObject BuildCamera(World world, Transform uiParent, RawImage preview)
    {
        // Climbs two levels above the interface's parent, so the camera stands beside the
        // interface and not inside it; the result is null when either level is missing.
        var scene = uiParent.Parent?.Parent;
        // Created inactive and returned that way; Build stores it in bag.PlayerCamera, and nothing
        // here turns it on.
        var camera = world.CreateGameObject("PlayerCamera", scene, active: false);
        var lens = camera.AddComponent<Camera>();
        lens.TargetTexture = new RenderTexture(PreviewWidth, PreviewHeight);
        lens.OrthographicSize = 70f;
        lens.Depth = -10f;
        lens.BackgroundColor = new Color(0.16f, 0.15f, 0.13f, 1f);
        camera.AddComponent<BagPreviewCamera>();
        // The picture shows the very texture the camera draws into, so each frame the camera
        // renders appears in the panel without copying. Replacing one side alone would freeze or
        // blank the preview.
        preview.Texture = lens.TargetTexture;
        return camera;
    }
}
