namespace Cindervale.Game.Foundation;

/// <summary>A 64-bit value range cell: minimum and maximum.</summary>
public class MinMaxLong
{
    public long min;
    public long max;
}
