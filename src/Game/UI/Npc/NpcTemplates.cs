/*
 * Defines how each pooled row and icon of the NPC panels is put together and registers these
 * designs as templates in the world's resources. Of is the way in: it looks up or registers each
 * key and returns the whole set, which the view classes copy into their panels' fields. Each
 * private builder receives a bare root, adds graphics, layout and the row's behaviour, and stores
 * the references the behaviour works with. Templates nested in others are resolved first and
 * passed into the builders of the rows that spawn them. Column and Scroll stand apart from this:
 * they lay out the live lists into which such rows go.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The templates of the NPC panels' pooled rows, registered under their pools' keys once per world: the
/// conversation column's rows (text, quest, topic and announcement buttons, reward rows and their entries),
/// need entries, teleport rows, recipe icons, recruit rows and skill icons. Each is built inactive, so it
/// wakes under its parent.
/// </summary>
public static class NpcTemplates
{
    /// <summary>The conversation column's width.</summary>
    public const float LieKuan = 1040f;

    /// <summary>A need entry's height and a skill icon's side.</summary>
    public const float NeedGao = 64f, JiNengDaXiao = 72f;

    /// <summary>The registered templates.</summary>
    public sealed record Set(
        GameObjectTemplate Text, GameObjectTemplate RenWu, GameObjectTemplate HuaTi, GameObjectTemplate GongGao,
        GameObjectTemplate JiangLi, GameObjectTemplate JiangLiIcon, GameObjectTemplate Need, GameObjectTemplate ChuanSong,
        GameObjectTemplate JiaGong, GameObjectTemplate TongBan, GameObjectTemplate JiNeng);

    /// <summary>The world's templates, registered on the first call.</summary>
    public static Set Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // Makes Of repeatable: a key already known to the world's resources is returned as it is
        // and the build delegate is ignored. The state lives in the world, so a second world gets
        // its own templates.
        GameObjectTemplate Get(string key, Action<UIView, GameObject> build)
        {
            if (world.Resources.HasTemplate(key))
            {
                // A linear search, run for each of the eleven keys whenever Of is called again;
                // keep the returned set instead of calling Of per row.
                return world.Resources.Templates.First(t => t.Path == key);
            }

            // The builders use root.RectTransform without a null check, so they depend on the root
            // being a UI object.
            return world.Resources.RegisterTemplate(key, root => build(new UIView(world), root), active: false, ui: true);
        }

        // These three are resolved ahead of the set because the delegates for reward, teleport and
        // recruit rows capture them as the templates of their own children.
        var entry = Get(UI.JiangLiIcon.PoolKey, RewardEntry);
        var need = Get(NeedCaiLiao.PoolKey, NeedEntry);
        var skill = Get(JiNengIcon.PoolKey, SkillIcon);
        // The arguments go by position and all share one type, so the compiler would not notice
        // two of them swapped. Keep them in the order of the record's parameters.
        return new Set(
            Get(RenWuText.PoolKey, TextRow),
            Get(RenWuButton.PoolKey, (v, r) => RowButton<RenWuButton>(v, r, icons: 6, "UISprites/RenWuIcon_")),
            Get(HuaTiButton.PoolKey, (v, r) => RowButton<HuaTiButton>(v, r, icons: 0, "")),
            Get(GongGaoButton.PoolKey, (v, r) => RowButton<GongGaoButton>(v, r, icons: 2, "UISprites/GongGaoIcon_")),
            Get(RenWuJiangLi.PoolKey, (v, r) => RewardRow(v, r, entry)),
            entry,
            need,
            Get(ChuanSongDianUI.PoolKey, (v, r) => TeleportRow(v, r, need)),
            Get(JiaGongIcon.PoolKey, RecipeIcon),
            Get(TongBanTiao.PoolKey, (v, r) => RecruitRow(v, r, need, skill)),
            skill);
    }

    /// <summary>A content rectangle under a viewport: its width, growing downwards with its children.</summary>
    internal static RectTransform Column(UIView view, Transform viewport, string name, float spacing, RectOffset padding)
    {
        var content = BagView.Content(view, viewport, name);
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = spacing;
        list.Padding = padding;
        // The layout drives the children's heights but is given no say here over their widths,
        // which is why each row template sets a width matching the padding of its column.
        list.ChildControlHeight = true;
        return content;
    }

    /// <summary>A vertical scroll view over a rectangle of the parent, answering its content.</summary>
    internal static RectTransform Scroll(UIView view, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Func<Transform, RectTransform> content, Color? backdrop = null)
    {
        // The backdrop catches the pointer, so a drag that starts between rows, or on a row that
        // ignores the pointer, still reaches the ScrollRect on the same object.
        var area = view.Image(name, parent, anchor, position, size, backdrop ?? new Color(0f, 0f, 0f, 0.25f), catchesPointer: true);
        var viewport = view.Fill("Viewport", area.Transform);
        viewport.GameObject.AddComponent<RectMask2D>();
        // The content is made through a callback because it needs the viewport as its parent, and
        // the viewport exists only from here on. RectMask2D cuts off whatever reaches beyond that
        // viewport.
        var inner = content(viewport);
        var scroll = area.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = inner;
        scroll.Horizontal = false;
        return inner;
    }

    /// <summary>
    /// The Text sits on the root itself, with no child around it, so the column's layout can size
    /// the row from the wrapped text; the 40 is only its starting height.
    /// </summary>
    private static void TextRow(UIView view, GameObject root)
    {
        root.RectTransform!.SizeDelta = new Vector2(LieKuan, 40f);
        var text = root.AddComponent<Text>();
        text.Color = RenWuText.WenBenYanSe;
        text.RaycastTarget = false;
        root.AddComponent<RenWuText>().wenBenText = text;
    }

    /// <summary>A button row: a face, an icon at its left (when it has icons), and its text, the row growing with the text.</summary>
    private static void RowButton<T>(UIView view, GameObject root, int icons, string iconPath)
        where T : RenWuText, new()
    {
        root.RectTransform!.SizeDelta = new Vector2(LieKuan, 70f);
        var face = root.AddComponent<Image>();
        face.Color = new Color(0.92f, 0.86f, 0.72f, 1f);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        // With an icon the text starts at 84: the icon spans 14 to 70, and another 14 is left
        // free. The text is then 1040 - 84 - 20 = 936 wide, or 996 without an icon.
        float left = icons > 0 ? 84f : 24f;
        var layout = root.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(left, 20f, 12f, 12f);
        layout.ChildControlHeight = true;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        // Keeps short rows at full height: a 40 high text with 24 of vertical padding would need
        // just 64, so the minimum of 70 applies, while longer wrapped texts grow past it.
        root.AddComponent<LayoutElement>().MinHeight = 70f;
        var text = view.Rect("Text", root.Transform, UIView.TopLeft, Vector2.zero, new Vector2(LieKuan - left - 20f, 40f)).GameObject.AddComponent<Text>();
        text.Color = RenWuText.WenBenYanSe;
        text.RaycastTarget = false;
        var row = root.AddComponent<T>();
        row.wenBenText = text;
        Image? icon = null;
        if (icons > 0)
        {
            icon = view.Image("IconImage", root.Transform, UIView.Left, new Vector2(14f, 0f), new Vector2(56f, 56f), Color.white);
            // With the pivot on the left edge, the 14 above is the distance from the row's edge to
            // the icon's edge and not to its centre.
            icon.RectTransform!.Pivot = new Vector2(0f, 0.5f);
            // Without this the vertical layout would treat the icon as a second line and stack it
            // with the text.
            icon.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        }

        // The position in the array equals the number in the sprite's path: six icons load
        // "UISprites/RenWuIcon_0" to "UISprites/RenWuIcon_5". With zero icons the array is empty
        // and the path goes unused.
        var sprites = Enumerable.Range(0, icons).Select(i => view.World.Resources.Load<Sprite>(iconPath + NumberText.Of(i))).ToArray();
        // The type parameter only promises a RenWuText, so the button, icon and sprites are
        // assigned through the concrete types. A further row type needs its own case here, or its
        // button field stays unset.
        switch (row)
        {
            case RenWuButton quest:
                quest.myButton = button;
                quest.IconImage = icon;
                quest.IconSprites = sprites;
                break;
            case HuaTiButton topic:
                topic.myButton = button;
                break;
            case GongGaoButton announcement:
                announcement.myButton = button;
                announcement.IconImage = icon;
                announcement.IconSprites = sprites;
                var mark = view.Image("New", root.Transform, UIView.TopRight, new Vector2(-12f, -10f), new Vector2(70f, 32f), new Color(0.85f, 0.15f, 0.1f, 1f));
                mark.RectTransform!.Pivot = new Vector2(1f, 1f);
                // Keeps the mark out of the vertical layout, so it stays in the corner and adds
                // nothing to the row's height.
                mark.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
                view.FillText("Text", mark.Transform, 20, Color.white, TextAnchor.MiddleCenter).Content = "NEW";
                announcement.New = mark.GameObject;
                break;
        }
    }

    /// <summary>
    /// The root is both the grid and FuJi, so entries become its direct children. Three columns
    /// take 3 × 330 + 2 × 12 = 1014 of the 1040 width, and a fourth entry opens a second line, for
    /// 90 + 8 + 90 = 188 in height.
    /// </summary>
    private static void RewardRow(UIView view, GameObject root, GameObjectTemplate entry)
    {
        root.RectTransform!.SizeDelta = new Vector2(LieKuan, 100f);
        var grid = root.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(330f, 90f);
        grid.Spacing = new Vector2(12f, 8f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        var row = root.AddComponent<RenWuJiangLi>();
        row.JiangLiItemGO = entry;
        row.FuJi = root.Transform;
    }

    private static void RewardEntry(UIView view, GameObject root)
    {
        root.RectTransform!.SizeDelta = new Vector2(330f, 90f);
        var back = root.AddComponent<Image>();
        back.Color = new Color(0f, 0f, 0f, 0.12f);
        back.RaycastTarget = false;
        var entry = root.AddComponent<JiangLiIcon>();
        entry.iconImage = view.Image("iconImage", root.Transform, UIView.Left, new Vector2(8f, 0f), new Vector2(76f, 76f), Color.white);
        entry.iconImage.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        // A child of the icon, with the same size, so it covers the icon and disappears with it,
        // yet can be switched on its own through WenHaoGO.
        var question = view.Text("WenHaoGO", entry.iconImage.Transform, UIView.Centre, Vector2.zero, new Vector2(76f, 76f), 44, Color.white, TextAnchor.MiddleCenter);
        question.Content = "?";
        entry.WenHaoGO = question.GameObject;
        // Stretched between the entry's edges: it starts at 94, ten past the icon's end at 84, and
        // stops 6 before the right edge, leaving 230 for the text.
        entry.jiangLiText = view.SpanText("jiangLiText", root.Transform, Vector2.zero, Vector2.one, new Vector2(94f, 4f), new Vector2(-6f, -4f), 26, RenWuText.WenBenYanSe, TextAnchor.MiddleLeft);
    }

    private static void NeedEntry(UIView view, GameObject root)
    {
        var rt = root.RectTransform!;
        // 120 is only the starting width; SetIcon replaces it with KuanDu's result, which is 130
        // for a text of five characters, and keeps the height set here.
        rt.SizeDelta = new Vector2(120f, NeedGao);
        var back = root.AddComponent<Image>();
        back.Color = new Color(0f, 0f, 0f, 0.45f);
        back.RaycastTarget = false;
        var need = root.AddComponent<NeedCaiLiao>();
        need.rectTransform = rt;
        need.iconImage = view.Image("iconImage", root.Transform, UIView.Left, new Vector2(4f, 0f), new Vector2(56f, 56f), Color.white);
        need.iconImage.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        // Anchored to both sides, so it takes up the added width when SetIcon widens the entry: 54
        // at a width of 120, 64 at 130. The icon keeps its place at the left.
        need.neiRongText = view.SpanText("neiRongText", root.Transform, Vector2.zero, Vector2.one, new Vector2(62f, 0f), new Vector2(-4f, 0f), 24, NeedCaiLiao.Gou, TextAnchor.MiddleCenter);
        // Keeps the number on one line; a wrapped count would be split within the entry's height.
        need.neiRongText.HorizontalOverflow = HorizontalWrapMode.Overflow;
    }

    /// <summary>A row of need entries from the left of the parent.</summary>
    private static RectTransform NeedRow(UIView view, Transform parent, string name, Vector2 position, float width)
    {
        // The pivot in the top left corner makes the position that of the row's corner, so callers
        // can line it up with a name whose pivot is the same.
        var row = view.Rect(name, parent, UIView.TopLeft, position, new Vector2(width, NeedGao), new Vector2(0f, 1f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        return row;
    }

    /// <summary>
    /// The icon spans 12 to 108 and the texts start at 124. Downwards the name takes 10 to 50 and
    /// the need row 50 to 114, which just fits the height of 120.
    /// </summary>
    private static void TeleportRow(UIView view, GameObject root, GameObjectTemplate need)
    {
        root.RectTransform!.SizeDelta = new Vector2(800f, 120f);
        var back = root.AddComponent<Image>();
        back.Color = new Color(0.2f, 0.17f, 0.13f, 1f);
        back.RaycastTarget = false;
        var row = root.AddComponent<ChuanSongDianUI>();
        row.MapIcon = view.Image("MapIcon", root.Transform, UIView.Left, new Vector2(12f, 0f), new Vector2(96f, 96f), Color.white);
        row.MapIcon.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        row.MapName = view.Text("MapName", root.Transform, UIView.TopLeft, new Vector2(124f, -10f), new Vector2(440f, 40f), 30, UIColors.Title, TextAnchor.MiddleLeft);
        row.MapName.RectTransform!.Pivot = new Vector2(0f, 1f);
        row.NeedFuJi = NeedRow(view, root.Transform, "NeedFuJi", new Vector2(124f, -50f), 480f);
        row.NeedPrefabe = need;
        row.ChuanSongButton = view.KeyButton("ChuanSongButton", root.Transform, new Vector2(1f, 0.5f), new Vector2(-90f, 0f), new Vector2(150f, 64f), "Text_ChuanSong", 26);
    }

    /// <summary>
    /// Uses the same BagTemplates.GeZiDaXiao as the grid in NpcPanelsView.Craft, so icon and cell
    /// agree in size. The background doubles as the button's target graphic and therefore keeps
    /// receiving the pointer.
    /// </summary>
    private static void RecipeIcon(UIView view, GameObject root)
    {
        root.RectTransform!.SizeDelta = new Vector2(BagTemplates.GeZiDaXiao, BagTemplates.GeZiDaXiao);
        var back = root.AddComponent<Image>();
        back.Color = BeiBaoGe.Normal;
        var icon = root.AddComponent<JiaGongIcon>();
        icon.iconButton = root.AddComponent<Button>();
        icon.iconButton.TargetGraphic = back;
        icon.IconImage = view.FillImage("IconImage", root.Transform, Color.white, 12f);
    }

    private static void RecruitRow(UIView view, GameObject root, GameObjectTemplate need, GameObjectTemplate skill)
    {
        root.RectTransform!.SizeDelta = new Vector2(820f, 200f);
        var back = root.AddComponent<Image>();
        back.Color = Color.white;
        back.RaycastTarget = false;
        // Laid over the white back, which beiJing refers to, so recolouring beiJing leaves this
        // dark layer's own colour alone.
        view.FillImage("Di", root.Transform, new Color(0.12f, 0.11f, 0.10f, 0.92f), 4f);
        var row = root.AddComponent<TongBanTiao>();
        row.beiJing = back;
        row.TouXiang = XuanZeJiaoSeView.Portrait(view, root.Transform, new Vector2(-310f, 0f), 168f);
        row.NameText = view.Text("NameText", root.Transform, UIView.TopLeft, new Vector2(200f, -14f), new Vector2(400f, 44f), 32, UIColors.Title, TextAnchor.MiddleLeft);
        row.NameText.RectTransform!.Pivot = new Vector2(0f, 1f);
        row.NeedFuJi = NeedRow(view, root.Transform, "NeedFuJi", new Vector2(200f, -62f), 420f);
        row.NeedPrefabe = need;
        // At 72 a side with gaps of 8, seven skill icons take 552 of the 600 width; an eighth
        // would need 632.
        var skills = view.Rect("JiNengFuJi", root.Transform, UIView.TopLeft, new Vector2(200f, -118f), new Vector2(600f, JiNengDaXiao), new Vector2(0f, 1f));
        var layout = skills.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 8f;
        row.JiNengFuJi = skills;
        row.JiNengButtonPrefabe = skill;
        row.ZhaoMuButton = view.KeyButton("ZhaoMuButton", root.Transform, UIView.TopRight, new Vector2(-90f, -50f), new Vector2(150f, 64f), "Text_ZhaoMu", 26);
    }

    private static void SkillIcon(UIView view, GameObject root)
    {
        root.RectTransform!.SizeDelta = new Vector2(JiNengDaXiao, JiNengDaXiao);
        var back = root.AddComponent<Image>();
        back.Color = Color.white;
        var icon = root.AddComponent<JiNengIcon>();
        icon.beiJing = back;
        icon.iconButton = root.AddComponent<Button>();
        icon.iconButton.TargetGraphic = back;
        icon.iconImage = view.FillImage("iconImage", root.Transform, Color.white, 6f);
        var level = view.Image("LevelGO", root.Transform, UIView.BottomRight, new Vector2(-2f, 2f), new Vector2(34f, 26f), new Color(0f, 0f, 0f, 0.7f));
        // Pivot and anchor share the bottom right corner, so the offset of 2 tucks the badge just
        // inside the icon.
        level.RectTransform!.Pivot = new Vector2(1f, 0f);
        // The number is a child of this badge, so switching LevelGO off hides the backing and the
        // level together.
        icon.LevelGO = level.GameObject;
        icon.levelText = view.FillText("levelText", level.Transform, 20, Color.white, TextAnchor.MiddleCenter);
    }
}
