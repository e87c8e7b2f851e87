/*
 * Creates, moves and destroys objects while keeping child lists, scene roots and activity flags in
 * step. A living object hangs either under a parent, with its own scene field null, or in the root
 * list of its scene. Destruction has two halves: Destroy marks things dead, stops their work and
 * queues them, and ProcessDestroyQueue, called from EndFrame, runs the remaining hooks and unlinks
 * them. Between the two, a dead object still sits in its parent's or scene's list, so code that
 * walks those lists has to check for it.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;

namespace Cindervale.Engine;

public sealed partial class World
{
    /// <summary>
    /// Holds GameObjects (only the root of each destroyed subtree) and single Components, in the
    /// order they were destroyed.
    /// </summary>
    private readonly List<object> _destroyQueue = [];
    private readonly List<GameObject> _teardownBuffer = [];

    /// <summary>While a scene builder runs, parentless objects go under this load's root.</summary>
    internal Transform? BuildRoot { get; set; }

    /// <summary>A plain object, parented (or a root of its scene), active unless asked otherwise.</summary>
    public GameObject CreateGameObject(string name, Transform? parent = null, bool active = true) =>
        Create(name, parent, active, new Transform());

    /// <summary>An object whose transform is a <see cref="RectTransform"/>.</summary>
    public GameObject CreateUIObject(string name, Transform? parent = null, bool active = true) =>
        Create(name, parent, active, new RectTransform());

    /// <summary>Builds a fresh tree from a template; for an active template its Awake and OnEnable ran on return.</summary>
    public GameObject Instantiate(GameObjectTemplate template, Transform? parent = null) =>
        InstantiateCore(template, null, parent);

    /// <summary>As <see cref="Instantiate(GameObjectTemplate, Transform?)"/>, then places the root at a world position.</summary>
    public GameObject Instantiate(GameObjectTemplate template, Vector3 position, Transform? parent = null) =>
        InstantiateCore(template, position, parent);

    /// <summary>
    /// Destroys an object and its subtree: not alive, no updates, exits, routines and delayed calls gone at
    /// once; OnDisable and OnDestroy at the end of the frame.
    /// </summary>
    public void Destroy(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        ThrowIfDisposed();
        if (gameObject.World != this)
        {
            LogError($"Destroy of {gameObject.Path}, which belongs to another world");
            return;
        }

        if (!gameObject._alive)
        {
            LogWarning($"Destroy of already destroyed {gameObject.Path}");
            return;
        }

        // Collected before anything is marked, since CollectSubtree skips dead objects by default.
        // A child destroyed earlier in the frame is therefore left out here; it has its own queue
        // entry.
        var subtree = new List<GameObject>();
        CollectSubtree(gameObject, subtree);
        foreach (var go in subtree)
        {
            go._alive = false;
        }

        // By now the whole subtree reads as dead, so no callback sees it half destroyed. Forget
        // waits for a later pass, so each live behaviour gets this call before any is
        // unregistered.
        foreach (var go in subtree)
        {
            foreach (var c in go._components)
            {
                if (c is Behaviour { _live: true } b)
                {
                    b.OnEngineDisabling();
                }
            }
        }

        foreach (var go in subtree)
        {
            foreach (var c in go._components)
            {
                if (c is Behaviour b)
                {
                    Forget(b);
                }
            }
        }

        // Systems hear of the subtree's root alone and have to cover its descendants themselves.
        foreach (var system in _systems)
        {
            system.ObjectDestroyed(gameObject);
        }

        _destroyQueue.Add(gameObject);
    }

    /// <summary>Destroys one component the same way; a transform cannot be destroyed.</summary>
    public void Destroy(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        ThrowIfDisposed();
        if (component is Transform)
        {
            LogError($"A transform cannot be destroyed ({component.Describe()}); destroy its object instead");
            return;
        }

        if (!component.IsAlive)
        {
            LogWarning($"Destroy of already destroyed {component.Describe()}");
            return;
        }

        // The component stays in its object's list until the end of the frame; this flag is what
        // tells it apart meanwhile.
        component._destroyed = true;
        if (component is Behaviour b)
        {
            if (b._live)
            {
                b.OnEngineDisabling();
            }

            Forget(b);
        }

        foreach (var system in _systems)
        {
            system.ComponentDestroyed(component);
        }

        _destroyQueue.Add(component);
    }

    /// <summary>
    /// Bypasses Create, so neither BuildRoot nor the persistent scene applies: the object becomes a
    /// root of the given scene.
    /// </summary>
    internal GameObject CreateRoot(string name, Scene scene, bool active)
    {
        var go = NewObject(name, new Transform());
        go._activeSelf = active;
        go._activeInHierarchy = active;
        go._scene = scene;
        scene._roots.Add(go.Transform);
        return go;
    }

    /// <summary>Moves a transform under a new parent (or to the root of its scene), then applies any activity change.</summary>
    internal void Reparent(Transform t, Transform? parent, bool worldPositionStays)
    {
        ThrowIfDisposed();
        var go = t.GameObject;
        if (!go._alive)
        {
            LogWarning($"SetParent on destroyed {go.Path}");
            return;
        }

        if (parent is not null)
        {
            if (parent.GameObject.World != this)
            {
                LogError($"SetParent of {go.Path} to an object of another world is refused");
                return;
            }

            // Climbs from the new parent to its root; meeting t, at the first step or later, means
            // a cycle, in which Transform.Root would loop forever.
            for (var p = parent; p is not null; p = p._parent)
            {
                if (p == t)
                {
                    LogError($"SetParent of {go.Path} to itself or a descendant ({parent.GameObject.Path}) is refused");
                    return;
                }
            }

            if (!parent.GameObject._alive)
            {
                LogWarning($"SetParent of {go.Path} to destroyed {parent.GameObject.Path}");
                return;
            }
        }

        // Already in place: sibling order stays as it is. A parentless object counts as placed
        // only if it has a scene.
        if (t._parent == parent && (parent is not null || go._scene is not null))
        {
            return;
        }

        // World values come from the parent chain, so they are read before the link changes. The
        // scene is also taken from the old root, because a child's own scene field is null.
        var position = t.Position;
        var euler = t.EulerAngles;
        var lossy = t.LossyScale;
        var scene = t.Root.GameObject._scene ?? Scenes.PersistentScene;
        // Siblings picks its list from the current parent or scene, so the removal has to precede
        // changing either one.
        t.Siblings()?.Remove(t);
        if (parent is not null)
        {
            t._parent = parent;
            go._scene = null;
            parent._children.Add(t);
        }
        else
        {
            t._parent = null;
            go._scene = scene;
            scene._roots.Add(t);
        }

        t.MarkDirty();
        t.ParentChanged();
        if (worldPositionStays)
        {
            // Divides the old world scale by the new parent's: 2 under a parent of 4 gives 0.5
            // locally. An axis where the parent's scale is 0 cannot be divided and keeps its local
            // value.
            var parentScale = parent?.LossyScale ?? Vector3.one;
            var local = t.LocalScale;
            t.LocalScale = new Vector3(
                parentScale.x != 0f ? lossy.x / parentScale.x : local.x,
                parentScale.y != 0f ? lossy.y / parentScale.y : local.y,
                parentScale.z != 0f ? lossy.z / parentScale.z : local.z);
            t.EulerAngles = euler;
            t.Position = position;
        }

        // An object is active in the hierarchy only if its own flag and its parent's hierarchy
        // state both are; a root needs just its own. Applied last, so whatever reacts sees the
        // final placement.
        bool nowActive = go._activeSelf && (parent?.GameObject._activeInHierarchy ?? true);
        Lifecycle.HierarchyActivityChanged(go, nowActive);
    }

    /// <summary>Phase 15: OnDisable then OnDestroy in pre-order for each destroyed tree, then it leaves its parent.</summary>
    internal void ProcessDestroyQueue()
    {
        // Count is read again on each turn, so anything a hook destroys during this loop is
        // appended and torn down in the same call. A foreach would throw when the list grew.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            if (_destroyQueue[i] is GameObject go)
            {
                TearDown(go);
            }
            else
            {
                TearDown((Component)_destroyQueue[i]);
            }
        }

        _destroyQueue.Clear();
    }

    private GameObject Create(string name, Transform? parent, bool active, Transform transform)
    {
        ThrowIfDisposed();
        if (parent is not null && parent.GameObject.World != this)
        {
            LogError($"CreateGameObject(\"{name}\") under an object of another world; created as a root instead");
            parent = null;
        }
        else if (parent is not null && !parent.GameObject._alive)
        {
            LogWarning($"CreateGameObject(\"{name}\") under destroyed {parent.GameObject.Path}; created as a root instead");
            parent = null;
        }

        // Runs after the checks above, so a rejected parent also falls back to BuildRoot while one
        // is set, and to the persistent scene otherwise.
        parent ??= BuildRoot;
        var go = NewObject(name, transform);
        go._activeSelf = active;
        if (parent is not null)
        {
            transform._parent = parent;
            parent._children.Add(transform);
            go._activeInHierarchy = active && parent.GameObject._activeInHierarchy;
        }
        else
        {
            var scene = Scenes.PersistentScene;
            go._scene = scene;
            scene._roots.Add(transform);
            go._activeInHierarchy = active;
        }

        return go;
    }

    /// <summary>
    /// Leaves parent, scene and activity unset; the caller has to link the object and set its
    /// flags.
    /// </summary>
    private GameObject NewObject(string name, Transform transform)
    {
        var go = new GameObject(this, NextId(), name, transform);
        Lifecycle.Attach(go, transform);
        return go;
    }

    private GameObject InstantiateCore(GameObjectTemplate template, Vector3? position, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        // Built inactive, so behaviours wake only at SetActive below, when the tree is complete,
        // parented and placed.
        var root = template.IsUI ? CreateUIObject(template.Name, null, active: false) : CreateGameObject(template.Name, null, active: false);
        try
        {
            template.Build(root);
        }
        catch (Exception e)
        {
            // A throwing template is reported, not rethrown: what it built so far still goes
            // through the steps below and is returned.
            ReportFault(null, $"template \"{template.Path}\"", e);
        }

        if (parent is not null)
        {
            Reparent(root.Transform, parent, worldPositionStays: false);
        }

        // Placed after parenting, because the Position setter converts the world point through the
        // current parent.
        if (position is { } p)
        {
            root.Transform.Position = p;
        }

        // The template's own code may have destroyed the root, so it is checked before activation.
        if (template.Active && root._alive)
        {
            root.SetActive(true);
        }

        return root;
    }

    /// <summary>Cancels what a behaviour has running once it is destroyed.</summary>
    private void Forget(Behaviour b)
    {
        Lifecycle.Unregister(b);
        Routines.StopAll(b);
        DelayedCalls.Cancel(b, null);
    }

    private void TearDown(GameObject root)
    {
        if (root._tornDown)
        {
            return;
        }

        // Destroy has already marked these objects dead, so the dead must be included or nothing
        // would be collected. The array keeps the loops below independent of the shared buffer.
        _teardownBuffer.Clear();
        CollectSubtree(root, _teardownBuffer, includeDead: true);
        var objects = _teardownBuffer.ToArray();
        foreach (var go in objects)
        {
            go._tornDown = true;
        }

        // The whole tree ends its live state before the first OnDestroy runs. Indexing tolerates a
        // component list that changes under a hook, where foreach would throw.
        foreach (var go in objects)
        {
            for (int i = 0; i < go._components.Count; i++)
            {
                if (go._components[i] is Behaviour b)
                {
                    Lifecycle.EndLiveAtTeardown(b);
                }
            }
        }

        foreach (var go in objects)
        {
            for (int i = 0; i < go._components.Count; i++)
            {
                // A behaviour that never awoke gets no OnDestroy.
                if (go._components[i] is Behaviour { _awoken: true } b)
                {
                    b.RunOnDestroy();
                }
            }
        }

        // Unlinked after the hooks, which can thus still reach the parent, and before the scene is
        // cleared, since Siblings needs it for a root. Descendants stay linked to each other.
        root.Transform.Siblings()?.Remove(root.Transform);
        root._scene = null;
    }

    private void TearDown(Component component)
    {
        var go = component._gameObject!;
        if (component is Behaviour b)
        {
            Lifecycle.EndLiveAtTeardown(b);
            if (b._awoken)
            {
                b.RunOnDestroy();
            }
        }

        // If the object is destroyed later in the same frame, this component's entry comes first
        // in the queue; removing it here keeps the object's teardown from running its OnDestroy
        // again.
        go._components.Remove(component);
    }

    /// <summary>
    /// Adds a parent before its children, in sibling order, which sets the order of the hooks.
    /// Without includeDead, a dead object ends the walk of its branch; torn-down children are
    /// skipped in both modes.
    /// </summary>
    private static void CollectSubtree(GameObject go, List<GameObject> into, bool includeDead = false)
    {
        if (!includeDead && !go._alive)
        {
            return;
        }

        into.Add(go);
        foreach (var child in go.Transform._children)
        {
            if (!child.GameObject._tornDown)
            {
                CollectSubtree(child.GameObject, into, includeDead);
            }
        }
    }
}
