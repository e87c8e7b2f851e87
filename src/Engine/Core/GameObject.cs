using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;

namespace Cindervale.Engine;

/// <summary>
/// An object in the world's scene graph: a name, a tag, a layer, a transform and components. There is no
/// <c>== null</c> overload; code that must know whether an object still exists asks <see cref="IsAlive"/>.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> _components = [];
    internal bool _activeSelf;
    internal bool _activeInHierarchy;
    internal bool _alive = true;
    internal bool _tornDown;

    /// <summary>The scene of a root object; unused below the root.</summary>
    internal Scene? _scene;

    private int _layer;

    internal GameObject(World world, long id, string name, Transform transform)
    {
        World = world;
        Id = id;
        Name = name;
        Transform = transform;
    }

    /// <summary>Creation id, unique in the world; objects and components share one increasing counter.</summary>
    public long Id { get; }

    public string Name { get; set; }

    /// <summary>Any string; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics and camera layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
            {
                World.LogError($"Layer {value} is outside 0..31 on {Path}");
                return;
            }

            if (_layer == value)
            {
                return;
            }

            _layer = value;
            World.Physics2D?.LayerChanged();
        }
    }

    public World World { get; }

    /// <summary>Always present; it cannot be removed.</summary>
    public Transform Transform { get; }

    /// <summary>The transform as a <see cref="UI.RectTransform"/> for UI objects, null for plain ones.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The scene of its root object.</summary>
    public Scene Scene => Transform.Root.GameObject._scene ?? World.Scenes.PersistentScene;

    /// <summary>False as soon as <see cref="World.Destroy(GameObject)"/> is called on it or an ancestor.</summary>
    public bool IsAlive => _alive;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Activates or deactivates the object, running the hooks of the change inside the call.</summary>
    public void SetActive(bool value) => World.Lifecycle.SetActive(this, value);

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Adds a new component; on an active object its Awake and OnEnable run inside the call.</summary>
    public T AddComponent<T>() where T : Component, new() => World.Lifecycle.AddComponent<T>(this);

    /// <summary>The first live component assignable to T, in component order.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (!c._destroyed && c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        CollectComponents(result);
        return [.. result];
    }

    /// <summary>Self first, then descendants depth-first in sibling order; destroyed objects are skipped.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!_alive || (!includeInactive && !_activeInHierarchy))
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform._children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return [.. result];
    }

    /// <summary>Self, then its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t._parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => $"{Name} #{Id}";

    /// <summary>Names from the root, separated by '/', for log lines.</summary>
    internal string Path
    {
        get
        {
            if (Transform._parent is null)
            {
                return Name;
            }

            return Transform._parent.GameObject.Path + "/" + Name;
        }
    }

    private void CollectComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
        {
            if (!c._destroyed && c is T t)
            {
                into.Add(t);
            }
        }
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!_alive || (!includeInactive && !_activeInHierarchy))
        {
            return;
        }

        CollectComponents(into);
        foreach (var child in Transform._children)
        {
            child.GameObject.CollectInChildren(into, includeInactive);
        }
    }
}
