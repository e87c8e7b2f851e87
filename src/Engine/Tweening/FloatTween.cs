namespace Cindervale.Engine.Tweening;

/// <summary>A float from its start to an end: volumes, alphas, camera sizes, free values.</summary>
internal sealed class FloatTween(TweenManager manager, object? target, TweenChannel channel, Func<float> get, Action<float> set, float end, float duration)
    : ValueTween<float>(manager, target, channel, get, set, end, duration)
{
    protected override float Interpolate(float t) => Start + (End - Start) * t;
}
