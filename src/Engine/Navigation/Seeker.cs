using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Navigation;

/// <summary>Asks for paths over the world's grid (or its own). Requests complete synchronously.</summary>
public sealed class Seeker : Component
{
    /// <summary>A grid for this seeker only; null uses <c>World.Navigation.Grid</c>.</summary>
    public NavGrid? Grid { get; set; }

    /// <summary>Whether paths are shortened to the farthest waypoint in line of sight (on by default).</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>
    /// Plans a path; <paramref name="onComplete"/> runs before this returns, and the same path is returned.
    /// A world without a grid gives [start, end].
    /// </summary>
    public Path StartPath(Vector3 start, Vector3 end, Action<Path>? onComplete = null)
    {
        var path = PathPlanner.Plan(Grid ?? World.Navigation.Grid, start, end, Smooth);
        if (onComplete is not null)
        {
            try
            {
                onComplete(path);
            }
            catch (Exception e)
            {
                World.ReportFault(this, "path callback", e);
            }
        }
        return path;
    }
}
