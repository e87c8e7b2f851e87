namespace Cindervale.Game.Rules;

// Writing the runtime containers back into the records. Each replaces its record field whole, in
// container order, followed by the saved items a load kept out of play; none saves the store.
public sealed partial class PlayerManager
{
    /// <summary>The belt into <c>YD_Items</c> (none when empty); the HUD redraws its belt.</summary>
    public override void TongBuPlayerData_YaoDai()
    {
        if (_playerDate == null)
        {
            return;
        }

        _playerDate.YD_Items = Records(yaoDaiItems, _zanCunYaoDai, emptyAsNone: true);
        _world.Screens.TongBuYaoDai();
    }

    /// <summary>
    /// The worn items into their slot fields and the item ids into the slot card's looks (the four gear
    /// parts only while shown); the creature re-reads its numbers. The emblem slot is not saved.
    /// </summary>
    public override void TongBuPlayerData_ZhuangBei()
    {
        var record = _playerDate;
        if (record == null)
        {
            return;
        }

        foreach (var (slot, _, set) in Slots)
        {
            if (zhuangBeiDic.TryGetValue(slot, out var item))
            {
                set(record, item?.ItemsData);
            }
        }

        if (_world.Data.GetPlayerData() is { } slotCard)
        {
            var looks = slotCard.PXX ??= new XingXiangClass();
            SetXingXiang(looks, _sheZhi.XianShiTou, _sheZhi.XianShiShen, _sheZhi.XianShiShou, _sheZhi.XianShiJiao);
            looks.CWID = WornID(ZhuangBeiBuWei.ChongWu);
        }

        _world.Creature.GetPlayerDate();
    }

    /// <summary>The bag into <c>BB_Items</c> (an empty array when empty).</summary>
    public override void TongBuPlayerData_BeiBao()
    {
        if (_playerDate != null)
        {
            _playerDate.BB_Items = Records(_beiBaoList, _zanCunBeiBao, emptyAsNone: false);
        }
    }

    /// <summary>The mount bag into <c>ZQ_Items</c> (none when empty); the creature re-reads its numbers.</summary>
    public override void TongBuPlayerData_ZuoQi()
    {
        if (_playerDate == null)
        {
            return;
        }

        _playerDate.ZQ_Items = Records(maPaiItems, _zanCunMaPai, emptyAsNone: true);
        _world.Creature.GetPlayerDate();
        Log.Info("同步坐骑背包！");
    }

    /// <summary>Storage page 0 into the character's <c>CK_Items</c>.</summary>
    public override void TongBuPlayerData_CangKu()
    {
        if (_playerDate == null)
        {
            return;
        }

        _playerDate.CK_Items = PageRecords(0);
        Log.Info("同步仓库！");
    }

    /// <summary>Storage page 1 into shared chest 1.</summary>
    public override void TongBuPlayerData_CangKu01()
    {
        if (WritePage(1, _cangKuDate01))
        {
            Log.Info("同步共享仓库01");
        }
    }

    public override void TongBuPlayerData_CangKu02() => WritePage(2, _cangKuDate02);

    public override void TongBuPlayerData_CangKu03() => WritePage(3, _cangKuDate03);

    public override void TongBuPlayerData_CangKu04() => WritePage(4, _cangKuDate04);

    public override void TongBuPlayerData_CangKu05() => WritePage(5, _cangKuDate05);

    private bool WritePage(int page, CangKu? chest)
    {
        if (chest == null)
        {
            // Only a cloud record that could not be read leaves a chest without a record.
            if (_playerDate != null)
            {
                Log.Error("共享仓库" + Inv.S(page) + "没有数据，未能写入。");
            }

            return false;
        }

        chest.Itms = PageRecords(page);
        return true;
    }

    private ItemsData[] PageRecords(int page) =>
        Records(_cangKuDic.GetValueOrDefault(page) ?? [], _zanCunCangKu.GetValueOrDefault(page) ?? [], emptyAsNone: false)!;
}
