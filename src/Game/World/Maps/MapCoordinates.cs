using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// From map pixels to world units. One map pixel is one world unit and z is 0; the map's y grows
/// downwards, so world y = map pixel height − map y. The editor turns objects clockwise (in degrees)
/// about their origin: the top-left corner of rectangles and ellipses, the bottom-left corner of tile
/// objects; the world angle is the negated one and the centre is the turned one.
/// </summary>
public static class MapCoordinates
{
    /// <summary>A map point in world units.</summary>
    public static Vector2 ToWorld(TiledMap map, double x, double y) => new((float)x, (float)(map.PixelHeight - y));

    /// <summary>
    /// Where the object sits in the world: the point itself, a rectangle's, ellipse's or tile object's
    /// turned centre, or a polygon's origin (its corners are relative to it).
    /// </summary>
    public static Vector2 Position(TiledMap map, TiledObject o)
    {
        double dx, dy;
        switch (o.Shape)
        {
            case TiledShape.Rectangle:
            case TiledShape.Ellipse:
                (dx, dy) = (o.Width / 2, o.Height / 2);
                break;
            case TiledShape.Tile:
                (dx, dy) = (o.Width / 2, -o.Height / 2);
                break;
            default:
                return ToWorld(map, o.X, o.Y);
        }

        // Clockwise on screen, with y growing downwards, is the usual rotation matrix.
        double angle = o.Rotation * Math.PI / 180.0;
        double cos = Math.Cos(angle), sin = Math.Sin(angle);
        return ToWorld(map, o.X + dx * cos - dy * sin, o.Y + dx * sin + dy * cos);
    }

    /// <summary>The world z angle in degrees: the editor's clockwise angle negated.</summary>
    public static float Angle(TiledObject o) => o.Rotation == 0 ? 0f : (float)-o.Rotation;

    /// <summary>A polygon's corners relative to its origin in world axes (y flipped), before the object's turn.</summary>
    public static Vector2[] PolygonCorners(TiledObject o) => [.. o.Polygon.Select(p => new Vector2((float)p.X, (float)-p.Y))];

    /// <summary>The world rectangle of an unturned rectangle or ellipse: its bottom-left corner and size.</summary>
    public static Rect Bounds(TiledMap map, TiledObject o) =>
        new((float)o.X, (float)(map.PixelHeight - o.Y - o.Height), (float)o.Width, (float)o.Height);
}
