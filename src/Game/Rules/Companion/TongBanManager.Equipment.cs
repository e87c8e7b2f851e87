namespace Cindervale.Game.Rules;

// The companion's worn items, belt and looks: loading them from the record, writing them back, and taking
// a piece off.
public sealed partial class TongBanManager
{
    /// <summary>
    /// The slots in loading order with the record field each is kept in; the pet slot has none, since a
    /// companion never keeps a pet.
    /// </summary>
    private static readonly (ZhuangBeiBuWei Slot, Func<TongBanDate, ItemsData?>? Get, Action<TongBanDate, ItemsData?>? Set)[] Slots =
    [
        (ZhuangBeiBuWei.Shou_L, r => r.ZB_S_L, (r, v) => r.ZB_S_L = v),
        (ZhuangBeiBuWei.Shou_R, r => r.ZB_S_R, (r, v) => r.ZB_S_R = v),
        (ZhuangBeiBuWei.Tou, r => r.ZB_TK, (r, v) => r.ZB_TK = v),
        (ZhuangBeiBuWei.YiFu, r => r.ZB_YF, (r, v) => r.ZB_YF = v),
        (ZhuangBeiBuWei.ShouTao, r => r.ZB_ST, (r, v) => r.ZB_ST = v),
        (ZhuangBeiBuWei.XieZi, r => r.ZB_XZ, (r, v) => r.ZB_XZ = v),
        (ZhuangBeiBuWei.YaoDai, r => r.ZB_YD, (r, v) => r.ZB_YD = v),
        (ZhuangBeiBuWei.ShiPin, r => r.ZB_SP, (r, v) => r.ZB_SP = v),
        (ZhuangBeiBuWei.JieZhi_L, r => r.ZB_JZ_L, (r, v) => r.ZB_JZ_L = v),
        (ZhuangBeiBuWei.JieZhi_R, r => r.ZB_JZ_R, (r, v) => r.ZB_JZ_R = v),
        (ZhuangBeiBuWei.ChongWu, null, null),
        (ZhuangBeiBuWei.ZuoQi, r => r.ZB_ZQ, (r, v) => r.ZB_ZQ = v),
        (ZhuangBeiBuWei.HuiZhang, r => r.ZB_HZ, (r, v) => r.ZB_HZ = v),
    ];

    // Saved belt items that the load kept out of play (no count, or not the player's). They stay in the
    // record: every belt write puts them after the belt's own items, so nothing the load did not
    // understand is erased.
    private readonly List<ItemsData> _zanCunYaoDai = [];

    /// <summary>
    /// The worn items into their record fields and the looks: the helmet, body armour, gloves and boots
    /// only while the hero shows those parts, the hands and the mount always; the pet slot is never written.
    /// The creature then re-reads its numbers and the HUD redraws the companion frame. The belt into
    /// <c>YD_Items</c> (none when empty); the HUD redraws the companion's belt.
    /// </summary>
    private protected override ModelChange WriteBack(ModelChange changes)
    {
        var record = _tongBanDate;
        if (record == null)
        {
            return ModelChange.None;
        }

        var pushes = ModelChange.None;
        if ((changes & ModelChange.Equipment) != 0)
        {
            foreach (var (slot, _, set) in Slots)
            {
                set?.Invoke(record, GetZhuangBei(slot)?.ItemsData);
            }

            var hero = Hero;
            SetXingXiang(record.XX ??= new XingXiangClass(), hero.XianShiTou, hero.XianShiShen, hero.XianShiShou, hero.XianShiJiao);
            CountWriteBack();
            pushes |= ModelChange.Numbers | ModelChange.Frame;
        }

        if ((changes & ModelChange.Belt) != 0)
        {
            record.YD_Items = Records(yaoDaiItems, _zanCunYaoDai, emptyAsNone: true);
            CountWriteBack();
        }

        return pushes;
    }

    private protected override void Push(ModelChange changes)
    {
        if (_tongBanDate == null)
        {
            return;
        }

        var screens = Screens;
        if ((changes & ModelChange.SkillBar) != 0)
        {
            screens.TongBuXieDaiJiNeng(ShengWuTag.TongBan);
        }

        var body = Body;
        if ((changes & ModelChange.Numbers) != 0)
        {
            body.GetPlayerDate();
        }
        else if ((changes & ModelChange.Vitals) != 0)
        {
            body.TongBuHP();
            body.TongBuMP();
        }

        if ((changes & ModelChange.Frame) != 0)
        {
            screens.TongBuTongBanUI();
        }

        if ((changes & ModelChange.Belt) != 0)
        {
            screens.TongBuYaoDai_TongBan();
        }
    }

    /// <summary>
    /// Takes a worn piece off. Taking off the belt or the mount hands what the belt or the mount bag held
    /// to the hero's bag; what the bag refuses stays where it was, so nothing is lost. Then the totals, the
    /// skills and the record are rebuilt. An item that is not worn changes nothing.
    /// </summary>
    public override void RemoveZhuangBei(ItemClass item)
    {
        if (!IsWorn(item))
        {
            return;
        }

        using var operation = BeginOperation();
        base.RemoveZhuangBei(item);
        if (item.ItemLeiXing == ItemLeiXing.YaoDai && yaoDaiItems.Count > 0)
        {
            GiveToHero(yaoDaiItems);
            TongBuPlayerData_YaoDai();
        }

        if (item.ItemLeiXing == ItemLeiXing.ZuoQi && maPaiItems.Count > 0)
        {
            GiveToHero(maPaiItems);
        }

        ChongJianZongZhi();
        TongBuPlayerData_ZhuangBei();
    }

    /// <summary>
    /// Sets one appearance id of the looks: helmet, body armour, either hand, boots or mount; other slots
    /// change nothing.
    /// </summary>
    public void SetTongBanXiangXiang(ZhuangBeiBuWei slot, int itemID)
    {
        if (_tongBanDate == null)
        {
            return;
        }

        var looks = _tongBanDate.XX ??= new XingXiangClass();
        switch (slot)
        {
            case ZhuangBeiBuWei.Tou: looks.TKID = itemID; break;
            case ZhuangBeiBuWei.YiFu: looks.YFID = itemID; break;
            case ZhuangBeiBuWei.Shou_L: looks.ZSID = itemID; break;
            case ZhuangBeiBuWei.Shou_R: looks.YSID = itemID; break;
            case ZhuangBeiBuWei.XieZi: looks.ZUID = itemID; break;
            case ZhuangBeiBuWei.ZuoQi: looks.ZQID = itemID; break;
        }
    }

    /// <summary>
    /// Loads the belt: a saved item with a count above 0 becomes a runtime item, and goes into the belt when
    /// its row exists and it is the player's; the others are kept out of play with their records.
    /// </summary>
    private void LoadYaoDai(ItemsData[]? records)
    {
        foreach (var saved in records ?? [])
        {
            if (saved == null || saved.SL <= 0)
            {
                if (saved != null)
                {
                    _zanCunYaoDai.Add(saved);
                }

                continue;
            }

            var item = new ItemClass(Rules, saved);
            if (item.IsUnknown || item.GuiShu != ItemGuiShu.Player)
            {
                _zanCunYaoDai.Add(saved);
                Log.Warning("同伴药带物品未载入: " + NumberText.Of(saved.ID));
                continue;
            }

            yaoDaiItems.Add(item);
        }
    }

    /// <summary>Hands every item of a container to the hero's bag, keeping those the bag refuses.</summary>
    private void GiveToHero(List<ItemClass> items)
    {
        var refused = new List<ItemClass>();
        foreach (var item in items)
        {
            if (!Hero.AddBeiBaoItem(item))
            {
                refused.Add(item);
            }
        }

        items.Clear();
        items.AddRange(refused);
    }
}
