using Cindervale.Engine.Input;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Resources;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;

namespace Cindervale.Engine;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. Its service properties bind to its own world, so
/// component code reads like plain static calls (<c>Time.DeltaTime</c>, <c>Random.Range(0, 3)</c>).
/// </summary>
public abstract class Component
{
    internal GameObject? _gameObject;
    internal long _id;
    internal bool _destroyed;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached to an object yet.");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    /// <summary>Creation id, from the same counter as the objects.</summary>
    public long Id => _id;

    /// <summary>Its object's name.</summary>
    public string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    /// <summary>Its object's tag.</summary>
    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>False from the moment this component or its object is destroyed.</summary>
    public bool IsAlive => !_destroyed && _gameObject is not null && _gameObject.IsAlive;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>The world's clock.</summary>
    public WorldTime Time => World.Time;

    /// <summary>The world's physics: ray casts, overlap tests, the layer matrix.</summary>
    public Physics2D Physics2D => World.Physics2D;

    /// <summary>The world's resource store.</summary>
    public ResourceStore Resources => World.Resources;

    /// <summary>The world's scenes.</summary>
    public SceneManager SceneManager => World.Scenes;

    /// <summary>The world's input for this frame (<c>Input.GetAxisRaw("Horizontal")</c>).</summary>
    public IInput Input => World.Input;

    /// <summary>The world's UI event system (<c>EventSystem.GetJoystick("Joy_01")</c>).</summary>
    public EventSystem EventSystem => World.EventSystem;

    /// <summary>The gameplay random stream: every roll that changes the game.</summary>
    public IRandom Random => World.GameplayRandom;

    /// <summary>The visual random stream: rolls that only change looks.</summary>
    public IRandom VisualRandom => World.VisualRandom;

    /// <summary>The logical render size.</summary>
    public Screen Screen => World.Screen;

    protected GameObject Instantiate(GameObjectTemplate template, Transform? parent = null) =>
        World.Instantiate(template, parent);

    protected GameObject Instantiate(GameObjectTemplate template, Vector3 position, Transform? parent = null) =>
        World.Instantiate(template, position, parent);

    protected void Destroy(GameObject gameObject) => World.Destroy(gameObject);

    protected void Destroy(Component component) => World.Destroy(component);

    /// <summary>Key state shown after the type name in tree dumps, or null for none.</summary>
    internal virtual string? DumpState => null;

    /// <summary>The object path and type, for log lines.</summary>
    internal string Describe() => _gameObject is null ? GetType().Name : $"{_gameObject.Path} ({GetType().Name})";
}
