using System.Collections;

namespace Cindervale.Engine;

/// <summary>A running routine of a behaviour; yield it from another routine to wait until it ends.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator enumerator, long order)
    {
        Owner = owner;
        Enumerator = enumerator;
        Order = order;
    }

    /// <summary>True until the routine finishes, fails or is stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal Behaviour Owner { get; }

    internal IEnumerator Enumerator { get; }

    /// <summary>Start order, which is also the order in which waiting routines are checked.</summary>
    internal long Order { get; }

    internal RoutineWait Wait { get; set; }

    /// <summary>Due time of a timed wait, or the frame of a <c>null</c> yield.</summary>
    internal double WaitValue { get; set; }

    internal CustomYieldInstruction? Custom { get; set; }

    /// <summary>The nested routine this one runs and owns (stopped with it).</summary>
    internal Coroutine? Child { get; set; }

    /// <summary>Routines waiting for this one to end.</summary>
    internal List<Coroutine>? Waiters { get; set; }
}
