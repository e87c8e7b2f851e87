namespace Cindervale.Game.Foundation;

/// <summary>An item id with a chance `g` from 0 to 1 (map loot lists).</summary>
public class IdChance
{
    public int id;
    public float g;
}
