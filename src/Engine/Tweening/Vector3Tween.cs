using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Tweening;

/// <summary>A 3D vector from its start to an end: positions and scales.</summary>
internal sealed class Vector3Tween(TweenManager manager, object? target, TweenChannel channel, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration)
    : ValueTween<Vector3>(manager, target, channel, get, set, end, duration)
{
    protected override Vector3 Interpolate(float t) => Vector3.LerpUnclamped(Start, End, t);
}
