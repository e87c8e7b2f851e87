namespace Cindervale.Game.Rules;

// Upkeep of the worn gear: armour wear on a hit, the pet's food, halving on death and repair at the smith.
public sealed partial class PlayerManager
{
    /// <summary>Wear and food use happen on 11 of the 101 values of a roll 0..100.</summary>
    private const int MoSunGaiLv = 10;

    /// <summary>
    /// Armour wear on a hit: one roll in eleven, every worn armour part with durability left gains its
    /// weight (helmet 3, body armour 2, a shield 4, gloves 3, belt 4, boots 4) and the heaviest loses one
    /// durability and starts again from 0, so the parts take turns. The bag window is redrawn; a part that
    /// broke rebuilds the totals, is written back and the creature re-reads its numbers.
    /// </summary>
    public override void XiaoHaoFangJuNaiJiu()
    {
        using var operation = BeginOperation();
        if (Rules.Random.Range(0, 101) > MoSunGaiLv)
        {
            return;
        }

        quanZhongList.Clear();
        QuanZhongHouXuan(quanZhong_Tou, ZhuangBeiBuWei.Tou, 3);
        QuanZhongHouXuan(quanZhong_YiFu, ZhuangBeiBuWei.YiFu, 2);
        if (GetZhuangBei(ZhuangBeiBuWei.Shou_R)?.ItemLeiXing == ItemLeiXing.DunPai)
        {
            QuanZhongHouXuan(quanZhong_DunPai, ZhuangBeiBuWei.Shou_R, 4);
        }

        QuanZhongHouXuan(quanZhong_ShouTao, ZhuangBeiBuWei.ShouTao, 3);
        QuanZhongHouXuan(quanZhong_YaoDai, ZhuangBeiBuWei.YaoDai, 4);
        QuanZhongHouXuan(quanZhong_XieZi, ZhuangBeiBuWei.XieZi, 4);
        if (quanZhongList.Count == 0)
        {
            return;
        }

        // The heaviest wears; of equal weights the first in the list above.
        var heaviest = quanZhongList[0];
        foreach (var entry in quanZhongList)
        {
            if (entry.QuanZhong > heaviest.QuanZhong)
            {
                heaviest = entry;
            }
        }

        bool broke = heaviest.Item!.RemoveNaiJiu();
        heaviest.QuanZhong = 0;
        Mark(ModelChange.BagWindow);
        if (broke)
        {
            DurabilityCrossed();
        }
    }

    /// <summary>
    /// The pet eats: one roll in eleven costs a point of food, then it is fed when it runs low. A pet whose
    /// food ran out (or came back) rebuilds the totals.
    /// </summary>
    public override void XiaoHaoChongWuNaiJiu()
    {
        using var operation = BeginOperation();
        var pet = GetZhuangBei(ZhuangBeiBuWei.ChongWu);
        if (pet == null || Rules.Random.Range(0, 101) > MoSunGaiLv)
        {
            return;
        }

        bool wasEmpty = pet.IsNaiJiu;
        pet.RemoveNaiJiu();
        ZiDongWeiShi();
        PanDuanNaiJiuBianHua(pet, wasEmpty);
    }

    /// <summary>True when a pet is worn and its food is below the feeding threshold.</summary>
    public override bool IsNeedWeiShi
    {
        get
        {
            var pet = GetZhuangBei(ZhuangBeiBuWei.ChongWu);
            if (pet == null)
            {
                return false;
            }

            int max = pet.NaiJiuMax;
            return max > 0 && (float)pet.NaiJiu / max < WeiShiFloat;
        }
    }

    /// <summary>Feeds the pet from the belt through the HUD when it needs it.</summary>
    public override void ZiDongWeiShi()
    {
        if (IsNeedWeiShi)
        {
            Screens.ZiDongHeYao(ItemEffectLeiXing.AddBaoFu);
        }
    }

    /// <summary>
    /// On death every worn item but the amulet, the rings and the mount loses half its durability; what
    /// the worn items grant follows, and the creature re-reads its numbers.
    /// </summary>
    public override void ZhuangBeiNaiJiuHalf()
    {
        using var operation = BeginOperation();
        foreach (var (slot, item) in zhuangBeiDic)
        {
            if (item != null && IsXiuLiBuWei(slot))
            {
                item.NaiJiuHalf();
            }
        }

        DurabilityCrossed();
    }

    /// <summary>
    /// The price of repairing every worn item that repairs: all but the amulet, the rings and the mount.
    /// Summed in 64 bits and stopping at the largest int, so pieces of edited records never wrap it.
    /// </summary>
    public override int GetAllXiuLiJiaGe()
    {
        long sum = 0;
        foreach (var (slot, item) in zhuangBeiDic)
        {
            if (item != null && IsXiuLiBuWei(slot))
            {
                sum += item.GetXiuLiJiaGe();
            }
        }

        return Amounts.ToInt(sum);
    }

    /// <summary>
    /// Repairs every worn item that repairs: -1, with nothing changed, when the gold is short of the price;
    /// otherwise each damaged item is repaired for its own price, taken from the gold once, and the number
    /// repaired is counted and answered.
    /// </summary>
    public override int XiuLiAllZhuangBei()
    {
        if (PlayerJinBi < GetAllXiuLiJiaGe())
        {
            return -1;
        }

        int repaired = 0;
        foreach (var (slot, item) in zhuangBeiDic)
        {
            if (item != null && IsXiuLiBuWei(slot) && item.HuiFuNaiJiu() == 1)
            {
                repaired++;
            }
        }

        if (repaired == 0)
        {
            return 0;
        }

        AddTongJi_P(PlayerTongJiLeiXing.XiuLiCiShu, repaired);
        Mark(ModelChange.Totals | ModelChange.Equipment | ModelChange.Durability);
        return repaired;
    }

    /// <summary>The slots whose gear wears on death and is repaired: all but the amulet, the rings and the mount.</summary>
    private static bool IsXiuLiBuWei(ZhuangBeiBuWei slot) =>
        slot is not (ZhuangBeiBuWei.ShiPin or ZhuangBeiBuWei.JieZhi_L or ZhuangBeiBuWei.JieZhi_R or ZhuangBeiBuWei.ZuoQi);

    /// <summary>A worn part with durability left gains its weight and joins the candidates of this wear.</summary>
    private void QuanZhongHouXuan(ItemQuanZhong entry, ZhuangBeiBuWei slot, int weight)
    {
        var item = GetZhuangBei(slot);
        if (item == null || item.NaiJiu < 1)
        {
            return;
        }

        entry.QuanZhong += weight;
        entry.Item = item;
        quanZhongList.Add(entry);
    }
}
