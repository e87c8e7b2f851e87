namespace Cindervale.Game.Rules;

/// <summary>The accumulated wear weight of one worn armour part and the item it holds.</summary>
public sealed class ItemQuanZhong
{
    public int QuanZhong;
    public ItemClass? Item;
}
