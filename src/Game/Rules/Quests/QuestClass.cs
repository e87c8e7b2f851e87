namespace Cindervale.Game.Rules;

/// <summary>
/// A quest as the game shows and counts it: its texts, kind, requirements, targets with progress, reward
/// items and its saved record. A saved quest whose row is gone is inert: it keeps its record unchanged,
/// counts nothing and can never be completed, so the record survives until the row comes back.
/// </summary>
public sealed class QuestClass
{
    private static readonly QuestNeiRongClass[] NoTargets = [];

    private readonly QuestRules _rules;
    private readonly Quest? _row;

    public int ID;
    public string Name = "";
    public string MiaoShu = "";
    public string MuBiaoMiaoShu = "";

    /// <summary>One progress line per target.</summary>
    public string[] JinDuMiaoShu = [];

    public QuestEnum QuestLeiXing;
    public int NeedZhiYeID;
    public int NeedLevel;
    public int NeedQID;
    public bool IsChongShua;
    public QuestZhuangTai ZhuangTai;
    public QuestNeiRongClass[] QuestNeiRong = NoTargets;
    public ItemClass[] JiangLiItems = [];
    public QuestData Data;

    /// <summary>A new quest of the running game, as an NPC offers it.</summary>
    public QuestClass(int id)
        : this(QuestDataManager.Instance.Rules, id)
    {
    }

    /// <summary>A saved quest of the running game.</summary>
    public QuestClass(QuestData data)
        : this(QuestDataManager.Instance.Rules, data)
    {
    }

    /// <summary>A new quest as an NPC offers it: its reward items are made now, its progress starts at 0.</summary>
    public QuestClass(QuestRules rules, int id)
    {
        _rules = rules;
        _row = rules.Tables.GetRow<Quest>(id);
        ReadRow(id);
        var rewards = new List<ItemClass>();
        if (_row != null && !IsEmpty(_row.JiangLi))
        {
            foreach (var jiangLi in _row.JiangLi)
            {
                if (rules.Loot.GetItem(jiangLi.id, jiangLi.c) is { } item)
                {
                    rewards.Add(item);
                }
            }
        }
        JiangLiItems = rewards.ToArray();
        Data = new QuestData
        {
            ID = id,
            JD = new int[QuestNeiRong.Length],
            JLItems = JiangLiItems.Select(i => i.ItemsData).ToArray(),
        };
        GengXinJinDuMiaoShu();
    }

    /// <summary>A saved quest: the record itself is kept, so progress reaches it directly.</summary>
    public QuestClass(QuestRules rules, QuestData data)
    {
        _rules = rules;
        Data = data;
        _row = rules.Tables.GetRow<Quest>(data.ID);
        ReadRow(data.ID);
        if (_row == null)
        {
            rules.Log.ErrorOnce($"任务{NumberText.Of(data.ID)}不存在，保留存档不计进度");
            return;
        }
        var rewards = new List<ItemClass>();
        foreach (var record in data.JLItems ?? [])
        {
            if (record != null && rules.Loot.GetItem(record) is { } item)
            {
                rewards.Add(item);
            }
        }
        JiangLiItems = rewards.ToArray();
        if (data.JD == null || data.JD.Length != QuestNeiRong.Length)
        {
            // The row's targets changed since the save: keep the counts of the targets that remain.
            rules.Log.ErrorOnce($"任务{NumberText.Of(data.ID)}的进度数与目标数不符，已按目标数调整");
            var jd = new int[QuestNeiRong.Length];
            if (data.JD != null)
            {
                Array.Copy(data.JD, jd, Math.Min(jd.Length, data.JD.Length));
            }
            data.JD = jd;
        }
        GengXinJinDuMiaoShu();
    }

    /// <summary>True when the quest's row is gone: the quest counts nothing and keeps its record as it is.</summary>
    public bool IsInert => _row == null;

    /// <summary>The progress of each target, in target order.</summary>
    private int[] JD => Data.JD ??= new int[QuestNeiRong.Length];

    public void SetZhuangTai(QuestZhuangTai zhuangTai) => ZhuangTai = zhuangTai;

    /// <summary>Whether every target has its count (a quest without targets has).</summary>
    internal bool IsAllDaCheng()
    {
        if (IsInert)
        {
            return false;
        }
        var jd = JD;
        for (var i = 0; i < QuestNeiRong.Length; i++)
        {
            if (i >= jd.Length || jd[i] < QuestNeiRong[i].MuBiaoMax)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Counts an amount for every open target of that id, when the quest is of that kind and not yet
    /// reached; each counted target shows the quest banner. Answers whether the quest is now reached.
    /// </summary>
    public bool AddJinDu(QuestEnum leiXing, int muBiaoID, int count)
    {
        if (IsInert || leiXing != QuestLeiXing || ZhuangTai == QuestZhuangTai.DaCheng)
        {
            return false;
        }
        var jd = JD;
        for (var i = 0; i < QuestNeiRong.Length; i++)
        {
            var target = QuestNeiRong[i];
            if (target.ID != muBiaoID || jd[i] >= target.MuBiaoMax)
            {
                continue;
            }
            jd[i] += count;
            if (jd[i] < target.MuBiaoMax)
            {
                _rules.Neighbours.Screens.Current.SetRenWuTiShi(ProgressLine(i));
            }
            else
            {
                jd[i] = target.MuBiaoMax;
                _rules.Neighbours.Screens.Current.SetRenWuTiShi(_rules.Texts.GetLanguageText("Text_DaCheng") + "\n" + ProgressLine(i));
            }
        }
        return GengXinJinDuMiaoShu();
    }

    /// <summary>The name of a target: the quest kind's word, then the monster's, node's or NPC's name.</summary>
    public string GetMuBiaoName(QuestEnum leiXing, int muBiaoID)
    {
        var texts = _rules.Texts;
        var kind = texts.GetQuestLanguageText("RenWuLeiXing_" + NumberText.Of((int)leiXing));
        return leiXing switch
        {
            QuestEnum.JiSha => kind + texts.GetLanguageText("GName_" + NumberText.Of(muBiaoID)),
            QuestEnum.CaiJi => kind + texts.GetLanguageText("CaiJiName_" + NumberText.Of(muBiaoID)),
            _ => kind + texts.GetNPCLanguageText("NPCName_" + NumberText.Of(muBiaoID)),
        };
    }

    /// <summary>
    /// Rewrites the progress lines; when every target has its count the quest becomes reached and the
    /// answer is true.
    /// </summary>
    public bool GengXinJinDuMiaoShu()
    {
        if (IsInert)
        {
            return false;
        }
        var jd = JD;
        var reached = 0;
        for (var i = 0; i < jd.Length && i < QuestNeiRong.Length; i++)
        {
            if (jd[i] >= QuestNeiRong[i].MuBiaoMax)
            {
                reached++;
            }
        }
        var result = false;
        if (reached >= jd.Length)
        {
            ZhuangTai = QuestZhuangTai.DaCheng;
            result = true;
        }
        JinDuMiaoShu = new string[QuestNeiRong.Length];
        for (var i = 0; i < QuestNeiRong.Length; i++)
        {
            JinDuMiaoShu[i] = ProgressLine(i);
        }
        return result;
    }

    private string ProgressLine(int i) =>
        GetMuBiaoName(QuestLeiXing, QuestNeiRong[i].ID) + ": " + NumberText.Of(JD[i]) + "/" + NumberText.Of(QuestNeiRong[i].MuBiaoMax);

    private void ReadRow(int id)
    {
        ID = id;
        var texts = _rules.Texts;
        Name = texts.GetQuestLanguageText("Quest_Name_" + NumberText.Of(id));
        MiaoShu = texts.GetQuestLanguageText("Quest_MiaoShu_" + NumberText.Of(id));
        MuBiaoMiaoShu = texts.GetQuestLanguageText("Quest_MuBiao_" + NumberText.Of(id));
        if (_row == null)
        {
            return;
        }
        QuestLeiXing = (QuestEnum)_row.LeiXing;
        NeedZhiYeID = _row.NeedZhiYeID;
        NeedLevel = _row.NeedLevel;
        NeedQID = _row.NeedQID;
        IsChongShua = _row.IsChongFu;
        QuestNeiRong = IsEmpty(_row.NeiRong) ? NoTargets : _row.NeiRong.Select(t => new QuestNeiRongClass(t.id, t.c)).ToArray();
    }

    // An empty cell reads as one all-zero entry, which stands for no entries at all.
    private static bool IsEmpty(IdCount[] list) => list.Length == 0 || (list.Length == 1 && list[0].id == 0 && list[0].c == 0);
}
