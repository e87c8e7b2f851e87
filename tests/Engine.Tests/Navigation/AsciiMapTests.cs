/*
 * Covers the text maps that the navigation and physics tests build their scenes from: how
 * characters turn into cells and world positions, which input is refused, and what Build adds to a
 * world. The wall collider and the path grid come from the same map, so the last test compares
 * them cell by cell.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Tests.Navigation;

public sealed class AsciiMapTests : EngineTest
{
    [Fact]
    public void RowZeroIsTheTopAndMarkersStandOnFloor()
    {
        // Text runs from the top down but y grows upwards, so P in the first line is in row 1. Its
        // centre is 100 + 1.5 * 20 = 130 across and 1.5 * 20 = 30 up.
        var map = AsciiMap.Parse(["#P.", "..M"], cellSize: 20f, origin: new Vector2(100f, 0f));

        Assert.Equal((3, 2), (map.Width, map.Height));
        Assert.True(map.IsWall(0, 1));
        Assert.False(map.IsWall(1, 1));
        Assert.Equal((1, 1), map.MarkerCell('P'));
        Assert.Equal(new Vector2(130f, 30f), map.Marker('P'));
        Assert.Equal(new Vector2(150f, 10f), map.Marker('M'));
        Assert.Throws<KeyNotFoundException>(() => map.Marker('Q'));
    }

    [Theory]
    [InlineData(".../..")]
    [InlineData("..?")]
    [InlineData("P.P")]
    [InlineData("")]
    public void MalformedMapsAreRefused(string rows) =>
        Assert.ThrowsAny<ArgumentException>(() => AsciiMap.Parse(rows.Length == 0 ? [] : rows.Split('/')));

    [Fact]
    public void BuildMakesTheWallsObjectAndAMatchingPathGrid()
    {
        var map = AsciiMap.Parse(["#..", "##."]);

        var walls = map.Build(World);

        Assert.Equal("Walls", walls.Name);
        Assert.Equal("ZuDang", walls.Tag);
        Assert.Equal(LayerMask.NameToLayer("ZuDang"), walls.Layer);
        var grid = walls.GetComponent<GridCollider2D>()!;
        var nav = World.Navigation.Grid!;
        Assert.Equal((3, 2, 10f, Vector2.zero), (nav.Width, nav.Height, nav.CellSize, nav.Origin));
        for (int y = 0; y < 2; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                Assert.Equal(map.IsWall(x, y), grid.IsSolid(x, y));
                Assert.Equal(!map.IsWall(x, y), nav.IsWalkable(x, y));
            }
        }
        // A cell owns its lower edge: x = 10 already belongs to column 1, while y = 9.99 is still
        // in row 0.
        Assert.Equal((1, 0), nav.WorldToCell(new Vector2(10f, 9.99f)));
        Assert.Equal(new Vector2(15f, 5f), nav.CellCenter(1, 0));
        Assert.False(nav.IsWalkable(-1, 0));
        Assert.True(World.Physics2D.OverlapPoint(new Vector2(5f, 15f)) is GridCollider2D);
    }
}
