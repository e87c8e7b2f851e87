namespace Cindervale.Engine.UI;

/// <summary>
/// A widget event without arguments. Listeners run in the order they were added; a listener added or removed
/// while the event runs takes effect from the next invoke. A listener that throws is logged and the rest still run.
/// </summary>
public sealed class UIEvent
{
    private readonly UIListenerList<Action> _listeners;

    public UIEvent()
        : this(null, "UIEvent")
    {
    }

    internal UIEvent(Component? owner, string name)
    {
        _listeners = new UIListenerList<Action>(owner, name);
    }

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        var snapshot = _listeners.Snapshot;
        for (int i = 0; i < snapshot.Length; i++)
        {
            try
            {
                snapshot[i]();
            }
            catch (Exception e)
            {
                _listeners.Report(e);
            }
        }
    }
}
