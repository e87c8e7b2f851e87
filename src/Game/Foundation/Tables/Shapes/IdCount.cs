namespace Cindervale.Game.Foundation;

/// <summary>An id with a count (goals, rewards, prices, wares).</summary>
public class IdCount
{
    public int id;
    public int c;
}
