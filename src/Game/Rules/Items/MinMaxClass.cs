namespace Cindervale.Game.Rules;

/// <summary>A range of 64-bit values, such as a weapon's damage.</summary>
public sealed class MinMaxClass
{
    public long min;
    public long max;

    public MinMaxClass()
    {
    }

    public MinMaxClass(long min, long max)
    {
        this.min = min;
        this.max = max;
    }
}
