namespace Cindervale.Engine.Tweening;

/// <summary>
/// A value animated over time by the world's <see cref="TweenManager"/> in the tween phase of the frame.
/// Created by the <c>Do…</c> extension methods, <see cref="TweenManager.To"/> or as a <see cref="Sequence"/>.
/// </summary>
public abstract class Tween
{
    private enum State
    {
        Running,
        Completed,
        Killed,
    }

    private State _state;
    private bool _started;
    private float _delayElapsed;
    private float _loopTime;
    private int _loop;
    private Action? _onComplete;
    private bool _unscaled;
    private bool _clockSet;

    private protected Tween(TweenManager manager, object? target, TweenChannel channel, float duration)
    {
        Manager = manager;
        Target = target;
        Channel = channel;
        Duration = duration < 0f ? 0f : duration;
        Id = manager.NextId();
    }

    internal TweenManager Manager { get; }

    /// <summary>The object the tween writes to, or null for free tweens and sequences.</summary>
    internal object? Target { get; }

    internal TweenChannel Channel { get; }

    /// <summary>Creation order, for passes and tie-breaks.</summary>
    internal long Id { get; }

    /// <summary>The sequence this tween belongs to, if any; it then runs on the sequence's clock.</summary>
    internal Sequence? Parent { get; set; }

    /// <summary>The length of one loop, in seconds.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>The number of loops; −1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>True when the tween runs on unscaled time.</summary>
    public bool IsUnscaled => _clockSet ? _unscaled : DefaultUnscaled;

    /// <summary>True until the tween completes or is killed, or its target is destroyed.</summary>
    public bool IsActive => _state == State.Running && TargetAlive;

    /// <summary>Whether the clock defaults to unscaled time, from the kind of target.</summary>
    private protected virtual bool DefaultUnscaled => TweenTargets.DefaultsToUnscaled(Target);

    /// <summary>True while the target exists; a destroyed target kills its tweens silently.</summary>
    internal bool TargetAlive => TweenTargets.IsAlive(Target);

    /// <summary>The time a child spends in its sequence: its delay plus all its loops.</summary>
    internal float Span => Delay + Duration * Math.Max(1, Loops);

    internal bool IsCompleted => _state == State.Completed;

    internal bool IsKilled => _state == State.Killed;

    /// <summary>Sets the easing curve (default <see cref="Ease.OutQuad"/>).</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Waits this long before the start values are read and the tween begins.</summary>
    public Tween SetDelay(float delay)
    {
        Delay = delay < 0f ? 0f : delay;
        return this;
    }

    /// <summary>Repeats the tween; −1 repeats it for ever.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = loopType;
        return this;
    }

    /// <summary>Runs the tween on unscaled (true) or scaled (false) time, overriding the target's default.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        _unscaled = unscaled;
        _clockSet = true;
        return this;
    }

    /// <summary>Sets the action run once when the tween completes (not when it is killed).</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (_state != State.Running)
        {
            return;
        }

        if (complete && TargetAlive)
        {
            Complete();
            return;
        }

        MarkKilled();
    }

    /// <summary>Jumps to the end of the last loop and runs the completion once.</summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }

        if (!_started)
        {
            Begin();
        }

        int lastLoop = Loops < 0 ? _loop : Loops - 1;
        if (lastLoop != _loop)
        {
            ReachLoopEnd(IsForward(_loop));
            _loop = lastLoop;
            OnLoopRestart();
        }

        ReachLoopEnd(IsForward(lastLoop));
        Finish();
    }

    /// <summary>Advances a free-standing tween by dt on its clock; true once it is finished or dead.</summary>
    internal bool Step(float dt)
    {
        if (!IsActive)
        {
            MarkKilledSilently();
            return true;
        }

        if (!_started)
        {
            _delayElapsed += dt;
            if (_delayElapsed < Delay)
            {
                return false;
            }

            dt = _delayElapsed - Delay;
            Begin();
            if (!IsActive)
            {
                return true;
            }
        }

        _loopTime += dt;
        while (_loopTime >= Duration)
        {
            ReachLoopEnd(IsForward(_loop));
            if (!IsActive)
            {
                return true;
            }

            if (Loops >= 0 && _loop + 1 >= Loops)
            {
                Finish();
                return true;
            }

            _loop++;
            OnLoopRestart();
            if (Duration <= 0f)
            {
                _loopTime = 0f;
                return false;
            }

            _loopTime -= Duration;
        }

        Seek(_loopTime, IsForward(_loop));
        return !IsActive;
    }

    /// <summary>
    /// Puts a sequence child at a time measured from its own start (delay included). Going forward it runs
    /// loop ends and its completion as they are passed; going backward (a yoyo sequence) it only sets values.
    /// </summary>
    internal void Place(float time, bool backward)
    {
        if (!IsActive)
        {
            MarkKilledSilently();
            return;
        }

        if (time < Delay)
        {
            if (backward && _started)
            {
                _loop = 0;
                ReachLoopEnd(forward: false);
            }

            return;
        }

        if (!_started)
        {
            Begin();
            if (!IsActive)
            {
                return;
            }
        }

        int loops = Math.Max(1, Loops);
        float local = time - Delay;
        bool pastEnd = local >= Duration * loops;
        int loop = pastEnd || Duration <= 0f ? loops - 1 : Math.Min((int)(local / Duration), loops - 1);
        if (backward)
        {
            _loop = loop;
            if (pastEnd)
            {
                ReachLoopEnd(IsForward(loop));
            }
            else
            {
                Seek(local - loop * Duration, IsForward(loop));
            }

            return;
        }

        while (_loop < loop)
        {
            ReachLoopEnd(IsForward(_loop));
            if (!IsActive)
            {
                return;
            }

            _loop++;
            OnLoopRestart();
        }

        if (pastEnd)
        {
            ReachLoopEnd(IsForward(loop));
            if (IsActive)
            {
                Finish();
            }

            return;
        }

        Seek(local - loop * Duration, IsForward(loop));
    }

    /// <summary>Makes a child that completed in an earlier pass of its sequence ready to run again.</summary>
    internal void Rewind()
    {
        if (_state == State.Completed)
        {
            _state = State.Running;
        }

        _loop = 0;
        _loopTime = 0f;
        if (_started)
        {
            OnLoopRestart();
        }
    }

    /// <summary>Kills without any callback, for destroyed targets and channel take-overs.</summary>
    internal void MarkKilledSilently()
    {
        if (_state == State.Running)
        {
            MarkKilled();
        }
    }

    /// <summary>Called once, when the tween first runs after its delay: read the start values here.</summary>
    private protected abstract void OnBegin();

    /// <summary>Writes the value at a time inside one loop; forward is false on the way back of a yoyo.</summary>
    private protected abstract void Seek(float loopTime, bool forward);

    /// <summary>Writes the exact value of a loop's end (the start value on the way back of a yoyo).</summary>
    private protected abstract void ReachLoopEnd(bool forward);

    /// <summary>Called when a new loop begins.</summary>
    private protected virtual void OnLoopRestart()
    {
    }

    /// <summary>Called when the tween is killed, so a sequence can kill its children.</summary>
    private protected virtual void OnKilled()
    {
    }

    /// <summary>The eased progress at a time inside one loop, for value tweens.</summary>
    private protected float Progress(float loopTime, bool forward, out float raw)
    {
        raw = Duration > 0f ? Math.Clamp(loopTime / Duration, 0f, 1f) : 1f;
        if (!forward)
        {
            raw = 1f - raw;
        }

        return EaseCurves.Evaluate(Ease, raw);
    }

    private bool IsForward(int loop) => LoopType == LoopType.Restart || loop % 2 == 0;

    private void Begin()
    {
        _started = true;
        Manager.OnTweenBegins(this);
        OnBegin();
    }

    private void Finish()
    {
        _state = State.Completed;
        Manager.Release(this);
        Action? onComplete = _onComplete;
        if (onComplete != null)
        {
            Manager.RunCallback(onComplete, "OnComplete");
        }
    }

    private void MarkKilled()
    {
        _state = State.Killed;
        Manager.Release(this);
        OnKilled();
    }
}
