using Cindervale.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Cindervale.Desktop.Hosting;

/// <summary>
/// Draws the world into the logical target. Until the engine holds drawable data this is a test pattern
/// made only from the world's state (its seed, its frame count and its objects' positions), so a
/// picture proves the loop, the target and the screenshot path, and one seed always gives one picture.
/// </summary>
internal sealed class WorldPainter : IDisposable
{
    private const int Columns = 16;
    private const int Rows = 9;
    private const int Gap = 6;

    private readonly Texture2D _pixel;

    public WorldPainter(GraphicsDevice device)
    {
        _pixel = new Texture2D(device, 1, 1);
        _pixel.SetData([Color.White]);
    }

    public void Paint(SpriteBatch batch, HostSession session)
    {
        var world = session.World;
        int width = session.LogicalWidth;
        int height = session.LogicalHeight;
        int seed = world.Options.Seed;
        batch.GraphicsDevice.Clear(Shade(seed, -1, 0.25f));
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp);

        // A grid of tiles tinted from the seed.
        int cellW = width / Columns;
        int cellH = (height - 80) / Rows;
        for (int row = 0; row < Rows; row++)
        {
            for (int col = 0; col < Columns; col++)
                Fill(batch, col * cellW + Gap, row * cellH + Gap, cellW - 2 * Gap, cellH - 2 * Gap, Shade(seed, row * Columns + col, 0.8f));
        }

        // One notch per frame ticked along the bottom, so successive frames differ.
        int frames = world.Time.FrameCount;
        for (int i = 0; i < frames && i * 12 < width; i++)
            Fill(batch, i * 12 + 2, height - 60, 8, 40, Color.White);

        // A marker at each live root object of the persistent scene (world origin at the centre, y up).
        foreach (var root in world.Scenes.PersistentScene.GetRootGameObjects())
        {
            if (!root.ActiveInHierarchy)
                continue;
            var p = root.Transform.Position;
            Fill(batch, (int)(width / 2 + p.x) - 8, (int)(height / 2 - p.y) - 8, 16, 16, Color.Yellow);
        }

        batch.End();
    }

    public void Dispose() => _pixel.Dispose();

    private void Fill(SpriteBatch batch, int x, int y, int w, int h, Color color) =>
        batch.Draw(_pixel, new Rectangle(x, y, w, h), color);

    /// <summary>A stable colour per (seed, index): a small integer hash mapped to RGB.</summary>
    private static Color Shade(int seed, int index, float brightness)
    {
        uint h = unchecked((uint)seed * 0x9E3779B1u ^ (uint)(index + 1) * 0x85EBCA77u);
        h ^= h >> 15;
        h *= 0x2C1B3C61u;
        h ^= h >> 12;
        float r = ((h >> 0) & 0xFF) / 255f;
        float g = ((h >> 8) & 0xFF) / 255f;
        float b = ((h >> 16) & 0xFF) / 255f;
        return new Color(r * brightness, g * brightness, b * brightness, 1f);
    }
}
