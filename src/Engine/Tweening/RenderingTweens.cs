using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.Tweening;

/// <summary>Tweens of sprite and light colours and of camera zoom, on the world's scaled time by default.</summary>
public static class RenderingTweens
{
    public static Tween DoColor(this SpriteRenderer target, Color endValue, float duration) =>
        ColorTweens.Color(target, () => target.Color, c => target.Color = c, endValue, duration);

    /// <summary>Tweens only the alpha of the tint.</summary>
    public static Tween DoFade(this SpriteRenderer target, float endValue, float duration) =>
        ColorTweens.Fade(target, () => target.Color, c => target.Color = c, endValue, duration);

    public static Tween DoColor(this Light2D target, Color endValue, float duration) =>
        ColorTweens.Color(target, () => target.Color, c => target.Color = c, endValue, duration);

    /// <summary>Tweens only the alpha of the light's colour.</summary>
    public static Tween DoFade(this Light2D target, float endValue, float duration) =>
        ColorTweens.Fade(target, () => target.Color, c => target.Color = c, endValue, duration);

    /// <summary>Zooms to an orthographic size; a restarted zoom goes on from where the last one stopped.</summary>
    public static Tween DoOrthoSize(this Camera target, float endValue, float duration) =>
        TweenManager.Start(target, tweens => new FloatTween(tweens, target, TweenChannel.OrthographicSize, () => target.OrthographicSize, s => target.OrthographicSize = s, endValue, duration));
}
