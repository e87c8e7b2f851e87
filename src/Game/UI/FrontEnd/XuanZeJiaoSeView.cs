/*
 * Builds the character select screen from objects made in code and returns its XuanZeJiaoSeUI
 * component with the references filled in. Build lays out the page and calls Card once per slot;
 * Card in turn calls Portrait for the face of an occupied slot. Nothing is kept here between
 * calls: the screen and card components hold the references to the widgets. No click handler is
 * attached and no character data is read here, so a new card shows its empty face until other code
 * fills it. The order of creation matters, because later siblings are drawn over earlier ones.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The view of character select: the heading, the account row (hidden like a password, with its show
/// button), the slot cards side by side in a list that scrolls when there are more than four, the cloud
/// download and upload buttons and the enter button with its caption.
/// </summary>
public static class XuanZeJiaoSeView
{
    public const string Name = "XuanZeJiaoSeUI";

    /// <summary>
    /// Also sets the list's height: CardSize.y plus 20 leaves the row's padding of 10 above and
    /// below each card.
    /// </summary>
    public static readonly Vector2 CardSize = new(380f, 500f);

    /// <summary>
    /// Four cards need 4 * 380 + 3 * 30 + 20 of padding = 1630, just inside the list's width of
    /// 1640; a fifth brings it to 2040 and the row has to scroll. Changing the card width or this
    /// gap means checking that sum again.
    /// </summary>
    public const float CardSpacing = 30f;

    public static XuanZeJiaoSeUI Build(World world, Transform parent)
    {
        var view = new UIView(world);
        var screen = KaiShiView.Page<XuanZeJiaoSeUI>(world, parent, Name);
        var page = screen.Transform;
        KaiShiView.Heading(view, page, 440f, "Text_XuanZeJiaoSe", 52);

        var account = KaiShiView.Field(view, page, -60f, 345f, "Text_ZhangHao", ContentType.Password, null, "zhangHaoInput");
        // The field only displays the account, so typing into it is blocked; the password content
        // type masks it.
        account.ReadOnly = true;
        screen.zhangHaoInput = account;
        screen.xianShiButton = view.KeyButton("xianShiButton", page, UIView.Centre, new Vector2(420f, 345f), new Vector2(160f, KaiShiView.RowHeight), "Text_XianShi", 28);

        // The cards in a list that scrolls sideways; four fit.
        var list = view.Rect("CunDangList", page, UIView.Centre, new Vector2(0f, 20f), new Vector2(1640f, CardSize.y + 20f));
        var viewport = view.Fill("Viewport", list.Transform);
        viewport.GameObject.AddComponent<Image>().Color = Color.clear;
        viewport.GameObject.AddComponent<RectMask2D>();
        // Anchored and pivoted at the left edge, so the row starts with its first card in view and
        // grows to the right. Its width of 0 is only a start: the size fitter below replaces it
        // with the width the layout group asks for.
        var content = view.Rect("cunDangFuJi", viewport.Transform, UIView.Left, Vector2.zero, new Vector2(0f, CardSize.y + 20f), new Vector2(0f, 0.5f));
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = CardSpacing;
        // The padding also leaves room for a card's selection mark, which reaches 8 beyond the
        // card and would otherwise be cut off by the viewport's mask.
        row.Padding = new RectOffset(10f, 10f, 10f, 10f);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        content.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = false;
        screen.cunDangFuJi = content.Transform;
        for (int i = 0; i < XuanZeJiaoSeUI.CardCount; i++)
        {
            // The loop index becomes the card's id as well as its place in the row and in
            // cunDangUIs, so these three orders must stay the same.
            screen.cunDangUIs.Add(Card(world, content.Transform, i, screen));
        }

        screen.XiaZaiButton = view.KeyButton("XiaZaiButton", page, UIView.Centre, new Vector2(-600f, -380f), new Vector2(340f, 88f), "Text_XiaZaiCloud", 30);
        screen.ShangChuanButton = view.KeyButton("ShangChuanButton", page, UIView.Centre, new Vector2(-220f, -380f), new Vector2(340f, 88f), "Text_ShangChuanCloud", 30);
        // Unlike the two cloud buttons this one gets no language key; its caption goes to the
        // screen as ButtonText, with the words still to be set.
        screen.JinRuButton = view.Button("JinRuButton", page, UIView.Centre, new Vector2(520f, -380f), new Vector2(440f, 110f), out var caption, 40);
        screen.ButtonText = caption;
        return screen;
    }

    /// <summary>
    /// A slot card, added last under the cards' parent: the selection mark round its frame, its number, the
    /// empty face, the character's face (portrait, name, class, level, delete button).
    /// </summary>
    public static CunDangUI Card(World world, Transform parent, int index, XuanZeJiaoSeUI owner)
    {
        // Card does not enter the new card in the owner's cunDangUIs; the caller does that, as
        // Build does.
        var view = new UIView(world);
        var root = view.Rect("CunDangUI", parent, UIView.TopLeft, Vector2.zero, CardSize, UIView.TopLeft);
        // Kept inactive while it is put together, so that the card component first becomes active
        // with its id, owner, buttons and texts all assigned. Activating it earlier could let
        // start-up code meet null references.
        root.GameObject.SetActive(false);
        var card = root.GameObject.AddComponent<CunDangUI>();
        card.id = index;
        card.xuanZeJiaoSeUI = owner;

        // Created before the frame so that it lies beneath it. The inset of -8 makes it 396 by 516
        // behind a 380 by 500 frame, leaving a visible border of 8.
        var mark = view.FillImage("XuanZeGO", root.Transform, UIColors.Title, -8f);
        mark.GameObject.SetActive(false);
        card.XuanZeGO = mark.GameObject;
        var frame = view.Frame("Kuang", root.Transform, UIView.Centre, Vector2.zero, CardSize);
        card.IDText = view.Text("IDText", frame.Transform, UIView.TopLeft, new Vector2(20f, -14f), new Vector2(120f, 50f), 34, UIColors.Title, TextAnchor.UpperLeft);
        // With the pivot at the top left, the offset (20, -14) places the text's own corner, 20 in
        // and 14 down from the frame's.
        card.IDText.GameObject.RectTransform!.Pivot = UIView.TopLeft;
        card.myButton = root.GameObject.AddComponent<Button>();
        // The button sits on the root, which has no image of its own, so it is pointed at the
        // frame's.
        card.myButton.TargetGraphic = frame.GameObject.GetComponent<Image>();

        // The two faces fill the same frame and would overlap, so only one should be active at a
        // time; the empty one starts shown.
        var empty = view.Fill("ZhuangTaiGO_00", frame.Transform);
        card.ZhuangTaiGO_00 = empty.GameObject;
        view.Text("JiaHao", empty.Transform, UIView.Centre, new Vector2(0f, 40f), new Vector2(200f, 160f), 120, UIColors.Edge, TextAnchor.MiddleCenter).Content = "+";
        view.KeyText("KongCunDang", empty.Transform, UIView.Centre, new Vector2(0f, -80f), new Vector2(340f, 60f), 32, UIColors.Body, TextAnchor.MiddleCenter, "Text_KongCunDang");

        var filled = view.Fill("ZhuangTaiGO_01", frame.Transform);
        filled.GameObject.SetActive(false);
        card.ZhuangTaiGO_01 = filled.GameObject;
        card.TouXiang = Portrait(view, filled.Transform, new Vector2(0f, 95f), 200f);
        // Rows run down from the card's centre without touching: the portrait ends at -5, the name
        // spans -17 to -73, the class -77 to -123, the level -127 to -173 and the delete button
        // -186 to -238, above the card's edge at -250.
        card.NameText = view.Text("NameText", filled.Transform, UIView.Centre, new Vector2(0f, -45f), new Vector2(340f, 56f), 36, UIColors.Title, TextAnchor.MiddleCenter);
        card.ZhiYeText = view.Text("ZhiYeText", filled.Transform, UIView.Centre, new Vector2(0f, -100f), new Vector2(340f, 46f), 30, UIColors.Body, TextAnchor.MiddleCenter);
        view.KeyText("LevelLabel", filled.Transform, UIView.Centre, new Vector2(-75f, -150f), new Vector2(160f, 46f), 28, UIColors.Body, TextAnchor.MiddleRight, "Level");
        card.LevelText = view.Text("LevelText", filled.Transform, UIView.Centre, new Vector2(75f, -150f), new Vector2(120f, 46f), 30, UIColors.Title, TextAnchor.MiddleLeft);
        card.deleteButton = view.KeyButton("deleteButton", filled.Transform, UIView.Centre, new Vector2(0f, -212f), new Vector2(180f, 52f), "Text_ShanChu", 26);
        // Gives the card's loadButton a real Button to refer to, though with no size and inactive
        // it shows nothing and takes no tap.
        var load = view.Rect("loadButton", filled.Transform, UIView.Centre, Vector2.zero, Vector2.zero);
        load.GameObject.SetActive(false);
        card.loadButton = load.GameObject.AddComponent<Button>();

        root.GameObject.SetActive(true);
        return card;
    }

    /// <summary>
    /// A portrait of a side's size: the face, the eyes across its middle, the hair over its top and the
    /// helmet over the hair, and the class icon and level in its corners.
    /// </summary>
    public static TouXiangUI Portrait(UIView view, Transform parent, Vector2 at, float side)
    {
        var frame = view.Image("TouXiang", parent, UIView.Centre, at, new Vector2(side, side), UIColors.Track);
        var portrait = frame.GameObject.AddComponent<TouXiangUI>();
        // Offsets and sizes are fractions of the side, so the face scales as a whole. For the
        // card's 200, TouFa is 148 by 68 at height 52 and TouKui 164 by 80 at height 56, which
        // covers the hair completely.
        Image Layer(string name, float y, float width, float height) =>
            view.Image(name, frame.Transform, UIView.Centre, new Vector2(0f, y * side), new Vector2(width * side, height * side), Color.white);
        portrait.Tou = Layer("Tou", -0.06f, 0.62f, 0.72f);
        portrait.Yan = Layer("Yan", -0.04f, 0.46f, 0.14f);
        portrait.TouFa = Layer("TouFa", 0.26f, 0.74f, 0.34f);
        portrait.TouKui = Layer("TouKui", 0.28f, 0.82f, 0.40f);
        portrait.ZhiYe = view.Image("ZhiYe", frame.Transform, UIView.TopLeft, new Vector2(side * 0.16f, -side * 0.16f), new Vector2(side * 0.3f, side * 0.3f), Color.white);
        // The font size must be whole, so the cast drops any fraction: a side of 90 gives 14.4 and
        // so 14.
        portrait.LevelText = view.Text("LevelText", frame.Transform, UIView.BottomRight, new Vector2(-side * 0.2f, side * 0.12f), new Vector2(side * 0.4f, side * 0.22f), (int)(side * 0.16f), UIColors.Title, TextAnchor.MiddleRight);
        // Both corner marks start hidden, and a user of the portrait that wants them must activate
        // them; the slot card has class and level lines of its own.
        portrait.ZhiYe.GameObject.SetActive(false);
        portrait.LevelText.GameObject.SetActive(false);
        return portrait;
    }
}
