namespace Cindervale.Game.GameWorld;

/// <summary>The shape of a map object.</summary>
public enum TiledShape
{
    Rectangle,
    Point,

    /// <summary>An ellipse; the game takes only circles (equal width and height).</summary>
    Ellipse,
    Polygon,

    /// <summary>A tile placed as an object: its origin is its bottom-left corner.</summary>
    Tile,
}
