namespace Cindervale.Game.Foundation;

/// <summary>An item id `i` with a count `c` (recruit prices, recipe materials).</summary>
public class ItemCount
{
    public int i;
    public int c;
}
