namespace Cindervale.Engine.Scenes;

/// <summary>
/// A scene: the persistent one, or a map loaded on top of it. Every object belongs to the scene of its
/// root; a scene's objects normally live under its <see cref="Root"/>.
/// </summary>
public sealed class Scene
{
    internal readonly List<Transform> _roots = [];

    internal Scene(string name, bool isPersistent)
    {
        Name = name;
        IsPersistent = isPersistent;
    }

    public string Name { get; }

    /// <summary>True once the scene's load finished (always for the persistent scene) until it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    public bool IsPersistent { get; }

    /// <summary>The object the scene's builder puts its objects under.</summary>
    public GameObject Root { get; internal set; } = null!;

    /// <summary>The scene's root objects, alive, in order.</summary>
    public GameObject[] GetRootGameObjects()
    {
        var result = new List<GameObject>(_roots.Count);
        foreach (var t in _roots)
        {
            if (t.GameObject.IsAlive)
            {
                result.Add(t.GameObject);
            }
        }

        return [.. result];
    }

    public override string ToString() => Name;
}
