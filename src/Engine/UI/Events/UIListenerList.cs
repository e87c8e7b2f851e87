/*
 * Holds the listeners of UIEvent and UIEvent<T> in an array that each change replaces instead of
 * editing, so an invoke can loop over the Snapshot it took while a listener adds, removes or
 * clears, and hand anything thrown to Report.
 */
namespace Cindervale.Engine.UI;

/// <summary>Copy-on-write listener storage: an invoke walks the array as it was when the invoke began.</summary>
internal sealed class UIListenerList<TDelegate>
    where TDelegate : Delegate
{
    private readonly Component? _owner;
    private readonly string _name;
    private TDelegate[] _items = [];

    public UIListenerList(Component? owner, string name)
    {
        _owner = owner;
        _name = name;
    }

    public int Count => _items.Length;

    /// <summary>
    /// Returns the stored array itself, not a copy, so callers must only read it.
    /// </summary>
    public TDelegate[] Snapshot => _items;

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new TDelegate[_items.Length + 1];
        _items.CopyTo(next, 0);
        next[^1] = listener;
        _items = next;
    }

    /// <summary>Removes the last registration of the listener, if any.</summary>
    public void Remove(TDelegate listener)
    {
        int index = Array.LastIndexOf(_items, listener);
        if (index < 0)
        {
            return;
        }

        // Removing index 1 of three copies one item before the gap and 3 - 1 - 1 = 1 after it.
        var next = new TDelegate[_items.Length - 1];
        Array.Copy(_items, 0, next, 0, index);
        Array.Copy(_items, index + 1, next, index, _items.Length - index - 1);
        _items = next;
    }

    public void Clear() => _items = [];

    public void Report(Exception e)
    {
        // Without a living owner there is no world to take the fault, so it goes to the log.
        if (_owner is { IsAlive: true } owner)
        {
            owner.World.ReportFault(owner, "listener of " + _name, e);
        }
        else
        {
            Log.Error($"{e.GetType().Name} in a listener of {_name}: {e.Message}\n{e.StackTrace}");
        }
    }
}
