namespace Cindervale.Engine.Tweening;

/// <summary>
/// Tweens, intervals and callbacks on one timeline. Children belong to the sequence and run on its clock;
/// they read their start values when the timeline reaches them, so moves chain from where the last ended.
/// The timeline is linear unless <see cref="SetEase"/> says otherwise.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Child> _children = [];
    private float _lastStart;
    private bool _unscaledChildren;
    private bool _running;

    internal Sequence(TweenManager manager)
        : base(manager, null, TweenChannel.None, 0f) => base.SetEase(Ease.Linear);

    /// <summary>A sequence defaults to unscaled time when any of its children's targets does (UI, audio).</summary>
    private protected override bool DefaultUnscaled => _unscaledChildren;

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Add(tween, Duration, "Append");

    /// <summary>Adds a tween alongside the one added last.</summary>
    public Sequence Join(Tween tween) => Add(tween, _lastStart, "Join");

    /// <summary>Adds a tween at a fixed time of the timeline.</summary>
    public Sequence Insert(float atPosition, Tween tween) => Add(tween, Math.Max(0f, atPosition), "Insert");

    /// <summary>Adds a pause at the end of the timeline.</summary>
    public Sequence AppendInterval(float interval)
    {
        if (CanChange("AppendInterval"))
        {
            _lastStart = Duration;
            Duration += Math.Max(0f, interval);
        }

        return this;
    }

    /// <summary>Adds an action at the end of the timeline, run each time the timeline passes it going forward.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return CanChange("AppendCallback") ? Add(new CallbackTween(Manager, callback), Duration, "AppendCallback") : this;
    }

    /// <inheritdoc cref="Tween.SetEase"/>
    public new Sequence SetEase(Ease ease)
    {
        base.SetEase(ease);
        return this;
    }

    /// <inheritdoc cref="Tween.SetDelay"/>
    public new Sequence SetDelay(float delay)
    {
        base.SetDelay(delay);
        return this;
    }

    /// <inheritdoc cref="Tween.SetLoops"/>
    public new Sequence SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        base.SetLoops(loops, loopType);
        return this;
    }

    /// <inheritdoc cref="Tween.SetUpdate"/>
    public new Sequence SetUpdate(bool unscaled)
    {
        base.SetUpdate(unscaled);
        return this;
    }

    /// <inheritdoc cref="Tween.OnComplete"/>
    public new Sequence OnComplete(Action action)
    {
        base.OnComplete(action);
        return this;
    }

    private protected override void OnBegin()
    {
        _running = true;

        // Children run in timeline order; ties keep the order they were added in.
        var ordered = _children.Select((c, i) => (c, i)).OrderBy(p => p.c.At).ThenBy(p => p.i).Select(p => p.c).ToArray();
        _children.Clear();
        _children.AddRange(ordered);
    }

    private protected override void Seek(float loopTime, bool forward)
    {
        float position = forward ? loopTime : Duration - loopTime;
        if (Ease != Ease.Linear && Duration > 0f)
        {
            position = Duration * EaseCurves.Evaluate(Ease, position / Duration);
        }

        if (forward)
        {
            RunForward(position);
        }
        else
        {
            RunBackward(position);
        }
    }

    private protected override void ReachLoopEnd(bool forward)
    {
        if (forward)
        {
            RunForward(float.PositiveInfinity);
        }
        else
        {
            RunBackward(float.NegativeInfinity);
        }
    }

    private protected override void OnLoopRestart()
    {
        foreach (var child in _children)
        {
            child.Tween.Rewind();
        }
    }

    private protected override void OnKilled()
    {
        foreach (var child in _children)
        {
            child.Tween.MarkKilledSilently();
        }
    }

    /// <summary>Kills the children (at any depth) that tween the target; returns how many.</summary>
    internal int KillChildrenOf(object target, bool complete)
    {
        int killed = 0;
        foreach (var child in _children)
        {
            if (child.Tween is Sequence inner)
            {
                killed += inner.KillChildrenOf(target, complete);
            }

            if (child.Tween.IsActive && ReferenceEquals(child.Tween.Target, target))
            {
                child.Tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    private void RunForward(float time)
    {
        foreach (var child in _children)
        {
            var tween = child.Tween;
            if (tween.IsCompleted || tween.IsKilled || time < child.At)
            {
                continue;
            }

            tween.Place(time - child.At, backward: false);
            if (!IsActive)
            {
                return;
            }
        }
    }

    private void RunBackward(float time)
    {
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            var child = _children[i];
            if (child.Tween.IsKilled)
            {
                continue;
            }

            float local = time - child.At;
            if (local < child.Tween.Span)
            {
                child.Tween.Place(local, backward: true);
            }
        }
    }

    private Sequence Add(Tween tween, float at, string what)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanChange(what))
        {
            return this;
        }

        if (tween == this || tween.Parent != null || tween.Manager != Manager || !tween.IsActive)
        {
            Manager.Warn($"{what}: the tween is already in a sequence, finished, or from another world; it is not added");
            return this;
        }

        if (tween.Loops < 0)
        {
            Manager.Warn($"{what}: a tween looping for ever runs one loop inside a sequence");
        }

        Manager.Adopt(tween, this);
        _unscaledChildren |= tween.IsUnscaled;
        _children.Add(new Child(tween, at));
        _lastStart = at;
        Duration = Math.Max(Duration, at + tween.Span);
        return this;
    }

    private bool CanChange(string what)
    {
        if (!_running && IsActive)
        {
            return true;
        }

        Manager.Warn($"{what}: a sequence cannot change once it runs");
        return false;
    }

    private readonly record struct Child(Tween Tween, float At);
}
