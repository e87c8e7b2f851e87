namespace Cindervale.Engine.Physics;

/// <summary>
/// The live contacts and their events. The live list is kept sorted by (lower id, higher id), the same
/// order the step finds its pairs in, so one merge of the two tells the Exits, Enters and Stays apart.
/// They are delivered in that order, each sorted by ids, the lower id's side told first. A collider that
/// leaves physics sends its Exits at once. A side is told Exit only when it was told Enter, and only while
/// its object is alive and active; hooks go to the live behaviours of the collider's own object, in
/// component order. Records are pooled, so a steady scene allocates nothing.
/// </summary>
internal sealed class ContactTable
{
    private const Hooks ContactHooks = Hooks.OnTriggerEnter2D | Hooks.OnTriggerStay2D | Hooks.OnTriggerExit2D;

    private readonly Trace _trace;
    private List<Contact> _live = [];
    private List<Contact> _next = [];
    private readonly List<Contact> _exits = [];
    private readonly List<Contact> _enters = [];
    private readonly List<Contact> _stays = [];
    private readonly Stack<Contact> _pool = new();
    private readonly Stack<List<Contact>> _buffers = new();

    public ContactTable(Trace trace) => _trace = trace;

    /// <summary>Compares this step's overlapping pairs (sorted, as participant indices) with the live contacts and delivers the events.</summary>
    public void Update(StepParticipants parts, List<long> pairs)
    {
        Sweep();
        int k = 0;
        var live = _live;
        foreach (long pair in pairs)
        {
            var low = parts.Colliders[(int)(pair >> 32)];
            var high = parts.Colliders[(int)(uint)pair];
            int order = -1;
            while (k < live.Count && (order = Compare(live[k], low._id, high._id)) < 0)
            {
                _exits.Add(live[k++]);
            }

            if (k < live.Count && order == 0)
            {
                var stay = live[k++];
                _stays.Add(stay);
                _next.Add(stay);
                continue;
            }
            var contact = _pool.Count > 0 ? _pool.Pop() : new Contact();
            contact.Reset(low, high);
            _enters.Add(contact);
            _next.Add(contact);
        }
        while (k < live.Count)
        {
            _exits.Add(live[k++]);
        }

        live.Clear();
        (_live, _next) = (_next, live);

        foreach (var contact in _exits)
        {
            if (!contact.Dead)
            {
                End(contact);
            }
        }
        foreach (var contact in _enters)
        {
            if (contact.Dead)
            {
                continue;
            }

            _trace.Add("contact.enter", contact.LowId, contact.HighId);
            contact.LowEntered = true;
            Deliver(Hooks.OnTriggerEnter2D, contact.Low, contact.High, contact);
            if (contact.Dead)
            {
                continue;
            }

            contact.HighEntered = true;
            Deliver(Hooks.OnTriggerEnter2D, contact.High, contact.Low, contact);
        }
        var stays = default(TraceDigest);
        stays.Reset();
        foreach (var contact in _stays)
        {
            if (contact.Dead)
            {
                continue;
            }

            stays.Add(contact.LowId, contact.HighId);
            if (contact.LowEntered)
            {
                Deliver(Hooks.OnTriggerStay2D, contact.Low, contact.High, contact);
            }

            if (!contact.Dead && contact.HighEntered)
            {
                Deliver(Hooks.OnTriggerStay2D, contact.High, contact.Low, contact);
            }
        }
        // Stays repeat every live pair each step: one record for all of them keeps the trace readable.
        if (stays.Count > 0)
        {
            _trace.Add("contact.stays", stays.Count, stays.Value);
        }

        foreach (var contact in _exits)
        {
            Release(contact);
        }

        _exits.Clear();
        _enters.Clear();
        _stays.Clear();
        Sweep();
    }

    /// <summary>Ends every live contact of a collider at once, lowest pair first.</summary>
    public void EndAll(Collider2D collider)
    {
        if (collider._firstContact is null)
        {
            return;
        }

        var buffer = _buffers.Count > 0 ? _buffers.Pop() : [];
        for (var c = collider._firstContact; c is not null; c = c.NextOf(collider))
        {
            buffer.Add(c);
        }

        buffer.Sort(Contact.ByKey);
        foreach (var contact in buffer)
        {
            if (!contact.Dead)
            {
                End(contact);
            }
        }
        buffer.Clear();
        _buffers.Push(buffer);
    }

    private static int Compare(Contact contact, long lowId, long highId)
    {
        long a = contact.LowId;
        if (a != lowId)
        {
            return a < lowId ? -1 : 1;
        }

        long b = contact.HighId;
        return b == highId ? 0 : b < highId ? -1 : 1;
    }

    private void End(Contact contact)
    {
        contact.Dead = true;
        contact.Unlink();
        _trace.Add("contact.exit", contact.LowId, contact.HighId);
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
        {
            return;
        }

        var receivers = Receivers(self, go._components);
        for (int i = 0; i < receivers.Length; i++)
        {
            if (!go._alive || !go._activeInHierarchy || (guard is not null && guard.Dead))
            {
                return;
            }

            var b = receivers[i];
            if (b._live && b._enabled && !b._destroyed && b.Has(hook))
            {
                b.RunTrigger(hook, other);
            }
        }
    }

    /// <summary>The behaviours of the object that have a contact hook, read again whenever its component list changed.</summary>
    private static Behaviour[] Receivers(Collider2D self, List<Component> components)
    {
        var last = components.Count > 0 ? components[^1] : null;
        if (self._receiversOfCount == components.Count && ReferenceEquals(self._receiversOfLast, last))
        {
            return self._receivers;
        }

        var found = new List<Behaviour>();
        foreach (var c in components)
        {
            if (c is Behaviour b && (b._hooks & ContactHooks) != 0)
            {
                found.Add(b);
            }
        }
        // A fresh array each time, so a delivery that is walking the old one is never disturbed.
        self._receivers = [.. found];
        self._receiversOfCount = components.Count;
        self._receiversOfLast = last;
        return self._receivers;
    }

    private void Release(Contact contact)
    {
        contact.Clear();
        _pool.Push(contact);
    }

    /// <summary>Returns contacts ended since the last sweep to the pool, keeping the live list in order.</summary>
    private void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < _live.Count; i++)
        {
            var contact = _live[i];
            if (contact.Dead)
            {
                Release(contact);
            }
            else
            {
                _live[kept++] = contact;
            }
        }
        _live.RemoveRange(kept, _live.Count - kept);
    }
}
