using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A kind of map object: the component an object's kind names, the layers it may live in and how its
/// object is put together (the component and the parts the component expects).
/// </summary>
public sealed class MapKind
{
    private readonly Func<GameObject, Component> _build;

    internal MapKind(string name, Type component, Func<GameObject, Component> build, string[] families)
    {
        Name = name;
        ComponentType = component;
        _build = build;
        Families = families;
    }

    public string Name { get; }

    public Type ComponentType { get; }

    /// <summary>The layers it belongs in; the first is where the loader puts it when its layer is wrong.</summary>
    public IReadOnlyList<string> Families { get; }

    /// <summary>True for kinds stored under an explicit save index.</summary>
    public bool HasSaveIndex { get; init; }

    /// <summary>True for kinds another object can switch on and off.</summary>
    public bool Activatable { get; init; }

    /// <summary>True when the kind shows its own picture, so a tile object of this kind does not draw its tile.</summary>
    public bool HasOwnArt { get; init; }

    /// <summary>
    /// Adds the component and its parts to a fresh, inactive object that already carries its
    /// <see cref="MapObjectInfo"/> (the drawn shape); returns the component.
    /// </summary>
    public Component Build(GameObject go) => _build(go);

    public override string ToString() => Name;
}
