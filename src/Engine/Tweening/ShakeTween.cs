using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Tweening;

/// <summary>Shakes a local position around its start on raw time (eases do not apply) and ends on it exactly.</summary>
internal sealed class ShakeTween(TweenManager manager, Transform target, ShakeShape shape, bool snapping, float duration)
    : Tween(manager, target, TweenChannel.Position, duration)
{
    private Vector3 _start;

    private protected override void OnBegin() => _start = target.LocalPosition;

    private protected override void Seek(float loopTime, bool forward)
    {
        Progress(loopTime, forward, out float raw);
        Vector3 offset = shape.Offset(raw);
        if (snapping)
        {
            offset = new Vector3(Mathf.Round(offset.x), Mathf.Round(offset.y), Mathf.Round(offset.z));
        }

        target.LocalPosition = _start + offset;
    }

    private protected override void ReachLoopEnd(bool forward) => target.LocalPosition = _start;
}
