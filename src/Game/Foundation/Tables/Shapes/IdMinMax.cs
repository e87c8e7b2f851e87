namespace Cindervale.Game.Foundation;

/// <summary>An id with an integer range (item effects, gift-box contents).</summary>
public class IdMinMax
{
    public int id;
    public int min;
    public int max;
}
