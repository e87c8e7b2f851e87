namespace Cindervale.Engine.Physics;

/// <summary>
/// The live contacts and their events. Each step compares the pairs found with the previous step's:
/// Exits first, then Enters, then Stays, each sorted by (lower id, higher id), the lower id's side told
/// first. A collider that leaves physics sends its Exits at once. A side is told Exit only when it was told
/// Enter, and only while its object is alive and active; hooks go to the live behaviours of the collider's
/// own object, in component order. Records are pooled, so a steady scene allocates nothing.
/// </summary>
internal sealed class ContactTable
{
    private readonly Trace _trace;
    private readonly Dictionary<(long, long), Contact> _byPair = [];
    private readonly List<Contact> _all = [];
    private readonly List<Contact> _exits = [];
    private readonly List<Contact> _enters = [];
    private readonly List<Contact> _stays = [];
    private readonly Stack<Contact> _pool = new();
    private readonly Stack<List<Contact>> _buffers = new();

    public ContactTable(Trace trace) => _trace = trace;

    public int Count => _byPair.Count;

    /// <summary>Compares this step's overlapping pairs with the live contacts and delivers the events.</summary>
    public void Update(StepParticipants parts, List<long> pairs, int step)
    {
        Sweep();
        _exits.Clear();
        _enters.Clear();
        _stays.Clear();
        foreach (long pair in pairs)
        {
            var low = parts.Colliders[(int)(pair >> 32)];
            var high = parts.Colliders[(int)(uint)pair];
            if (_byPair.TryGetValue((low._id, high._id), out var contact))
            {
                contact.SeenStep = step;
                _stays.Add(contact);
                continue;
            }
            contact = _pool.Count > 0 ? _pool.Pop() : new Contact();
            contact.Reset(low, high, step);
            _byPair.Add((low._id, high._id), contact);
            low._contacts.Add(contact);
            high._contacts.Add(contact);
            _all.Add(contact);
            _enters.Add(contact);
        }
        foreach (var contact in _all)
        {
            if (!contact.Dead && contact.SeenStep != step)
                _exits.Add(contact);
        }
        _exits.Sort(Contact.KeyOrder.Instance);

        foreach (var contact in _exits)
        {
            if (!contact.Dead)
                End(contact);
        }
        foreach (var contact in _enters)
        {
            if (contact.Dead)
                continue;
            _trace.Add("contact.enter", contact.Low._id, contact.High._id);
            contact.LowEntered = true;
            Deliver(Hooks.OnTriggerEnter2D, contact.Low, contact.High, contact);
            if (contact.Dead)
                continue;
            contact.HighEntered = true;
            Deliver(Hooks.OnTriggerEnter2D, contact.High, contact.Low, contact);
        }
        foreach (var contact in _stays)
        {
            if (contact.Dead)
                continue;
            _trace.Add("contact.stay", contact.Low._id, contact.High._id);
            if (contact.LowEntered)
                Deliver(Hooks.OnTriggerStay2D, contact.Low, contact.High, contact);
            if (!contact.Dead && contact.HighEntered)
                Deliver(Hooks.OnTriggerStay2D, contact.High, contact.Low, contact);
        }
        _exits.Clear();
        _enters.Clear();
        _stays.Clear();
        Sweep();
    }

    /// <summary>Ends every live contact of a collider at once, lowest pair first.</summary>
    public void EndAll(Collider2D collider)
    {
        if (collider._contacts.Count == 0)
            return;
        var buffer = _buffers.Count > 0 ? _buffers.Pop() : [];
        buffer.AddRange(collider._contacts);
        buffer.Sort(Contact.KeyOrder.Instance);
        foreach (var contact in buffer)
        {
            if (!contact.Dead)
                End(contact);
        }
        buffer.Clear();
        _buffers.Push(buffer);
    }

    /// <summary>Whether two colliders are in a live contact (for tests and diagnostics).</summary>
    public bool Touching(Collider2D a, Collider2D b)
    {
        var key = a._id < b._id ? (a._id, b._id) : (b._id, a._id);
        return _byPair.ContainsKey(key);
    }

    private void End(Contact contact)
    {
        contact.Dead = true;
        _byPair.Remove(contact.Key);
        contact.Low._contacts.Remove(contact);
        contact.High._contacts.Remove(contact);
        _trace.Add("contact.exit", contact.Low._id, contact.High._id);
        if (contact.LowEntered)
        {
            contact.LowEntered = false;
            Deliver(Hooks.OnTriggerExit2D, contact.Low, contact.High, null);
        }
        if (contact.HighEntered)
        {
            contact.HighEntered = false;
            Deliver(Hooks.OnTriggerExit2D, contact.High, contact.Low, null);
        }
    }

    /// <summary>
    /// Calls the hook on the live behaviours of <paramref name="self"/>'s object, in component order. Stops when
    /// <paramref name="guard"/> dies meanwhile (a callback ended the pair) or the object went away.
    /// </summary>
    private static void Deliver(Hooks hook, Collider2D self, Collider2D other, Contact? guard)
    {
        var go = self._gameObject;
        if (go is null)
            return;
        var components = go._components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (!go._alive || !go._activeInHierarchy || (guard is not null && guard.Dead))
                return;
            if (components[i] is Behaviour { _live: true, _enabled: true, _destroyed: false } b && b.Has(hook))
                b.RunTrigger(hook, other);
        }
    }

    /// <summary>Returns ended records to the pool.</summary>
    private void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < _all.Count; i++)
        {
            var contact = _all[i];
            if (contact.Dead)
            {
                contact.Clear();
                _pool.Push(contact);
            }
            else
            {
                _all[kept++] = contact;
            }
        }
        _all.RemoveRange(kept, _all.Count - kept);
    }
}
