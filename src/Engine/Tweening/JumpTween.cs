/*
 * Moves a transform's local position from where it stands at OnBegin to the end, Seek placing it
 * on the hopping path and ReachLoopEnd setting the exact endpoint.
 */
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Tweening;

/// <summary>A local move to an end with hops on the way (see <see cref="JumpShape"/>).</summary>
internal sealed class JumpTween(TweenManager manager, Transform target, Vector3 end, float power, int jumps, float duration)
    : Tween(manager, target, TweenChannel.Position, duration)
{
    /// <summary>
    /// A count of zero or less becomes one hop.
    /// </summary>
    private readonly int _jumps = Math.Max(1, jumps);
    private Vector3 _start;

    private protected override void OnBegin() => _start = target.LocalPosition;

    private protected override void Seek(float loopTime, bool forward)
    {
        float eased = Progress(loopTime, forward, out float raw);
        target.LocalPosition = JumpShape.Evaluate(_start, end, power, _jumps, eased, raw);
    }

    /// <summary>
    /// A backward loop finishes on the start that OnBegin read.
    /// </summary>
    private protected override void ReachLoopEnd(bool forward) => target.LocalPosition = forward ? end : _start;
}
