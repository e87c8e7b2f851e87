using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Tweening;

/// <summary>The colour channel's tweens, shared by every coloured target (sprites, lights, UI graphics).</summary>
internal static class ColorTweens
{
    public static Tween Color(Component target, Func<Color> get, Action<Color> set, Color endValue, float duration) =>
        TweenManager.Start(target, tweens => new ColorTween(tweens, target, get, set, endValue, duration));

    /// <summary>Tweens the alpha alone, leaving the other channels to whoever sets them meanwhile.</summary>
    public static Tween Fade(Component target, Func<Color> get, Action<Color> set, float endValue, float duration) =>
        TweenManager.Start(target, tweens => new FloatTween(tweens, target, TweenChannel.Color, () => get().a, a => set(get().WithAlpha(a)), endValue, duration));
}
