/*
 * Each routine is an enumerator that Advance steps with MoveNext until it yields a wait that is
 * not over; the wait is then recorded on the Coroutine. Timed, frame and custom waits are polled
 * by RunSchedulerPhase over _all, while fixed-step waits are drained from _fixedWaiters by
 * ResumeFixedWaiters. Waits on another routine are not polled: End of the awaited routine wakes
 * those in its Waiters list. Routine code can start or stop routines while these loops run, so
 * IsRunning is checked again after each call into it.
 */
using System.Collections;

namespace Cindervale.Engine;

/// <summary>
/// Runs routines: synchronously up to the first yield, then resumed in the scheduler phase (or after the
/// physics of a fixed step for <see cref="WaitForFixedUpdate"/>), in start order.
/// </summary>
internal sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<Coroutine> _all = [];
    private readonly List<Coroutine> _fixedWaiters = [];
    private readonly List<Coroutine> _fixedBuffer = [];
    private long _nextOrder;

    public RoutineRunner(World world) => _world = world;

    public Coroutine? Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!owner.IsAlive)
        {
            _world.LogWarning($"StartCoroutine on destroyed {owner.Describe()}");
            return null;
        }

        if (!owner.GameObject.ActiveInHierarchy)
        {
            _world.LogError($"StartCoroutine refused: {owner.Describe()} is on an inactive object");
            return null;
        }

        return StartCore(owner, routine);
    }

    public void Stop(Coroutine routine) => End(routine, finished: false);

    public void StopAll(Behaviour owner)
    {
        var list = owner._routines;
        if (list is null)
        {
            return;
        }

        // End takes a running routine out of this same list, and its nested one too, so the last
        // entry is read afresh each time instead of walking by index.
        while (list.Count > 0)
        {
            End(list[^1], finished: false);
        }
    }

    /// <summary>Phase 9: resumes every routine (present when the phase began) whose wait is over, by start order.</summary>
    public void RunSchedulerPhase()
    {
        // Ended routines are dropped here and not in End, which keeps the indices of the loop
        // below stable when a resumed routine ends others.
        _all.RemoveAll(static c => !c.IsRunning);
        // Routines started during the loop are appended past this count and wait for the next
        // phase.
        int count = _all.Count;
        var time = _world.Time;
        for (int i = 0; i < count; i++)
        {
            var co = _all[i];
            if (!co.IsRunning)
            {
                continue;
            }

            // A null yield in frame 10 stores 10 and so resumes in frame 11. FixedUpdate and
            // Routine waits fall to false because ResumeFixedWaiters and End wake them.
            bool resume = co.Wait switch
            {
                RoutineWait.Ready => true,
                RoutineWait.NextFrame => time.FrameCount > co.WaitValue,
                RoutineWait.ScaledTime => time.TimeAsDouble >= co.WaitValue,
                RoutineWait.UnscaledTime => time.UnscaledTimeAsDouble >= co.WaitValue,
                RoutineWait.Custom => CustomDone(co),
                _ => false,
            };
            if (resume)
            {
                Resume(co);
            }
        }
    }

    /// <summary>Phase 6 (d): resumes the routines waiting for a fixed step, after its physics.</summary>
    public void ResumeFixedWaiters()
    {
        if (_fixedWaiters.Count == 0)
        {
            return;
        }

        // Moving the waiters out first lets a resumed routine yield WaitForFixedUpdate again: it
        // joins the emptied list and waits for the following step. The sort is needed because
        // routines join in the order they yielded, not the order they started.
        _fixedBuffer.AddRange(_fixedWaiters);
        _fixedWaiters.Clear();
        _fixedBuffer.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        foreach (var co in _fixedBuffer)
        {
            if (co.IsRunning && co.Wait == RoutineWait.FixedUpdate)
            {
                Resume(co);
            }
        }

        _fixedBuffer.Clear();
    }

    /// <summary>
    /// Bypasses End, so no waiter resumes. A routine caught inside MoveNext sees IsRunning false at
    /// its next yield and goes no further.
    /// </summary>
    public void Clear()
    {
        foreach (var co in _all)
        {
            co.IsRunning = false;
        }

        _all.Clear();
        _fixedWaiters.Clear();
    }

    private Coroutine StartCore(Behaviour owner, IEnumerator routine)
    {
        // Registered before its first step, so that step can already stop it, and routines it
        // starts come later in _all. The routine returned may have ended already.
        var co = new Coroutine(owner, routine, ++_nextOrder);
        (owner._routines ??= []).Add(co);
        _all.Add(co);
        Advance(co);
        return co;
    }

    private void Resume(Coroutine co)
    {
        co.Wait = RoutineWait.Ready;
        co.Custom = null;
        co.Child = null;
        _world.Trace.Add("routine", co.Owner.Id, co.Order);
        Advance(co);
    }

    /// <summary>Runs the routine until it waits on something that is not over yet, or ends.</summary>
    private void Advance(Coroutine co)
    {
        while (true)
        {
            bool moved;
            try
            {
                moved = co.Enumerator.MoveNext();
            }
            catch (Exception e)
            {
                _world.ReportFault(co.Owner, "routine", e);
                // A fault counts as finishing, so waiters go on instead of hanging.
                End(co, finished: true);
                return;
            }

            // The routine was stopped from within its own step; End has already run, so the
            // yielded value is ignored.
            if (!co.IsRunning)
            {
                return;
            }

            if (!moved)
            {
                End(co, finished: true);
                return;
            }

            switch (co.Enumerator.Current)
            {
                case null:
                    WaitFrame(co);
                    return;
                case WaitForSeconds w:
                    co.Wait = RoutineWait.ScaledTime;
                    // Yielding 0.5 at time 10 is due at 10.5. With 0 seconds the wait is due at
                    // the next check, which can fall in the same frame, unlike a null yield.
                    co.WaitValue = _world.Time.TimeAsDouble + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    co.Wait = RoutineWait.UnscaledTime;
                    co.WaitValue = _world.Time.UnscaledTimeAsDouble + w.Seconds;
                    return;
                case WaitForFixedUpdate:
                    co.Wait = RoutineWait.FixedUpdate;
                    _fixedWaiters.Add(co);
                    return;
                case Coroutine other:
                    if (!other.IsRunning)
                    {
                        continue;
                    }

                    // Child stays unset, so stopping this routine leaves the other running.
                    WaitFor(co, other);
                    return;
                case IEnumerator nested:
                    var child = StartCore(co.Owner, nested);
                    if (!co.IsRunning)
                    {
                        return;
                    }

                    // The nested routine ran to its end inside StartCore, so this one continues
                    // without a pause.
                    if (!child.IsRunning)
                    {
                        continue;
                    }

                    co.Child = child;
                    WaitFor(co, child);
                    return;
                case CustomYieldInstruction custom:
                    co.Wait = RoutineWait.Custom;
                    co.Custom = custom;
                    return;
                default:
                    var type = co.Enumerator.Current.GetType();
                    _world.LogWarningOnce($"routine-yield:{type.FullName}",
                        $"A routine of {co.Owner.Describe()} yielded a {type.Name}, which is not a wait; treated as null");
                    WaitFrame(co);
                    return;
            }
        }
    }

    private void WaitFrame(Coroutine co)
    {
        co.Wait = RoutineWait.NextFrame;
        co.WaitValue = _world.Time.FrameCount;
    }

    private static void WaitFor(Coroutine co, Coroutine awaited)
    {
        co.Wait = RoutineWait.Routine;
        (awaited.Waiters ??= []).Add(co);
    }

    private bool CustomDone(Coroutine co)
    {
        try
        {
            return !co.Custom!.KeepWaiting;
        }
        catch (Exception e)
        {
            _world.ReportFault(co.Owner, "routine wait condition", e);
            // Ending the routine keeps a throwing condition from being polled again; false stops
            // the caller from resuming it.
            End(co, finished: true);
            return false;
        }
    }

    /// <summary>
    /// Ends a routine and the nested routine it owns. Waiters of a routine that finished resume at once, in
    /// the same phase; waiters of one that was stopped resume at the next scheduler phase.
    /// </summary>
    private void End(Coroutine co, bool finished)
    {
        if (!co.IsRunning)
        {
            return;
        }

        // Cleared before the child ends, because this routine is among the child's waiters and
        // must be skipped there.
        co.IsRunning = false;
        co.Custom = null;
        co.Owner._routines?.Remove(co);
        var child = co.Child;
        co.Child = null;
        if (child is not null)
        {
            End(child, finished: false);
        }

        var waiters = co.Waiters;
        co.Waiters = null;
        if (waiters is null)
        {
            return;
        }

        foreach (var waiter in waiters)
        {
            if (!waiter.IsRunning || waiter.Wait != RoutineWait.Routine)
            {
                continue;
            }

            if (finished)
            {
                // Runs inside the ended routine's call: if C ends and its waiter B then finishes,
                // A waiting on B continues too.
                Resume(waiter);
            }
            else
            {
                // If a scheduler phase is under way and has not reached this waiter yet, it
                // resumes in that same pass.
                waiter.Wait = RoutineWait.Ready;
            }
        }
    }
}
