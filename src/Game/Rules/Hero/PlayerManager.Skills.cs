namespace Cindervale.Game.Rules;

// Skill points in three trees of ten skills, three named plans, and three carried pages of at most
// seven skills with their strategies. Every point or page change saves the plan map at once; the
// character record waits for the next save.
public sealed partial class PlayerManager
{
    /// <summary>Skills in one tree.</summary>
    public const int JiNengShuSize = 10;

    /// <summary>Skill trees, plans and carried pages there are of each.</summary>
    public const int JiNengShuCount = 3, FangAnCount = 3, XieDaiPageCount = 3;

    /// <summary>The most skills one carried page holds.</summary>
    public const int XieDaiMax = 7;

    /// <summary>The plan map's store key is this text followed by the character's name.</summary>
    public string FangAnKey => DataManager.JiNengFangAnKey + Name;

    /// <summary>The skill row id of a tree position for the hero's class.</summary>
    public int JiNengRowID(int tree, int index)
    {
        int zhiYe = (int)ZhiYe;
        int first = zhiYe is >= 1 and <= 3 ? zhiYe * 300 - 299 : 0;
        return tree * 100 + first + index;
    }

    /// <summary>
    /// Rebuilds the hero's skills from its points: every learned passive with its synergies goes into the
    /// learned skills and the passive totals; the carried pages are rebuilt from the record, a skill
    /// carried on several pages as one entry. A carried skill that is still cooling down keeps its cooldown.
    /// </summary>
    private protected override void RebuildSkills()
    {
        if (_jiNengDianDic.Count == 0)
        {
            return;
        }

        var skills = Skills;
        jiNengDic.Clear();
        jiNengMagicDic.Clear();
        foreach (var (tree, points) in _jiNengDianDic)
        {
            for (int i = 0; i < points.Length; i++)
            {
                if (points[i] <= 0)
                {
                    continue;
                }

                int id = JiNengRowID(tree, i);
                var row = skills.Tables.GetRow<JiNeng>(id);
                if (row == null)
                {
                    skills.Log.ErrorOnce("技能数据不存在: " + NumberText.Of(id));
                    continue;
                }

                if (row.LeiXing != (int)JiNengLeiXing.BeiDong)
                {
                    continue;
                }

                var jiNeng = new JiNengClass(skills, id, points[i] + GetJiNengLevelUp(tree, id), 0f);
                jiNeng.JiSuanJiNengUp();
                jiNengDic[id] = jiNeng;
                AddJiNengMagic(jiNeng);
            }
        }

        RebuildCarriedPages();
    }

    /// <summary>
    /// The skill levels the worn affixes add to one skill: all skills, the hero's class, the skill's tree
    /// and the skill itself. A kind the affix list does not have adds nothing.
    /// </summary>
    public int GetJiNengLevelUp(int tree, int jiNengID) =>
        MagicAddConust(AffixesLeiXing.AddSkillLevels_All)
        + MagicAddConust(AffixKinds.Compose("AddSkillLevels_ZY_", (int)ZhiYe))
        + MagicAddConust(AffixKinds.Compose("AddSkillLevels_S_", tree))
        + MagicAddConust(AffixKinds.Compose("AddSkillLevels_ID_", jiNengID));

    /// <summary>
    /// The points learned in one skill. A position outside 0 to 9 has none; a tree that is missing or short
    /// is padded to ten on its own, keeping its points, the other trees and its link to the record.
    /// </summary>
    public int GetJiNengLevel(int tree, int index)
    {
        if (tree is < 0 or >= JiNengShuCount || index is < 0 or >= JiNengShuSize)
        {
            return 0;
        }

        return Points(tree)[index];
    }

    /// <summary>Free skill points: none at level 1; then a point a level beyond the first plus the extra points, less those spent.</summary>
    public int ShengYuDian_JiNeng()
    {
        if (Level <= 1)
        {
            return 0;
        }

        int spent = 0;
        for (int tree = 0; tree < JiNengShuCount; tree++)
        {
            foreach (int points in Points(tree))
            {
                spent += points;
            }
        }

        return Level - 1 - spent + (PlayerDate?.EWDS_JN ?? 0);
    }

    /// <summary>
    /// Adds one point to a skill (the skill panel has checked the level cap, the upgrade test and a free
    /// point), copies the points into the active plan, saves the plans and rebuilds the skills.
    /// </summary>
    public void AddJiNengDian(int tree, int index)
    {
        if (PlayerDate == null || tree is < 0 or >= JiNengShuCount || index is < 0 or >= JiNengShuSize)
        {
            return;
        }

        Points(tree)[index] += 1;
        LinkPointsToRecord();
        TongBuFangAn_JiNengDian();
        SaveJiNengFangAn();
        GetAllJiNeng();
    }

    /// <summary>
    /// Takes back every skill point: new empty trees, no carried skills, page 0; both copies into the active
    /// plan, the plans saved, the skills rebuilt, the hero re-initialised and the player told.
    /// </summary>
    public void ChongZhiJiNengDian()
    {
        var record = PlayerDate;
        if (record == null)
        {
            return;
        }

        for (int tree = 0; tree < JiNengShuCount; tree++)
        {
            _jiNengDianDic[tree] = new int[JiNengShuSize];
        }

        LinkPointsToRecord();
        xieDaiJiNengPages.Clear();
        xieDaiCeLuePages.Clear();
        record.XDJNID = 0;
        record.XDJN01 = record.XDJN02 = record.XDJN03 = null;
        record.XDCL01 = record.XDCL02 = record.XDCL03 = null;
        TongBuFangAn_JiNengDian();
        TongBuFangAn_XieDai();
        SaveJiNengFangAn();
        // The skills are rebuilt before the hero re-initialises, so it reads the emptied pages and passives.
        GetAllJiNeng();
        Mark(ModelChange.Reinit);
        var texts = Rules.Texts;
        Screens.SetWenBenTiShi(texts.GetLanguageText("Text_TiShi"), texts.GetLanguageText("TS_JiNengDianYiChongZhi"));
    }

    // --- plans ---------------------------------------------------------------------------------

    /// <summary>The active plan's id.</summary>
    public int GetJiNengFangAnID() => PlayerDate?.JNFA ?? 0;

    /// <summary>
    /// Reads the plans of the character. Without stored plans, three new ones are made and saved; a
    /// character above level 1 then has its skill points reset once, since its points were learned
    /// before plans existed. A stored map that lacks a plan gets a new one in its place.
    /// </summary>
    public void LoadJiNengFangAn()
    {
        JiNengJiaDianFangAnDic.Clear();
        var store = Store;
        string key = FangAnKey;
        if (!store.IsCunZai(key))
        {
            for (int id = 0; id < FangAnCount; id++)
            {
                JiNengJiaDianFangAnDic[id] = NewFangAn(id);
            }

            if (Level > 1)
            {
                ChongZhiJiNengDian();
            }
            else
            {
                SaveJiNengFangAn();
            }

            return;
        }

        foreach (var (id, plan) in store.Load<Dictionary<int, JiNengDianFangAnClass>>(key) ?? [])
        {
            if (plan != null)
            {
                JiNengJiaDianFangAnDic[id] = plan;
            }
        }

        for (int id = 0; id < FangAnCount; id++)
        {
            if (!JiNengJiaDianFangAnDic.ContainsKey(id))
            {
                Log.Warning("技能方案缺失，已重建: " + NumberText.Of(id));
                JiNengJiaDianFangAnDic[id] = NewFangAn(id);
            }
        }
    }

    /// <summary>Saves the plan map under the plan key and the character's name.</summary>
    public bool SaveJiNengFangAn() => Store.Save(FangAnKey, JiNengJiaDianFangAnDic);

    /// <summary>Renames the active plan and saves the plans.</summary>
    public void SetFangAnMingCheng(string name)
    {
        DangQianFangAn().Name = name ?? "";
        SaveJiNengFangAn();
    }

    /// <summary>The active plan takes the record's point arrays (the same objects, so later points land in it).</summary>
    public void TongBuFangAn_JiNengDian()
    {
        var record = PlayerDate;
        if (record == null)
        {
            return;
        }

        var plan = DangQianFangAn().playerJiNengJiaDianDic;
        plan[0] = Points(0);
        plan[1] = Points(1);
        plan[2] = Points(2);
    }

    /// <summary>The active plan takes the record's carried skills and strategies of the three pages.</summary>
    public void TongBuFangAn_XieDai()
    {
        var record = PlayerDate;
        if (record == null)
        {
            return;
        }

        var plan = DangQianFangAn();
        plan.xieDaiJiNengDic[0] = record.XDJN01 ?? [];
        plan.xieDaiJiNengDic[1] = record.XDJN02 ?? [];
        plan.xieDaiJiNengDic[2] = record.XDJN03 ?? [];
        plan.xieDaiCeLueDic[0] = record.XDCL01 ?? [];
        plan.xieDaiCeLueDic[1] = record.XDCL02 ?? [];
        plan.xieDaiCeLueDic[2] = record.XDCL03 ?? [];
    }

    /// <summary>
    /// Switches to another plan: its points (shared, so later points land in it) and its carried pages
    /// become the character's, page 0 is shown, the skills are rebuilt and the hero re-initialised.
    /// Nothing is saved. An unknown plan changes nothing.
    /// </summary>
    public void SetJiNengFangAn(int fangAn)
    {
        var record = PlayerDate;
        if (record == null || fangAn is < 0 or >= FangAnCount || !JiNengJiaDianFangAnDic.TryGetValue(fangAn, out var plan))
        {
            return;
        }

        record.JNFA = fangAn;
        for (int tree = 0; tree < JiNengShuCount; tree++)
        {
            var points = TenPoints(plan.playerJiNengJiaDianDic.GetValueOrDefault(tree));
            plan.playerJiNengJiaDianDic[tree] = points;
            _jiNengDianDic[tree] = points;
        }

        LinkPointsToRecord();
        record.XDJNID = 0;
        record.XDJN01 = plan.xieDaiJiNengDic.GetValueOrDefault(0);
        record.XDJN02 = plan.xieDaiJiNengDic.GetValueOrDefault(1);
        record.XDJN03 = plan.xieDaiJiNengDic.GetValueOrDefault(2);
        record.XDCL01 = plan.xieDaiCeLueDic.GetValueOrDefault(0);
        record.XDCL02 = plan.xieDaiCeLueDic.GetValueOrDefault(1);
        record.XDCL03 = plan.xieDaiCeLueDic.GetValueOrDefault(2);
        xieDaiJiNengPages.Clear();
        xieDaiCeLuePages.Clear();
        // Rebuilt before the hero re-initialises, so it reads the new plan's pages and passives.
        GetAllJiNeng();
        Mark(ModelChange.Reinit);
    }

    // --- carried pages -------------------------------------------------------------------------

    /// <summary>The current carried page, 0 to 2.</summary>
    public override int XieDaiJiNengID => PlayerDate?.XDJNID ?? 0;

    /// <summary>Steps the current page forward: 0, 1, 2, 0.</summary>
    public void AddXieDaiJiNengYeMianID()
    {
        if (PlayerDate != null)
        {
            PlayerDate.XDJNID = (PageIndex(PlayerDate.XDJNID) + 1) % XieDaiPageCount;
        }
    }

    /// <summary>Steps the current page back: 0, 2, 1, 0.</summary>
    public void RemoveXieDaiJiNengYeMianID()
    {
        if (PlayerDate != null)
        {
            PlayerDate.XDJNID = (PageIndex(PlayerDate.XDJNID) + XieDaiPageCount - 1) % XieDaiPageCount;
        }
    }

    /// <summary>The entry of a skill on one of the two other pages (in a fixed order), or none.</summary>
    public XieDaiJiNeng? GetXieDaiJiNeng(int jiNengID)
    {
        int current = PageIndex(XieDaiJiNengID);
        for (int page = 0; page < XieDaiPageCount; page++)
        {
            if (page == current || !xieDaiJiNengPages.TryGetValue(page, out var entries))
            {
                continue;
            }

            var found = entries.Find(x => x.JiNeng.JiNengID == jiNengID);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Carries a skill on the current page with its strategy. A skill already carried on another page
    /// shares that entry (one entry, one cooldown). Refused, changing nothing, when the current page already
    /// carries the skill or holds seven.
    /// </summary>
    public bool AddXieDaiJiNeng(JiNengClass jiNeng, int ceLue)
    {
        int current = PageIndex(XieDaiJiNengID);
        var page = PageList(xieDaiJiNengPages, current);
        if (PlayerDate == null || page.Count >= XieDaiMax || page.Exists(x => x.JiNeng.JiNengID == jiNeng.JiNengID))
        {
            return false;
        }

        var entry = GetXieDaiJiNeng(jiNeng.JiNengID);
        if (entry != null)
        {
            entry.JiNeng = jiNeng;
        }
        else
        {
            entry = new XieDaiJiNeng(jiNeng, false, 0f);
        }

        var strategies = PageList(xieDaiCeLuePages, current);
        // The strategies run beside the skills: a list out of step is brought to the page's length first.
        if (strategies.Count > page.Count)
        {
            strategies.RemoveRange(page.Count, strategies.Count - page.Count);
        }

        PadStrategies(strategies, page.Count);
        page.Add(entry);
        strategies.Add(ceLue);
        SaveXieDaiJiNeng();
        return true;
    }

    /// <summary>Takes a skill off the current page with its strategy; refused while it cools down or when it is not there.</summary>
    public bool RemoveXieDaiJiNeng(int jiNengID)
    {
        int current = PageIndex(XieDaiJiNengID);
        var page = PageList(xieDaiJiNengPages, current);
        int index = page.FindLastIndex(x => x.JiNeng.JiNengID == jiNengID);
        if (index < 0 || page[index].IsCD)
        {
            return false;
        }

        page.RemoveAt(index);
        var strategies = PageList(xieDaiCeLuePages, current);
        if (index < strategies.Count)
        {
            strategies.RemoveAt(index);
        }

        SaveXieDaiJiNeng();
        return true;
    }

    /// <summary>Changes the strategy of a skill on the current page; nothing when it is not there.</summary>
    public void XiuGaiCeLue(int jiNengID, int ceLue)
    {
        int current = PageIndex(XieDaiJiNengID);
        int index = PageList(xieDaiJiNengPages, current).FindLastIndex(x => x.JiNeng.JiNengID == jiNengID);
        if (index < 0)
        {
            return;
        }

        var strategies = PageList(xieDaiCeLuePages, current);
        PadStrategies(strategies, index + 1);
        strategies[index] = ceLue;
        SaveXieDaiJiNeng();
    }

    /// <summary>Writes the current page's skill ids and strategies into the record and the active plan, and saves the plans.</summary>
    public void SaveXieDaiJiNeng()
    {
        var record = PlayerDate;
        if (record == null)
        {
            return;
        }

        int current = PageIndex(XieDaiJiNengID);
        int[] ids = [.. PageList(xieDaiJiNengPages, current).Select(x => x.JiNeng.JiNengID)];
        int[] strategies = [.. PageList(xieDaiCeLuePages, current)];
        switch (current)
        {
            case 0: record.XDJN01 = ids; record.XDCL01 = strategies; break;
            case 1: record.XDJN02 = ids; record.XDCL02 = strategies; break;
            default: record.XDJN03 = ids; record.XDCL03 = strategies; break;
        }

        TongBuFangAn_XieDai();
        SaveJiNengFangAn();
    }

    private void RebuildCarriedPages()
    {
        var record = PlayerDate;
        if (record == null)
        {
            return;
        }

        var skills = Skills;
        // Cooldowns still running survive a rebuild: changing gear must not make a skill ready again.
        var running = new Dictionary<int, XieDaiJiNeng>();
        foreach (var entries in xieDaiJiNengPages.Values)
        {
            foreach (var entry in entries)
            {
                if (entry.IsCD)
                {
                    running.TryAdd(entry.JiNeng.JiNengID, entry);
                }
            }
        }

        xieDaiJiNengPages.Clear();
        xieDaiCeLuePages.Clear();
        var built = new Dictionary<int, XieDaiJiNeng>();
        for (int page = 0; page < XieDaiPageCount; page++)
        {
            var entries = new List<XieDaiJiNeng>();
            foreach (int id in CarriedIDs(record, page) ?? [])
            {
                if (id <= 0)
                {
                    continue;
                }

                if (!built.TryGetValue(id, out var entry))
                {
                    var row = skills.Tables.GetRow<JiNeng>(id);
                    if (row == null)
                    {
                        skills.Log.ErrorOnce("技能数据不存在: " + NumberText.Of(id));
                        continue;
                    }

                    int tree = row.ZuoBiao.x;
                    var jiNeng = new JiNengClass(skills, id, GetJiNengLevel(tree, row.ZuoBiao.y) + GetJiNengLevelUp(tree, id), 0f);
                    jiNeng.JiSuanJiNengUp();
                    entry = running.TryGetValue(id, out var before)
                        ? new XieDaiJiNeng(jiNeng, before.IsCD, before.Time)
                        : new XieDaiJiNeng(jiNeng, false, 0f);
                    built.Add(id, entry);
                }

                entries.Add(entry);
            }

            xieDaiJiNengPages[page] = entries;
            xieDaiCeLuePages[page] = [.. CarriedStrategies(record, page) ?? []];
        }
    }

    private static int[]? CarriedIDs(PlayerDate record, int page) => page switch
    {
        0 => record.XDJN01,
        1 => record.XDJN02,
        _ => record.XDJN03,
    };

    private static int[]? CarriedStrategies(PlayerDate record, int page) => page switch
    {
        0 => record.XDCL01,
        1 => record.XDCL02,
        _ => record.XDCL03,
    };

    /// <summary>A tree's points, padding a missing or short tree to ten on its own and linking it to the record.</summary>
    private int[] Points(int tree)
    {
        var points = _jiNengDianDic.GetValueOrDefault(tree);
        if (points is { Length: >= JiNengShuSize })
        {
            return points;
        }

        points = TenPoints(points);
        _jiNengDianDic[tree] = points;
        LinkPointsToRecord();
        return points;
    }

    /// <summary>The record's point arrays become the learned-point trees (the same objects).</summary>
    private void LinkPointsToRecord()
    {
        if (PlayerDate == null)
        {
            return;
        }

        PlayerDate.JND01 = _jiNengDianDic.GetValueOrDefault(0);
        PlayerDate.JND02 = _jiNengDianDic.GetValueOrDefault(1);
        PlayerDate.JND03 = _jiNengDianDic.GetValueOrDefault(2);
    }

    /// <summary>The active plan, made anew in place of a missing one.</summary>
    private JiNengDianFangAnClass DangQianFangAn()
    {
        int id = GetJiNengFangAnID();
        if (id is < 0 or >= FangAnCount)
        {
            id = 0;
        }

        if (!JiNengJiaDianFangAnDic.TryGetValue(id, out var plan))
        {
            plan = NewFangAn(id);
            JiNengJiaDianFangAnDic[id] = plan;
        }

        return plan;
    }

    private static JiNengDianFangAnClass NewFangAn(int id)
    {
        var plan = new JiNengDianFangAnClass { ID = id, Name = "" };
        for (int tree = 0; tree < JiNengShuCount; tree++)
        {
            plan.playerJiNengJiaDianDic[tree] = new int[JiNengShuSize];
        }

        return plan;
    }

    private static int PageIndex(int page) => page is >= 0 and < XieDaiPageCount ? page : 0;

    private static List<T> PageList<T>(Dictionary<int, List<T>> pages, int page)
    {
        if (!pages.TryGetValue(page, out var list))
        {
            list = [];
            pages[page] = list;
        }

        return list;
    }

    private static void PadStrategies(List<int> strategies, int count)
    {
        while (strategies.Count < count)
        {
            strategies.Add(0);
        }
    }
}
