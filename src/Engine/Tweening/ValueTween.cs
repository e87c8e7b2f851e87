namespace Cindervale.Engine.Tweening;

/// <summary>A tween from the value read at its start to a fixed end, written through a setter.</summary>
internal abstract class ValueTween<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;

    protected ValueTween(TweenManager manager, object? target, TweenChannel channel, Func<T> get, Action<T> set, T end, float duration)
        : base(manager, target, channel, duration)
    {
        _get = get;
        _set = set;
        End = end;
    }

    protected T Start { get; private set; } = default!;

    protected T End { get; }

    /// <summary>The value between start and end at eased progress t (not clamped: back eases overshoot).</summary>
    protected abstract T Interpolate(float t);

    private protected override void OnBegin() => Start = _get();

    private protected override void Seek(float loopTime, bool forward) => _set(Interpolate(Progress(loopTime, forward, out _)));

    private protected override void ReachLoopEnd(bool forward) => _set(forward ? End : Start);
}
