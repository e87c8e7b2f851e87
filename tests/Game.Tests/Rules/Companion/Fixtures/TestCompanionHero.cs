using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Rules.Companion.Fixtures;

/// <summary>The hero as the companion sees it: a level, the potion threshold, the gear settings and a small bag.</summary>
internal sealed class TestCompanionHero : ITongBanHero
{
    public int Level { get; set; } = 30;

    public float HeHongFloat { get; set; } = 0.5f;

    public bool XianShiTou { get; set; } = true;

    public bool XianShiShen { get; set; } = true;

    public bool XianShiShou { get; set; } = true;

    public bool XianShiJiao { get; set; } = true;

    /// <summary>How many more items the bag takes.</summary>
    public int FreeCells { get; set; } = 10;

    public List<ItemClass> Bag { get; } = [];

    public bool AddBeiBaoItem(ItemClass item)
    {
        if (FreeCells <= 0)
        {
            return false;
        }

        FreeCells--;
        Bag.Add(item);
        return true;
    }
}
