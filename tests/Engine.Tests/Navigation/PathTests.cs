/*
 * Exercises route finding from Seeker.StartPath to the finished Path: the search over grid cells,
 * snapping of blocked ends, smoothing and the error reasons. Most tests draw a map, build it into
 * the world and ask a fresh seeker for a route; the seeker uses the world's grid unless it has
 * been given its own. The result is complete when StartPath returns, so the tests read it without
 * stepping the world. With the default cell size of 10, cell (x, y) has its centre at (10x + 5,
 * 10y + 5), which is where the expected points come from.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Path = Cindervale.Engine.Navigation.Path;

namespace Cindervale.Engine.Tests.Navigation;

public sealed class PathTests : EngineTest
{
    /// <summary>
    /// Smoothing is off unless a test asks for it, so that VectorPath shows each cell the search
    /// went through.
    /// </summary>
    private Seeker NewSeeker(bool smooth = false)
    {
        var seeker = World.CreateGameObject("Walker").AddComponent<Seeker>();
        seeker.Smooth = smooth;
        return seeker;
    }

    private static Vector3[] Points(params (float X, float Y)[] points) => points.Select(p => new Vector3(p.X, p.Y, 0f)).ToArray();

    [Fact]
    public void ARouteGoesRoundTheWallsThroughCellCentresAndCompletesBeforeStartPathReturns()
    {
        var map = AsciiMap.Parse(
        [
            "S..#....",
            "...#.##.",
            "...#..#.",
            "......#E",
        ]);
        map.Build(World);
        Path? seen = null;

        var path = NewSeeker().StartPath(map.Marker('S'), map.Marker('E'), p => seen = p);

        // The callback has already received this very object, which proves that it ran inside
        // StartPath.
        Assert.Same(path, seen);
        Assert.False(path.Error);
        Assert.Null(path.ErrorReason);
        // (25, 15) cannot cut to (35, 5): the wall at (35, 15) blocks that corner.
        Assert.Equal(
            Points((5, 35), (15, 25), (25, 15), (25, 5), (35, 5), (45, 5), (45, 15), (45, 25), (45, 35),
                (55, 35), (65, 35), (75, 35), (75, 25), (75, 15), (75, 5)),
            path.VectorPath);
    }

    [Theory]
    [InlineData("S#/#E", false)]
    [InlineData("S#/.E", true)]
    [InlineData("S./#E", true)]
    public void ADiagonalStepNeedsBothSideCellsOpen(string rows, bool route)
    {
        var map = AsciiMap.Parse(rows.Split('/'));
        map.Build(World);

        var path = NewSeeker().StartPath(map.Marker('S'), map.Marker('E'));

        Assert.Equal(!route, path.Error);
        if (route)
        {
            // One open side cell is not enough to cut the corner. The route passes through that
            // cell, giving three points where a diagonal step would give two.
            Assert.Equal(3, path.VectorPath.Count);
        }
        else
        {
            Assert.Equal("no route", path.ErrorReason);
        }
    }

    [Fact]
    public void AnEnclosedEndHasNoRoute()
    {
        // The four cells diagonal to E are floor, yet each such step squeezes between two walls,
        // so E cannot be reached. E itself is walkable, so the end is not snapped elsewhere.
        var map = AsciiMap.Parse(["S....", "...#.", "..#E#", "...#."]);
        map.Build(World);

        var path = NewSeeker().StartPath(map.Marker('S'), map.Marker('E'));

        Assert.True(path.Error);
        Assert.Equal("no route", path.ErrorReason);
        Assert.Empty(path.VectorPath);
    }

    [Fact]
    public void ABlockedEndSnapsToTheNearestWalkableCellLowerRowFirst()
    {
        var map = AsciiMap.Parse([".....", ".###.", ".###.", ".###.", "S...."]);
        map.Build(World);

        var path = NewSeeker(smooth: true).StartPath(map.Marker('S'), map.CellCenter(2, 2));

        // Four floor cells lie 20 from the end; the one in the lowest row wins.
        Assert.False(path.Error);
        Assert.True(path.EndSnapped);
        Assert.Equal(new Vector3(25f, 5f, 0f), path.VectorPath[^1]);
        // Smoothing removes the centre at (15, 5), since the bottom row is open from start to end.
        Assert.Equal(Points((5, 5), (25, 5)), path.VectorPath);
    }

    [Fact]
    public void EndsFarFromAnyFloorAreErrors()
    {
        var rows = Enumerable.Repeat(new string('#', 9), 9).ToArray();
        // The only floor is the top left cell, (0, 8), whose centre is (5, 85).
        rows[0] = "S" + new string('#', 8);
        var map = AsciiMap.Parse(rows);
        map.Build(World);
        var seeker = NewSeeker();

        // Cell (5, 3) is five columns and five rows from that floor, too far to snap.
        var deep = seeker.StartPath(map.Marker('S'), map.CellCenter(5, 3));
        Assert.True(deep.Error);
        Assert.Equal("end blocked", deep.ErrorReason);

        var outside = seeker.StartPath(new Vector3(-500f, 0f, 0f), map.Marker('S'));
        Assert.Equal("start blocked", outside.ErrorReason);

        // This point is outside the grid but only two columns from the floor cell, so it snaps.
        // Start and end then share a cell, which gives the same point twice.
        var nearOutside = seeker.StartPath(map.Marker('S'), new Vector3(-15f, 85f, 0f));
        Assert.True(nearOutside.EndSnapped);
        Assert.Equal(Points((5, 85), (5, 85)), nearOutside.VectorPath);
    }

    [Fact]
    public void ABlockedStartWalksOutToTheCellItSnappedTo()
    {
        var map = AsciiMap.Parse(["#...E"]);
        map.Build(World);

        var path = NewSeeker().StartPath(new Vector3(5f, 5f, 0f), map.Marker('E'));

        // The requested start stays as the first point although it lies in a wall; (15, 5) is the
        // floor cell it snapped to.
        Assert.Equal(Points((5, 5), (15, 5), (25, 5), (35, 5), (45, 5)), path.VectorPath);
    }

    [Fact]
    public void SmoothingKeepsOnlyTheTurnsThatSightNeeds()
    {
        var map = AsciiMap.Parse(
        [
            "S.....",
            "......",
            "####..",
            "E.....",
        ]);
        map.Build(World);

        var open = NewSeeker(smooth: true).StartPath(map.Marker('S'), map.CellCenter(5, 3));
        // Nothing blocks the straight line along the top row, so the centres in between are
        // dropped.
        Assert.Equal([new Vector3(5f, 35f, 0f), new Vector3(55f, 35f, 0f)], open.VectorPath);

        var around = NewSeeker(smooth: true).StartPath(map.Marker('S'), map.Marker('E'));
        // The corner of the wall at (35, 15) hides the lower row until the path has come round it.
        Assert.Equal(Points((5, 35), (45, 25), (45, 5), (5, 5)), around.VectorPath);
    }

    [Fact]
    public void SameCellOrNoGridGivesStartAndEnd()
    {
        var seeker = NewSeeker();
        var start = new Vector3(1f, 2f, 0f);
        var end = new Vector3(300f, -40f, 0f);
        // This has to run before a map is built: with no grid there is nothing to search or snap
        // to, and both points come back unchanged.
        Assert.Equal([start, end], seeker.StartPath(start, end).VectorPath);

        AsciiMap.Parse(["...", "..."]).Build(World);
        // Both points lie in cell (0, 0), so they are returned as given and not moved to the cell
        // centre.
        Assert.Equal([new Vector3(1f, 1f, 0f), new Vector3(9f, 8f, 0f)],
            seeker.StartPath(new Vector3(1f, 1f, 0f), new Vector3(9f, 8f, 0f)).VectorPath);
    }

    [Fact]
    public void ASeekersOwnGridOverridesTheWorlds()
    {
        AsciiMap.Parse(["S#E"]).Build(World);
        var seeker = NewSeeker();
        Assert.True(seeker.StartPath(new Vector3(5f, 5f, 0f), new Vector3(25f, 5f, 0f)).Error);

        // A new grid starts out fully walkable, so the wall in the world's map no longer matters.
        seeker.Grid = new NavGrid(3, 1);
        Assert.Equal(Points((5, 5), (15, 5), (25, 5)), seeker.StartPath(new Vector3(5f, 5f, 0f), new Vector3(25f, 5f, 0f)).VectorPath);
    }

    [Fact]
    public void TheSearchGivesUpAfterTwentyThousandNodes()
    {
        // The loops close a ring of eight cells around (151, 151), which stays walkable. The
        // search could visit 39,991 other cells before proving there is no route, so it hits the
        // limit first and reports "too far" instead of "no route".
        var grid = new NavGrid(200, 200);
        for (int x = 150; x <= 152; x++)
        {
            for (int y = 150; y <= 152; y++)
            {
                grid.SetWalkable(x, y, x == 151 && y == 151);
            }
        }
        var seeker = NewSeeker();
        seeker.Grid = grid;

        var path = seeker.StartPath(grid.CellCenter(0, 0), grid.CellCenter(151, 151));

        Assert.True(path.Error);
        Assert.Equal("too far", path.ErrorReason);
        // The opposite corner is farther away yet succeeds, because the limit counts searched
        // nodes and not distance.
        Assert.False(seeker.StartPath(grid.CellCenter(0, 0), grid.CellCenter(199, 199)).Error);
    }

    [Fact]
    public void AFaultInTheCallbackIsLoggedAndThePathStillReturned()
    {
        // The expectation is set before the call because the callback, and with it the log entry,
        // runs inside StartPath.
        ExpectLog(LogLevel.Error, "path callback");

        var path = NewSeeker().StartPath(Vector3.zero, Vector3.one, _ => throw new InvalidOperationException("boom"));

        Assert.False(path.Error);
    }
}
