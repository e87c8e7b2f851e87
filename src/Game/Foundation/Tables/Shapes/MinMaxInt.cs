namespace Cindervale.Game.Foundation;

/// <summary>A 32-bit value range cell: minimum and maximum.</summary>
public class MinMaxInt
{
    public int min;
    public int max;
}
