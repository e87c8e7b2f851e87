using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Navigation;

/// <summary>The answer of a path request: waypoints from the start to the (possibly snapped) end, or an error.</summary>
public sealed class Path
{
    /// <summary>True when no walkable start or end was found near the request, or no route joins them.</summary>
    public bool Error { get; internal set; }

    /// <summary>Why the request failed ("start blocked", "end blocked", "no route", "too far"); null on success.</summary>
    public string? ErrorReason { get; internal set; }

    /// <summary>The start, the centres of the cells passed, then the end (or the centre of the cell it snapped to).</summary>
    public List<Vector3> VectorPath { get; } = [];

    /// <summary>True when the end lay on a blocked cell or outside the grid and the path ends at the nearest walkable cell.</summary>
    public bool EndSnapped { get; internal set; }

    internal static Path Failed(string reason) => new() { Error = true, ErrorReason = reason };
}
