namespace Cindervale.Game.Rules;

/// <summary>
/// The attribute model of a fighter the player owns: the base of the hero model and of the companion
/// model. It holds what the fighter wears and carries (13 slots, the potion belt, the mount bag), the
/// summed affix effects of the usable worn items and of the sets they complete, the learned skills with
/// their summed passive effects, the carried skills with their strategies, and the active buffs; every
/// attribute the creatures, the combat code and the screens read is derived from these on demand.
/// The character record belongs to the subclass and is reached only through the virtual operations.
/// Every change runs as one operation (see <see cref="BeginOperation"/>): the model rebuilds, writes back
/// and pushes once, when the outermost operation ends.
/// </summary>
public partial class PlayerShuXingClass : IItemWearer
{
    private readonly GameContext _context;

    /// <summary>The class row of the fighter's profession; set by the subclass when it binds a record.</summary>
    protected PlayerData? playerEData;

    protected bool isTongBan;

    protected readonly int jiChuRes_DamageMax = 50;
    protected readonly int jiChuRes_MagicMax = 50;
    protected readonly int jiChuRes_FireMax = 75;
    protected readonly int jiChuRes_ColdMax = 75;
    protected readonly int jiChuRes_LightningMax = 75;
    protected readonly int jiChuRes_PoinsonMax = 75;

    /// <summary>The worn item of each slot, in the order the slots were first filled; a slot may hold none.</summary>
    protected readonly OrderedDictionary<ZhuangBeiBuWei, ItemClass?> zhuangBeiDic = new();

    protected readonly List<ItemClass> yaoDaiItems = [];
    protected readonly List<ItemClass> maPaiItems = [];

    protected readonly ItemQuanZhong quanZhong_Tou = new();
    protected readonly ItemQuanZhong quanZhong_YiFu = new();
    protected readonly ItemQuanZhong quanZhong_DunPai = new();
    protected readonly ItemQuanZhong quanZhong_YaoDai = new();
    protected readonly ItemQuanZhong quanZhong_ShouTao = new();
    protected readonly ItemQuanZhong quanZhong_XieZi = new();
    protected readonly List<ItemQuanZhong> quanZhongList = [];

    /// <summary>The learned skills by id (the hero files only its passives here).</summary>
    protected readonly Dictionary<int, JiNengClass> jiNengDic = new();

    /// <summary>The summed effects of the learned passive skills, by effect kind.</summary>
    protected readonly Dictionary<JiNengXiaoGuo, JiNengMagicClass> jiNengMagicDic = new();

    protected readonly Dictionary<int, List<XieDaiJiNeng>> xieDaiJiNengPages = new();
    protected readonly Dictionary<int, List<int>> xieDaiCeLuePages = new();

    /// <summary>The active buffs, at most one per kind.</summary>
    protected readonly Dictionary<BuffEnum, BuffClass> buffDic = new();

    /// <summary>The summed affix effects of the usable worn items, the mount bag and the set bonuses.</summary>
    protected readonly OrderedDictionary<AffixesLeiXing, MagicClass> playerMagicDic = new();

    /// <summary>For every set with worn pieces, the item ids of those pieces, each id once.</summary>
    protected readonly OrderedDictionary<int, List<int>> taoZhuangDic = new();

    /// <param name="context">The game this fighter belongs to: its rules, save model and neighbours.</param>
    protected PlayerShuXingClass(GameContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        _context = context;
    }

    /// <summary>The game this fighter belongs to.</summary>
    public GameContext Context => _context;

    /// <summary>The item rules this fighter's items are made and judged under.</summary>
    public ItemRules Rules => _context.ItemRules;

    /// <summary>The ports this fighter's changes are pushed to.</summary>
    protected GameNeighbours Neighbours => _context.Neighbours;

    /// <summary>True for the companion's model: items are judged against the companion.</summary>
    public bool IsTongBan => isTongBan;

    /// <summary>The class row of the profession, or none before a record is bound.</summary>
    public PlayerData? PlayerEData => playerEData;

    public IReadOnlyList<ItemClass> YaoDaiItemList => yaoDaiItems;

    public IReadOnlyList<ItemClass> ZuoQiItemList => maPaiItems;

    public IReadOnlyDictionary<int, JiNengClass> AllJiNengDic
    {
        get
        {
            EnsureTotals();
            return jiNengDic;
        }
    }

    public OrderedDictionary<AffixesLeiXing, MagicClass> PlayerMagicDic
    {
        get
        {
            EnsureTotals();
            return playerMagicDic;
        }
    }

    int IItemWearer.ZhiYe => (int)ZhiYe;

    // --- equipment ---------------------------------------------------------------------------

    /// <summary>The worn item of the slot, or none.</summary>
    public ItemClass? GetZhuangBei(ZhuangBeiBuWei slot) => zhuangBeiDic.TryGetValue(slot, out var item) ? item : null;

    /// <summary>
    /// Puts an item in a slot (none clears it) and answers the item that was there. The totals and the
    /// equipment's records are marked: the operation's end rebuilds, writes back and pushes once.
    /// </summary>
    public ItemClass? SetZhuangBei(ZhuangBeiBuWei slot, ItemClass? item)
    {
        var before = GetZhuangBei(slot);
        zhuangBeiDic[slot] = item;
        Mark(ModelChange.Totals | ModelChange.Equipment);
        return before;
    }

    /// <summary>
    /// Fills a slot while a character is loaded: an item is built from the record when it has an id above
    /// 0, else the slot stays empty. Nothing is rebuilt or written back.
    /// </summary>
    public void SetZhuangBei(ZhuangBeiBuWei slot, ItemsData? record, bool flag)
    {
        _ = flag;
        zhuangBeiDic[slot] = record != null && record.ID > 0 ? new ItemClass(Rules, record) : null;
    }

    /// <summary>Takes the item out of the first slot holding exactly it; nothing when none does.</summary>
    public virtual void RemoveZhuangBei(ItemClass item)
    {
        foreach (var (slot, worn) in zhuangBeiDic)
        {
            if (ReferenceEquals(worn, item))
            {
                SetZhuangBei(slot, (ItemClass?)null);
                return;
            }
        }
    }

    /// <summary>The worn item the given item would replace, for comparing it on the bag and detail screens.</summary>
    public ItemClass? GetDangQianZhuangBei(ItemClass item, bool second)
    {
        var kind = item.ItemLeiXing;
        if (IsWeapon(kind))
        {
            var main = GetZhuangBei(ZhuangBeiBuWei.Shou_L);
            if (ReferenceEquals(main, item))
            {
                return item;
            }

            if (second)
            {
                return GetZhuangBei(ZhuangBeiBuWei.Shou_R);
            }

            return ReferenceEquals(GetZhuangBei(ZhuangBeiBuWei.Shou_R), item) ? item : main;
        }

        if (kind == ItemLeiXing.JieZhi)
        {
            if (ReferenceEquals(GetZhuangBei(ZhuangBeiBuWei.JieZhi_L), item) || ReferenceEquals(GetZhuangBei(ZhuangBeiBuWei.JieZhi_R), item))
            {
                return item;
            }

            return GetZhuangBei(second ? ZhuangBeiBuWei.JieZhi_R : ZhuangBeiBuWei.JieZhi_L);
        }

        return SlotOfKind(kind) is { } slot ? GetZhuangBei(slot) : null;
    }

    /// <summary>The one slot an item of a kind other than weapons and rings goes to, or none.</summary>
    public static ZhuangBeiBuWei? SlotOfKind(ItemLeiXing kind) => kind switch
    {
        ItemLeiXing.TouKui or ItemLeiXing.TouShi or ItemLeiXing.ZhanShiTouKui or ItemLeiXing.DeLuYiTouKui => ZhuangBeiBuWei.Tou,
        ItemLeiXing.YiFu => ZhuangBeiBuWei.YiFu,
        ItemLeiXing.DunPai or ItemLeiXing.ShengQiDunPai or ItemLeiXing.SiLingTouLu => ZhuangBeiBuWei.Shou_R,
        ItemLeiXing.ShouTao => ZhuangBeiBuWei.ShouTao,
        ItemLeiXing.XieZi => ZhuangBeiBuWei.XieZi,
        ItemLeiXing.YaoDai => ZhuangBeiBuWei.YaoDai,
        ItemLeiXing.ChongWu => ZhuangBeiBuWei.ChongWu,
        ItemLeiXing.ZuoQi => ZhuangBeiBuWei.ZuoQi,
        ItemLeiXing.ShiPin => ZhuangBeiBuWei.ShiPin,
        _ => null,
    };

    /// <summary>True when both hands hold a weapon.</summary>
    public bool IsShuangChi() =>
        IsWeapon(GetZhuangBei(ZhuangBeiBuWei.Shou_L)) && IsWeapon(GetZhuangBei(ZhuangBeiBuWei.Shou_R));

    /// <summary>
    /// True when the item may go in the second slot of its kind: always a ring; a weapon only for a warrior
    /// and never a bow, crossbow, long-handled weapon, long spear or staff.
    /// </summary>
    public bool IsKeShuangChi(ItemClass item)
    {
        var kind = item.ItemLeiXing;
        if (kind == ItemLeiXing.JieZhi)
        {
            return true;
        }

        if (!IsWeapon(kind) || ZhiYe != ZhiYe.ZhanShi)
        {
            return false;
        }

        return kind is not (ItemLeiXing.Gong or ItemLeiXing.ShiZiGong or ItemLeiXing.ChangBing or ItemLeiXing.ChangMao or ItemLeiXing.FaZhang);
    }

    /// <summary>True when the two hands may attack together: a hand is empty, the second holds a shield, or both reach alike.</summary>
    public bool PanDuanZuoYouShou()
    {
        var main = GetZhuangBei(ZhuangBeiBuWei.Shou_L);
        var second = GetZhuangBei(ZhuangBeiBuWei.Shou_R);
        if (main == null || second == null)
        {
            return true;
        }

        return second.AttackRange == AttackRangeEnum.Dun || main.AttackRange == second.AttackRange;
    }

    /// <summary>Weapons are the item kinds 0 to 17.</summary>
    public static bool IsWeapon(ItemLeiXing kind) => kind is >= ItemLeiXing.Fu and <= ItemLeiXing.YouXiaBiaoQiang;

    private static bool IsWeapon(ItemClass? item) => item != null && IsWeapon(item.ItemLeiXing);
}
