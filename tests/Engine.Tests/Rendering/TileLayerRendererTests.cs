/*
 * Covers how a tile layer culls cells, places and flips tiles, and guards its indexes. Layer
 * builds a grid with two known tiles, the tests fill cells and aim a camera, and the commands of
 * the rendered frame show which cells were drawn and where. The flip tests call TileTransform
 * directly, with no frame. Cells are 32 x 32, so expected positions are column and row times 32
 * plus the layer's own position.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.Tests.Rendering;

public sealed class TileLayerRendererTests : EngineTest
{
    private static readonly Vector2 Cell = new(32f, 32f);

    /// <summary>
    /// Resizes the grid before any cell is set. The order of AddTile fixes the indexes used
    /// throughout: 0 is grass, one cell in size, and 1 is a tree two cells high. A negative fill
    /// leaves the cells untouched, which means empty.
    /// </summary>
    private TileLayerRenderer Layer(int width, int height, int fill = -1)
    {
        var go = World.CreateGameObject("Ground");
        var layer = go.AddComponent<TileLayerRenderer>();
        layer.Resize(width, height, Cell);
        layer.AddTile(RenderTestScene.Sprite("grass"), Cell);
        layer.AddTile(RenderTestScene.Sprite("tree", 32, 64), new Vector2(32f, 64f));
        if (fill >= 0)
        {
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    layer.SetCell(x, y, fill);
                }
            }
        }

        return layer;
    }

    private static List<(float X, float Y)> Corners(RenderFrame frame)
    {
        var corners = new List<(float, float)>();
        foreach (var command in frame.Main!.World.Commands)
        {
            // The translation is where the unit quad's (0, 0) lands, which for an unflipped tile
            // is its bottom-left corner.
            corners.Add((command.Transform.Tx, command.Transform.Ty));
        }

        return corners;
    }

    [Fact]
    public void A_large_layer_draws_only_the_cells_in_view_from_the_top_row_down()
    {
        Layer(128, 128, fill: 0);
        // 1920 x 1080 screen, half-height 250: the view spans x 555.6..1444.4 and y 750..1250.
        World.AddMainCamera(1000f, 1000f).OrthographicSize = 250f;

        // The half-width is 250 * 1920 / 1080 = 444.4. Cells that are only partly in view count,
        // which gives 45 - 17 + 1 = 29 columns and 39 - 23 + 1 = 17 rows.
        var corners = Corners(World.BuildRenderFrame());

        // Columns 17 (544..576) to 45 (1440..1472), rows 23 (736..768) to 39 (1248..1280).
        Assert.Equal(29 * 17, corners.Count);
        // The first two entries show columns running left to right; the last is the lowest row's
        // rightmost cell, so rows run downwards.
        Assert.Equal((17 * 32f, 39 * 32f), corners[0]);
        Assert.Equal((18 * 32f, 39 * 32f), corners[1]);
        Assert.Equal((45 * 32f, 23 * 32f), corners[^1]);
    }

    [Fact]
    public void Empty_cells_and_a_layer_out_of_view_draw_nothing()
    {
        var layer = Layer(4, 4);
        layer.SetCell(1, 2, 0);
        // Index -1 empties a cell that was filled before.
        layer.SetCell(1, 2, -1);
        // The view covers y -36 to 164 and so the whole 128 x 128 layer. Nothing is drawn because
        // the cells are empty, not because of culling.
        World.AddMainCamera(64f, 64f).OrthographicSize = 100f;
        Assert.Empty(World.BuildRenderFrame().Main!.World.Commands.ToArray());

        layer.SetCell(3, 3, 0);
        Assert.Single(World.BuildRenderFrame().Main!.World.Commands.ToArray());
        layer.Transform.Position = new Vector3(5000f, 0f, 0f);
        Assert.Empty(World.BuildRenderFrame().Main!.World.Commands.ToArray());
    }

    [Fact]
    public void A_tall_tile_below_the_view_still_draws_its_top_and_the_layer_sits_at_its_transform()
    {
        var layer = Layer(10, 10);
        layer.Transform.Position = new Vector3(100f, 200f, 0f);
        layer.SetCell(2, 3, 1);   // a 32 x 64 tree: covers y 296..360
        layer.SetCell(2, 1, 0);   // grass at y 232..264, wholly below the view
        // The view's bottom edge is at y 330: the tree's own cell (y 296..328) lies below it, its top does not.
        World.AddMainCamera(164f, 430f).OrthographicSize = 100f;

        var commands = World.BuildRenderFrame().Main!.World.Commands.ToArray();

        var tree = Assert.Single(commands);
        var m = tree.Transform;
        // The matrix scales a unit quad to 32 x 64. Its corner is the layer position plus the cell
        // offset: 100 + 2 * 32 = 164 and 200 + 3 * 32 = 296.
        Assert.Equal((32f, 0f, 0f, 64f, 164f, 296f), (m.A, m.B, m.C, m.D, m.Tx, m.Ty));
        Assert.Equal(layer.Id, tree.SourceId);
    }

    // Where the picture's top-left and bottom-left corners land for a 32 x 32 tile with its cell's corner at (64, 32).
    [Theory]
    [InlineData(TileFlip.None, 64f, 64f, 64f, 32f)]
    [InlineData(TileFlip.Horizontal, 96f, 64f, 96f, 32f)]
    [InlineData(TileFlip.Vertical, 64f, 32f, 64f, 64f)]
    [InlineData(TileFlip.Horizontal | TileFlip.Vertical, 96f, 32f, 96f, 64f)]
    [InlineData(TileFlip.Diagonal, 64f, 64f, 96f, 64f)]
    [InlineData(TileFlip.Diagonal | TileFlip.Horizontal, 96f, 64f, 64f, 64f)]
    [InlineData(TileFlip.Diagonal | TileFlip.Vertical, 64f, 32f, 96f, 32f)]
    [InlineData(TileFlip.Diagonal | TileFlip.Horizontal | TileFlip.Vertical, 96f, 32f, 64f, 32f)]
    public void Flips_turn_the_picture_inside_its_cell(TileFlip flip, float topLeftX, float topLeftY, float bottomLeftX, float bottomLeftY)
    {
        // The diagonal swap is applied before the mirrors. Diagonal alone keeps the top-left at
        // (64, 64) and sends the bottom-left to (96, 64); adding Horizontal then mirrors x, giving
        // (96, 64) and (64, 64). Reversing the steps would give other corners.
        var m = TileLayerRenderer.TileTransform(new Vector2(64f, 32f), Cell, flip);

        m.Apply(0f, 1f, out float tlx, out float tly);
        m.Apply(0f, 0f, out float blx, out float bly);
        Assert.Equal((topLeftX, topLeftY, bottomLeftX, bottomLeftY), (tlx, tly, blx, bly));
        // Two corners fix just one edge; the determinant adds that the area is still the full
        // cell. Its sign turns negative for a mirrored picture, hence the absolute value.
        Assert.Equal(32f * 32f, MathF.Abs(m.Determinant));
    }

    [Fact]
    public void A_turned_tile_swaps_its_footprint_and_the_renderer_keeps_the_flip_per_cell()
    {
        var m = TileLayerRenderer.TileTransform(new Vector2(0f, 0f), new Vector2(32f, 64f), TileFlip.Diagonal | TileFlip.Horizontal);
        // A quarter turn clockwise: the 32 x 64 picture lies as 64 wide and 32 high.
        m.Apply(1f, 1f, out float x, out float y);
        m.Apply(0f, 0f, out float x0, out float y0);
        // Opposite corners are enough to find the extent. The turn sends the top-right to (64, 0)
        // and the bottom-left to (0, 32), so the picture still starts at its cell's corner.
        Assert.Equal((64f, 0f), (MathF.Max(x, x0), MathF.Min(y, y0)));
        Assert.Equal((0f, 32f), (MathF.Min(x, x0), MathF.Max(y, y0)));

        var layer = Layer(2, 2);
        layer.SetCell(1, 0, 0, TileFlip.Vertical);
        Assert.Equal(TileFlip.Vertical, layer.GetFlip(1, 0));
        Assert.Equal(0, layer.GetTile(1, 0));
        // Reading outside the grid gives -1, as for an empty cell, while writing outside it
        // throws. So does a tile index that was never added: only 0 and 1 exist here.
        Assert.Equal(-1, layer.GetTile(5, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => layer.SetCell(2, 0, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => layer.SetCell(0, 0, 2));
    }

    [Fact]
    public void Drawing_an_unchanged_layer_allocates_nothing()
    {
        Layer(128, 128, fill: 0);
        World.AddMainCamera(1000f, 1000f).OrthographicSize = 250f;
        // An unmeasured first build takes the one-time allocations, so only the repeated cost is
        // checked.
        World.BuildRenderFrame();

        Assert.Equal(0, Allocations.LeastOf(3, () => World.BuildRenderFrame()));
    }
}
