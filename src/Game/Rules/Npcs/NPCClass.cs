namespace Cindervale.Game.Rules;

/// <summary>
/// The read-only description of one NPC, built once from its row and texts: kind, name, talk, greeting,
/// the quests it offers, its topics, its shop flag and its crafting and teleport lists. An id without a
/// row gives a plain townsperson with nothing to offer, so a stale id never breaks a map.
/// </summary>
public sealed class NPCClass
{
    public readonly int NPCID;
    public readonly string NPCName;
    public readonly NPCLeiXing leiXing;
    public readonly string TalkNeiRong;
    public readonly YingBinYu? YingBin;
    public readonly QuestClass[]? RenWus;
    public readonly NPCHuaTi[]? HuaTis;
    public readonly bool IsShop;
    public readonly int[]? JiaGongLieBiao;
    public readonly int[]? ChuanSongLieBiao;

    /// <summary>An NPC of the running game.</summary>
    public NPCClass(int npcID)
        : this(QuestDataManager.Instance.Rules, npcID)
    {
    }

    public NPCClass(QuestRules rules, int npcID)
    {
        var texts = rules.Texts;
        var n = NumberText.Of(npcID);
        NPCID = npcID;
        NPCName = texts.GetNPCLanguageText("NPCName_" + n);
        TalkNeiRong = texts.GetNPCLanguageText("NPCTalke_" + n);
        var row = rules.Tables.GetRow<NPCData.NPC>(npcID);
        if (row == null)
        {
            rules.Log.ErrorOnce($"NPC{n}不存在，按普通村民处理");
            return;
        }
        leiXing = (NPCLeiXing)row.LeiXing;
        if (row.DuiBai.s != 0)
        {
            YingBin = new YingBinYu(texts, row.DuiBai.s, row.DuiBai.o);
        }
        if (HasEntries(row.RenWus))
        {
            var quests = new List<QuestClass>(row.RenWus.Length);
            foreach (var questID in row.RenWus)
            {
                if (rules.Tables.GetRow<Quest>(questID) == null)
                {
                    rules.Log.ErrorOnce($"NPC{n}的任务{NumberText.Of(questID)}不存在，已跳过");
                    continue;
                }
                quests.Add(new QuestClass(rules, questID));
            }
            RenWus = quests.Count > 0 ? quests.ToArray() : null;
        }
        if (HasEntries(row.TalkeIDs))
        {
            HuaTis = row.TalkeIDs.Select(id => new NPCHuaTi(texts, id)).ToArray();
        }
        IsShop = row.IsShop;
        JiaGongLieBiao = HasEntries(row.JiaGongs) ? [.. row.JiaGongs] : null;
        ChuanSongLieBiao = HasEntries(row.ChuanSong) ? [.. row.ChuanSong] : null;
    }

    // The sheet writes an empty list as one 0.
    private static bool HasEntries(int[]? list) => list != null && list.Length > 0 && list[0] != 0;
}
