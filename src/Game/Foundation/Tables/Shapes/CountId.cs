namespace Cindervale.Game.Foundation;

/// <summary>A count `c` of set parts with the affix id it unlocks.</summary>
public class CountId
{
    public int c;
    public int id;
}
