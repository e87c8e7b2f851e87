using Cindervale.Engine.Rendering;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A tile number as a map file stores it: an unsigned 32-bit value whose top three bits are the
/// horizontal, vertical and diagonal flips; the rest is the tile's number across the map's tilesets
/// (0 for no tile).
/// </summary>
public static class TileGid
{
    public const uint FlipHorizontal = 0x80000000;
    public const uint FlipVertical = 0x40000000;
    public const uint FlipDiagonal = 0x20000000;

    /// <summary>The tile number with the flip bits masked off.</summary>
    public static uint Id(uint gid) => gid & ~(FlipHorizontal | FlipVertical | FlipDiagonal);

    public static TileFlip Flip(uint gid) =>
        ((gid & FlipHorizontal) != 0 ? TileFlip.Horizontal : TileFlip.None)
        | ((gid & FlipVertical) != 0 ? TileFlip.Vertical : TileFlip.None)
        | ((gid & FlipDiagonal) != 0 ? TileFlip.Diagonal : TileFlip.None);
}
