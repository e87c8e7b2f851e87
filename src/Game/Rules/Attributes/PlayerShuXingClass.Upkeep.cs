namespace Cindervale.Game.Rules;

// The once-a-second upkeep of the worn items.
public partial class PlayerShuXingClass
{
    /// <summary>
    /// Runs once a second: every worn item counts its self-repair and refill timers, and an unhatched pet
    /// hatches a little (faster with the hatching bonus). A worn item that broke or came back from broken
    /// meanwhile rebuilds the totals, so what it grants follows its durability at once.
    /// </summary>
    public void OneMiaoZhiXing()
    {
        bool changed = false;
        foreach (var (slot, item) in zhuangBeiDic)
        {
            if (item == null)
            {
                continue;
            }

            bool broken = item.IsNaiJiu;
            item.MeiMiaoUpDate();
            if (slot == ZhuangBeiBuWei.ChongWu && !item.IsFuHua)
            {
                item.AddFuHua(1f + Value(GetMagic(AffixesLeiXing.TakeFuHuaTime)) / 100f);
            }

            changed |= item.IsNaiJiu != broken;
        }

        if (changed)
        {
            ChongJianZongZhi();
        }
    }

    /// <summary>
    /// For code that changes a worn item's durability (pet feeding, repair of one piece): rebuilds the
    /// totals when the item crossed between broken and usable. Answers whether it rebuilt.
    /// </summary>
    /// <param name="item">The item whose durability changed.</param>
    /// <param name="wasBroken">Its <see cref="ItemClass.IsNaiJiu"/> before the change.</param>
    public bool PanDuanNaiJiuBianHua(ItemClass item, bool wasBroken)
    {
        if (item.IsNaiJiu == wasBroken || !IsWorn(item))
        {
            return false;
        }

        ChongJianZongZhi();
        return true;
    }

    /// <summary>True when the item is worn in one of the slots.</summary>
    public bool IsWorn(ItemClass item)
    {
        foreach (var worn in zhuangBeiDic.Values)
        {
            if (ReferenceEquals(worn, item))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Rebuilds the affix totals and then the skills, whose levels the totals can raise.</summary>
    protected void ChongJianZongZhi()
    {
        GetAllMagic();
        GetAllJiNeng();
    }
}
