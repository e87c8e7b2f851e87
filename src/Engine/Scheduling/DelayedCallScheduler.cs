/*
 * Turns method names into delegates and runs them when their time comes. Schedule resolves the
 * name and inserts the call into a queue sorted by due time, then order; RunDue takes the due
 * front of that queue, runs it and puts repeating calls back. Each pending call is also listed on
 * its owner, and Cancel and IsInvoking work from that list alone. A cancelled call therefore stays
 * queued, flagged, until RunDue reaches and skips it.
 */
using System.Reflection;

namespace Cindervale.Engine;

/// <summary>
/// Delayed calls by method name. Due calls run in the scheduler phase by due time, then by scheduling
/// order. Calls scheduled during the phase wait for the next frame, so one phase can never loop.
/// </summary>
internal sealed class DelayedCallScheduler
{
    private readonly World _world;
    /// <summary>
    /// Failed lookups are stored as null too, so a missing name is searched for once per type.
    /// </summary>
    private readonly Dictionary<(Type, string), MethodInfo?> _methods = [];
    private readonly List<DelayedCall> _queue = [];
    private readonly List<DelayedCall> _due = [];
    private long _nextOrder;

    public DelayedCallScheduler(World world) => _world = world;

    public void Schedule(Behaviour owner, string methodName, float delay, float interval, bool repeating)
    {
        if (!owner.IsAlive)
        {
            _world.LogWarning($"Invoke(\"{methodName}\") on destroyed {owner.Describe()}");
            return;
        }

        // The negated test also refuses NaN, which a plain "interval <= 0" would let through.
        if (repeating && !(interval > 0f))
        {
            _world.LogError($"InvokeRepeating(\"{methodName}\") on {owner.Describe()} needs a positive interval, got {interval.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
            return;
        }

        var method = Resolve(owner.GetType(), methodName);
        if (method is null)
        {
            _world.LogError($"Invoke(\"{methodName}\"): {owner.GetType().Name} has no parameterless method of that name ({owner.Describe()})");
            return;
        }

        // A void method gets a direct delegate; any other goes through reflection, which drops the
        // result and wraps exceptions, hence the unwrapping in RunDue.
        var call = new DelayedCall
        {
            Owner = owner,
            Name = methodName,
            Method = method.ReturnType == typeof(void) ? method.CreateDelegate<Action>(owner) : () => method.Invoke(owner, null),
            Interval = interval,
            Repeating = repeating,
            Order = ++_nextOrder,
            Due = _world.Time.TimeAsDouble + delay,
        };
        (owner._delayedCalls ??= []).Add(call);
        Insert(call);
    }

    /// <summary>Cancels an owner's calls of one name, or all of them when the name is null.</summary>
    public void Cancel(Behaviour owner, string? methodName)
    {
        var calls = owner._delayedCalls;
        if (calls is null)
        {
            return;
        }

        // Walks backwards so RemoveAt does not shift entries still to be visited.
        for (int i = calls.Count - 1; i >= 0; i--)
        {
            if (methodName is null || string.Equals(calls[i].Name, methodName, StringComparison.Ordinal))
            {
                // The flag is what stops the call, since the queue or the running batch still
                // holds it.
                calls[i].Cancelled = true;
                calls.RemoveAt(i);
            }
        }
    }

    public static bool IsInvoking(Behaviour owner, string? methodName)
    {
        var calls = owner._delayedCalls;
        if (calls is null)
        {
            return false;
        }

        if (methodName is null)
        {
            return calls.Count > 0;
        }

        foreach (var call in calls)
        {
            if (string.Equals(call.Name, methodName, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Phase 9: runs every call due at the frame's time; repeats come back no earlier than next frame.</summary>
    public void RunDue()
    {
        double now = _world.Time.TimeAsDouble;
        int count = 0;
        // The queue is sorted, so the due calls are a prefix and the first later one ends the
        // count.
        while (count < _queue.Count && _queue[count].Due <= now)
        {
            count++;
        }

        if (count == 0)
        {
            return;
        }

        for (int i = 0; i < count; i++)
        {
            _due.Add(_queue[i]);
        }

        // Taken out before any call runs, so callbacks can schedule into the queue without
        // touching the batch.
        _queue.RemoveRange(0, count);

        foreach (var call in _due)
        {
            if (call.Cancelled)
            {
                continue;
            }

            if (call.Repeating)
            {
                // Counts from the old due time, not from now, so lateness does not add up: due
                // 1.0, interval 0.5, run at 1.1, next due 1.5.
                call.Due += call.Interval;
                Insert(call);
            }
            else
            {
                // Retired before it runs, so inside its own method IsInvoking no longer counts it.
                call.Cancelled = true;
                call.Owner._delayedCalls?.Remove(call);
            }

            _world.Trace.Add("invoke", call.Owner.Id, call.Name);
            try
            {
                call.Method();
            }
            catch (Exception e)
            {
                // A throwing call is reported and the rest of the batch still runs.
                _world.ReportFault(call.Owner, $"delayed call \"{call.Name}\"", e is TargetInvocationException { InnerException: { } inner } ? inner : e);
            }
        }

        _due.Clear();
    }

    public void Clear()
    {
        _queue.Clear();
        _due.Clear();
    }

    private void Insert(DelayedCall call)
    {
        // Binary search for the first entry that sorts after the call. With dues 1, 2, 2 and a
        // newer call due at 2, lo goes 0, 2, 3, so it lands last.
        int lo = 0, hi = _queue.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            var other = _queue[mid];
            if (other.Due < call.Due || (other.Due == call.Due && other.Order < call.Order))
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        _queue.Insert(lo, call);
    }

    /// <summary>A parameterless instance method of any visibility on the runtime type or a base; the most derived wins.</summary>
    private MethodInfo? Resolve(Type type, string name)
    {
        if (_methods.TryGetValue((type, name), out var cached))
        {
            return cached;
        }

        MethodInfo? found = null;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Private base methods are not returned for a derived type, so each level is searched by
        // itself, most derived first.
        for (var t = type; t is not null && found is null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name == name && m.GetParameters().Length == 0 && !m.IsGenericMethodDefinition)
                {
                    found = m;
                    break;
                }
            }
        }

        _methods[(type, name)] = found;
        return found;
    }
}
