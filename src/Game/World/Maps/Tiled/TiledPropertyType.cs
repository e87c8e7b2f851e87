namespace Cindervale.Game.GameWorld;

/// <summary>The declared type of a custom property in a map file; it decides how the value is read.</summary>
public enum TiledPropertyType
{
    String,
    Int,
    Float,
    Bool,
    Color,
    File,
    Object,

    /// <summary>A custom class value: read, but no component field takes one.</summary>
    Class,
}
