using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tweening;

/// <summary>Tweens of UI rectangles, graphics and canvas groups, on unscaled time by default so panels move at time scale 0.</summary>
public static class UITweens
{
    public static Tween DoAnchorPos(this RectTransform target, Vector2 endValue, float duration) =>
        TweenManager.Start(target, tweens => new Vector2Tween(tweens, target, TweenChannel.AnchorPosition, () => target.AnchoredPosition, v => target.AnchoredPosition = v, endValue, duration));

    public static Tween DoSizeDelta(this RectTransform target, Vector2 endValue, float duration) =>
        TweenManager.Start(target, tweens => new Vector2Tween(tweens, target, TweenChannel.SizeDelta, () => target.SizeDelta, v => target.SizeDelta = v, endValue, duration));

    public static Tween DoColor(this Graphic target, Color endValue, float duration) =>
        ColorTweens.Color(target, () => target.Color, c => target.Color = c, endValue, duration);

    /// <summary>Tweens only the alpha of the graphic's colour.</summary>
    public static Tween DoFade(this Graphic target, float endValue, float duration) =>
        ColorTweens.Fade(target, () => target.Color, c => target.Color = c, endValue, duration);

    /// <summary>Fades the whole subtree through the group's alpha.</summary>
    public static Tween DoFade(this CanvasGroup target, float endValue, float duration) =>
        TweenManager.Start(target, tweens => new FloatTween(tweens, target, TweenChannel.Color, () => target.Alpha, a => target.Alpha = a, endValue, duration));
}
