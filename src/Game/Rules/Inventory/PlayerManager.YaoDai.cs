namespace Cindervale.Game.Rules;

// Moving potions between the bag and a belt, horse gear between the bag and the mount bag, and taking
// off gear whose container (belt, mount) empties into the bag.
public sealed partial class PlayerManager
{
    /// <summary>
    /// Moves a potion or pet food between the bag and the hero's belt, or the companion's when asked: a
    /// belt item goes back to the bag (1 when the bag cannot take it all; it stays in the belt); a bag item
    /// is poured onto the belt's stacks of its id and takes a belt cell of its own when some is left.
    /// 0 done, -1 the belt is full (what was poured stays poured), -2 not a potion or pet food, or not in
    /// the bag, -3 no belt worn. Every container is written back.
    /// </summary>
    public int FangRuItem(ItemClass item, bool isTongBan)
    {
        using var operation = BeginOperation();
        using var companionOperation = CompanionOperation();
        PlayerShuXingClass? fighter = isTongBan ? TongBanMoXing : this;
        int result = fighter == null ? -3 : FangRuYaoDai(fighter, item, isTongBan ? 1 : GetZhuangBei(ZhuangBeiBuWei.YaoDai)?.GeZiShu ?? 0);
        TongBuPlayerData_YaoDai();
        TongBanMoXing?.TongBuPlayerData_YaoDai();
        TongBuPlayerData_BeiBao();
        return result;
    }

    /// <summary>
    /// Moves horse gear between the bag and the mount bag: 0 done (totals and skills rebuilt), -1 no mount
    /// worn, -2 not horse gear or not in the bag, 1 heavier than the mount's free load, 2 the bag cannot
    /// take it back.
    /// </summary>
    public int FangRuMaPai(ItemClass item)
    {
        using var operation = BeginOperation();
        if (item.ItemLeiXing is not (ItemLeiXing.MaPai_X or ItemLeiXing.MaPai_Z or ItemLeiXing.MaPai_D))
        {
            return -2;
        }

        if (GetZhuangBei(ZhuangBeiBuWei.ZuoQi) == null)
        {
            return -1;
        }

        if (maPaiItems.Contains(item))
        {
            if (!FangRuBeiBao(item))
            {
                return 2;
            }

            RemoveMaPai(item);
        }
        else
        {
            if (!_beiBaoList.Contains(item))
            {
                return -2;
            }

            if (GetZuoQiYuZai() < item.Weight)
            {
                return 1;
            }

            AddMaPai(item);
            _beiBaoList.Remove(item);
            TongBuPlayerData_BeiBao();
        }

        ChongJianZongZhi();
        return 0;
    }

    /// <summary>
    /// Takes a worn item off; a belt empties its potions into the bag and a mount its mount bag, and the
    /// totals and skills are rebuilt and the equipment written back once more, since the mount bag counts in
    /// the totals. The durability warning is redrawn. An item that is not worn changes nothing.
    /// </summary>
    public override void RemoveZhuangBei(ItemClass item)
    {
        if (!IsWorn(item))
        {
            return;
        }

        using var operation = BeginOperation();
        base.RemoveZhuangBei(item);
        bool emptied = false;
        if (item.ItemLeiXing == ItemLeiXing.YaoDai && yaoDaiItems.Count > 0)
        {
            foreach (var potion in yaoDaiItems.ToArray())
            {
                AddBeiBaoItem(potion, false);
            }

            ClearYaoDaiItem();
            emptied = true;
        }

        if (item.ItemLeiXing == ItemLeiXing.ZuoQi && maPaiItems.Count > 0)
        {
            foreach (var gear in maPaiItems.ToArray())
            {
                AddBeiBaoItem(gear, false);
            }

            ClearMaPai();
            emptied = true;
        }

        if (emptied)
        {
            ChongJianZongZhi();
            TongBuPlayerData_ZhuangBei();
        }

        Mark(ModelChange.Durability);
    }

    /// <summary>The companion's model while a companion is hired and the model is bound to it, else none.</summary>
    private TongBanManager? TongBanMoXing =>
        TongBanShuJu is { } hired && ReferenceEquals(Context.TongBan.TongBanDate, hired) ? Context.TongBan : null;

    /// <summary>An operation of the bound companion's model beside the hero's own, so it too finishes once.</summary>
    private ModelOperation CompanionOperation() => TongBanMoXing?.BeginOperation() ?? default;

    private int FangRuYaoDai(PlayerShuXingClass fighter, ItemClass item, int capacity)
    {
        var belt = fighter.YaoDaiItemList;
        if (belt.Contains(item))
        {
            if (!FangRuBeiBao(item))
            {
                return 1;
            }

            fighter.YiChuYaoDaiItem(item);
            return 0;
        }

        if (!IsYaoDaiLeiXing(item))
        {
            return -2;
        }

        if (fighter.GetZhuangBei(ZhuangBeiBuWei.YaoDai) == null)
        {
            return -3;
        }

        if (!_beiBaoList.Contains(item))
        {
            return -2;
        }

        if (belt.Count > 0 && ItemStacks.Pour(belt, item) <= 0)
        {
            _beiBaoList.Remove(item);
            return 0;
        }

        if (belt.Count >= capacity)
        {
            return -1;
        }

        fighter.AddYaoDaiItem(item);
        _beiBaoList.Remove(item);
        return 0;
    }
}
