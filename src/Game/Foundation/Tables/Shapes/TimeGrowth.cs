namespace Cindervale.Game.Foundation;

/// <summary>A time `c` that grows by `up` per skill level.</summary>
public class TimeGrowth
{
    public float c;
    public float up;
}
