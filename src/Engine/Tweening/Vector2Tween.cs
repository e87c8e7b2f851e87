using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Tweening;

/// <summary>A 2D vector from its start to an end: anchored positions and sizes.</summary>
internal sealed class Vector2Tween(TweenManager manager, object? target, TweenChannel channel, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration)
    : ValueTween<Vector2>(manager, target, channel, get, set, end, duration)
{
    protected override Vector2 Interpolate(float t) => Vector2.LerpUnclamped(Start, End, t);
}
