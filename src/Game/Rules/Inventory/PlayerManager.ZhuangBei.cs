namespace Cindervale.Game.Rules;

// Putting gear on and taking it off, slot by slot, for the hero or the companion. An item comes from its
// source (the selected storage page when the chest owns it, else the bag); a swap puts the new item in the
// slot, takes it from its source and returns the old item to the same source, whose freed cell takes it.
// Gear taken off goes to the bag, refused with -1 when the bag cannot hold it (and whatever it carries).
public sealed partial class PlayerManager
{
    /// <summary>Helmet, body armour, gloves, boots, amulet or mount: one slot each.</summary>
    private int ChuanDanBuWei(PlayerShuXingClass target, ItemClass item, ZhuangBeiBuWei slot, bool isTongBan)
    {
        if (ReferenceEquals(target.GetZhuangBei(slot), item))
        {
            int carried = slot == ZhuangBeiBuWei.ZuoQi ? target.ZuoQiItemList.Count : 0;
            return XieXia(target, item, carried);
        }

        int refusal = KeChuan(item, isTongBan);
        if (refusal != 0)
        {
            return refusal;
        }

        HuanShang(target, slot, item);
        return 0;
    }

    /// <summary>
    /// A belt: taken off with its potions (the bag must hold them all); a narrower belt first sends the
    /// potions it cannot hold, last first, to its own source. The belt is written back whenever the change
    /// is made; a refusal has moved nothing, so the record already matches.
    /// </summary>
    private int ChuanYaoDai(PlayerShuXingClass target, ItemClass item, bool isTongBan)
    {
        int result = HuanYaoDai(target, item, isTongBan);
        if (result == 0)
        {
            target.TongBuPlayerData_YaoDai();
        }

        return result;
    }

    private int HuanYaoDai(PlayerShuXingClass target, ItemClass item, bool isTongBan)
    {
        var worn = target.GetZhuangBei(ZhuangBeiBuWei.YaoDai);
        var belt = target.YaoDaiItemList;
        if (ReferenceEquals(worn, item))
        {
            return XieXia(target, item, belt.Count);
        }

        int refusal = KeChuan(item, isTongBan);
        if (refusal != 0)
        {
            return refusal;
        }

        bool cangKu = IsCangKu(item);
        int surplus = worn == null ? 0 : belt.Count - item.GeZiShu;
        if (surplus > 0)
        {
            if (!YouKongGe(cangKu, surplus))
            {
                return NoFreeCellCode(cangKu);
            }

            for (int i = 0; i < surplus; i++)
            {
                var last = belt[^1];
                target.YiChuYaoDaiItem(last);
                FangHui(last, cangKu);
            }
        }

        HuanShang(target, ZhuangBeiBuWei.YaoDai, item);
        return 0;
    }

    /// <summary>The hero's pet: no usability test, so a hungry pet can always be put on to be fed.</summary>
    private int ChuanChongWu(ItemClass item)
    {
        if (ReferenceEquals(GetZhuangBei(ZhuangBeiBuWei.ChongWu), item))
        {
            return XieXia(this, item, 0);
        }

        if (!ZaiLaiYuan(item))
        {
            return -2;
        }

        HuanShang(this, ZhuangBeiBuWei.ChongWu, item);
        return 0;
    }

    /// <summary>A shield goes to the second hand; a two-handed weapon the fighter cannot pair with it leaves the main hand for the shield's source.</summary>
    private int ChuanDunPai(PlayerShuXingClass target, ItemClass item, bool isTongBan)
    {
        var second = target.GetZhuangBei(ZhuangBeiBuWei.Shou_R);
        if (ReferenceEquals(second, item))
        {
            return XieXia(target, item, 0);
        }

        int refusal = KeChuan(item, isTongBan);
        if (refusal != 0)
        {
            return refusal;
        }

        var main = target.GetZhuangBei(ZhuangBeiBuWei.Shou_L);
        if (second == null && main != null && main.IsShuangShou && !target.IsKeShuangChi(main))
        {
            EquipClearingHands(target, item, ZhuangBeiBuWei.Shou_R, main, null);
        }
        else
        {
            HuanShang(target, ZhuangBeiBuWei.Shou_R, item);
        }

        return 0;
    }

    /// <summary>A ring goes on the left hand, or the right with the second hand chosen.</summary>
    private int ChuanJieZhi(PlayerShuXingClass target, ItemClass item, bool second, bool isTongBan)
    {
        if (ReferenceEquals(target.GetZhuangBei(ZhuangBeiBuWei.JieZhi_L), item) || ReferenceEquals(target.GetZhuangBei(ZhuangBeiBuWei.JieZhi_R), item))
        {
            return XieXia(target, item, 0);
        }

        int refusal = KeChuan(item, isTongBan);
        if (refusal != 0)
        {
            return refusal;
        }

        HuanShang(target, second ? ZhuangBeiBuWei.JieZhi_R : ZhuangBeiBuWei.JieZhi_L, item);
        return 0;
    }

    /// <summary>
    /// A weapon in the main hand, or the second with the second hand chosen. The second hand takes only a
    /// weapon the fighter may pair (-2), of the main weapon's reach when one is held (-3), and beside a
    /// lone main weapon only when that one pairs too (-3). A new main weapon keeps the second-hand item
    /// when both may be paired at the same reach, or when it is one-handed and the second hand holds a
    /// shield (a pairable weapon keeps a shield too); otherwise the second hand is cleared into the new
    /// weapon's source, which then needs a free cell when the main hand also goes there.
    /// </summary>
    private int ChuanWuQi(PlayerShuXingClass target, ItemClass item, bool second, bool isTongBan)
    {
        var l = target.GetZhuangBei(ZhuangBeiBuWei.Shou_L);
        var r = target.GetZhuangBei(ZhuangBeiBuWei.Shou_R);
        if (ReferenceEquals(l, item) || ReferenceEquals(r, item))
        {
            return XieXia(target, item, 0);
        }

        int refusal = KeChuan(item, isTongBan);
        if (refusal != 0)
        {
            return refusal;
        }

        bool may = target.IsKeShuangChi(item);
        var range = item.AttackRange;
        bool oneHandedBesideShield = !item.IsShuangShou && r?.AttackRange == AttackRangeEnum.Dun;

        if (second)
        {
            int refused = (l != null, r != null) switch
            {
                (true, true) => range != l!.AttackRange ? -3 : may ? 0 : -2,
                (true, false) => may && range == l!.AttackRange && target.IsKeShuangChi(l) ? 0 : -3,
                _ => may ? 0 : -2,
            };
            if (refused != 0)
            {
                return refused;
            }

            HuanShang(target, ZhuangBeiBuWei.Shou_R, item);
            return 0;
        }

        if (r == null)
        {
            HuanShang(target, ZhuangBeiBuWei.Shou_L, item);
            return 0;
        }

        bool keepR = l != null
            ? (may && range == r.AttackRange && target.IsKeShuangChi(r)) || oneHandedBesideShield
            : (may && ((target.IsKeShuangChi(r) && range == r.AttackRange) || r.AttackRange == AttackRangeEnum.Dun)) || oneHandedBesideShield;
        if (keepR)
        {
            HuanShang(target, ZhuangBeiBuWei.Shou_L, item);
            return 0;
        }

        bool cangKu = IsCangKu(item);
        if (l != null && !YouKongGe(cangKu, 1))
        {
            return NoFreeCellCode(cangKu);
        }

        EquipClearingHands(target, item, ZhuangBeiBuWei.Shou_L, l, r);
        return 0;
    }

    /// <summary>Why an item cannot be put on: -2 when the wearer cannot use it or it lies in neither the bag nor the selected page; else 0.</summary>
    private int KeChuan(ItemClass item, bool isTongBan) => item.GetNoUse(isTongBan) || !ZaiLaiYuan(item) ? -2 : 0;

    /// <summary>The item lies in its source, so taking it from there cannot copy it.</summary>
    private bool ZaiLaiYuan(ItemClass item) => IsCangKu(item) ? IsCunZai_CangKu(item) : _beiBaoList.Contains(item);

    private static bool IsCangKu(ItemClass item) => item.GuiShu == ItemGuiShu.Box;

    private bool YouKongGe(bool cangKu, int cells) => (cangKu ? GetCangKuShengYuGe() : GetBeiBaoShengYuGe()) >= cells;

    private static int NoFreeCellCode(bool cangKu) => cangKu ? -4 : -1;

    /// <summary>
    /// Takes a worn item off into the bag with what it carries (a belt's potions, a mount's bag): -1 when
    /// the bag has no cell for it and each carried item; else 0.
    /// </summary>
    private int XieXia(PlayerShuXingClass target, ItemClass item, int carried)
    {
        if (GetBeiBaoShengYuGe() < 1 + carried)
        {
            return -1;
        }

        AddBeiBaoItem(item, false);
        target.RemoveZhuangBei(item);
        return 0;
    }

    /// <summary>The item takes the slot and leaves its source; what the slot held goes to that source.</summary>
    private void HuanShang(PlayerShuXingClass target, ZhuangBeiBuWei slot, ItemClass item)
    {
        bool cangKu = IsCangKu(item);
        var old = target.SetZhuangBei(slot, item);
        QuChu(item, cangKu);
        if (old != null)
        {
            FangHui(old, cangKu);
        }
    }

    /// <summary>The item takes its slot and leaves its source; the given hands are emptied into that source.</summary>
    private void EquipClearingHands(PlayerShuXingClass target, ItemClass item, ZhuangBeiBuWei slot, ItemClass? main, ItemClass? second)
    {
        bool cangKu = IsCangKu(item);
        target.SetZhuangBei(slot, item);
        QuChu(item, cangKu);
        if (main != null && slot != ZhuangBeiBuWei.Shou_L)
        {
            target.SetZhuangBei(ZhuangBeiBuWei.Shou_L, (ItemClass?)null);
        }

        if (second != null)
        {
            target.SetZhuangBei(ZhuangBeiBuWei.Shou_R, (ItemClass?)null);
        }

        if (main != null)
        {
            FangHui(main, cangKu);
        }

        if (second != null)
        {
            FangHui(second, cangKu);
        }
    }

    /// <summary>Takes an item from its source: out of the selected page (then the player's), or out of the bag.</summary>
    private void QuChu(ItemClass item, bool cangKu)
    {
        if (cangKu)
        {
            RemoveCangKuItem(item);
            item.SetGuiShu(ItemGuiShu.Player);
        }
        else
        {
            RemoveBeiBaoItem(item, 0);
        }
    }

    /// <summary>Returns an item to a source: the selected page or the bag.</summary>
    private void FangHui(ItemClass item, bool cangKu)
    {
        if (cangKu)
        {
            AddCangKuItem(item);
        }
        else
        {
            AddBeiBaoItem(item, false);
        }
    }
}
