/*
 * Splits a quad command's corners into separate extension methods, each calling GetCorners and
 * keeping one of its four out values. The order is row by row, not around the edge: first is
 * bottom left, third top left, fourth top right.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.Tests.UI;

/// <summary>A quad command's corners one at a time, for assertions on laid-out rectangles.</summary>
internal static class DrawCommandCorners
{
    public static Vector2 BottomLeft(this DrawCommand command)
    {
        command.GetCorners(out var corner, out _, out _, out _);
        return corner;
    }

    public static Vector2 TopLeft(this DrawCommand command)
    {
        command.GetCorners(out _, out _, out var corner, out _);
        return corner;
    }

    public static Vector2 TopRight(this DrawCommand command)
    {
        command.GetCorners(out _, out _, out _, out var corner);
        return corner;
    }
}
