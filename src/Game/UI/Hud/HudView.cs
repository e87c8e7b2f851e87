/*
 * Builds the HUD's widget tree in code and stores references to its widgets in the components that
 * run them later, chiefly PlayerUIXinXi. Build makes a hidden root with a top and a bottom layer,
 * then passes both through the section builders, and the companion's frame must exist before the
 * controls because its skill bar hangs from it. Small helpers at the end make the repeated pieces:
 * bars, slots, veils, pop-ups and skill pages. BuildBubble is a separate entry, called by DuiBai
 * when it wakes without widgets. The class holds no changing state; the quest row template it
 * registers lives in the world's resources.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The view of the HUD over the whole canvas, built hidden with every field of <see cref="PlayerUIXinXi"/>
/// filled: top left the hero's frame (portrait button, class icon, level, name, life, mana and experience
/// bars, point marks) and the companion's frame below it; top right the minimap with the keys, the clock, the
/// battery and the version, the quest tracker under it and the menu buttons; the durability figure at the
/// right edge; top centre the stopwatch, the kill counter and the damage meter; bottom left the joystick
/// "Joy_01"; bottom centre the belt; bottom right the manual controls, the carried-skill bar and the
/// auto-battle row; the context buttons above the skill bar.
/// </summary>
public static class HudView
{
    public const string Name = "PlayerUI";

    /// <summary>Belt slots: the largest cell count of the sample belts.</summary>
    public const int BeltSlots = 8;

    /// <summary>The minimap texture's side.</summary>
    public const int MiniMapTexture = 200;

    private static readonly Color BarBack = new(0.05f, 0.05f, 0.05f, 0.8f);
    private static readonly Color Mana = new(0.25f, 0.45f, 1f, 1f);
    private static readonly Color Experience = new(0.85f, 0.75f, 0.2f, 1f);
    /// <summary>
    /// Shared by the three small squares that call for attention: two on the hero's frame and one
    /// on the card button.
    /// </summary>
    private static readonly Color Mark = new(1f, 0.25f, 0.2f, 1f);
    /// <summary>
    /// Used for the belt slots' faces and for the wells under the skill buttons, so empty places
    /// look alike in both bars.
    /// </summary>
    private static readonly Color Slot = new(0.08f, 0.07f, 0.06f, 0.85f);
    /// <summary>
    /// Black at 0.6 opacity, so an icon under a veil is darkened but can still be recognised.
    /// </summary>
    private static readonly Color VeilFill = new(0f, 0f, 0f, 0.6f);

    /// <summary>Builds the HUD under the parent, hidden.</summary>
    public static PlayerUIXinXi Build(World world, Transform parent)
    {
        var view = new UIView(world);
        var root = view.Fill(Name, parent);
        // The root is switched off before its parts are added, so nothing of a half-built HUD can
        // show. It is still off on return; GameUIManager reads this object's own active flag to
        // tell whether the HUD is shown.
        root.GameObject.SetActive(false);
        var hud = root.GameObject.AddComponent<PlayerUIXinXi>();
        root.GameObject.AddComponent<UIKing>();
        hud.TopUI = view.Fill("TopUI", root.Transform);
        hud.DownUI = view.Fill("DownUI", root.Transform);
        BuildHero(view, hud, hud.TopUI.Transform);
        // Must run before BuildControls, which reads TongBanUIGO with a null-forgiving operator to
        // hang the companion's skill bar under this frame. The other order would fail on a null
        // reference.
        BuildCompanion(view, hud, hud.TopUI.Transform);
        BuildMap(view, hud, hud.TopUI.Transform);
        BuildCounters(view, hud, hud.TopUI.Transform);
        hud.NaiJiuUI = BuildDurability(view, hud.TopUI.Transform);
        BuildJoystick(view, hud, hud.DownUI.Transform);
        BuildBelt(view, hud, hud.DownUI.Transform);
        BuildControls(view, hud, hud.DownUI.Transform);
        return hud;
    }

    /// <summary>A speech bubble's widgets under a creature's world canvas: frame, text and emote, hidden until played.</summary>
    public static void BuildBubble(DuiBai bubble)
    {
        var view = new UIView(bubble.World);
        // The frame starts with no size, because DuiBai.SetDuiBai sizes it for each text. Twelve
        // characters in a language other than English give n = 10, so a width of 100, and two
        // lines, so a height of 30.
        var frame = view.Image("DuiBaiKuang", bubble.Transform, UIView.Bottom, Vector2.zero, Vector2.zero, new Color(1f, 1f, 1f, 0.92f));
        var text = view.FillText("DuiBaiText", frame.Transform, 9, UIColors.FieldInk, TextAnchor.MiddleCenter, 1f);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // DuiBai.Awake builds the widgets while this field is null, so filling it is also what
        // marks the bubble as built.
        bubble.DuiBaiKuangRT = frame.RectTransform;
        bubble.DuiBaiText = text;
        bubble.DuiBaiAnimator = Animated(frame.GameObject, DuiBai.BubbleClip);
        var emote = view.Image("BiaoQing", bubble.Transform, UIView.Bottom, new Vector2(0f, 8f), new Vector2(16f, 16f), Color.white);
        bubble.BiaoQingImage = emote;
        bubble.BiaoQingAnimator = Animated(emote.GameObject, DuiBai.EmoteClip);
    }

    /// <summary>
    /// Gives an object a clip and the hide-and-show cycle that goes with it: it starts inactive,
    /// the player of the clip (DuiBai.Play or EXPTiShi.SetDongHua) activates it before setting the
    /// trigger, and End switches it off again. A new caller has to activate the object first in the
    /// same way.
    /// </summary>
    private static TipAnimator Animated(GameObject target, TipClip clip)
    {
        var animator = target.AddComponent<TipAnimator>();
        animator.Clip = clip;
        animator.End = () => target.SetActive(false);
        target.SetActive(false);
        return animator;
    }

    private static void BuildHero(UIView view, PlayerUIXinXi hud, Transform top)
    {
        var frame = view.Image("PlayerXinXi", top, UIView.TopLeft, new Vector2(20f, -20f), new Vector2(560f, 170f), UIColors.Strip, catchesPointer: false);
        // With the pivot in the top-left corner, (20, -20) is the distance of that corner from the
        // screen's corner, so the frame covers 20 to 580 across and 20 to 190 down. BuildCompanion
        // counts on this bottom edge.
        frame.RectTransform!.Pivot = new Vector2(0f, 1f);
        var face = view.Image("PlayerButton", frame.Transform, UIView.TopLeft, new Vector2(85f, -85f), new Vector2(140f, 140f), UIColors.ButtonFace, catchesPointer: true);
        // The position now means the portrait's centre: 85 is half the frame's height of 170, and
        // a side of 140 leaves a margin of 15 above, below and to the left. The name and the bars
        // start at 170, 15 past its right edge at 155.
        face.RectTransform!.Pivot = UIView.Centre;
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        hud.PlayerButton = button;
        hud.ZhiYeIcon = view.Image("ZhiYeIcon", face.Transform, UIView.Centre, Vector2.zero, new Vector2(110f, 110f), Color.white);
        hud.LevelText = view.Text("LevelText", face.Transform, UIView.Bottom, new Vector2(0f, 14f), new Vector2(120f, 34f), 26, UIColors.Title, TextAnchor.MiddleCenter);
        hud.ShuXingTiShi = view.Image("ShuXingTiShi", face.Transform, UIView.TopRight, new Vector2(-8f, -8f), new Vector2(22f, 22f), Mark).GameObject;
        hud.NameText = view.Text("NameText", frame.Transform, UIView.TopLeft, new Vector2(170f, -10f), new Vector2(370f, 34f), 28, UIColors.Title, TextAnchor.MiddleLeft);
        hud.NameText.RectTransform!.Pivot = new Vector2(0f, 1f);
        // The three bars hang from their top-left corners with gaps of 6: life covers 54 to 88
        // down, mana 94 to 122 and experience 128 to 146. Changing one height means moving the
        // bars below it.
        hud.HP = Bar(view, frame.Transform, "HP", new Vector2(170f, -54f), new Vector2(370f, 34f), Color.green, 22);
        hud.MP = Bar(view, frame.Transform, "MP", new Vector2(170f, -94f), new Vector2(370f, 28f), Mana, 20);
        hud.EXP = Bar(view, frame.Transform, "EXP", new Vector2(170f, -128f), new Vector2(370f, 18f), Experience, 15);
        hud.CanXueTiShiGO = view.Text("CanXueTiShi", frame.Transform, UIView.TopLeft, new Vector2(420f, -54f), new Vector2(120f, 34f), 24, UIColors.Error, TextAnchor.MiddleRight).GameObject;
        hud.CanXueTiShiGO.GetComponent<Text>()!.Content = "!";
        hud.CanXueTiShiGO.SetActive(false);
        hud.EXP_TiShi = Pop(view, frame.Transform, new Vector2(300f, -170f));
        hud.JiNengTiShi = view.Image("JiNengTiShi", frame.Transform, UIView.TopLeft, new Vector2(545f, -10f), new Vector2(22f, 22f), Mark).GameObject;
        // Both point marks start hidden, so showing the HUD for the first time does not announce
        // points before anything has asked for the marks.
        hud.ShuXingTiShi.SetActive(false);
        hud.JiNengTiShi.SetActive(false);
    }

    private static void BuildCompanion(UIView view, PlayerUIXinXi hud, Transform top)
    {
        // The top at 200 leaves 10 below the hero's frame, which ends at 190. This frame ends at
        // 310, and the companion's skill bar, added later as its child, continues below it.
        var frame = view.Image("TongBanUI", top, UIView.TopLeft, new Vector2(20f, -200f), new Vector2(330f, 110f), UIColors.Strip, catchesPointer: false);
        frame.RectTransform!.Pivot = new Vector2(0f, 1f);
        hud.TongBanUIGO = frame.GameObject;
        var portrait = FrontEndPortrait(view, frame.Transform);
        hud.TongBanTouXiang = portrait;
        var button = portrait.GameObject.AddComponent<Button>();
        // The pointer has to hit a graphic for the button to be clicked, so the portrait's own
        // image is made to catch it. This relies on XuanZeJiaoSeView.Portrait putting an Image on
        // the portrait object itself; without one this line throws.
        portrait.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        hud.TouXiangButton = button;
        // The red cover and the "Zz" text after it are left active; what keeps them out of sight
        // at the start is the hidden companion frame around them.
        hud.SiWangZheZhaoGO = view.FillImage("SiWangZheZhao", portrait.Transform, new Color(0.35f, 0f, 0f, 0.7f)).GameObject;
        hud.XiuXiGO = view.Text("XiuXi", portrait.Transform, UIView.Top, new Vector2(0f, -4f), new Vector2(90f, 26f), 20, UIColors.Hint, TextAnchor.MiddleCenter).GameObject;
        hud.XiuXiGO.GetComponent<Text>()!.Content = "Zz";
        hud.TongBanHP = Bar(view, frame.Transform, "TongBanHP", new Vector2(115f, -40f), new Vector2(200f, 26f), Color.green, 18);
        hud.EXP_TiShi_TongBan = Pop(view, frame.Transform, new Vector2(215f, -100f));
        hud.YaoDaiItem_TongBan = BeltSlot(view, frame.Transform, "YaoDaiItem_TongBan", new Vector2(290f, -55f), 60f);
        frame.GameObject.SetActive(false);
    }

    /// <summary>
    /// Reuses the character-select portrait at a side of 90 and moves it to the frame's top-left
    /// corner. The anchors are set before the position because the position is measured from them;
    /// 55 is half the frame's height of 110.
    /// </summary>
    private static TouXiangUI FrontEndPortrait(UIView view, Transform parent)
    {
        var portrait = XuanZeJiaoSeView.Portrait(view, parent, Vector2.zero, 90f);
        var rt = portrait.GameObject.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = UIView.TopLeft;
        rt.AnchoredPosition = new Vector2(55f, -55f);
        return portrait;
    }

    private static void BuildMap(UIView view, PlayerUIXinXi hud, Transform top)
    {
        var world = view.World;
        var frame = view.Image("MiniMap", top, UIView.TopRight, new Vector2(-20f, -20f), MiniMap.OpenSize, UIColors.Edge, catchesPointer: true);
        frame.RectTransform!.Pivot = new Vector2(1f, 1f);
        // Cuts off the map, name and button at the frame's edge, whatever size the frame is given
        // through MapRT.
        frame.GameObject.AddComponent<RectMask2D>();
        var map = frame.GameObject.AddComponent<MiniMap>();
        map.MapRT = frame.RectTransform;
        map.MapNameText = view.Text("MapNameText", frame.Transform, UIView.Top, new Vector2(-20f, -25f), new Vector2(150f, 40f), 22, UIColors.Title, TextAnchor.MiddleCenter);
        map.SuoFangButton = view.Button("SuoFangButton", frame.Transform, UIView.TopRight, new Vector2(-25f, -25f), new Vector2(40f, 40f), out var fold, 22);
        fold.Content = "-";
        var content = view.Rect("MapGO", frame.Transform, UIView.Bottom, new Vector2(0f, 4f), new Vector2(196f, 178f));
        map.MapGO = content.GameObject;
        var picture = view.Fill("RawImage", content.Transform).GameObject.AddComponent<RawImage>();
        var face = picture.GameObject.AddComponent<Button>();
        // The map picture itself is the button's face, so a click on the picture counts as a click
        // on MapButton.
        face.TargetGraphic = picture;
        map.MapButton = face;
        // The camera hangs from the topmost object above the HUD instead of from the HUD itself,
        // so it is not switched off along with the hidden HUD root. Destroying the HUD alone
        // therefore does not remove it either.
        var camera = world.CreateGameObject("MiniMapCamera", top.Root);
        var lens = camera.AddComponent<Camera>();
        lens.OrthographicSize = 260f;
        lens.Depth = -20f;
        camera.AddComponent<MapCameraFollow>();
        // Joins the two ends of the minimap: the camera that draws it and the RawImage that shows
        // it, through a square texture with MiniMapTexture on both sides.
        var texture = content.GameObject.AddComponent<MiNiMapRanderTexture>();
        texture.rawImage = picture;
        texture.cam = lens;
        texture.RT_X = MiniMapTexture;
        texture.RT_Y = MiniMapTexture;
        hud.miniMap = map;

        // Keys, clock, battery and version in a strip under the minimap.
        var strip = view.Image("XinXiTiao", top, UIView.TopRight, new Vector2(-20f, -256f), new Vector2(204f, 34f), UIColors.Strip);
        strip.RectTransform!.Pivot = new Vector2(1f, 1f);
        var clock = view.Text("XianShiTime", strip.Transform, UIView.Left, new Vector2(40f, 0f), new Vector2(80f, 30f), 20, UIColors.Body, TextAnchor.MiddleCenter);
        clock.GameObject.AddComponent<XianShiTime>().TimeText = clock;
        var battery = view.Image("DianChi", strip.Transform, UIView.Left, new Vector2(110f, 0f), new Vector2(40f, 18f), UIColors.Track);
        var level = view.Image("DianLiang", battery.Transform, UIView.Left, Vector2.zero, new Vector2(40f, 18f), Color.white);
        level.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        // The filled type is what lets the FillAmount written by DianChi cut the picture. A level
        // of 0.25 shows a quarter of the 40 units, so 10, and in red because it is not above 0.3.
        level.Type = ImageType.Filled;
        level.FillMethod = FillMethod.Horizontal;
        // The image is assigned after the component is added. DianChi.Show returns while the field
        // is null, so a draw that comes too early does nothing and a later half-second tick fills
        // the gauge.
        battery.GameObject.AddComponent<DianChi>().DianLiang = level;
        hud.BanBenText = view.Text("BanBenText", strip.Transform, UIView.Left, new Vector2(170f, 0f), new Vector2(70f, 30f), 14, UIColors.Hint, TextAnchor.MiddleCenter);
        (hud.yaoShiGO_Y, hud.yaoShiText_Y) = Key(view, top, "YaoShi_Y", new Vector2(-180f, -300f), new Color(0.8f, 0.82f, 0.86f, 1f));
        (hud.yaoShiGO_J, hud.yaoShiText_J) = Key(view, top, "YaoShi_J", new Vector2(-90f, -300f), new Color(1f, 0.8f, 0.2f, 1f));

        // The quest tracker under the keys.
        var tracker = view.Rect("RenWuTiShiUI", top, UIView.TopLeft, new Vector2(20f, -385f), new Vector2(400f, 330f), new Vector2(0f, 1f));
        // The tracker is anchored at the top left, 385 down. The companion's frame starts at 200
        // and its skill bar covers 120 to 170 below that, so 320 to 370 on the screen, which
        // leaves 15 above the tracker.
        var ui = tracker.GameObject.AddComponent<RenWuTiShiUI>();
        ui.TanChuButton = view.KeyButton("TanChuButton", tracker.Transform, UIView.TopLeft, new Vector2(50f, -22f), new Vector2(100f, 44f), "Text_RenWu", 22);
        // The list starts 50 down, below the button, and its height of 280 fills the rest of the
        // tracker: 50 + 280 = 330. The mask added to it cuts off rows that run past the bottom.
        var popOut = view.Image("TanChuUI", tracker.Transform, UIView.TopLeft, new Vector2(0f, -50f), new Vector2(400f, 280f), UIColors.Strip);
        popOut.RectTransform!.Pivot = new Vector2(0f, 1f);
        popOut.GameObject.AddComponent<RectMask2D>();
        var column = view.Fill("FuJi", popOut.Transform, 8f);
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        // The group sets the rows' height and width itself, so the size given in the row template
        // does not decide their final size in this column.
        layout.ChildControlHeight = true;
        layout.ChildControlWidth = true;
        ui.FuJi = column.Transform;
        ui.TanChuUI = popOut.GameObject;
        ui.TextPrefabe = RowTemplate(world);
        popOut.GameObject.SetActive(false);
        hud.renWuTiShiUI = ui;

        // The menu buttons under the tracker.
        hud.BeiBaoButton = Menu(view, top, "BeiBaoButton", 0, "Text_BeiBao");
        hud.JiNengUIButton = Menu(view, top, "JiNengButton", 1, "Text_JiNeng");
        hud.KaPianButton = Menu(view, top, "KaPianButton", 2, "Text_KaPian");
        hud.SheZhiButton = Menu(view, top, "SheZhiButton", 3, "Text_SheZhi");
        // A child of the card button, so the mark moves and hides with it.
        hud.NewCardTiShi = view.Image("NewCardTiShi", hud.KaPianButton.Transform, UIView.TopRight, new Vector2(-6f, -6f), new Vector2(20f, 20f), Mark).GameObject;
        hud.NewCardTiShi.SetActive(false);
    }

    /// <summary>
    /// Registers the quest row's recipe under a fixed path the first time and returns the
    /// registered template. The check lets a second HUD in the same world reuse it, and the load at
    /// the end counts on the path being registered by then.
    /// </summary>
    private static GameObjectTemplate RowTemplate(World world)
    {
        const string path = "UI/Hud/RenWuText";
        if (!world.Resources.HasTemplate(path))
        {
            world.Resources.RegisterTemplate(path, go =>
            {
                go.RectTransform!.SizeDelta = new Vector2(360f, 40f);
                var text = go.AddComponent<Text>();
                text.FontSize = RenWuTiShiUI.RowFontSize;
                text.Alignment = TextAnchor.UpperLeft;
                // Rows are plain text and must not take pointer input meant for what lies around
                // them.
                text.RaycastTarget = false;
                text.HorizontalOverflow = HorizontalWrapMode.Wrap;
                go.AddComponent<RenWuText>().wenBenText = text;
            }, active: false, ui: true);
        }

        return world.Resources.Load<GameObjectTemplate>(path)!;
    }

    /// <summary>
    /// Makes one button of the menu row, counted from the right edge. Steps of 96 with a width of
    /// 88 leave gaps of 8: index 0 has its right edge 20 from the screen's edge, index 3 has it at
    /// 20 + 3 × 96 = 308.
    /// </summary>
    private static Button Menu(UIView view, Transform top, string name, int index, string key)
    {
        var button = view.KeyButton(name, top, UIView.TopRight, new Vector2(-20f - index * 96f, -345f), new Vector2(88f, 60f), key, 22);
        button.GameObject.RectTransform!.Pivot = new Vector2(1f, 1f);
        return button;
    }

    /// <summary>
    /// Makes a key's icon with its count as a child, so switching the returned object on or off
    /// covers both. It starts hidden, and the pair is unpacked straight into the matching HUD
    /// fields.
    /// </summary>
    private static (GameObject, Text) Key(UIView view, Transform top, string name, Vector2 at, Color colour)
    {
        var icon = view.Image(name, top, UIView.TopRight, at, new Vector2(30f, 30f), colour);
        var count = view.Text("Text", icon.Transform, new Vector2(1f, 0.5f), new Vector2(30f, 0f), new Vector2(50f, 30f), 22, UIColors.Body, TextAnchor.MiddleLeft);
        icon.GameObject.SetActive(false);
        return (icon.GameObject, count);
    }

    /// <summary>
    /// Makes the three top-centre panels, one below another at fixed heights. They start hidden,
    /// and a hidden one leaves its place empty, since no layout group moves the others up.
    /// </summary>
    private static void BuildCounters(UIView view, PlayerUIXinXi hud, Transform top)
    {
        var watch = view.Image("JiShiQi", top, UIView.Top, new Vector2(0f, -30f), new Vector2(160f, 50f), UIColors.Strip);
        var watchText = view.FillText("TimeText", watch.Transform, 32, UIColors.Title, TextAnchor.MiddleCenter);
        hud.jiShiUI = watch.GameObject.AddComponent<JiShiQi>();
        hud.jiShiUI.TimeText = watchText;
        watch.GameObject.SetActive(false);
        var kills = view.Image("JiShaUI", top, UIView.Top, new Vector2(0f, -90f), new Vector2(240f, 44f), UIColors.Strip);
        hud.jiShaUI = kills.GameObject;
        hud.jiShaText = view.FillText("JiShaText", kills.Transform, 26, UIColors.Body, TextAnchor.MiddleCenter);
        kills.GameObject.SetActive(false);
        var meter = view.Image("ShuChuTongJi", top, UIView.Top, new Vector2(0f, -145f), new Vector2(320f, 80f), UIColors.Strip);
        var meterUI = meter.GameObject.AddComponent<ShuChuTongJi>();
        meterUI.TimeText = view.Text("TimeText", meter.Transform, UIView.Top, new Vector2(0f, -20f), new Vector2(300f, 36f), 28, UIColors.Body, TextAnchor.MiddleCenter);
        meterUI.BestText = view.Text("BestText", meter.Transform, UIView.Bottom, new Vector2(0f, 20f), new Vector2(300f, 34f), 24, UIColors.Title, TextAnchor.MiddleCenter);
        hud.shuChuUI = meterUI;
        meter.GameObject.SetActive(false);
    }

    private static NaiJiuTiShi BuildDurability(UIView view, Transform top)
    {
        // The component sits on this outer object, while the hiding at the end applies to the
        // inner FuJi. The figure can so be out of sight without switching off NaiJiuTiShi itself.
        var root = view.Rect("NaiJiuUI", top, UIView.TopRight, new Vector2(-440f, -20f), new Vector2(120f, 150f), new Vector2(1f, 1f));
        var figure = root.GameObject.AddComponent<NaiJiuTiShi>();
        var fuJi = view.Image("FuJi", root.Transform, UIView.Centre, Vector2.zero, new Vector2(120f, 150f), UIColors.Strip);
        figure.FuJi = fuJi.GameObject;
        // Offsets are taken from the figure's centre, with y going up. The strip is 120 by 150, so
        // a part has to stay within 60 to either side and 75 up or down to lie on it.
        Image Part(string name, float x, float y, float w, float h) => view.Image(name, fuJi.Transform, UIView.Centre, new Vector2(x, y), new Vector2(w, h), Color.white);
        figure.Tou = Part("Tou", 0f, 52f, 28f, 28f);
        figure.Shen = Part("Shen", 0f, 10f, 40f, 50f);
        figure.YaoDai = Part("YaoDai", 0f, -20f, 40f, 8f);
        figure.ShouTao = Part("ShouTao", -32f, -10f, 16f, 16f);
        figure.XieZi = Part("XieZi", 0f, -55f, 40f, 16f);
        figure.ZuoShou = Part("ZuoShou", -45f, 20f, 14f, 46f);
        figure.YouShou = Part("YouShou", 45f, 14f, 24f, 34f);
        figure.ChongWu = Part("ChongWu", 42f, -52f, 20f, 20f);
        // The order matters, as the sprites carry no other key here: index 0 is NaiJiu_Dun and
        // index 1 is NaiJiu_Jian.
        figure.JianDunSprites = [view.World.Resources.Load<Sprite>("UISprites/NaiJiu_Dun"), view.World.Resources.Load<Sprite>("UISprites/NaiJiu_Jian")];
        fuJi.GameObject.SetActive(false);
        return figure;
    }

    private static void BuildJoystick(UIView view, PlayerUIXinXi hud, Transform down)
    {
        var pad = view.Image(PlayerUIXinXi.JoystickName, down, Vector2.zero, new Vector2(230f, 230f), new Vector2(260f, 260f), new Color(1f, 1f, 1f, 0.12f), catchesPointer: true);
        // With a centred pivot the pad's middle lies 230 from the left and bottom edges, and its
        // side of 260 covers 100 to 360 both ways.
        pad.RectTransform!.Pivot = UIView.Centre;
        view.Image("Handle", pad.Transform, UIView.Centre, Vector2.zero, new Vector2(110f, 110f), new Color(1f, 1f, 1f, 0.35f));
        hud.Joystick = pad.GameObject.AddComponent<VirtualJoystick>();
        // Half the pad's side of 260, so the stick's reach ends at the pad's edge. Change both
        // together.
        hud.Joystick.Radius = 130f;
        // The stick starts switched off, though its picture is part of the layer; it has to be
        // enabled before it takes input.
        hud.Joystick.Enabled = false;
    }

    private static void BuildBelt(UIView view, PlayerUIXinXi hud, Transform down)
    {
        var row = view.Rect("YaoDai", down, UIView.Bottom, new Vector2(0f, 20f), new Vector2(BeltSlots * 96f, 90f), new Vector2(0.5f, 0f));
        var slots = new YaoDaiItemButton[BeltSlots];
        for (int i = 0; i < BeltSlots; i++)
        {
            // Centres the slots on the row: the width is 8 × 96 = 768, so slot 0 lies at 48 - 384
            // = -336 and slot 7 at 48 + 672 - 384 = 336. A side of 86 in steps of 96 leaves gaps
            // of 10.
            slots[i] = BeltSlot(view, row.Transform, "YaoDaiItem_" + NumberText.Of(i), new Vector2(48f + i * 96f - BeltSlots * 48f, 0f), 86f);
            // The full number of slots is built once and kept hidden in the array, so a belt with
            // fewer cells needs no new objects, just fewer slots switched on.
            slots[i].GameObject.SetActive(false);
        }

        hud.YaoDaiItems = slots;
    }

    /// <summary>
    /// Makes one belt slot for the hero's row or the companion's frame. The icon, veil and count
    /// sit under an inner FuJi that starts hidden, while the face around it stays visible and
    /// clickable, so an empty slot still reads as a dark square.
    /// </summary>
    private static YaoDaiItemButton BeltSlot(UIView view, Transform parent, string name, Vector2 at, float side)
    {
        var face = view.Image(name, parent, UIView.Centre, at, new Vector2(side, side), Slot, catchesPointer: true);
        var slot = face.GameObject.AddComponent<YaoDaiItemButton>();
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        slot.button = button;
        var content = view.Fill("FuJi", face.Transform, 4f);
        slot.FuJi = content.GameObject;
        slot.IconImage = view.FillImage("Icon", content.Transform, Color.white);
        // Added between the icon and the count, so the veil darkens the icon and leaves the number
        // readable on top.
        slot.TimeImage = Veil(view, content.Transform);
        // The count scales with the slot, and the cast drops the fraction: a side of 86 gives
        // 24.08, so font size 24, and a side of 60 gives 16.8, so 16.
        slot.ShuLiangText = view.Text("ShuLiang", content.Transform, UIView.BottomRight, new Vector2(-4f, 4f), new Vector2(side - 8f, side * 0.35f), (int)(side * 0.28f), UIColors.Body, TextAnchor.LowerRight);
        slot.ShuLiangText.RectTransform!.Pivot = new Vector2(1f, 0f);
        content.GameObject.SetActive(false);
        return slot;
    }

    /// <summary>
    /// Makes the cover shared by belt slots and skill buttons. The radial fill lets FillAmount
    /// uncover the icon as a turning sector, and it starts hidden so that an unused button is not
    /// darkened.
    /// </summary>
    private static Image Veil(UIView view, Transform parent)
    {
        var veil = view.FillImage("ZheZhao", parent, VeilFill);
        veil.Type = ImageType.Filled;
        veil.FillMethod = FillMethod.Radial360;
        veil.FillOrigin = 2;
        veil.GameObject.SetActive(false);
        return veil;
    }

    private static void BuildControls(UIView view, PlayerUIXinXi hud, Transform down)
    {
        var world = view.World;
        // The manual controls: the switch-target button above the attack area.
        var controls = view.Rect("CaoZuo", down, UIView.BottomRight, new Vector2(-30f, 30f), new Vector2(300f, 300f), new Vector2(1f, 0f));
        hud.CaoZuoGO = controls.GameObject;
        hud.QieHuanButton = view.KeyButton("QieHuanButton", controls.Transform, UIView.TopRight, new Vector2(-60f, -40f), new Vector2(120f, 70f), "Text_QieHuan", 24);
        hud.QieHuanButton.GameObject.SetActive(false);

        // The carried-skill bars: three pages of seven buttons each; the companion's bar has one page.
        var bar = view.Rect("XieDaiJiNengUI", down, UIView.BottomRight, new Vector2(-30f, PlayerUIXinXi.BarManual), new Vector2(7 * 100f, 110f), new Vector2(1f, 0f));
        bar.GameObject.AddComponent<RectMask2D>();
        hud.XieDaiJiNengUIRT = bar;
        hud.XieDaiJiNengManager_Player = SkillBar(view, bar.Transform, "XieDaiJiNengManager_Player", 3, false);
        // A child of the companion's frame, so it disappears with the frame and needs no hiding of
        // its own.
        var companionBar = view.Rect("XieDaiJiNengUI_TongBan", hud.TongBanUIGO!.Transform, UIView.TopLeft, new Vector2(0f, -120f), new Vector2(7 * 50f, 50f), new Vector2(0f, 1f));
        hud.XieDaiJiNengManager_TongBan = SkillBar(view, companionBar.Transform, "XieDaiJiNengManager_TongBan", 1, true, 46f);
        var switcher = view.Button("QieHuanJiNeng", bar.Transform, UIView.Left, new Vector2(-40f, 0f), new Vector2(40f, 90f), out var arrow, 24);
        arrow.Content = "⇅";
        // The manager is looked up at each click and not captured here, so a later change of the
        // field is followed, and a null one makes the click do nothing.
        switcher.OnClick.AddListener(() => hud.XieDaiJiNengManager_Player?.QieHuanJiNeng());

        // The auto-battle row and its mark.
        var row = view.Rect("GuaJiUI", down, UIView.BottomRight, new Vector2(-30f, PlayerUIXinXi.RowManual), new Vector2(700f, 80f), new Vector2(1f, 0f));
        hud.GuaJiUIRT = row;
        hud.GuaJiButton = view.KeyButton("GuaJiButton", row.Transform, new Vector2(1f, 0.5f), new Vector2(-80f, 0f), new Vector2(160f, 70f), "Text_GuaJi", 26);
        // The mark hangs from the bottom layer and not from the auto-battle row, so moving or
        // hiding the row leaves it where it is.
        var mark = view.Image("GuaJiTiShi", down, UIView.Bottom, new Vector2(0f, 130f), new Vector2(400f, 48f), UIColors.Strip);
        view.KeyText("Text", mark.Transform, UIView.Centre, Vector2.zero, new Vector2(400f, 44f), 30, Color.green, TextAnchor.MiddleCenter, "Text_GuaJiZhong");
        hud.GuaJiTiShiGO = mark.GameObject;
        hud.GuaJiTiShiGO.SetActive(false);
        hud.GengDuoButton = view.KeyButton("GengDuoButton", row.Transform, new Vector2(1f, 0.5f), new Vector2(-260f, 0f), new Vector2(160f, 70f), "Text_GengDuo", 26);

        // The context buttons, one place each above the row, shown while their object is in reach.
        hud.JiaoTanButton = Context(view, row.Transform, "JiaoTanButton", 0, "Text_JiaoTan");
        hud.GongNengButton = view.Button("GongNengButton", row.Transform, UIView.TopRight, new Vector2(-280f, 60f), new Vector2(160f, 70f), out var caption, 26);
        // This caption is kept in a field, unlike those of its neighbours, which are fixed by a
        // text key, so the HUD can write what the button does at the moment.
        hud.GongNengButtonText = caption;
        hud.GongNengButton.GameObject.SetActive(false);
        hud.JinRuButton = Context(view, row.Transform, "JinRuButton", 0, "Text_JinRu");
        hud.ZhaoHuanButton = Context(view, row.Transform, "ZhaoHuanButton", 0, "Text_ZhaoHuan");
        hud.PaiMingButton = Context(view, row.Transform, "PaiMingButton", 0, "Text_PaiMing");
        hud.DaKaiBaoXiangButton = Context(view, row.Transform, "DaKaiBaoXiangButton", 1, "Text_DaKai");
        _ = world;
    }

    private static Button Context(UIView view, Transform row, string name, int column, string key)
    {
        var button = view.KeyButton(name, row, UIView.TopRight, new Vector2(-80f - column * 380f, 60f), new Vector2(160f, 70f), key, 26);
        button.GameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Builds a bar of pages that lie on the same rect, with the same number of buttons on each,
    /// and hands the page roots to the manager in page order. Which page is seen is left to the
    /// manager, since none is hidden here.
    /// </summary>
    private static XieDaiJiNengManager SkillBar(UIView view, Transform parent, string name, int pages, bool companion, float side = 90f)
    {
        var root = view.Fill(name, parent);
        var bar = root.GameObject.AddComponent<XieDaiJiNengManager>();
        bar.IsTongBan = companion;
        var roots = new RectTransform[pages];
        for (int k = 0; k < pages; k++)
        {
            var page = view.Fill("Page_" + NumberText.Of(k), root.Transform);
            for (int i = 0; i < XieDaiJiNengManager.ButtonsPerPage; i++)
            {
                SkillButton(view, page.Transform, i, side);
            }

            roots[k] = page;
        }

        bar.JiNengFuJis = roots;
        return bar;
    }

    private static void SkillButton(UIView view, Transform page, int index, float side)
    {
        // For a side of 90 the step is 100, and the buttons lie at 50, 150 and so on up to 650 for
        // the seventh, with 5 free at both ends of the 700 wide bar.
        float step = side + 10f;
        // A dark well under the face, so an empty button reads as an empty slot under its tint.
        view.Image("Di_" + NumberText.Of(index), page, UIView.Left, new Vector2(side / 2f + 5f + index * step, 0f), new Vector2(side, side), Slot);
        // A page's children alternate between well and button, so button i is child 2 × i + 1.
        // Code that walks the page by child index has to count the wells too.
        var face = view.Image("JiNengButton_" + NumberText.Of(index), page, UIView.Left, new Vector2(side / 2f + 5f + index * step, 0f), new Vector2(side, side), JiNengButton.ManualTint, catchesPointer: true);
        var skill = face.GameObject.AddComponent<JiNengButton>();
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        skill.button = button;
        skill.ButtonImage = face;
        skill.JiNengIconImage = view.FillImage("Icon", face.Transform, Color.white, 4f);
        skill.JiNengIconImage.GameObject.SetActive(false);
        // Added last, so the veil lies over both the face and the icon.
        skill.ZheZhaoImage = Veil(view, face.Transform);
    }

    /// <summary>
    /// Makes a framed bar whose fill is cut horizontally by FillAmount. The number is a child of
    /// the back and not of the fill, and is added after it, so it stays whole and on top however
    /// low the value is.
    /// </summary>
    private static XueTiao Bar(UIView view, Transform parent, string name, Vector2 at, Vector2 size, Color fill, int fontSize)
    {
        var back = view.Image(name, parent, UIView.TopLeft, at, size, BarBack);
        back.RectTransform!.Pivot = new Vector2(0f, 1f);
        var image = view.FillImage("XueTiaoImage", back.Transform, fill, 2f);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        var bar = back.GameObject.AddComponent<XueTiao>();
        bar.XueTiaoImage = image;
        bar.XueLiangText = view.FillText("XueLiangText", back.Transform, fontSize, UIColors.Body, TextAnchor.MiddleCenter);
        return bar;
    }

    /// <summary>
    /// The text, the pop-up logic and the animator share one object. When the clip ends, Animated's
    /// callback switches that object off, and EXPTiShi.SetDongHua switches it on again for the next
    /// gain.
    /// </summary>
    private static EXPTiShi Pop(UIView view, Transform parent, Vector2 at)
    {
        var text = view.Text("EXP_TiShi", parent, UIView.TopLeft, at, new Vector2(200f, 36f), 28, Experience, TextAnchor.MiddleCenter);
        var pop = text.GameObject.AddComponent<EXPTiShi>();
        pop.wenBenText = text;
        pop.Animator = Animated(text.GameObject, EXPTiShi.Clip);
        return pop;
    }
}
