using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Physics;

/// <summary>
/// The world's physics: the step (queued moves, then contacts), the layer matrix and the queries. Reached
/// as <c>World.Physics2D</c> and as <c>Physics2D</c> in components. Queries see the current transforms,
/// teleports included, but not moves still queued for the next step.
/// </summary>
public sealed class Physics2D
{
    private readonly World _world;
    private readonly List<Collider2D> _registry = [];
    private readonly List<Collider2D> _joining = [];
    private readonly List<Rigidbody2D> _bodies = [];
    private readonly List<Rigidbody2D> _newBodies = [];
    private readonly uint[] _ignore = new uint[LayerMask.LayerCount];
    private readonly List<Collider2D>[] _byLayer = CreateLayerLists();
    private bool _layersStale;
    private readonly StepParticipants _parts = new();
    private readonly PairFinder _pairFinder = new();
    private readonly BodyMover _mover = new();
    private readonly List<long> _pairs = [];
    private readonly ContactTable _contacts;
    private readonly PhysicsQueries _queries;
    private int _step;

    internal Physics2D(World world)
    {
        _world = world;
        _contacts = new ContactTable(world.Trace);
        _queries = new PhysicsQueries(this);
    }

    /// <summary>Whether queries report triggers (on by default).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Whether a ray that starts inside a collider hits it at distance 0 (on by default).</summary>
    public bool QueriesStartInColliders { get; set; } = true;

    /// <summary>Stops (or, with false, allows again) contacts between two layers; all pairs are allowed by default.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if ((uint)layer1 >= LayerMask.LayerCount || (uint)layer2 >= LayerMask.LayerCount)
        {
            _world.LogError($"IgnoreLayerCollision({layer1}, {layer2}): layers are 0..31");
            return;
        }
        if (ignore)
        {
            _ignore[layer1] |= 1u << layer2;
            _ignore[layer2] |= 1u << layer1;
        }
        else
        {
            _ignore[layer1] &= ~(1u << layer2);
            _ignore[layer2] &= ~(1u << layer1);
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        (uint)layer1 < LayerMask.LayerCount && (uint)layer2 < LayerMask.LayerCount && (_ignore[layer1] & (1u << layer2)) != 0;

    /// <summary>
    /// The nearest collider along a ray (ties: the lower id), or a hit that converts to false. Triggers count,
    /// a ray that starts inside a collider hits it at distance 0, and a zero direction tests only the origin.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerMask.All) =>
        _queries.Raycast(origin, direction, distance, layerMask);

    /// <summary>Every collider along a ray, by distance and then id.</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerMask.All) =>
        _queries.RaycastAll(origin, direction, distance, layerMask);

    /// <summary>The lowest-id collider overlapping a circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = LayerMask.All) =>
        _queries.OverlapCircle(point, radius, layerMask);

    /// <summary>Every collider overlapping a circle, by id.</summary>
    public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = LayerMask.All) =>
        _queries.OverlapCircleAll(point, radius, layerMask);

    /// <summary>The lowest-id collider containing a point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = LayerMask.All) =>
        _queries.OverlapPoint(point, layerMask);

    internal void Join(Collider2D collider)
    {
        if (collider._inPhysics)
        {
            return;
        }

        collider._inPhysics = true;
        if (!collider._listed)
        {
            collider._listed = true;
            _joining.Add(collider);
        }
        if (collider.AttachedRigidbody is { } body)
        {
            Track(body);
        }
    }

    internal void Leave(Collider2D collider)
    {
        if (!collider._inPhysics)
        {
            return;
        }

        collider._inPhysics = false;
        _contacts.EndAll(collider);
    }

    /// <summary>Makes sure the step knows the body (for its moves and the trace).</summary>
    internal void Track(Rigidbody2D body)
    {
        if (body._registered)
        {
            return;
        }

        body._registered = true;
        _newBodies.Add(body);
    }

    internal void SimulatedChanged(Rigidbody2D body)
    {
        Track(body);
        if (body.Simulated)
        {
            return; // its colliders rejoin at the next step
        }

        foreach (var collider in body.GetComponentsInChildren<Collider2D>(includeInactive: true))
        {
            if (collider._inPhysics && ReferenceEquals(collider.AttachedRigidbody, body))
            {
                _contacts.EndAll(collider);
            }
        }
    }

    /// <summary>Some object changed its layer: the per-layer lists are read again before the next query.</summary>
    internal void LayerChanged() => _layersStale = true;

    /// <summary>
    /// Colliders that queries see: taking part in physics (not on a body that is switched off), on a layer of
    /// the mask, and triggers only when queries hit triggers. Only the lists of the mask's layers are walked,
    /// so a ray against the walls never visits the crowd.
    /// </summary>
    internal void CollectQueryable(List<Collider2D> into, int layerMask)
    {
        into.Clear();
        if (_layersStale)
        {
            SortByLayer();
        }

        bool triggers = QueriesHitTriggers;
        for (int layer = 0; layer < LayerMask.LayerCount; layer++)
        {
            if ((layerMask & (1 << layer)) != 0)
            {
                AddQueryable(_byLayer[layer], into, layerMask, triggers);
            }
        }
        AddQueryable(_joining, into, layerMask, triggers);
    }

    private static void AddQueryable(List<Collider2D> from, List<Collider2D> into, int layerMask, bool triggers)
    {
        foreach (var c in from)
        {
            if ((triggers || !c.IsTrigger) && c._gameObject is { } go && LayerMask.Contains(layerMask, go.Layer)
                && IsParticipant(c, out _))
            {
                into.Add(c);
            }
        }
    }

    /// <summary>Files every registered collider under its object's layer.</summary>
    private void SortByLayer()
    {
        _layersStale = false;
        foreach (var list in _byLayer)
        {
            list.Clear();
        }

        foreach (var c in _registry)
        {
            if (c._inPhysics && c._gameObject is { } go)
            {
                _byLayer[go.Layer].Add(c);
            }
        }
    }

    private static List<Collider2D>[] CreateLayerLists()
    {
        var lists = new List<Collider2D>[LayerMask.LayerCount];
        for (int i = 0; i < lists.Length; i++)
        {
            lists[i] = [];
        }

        return lists;
    }

    /// <summary>One physics step: queued moves by body id, then contacts (Exits, Enters, Stays).</summary>
    internal void Step()
    {
        _step++;
        BuildParticipants();
        IdOrderedRegistry.Merge(_bodies, _newBodies);

        float dt = _world.Time.FixedDeltaTime;
        _mover.Prepare(_parts);
        var digest = default(TraceDigest);
        digest.Reset();
        int kept = 0;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (!body.IsAlive)
            {
                body._registered = false;
                continue;
            }
            if (kept != i)
            {
                _bodies[kept] = body;
            }

            kept++;
            Vector2 p = _mover.Move(body, dt, _step);
            digest.Add(body._id, ((long)BitConverter.SingleToInt32Bits(p.x) << 32) | (uint)BitConverter.SingleToInt32Bits(p.y));
        }
        _bodies.RemoveRange(kept, _bodies.Count - kept);
        // Every body's id and position, after the moves: one record, however many bodies there are.
        _world.Trace.Add("bodies", digest.Count, digest.Value);

        for (int i = 0; i < _parts.Count; i++)
        {
            _parts.RefreshShape(i);
        }

        _pairFinder.Find(_parts, _ignore, _pairs);
        _contacts.Update(_parts, _pairs);
        _parts.Clear();
    }

    private static bool IsParticipant(Collider2D c, out Rigidbody2D? body)
    {
        body = null;
        var go = c._gameObject;
        if (!c._inPhysics || !c._enabled || c._destroyed || go is null || !go._alive || !go._activeInHierarchy)
        {
            return false;
        }

        body = c.FindBody();
        return body is null || body.Simulated;
    }

    /// <summary>
    /// Merges the colliders that joined, drops those that left (keeping the registry in id order), and lists
    /// the step's participants, all in one pass.
    /// </summary>
    private void BuildParticipants()
    {
        IdOrderedRegistry.Merge(_registry, _joining);
        _parts.Clear();
        int kept = 0;
        for (int i = 0; i < _registry.Count; i++)
        {
            var c = _registry[i];
            if (!c._inPhysics)
            {
                c._listed = false;
                continue;
            }
            if (kept != i)
            {
                _registry[kept] = c;
            }

            kept++;
            if (!IsParticipant(c, out var body))
            {
                continue;
            }

            if (body is not null)
            {
                Track(body);
            }

            _parts.Add(c, body, _step);
        }
        _registry.RemoveRange(kept, _registry.Count - kept);
        SortByLayer();
    }
}
