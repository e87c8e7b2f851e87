namespace Cindervale.Game.Rules;

/// <summary>
/// One neighbour's place in the game context: the do-nothing version until an implementer binds itself,
/// the implementer while it is bound. An implementer binds itself when it is created and unbinds itself
/// when it is destroyed; unbinding puts the do-nothing version back, so the models never push into a
/// destroyed object. Main thread only.
/// </summary>
/// <typeparam name="T">The port's interface.</typeparam>
public sealed class Port<T>
    where T : class
{
    private readonly T _none;

    /// <param name="none">The do-nothing version, in place while no implementer is bound.</param>
    public Port(T none)
    {
        ArgumentNullException.ThrowIfNull(none);
        _none = none;
        Current = none;
    }

    /// <summary>Where pushes go now: the bound implementer, or the do-nothing version.</summary>
    public T Current { get; private set; }

    /// <summary>True while an implementer is bound.</summary>
    public bool IsBound => !ReferenceEquals(Current, _none);

    /// <summary>Makes the implementer the one pushes go to; a later implementer replaces an earlier one.</summary>
    public void Bind(T implementer)
    {
        ArgumentNullException.ThrowIfNull(implementer);
        Current = implementer;
    }

    /// <summary>
    /// Puts the do-nothing version back when this implementer is the bound one; nothing when another one
    /// has replaced it meanwhile.
    /// </summary>
    public void Unbind(T implementer)
    {
        if (ReferenceEquals(Current, implementer))
        {
            Current = _none;
        }
    }
}
