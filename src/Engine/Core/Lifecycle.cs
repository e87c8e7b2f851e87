/*
 * Drives behaviours through awake, live, started and disabled states when a component is added, a
 * switch is flipped or an object's hierarchy activity changes. Activity changes first collect the
 * affected subtree, then run it in rounds through Activate or Deactivate; both end in BecomeLive
 * or EndLive, which keep the _live flag and the pass lists in step. Becoming live also queues a
 * first Start, which RunStartPass delivers later. Hooks run inside these calls and may change the
 * same objects again, so flags are set before each hook and checked again after it.
 */
namespace Cindervale.Engine;

/// <summary>
/// The activation rules: Awake and OnEnable rounds on activation, synchronous engine exits then OnDisable
/// on deactivation, Start queued once per life, and the pass lists that decide who gets updates.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    /// <summary>
    /// A hook may call SetActive while an outer change is still walking its list, so each nested
    /// change rents its own.
    /// </summary>
    private readonly Stack<List<GameObject>> _bufferPool = new();
    private readonly List<Behaviour> _pendingStarts = [];
    /// <summary>
    /// Holds the round being started, so behaviours queued by a Start land in _pendingStarts and
    /// not in the list being enumerated.
    /// </summary>
    private readonly List<Behaviour> _startBuffer = [];

    public Lifecycle(World world) => _world = world;

    public BehaviourList FixedUpdates { get; } = new();
    public BehaviourList Updates { get; } = new();
    public BehaviourList LateUpdates { get; } = new();

    /// <summary>Live behaviours with any application hook (focus, pause, quit).</summary>
    public BehaviourList ApplicationListeners { get; } = new();

    public T AddComponent<T>(GameObject go) where T : Component, new()
    {
        if (!go._alive)
        {
            _world.LogWarning($"AddComponent<{typeof(T).Name}> on destroyed {go.Path}");
            return null!;
        }

        // The test covers types derived from Transform as well.
        if (typeof(Transform).IsAssignableFrom(typeof(T)))
        {
            _world.LogError($"AddComponent<{typeof(T).Name}> on {go.Path}: an object has exactly one transform");
            return null!;
        }

        var component = new T();
        Attach(go, component);
        if (component is Behaviour b && go._activeInHierarchy)
        {
            // Set before the hook, so switching the object off and on inside Awake can't run Awake
            // twice.
            b._awoken = true;
            b.RunAwake();
            // Awake may have disabled or destroyed the behaviour, deactivated its object, or
            // already made it live by toggling Enabled, so each condition is read afresh.
            if (b._enabled && go._activeInHierarchy && b.IsAlive && !b._live)
            {
                BecomeLive(b);
            }
        }

        return component;
    }

    /// <summary>
    /// Runs no hook itself. The id and hook mask must be in place before any activation, because
    /// the pass lists sort by id and hook calls test the mask.
    /// </summary>
    public void Attach(GameObject go, Component component)
    {
        component._gameObject = go;
        component._id = _world.NextId();
        if (component is Behaviour b)
        {
            b._hooks = _world.HookScanner.For(b.GetType());
        }

        go._components.Add(component);
    }

    public void EnabledChanged(Behaviour b)
    {
        if (b._enabled)
        {
            // Not awoken yet: the running activation round enables it after its Awake.
            if (b.GameObject._activeInHierarchy && !b._live && b._awoken)
            {
                BecomeLive(b);
            }
        }
        else if (b._live)
        {
            b.OnEngineDisabling();
            // The engine exit can call game code that enables the behaviour again; it then stays
            // live and gets no OnDisable.
            if (!b._enabled && b._live)
            {
                EndLive(b);
            }
        }
    }

    public void SetActive(GameObject go, bool value)
    {
        if (!go._alive)
        {
            _world.LogWarning($"SetActive({value}) on destroyed {go.Path}");
            return;
        }

        if (go._activeSelf == value)
        {
            return;
        }

        go._activeSelf = value;
        // A root counts as having an active parent. Under an inactive parent, SetActive(true) only
        // records the object's own flag: the hierarchy value stays false and no hook runs.
        bool parentActive = go.Transform._parent?.GameObject._activeInHierarchy ?? true;
        HierarchyActivityChanged(go, parentActive && value);
    }

    /// <summary>Applies a new hierarchy activity to a subtree (after SetActive or a re-parent).</summary>
    public void HierarchyActivityChanged(GameObject go, bool nowActive)
    {
        if (go._activeInHierarchy == nowActive)
        {
            return;
        }

        var objects = RentBuffer();
        try
        {
            // The list is complete before any hook runs, so hooks can re-parent or add children
            // without disturbing the walk.
            CollectChanging(go, nowActive, objects);
            if (nowActive)
            {
                Activate(objects);
            }
            else
            {
                Deactivate(objects);
            }
        }
        finally
        {
            ReturnBuffer(objects);
        }
    }

    /// <summary>Takes a behaviour out of every pass list; used at destruction.</summary>
    public void Unregister(Behaviour b)
    {
        FixedUpdates.Remove(b);
        Updates.Remove(b);
        LateUpdates.Remove(b);
        ApplicationListeners.Remove(b);
    }

    /// <summary>The end-of-frame OnDisable for a destroyed behaviour that was still live.</summary>
    public void EndLiveAtTeardown(Behaviour b)
    {
        // Leaves the pass lists alone; taking the behaviour out of them is Unregister's job.
        if (!b._live)
        {
            return;
        }

        b._live = false;
        b.RunOnDisable();
    }

    /// <summary>Start for every enabled, active, unstarted behaviour, by id, repeated until none is left.</summary>
    public void RunStartPass()
    {
        int rounds = 0;
        while (_pendingStarts.Count > 0)
        {
            // A Start that keeps creating behaviours would loop forever. After 100 full rounds the
            // remaining ones stay in _pendingStarts for the next call.
            if (++rounds > 100)
            {
                _world.LogError($"Start pass still had {_pendingStarts.Count} behaviours after 100 rounds; the rest wait for the next start point");
                return;
            }

            _startBuffer.AddRange(_pendingStarts);
            _pendingStarts.Clear();
            _startBuffer.Sort(IdOrder<Behaviour>.Compare);
            foreach (var b in _startBuffer)
            {
                // Cleared even when the Start is skipped, so a behaviour disabled before its Start
                // is queued again the next time it becomes live.
                b._startQueued = false;
                if (b._started || !b._live || !b.IsAlive)
                {
                    continue;
                }

                // Set before the hook, so disabling and enabling inside Start doesn't queue a
                // second one.
                b._started = true;
                b.RunStart();
            }

            _startBuffer.Clear();
        }
    }

    /// <summary>
    /// Empties the lists without running hooks or changing the flags on the behaviours.
    /// </summary>
    public void Clear()
    {
        FixedUpdates.Clear();
        Updates.Clear();
        LateUpdates.Clear();
        ApplicationListeners.Clear();
        _pendingStarts.Clear();
    }

    private void Activate(List<GameObject> objects)
    {
        // The whole subtree is marked first, so an Awake already sees its children as active.
        foreach (var go in objects)
        {
            go._activeInHierarchy = true;
        }

        // Every Awake first, so an OnEnable may use a sibling or child set up in its own Awake.
        foreach (var go in objects)
        {
            // Indexed because an Awake may add components, which would break an enumerator. If an
            // Awake deactivates the object, the loop stops and the remaining behaviours are awoken
            // at a later activation.
            for (int i = 0; i < go._components.Count && go._activeInHierarchy; i++)
            {
                if (go._components[i] is Behaviour { _awoken: false, _destroyed: false } b)
                {
                    b._awoken = true;
                    b.RunAwake();
                }
            }
        }

        foreach (var go in objects)
        {
            for (int i = 0; i < go._components.Count && go._activeInHierarchy && go._alive; i++)
            {
                if (go._components[i] is Behaviour { _enabled: true, _live: false, _destroyed: false, _awoken: true } b)
                {
                    BecomeLive(b);
                }
            }
        }
    }

    private void Deactivate(List<GameObject> objects)
    {
        foreach (var go in objects)
        {
            go._activeInHierarchy = false;
        }

        // Engine exits (collider contacts) go out before any OnDisable of the change.
        foreach (var go in objects)
        {
            for (int i = 0; i < go._components.Count; i++)
            {
                // An earlier exit may have reactivated the object, so its activity is tested for
                // each behaviour; one that is active again stays live.
                if (go._components[i] is Behaviour { _live: true } b && !go._activeInHierarchy)
                {
                    b.OnEngineDisabling();
                }
            }
        }

        foreach (var go in objects)
        {
            for (int i = 0; i < go._components.Count; i++)
            {
                if (go._components[i] is Behaviour { _live: true } b && !go._activeInHierarchy)
                {
                    EndLive(b);
                }
            }
        }

        // Routines belong to a running activity of the object; delayed calls are promises and survive.
        foreach (var go in objects)
        {
            if (go._activeInHierarchy)
            {
                continue;
            }

            for (int i = 0; i < go._components.Count; i++)
            {
                if (go._components[i] is Behaviour b)
                {
                    _world.Routines.StopAll(b);
                }
            }
        }
    }

    private void BecomeLive(Behaviour b)
    {
        // Set before the hooks, so a nested enable or activation can't register the behaviour
        // twice.
        b._live = true;
        if (b.Has(Hooks.FixedUpdate))
        {
            FixedUpdates.Add(b);
        }

        if (b.Has(Hooks.Update))
        {
            Updates.Add(b);
        }

        if (b.Has(Hooks.LateUpdate))
        {
            LateUpdates.Add(b);
        }

        if ((b._hooks & Hooks.ApplicationEvents) != 0)
        {
            ApplicationListeners.Add(b);
        }

        // Disabling leaves the queue entry in place, so enabling again before the start pass must
        // not add another.
        if (!b._started && !b._startQueued)
        {
            b._startQueued = true;
            _pendingStarts.Add(b);
        }

        b.OnEngineEnabled();
        // The engine hook may already have switched the behaviour off, in which case OnEnable is
        // skipped.
        if (b._live)
        {
            b.RunOnEnable();
        }
    }

    private void EndLive(Behaviour b)
    {
        // The flag and lists are settled before OnDisable, so a hook that enables the behaviour
        // again registers it afresh.
        b._live = false;
        Unregister(b);
        b.RunOnDisable();
    }

    /// <summary>Pre-order list of the objects whose hierarchy activity flips, stopping below self-inactive children.</summary>
    private static void CollectChanging(GameObject go, bool nowActive, List<GameObject> into)
    {
        if (!go._alive || go._activeInHierarchy == nowActive)
        {
            return;
        }

        // With an active parent, a child whose own flag is off stays inactive, and so does
        // everything below it.
        if (nowActive && !go._activeSelf)
        {
            return;
        }

        into.Add(go);
        foreach (var child in go.Transform._children)
        {
            CollectChanging(child.GameObject, nowActive, into);
        }
    }

    private List<GameObject> RentBuffer() => _bufferPool.Count > 0 ? _bufferPool.Pop() : [];

    private void ReturnBuffer(List<GameObject> buffer)
    {
        // Cleared before pooling so the pool keeps no objects referenced and the next renter
        // starts empty.
        buffer.Clear();
        _bufferPool.Push(buffer);
    }
}
