namespace Cindervale.Engine.Rendering;

/// <summary>
/// How a tile's picture is turned in its cell. The diagonal flip swaps the picture's x and y axes and is
/// applied first, then the horizontal and the vertical flips: diagonal with horizontal is a quarter turn
/// clockwise, diagonal with vertical a quarter turn anticlockwise, horizontal with vertical a half turn.
/// </summary>
[Flags]
public enum TileFlip : byte
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Diagonal = 4,
}
