/*
 * Creates the objects and components of the monster-card panel in code and hands each reference to
 * the component that later fills it. Build makes the window and the scroll list, registers Row as
 * the template that KaPianUI spawns its list rows from, and has Detail lay out the right side.
 * Texts, sprites and counts that depend on the player or on a card are not set here:
 * KaPianUI.SetUI fills the list and KaPianXiangQingUI draws the card.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// Builds the monster-card panel: the scrolling list of card rows with the owned count on the left, the
/// detail on the right (picture, race and elite icons, the labelled values, the six resistances, the
/// description).
/// </summary>
public static class KaPianView
{
    /// <summary>Builds the panel under the parent, hidden.</summary>
    public static KaPianUI Build(World world, Transform parent)
    {
        var view = new UIView(world);
        var (panel, window, close) = CharacterWindow.Build<KaPianUI>(view, parent, "KaPianUI");
        // KaPianUI.Awake hooks CloseUI to this button through a null check, so the reference has
        // to be in place before Awake runs, or the button silently does nothing.
        panel.guanBiButton = close;
        // The template is registered under the same key that KaPianUI.SetUI passes to
        // PooledRows.Spawn, so the two must change together. Row serves as the builder callback
        // and shares this view.
        panel.KaPianTiaoPrefab = world.Resources.RegisterTemplate(KaPianTiao.PoolKey, go => Row(view, go), active: false, ui: true);
        view.KeyText("BiaoTi", window, UIView.TopLeft, new Vector2(40f, -30f), new Vector2(340f, 60f), 38, UIColors.Title, TextAnchor.MiddleLeft, "Text_KaPianBiaoTi");
        panel.kaPaiShuText = view.Text("kaPaiShuText", window, UIView.TopLeft, new Vector2(400f, -30f), new Vector2(160f, 60f), 32, UIColors.Body, TextAnchor.MiddleRight);

        var scroll = view.Image("KaPianScroll", window, UIView.TopLeft, new Vector2(40f, -110f), new Vector2(520f, 820f), new Color(0.05f, 0.05f, 0.05f, 0.6f), catchesPointer: true);
        var viewport = view.Fill("Viewport", scroll.Transform);
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = world.CreateUIObject("FuJi", viewport).RectTransform!;
        // Anchored across the top edge with its pivot there, the content takes the viewport's
        // width (a zero size delta adds nothing) and grows downwards, so the list starts at its
        // first row.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 6f;
        column.Padding = new RectOffset(8, 8, 8, 8);
        column.ChildAlignment = TextAnchor.UpperCenter;
        // The height follows the rows: 35 rows of 70, 34 gaps of 6 and 16 of padding make 2670,
        // against 820 visible. Without the fitter the content would keep its zero height and leave
        // nothing to scroll.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scrolling = scroll.GameObject.AddComponent<ScrollRect>();
        scrolling.Viewport = viewport;
        scrolling.Content = content;
        scrolling.Horizontal = false;
        panel.FuJi = content;
        panel.XiangQingUI = Detail(view, window);
        return panel;
    }

    /// <summary>
    /// Builds one list row and fills the references that both KaPianTiao.SetUI overloads write to;
    /// a reference left unset is skipped there without an error.
    /// </summary>
    private static void Row(UIView view, GameObject go)
    {
        go.RectTransform!.SizeDelta = new Vector2(500f, 70f);
        var face = go.AddComponent<Image>();
        face.Color = new Color(0.16f, 0.14f, 0.12f, 1f);
        var row = go.AddComponent<KaPianTiao>();
        // KaPianTiao.Awake hooks the tap to iconButton, so the button must be assigned before the
        // row wakes.
        row.iconButton = go.AddComponent<Button>();
        row.iconButton.TargetGraphic = face;
        row.XuanZeGO = view.FillImage("XuanZeGO", go.Transform, new Color(1f, 0.85f, 0.3f, 0.35f)).GameObject;
        // The name stops 120 short of the right edge, which on a 500 wide row is 380, exactly
        // where the count begins; changing the row's width means changing these insets as well.
        row.nameText = view.SpanText("nameText", go.Transform, Vector2.zero, Vector2.one, new Vector2(20f, 0f), new Vector2(-120f, 0f), 28, UIColors.Body, TextAnchor.MiddleLeft);
        row.shuLiangText = view.SpanText("shuLiangText", go.Transform, Vector2.zero, Vector2.one, new Vector2(380f, 0f), new Vector2(-20f, 0f), 28, UIColors.Title, TextAnchor.MiddleRight);
        var mark = view.Image("NewTipGO", go.Transform, UIView.TopLeft, new Vector2(4f, -4f), new Vector2(16f, 16f), UIColors.Error);
        row.NewTipGO = mark.GameObject;
    }

    /// <summary>
    /// Lays out the detail area and wires its component; the values stay unset until Init or
    /// SetCard runs.
    /// </summary>
    private static KaPianXiangQingUI Detail(UIView view, Transform window)
    {
        var area = view.Rect("XiangQingUI", window, UIView.TopRight, new Vector2(-40f, -110f), new Vector2(860f, 820f));
        var d = area.GameObject.AddComponent<KaPianXiangQingUI>();
        var resources = view.World.Resources;
        // The position in this array is the monster's LeiXing, so sprite 0 must stay first; a
        // LeiXing outside 0 to 4 shows no icon.
        d.ZongZuSprites = [.. Enumerable.Range(0, 5).Select(i => resources.Load<Sprite>("UI/ZhongZu_" + NumberText.Of(i)))];
        d.LingZhuSprites = [resources.Load<Sprite>("UI/JingYing_0"), resources.Load<Sprite>("UI/JingYing_1")];
        var frame = view.Image("TuPian", area, UIView.TopLeft, new Vector2(20f, -20f), new Vector2(400f, 400f), new Color(0.05f, 0.05f, 0.05f, 0.8f));
        // The 100 by 100 size is only a start: SetCard resizes the picture by the monster's body,
        // and the centre anchor keeps it in the middle of the frame.
        d.image = view.Image("image", frame.Transform, UIView.Centre, Vector2.zero, new Vector2(100f, 100f), Color.white);
        d.zhongZuIcon = view.Image("zhongZuIcon", area, UIView.TopLeft, new Vector2(24f, -24f), new Vector2(56f, 56f), Color.white);
        d.jingYingIcon = view.Image("jingYingIcon", area, UIView.TopLeft, new Vector2(84f, -24f), new Vector2(56f, 56f), new Color(1f, 0.8f, 0.2f, 1f));
        Text Line(string name, float y, float xAt = 440f, float width = 400f) =>
            view.Text(name, area, UIView.TopLeft, new Vector2(xAt, y), new Vector2(width, 44f), 26, UIColors.Body, TextAnchor.MiddleLeft);
        d.nameText = Line("nameText", -30f);
        d.nameText.Color = UIColors.Title;
        d.levelText = Line("levelText", -80f);
        d.expText = Line("expText", -125f);
        d.hpText = Line("hpText", -170f);
        d.damageText = Line("damageText", -215f);
        d.arText = Line("arText", -260f);
        d.defText = Line("defText", -305f);
        d.blockText = Line("blockText", -350f);
        d.jiNengText = Line("jiNengText", -440f, 20f, 820f);
        d.diaoLuoText = Line("diaoLuoText", -490f, 20f, 820f);
        string[] names = ["resText_Damge", "resText_Mageic", "resText_Fire", "resText_Cold", "resText_Lightning", "resText_Poison"];
        var res = new Text[6];
        for (int i = 0; i < 6; i++)
        {
            // Columns are 120 apart and 110 wide, so the sixth runs from 620 to 730 and leaves 20
            // before the help button at 750. The order of names must match the assignment below,
            // which goes by position.
            res[i] = view.Text(names[i], area, UIView.TopLeft, new Vector2(20f + i * 120f, -550f), new Vector2(110f, 44f), 28, Color.white, TextAnchor.MiddleCenter);
        }

        (d.resText_Damge, d.resText_Mageic, d.resText_Fire, d.resText_Cold, d.resText_Lightning, d.resText_Poison) = (res[0], res[1], res[2], res[3], res[4], res[5]);
        d.resButton = view.Button("resButton", area, UIView.TopLeft, new Vector2(750f, -545f), new Vector2(54f, 54f), out var q, 30);
        q.Content = "?";
        d.miaoShuText = view.Text("miaoShuText", area, UIView.TopLeft, new Vector2(20f, -620f), new Vector2(820f, 180f), 24, UIColors.Body, TextAnchor.UpperLeft);
        d.FuJi = view.Rect("FuJi", area, UIView.Bottom, new Vector2(0f, 20f), new Vector2(820f, 10f));
        return d;
    }
}
