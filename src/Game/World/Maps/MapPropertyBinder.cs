using System.Globalization;
using System.Reflection;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// Sets a map object's custom properties on the public fields of the same name of its component. The
/// property's declared type decides: an int sets int, float and enum fields (an enum also takes its
/// member name as a string), a float only float fields, a bool bool fields, a string or a file string
/// fields (a file as its resource path from the content root, without extension), a file under
/// "sprites/" also sprite fields, a color color fields, and an object property names another object of
/// the map for object, transform and component fields (0 for none).
/// </summary>
public static class MapPropertyBinder
{
    private const string SpritesFolder = "sprites/";

    /// <summary>
    /// True for the properties the loader reads itself: "parent" and "active" on every object,
    /// "saveIndex" on kinds stored under one, "index" on the objects shown on a dungeon clear.
    /// </summary>
    public static bool IsLoaderProperty(MapKind kind, TiledObject o, string name) => name switch
    {
        MapFamilies.ParentProperty or MapFamilies.ActiveProperty => true,
        MapFamilies.SaveIndexProperty => kind.HasSaveIndex,
        MapFamilies.IndexProperty => o.Layer.Family == MapFamilies.TongGuan,
        _ => false,
    };

    /// <summary>The field a property sets, or null with why it cannot be set.</summary>
    public static FieldInfo? FindField(Type component, TiledProperty property, out string? problem)
    {
        var field = component.GetField(property.Name, BindingFlags.Public | BindingFlags.Instance);
        if (field is null || field.IsInitOnly || field.IsLiteral)
        {
            problem = $"{component.Name} has no field \"{property.Name}\"";
            return null;
        }

        problem = CheckType(field, property);
        return problem is null ? field : null;
    }

    /// <summary>Why this property cannot set this field, or null when its type fits.</summary>
    public static string? CheckType(FieldInfo field, TiledProperty p)
    {
        var type = Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType;
        bool fits = p.Type switch
        {
            TiledPropertyType.Int => type == typeof(int) ? p.Integer is >= int.MinValue and <= int.MaxValue
                : type == typeof(long) || type == typeof(float) || type == typeof(double) || (type.IsEnum && IsMember(type, p.Integer)),
            TiledPropertyType.Float => type == typeof(float) || type == typeof(double),
            TiledPropertyType.Bool => type == typeof(bool),
            TiledPropertyType.String => type == typeof(string) || (type.IsEnum && Enum.GetNames(type).Contains(p.Text, StringComparer.Ordinal)),
            TiledPropertyType.File => type == typeof(string) || (type == typeof(Sprite) && (p.Text.Length == 0 || p.Text.StartsWith(SpritesFolder, StringComparison.Ordinal))),
            TiledPropertyType.Color => type == typeof(Color) && TryParseColor(p.Text, out _),
            TiledPropertyType.Object => IsObjectField(type),
            _ => false,
        };
        if (fits)
        {
            return null;
        }

        string fieldType = TypeName(type);
        if (type.IsEnum && p.Type is TiledPropertyType.Int or TiledPropertyType.String)
        {
            return $"property \"{p.Name}\" ({p.TypeName}) = {p.Shown} is not a member of {fieldType}";
        }

        if (p.Type == TiledPropertyType.Color && type == typeof(Color))
        {
            return $"property \"{p.Name}\" = {p.Shown} is not a colour (#AARRGGBB or #RRGGBB)";
        }

        if (p.Type == TiledPropertyType.File && type == typeof(Sprite))
        {
            return $"property \"{p.Name}\" = {p.Shown} is not a picture under {SpritesFolder}";
        }

        if (p.Type == TiledPropertyType.Int && type == typeof(int))
        {
            return $"property \"{p.Name}\" = {p.Shown} does not fit an int";
        }

        return $"property \"{p.Name}\" is {Article(p.TypeName)}, but the field {field.DeclaringType!.Name}.{field.Name} is {Article(fieldType)}";
    }

    /// <summary>True for fields an object property sets: objects, transforms and components.</summary>
    public static bool IsObjectField(Type type) => type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type);

    /// <summary>
    /// Sets the field on the component. <paramref name="findObject"/> gives the object of an object id (null
    /// when there is none); <paramref name="sprites"/> loads a sprite by resource path. Returns why the
    /// value could not be set, or null.
    /// </summary>
    public static string? Apply(Component component, FieldInfo field, TiledProperty p, Func<int, GameObject?> findObject, Func<string, Sprite?> sprites)
    {
        var type = Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType;
        object? value;
        switch (p.Type)
        {
            case TiledPropertyType.Int:
                value = type.IsEnum ? Enum.ToObject(type, p.Integer) : System.Convert.ChangeType(p.Integer, type, CultureInfo.InvariantCulture);
                break;
            case TiledPropertyType.Float:
                value = System.Convert.ChangeType(p.Number, type, CultureInfo.InvariantCulture);
                break;
            case TiledPropertyType.Bool:
                value = p.Bool;
                break;
            case TiledPropertyType.String:
                value = type.IsEnum ? Enum.Parse(type, p.Text) : p.Text;
                break;
            case TiledPropertyType.File:
                value = type == typeof(Sprite) ? (p.Text.Length == 0 ? null : sprites(p.Text[SpritesFolder.Length..])) : p.Text;
                break;
            case TiledPropertyType.Color:
                TryParseColor(p.Text, out var colour);
                value = colour;
                break;
            case TiledPropertyType.Object:
                if (p.Integer == 0)
                {
                    value = null;
                    break;
                }

                var target = p.Integer is > 0 and <= int.MaxValue ? findObject((int)p.Integer) : null;
                if (target is null)
                {
                    return $"property \"{p.Name}\" names object {p.Integer}, which the map does not build";
                }

                value = type == typeof(GameObject) ? target
                    : type == typeof(Transform) ? target.Transform
                    : Array.Find(target.GetComponents<Component>(), type.IsInstanceOfType);
                if (value is null)
                {
                    return $"property \"{p.Name}\" names {target.Name} (object {p.Integer}), which has no {TypeName(type)}";
                }

                break;
            default:
                return $"property \"{p.Name}\" cannot be set";
        }

        field.SetValue(component, value);
        return null;
    }

    /// <summary>Reads "#AARRGGBB" or "#RRGGBB" as the editor writes colours.</summary>
    public static bool TryParseColor(string text, out Color color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
        {
            return false;
        }

        if (text.Length == 7)
        {
            v |= 0xFF000000;
        }

        color = new Color(((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f, (v >> 24) / 255f);
        return true;
    }

    /// <summary>"an int", "a float".</summary>
    internal static string Article(string word) => ("aeiouAEIOU".Contains(word[0]) ? "an " : "a ") + word;

    private static bool IsMember(Type enumType, long value) =>
        value is >= int.MinValue and <= int.MaxValue && Enum.IsDefined(enumType, Enum.ToObject(enumType, value));

    private static string TypeName(Type type) =>
        type == typeof(int) ? "int" : type == typeof(float) ? "float" : type == typeof(bool) ? "bool" : type == typeof(string) ? "string"
        : type == typeof(long) ? "long" : type == typeof(double) ? "double" : type.Name;
}
