using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Microsoft.Xna.Framework;

namespace Cindervale.Desktop.Drawing;

/// <summary>Maps a draw list's space (world units or logical pixels) onto a target's pixels.</summary>
internal static class TargetSpace
{
    public static Microsoft.Xna.Framework.Vector2 Map(in Affine2D m, Engine.Mathematics.Vector2 p)
    {
        m.Apply(p.x, p.y, out float x, out float y);
        return new Microsoft.Xna.Framework.Vector2(x, y);
    }

    /// <summary>How many target pixels one unit of the list's height covers.</summary>
    public static float VerticalScale(in Affine2D m) => MathF.Sqrt(m.C * m.C + m.D * m.D);

    /// <summary>
    /// The whole target pixels a clip rectangle covers (origin bottom-left), cut to the target; rounded
    /// outwards by less than a pixel so an edge on a pixel boundary stays put.
    /// </summary>
    public static Rectangle Scissor(in Rect clip, in Affine2D m, int width, int height)
    {
        m.Apply(clip.x, clip.y, out float x0, out float y0);
        m.Apply(clip.x + clip.width, clip.y + clip.height, out float x1, out float y1);
        int left = Math.Clamp((int)MathF.Floor(MathF.Min(x0, x1) + 0.001f), 0, width);
        int right = Math.Clamp((int)MathF.Ceiling(MathF.Max(x0, x1) - 0.001f), 0, width);
        int bottom = Math.Clamp((int)MathF.Floor(MathF.Min(y0, y1) + 0.001f), 0, height);
        int top = Math.Clamp((int)MathF.Ceiling(MathF.Max(y0, y1) - 0.001f), 0, height);
        return new Rectangle(left, bottom, Math.Max(right - left, 0), Math.Max(top - bottom, 0));
    }
}
