/*
 * Builds the whole widget tree of the tip manager in code and stores each widget in the manager
 * field that its message methods later read. Build makes one UIView and one manager and passes
 * both through the private builders, which work only by creating objects and assigning fields.
 * Strip, Body and CloseButton are the shared helpers for animated bands, wrapped body texts and
 * panel close controls. The root stays inactive from before the manager is added until the last
 * builder has returned, and that order must be kept.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The view of the tip manager: the object "TiShi" with one layer per kind of message, bottom to top
/// banners, tips and toasts, the reward and text panels, the forced dialog, the waiting overlay and the
/// save indicator (the last three modal or on top of everything), and the four pool templates. The
/// manager's fields are filled before it wakes, so its dialog buttons are bound once, to these buttons.
/// </summary>
public static class TiShiView
{
    public const string Name = "TiShi";

    /// <summary>
    /// Builds the tip manager under the parent (the UI root's canvas) and returns it, awake unless the parent
    /// is not; <paramref name="component"/> adds the manager's component (a test's recording subclass).
    /// </summary>
    public static TiShiManager Build(World world, Transform parent, Func<GameObject, TiShiManager>? component = null)
    {
        var view = new UIView(world);
        var root = view.Fill(Name, parent).GameObject;
        // Holds back the manager's Awake, which registers the singleton and binds the dialog
        // buttons. With an active root it would run as soon as the component is added, while
        // myButton_L and myButton_R are still null.
        root.SetActive(false);
        // The manager must exist before the panels are built, because TextPanel and Dialog read
        // their starting size from its Kuan and HMin. A custom factory has to put its component on
        // the object it is given.
        var tips = (component ?? (g => g.AddComponent<TiShiManager>()))(root);
        TipTemplates.Register(world, tips);
        // The first three builders receive a finished layer that stays active; Dialog, Waiting and
        // SaveIndicator receive the root because each makes its own layer, which starts hidden and
        // is switched as a whole.
        Banners(view, tips, view.Layer("Banners", root.Transform, UILayers.Banners).Transform);
        Tips(view, tips, view.Layer("Tips", root.Transform, UILayers.Tips).Transform);
        var panels = view.Layer("Panels", root.Transform, UILayers.TipPanels).Transform;
        RewardPanel(view, tips, panels);
        TextPanel(view, tips, panels);
        Dialog(view, tips, root.Transform);
        Waiting(view, tips, root.Transform);
        SaveIndicator(view, tips, root.Transform);
        root.SetActive(true);
        return tips;
    }

    /// <summary>
    /// Each clip's name must equal the trigger the manager sends: "Play" for the quest banner and
    /// the corner notice, "XianShi" for the map name. On a mismatch SetTrigger logs an error and
    /// the strip, already made active, never reaches its end hook.
    /// </summary>
    private static void Banners(UIView view, TiShiManager tips, Transform layer)
    {
        var quest = Strip(view, "RenWuTiShi", layer, UIView.Top, new Vector2(0f, -130f), new Vector2(900f, 72f), TipClip.Banner);
        tips.renWuTiShiAnimator = quest;
        tips.renWuTiShiText = view.FillText("Text", quest.Transform, 34, UIColors.Title, TextAnchor.MiddleCenter, 10f);

        var map = Strip(view, "MapTiShi", layer, UIView.Top, new Vector2(0f, -230f), new Vector2(1100f, 120f), TipClip.MapName);
        tips.mapTiShiAnimator = map;
        tips.mapTiShiText = view.FillText("Text", map.Transform, 60, UIColors.Title, TextAnchor.MiddleCenter, 10f);

        var corner = Strip(view, "ZuoShangJiao", layer, UIView.TopLeft, new Vector2(30f, -130f), new Vector2(560f, 110f), TipClip.Banner);
        tips.ZuoShangJiaoAnimator = corner;
        // The two lines split the 110-high strip at its middle: each gets 55 less a 6 margin at
        // the outer edge, so 49.
        tips.ZuoShangText_00 = view.SpanText("ZuoShang_00", corner.Transform, new Vector2(0f, 0.5f), Vector2.one, new Vector2(16f, 0f), new Vector2(-16f, -6f), 30, UIColors.Body, TextAnchor.MiddleLeft);
        tips.ZuoShangText_01 = view.SpanText("ZuoShang_01", corner.Transform, Vector2.zero, new Vector2(1f, 0.5f), new Vector2(16f, 6f), new Vector2(-16f, 0f), 26, UIColors.Body, TextAnchor.MiddleLeft);
    }

    private static void Tips(UIView view, TiShiManager tips, Transform layer)
    {
        // A zero-sized anchor point: Spawn puts each tip at its position 0, so tips shown together
        // start at the same spot, the newest drawn on top.
        tips.fuJi = view.Rect("FuJi", layer, UIView.Centre, new Vector2(0f, 60f), Vector2.zero);

        var error = Strip(view, "CuoWuTiShi", layer, UIView.Centre, new Vector2(0f, -80f), new Vector2(760f, 72f), TipClip.ErrorTip);
        tips.tiShiCuoWuAnimator = error;
        tips.tiShiText = view.FillText("Text", error.Transform, 34, UIColors.Error, TextAnchor.MiddleCenter, 10f);

        var toasts = view.Rect("FuJi_R", layer, UIView.TopRight, new Vector2(-24f, -190f), new Vector2(620f, 760f));
        // The layout group places the toasts, and since Spawn makes each one the last child, a new
        // toast lands below the older ones. Seven item toasts fill the 760 height exactly: 7 × 100
        // + 6 × 10.
        var column = toasts.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAnchor.UpperRight;
        column.Spacing = 10f;
        tips.fuJi_R = toasts;
    }

    private static void RewardPanel(UIView view, TiShiManager tips, Transform layer)
    {
        var frame = view.Frame("JiangLiTiShi", layer, UIView.Centre, new Vector2(0f, 40f), new Vector2(760f, 440f));
        frame.GameObject.SetActive(false);
        tips.JiangLiTiShiGO = frame.GameObject;
        tips.JiangLiBiaoTiText = view.Text("BiaoTi", frame, UIView.Top, new Vector2(0f, -24f), new Vector2(640f, 60f), 40, UIColors.Title, TextAnchor.MiddleCenter);
        // ClearRewardIcons searches everything below this object for reward icons, so the row is
        // kept apart from the title and the close button.
        var icons = view.Rect("FuJi_JiangLiIcon", frame, UIView.Centre, new Vector2(0f, -10f), new Vector2(720f, 200f));
        var row = icons.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.Spacing = 24f;
        tips.fuJi_JiangLiIcon = icons;
        CloseButton(view, tips, frame, tips.JiangLiTiShiGO);
    }

    private static void TextPanel(UIView view, TiShiManager tips, Transform layer)
    {
        // The size is read once, here; changing Kuan or HMin afterwards does not by itself resize
        // the frame.
        var frame = view.Frame("WenBenTiShi", layer, UIView.Centre, Vector2.zero, new Vector2(tips.Kuan, tips.HMin));
        frame.GameObject.SetActive(false);
        tips.wenBenTiShiGO = frame.GameObject;
        tips.WenBenUIRT = frame;
        // Title and body are anchored to the frame's edges, so they follow its size. The title
        // takes the band from 18 to 84 below the top, and the body starts at 100.
        tips.wenBenBiaoTiText = view.SpanText("BiaoTi", frame, new Vector2(0f, 1f), Vector2.one, new Vector2(30f, -84f), new Vector2(-30f, -18f), 38, UIColors.Title, TextAnchor.MiddleCenter);
        Body(tips.wenBenNeiRongText = view.SpanText("NeiRong", frame, Vector2.zero, Vector2.one, new Vector2(40f, 40f), new Vector2(-40f, -100f), 28, UIColors.Body, TextAnchor.UpperLeft));
        CloseButton(view, tips, frame, tips.wenBenTiShiGO);
    }

    private static void Dialog(UIView view, TiShiManager tips, Transform root)
    {
        var layer = view.ModalLayer("QiangZhiTiShi", root, UILayers.Dialog, UIColors.Veil, active: false);
        // The field holds the veil layer, not the frame, so one switch shows or hides the veil and
        // the box together.
        tips.QiangZhiTiShi = layer.GameObject;
        var frame = view.Frame("Kuang", layer.Transform, UIView.Centre, Vector2.zero, new Vector2(tips.Kuan, tips.HMin));
        tips.QiangZhiTiShiRT = frame;
        tips.qiangZhiBiaoTiText = view.SpanText("BiaoTi", frame, new Vector2(0f, 1f), Vector2.one, new Vector2(30f, -84f), new Vector2(-30f, -18f), 38, UIColors.Title, TextAnchor.MiddleCenter);
        // The bottom inset of 130 keeps the body clear of the buttons, which reach from 40 up to
        // 120.
        Body(tips.qiangZhiNeiRongText = view.SpanText("NeiRong", frame, Vector2.zero, Vector2.one, new Vector2(44f, 130f), new Vector2(-44f, -100f), 28, UIColors.Body, TextAnchor.UpperLeft));
        tips.myButton_L = view.Button("Button_L", frame, UIView.Bottom, new Vector2(-170f, 40f), new Vector2(260f, 80f), out var left);
        tips.ButtonText_L = left;
        tips.myButton_R = view.Button("Button_R", frame, UIView.Bottom, new Vector2(170f, 40f), new Vector2(260f, 80f), out var right);
        tips.ButtonText_R = right;
    }

    private static void Waiting(UIView view, TiShiManager tips, Transform root)
    {
        var layer = view.ModalLayer("DengDaiTiShi", root, UILayers.Waiting, UIColors.Veil, active: false);
        tips.DengDaiTiShiGO = layer.GameObject;
        var box = view.Frame("Kuang", layer.Transform, UIView.Centre, Vector2.zero, new Vector2(640f, 150f));
        tips.DengDaiText = view.FillText("Text", box, 32, UIColors.Body, TextAnchor.MiddleCenter, 20f);
    }

    private static void SaveIndicator(UIView view, TiShiManager tips, Transform root)
    {
        var layer = view.Layer("SaveTiShi", root, UILayers.SaveIndicator, active: false);
        tips.SaveTiShiGO = layer.GameObject;
        var edge = view.Image("Icon", layer.Transform, UIView.BottomRight, new Vector2(-48f, 48f), new Vector2(56f, 56f), Color.white);
        // The pivot is centred before the 45° turn so that the square spins in place. Its half
        // diagonal is about 40, which keeps the diamond inside the 48 margin to the screen's
        // corner.
        edge.RectTransform!.Pivot = UIView.Centre;
        edge.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        view.FillImage("Body", edge.Transform, UIColors.Panel, 6f);
        tips.SaveIndicatorIcon = edge;
        // A child of the layer, not of the turned icon, so the mark stays upright; created after
        // the icon, it is drawn over it.
        var mark = view.Text("ShiBai", layer.Transform, UIView.BottomRight, new Vector2(-48f, 48f), new Vector2(56f, 56f), 40, UIColors.Error, TextAnchor.MiddleCenter);
        mark.RectTransform!.Pivot = UIView.Centre;
        mark.Content = "!";
        mark.GameObject.SetActive(false);
        tips.SaveFailedMark = mark.GameObject;
    }

    // A strip: a translucent band with a text, hidden until its animation plays, hidden again at its end.
    private static TipAnimator Strip(UIView view, string name, Transform layer, Vector2 anchor, Vector2 position, Vector2 size, TipClip clip)
    {
        var strip = view.Image(name, layer, anchor, position, size, UIColors.Strip);
        strip.GameObject.SetActive(false);
        // The animator wakes only once the strip is first activated, and its Awake fetches the
        // canvas group that Play needs. Callers therefore call SetActive(true) before SetTrigger.
        var animator = strip.GameObject.AddComponent<TipAnimator>();
        animator.Clip = clip;
        var go = strip.GameObject;
        // Strips are reused, not pooled, so the end only hides them. A trigger during the clip
        // kills the old sequence without this hook, so the restarted strip is not hidden early.
        animator.End = () => go.SetActive(false);
        return animator;
    }

    private static void Body(Text body)
    {
        body.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // Text that does not fit the frame's height is cut off instead of running over the frame's
        // edge or the dialog's buttons.
        body.VerticalOverflow = VerticalWrapMode.Truncate;
        body.LineSpacing = 1.15f;
    }

    private static void CloseButton(UIView view, TiShiManager tips, Transform frame, GameObject panel)
    {
        var close = view.Button("GuanBi", frame, UIView.TopRight, new Vector2(-12f, -12f), new Vector2(56f, 56f), out var caption, 34);
        caption.Content = "×";
        // The listener only hides the panel; reward icons keep their own active flag, by which
        // ClearRewardIcons finds them on the next call.
        close.OnClick.AddListener(() => tips.CloseGameObject(panel));
    }
}
