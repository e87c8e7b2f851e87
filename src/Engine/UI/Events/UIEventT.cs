namespace Cindervale.Engine.UI;

/// <summary>
/// A widget event with one argument. Listeners run in the order they were added; a listener added or removed
/// while the event runs takes effect from the next invoke. A listener that throws is logged and the rest still run.
/// </summary>
public sealed class UIEvent<T>
{
    private readonly UIListenerList<Action<T>> _listeners;

    public UIEvent()
        : this(null, "UIEvent")
    {
    }

    internal UIEvent(Component? owner, string name)
    {
        _listeners = new UIListenerList<Action<T>>(owner, name);
    }

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        var snapshot = _listeners.Snapshot;
        for (int i = 0; i < snapshot.Length; i++)
        {
            try
            {
                snapshot[i](value);
            }
            catch (Exception e)
            {
                _listeners.Report(e);
            }
        }
    }
}
