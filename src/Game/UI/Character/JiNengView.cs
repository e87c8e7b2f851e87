/*
 * Creates the skill panel's objects in code and stores the controls in the fields that the panel,
 * its cells and the detail page work through. Build registers the arrow template, measures the
 * grid pitch from the layout table with GeJu, then places each tree cell with WeiZhi, so the game
 * context and its tables must be ready before the call. No hero data is drawn here: JiNengUI.SetUI
 * later fills in tree names, icons, levels and arrows. JiNengUI finds the cells as children of
 * FuJi and FuJi_XieDai, so the parenting and the build order matter as much as the positions.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// Builds the skill panel: the tree tabs, a tree of 12 cells in 3 columns, the carried page of 7 cells, the
/// plan drop-down with its rename, the reset and page buttons, and the detail page. The grid pitch is the
/// straight arrow length of the layout table, so every arrow runs from its cell's centre to its prerequisite's.
/// </summary>
public static class JiNengView
{
    /// <summary>Cells in a tree, columns of the grid, and cells of the carried page.</summary>
    public const int GeShu = 12, LieShu = 3, XieDaiShu = 7;

    /// <summary>The grid pitch used when the layout table has no straight arrow.</summary>
    public const float MoRenGeJu = 100f;

    /// <summary>How much the tree is drawn larger than the layout table's units.</summary>
    public const float SuoFang = 1.3f;

    /// <summary>The grid pitch: the shortest arrow of the layout table (arrows join neighbouring cells' centres).</summary>
    public static float GeJu(World world)
    {
        // Stands for "no arrow found yet"; if no row has a positive length it is still there at
        // the end and MoRenGeJu is returned.
        float pitch = float.MaxValue;
        foreach (var row in GameContext.Of(world).Excel.GetRows<UISheZhi>())
        {
            foreach (var line in row.Xians)
            {
                // Length 0 marks a row without arrows (see JiNengGe.SetJiNengKuang), so it must
                // not count: it would shrink the pitch to 0 and stack the cells on one point.
                // Lengths 0, 100 and 141 give 100.
                if (line.h > 0f && line.h < pitch)
                {
                    pitch = line.h;
                }
            }
        }

        return pitch == float.MaxValue ? MoRenGeJu : pitch;
    }

    /// <summary>The local centre of cell i of a tree, for a pitch.</summary>
    public static Vector2 WeiZhi(int i, float pitch) => new((i % LieShu - 1) * pitch, -(i / LieShu) * pitch);

    /// <summary>Builds the panel under the parent, hidden.</summary>
    public static JiNengUI Build(World world, Transform parent, BianJiNameUI? names)
    {
        var view = new UIView(world);
        var (panel, window, close) = CharacterWindow.Build<JiNengUI>(view, parent, "JiNengUI");
        // The template goes by the same key that the cells spawn arrows with and that arrows
        // return themselves under.
        var arrow = world.Resources.RegisterTemplate(JiNengJianTou.PoolKey, go => Arrow(go), active: false, ui: true);
        panel.bianJiNameUI = names;
        panel.GuanBiButton = close;

        panel.Button_01 = view.Button("Button_01", window, UIView.TopLeft, new Vector2(180f, -60f), new Vector2(260f, 70f), out var t1, 28);
        panel.Button_02 = view.Button("Button_02", window, UIView.TopLeft, new Vector2(460f, -60f), new Vector2(260f, 70f), out var t2, 28);
        panel.Button_03 = view.Button("Button_03", window, UIView.TopLeft, new Vector2(740f, -60f), new Vector2(260f, 70f), out var t3, 28);
        panel.ShuText_01 = t1;
        panel.ShuText_02 = t2;
        panel.ShuText_03 = t3;

        float pitch = GeJu(world);
        // Four rows are GeShu / LieShu, so a change to either constant must change this 4 too. The
        // pivot at the top centre keeps the top edge in place when the scale below enlarges the
        // tree: at pitch 100, 300 × 400 units are drawn 390 × 520, growing sideways and down.
        var tree = view.Rect("FuJi", window, UIView.TopLeft, new Vector2(460f, -150f), new Vector2(LieShu * pitch, 4 * pitch), new Vector2(0.5f, 1f));
        // Scaling the whole tree enlarges cells and arrows together, so an arrow of one pitch
        // still ends on the neighbouring cell's centre.
        tree.LocalScale = new Vector3(SuoFang, SuoFang, 1f);
        panel.FuJi = tree;
        // Later positions first, so the cells of earlier positions draw over the arrows that reach them.
        for (int i = GeShu - 1; i >= 0; i--)
        {
            Cell(view, tree, i, pitch, arrow);
        }

        // Shares its place with the reset button below: ShuaXinJiNengShu shows the text while
        // points are free and the button otherwise.
        panel.ShengYuDianText = view.Text("ShengYuDianText", window, UIView.TopLeft, new Vector2(1150f, -160f), new Vector2(500f, 50f), 30, UIColors.Title, TextAnchor.MiddleCenter);
        panel.ChongZhiButton = view.KeyButton("ChongZhiButton", window, UIView.TopLeft, new Vector2(1150f, -160f), new Vector2(300f, 64f), "Text_ChongZhi", 26);
        view.KeyText("FangAnText", window, UIView.TopLeft, new Vector2(1150f, -250f), new Vector2(500f, 40f), 26, UIColors.Body, TextAnchor.MiddleCenter, "Text_FangAn");
        // Left without options here; JiNengUI.ShuaXinFangAn fills it when the panel is enabled.
        panel.Dropdown_FangAn = view.Dropdown("Dropdown_FangAn", window, UIView.TopLeft, new Vector2(1100f, -310f), new Vector2(320f, 60f), 26);
        panel.BianJiNameButton = view.KeyButton("BianJiNameButton", window, UIView.TopLeft, new Vector2(1330f, -310f), new Vector2(120f, 60f), "Text_GaiMing", 24);

        var carried = view.Image("XieDai", window, UIView.Bottom, new Vector2(0f, 90f), new Vector2(1400f, 140f), UIColors.Strip);
        panel.FuJi_XieDai = carried.Transform;
        // Built in ascending order, unlike the tree: FindCells does not sort these cells, and
        // ShuaXinXieDai gives skill i of the page to cell i of the list.
        for (int i = 0; i < XieDaiShu; i++)
        {
            CarriedCell(view, carried.Transform, i);
        }

        panel.QieHuanButton = view.Button("QieHuanButton", window, UIView.Bottom, new Vector2(640f, 250f), new Vector2(120f, 60f), out var page, 30);
        page.Content = "▶";
        panel.YeMianText = view.Text("YeMianText", window, UIView.Bottom, new Vector2(520f, 250f), new Vector2(100f, 60f), 30, UIColors.Title, TextAnchor.MiddleCenter);
        panel.JiNengXiangQingUI = Detail(view, panel.Transform);
        // The page redraws the panel through this reference after a change; the cells get theirs
        // in FindCells.
        panel.JiNengXiangQingUI.jiNengUI = panel;
        return panel;
    }

    private static void Arrow(GameObject go)
    {
        var rt = go.RectTransform!;
        // The pivot at the middle of the lower edge is the arrow's fixed end: SetJianTou turns it
        // about the cell's centre and lengthens it away from there. A centred pivot would make it
        // stick out on both sides.
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = new Vector2(JiNengJianTou.KuanDu, JiNengJianTou.KuanDu);
        var image = go.AddComponent<Image>();
        image.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        // Arrows cross neighbouring cells, and must not catch the taps meant for them.
        image.RaycastTarget = false;
        var arrow = go.AddComponent<JiNengJianTou>();
        arrow.jianTouRect = rt;
        arrow.jianTouImage = image;
    }

    private static void Cell(UIView view, Transform tree, int i, float pitch, GameObjectTemplate arrow)
    {
        // WeiZhi puts the first row at height 0, so half a pitch is taken off to bring that row
        // inside the tree's top edge. At pitch 100, cell 4 is in the middle column of the second
        // row: (0, -100) becomes (0, -150).
        var rt = view.Rect("JiNengGe_" + NumberText.Of(i + 1), tree, UIView.Top, WeiZhi(i, pitch) + new Vector2(0f, -pitch / 2f), new Vector2(pitch, pitch), UIView.Centre);
        var cell = rt.GameObject.AddComponent<JiNengGe>();
        // FindCells sorts by this, which undoes the reversed build order, and the sorted index
        // picks the layout row: in a tree starting at row 101, cell 4 draws row 105.
        cell.weiZhi = i;
        cell.JianTouYuZhi = arrow;
        // Must stay at the cell's centre with no offset: SetJiNengKuang copies the holder's local
        // position to arrows that are its children, so an offset would count twice. Made before
        // JiNengGO so that the icon covers the arrow's start.
        cell.JianTouFuJi = view.Rect("JianTouFuJi", rt, UIView.Centre, Vector2.zero, Vector2.zero);
        // Less than the full pitch, so that arrows show between cells: at pitch 100 the visible
        // part is 72 wide, leaving a gap of 28.
        var visible = view.Rect("JiNengGO", rt, UIView.Centre, Vector2.zero, new Vector2(pitch * 0.72f, pitch * 0.72f));
        cell.JiNengGO = visible.GameObject;
        var face = view.FillImage("Kuang", visible, UIColors.Edge, catchesPointer: true);
        cell.JiNengButton = face.GameObject.AddComponent<Button>();
        // SetJiNengGe dims this graphic together with the icon while the skill is neither learned
        // nor learnable.
        cell.JiNengButton.TargetGraphic = face;
        cell.IconImage = view.FillImage("IconImage", visible, Color.white, 4f);
        var level = view.Image("LevelGO", visible, UIView.BottomRight, new Vector2(-2f, 2f), new Vector2(pitch * 0.32f, pitch * 0.22f), new Color(0f, 0f, 0f, 0.75f));
        // With the pivot on the anchored corner, the offset (-2, 2) sets the badge's own corner
        // just inside the cell's, whatever size the pitch gives it.
        level.RectTransform!.Pivot = new Vector2(1f, 0f);
        cell.LevelGO = level.GameObject;
        cell.LevelText = view.FillText("LevelText", level.Transform, 14, Color.white, TextAnchor.MiddleCenter);
    }

    private static void CarriedCell(UIView view, Transform parent, int i)
    {
        var back = view.Image("XieDaiJiNengGe_" + NumberText.Of(i + 1), parent, UIView.Left, new Vector2(120f + i * 165f, 0f), new Vector2(110f, 110f), Color.white, catchesPointer: true);
        var cell = back.GameObject.AddComponent<XieDaiJiNengGe>();
        cell.beiJingImage = back;
        cell.anNiu = back.GameObject.AddComponent<Button>();
        cell.anNiu.TargetGraphic = back;
        view.FillImage("Di", back.Transform, new Color(0.1f, 0.1f, 0.1f, 1f), 5f);
        cell.IconImage = view.FillImage("IconImage", back.Transform, Color.white, 10f);
        cell.DengJiText = view.Text("DengJiText", back.Transform, UIView.BottomRight, new Vector2(-30f, 20f), new Vector2(60f, 36f), 24, Color.white, TextAnchor.MiddleRight);
    }

    private static JiNengXiangQing Detail(UIView view, Transform root)
    {
        var frame = view.Frame("JiNengXiangQing", root, UIView.Centre, new Vector2(300f, 0f), new Vector2(800f, 900f));
        // Stays hidden until OpenXiangQingYe activates it. JiNengXiangQing.Awake adds the
        // listeners and fills the strategy drop-down through the fields assigned below, so they
        // must be set before it runs.
        frame.GameObject.SetActive(false);
        var detail = frame.GameObject.AddComponent<JiNengXiangQing>();
        detail.GuanBiButton = view.Button("GuanBiButton", frame, UIView.TopRight, new Vector2(-45f, -45f), new Vector2(60f, 60f), out var x, 32);
        x.Content = "X";
        detail.NameText = view.Text("NameText", frame, UIView.Top, new Vector2(0f, -50f), new Vector2(600f, 60f), 36, UIColors.Title, TextAnchor.MiddleCenter);
        detail.NeiRongText = view.Text("NeiRongText", frame, UIView.Top, new Vector2(0f, -100f), new Vector2(720f, 560f), 24, UIColors.Body, TextAnchor.UpperLeft);
        // Hangs the text down from -100, to -660. Pivoted at its centre, the 560-high box would
        // reach 180 above the frame's top edge and cover the name.
        detail.NeiRongText.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        detail.ShengJiButton = view.KeyButton("ShengJiButton", frame, UIView.Bottom, new Vector2(-200f, 70f), new Vector2(240f, 70f), "Text_ShengJi", 28);
        // Repeats the upgrade while the button is held. It must sit on the button's own object,
        // where JiNengXiangQing.Hold looks for it.
        detail.ShengJiButton.GameObject.AddComponent<OnButtonPressed>();
        detail.ZhuangBeiButton = view.Button("ZhuangBeiButton", frame, UIView.Bottom, new Vector2(200f, 70f), new Vector2(240f, 70f), out var carry, 28);
        // Kept as a field because the caption changes between carrying and taking off with each
        // redraw.
        detail.ZhuangBeiText = carry;
        // One parent for label and drop-down, so that CeLueGO hides both for a skill that cannot
        // be carried.
        var group = view.Rect("CeLueGO", frame, UIView.Bottom, new Vector2(0f, 170f), new Vector2(720f, 70f));
        detail.CeLueGO = group.GameObject;
        view.KeyText("CeLueText", group, UIView.Left, new Vector2(100f, 0f), new Vector2(200f, 60f), 26, UIColors.Body, TextAnchor.MiddleCenter, "Text_CeLue");
        detail.XuanXiang = view.Dropdown("XuanXiang", group, UIView.Left, new Vector2(450f, 0f), new Vector2(400f, 60f), 26);
        return detail;
    }
}
