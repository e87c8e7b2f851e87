using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Rendering;

/// <summary>Bounds of a transformed unit square, for culling against a camera's view.</summary>
internal static class QuadBounds
{
    /// <summary>True when the quad's axis-aligned bounds touch the rectangle.</summary>
    public static bool Overlaps(in Affine2D m, in Rect view)
    {
        float minX = m.Tx + MathF.Min(0f, m.A) + MathF.Min(0f, m.C);
        float maxX = m.Tx + MathF.Max(0f, m.A) + MathF.Max(0f, m.C);
        float minY = m.Ty + MathF.Min(0f, m.B) + MathF.Min(0f, m.D);
        float maxY = m.Ty + MathF.Max(0f, m.B) + MathF.Max(0f, m.D);
        return maxX >= view.x && minX <= view.x + view.width && maxY >= view.y && minY <= view.y + view.height;
    }
}
