namespace Cindervale.Game.Foundation;

/// <summary>Two integers `x` and `y` (skill-panel cells, skill prerequisites).</summary>
public class XYInt
{
    public int x;
    public int y;
}
