using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Tweening;

/// <summary>
/// Euler angles turned the shortest way per component (a half turn goes +180), ending exactly on the
/// requested angles.
/// </summary>
internal sealed class RotationTween(TweenManager manager, object target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration)
    : ValueTween<Vector3>(manager, target, TweenChannel.Rotation, get, set, end, duration)
{
    private Vector3 _turn;

    private protected override void OnBegin()
    {
        base.OnBegin();
        _turn = new Vector3(Mathf.DeltaAngle(Start.x, End.x), Mathf.DeltaAngle(Start.y, End.y), Mathf.DeltaAngle(Start.z, End.z));
    }

    protected override Vector3 Interpolate(float t) => Start + _turn * t;
}
