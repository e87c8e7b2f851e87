/*
 * Builds the object trees that the bag's lists and panels are filled with. Register hands the
 * resources one builder callback for each pooled widget and returns the templates as a Set, which
 * BagView.Build passes on to the panel builders. The cell's callback captures the item template,
 * so a cell carries the means to make its own item view later. FixedCell and the public SocketRow
 * skip the templates and build straight under a given parent, the first through the same Cell
 * builder the template uses. The class keeps no state; the components it adds hold the wired
 * references.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The templates of the bag's pooled widgets, registered under their pools' keys: the cell, the item view,
/// the socketing row and the attribute line row. Each is built inactive, so it wakes under its parent.
/// </summary>
public static class BagTemplates
{
    /// <summary>A cell's size in the grids.</summary>
    public const float GeZiDaXiao = 100f;

    /// <summary>The socket positions of a socket row.</summary>
    public const int AoCaoShu = 6;

    /// <summary>The registered templates.</summary>
    public sealed record Set(GameObjectTemplate GeZi, GameObjectTemplate Item, GameObjectTemplate XiangQianItem, GameObjectTemplate ShuXingTiao);

    /// <summary>Registers the four templates with the world's resources.</summary>
    public static Set Register(World world)
    {
        var resources = world.Resources;
        // The item template comes first because the cell's builder below captures it and stores it
        // in each cell it builds.
        var item = resources.RegisterTemplate(BeiBaoItem.PoolKey, root => ItemView(new UIView(world), root), active: false, ui: true);
        var cell = resources.RegisterTemplate(BeiBaoGe.PoolKey, root => Cell(new UIView(world), root, item), active: false, ui: true);
        var row = resources.RegisterTemplate(XiangQianItemUI.PoolKey, root => SocketRow(new UIView(world), root), active: false, ui: true);
        var line = resources.RegisterTemplate(ShuXingTiao.PoolKey, root => AttributeLine(new UIView(world), root), active: false, ui: true);
        return new Set(cell, item, row, line);
    }

    /// <summary>A cell of a fixed grid (the equipment slots), built in place.</summary>
    public static BeiBaoGe FixedCell(UIView view, Transform parent, string name, Vector2 position, GameObjectTemplate item)
    {
        // Cell runs here directly rather than as a template callback, so the BeiBaoGe it adds is
        // already there when GetComponent reads it back and the result cannot be null.
        var rt = view.Rect(name, parent, UIView.Centre, position, new Vector2(GeZiDaXiao, GeZiDaXiao));
        Cell(view, rt.GameObject, item);
        return rt.GameObject.GetComponent<BeiBaoGe>()!;
    }

    /// <summary>A socket row along the bottom of its parent: positions of a size, each with its icon.</summary>
    public static AoCaos SocketRow(UIView view, Transform parent, float size, float bottom)
    {
        // Each position is given its size plus the 4 of spacing: at size 12 the row is 6 * 16 = 96
        // wide and fits a cell of 100. The six positions and five gaps need 92, and the layout
        // centres them.
        var row = view.Rect("AoCaoKong", parent, UIView.Bottom, new Vector2(0f, bottom), new Vector2(AoCaoShu * (size + 4f), size), new Vector2(0.5f, 0f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 4f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var sockets = row.GameObject.AddComponent<AoCaos>();
        var positions = new AoCaoUI[AoCaoShu];
        for (int i = 0; i < AoCaoShu; i++)
        {
            var back = view.Image("AoCao", row, UIView.Centre, Vector2.zero, new Vector2(size, size), new Color(0.05f, 0.05f, 0.05f, 0.9f));
            var position = back.GameObject.AddComponent<AoCaoUI>();
            position.IconImage = view.FillImage("IconImage", back.Transform, Color.white, size / 8f);
            // The icon starts hidden, as for an empty socket; AoCaoUI.SetAoCao shows it once an
            // item is given.
            position.IconImage.GameObject.SetActive(false);
            positions[i] = position;
        }

        // The array order is the socket order, since AoCaos matches position i with the i-th
        // socketed item. An item with more sockets than AoCaoShu shows just the first AoCaoShu of
        // them.
        sockets.AllAoCao = positions;
        return sockets;
    }

    private static void Cell(UIView view, GameObject root, GameObjectTemplate item)
    {
        var rt = root.RectTransform!;
        rt.SizeDelta = new Vector2(GeZiDaXiao, GeZiDaXiao);
        var background = root.AddComponent<Image>();
        background.Color = BeiBaoGe.Normal;
        // The background takes no pointer hits, so over an empty cell they reach what lies behind
        // it, such as the backing image of a scroll list.
        background.RaycastTarget = false;
        var cell = root.AddComponent<BeiBaoGe>();
        cell.BeiJing = background;
        // Just the template is stored here; BeiBaoGe.SetGe spawns the item view when the cell
        // first gets an item.
        cell.BeiBaoItemGO = item;
    }

    private static void ItemView(UIView view, GameObject root)
    {
        var rt = root.RectTransform!;
        rt.SizeDelta = new Vector2(GeZiDaXiao, GeZiDaXiao);
        var face = root.AddComponent<Image>();
        face.Color = new Color(0.12f, 0.11f, 0.10f, 1f);
        var item = root.AddComponent<BeiBaoItem>();
        item.itemRect = rt;
        item.MyButton = root.AddComponent<Button>();
        item.MyButton.TargetGraphic = face;
        // GuangImage is inset by 3 and Di by another 3 inside it, so Di covers the middle and
        // leaves a ring 3 wide showing, which takes whatever colour GuangImage is given.
        item.GuangImage = view.FillImage("GuangImage", root.Transform, Color.white, 3f);
        view.FillImage("Di", item.GuangImage.Transform, new Color(0.10f, 0.09f, 0.08f, 1f), 3f);
        item.IconImage = view.FillImage("IconImage", root.Transform, Color.white, 14f);
        var crack = view.FillImage("LieWenGO", root.Transform, new Color(1f, 1f, 1f, 0.45f), 8f);
        crack.Sprite = view.World.Resources.Load<Sprite>("UI/LieWen_X");
        item.LieWenGO = crack.GameObject;
        item.AoCaoKong = SocketRow(view, root.Transform, 12f, 4f);
        // In a cell of 100 the text spans heights 16 to 40, starting right above the socket row,
        // which takes 4 to 16. Changing the row's size or bottom means moving this offset too.
        item.ShuLiangText = view.SpanText("ShuLiangText", root.Transform, Vector2.zero, new Vector2(1f, 0.4f), new Vector2(4f, 16f), new Vector2(-6f, 0f),
            22, Color.white, TextAnchor.LowerRight);
        var gender = view.Image("XingBieImage", root.Transform, UIView.TopRight, new Vector2(-4f, -4f), new Vector2(24f, 24f), Color.white);
        item.XingBieImage = gender;
        // Index 0 is the XingBie_Nv sprite and index 1 the XingBie_Nan one; code that picks by
        // index depends on this order.
        item.XingBieSprites = [view.World.Resources.Load<Sprite>("UI/XingBie_Nv"), view.World.Resources.Load<Sprite>("UI/XingBie_Nan")];
        var lockMark = view.Image("SuoGO", root.Transform, UIView.TopLeft, new Vector2(4f, -4f), new Vector2(40f, 24f), new Color(0.85f, 0.68f, 0.2f, 1f));
        // The caption is read when the builder runs, so the language texts must be available by
        // then.
        view.FillText("Text", lockMark.Transform, 16, Color.black, TextAnchor.MiddleCenter).Content = GameContext.Of(view.World).Language.GetLanguageText("Text_Suo");
        item.SuoGO = lockMark.GameObject;
    }

    /// <summary>
    /// Builds one entry of the socketing list, with frame, icon, name and description; the public
    /// overload of the same name draws an item's socket positions instead.
    /// </summary>
    private static void SocketRow(UIView view, GameObject root)
    {
        var rt = root.RectTransform!;
        rt.SizeDelta = new Vector2(XiangQianItemUI.ZhuBaoKuan, 120f);
        var face = root.AddComponent<Image>();
        face.Color = new Color(0.16f, 0.14f, 0.12f, 1f);
        var row = root.AddComponent<XiangQianItemUI>();
        row.anNiu = root.AddComponent<Button>();
        row.anNiu.TargetGraphic = face;
        var mark = view.FillImage("XuanZeGO", root.Transform, new Color(1f, 0.85f, 0.3f, 0.35f));
        row.XuanZeGO = mark.GameObject;
        row.KuangImage = view.Image("KuangImage", root.Transform, UIView.TopLeft, new Vector2(12f, -12f), new Vector2(90f, 90f), Color.white);
        view.FillImage("Di", row.KuangImage.Transform, new Color(0.08f, 0.08f, 0.08f, 1f), 3f);
        row.IconImage = view.FillImage("IconImage", row.KuangImage.Transform, Color.white, 10f);
        row.ShuLiangText = view.SpanText("ShuLiangText", row.KuangImage.Transform, Vector2.zero, new Vector2(1f, 0.4f), new Vector2(2f, 2f), new Vector2(-4f, 0f),
            22, Color.white, TextAnchor.LowerRight);
        // The frame ends at 12 + 90 = 102 from the left, so both texts start at 116. The name
        // takes 8 to 56 below the top and the description starts at 60.
        row.NameText = view.SpanText("NameText", root.Transform, new Vector2(0f, 1f), Vector2.one, new Vector2(116f, -56f), new Vector2(-12f, -8f),
            26, UIColors.Title, TextAnchor.MiddleLeft);
        row.NameText.HorizontalOverflow = HorizontalWrapMode.Overflow;
        row.NeiRongText = view.SpanText("NeiRongText", root.Transform, Vector2.zero, Vector2.one, new Vector2(116f, 10f), new Vector2(-12f, -60f),
            22, new Color(0.45f, 0.6f, 1f, 1f), TextAnchor.UpperLeft);
        // LineSpacing is a factor, so the wanted line height is divided by the font's own height.
        // The 22 must stay equal to the font size passed above.
        row.NeiRongText.LineSpacing = XiangQianItemUI.ZhuBaoHangGao / view.World.TextMeasurer.LineHeight(22);
    }

    private static void AttributeLine(UIView view, GameObject root)
    {
        var rt = root.RectTransform!;
        // The width equals the inside of the mount panel's line list: 800 less a padding of 10 on
        // both sides.
        rt.SizeDelta = new Vector2(780f, 40f);
        var backing = root.AddComponent<Image>();
        backing.RaycastTarget = false;
        var line = root.AddComponent<ShuXingTiao>();
        line.BeiJing = backing;
        line.NeiRongText = view.FillText("NeiRongText", root.Transform, 24, UIColors.Body, TextAnchor.MiddleLeft, 8f);
    }
}
