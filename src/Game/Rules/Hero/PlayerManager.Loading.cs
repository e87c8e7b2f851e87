namespace Cindervale.Game.Rules;

// Loading the hero from the save model's records: counters, cards, announcements, settings, equipment,
// belt, mount bag, skill points, bag and the six storage pages.
public sealed partial class PlayerManager
{
    /// <summary>The storage pages: the character's own (0) and the account's five chests.</summary>
    public const int CangKuPageCount = 6;

    /// <summary>From this many announcement ids on, the oldest ten are let go at load.</summary>
    private const int GongGaoPruneFrom = 16;
    private const int GongGaoPruneCount = 10;

    /// <summary>
    /// The slots in loading order with the record field each is kept in; the emblem slot is not saved.
    /// </summary>
    private static readonly (ZhuangBeiBuWei Slot, Func<PlayerDate, ItemsData?> Get, Action<PlayerDate, ItemsData?> Set)[] Slots =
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
        (ZhuangBeiBuWei.ChongWu, r => r.ZB_CW, (r, v) => r.ZB_CW = v),
        (ZhuangBeiBuWei.ZuoQi, r => r.ZB_ZQ, (r, v) => r.ZB_ZQ = v),
    ];

    /// <summary>What a new character finds in its own storage: one each.</summary>
    private static readonly int[] FirstCangKuItems = [35000, 2000, 5000, 9000, 32000, 50000];

    /// <summary>What an account finds in its first shared chest: item id and count.</summary>
    private static readonly (int ID, int Count)[] FirstGongXiangItems =
    [
        (90000, 3), (90100, 3), (90200, 3), (90300, 3), (90400, 3), (90500, 3), (90600, 3), (1, 50), (200, 5), (999, 1000), (999, 1000),
    ];

    // Saved items that a load rule keeps out of play (a count of 0 or less, or the wrong owner). They stay
    // in their record: every write-back puts them after the container's own items, so a load never
    // erases what it did not understand.
    private readonly List<ItemsData> _zanCunYaoDai = [];
    private readonly List<ItemsData> _zanCunMaPai = [];
    private readonly List<ItemsData> _zanCunBeiBao = [];
    private readonly Dictionary<int, List<ItemsData>> _zanCunCangKu = new();

    /// <summary>
    /// Binds the model to the account record, the five chests and the current character of the save model
    /// and rebuilds everything from them. Answers false, changing nothing, when no account or character is
    /// loaded.
    /// </summary>
    public bool Init()
    {
        var data = Data;
        if (data.GameDate is not { } account || data.PlayerDate is not { } record)
        {
            Log.Error("没有账号或角色数据，无法载入角色。");
            return false;
        }

        using var operation = BeginOperation();
        isTongBan = false;
        ClearForLoad();
        _bound = true;

        foreach (var card in account.Card_GW ?? [])
        {
            if (card != null)
            {
                _monsterCardDic[card.ID] = card;
            }
        }

        if (Store.IsCunZai(NewCardTipKey) && Store.Load<List<int>>(NewCardTipKey) is { } tips)
        {
            _newCardTipList.Clear();
            _newCardTipList.AddRange(tips);
        }

        LoadCounters(account.GTJs, _gameTongJiDic);
        LoadGongGao(account.GongGaoIds);
        _liBaoKeyList.AddRange((account.LiBaoKeys ?? []).Where(k => k != null));

        LoadCounters(record.PTJs, _playerTongJiDic);
        _sheZhi.Load();

        playerEData = Rules.Tables.GetRow<PlayerData>(record.ZYID);
        if (playerEData == null)
        {
            Log.Error("职业数据不存在: " + NumberText.Of(record.ZYID));
        }

        foreach (var (slot, get, _) in Slots)
        {
            SetZhuangBei(slot, get(record), false);
        }

        LoadContainer(record.ZQ_Items, ItemGuiShu.Player, false, maPaiItems, _zanCunMaPai, "坐骑背包");
        GetAllMagic();
        LoadContainer(record.YD_Items, ItemGuiShu.Player, true, yaoDaiItems, _zanCunYaoDai, "药带");

        record.JND01 = TenPoints(record.JND01);
        record.JND02 = TenPoints(record.JND02);
        record.JND03 = TenPoints(record.JND03);
        _jiNengDianDic[0] = record.JND01;
        _jiNengDianDic[1] = record.JND02;
        _jiNengDianDic[2] = record.JND03;
        GetAllJiNeng();
        LoadJiNengFangAn();

        LoadContainer(record.BB_Items, ItemGuiShu.Player, true, _beiBaoList, _zanCunBeiBao, "背包");
        if (record.CK_Items != null)
        {
            LoadPage(0, record.CK_Items);
        }
        else
        {
            FirstCangKu();
        }

        if (Chest(1)?.Itms is { } shared)
        {
            LoadPage(1, shared);
        }
        else
        {
            FirstGongXiang();
        }

        LoadPage(2, Chest(2)?.Itms);
        LoadPage(3, Chest(3)?.Itms);
        LoadPage(4, Chest(4)?.Itms);
        LoadPage(5, Chest(5)?.Itms);
        return true;
    }

    private void ClearForLoad()
    {
        _monsterCardDic.Clear();
        _gameTongJiDic.Clear();
        _playerTongJiDic.Clear();
        _gongGaoIdList.Clear();
        _liBaoKeyList.Clear();
        playerMagicDic.Clear();
        taoZhuangDic.Clear();
        zhuangBeiDic.Clear();
        maPaiItems.Clear();
        yaoDaiItems.Clear();
        _jiNengDianDic.Clear();
        _beiBaoList.Clear();
        _zanCunMaPai.Clear();
        _zanCunYaoDai.Clear();
        _zanCunBeiBao.Clear();
        _cangKuDic.Clear();
        _zanCunCangKu.Clear();
        for (int page = 0; page < CangKuPageCount; page++)
        {
            _cangKuDic[page] = [];
            _zanCunCangKu[page] = [];
        }
    }

    private static void LoadCounters<TKind>(TongJiDate[]? records, OrderedDictionary<TKind, long> into) where TKind : struct, Enum
    {
        foreach (var record in records ?? [])
        {
            if (record != null)
            {
                into[(TKind)Enum.ToObject(typeof(TKind), record.ID)] = record.C;
            }
        }
    }

    /// <summary>Announcements read: a long list lets its oldest ten go, so the next write of the list drops them.</summary>
    private void LoadGongGao(string[]? ids)
    {
        if (ids == null)
        {
            return;
        }

        int skip = ids.Length >= GongGaoPruneFrom ? GongGaoPruneCount : 0;
        for (int i = skip; i < ids.Length; i++)
        {
            if (ids[i] != null)
            {
                _gongGaoIdList.Add(ids[i]);
            }
        }
    }

    private void LoadPage(int page, ItemsData[]? records) =>
        LoadContainer(records, ItemGuiShu.Box, true, _cangKuDic[page], _zanCunCangKu[page], "仓库" + NumberText.Of(page));

    /// <summary>
    /// Loads one container's saved items. A record with a count of 0 or less or the wrong owner is kept out
    /// of play and logged (its record stays); an item whose row the sheet lacks stays in the container,
    /// inert. An expired item is dropped only when the clock knows the time and it is past.
    /// </summary>
    private void LoadContainer(ItemsData[]? records, ItemGuiShu owner, bool dropExpired, List<ItemClass> into, List<ItemsData> held, string name)
    {
        if (records == null)
        {
            return;
        }

        long now = Rules.Clock.Time;
        foreach (var record in records)
        {
            if (record == null)
            {
                continue;
            }

            if (record.SL <= 0 || record.GSID != (int)owner)
            {
                held.Add(record);
                Log.Warning(name + "物品未载入: " + NumberText.Of(record.ID));
                continue;
            }

            var item = new ItemClass(Rules, record);
            if (dropExpired && now >= 0 && item.ItemsEData is { GuoQiTime: > 0 } row && row.GuoQiTime < now)
            {
                Log.Info(name + "物品已过期: " + NumberText.Of(record.ID));
                continue;
            }

            into.Add(item);
        }
    }

    private void FirstCangKu()
    {
        var page = _cangKuDic[0];
        foreach (int id in FirstCangKuItems)
        {
            page.Add(new ItemClass(Rules, id, ItemQuality.Noraml, ItemGuiShu.Box, 1));
        }

        page[^1].SetFuHua(false);
    }

    private void FirstGongXiang()
    {
        var page = _cangKuDic[1];
        foreach (var (id, count) in FirstGongXiangItems)
        {
            page.Add(new ItemClass(Rules, id, ItemQuality.Noraml, ItemGuiShu.Box, count));
        }
    }

    /// <summary>A tree's points as ten entries: a missing tree is ten zeros, a short one keeps its points.</summary>
    private static int[] TenPoints(int[]? points)
    {
        if (points is { Length: >= JiNengShuSize })
        {
            return points;
        }

        var padded = new int[JiNengShuSize];
        points?.CopyTo(padded, 0);
        return padded;
    }
}
