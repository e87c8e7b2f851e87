using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Tweening;

/// <summary>Tweens of a transform's position, rotation and scale, on the world's scaled time by default.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="endValue"/>.</summary>
    public static Tween DoMove(this Transform target, Vector3 endValue, float duration) =>
        TweenManager.Start(target, tweens => new Vector3Tween(tweens, target, TweenChannel.Position, () => target.Position, v => target.Position = v, endValue, duration));

    /// <summary>Moves the local position to <paramref name="endValue"/>.</summary>
    public static Tween DoLocalMove(this Transform target, Vector3 endValue, float duration) =>
        TweenManager.Start(target, tweens => new Vector3Tween(tweens, target, TweenChannel.Position, () => target.LocalPosition, v => target.LocalPosition = v, endValue, duration));

    /// <summary>Moves the local position to <paramref name="endValue"/> in <paramref name="numJumps"/> hops of height <paramref name="jumpPower"/>.</summary>
    public static Tween DoLocalJump(this Transform target, Vector3 endValue, float jumpPower, int numJumps, float duration) =>
        TweenManager.Start(target, tweens => new JumpTween(tweens, target, endValue, jumpPower, numJumps, duration));

    /// <summary>
    /// Shakes the local position around where it is, with noise from the world's visual stream, and ends
    /// exactly there. Eases do not apply.
    /// </summary>
    public static Tween DoShakePosition(this Transform target, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        TweenManager.Start(target, tweens => new ShakeTween(tweens, target, new ShakeShape(duration, strength, vibrato, randomness, fadeOut, tweens.VisualRandom), snapping, duration));

    /// <summary>Turns the world angles to <paramref name="endValue"/> the shortest way; a new rotation kills the running one.</summary>
    public static Tween DoRotate(this Transform target, Vector3 endValue, float duration) =>
        TweenManager.Start(target, tweens => new RotationTween(tweens, target, () => target.EulerAngles, v => target.EulerAngles = v, endValue, duration));

    /// <summary>Turns the local angles to <paramref name="endValue"/> the shortest way; a new rotation kills the running one.</summary>
    public static Tween DoLocalRotate(this Transform target, Vector3 endValue, float duration) =>
        TweenManager.Start(target, tweens => new RotationTween(tweens, target, () => target.LocalEulerAngles, v => target.LocalEulerAngles = v, endValue, duration));

    /// <summary>Scales the local scale to <paramref name="endValue"/>.</summary>
    public static Tween DoScale(this Transform target, Vector3 endValue, float duration) =>
        TweenManager.Start(target, tweens => new Vector3Tween(tweens, target, TweenChannel.Scale, () => target.LocalScale, v => target.LocalScale = v, endValue, duration));
}
