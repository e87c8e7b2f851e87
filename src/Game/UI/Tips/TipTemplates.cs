/*
 * Builds the object trees that the tip pools copy their widgets from. Register pairs a pool key
 * with a builder and stores the resulting template on the tip manager. A builder sizes the root
 * through Centred, adds the widget's component, then creates the child images and texts and
 * assigns them to that component's fields. The info tip and both toasts also get a TipAnimator
 * with their clip, while the reward icon gets none.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The templates of the four tip pools, registered with the world's resources under the pools' keys: the
/// info tip, the item toast, the text toast and the reward icon. Each is built inactive, so its components
/// wake once the tip manager has put it under its parent.
/// </summary>
public static class TipTemplates
{
    /// <summary>Registers the four templates (a second call replaces them) and hands them to the manager.</summary>
    public static void Register(World world, TiShiManager tips)
    {
        var resources = world.Resources;
        // The key must be the one the widget's YinCang passes to TipPools.Return, or used widgets
        // would pile up in a pool nobody draws from.
        tips.tiShiYuZhi = resources.RegisterTemplate(TiShiManager.TiShiPool, root => InfoTip(new UIView(world), root), active: false, ui: true);
        tips.tiShiYuZhi_R = resources.RegisterTemplate(TiShiManager.TiShiPool_R, root => ItemToast(new UIView(world), root), active: false, ui: true);
        tips.tiShiYuZhi_R_WenBen = resources.RegisterTemplate(TiShiManager.TiShiPool_R_WenBen, root => TextToast(new UIView(world), root), active: false, ui: true);
        tips.jiangLiIconYuZhi = resources.RegisterTemplate(TiShiManager.TiShiPool_JiangLiIcon, root => RewardIcon(new UIView(world), root), active: false, ui: true);
    }

    private static void InfoTip(UIView view, GameObject root)
    {
        var rt = root.RectTransform!;
        Centred(rt, new Vector2(700f, 64f));
        view.FillImage("BeiJing", root.Transform, UIColors.Strip);
        // The component is added before its animator field is filled, which works only because the
        // root is inactive: Awake hooks YinCang to the animator's End and skips that when the
        // field is null, so a tip woken here would never return to its pool.
        var tip = root.AddComponent<UI_TiShi>();
        tip.tiShiText = view.FillText("Text", root.Transform, 34, UIColors.Body, TextAnchor.MiddleCenter, 8f);
        tip.animator = Animator(root, TipClip.InfoTip);
    }

    private static void ItemToast(UIView view, GameObject root)
    {
        var rt = root.RectTransform!;
        Centred(rt, new Vector2(TipSizes.ToastWidth("", english: false), TipSizes.ToastHeight));
        // Must come after Centred, which resets the pivot. With the pivot at the top right, a
        // change of size extends the toast left and down.
        rt.Pivot = new Vector2(1f, 1f);
        view.FillImage("BeiJing", root.Transform, UIColors.Strip);
        var toast = root.AddComponent<TiShi_R>();
        toast.RT = rt;
        // Spans 4 to 96 from the left edge and the frame 10 to 90, so both centre on 50 and the
        // glow shows 6 units round the frame.
        var glow = view.Image("ShanGuang", root.Transform, UIView.Left, new Vector2(4f, 0f), new Vector2(92f, 92f), new Color(1f, 0.9f, 0.45f, 0.55f));
        toast.ShanGuangGO = glow.GameObject;
        toast.IconKuang = view.Image("IconKuang", root.Transform, UIView.Left, new Vector2(10f, 0f), new Vector2(80f, 80f), Color.white);
        toast.IconImage = view.FillImage("Icon", toast.IconKuang.Transform, Color.white, 4f);
        toast.LevelText = view.SpanText("Level", toast.IconKuang.Transform, Vector2.zero, new Vector2(1f, 0f), new Vector2(2f, 0f), new Vector2(-2f, 24f), 18, UIColors.Body, TextAnchor.LowerRight);
        toast.BiaoTiText = view.SpanText("BiaoTi", root.Transform, new Vector2(0f, 0.5f), Vector2.one, new Vector2(96f, 0f), new Vector2(-6f, -4f), 20, Color.white, TextAnchor.MiddleLeft);
        // The toast's width follows the title's length, so a title wider than its span runs on in
        // one line instead of wrapping.
        toast.BiaoTiText.HorizontalOverflow = HorizontalWrapMode.Overflow;
        toast.ShuLiangText = view.SpanText("ShuLiang", root.Transform, Vector2.zero, new Vector2(1f, 0.5f), new Vector2(96f, 4f), new Vector2(-6f, 0f), 20, UIColors.Title, TextAnchor.MiddleRight);
        // Shares the lower half with the count; ending 50 units short of the right edge leaves
        // room for the right-aligned number.
        toast.TiShiText = view.SpanText("TiShi", root.Transform, Vector2.zero, new Vector2(1f, 0.5f), new Vector2(96f, 4f), new Vector2(-50f, 0f), 16, UIColors.Body, TextAnchor.MiddleLeft);
        toast.DongHua = Animator(root, TipClip.Toast);
    }

    private static void TextToast(UIView view, GameObject root)
    {
        var rt = root.RectTransform!;
        Centred(rt, new Vector2(TipSizes.TextToastWidth, TipSizes.TextToastHeight("")));
        rt.Pivot = new Vector2(1f, 1f);
        view.FillImage("BeiJing", root.Transform, UIColors.Strip);
        var toast = root.AddComponent<UI_TiShi_R_WenBen>();
        toast.RT = rt;
        toast.IconImage = view.Image("Icon", root.Transform, UIView.TopLeft, new Vector2(12f, -12f), new Vector2(64f, 64f), Color.white);
        // Covers 58 to 86 across, so it overlaps the upper right corner of the icon, which ends at
        // 76.
        var mark = view.Text("TanHao", root.Transform, UIView.TopLeft, new Vector2(58f, -4f), new Vector2(28f, 36f), 32, UIColors.Error, TextAnchor.MiddleCenter);
        mark.Content = "!";
        toast.TanHaoGO = mark.GameObject;
        toast.BiaoTiText = view.SpanText("BiaoTi", root.Transform, new Vector2(0f, 1f), Vector2.one, new Vector2(92f, -70f), new Vector2(-12f, -12f), 26, UIColors.Title, TextAnchor.MiddleLeft);
        // Stretches with the toast while the title keeps its height: a 30-character body gives (30
        // / 12) × 26 + 120 = 172, of which 172 − 12 − 84 = 76 is left for this text.
        toast.NeiRongText = view.SpanText("NeiRong", root.Transform, Vector2.zero, Vector2.one, new Vector2(14f, 12f), new Vector2(-14f, -84f), 22, UIColors.Body, TextAnchor.UpperLeft);
        toast.DongHua = Animator(root, TipClip.Toast);
    }

    /// <summary>
    /// With no animator there is no end hook, so an icon stays until something calls its YinCang.
    /// </summary>
    private static void RewardIcon(UIView view, GameObject root)
    {
        var rt = root.RectTransform!;
        Centred(rt, new Vector2(150f, 190f));
        var icon = root.AddComponent<UI_JiangLi_Item>();
        icon.GuangXiao = view.Image("GuangXiao", root.Transform, UIView.Top, new Vector2(0f, -65f), new Vector2(136f, 136f), Color.white);
        // The glow turns about its pivot, so it needs the centre one. That puts its middle 65
        // below the top, the same as the frame's: 15 + 100 / 2.
        icon.GuangXiao.RectTransform!.Pivot = UIView.Centre;
        icon.ItemKuang = view.Image("ItemKuang", root.Transform, UIView.Top, new Vector2(0f, -15f), new Vector2(100f, 100f), Color.white);
        icon.ItemIcon = view.FillImage("ItemIcon", icon.ItemKuang.Transform, Color.white, 5f);
        icon.ItemShuLiangText = view.SpanText("ShuLiang", icon.ItemKuang.Transform, Vector2.zero, new Vector2(1f, 0f), new Vector2(4f, 2f), new Vector2(-6f, 30f), 22, Color.white, TextAnchor.LowerRight);
        icon.ItemNameText = view.SpanText("Name", root.Transform, Vector2.zero, new Vector2(1f, 0f), new Vector2(-10f, 0f), new Vector2(10f, 60f), 22, Color.white, TextAnchor.MiddleCenter);
    }

    private static void Centred(RectTransform rt, Vector2 size)
    {
        // Equal anchors make SizeDelta the actual size, whatever the parent's size.
        rt.AnchorMin = UIView.Centre;
        rt.AnchorMax = UIView.Centre;
        rt.Pivot = UIView.Centre;
        rt.SizeDelta = size;
    }

    private static TipAnimator Animator(GameObject root, TipClip clip)
    {
        var animator = root.AddComponent<TipAnimator>();
        animator.Clip = clip;
        return animator;
    }
}
