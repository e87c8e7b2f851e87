namespace Cindervale.Game.Rules;

// Writing the runtime containers back into the records, and pushing a finished operation to the hero's
// body and the screens. Each write replaces its record field whole, in container order, followed by the
// saved items a load kept out of play; none saves the store.
public sealed partial class PlayerManager
{
    private protected override ModelChange WriteBack(ModelChange changes)
    {
        var record = PlayerDate;
        if (record == null)
        {
            return ModelChange.None;
        }

        var pushes = ModelChange.None;
        if ((changes & ModelChange.Equipment) != 0)
        {
            WriteEquipment(record);
            pushes |= ModelChange.Numbers;
        }

        if ((changes & ModelChange.Belt) != 0)
        {
            // The belt into YD_Items (none when empty).
            record.YD_Items = Records(yaoDaiItems, _zanCunYaoDai, emptyAsNone: true);
            CountWriteBack();
        }

        if ((changes & ModelChange.MountBag) != 0)
        {
            // The mount bag into ZQ_Items (none when empty); its affixes count in the numbers.
            record.ZQ_Items = Records(maPaiItems, _zanCunMaPai, emptyAsNone: true);
            CountWriteBack();
            pushes |= ModelChange.Numbers;
            Log.Info("同步坐骑背包！");
        }

        if ((changes & ModelChange.Bag) != 0)
        {
            // A loaded stack above its maximum is split into the free cells as soon as the bag changes.
            ItemStacks.SplitOverfull(_beiBaoList, GetBeiBaoShengYuGe());
            // The bag into BB_Items (an empty array when empty).
            record.BB_Items = Records(_beiBaoList, _zanCunBeiBao, emptyAsNone: false);
            CountWriteBack();
        }

        if ((changes & ModelChange.Page0) != 0)
        {
            record.CK_Items = PageRecords(0);
            CountWriteBack();
            Log.Info("同步仓库！");
        }

        for (int page = 1; page < CangKuPageCount; page++)
        {
            if ((changes & PageChange(page)) != 0 && WritePage(page, Chest(page)) && page == 1)
            {
                Log.Info("同步共享仓库01");
            }
        }

        return pushes;
    }

    private protected override void Push(ModelChange changes)
    {
        if (PlayerDate == null)
        {
            return;
        }

        var body = Body;
        if ((changes & ModelChange.Reinit) != 0)
        {
            body.Init();
        }
        else if ((changes & ModelChange.Numbers) != 0)
        {
            body.GetPlayerDate();
        }
        else if ((changes & ModelChange.Vitals) != 0)
        {
            body.TongBuHP();
            body.TongBuMP();
        }

        var screens = Screens;
        if ((changes & ModelChange.Belt) != 0)
        {
            screens.TongBuYaoDai();
        }

        if ((changes & ModelChange.Durability) != 0)
        {
            screens.SetNaiJiuTiShi();
        }

        if ((changes & ModelChange.BagWindow) != 0)
        {
            screens.ShuaXinJieMian();
        }
    }

    /// <summary>
    /// The worn items into their slot fields and the item ids into the slot card's looks (the four gear
    /// parts only while shown). The emblem slot is not saved.
    /// </summary>
    private void WriteEquipment(PlayerDate record)
    {
        foreach (var (slot, _, set) in Slots)
        {
            if (zhuangBeiDic.TryGetValue(slot, out var item))
            {
                set(record, item?.ItemsData);
            }
        }

        if (Data.GetPlayerData() is { } slotCard)
        {
            var looks = slotCard.PXX ??= new XingXiangClass();
            SetXingXiang(looks, _sheZhi.XianShiTou, _sheZhi.XianShiShen, _sheZhi.XianShiShou, _sheZhi.XianShiJiao);
            looks.CWID = WornID(ZhuangBeiBuWei.ChongWu);
        }

        CountWriteBack();
    }

    private bool WritePage(int page, CangKu? chest)
    {
        if (chest == null)
        {
            // Only a cloud record that could not be read leaves a chest without a record.
            Log.Error("共享仓库" + NumberText.Of(page) + "没有数据，未能写入。");
            return false;
        }

        chest.Itms = PageRecords(page);
        CountWriteBack();
        return true;
    }

    private ItemsData[] PageRecords(int page) =>
        Records(_cangKuDic.GetValueOrDefault(page) ?? [], _zanCunCangKu.GetValueOrDefault(page) ?? [], emptyAsNone: false)!;
}
