/*
 * Stores a corner and a size, and answers edge, containment and overlap questions from them. Width
 * and height may be negative: the XMin to YMax properties sort the edges, and Contains and
 * Overlaps go through those. Position, Size and equality use the stored fields as they are.
 */
using System.Globalization;

namespace Cindervale.Engine.Mathematics;

/// <summary>An axis-aligned rectangle given by its bottom-left corner and its size. Equality is exact.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size)
        : this(position.x, position.y, size.x, size.y)
    {
    }

    public static Rect zero => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Edges 1, 2, 4, 6 give position (1, 2) and size (3, 4). Swapped edges give a negative size
    /// rather than an error.
    /// </summary>
    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) =>
        new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>
    /// With x = 5 and width = -2 the edges are XMin = 3 and XMax = 5.
    /// </summary>
    public readonly float XMin => MathF.Min(x, x + width);
    public readonly float YMin => MathF.Min(y, y + height);
    public readonly float XMax => MathF.Max(x, x + width);
    public readonly float YMax => MathF.Max(y, y + height);

    public readonly Vector2 Position => new(x, y);
    public readonly Vector2 Min => new(XMin, YMin);
    public readonly Vector2 Max => new(XMax, YMax);
    /// <summary>
    /// Needs no sorted edges: x = 5 with width = -2 gives 4, midway between 3 and 5.
    /// </summary>
    public readonly Vector2 Center => new(x + width / 2f, y + height / 2f);
    public readonly Vector2 Size => new(width, height);

    /// <summary>True for points on the min edges and inside; the max edges are outside.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.x >= XMin && point.x < XMax && point.y >= YMin && point.y < YMax;

    /// <summary>True when the two rectangles share interior points; touching edges do not overlap.</summary>
    public readonly bool Overlaps(Rect other) =>
        other.XMax > XMin && other.XMin < XMax && other.YMax > YMin && other.YMin < YMax;

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    /// <summary>
    /// Compares fields, not the area covered: (0, 0, 2, 2) and (2, 2, -2, -2) have the same edges
    /// but are not equal.
    /// </summary>
    public readonly bool Equals(Rect other) =>
        x.Equals(other.x) && y.Equals(other.y) && width.Equals(other.width) && height.Equals(other.height);

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2}, {3})", x, y, width, height);
}
