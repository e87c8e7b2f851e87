/*
 * Creates the widgets of the attribute panel in code and hands each one to the component that will
 * use it; text values and listeners are left to those components. Build makes the window and the
 * shared special-values list first, then passes that list to Player and Companion, which each fill
 * a page component and return it. Value, Resistances and Page keep both pages on the same grid.
 * SkillIcon is a template builder, run only when the icon's pool key has no template yet.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// Builds the attribute panel: the two tabs, the hero page (values, four attributes with their add buttons
/// and a hold-to-repeat each, confirm, cancel, respec), the companion page (portrait with its marks, values,
/// skill icons, AI mode and fight toggle) and the list of special values on the right.
/// </summary>
public static class ShuXingView
{
    /// <summary>Builds the panel under the parent, hidden.</summary>
    public static ShuXingUI Build(World world, Transform parent, BianJiNameUI? names)
    {
        var view = new UIView(world);
        var (panel, window, close) = CharacterWindow.Build<ShuXingUI>(view, parent, "ShuXingUI", new Vector2(1840f, 960f));
        panel.guanBiButton = close;
        panel.playerButton = view.KeyButton("playerButton", window, UIView.TopLeft, new Vector2(180f, -60f), new Vector2(260f, 70f), "Text_YeMian_Player", 28);
        panel.tongBanButton = view.KeyButton("tongBanButton", window, UIView.TopLeft, new Vector2(460f, -60f), new Vector2(260f, 70f), "Text_YeMian_TongBan", 28);

        // The list and the pages share the window's width: 800 here plus 920 for a page leaves 120
        // of the 1840, so widening one means narrowing the other.
        var list = view.Image("CiTiaoShuXingUI", window, UIView.TopRight, new Vector2(-40f, -130f), new Vector2(800f, 800f), UIColors.Strip);
        var lines = list.GameObject.AddComponent<CiTiaoShuXingUI>();
        lines.ShuXingTiaoPrefab = world.Resources.Load<GameObjectTemplate>(ShuXingTiao.PoolKey);
        var column = view.Fill("ShuXingFuJi", list.Transform, 10f);
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        lines.ShuXingFuJi = column;
        // One list instance serves the panel and both pages. The companion page's SetUI refills
        // it, so it shows whatever was drawn into it last.
        panel.ciTiaoUI = lines;

        panel.playerUI = Player(view, window, lines);
        // A null names is allowed: the rename button is still built, but its handler returns
        // without opening a dialog.
        panel.tongBanUI = Companion(view, window, lines, names);
        return panel;
    }

    /// <summary>
    /// The default width fits the two value columns: they start at x 20 and 470, 450 apart, so 440
    /// leaves a gap of 10. A longer line passes its own width.
    /// </summary>
    private static Text Value(UIView view, Transform page, string name, float x, float y, float width = 440f) =>
        view.Text(name, page, UIView.TopLeft, new Vector2(x, y), new Vector2(width, 44f), 26, UIColors.Body, TextAnchor.MiddleLeft);

    /// <summary>
    /// The result's order is a contract: both callers unpack it by position into their six fields,
    /// and the companion page passes those on in the same order to be drawn. Reordering the names
    /// alone would put values under the wrong resistance.
    /// </summary>
    private static Text?[] Resistances(UIView view, Transform page, float x, float y)
    {
        string[] names = ["resText_Damge", "resText_Mageic", "resText_Fire", "resText_Cold", "resText_Lightning", "resText_Poison"];
        var texts = new Text?[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Fills three columns row by row: i = 4 gives column 1 and row 1, so the text sits at
            // x + 150, y - 46.
            texts[i] = view.Text(names[i], page, UIView.TopLeft, new Vector2(x + (i % 3) * 150f, y - (i / 3) * 46f), new Vector2(140f, 44f), 26, Color.white, TextAnchor.MiddleCenter);
        }

        return texts;
    }

    /// <summary>
    /// Both pages get the same rectangle and would cover each other if shown together, which is why
    /// Companion switches its own page off.
    /// </summary>
    private static Transform Page(UIView view, Transform window, string name)
    {
        var page = view.Rect(name, window, UIView.TopLeft, new Vector2(40f, -130f), new Vector2(920f, 800f));
        return page;
    }

    private static ShuXingUI_Player Player(UIView view, Transform window, CiTiaoShuXingUI lines)
    {
        var page = Page(view, window, "playerUI");
        var p = page.GameObject.AddComponent<ShuXingUI_Player>();
        p.ciTiaoUI = lines;
        p.TouXiang = XuanZeJiaoSeView.Portrait(view, page, new Vector2(-330f, 300f), 180f);
        p.NameText = Value(view, page, "NameText", 220f, -40f);
        p.ZhiYeText = Value(view, page, "ZhiYeText", 220f, -90f);
        p.EXPText = Value(view, page, "EXPText", 220f, -140f, 660f);
        p.HPText = Value(view, page, "HPText", 20f, -230f);
        p.MPText = Value(view, page, "MPText", 470f, -230f);
        p.DamageText = Value(view, page, "DamageText", 20f, -280f, 880f);
        p.ARText = Value(view, page, "ARText", 20f, -330f);
        p.DEFText = Value(view, page, "DEFText", 470f, -330f);
        // Each word is both the language key of the label and the stem of the widget names. The
        // order must match the unpacking into the Str, Dex, Vit and Ene fields after the loop.
        string[] keys = ["Strength", "Dexterity", "Vitality", "Energy"];
        var labels = new Button?[4];
        var values = new Text[4];
        var adds = new Button[4];
        for (int i = 0; i < 4; i++)
        {
            // Rows step down by 64: -400, -464, -528 and -592. A fifth would start at -656 and,
            // being 54 high, run into the resistances at -700.
            float y = -400f - i * 64f;
            labels[i] = view.KeyButton("ShuXing_" + keys[i], page, UIView.TopLeft, new Vector2(20f, y), new Vector2(180f, 54f), keys[i], 26);
            values[i] = Value(view, page, keys[i] + "Text", 220f, y, 300f);
            // The first three letters give names such as "Button_Str", matching the field that
            // receives the button.
            adds[i] = view.Button("Button_" + keys[i][..3], page, UIView.TopLeft, new Vector2(540f, y), new Vector2(64f, 54f), out var plus, 34);
            plus.Content = "+";
            adds[i].GameObject.AddComponent<OnButtonPressed>();
        }

        p.ShuXingButtons = labels;
        (p.StrText, p.DexText, p.VitText, p.EneText) = (values[0], values[1], values[2], values[3]);
        (p.Button_Str, p.Button_Dex, p.Button_Vit, p.Button_Ene) = (adds[0], adds[1], adds[2], adds[3]);
        p.ShengYuText = Value(view, page, "ShengYuText", 640f, -400f, 280f);
        p.Button_QueRen = view.KeyButton("Button_QueRen", page, UIView.TopLeft, new Vector2(660f, -470f), new Vector2(180f, 60f), "Text_QueRen", 26);
        p.Button_ChongZhi = view.KeyButton("Button_ChongZhi", page, UIView.TopLeft, new Vector2(660f, -550f), new Vector2(180f, 60f), "Text_QuXiao", 26);
        // Occupies the same rectangle as Button_QueRen, so only one of the two can be usable at a
        // time; neither is hidden here. It is also easily confused with Button_ChongZhi, which
        // carries the "Text_QuXiao" label.
        p.ChongZhiButton = view.KeyButton("ChongZhiButton", page, UIView.TopLeft, new Vector2(660f, -470f), new Vector2(180f, 60f), "Text_ChongZhi", 26);
        var res = Resistances(view, page, 20f, -700f);
        (p.resText_Damge, p.resText_Mageic, p.resText_Fire, p.resText_Cold, p.resText_Lightning, p.resText_Poison) = (res[0], res[1], res[2], res[3], res[4], res[5]);
        p.resButton = view.Button("resButton", page, UIView.TopLeft, new Vector2(470f, -700f), new Vector2(54f, 54f), out var q, 30);
        q.Content = "?";
        return p;
    }

    private static ShuXingUI_TongBan Companion(UIView view, Transform window, CiTiaoShuXingUI lines, BianJiNameUI? names)
    {
        var page = Page(view, window, "tongBanUI");
        page.GameObject.SetActive(false);
        // The fields below have to be filled before this component's Awake runs. Awake skips null
        // widgets, so a button assigned later would get no listener and the dropdown no options.
        var c = page.GameObject.AddComponent<ShuXingUI_TongBan>();
        c.ciTiaoUI = lines;
        c.BianJiNameUI = names;
        c.TouXiang = XuanZeJiaoSeView.Portrait(view, page, new Vector2(-330f, 300f), 180f);
        // A child of the portrait and equally large, so its translucent red covers the whole face.
        // SetUI shows it below 1 HP, independently of the resting mark, so both can be visible.
        var dead = view.Image("SiWangGO", c.TouXiang.Transform, UIView.Centre, Vector2.zero, new Vector2(180f, 180f), new Color(0.3f, 0f, 0f, 0.6f));
        view.KeyText("Text", dead.Transform, UIView.Centre, Vector2.zero, new Vector2(180f, 60f), 30, Color.white, TextAnchor.MiddleCenter, "Text_SiWang");
        c.SiWangGO = dead.GameObject;
        var rest = view.Image("XiuXiGO", c.TouXiang.Transform, UIView.Bottom, new Vector2(0f, 20f), new Vector2(160f, 40f), new Color(0f, 0f, 0f, 0.7f));
        view.KeyText("Text", rest.Transform, UIView.Centre, Vector2.zero, new Vector2(160f, 40f), 24, UIColors.Title, TextAnchor.MiddleCenter, "Text_XiuXi");
        c.XiuXiGO = rest.GameObject;
        // Narrower than the default so the name ends at 520, before the rename button at 540.
        c.NameText = Value(view, page, "NameText", 220f, -40f, 300f);
        c.BianJiNameButton = view.KeyButton("BianJiNameButton", page, UIView.TopLeft, new Vector2(540f, -40f), new Vector2(120f, 50f), "Text_GaiMing", 24);
        c.ZhiYeText = Value(view, page, "ZhiYeText", 220f, -90f);
        c.EXPText = Value(view, page, "EXPText", 220f, -140f, 660f);
        c.HPText = Value(view, page, "HPText", 20f, -230f);
        c.DamageText = Value(view, page, "DamageText", 20f, -280f, 880f);
        c.ARText = Value(view, page, "ARText", 20f, -330f);
        c.DEFText = Value(view, page, "DEFText", 470f, -330f);
        c.StrText = Value(view, page, "StrText", 20f, -390f);
        c.DexText = Value(view, page, "DexText", 470f, -390f);
        c.VitText = Value(view, page, "VitText", 20f, -440f);
        c.EneText = Value(view, page, "EneText", 470f, -440f);
        // SetUI spawns one icon per skill under this row. Icons 90 wide with 10 between them fit
        // eight times (790 of 880); a ninth would need 890.
        var skills = view.Rect("JiNengFuJi", page, UIView.TopLeft, new Vector2(20f, -500f), new Vector2(880f, 100f));
        var row = skills.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        c.JiNengFuJi = skills;
        // The template is registered under the pool key once and loaded on later builds, since the
        // key outlives a single panel. SetUI spawns icons with the same key, so the two must stay
        // equal.
        c.JiNengIconGO = view.World.Resources.HasTemplate(JiNengIcon.PoolKey)
            ? view.World.Resources.Load<GameObjectTemplate>(JiNengIcon.PoolKey)
            : view.World.Resources.RegisterTemplate(JiNengIcon.PoolKey, go => SkillIcon(view, go), active: false, ui: true);
        // Left without options here; the page component's Awake adds one per TongBanAIEnum name,
        // in the order Enum.GetNames returns them.
        c.CeLueDropdown = view.Dropdown("CeLueDropdown", page, UIView.TopLeft, new Vector2(20f, -620f), new Vector2(280f, 56f), 26);
        c.CanZhanToggle = view.Toggle("CanZhanToggle", page, UIView.TopLeft, new Vector2(330f, -620f), new Vector2(200f, 56f), "Text_CanZhan");
        c.wenHaoButton = view.Button("wenHaoButton", page, UIView.TopLeft, new Vector2(540f, -620f), new Vector2(54f, 54f), out var q1, 30);
        q1.Content = "?";
        var res = Resistances(view, page, 20f, -700f);
        (c.resText_Damge, c.resText_Mageic, c.resText_Fire, c.resText_Cold, c.resText_Lightning, c.resText_Poison) = (res[0], res[1], res[2], res[3], res[4], res[5]);
        c.resButton = view.Button("resButton", page, UIView.TopLeft, new Vector2(470f, -700f), new Vector2(54f, 54f), out var q2, 30);
        q2.Content = "?";
        return c;
    }

    private static void SkillIcon(UIView view, GameObject go)
    {
        // Needs a RectTransform on the object, hence ui: true at the registration.
        go.RectTransform!.SizeDelta = new Vector2(90f, 90f);
        var face = go.AddComponent<Image>();
        face.Color = UIColors.Edge;
        var icon = go.AddComponent<JiNengIcon>();
        // The same image is the icon's backing and the button's target graphic, so a colour change
        // on it affects both.
        icon.beiJing = face;
        icon.iconButton = go.AddComponent<Button>();
        icon.iconButton.TargetGraphic = face;
        icon.iconImage = view.FillImage("iconImage", go.Transform, Color.white, 5f);
        var level = view.Image("LevelGO", go.Transform, UIView.BottomRight, new Vector2(-20f, 14f), new Vector2(40f, 28f), new Color(0f, 0f, 0f, 0.75f));
        icon.LevelGO = level.GameObject;
        // Parented to the badge, so hiding LevelGO hides the number with it.
        icon.levelText = view.FillText("levelText", level.Transform, 20, Color.white, TextAnchor.MiddleCenter);
    }
}
