using System.Globalization;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A custom property of a map, a layer or an object, as its declared type reads it: text for string,
/// color and file properties (a file already resolved to a resource path from the content root, without
/// its extension), a whole number for int and object properties (an object property holds the target's
/// object id, 0 for none), a number for float properties and a truth value for bool properties.
/// </summary>
public sealed class TiledProperty
{
    public TiledProperty(string name, TiledPropertyType type)
    {
        Name = name;
        Type = type;
    }

    public string Name { get; }

    public TiledPropertyType Type { get; }

    /// <summary>The text of a string, color or file property ("" for the others).</summary>
    public string Text { get; init; } = "";

    /// <summary>The value of an int property, or the target object id of an object property.</summary>
    public long Integer { get; init; }

    /// <summary>The value of a float property (also set for an int property).</summary>
    public double Number { get; init; }

    public bool Bool { get; init; }

    /// <summary>The value as a designer would write it, for messages.</summary>
    public string Shown => Type switch
    {
        TiledPropertyType.Int or TiledPropertyType.Object => Integer.ToString(CultureInfo.InvariantCulture),
        TiledPropertyType.Float => Number.ToString(CultureInfo.InvariantCulture),
        TiledPropertyType.Bool => Bool ? "true" : "false",
        TiledPropertyType.Class => "{...}",
        _ => "\"" + Text + "\"",
    };

    /// <summary>The type as the map file names it.</summary>
    public string TypeName => Type switch
    {
        TiledPropertyType.String => "string",
        TiledPropertyType.Int => "int",
        TiledPropertyType.Float => "float",
        TiledPropertyType.Bool => "bool",
        TiledPropertyType.Color => "color",
        TiledPropertyType.File => "file",
        TiledPropertyType.Object => "object",
        _ => "class",
    };

    public override string ToString() => $"{Name} ({TypeName}) = {Shown}";
}
