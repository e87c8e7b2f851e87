namespace Cindervale.Engine;

/// <summary>
/// Behaviours kept sorted by creation id, with a reusable snapshot buffer, so a pass walks exactly the
/// members present when it began, in id order, without allocating.
/// </summary>
internal sealed class BehaviourList
{
    private Behaviour[] _items = new Behaviour[16];
    private Behaviour[] _snapshot = new Behaviour[16];
    private int _count;
    private int _walks;

    public int Count => _count;

    public void Add(Behaviour behaviour)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _count * 2);
        }

        if (_count == 0 || _items[_count - 1].Id < behaviour.Id)
        {
            _items[_count++] = behaviour;
            return;
        }

        int index = Find(behaviour.Id);
        if (index >= 0)
        {
            return;
        }

        index = ~index;
        Array.Copy(_items, index, _items, index + 1, _count - index);
        _items[index] = behaviour;
        _count++;
    }

    public void Remove(Behaviour behaviour)
    {
        int index = Find(behaviour.Id);
        if (index < 0)
        {
            return;
        }

        _count--;
        Array.Copy(_items, index + 1, _items, index, _count - index);
        _items[_count] = null!;
    }

    /// <summary>
    /// Copies the members into the snapshot buffer and returns it, valid until its <see cref="ReleaseSnapshot"/>.
    /// A walk that starts while another walk of this list is running (a quit from a focus hook) gets a copy of
    /// its own, so the outer walk's members stay in place.
    /// </summary>
    public ReadOnlySpan<Behaviour> Snapshot()
    {
        if (_walks++ > 0)
        {
            return _items.AsSpan(0, _count).ToArray();
        }

        if (_snapshot.Length < _count)
        {
            _snapshot = new Behaviour[_items.Length];
        }

        Array.Copy(_items, _snapshot, _count);
        return new ReadOnlySpan<Behaviour>(_snapshot, 0, _count);
    }

    /// <summary>Ends the latest walk; the outermost one lets go of the buffer's references.</summary>
    public void ReleaseSnapshot(int count)
    {
        if (--_walks == 0)
        {
            Array.Clear(_snapshot, 0, count);
        }
    }

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
    }

    private int Find(long id)
    {
        int lo = 0, hi = _count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            long midId = _items[mid].Id;
            if (midId == id)
            {
                return mid;
            }

            if (midId < id)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return ~lo;
    }
}
