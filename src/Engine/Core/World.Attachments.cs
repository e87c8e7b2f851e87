namespace Cindervale.Engine;

public sealed partial class World
{
    // What code above the engine carries on this world, one value per type, in the order attached.
    private readonly Dictionary<Type, object> _attachments = [];
    private readonly List<object> _attachOrder = [];

    /// <summary>
    /// Lets the world carry a value for code above the engine, one per type (the game keeps its per-run
    /// state here). A value that is <see cref="IDisposable"/> ends with the world: <see cref="Dispose"/>
    /// disposes it, the last attached first, while the world is still current and usable. A second value
    /// of the same type is refused: that is a wiring bug.
    /// </summary>
    public void Attach<T>(T value)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        ThrowIfDisposed();
        if (!_attachments.TryAdd(typeof(T), value))
        {
            throw new InvalidOperationException($"This world already carries a {typeof(T).Name}.");
        }

        _attachOrder.Add(value);
    }

    /// <summary>The value of that type the world carries, or none.</summary>
    public T? Attached<T>()
        where T : class =>
        _attachments.TryGetValue(typeof(T), out var value) ? (T)value : null;

    /// <summary>Takes the value of that type off the world without disposing it; none when it carries none.</summary>
    public T? Detach<T>()
        where T : class
    {
        if (!_attachments.Remove(typeof(T), out var value))
        {
            return null;
        }

        _attachOrder.Remove(value);
        return (T)value;
    }

    /// <summary>Inside <see cref="Dispose"/>: every disposable attachment ends, the last attached first; a fault is logged and the rest still end.</summary>
    private void DisposeAttachments()
    {
        var previous = s_current;
        s_current = this;
        try
        {
            for (int i = _attachOrder.Count - 1; i >= 0; i--)
            {
                if (_attachOrder[i] is not IDisposable disposable)
                {
                    continue;
                }

                try
                {
                    disposable.Dispose();
                }
                catch (Exception e)
                {
                    ReportFault(null, "disposing " + disposable.GetType().Name, e);
                }
            }
        }
        finally
        {
            _attachments.Clear();
            _attachOrder.Clear();
            s_current = previous;
        }
    }
}
