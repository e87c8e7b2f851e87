namespace Cindervale.Game.Rules;

/// <summary>
/// The quest log of the current character: the accepted quests (at most 15) with their progress, the
/// completed quest ids, the state of any quest, and the counting of kills, gatherings and visits. The
/// character record keeps one pair of lists per mode (<c>ZM</c> 0 to 2); another mode reads and writes
/// nothing. Saved quests whose row is gone are kept aside, untouched, and written back with the others.
/// </summary>
public sealed class QuestDataManager
{
    /// <summary>How many quests may be accepted at once.</summary>
    public const int RenWuMax = 15;

    private readonly Dictionary<int, QuestClass> _dangQianRenWuDic = new();
    private readonly List<int> _wanChengRenWuList = new();
    private readonly List<QuestData> _inertRecords = new();
    private PlayerDate? _playerDate;

    public QuestDataManager(QuestRules rules)
    {
        Rules = rules;
    }

    /// <summary>The quest log of the running game, made on first use (the service locator keeps it as <c>m_Quest</c>).</summary>
    public static QuestDataManager Instance => GameContext.Current.Quest;

    public QuestRules Rules { get; }

    /// <summary>The accepted quests by id.</summary>
    public IReadOnlyDictionary<int, QuestClass> DangQianRenWuDic => _dangQianRenWuDic;

    /// <summary>The ids of the completed quests.</summary>
    public IReadOnlyList<int> WanChengRenWuList => _wanChengRenWuList;

    /// <summary>Loads the log of the current character from its record; runs at every game load.</summary>
    public void Init()
    {
        _dangQianRenWuDic.Clear();
        _wanChengRenWuList.Clear();
        _inertRecords.Clear();
        _playerDate = Rules.Hero.PlayerDate;
        if (_playerDate == null || !IsMode(_playerDate.ZM))
        {
            return;
        }
        foreach (var record in DangQianList(_playerDate) ?? [])
        {
            if (record == null)
            {
                continue;
            }
            var quest = new QuestClass(Rules, record);
            if (quest.IsInert)
            {
                _inertRecords.Add(record);
            }
            else if (!_dangQianRenWuDic.TryAdd(quest.ID, quest))
            {
                Rules.Log.ErrorOnce($"任务{NumberText.Of(quest.ID)}重复接取，保留存档不计进度");
                _inertRecords.Add(record);
            }
        }
        // The completed ids come first: an accepted quest with a prerequisite is judged against them.
        _wanChengRenWuList.AddRange(WanChengList(_playerDate) ?? []);
        GengXinZhuangTai();
    }

    /// <summary>
    /// Accepts a quest: 2 when 15 are already accepted, 1 when one of that id already is, 0 when it is
    /// now accepted (in progress, written to the record, the HUD preview redrawn).
    /// </summary>
    public int AddRenWu(QuestClass quest)
    {
        if (_dangQianRenWuDic.Count >= RenWuMax)
        {
            return 2;
        }
        if (_dangQianRenWuDic.TryGetValue(quest.ID, out var accepted))
        {
            if (!ReferenceEquals(accepted, quest))
            {
                quest.SetZhuangTai(QuestZhuangTai.WeiDaCheng);
            }
            return 1;
        }
        _dangQianRenWuDic.Add(quest.ID, quest);
        quest.SetZhuangTai(QuestZhuangTai.WeiDaCheng);
        SaveDangQian();
        Rules.Neighbours.Screens.Current.GengXinRenWuYuLian();
        return 0;
    }

    /// <summary>The accepted quest of that id, or null.</summary>
    public QuestClass? IsJieShou(int id) => _dangQianRenWuDic.GetValueOrDefault(id);

    /// <summary>Gives up an accepted quest.</summary>
    public void RemoveRenWu(int id)
    {
        if (_dangQianRenWuDic.Remove(id))
        {
            SaveDangQian();
            Rules.Neighbours.Screens.Current.GengXinRenWuYuLian();
        }
    }

    /// <summary>
    /// Completes an accepted quest whose every target is reached: it leaves the log and, unless it is
    /// repeatable or was completed before, joins the completed list and counts for the hero's statistic.
    /// False when it is not accepted or not reached. The caller gives the rewards.
    /// </summary>
    public bool WanChengRenWu(int id)
    {
        if (!_dangQianRenWuDic.TryGetValue(id, out var quest) || !quest.IsAllDaCheng())
        {
            return false;
        }
        RemoveRenWu(id);
        if (quest.IsChongShua || _wanChengRenWuList.Contains(id))
        {
            return true;
        }
        _wanChengRenWuList.Add(id);
        SaveWanCheng();
        Rules.Hero.AddTongJi_P(PlayerTongJiLeiXing.RenWu, 1);
        return true;
    }

    /// <summary>
    /// Hands in an accepted quest and pays its rewards into the bag: 1 when it is not accepted or not
    /// reached, 2 when the bag lacks a cell for every reward item (experience and gold need none),
    /// 0 when it is completed and paid.
    /// </summary>
    public int JiaoFuRenWu(int id)
    {
        if (!IsDaCheng(id))
        {
            return 1;
        }
        var quest = _dangQianRenWuDic[id];
        var cells = quest.JiangLiItems.Count(i => i.ItemID is not (998 or 999));
        if (Rules.Hero.GetBeiBaoShengYuGe() < cells)
        {
            return 2;
        }
        WanChengRenWu(id);
        foreach (var item in quest.JiangLiItems)
        {
            if (!Rules.Hero.AddBeiBaoItem(item, false))
            {
                Rules.Log.ErrorOnce($"任务{NumberText.Of(id)}的奖励物品{NumberText.Of(item.ItemID)}没有放进背包");
            }
        }
        return 0;
    }

    /// <summary>Whether the quest is completed; id 0 (no quest) always is.</summary>
    public bool IsWanCheng(int id) => id == 0 || _wanChengRenWuList.Contains(id);

    /// <summary>
    /// Whether the hero may take the quest: its level, its prerequisite quest, and its profession, which
    /// the sheet numbers one above the hero's profession number (0 for any).
    /// </summary>
    public bool IsKeJie(int id)
    {
        var row = Rules.Tables.GetRow<Quest>(id);
        if (row == null)
        {
            return false;
        }
        var hero = Rules.Hero;
        return hero.Level >= row.NeedLevel
            && (row.NeedQID == 0 || IsWanCheng(row.NeedQID))
            && (row.NeedZhiYeID == 0 || row.NeedZhiYeID == hero.ZhiYe + 1);
    }

    /// <summary>Whether the quest is accepted and every target is reached (a quest without targets is).</summary>
    public bool IsDaCheng(int id) => _dangQianRenWuDic.TryGetValue(id, out var quest) && quest.IsAllDaCheng();

    /// <summary>
    /// The quest's state for the current character, stored on the accepted quest when accepted, else on
    /// the quest given.
    /// </summary>
    public QuestZhuangTai GetQuestZhuangTai(QuestClass quest)
    {
        QuestZhuangTai zhuangTai;
        if (!IsKeJie(quest.ID))
        {
            zhuangTai = QuestZhuangTai.BukeJie;
        }
        else if (_wanChengRenWuList.Contains(quest.ID))
        {
            zhuangTai = QuestZhuangTai.WanCheng;
        }
        else if (!_dangQianRenWuDic.ContainsKey(quest.ID))
        {
            zhuangTai = QuestZhuangTai.keJie;
        }
        else
        {
            zhuangTai = IsDaCheng(quest.ID) ? QuestZhuangTai.DaCheng : QuestZhuangTai.WeiDaCheng;
        }
        (_dangQianRenWuDic.GetValueOrDefault(quest.ID) ?? quest).SetZhuangTai(zhuangTai);
        return zhuangTai;
    }

    /// <summary>Recomputes the state of every accepted quest.</summary>
    public void GengXinZhuangTai()
    {
        foreach (var quest in _dangQianRenWuDic.Values)
        {
            GetQuestZhuangTai(quest);
        }
    }

    /// <summary>Whether some accepted quest of that kind still needs that target.</summary>
    public bool IsRenWu(QuestEnum leiXing, int muBiaoID)
    {
        foreach (var quest in _dangQianRenWuDic.Values)
        {
            if (quest.QuestLeiXing != leiXing)
            {
                continue;
            }
            var jd = quest.Data.JD;
            for (var i = 0; i < quest.QuestNeiRong.Length; i++)
            {
                if (quest.QuestNeiRong[i].ID == muBiaoID && jd != null && i < jd.Length && jd[i] < quest.QuestNeiRong[i].MuBiaoMax)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The first accepted visit quest with a target of that NPC, or null.</summary>
    public QuestClass? IsBaiFang(int npcID)
    {
        foreach (var quest in _dangQianRenWuDic.Values)
        {
            if (quest.QuestLeiXing == QuestEnum.BaiFang && quest.QuestNeiRong.Any(t => t.ID == npcID))
            {
                return quest;
            }
        }
        return null;
    }

    /// <summary>Counts kills of a monster for the accepted kill quests.</summary>
    public void AddGuaiWu(int guaiWuID, int count) => AddJinDu(QuestEnum.JiSha, guaiWuID, count);

    /// <summary>Counts gatherings at a node for the accepted gathering quests.</summary>
    public void AddCaiJi(int caiJiID, int count) => AddJinDu(QuestEnum.CaiJi, caiJiID, count);

    /// <summary>Counts visits of an NPC for the accepted visit quests.</summary>
    public void AddBaiFang(int npcID, int count) => AddJinDu(QuestEnum.BaiFang, npcID, count);

    private void AddJinDu(QuestEnum leiXing, int muBiaoID, int count)
    {
        foreach (var quest in _dangQianRenWuDic.Values)
        {
            if (quest.QuestLeiXing == leiXing && quest.AddJinDu(leiXing, muBiaoID, count))
            {
                Rules.Neighbours.Map.Current.GengXinNPCZhuangTai();
            }
        }
        Rules.Neighbours.Screens.Current.GengXinRenWuYuLian();
    }

    private void SaveDangQian()
    {
        if (_playerDate != null && IsMode(_playerDate.ZM))
        {
            DangQianList(_playerDate) = _dangQianRenWuDic.Values.Select(q => q.Data).Concat(_inertRecords).ToArray();
        }
    }

    private void SaveWanCheng()
    {
        if (_playerDate != null && IsMode(_playerDate.ZM))
        {
            WanChengList(_playerDate) = _wanChengRenWuList.ToArray();
        }
    }

    private static bool IsMode(int zm) => zm is >= 0 and <= 2;

    // The mode's list of accepted quests; only called for modes 0 to 2.
    private static ref QuestData[]? DangQianList(PlayerDate record) =>
        ref OfMode(record.ZM, ref record.Quest_DQ_00, ref record.Quest_DQ_01, ref record.Quest_DQ_02);

    // The mode's list of completed quest ids; only called for modes 0 to 2.
    private static ref int[]? WanChengList(PlayerDate record) =>
        ref OfMode(record.ZM, ref record.Quest_WC_00, ref record.Quest_WC_01, ref record.Quest_WC_02);

    // Each mode keeps its own quest lists: the one of mode 0, 1, or else 2.
    private static ref T OfMode<T>(int zm, ref T mode0, ref T mode1, ref T mode2)
    {
        switch (zm)
        {
            case 0:
                return ref mode0;
            case 1:
                return ref mode1;
            default:
                return ref mode2;
        }
    }
}
