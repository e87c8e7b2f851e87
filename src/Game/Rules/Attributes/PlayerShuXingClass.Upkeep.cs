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
        using var operation = BeginOperation();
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
            DurabilityCrossed();
        }
    }

    /// <summary>
    /// For code that changes a worn item's durability (pet feeding, repair of one piece): when the item
    /// crossed between broken and usable, the totals are rebuilt, the equipment written back and the
    /// creature told, as one change. Answers whether it crossed.
    /// </summary>
    /// <param name="item">The item whose durability changed.</param>
    /// <param name="wasBroken">Its <see cref="ItemClass.IsNaiJiu"/> before the change.</param>
    public bool PanDuanNaiJiuBianHua(ItemClass item, bool wasBroken)
    {
        if (item.IsNaiJiu == wasBroken || !IsWorn(item))
        {
            return false;
        }

        DurabilityCrossed();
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

    /// <summary>Marks the affix totals and then the skills, whose levels the totals can raise, for rebuilding.</summary>
    protected void ChongJianZongZhi() => Mark(ModelChange.Totals);

    /// <summary>
    /// A worn item went from usable to broken or back: what it grants follows at once, the equipment is
    /// written back and the creature re-reads its numbers.
    /// </summary>
    protected void DurabilityCrossed() => Mark(ModelChange.Totals | ModelChange.Equipment);
}
