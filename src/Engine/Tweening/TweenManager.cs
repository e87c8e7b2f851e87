namespace Cindervale.Engine.Tweening;

/// <summary>
/// The world's tweens (<c>World.Tweens</c>), advanced in the tween phase of each frame in creation order.
/// A target holds at most one running tween per channel: starting another kills the old one silently.
/// </summary>
public sealed class TweenManager
{
    private readonly World _world;
    private readonly List<Tween> _running = [];
    private readonly List<Tween> _startedDuringPass = [];
    private readonly Dictionary<(object Target, TweenChannel Channel), Tween> _channels = [];
    private long _lastId;
    private bool _advancing;

    internal TweenManager(World world) => _world = world;

    /// <summary>The tweens of the target's world.</summary>
    internal static TweenManager Of(Component target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.World.Tweens;
    }

    /// <summary>Creates a tween of the target with the target's world's tweens and registers it there.</summary>
    internal static T Start<T>(Component target, Func<TweenManager, T> create) where T : Tween
    {
        var tweens = Of(target);
        return tweens.Register(create(tweens));
    }

    /// <summary>A new, empty sequence; it starts with the next tween phase.</summary>
    public Sequence Sequence() => Register(new Sequence(this));

    /// <summary>Tweens any float through a getter and a setter; it has no target, so nothing kills it but Kill.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Register(new FloatTween(this, null, TweenChannel.None, getter, setter, endValue, duration));
    }

    /// <summary>Kills every tween on the target, sequence children included; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        foreach (var list in new[] { _running, _startedDuringPass })
        {
            for (int i = 0; i < list.Count; i++)
            {
                var tween = list[i];
                if (tween is Sequence sequence)
                {
                    killed += sequence.KillChildrenOf(target, complete);
                }

                if (tween.IsActive && ReferenceEquals(tween.Target, target))
                {
                    tween.Kill(complete);
                    killed++;
                }
            }
        }

        return killed;
    }

    /// <summary>Registers a free-standing tween; it takes its target's channel from whatever held it.</summary>
    internal T Register<T>(T tween) where T : Tween
    {
        Claim(tween);
        (_advancing ? _startedDuringPass : _running).Add(tween);
        return tween;
    }

    /// <summary>The tween phase: free-standing tweens advance on their clocks, in creation order.</summary>
    internal void Advance(float scaledDt, float unscaledDt)
    {
        _advancing = true;
        try
        {
            int kept = 0;
            for (int i = 0; i < _running.Count; i++)
            {
                var tween = _running[i];
                bool done = tween.Parent != null || StepSafely(tween, tween.IsUnscaled ? unscaledDt : scaledDt);
                if (!done)
                {
                    _running[kept++] = tween;
                }
            }

            _running.RemoveRange(kept, _running.Count - kept);
        }
        finally
        {
            _advancing = false;
            _running.AddRange(_startedDuringPass);
            _startedDuringPass.Clear();
        }
    }

    internal long NextId() => ++_lastId;

    /// <summary>Advances one tween; a getter or setter that throws is logged and its tween killed.</summary>
    private bool StepSafely(Tween tween, float dt)
    {
        try
        {
            return tween.Step(dt);
        }
        catch (Exception e)
        {
            _world.ReportFault(null, "tween", e);
            tween.MarkKilledSilently();
            return true;
        }
    }

    /// <summary>A sequence child takes its channel when the timeline first reaches it.</summary>
    internal void OnTweenBegins(Tween tween)
    {
        if (tween.Parent != null)
        {
            Claim(tween);
        }
    }

    /// <summary>Gives up the tween's channel when it ends.</summary>
    internal void Release(Tween tween)
    {
        if (tween.Target is { } target && tween.Channel != TweenChannel.None
            && _channels.TryGetValue((target, tween.Channel), out var holder) && holder == tween)
        {
            _channels.Remove((target, tween.Channel));
        }
    }

    /// <summary>Moves a tween into a sequence: it stops running on its own and gives up its channel until it begins.</summary>
    internal void Adopt(Tween tween, Sequence sequence)
    {
        tween.Parent = sequence;
        Release(tween);
    }

    internal void RunCallback(Action action, string where)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            _world.ReportFault(null, "tween " + where, e);
        }
    }

    internal void Warn(string message) => _world.LogWarning("Tween: " + message);

    internal IRandom VisualRandom => _world.VisualRandom;

    private void Claim(Tween tween)
    {
        if (tween.Target is not { } target || tween.Channel == TweenChannel.None)
        {
            return;
        }

        var key = (target, tween.Channel);
        if (_channels.TryGetValue(key, out var holder) && holder != tween)
        {
            holder.MarkKilledSilently();
        }

        _channels[key] = tween;
    }
}
