namespace Cindervale.Engine;

/// <summary>
/// A C# factory registered by resource path: <see cref="Build"/> adds components and children to the
/// inactive root it is given. Whatever is instantiated comes from a template; live objects are never copied.
/// </summary>
public sealed class GameObjectTemplate
{
    public GameObjectTemplate(string path, Action<GameObject> build, bool active = true, bool ui = false)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(build);
        Path = path;
        Build = build;
        Active = active;
        IsUI = ui;
        int slash = path.LastIndexOf('/');
        Name = slash >= 0 ? path[(slash + 1)..] : path;
    }

    /// <summary>The resource path it is registered under.</summary>
    public string Path { get; }

    /// <summary>The root's name: the last segment of the path.</summary>
    public string Name { get; }

    /// <summary>Whether the instantiated root is activated (Awake and OnEnable inside the call).</summary>
    public bool Active { get; }

    public Action<GameObject> Build { get; }

    /// <summary>Whether the root is a UI object (its transform a <see cref="UI.RectTransform"/>).</summary>
    public bool IsUI { get; }

    public override string ToString() => Path;
}
