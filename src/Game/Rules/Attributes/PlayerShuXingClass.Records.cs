namespace Cindervale.Game.Rules;

// What the hero and companion models share when they write into their records: a container's saved
// items, the looks taken from the worn items, and counts that must never wrap.
public partial class PlayerShuXingClass
{
    /// <summary>The item id worn in the slot, 0 when it is empty.</summary>
    protected int WornID(ZhuangBeiBuWei slot) => GetZhuangBei(slot)?.ItemID ?? 0;

    /// <summary>
    /// Sets the looks from the worn items: the helmet, body armour, gloves and boots only while those parts
    /// are shown, the hands and the mount always.
    /// </summary>
    protected void SetXingXiang(XingXiangClass looks, bool tou, bool shen, bool shou, bool jiao)
    {
        looks.TKID = tou ? WornID(ZhuangBeiBuWei.Tou) : 0;
        looks.YFID = shen ? WornID(ZhuangBeiBuWei.YiFu) : 0;
        looks.ZSID = WornID(ZhuangBeiBuWei.Shou_L);
        looks.YSID = WornID(ZhuangBeiBuWei.Shou_R);
        looks.SBID = shou ? WornID(ZhuangBeiBuWei.ShouTao) : 0;
        looks.ZUID = jiao ? WornID(ZhuangBeiBuWei.XieZi) : 0;
        looks.ZQID = WornID(ZhuangBeiBuWei.ZuoQi);
    }

    /// <summary>
    /// A container's records: its items' saved records in container order, then the saved items a load
    /// kept out of play; an empty container gives none or an empty array, as its record field expects.
    /// </summary>
    protected static ItemsData[]? Records(List<ItemClass> items, List<ItemsData> held, bool emptyAsNone)
    {
        int count = items.Count + held.Count;
        if (count == 0)
        {
            return emptyAsNone ? null : [];
        }

        var records = new ItemsData[count];
        for (int i = 0; i < items.Count; i++)
        {
            records[i] = items[i].ItemsData;
        }

        held.CopyTo(records, items.Count);
        return records;
    }

    /// <summary>A sum that stops at the ends of the range instead of wrapping.</summary>
    protected static long SaturatingAdd(long a, long b)
    {
        long sum = unchecked(a + b);
        // Overflow only when both have the same sign and the sum has the other.
        if (((a ^ sum) & (b ^ sum)) < 0)
        {
            return a < 0 ? long.MinValue : long.MaxValue;
        }

        return sum;
    }
}
