namespace Cindervale.Game.Rules;

// Hiring a companion: what the companion leaves behind goes to the hero's bag, and only when it all fits.
// The companion model reaches the hero through the same model.
public sealed partial class PlayerManager : ITongBanHero
{
    /// <summary>What the companion hands over goes into the bag only when the bag can take all of it.</summary>
    bool ITongBanHero.AddBeiBaoItem(ItemClass item) => FangRuBeiBao(item);

    /// <summary>
    /// The bag cells that the hired companion's gear, belt potions and emblem would take if a new companion
    /// were hired now (0 without a companion), so the recruiting panel can check before it takes payment.
    /// </summary>
    public int GetTongBanXuYaoGeShu()
    {
        int cells = 0;
        foreach (var item in JiuTongBanWuPin())
        {
            cells += ItemStacks.CellsFor(item);
        }

        return cells;
    }

    /// <summary>
    /// Hires a companion from a recruit record. The companion hired so far hands its gear to the bag in the
    /// order helmet, body armour, amulet, rings, gloves, hands, belt with its potions, boots, mount and
    /// emblem; when the bag has too few cells for all of it the hire is refused with the bag-full tip and
    /// nothing changes. Then the record becomes the hero's companion, the companion model is bound to it,
    /// the creature calls it and the recruit counter grows. Answers whether the hire happened.
    /// </summary>
    public bool SetTongBan(TongBanDate record)
    {
        using var operation = BeginOperation();
        if (PlayerDate == null)
        {
            return false;
        }

        if (GetTongBanXuYaoGeShu() > GetBeiBaoShengYuGe())
        {
            Screens.SetCuoWuTiShi(Rules.T("TS_BeiBaoMax"));
            return false;
        }

        var old = TongBanShuJu;
        foreach (var item in JiuTongBanWuPin())
        {
            item.SetGuiShu(ItemGuiShu.Player);
            AddBeiBaoItem(item, false);
        }

        if (old != null)
        {
            QingKongZhuangBei(old);
        }

        PlayerDate.TB = record;
        Context.TongBan.SetTongBan(record, (TongBanAIEnum)TongBanAIID, TongBanCanZhan, false);
        Body.GetTongBan(false);
        AddTongJi_P(PlayerTongJiLeiXing.ZhaoMu, 1);
        return true;
    }

    /// <summary>The hired companion's gear, belt potions and emblem as items of the hero, in the order they go to the bag.</summary>
    private List<ItemClass> JiuTongBanWuPin()
    {
        var items = new List<ItemClass>();
        var old = TongBanShuJu;
        if (old == null)
        {
            return items;
        }

        void Add(ItemsData? record)
        {
            if (record != null && record.ID > 0)
            {
                items.Add(new ItemClass(Rules, record));
            }
        }

        Add(old.ZB_TK);
        Add(old.ZB_YF);
        Add(old.ZB_SP);
        Add(old.ZB_JZ_L);
        Add(old.ZB_JZ_R);
        Add(old.ZB_ST);
        Add(old.ZB_S_L);
        Add(old.ZB_S_R);
        Add(old.ZB_YD);
        foreach (var potion in old.YD_Items ?? [])
        {
            if (potion is { SL: > 0 })
            {
                Add(potion);
            }
        }

        Add(old.ZB_XZ);
        Add(old.ZB_ZQ);
        Add(old.ZB_HZ);
        return items;
    }

    /// <summary>The old record lets go of what went to the bag, so no saved item is kept in two places.</summary>
    private static void QingKongZhuangBei(TongBanDate old)
    {
        old.ZB_TK = old.ZB_YF = old.ZB_SP = old.ZB_JZ_L = old.ZB_JZ_R = old.ZB_ST = null;
        old.ZB_S_L = old.ZB_S_R = old.ZB_YD = old.ZB_XZ = old.ZB_ZQ = old.ZB_HZ = null;
        old.YD_Items = null;
    }
}
