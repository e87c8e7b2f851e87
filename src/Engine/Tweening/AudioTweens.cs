using Cindervale.Engine.Audio;

namespace Cindervale.Engine.Tweening;

/// <summary>Volume fades, on unscaled time by default so music fades go on at time scale 0.</summary>
public static class AudioTweens
{
    public static Tween DoVolume(this AudioSource target, float endValue, float duration) =>
        TweenManager.Start(target, tweens => new FloatTween(tweens, target, TweenChannel.Volume, () => target.Volume, v => target.Volume = v, endValue, duration));
}
