namespace Cindervale.Game.Foundation;

/// <summary>One map's record, shared by every account on the device.</summary>
public class MapDate
{
    /// <summary>Kills toward the map's lord.</summary>
    public int JiShaCounst;
    public int YaoShi_Y;
    public int YaoShi_J;
    /// <summary>The daily reset last applied to this dungeon, milliseconds since 1970-01-01 UTC.</summary>
    public long ChongZhiTime;
    public int TongGuanCounst;
}
