using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The areas of map objects, sized to what the designer drew: a rectangle, polygon or tile object gives a box
/// of its size (a polygon the box around its corners), a circle a circle, and a point a circle of the kind's
/// reach. The colliders sit on the object itself, so contacts reach the object's component.
/// </summary>
public static class MapAreas
{
    /// <summary>The reach of an object drawn as a point.</summary>
    public const float PointRadius = 40f;

    /// <summary>A trigger over the drawn area of the object (or of <paramref name="drawn"/>, for a part of it).</summary>
    public static Collider2D AddTrigger(GameObject go, float pointRadius = PointRadius, MapObjectInfo? drawn = null)
    {
        var info = drawn ?? go.GetComponent<MapObjectInfo>();
        Collider2D area = info is { Shape: not (TiledShape.Point or TiledShape.Ellipse) } && Box(info) is { } box
            ? AddBox(go, box)
            : AddCircle(go, info, pointRadius);
        area.IsTrigger = true;
        return area;
    }

    /// <summary>A circular trigger: the drawn circle, or the circle around the drawn box, or the point's reach.</summary>
    public static CircleCollider2D AddCircleTrigger(GameObject go, float pointRadius = PointRadius)
    {
        var info = go.GetComponent<MapObjectInfo>();
        var circle = AddCircle(go, info, pointRadius);
        circle.IsTrigger = true;
        return circle;
    }

    /// <summary>A solid box over the drawn area of the object (or of <paramref name="drawn"/>); a point gets a square of twice its reach.</summary>
    public static BoxCollider2D AddSolidBox(GameObject go, float pointRadius = PointRadius, MapObjectInfo? drawn = null)
    {
        var info = drawn ?? go.GetComponent<MapObjectInfo>();
        return AddBox(go, info is not null && Box(info) is { } box ? box : (new Vector2(pointRadius * 2f, pointRadius * 2f), Vector2.zero));
    }

    private static BoxCollider2D AddBox(GameObject go, (Vector2 Size, Vector2 Offset) area)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = area.Size;
        box.Offset = area.Offset;
        return box;
    }

    private static CircleCollider2D AddCircle(GameObject go, MapObjectInfo? info, float pointRadius)
    {
        var circle = go.AddComponent<CircleCollider2D>();
        if (info is not null && Box(info) is { } box)
        {
            circle.Radius = MathF.Max(box.Size.x, box.Size.y) / 2f;
            circle.Offset = box.Offset;
        }
        else
        {
            circle.Radius = pointRadius;
        }

        return circle;
    }

    /// <summary>
    /// The drawn size and where its centre lies from the object (a polygon sits at its first corner's origin,
    /// everything else at its centre); none for a point or an object drawn without an area.
    /// </summary>
    private static (Vector2 Size, Vector2 Offset)? Box(MapObjectInfo info)
    {
        if (info.Shape == TiledShape.Polygon)
        {
            if (info.Polygon.Length == 0)
            {
                return null;
            }

            float left = info.Polygon.Min(p => p.x), right = info.Polygon.Max(p => p.x);
            float bottom = info.Polygon.Min(p => p.y), top = info.Polygon.Max(p => p.y);
            return right > left && top > bottom ? (new Vector2(right - left, top - bottom), new Vector2((left + right) / 2f, (bottom + top) / 2f)) : null;
        }

        return info.Shape != TiledShape.Point && info.Size.x > 0 && info.Size.y > 0 ? (info.Size, Vector2.zero) : null;
    }
}
