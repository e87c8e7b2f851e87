namespace Cindervale.Game.Rules;

// The companion's skills: the ones its record names out of its recruit row, at levels that grow with its
// own level, raised by the skill bonuses of its worn items; and its rarity grade.
public sealed partial class TongBanManager
{
    /// <summary>The highest base level a companion skill reaches from the companion's own level.</summary>
    public const int JiNengLevelMax = 20;

    /// <summary>
    /// Rebuilds the learned skills, the passive totals and the one carried page with its strategies. Each
    /// index of the record's skill list names an entry of the recruit row; the skill's base level grows
    /// with the companion's level above the skill's first need, and worn items add their bonus. A skill
    /// whose level is above 0 and whose need the companion meets is carried (active) or counted (passive),
    /// with the entry's strategy beside a carried one; one not yet reached is still filed, at its level.
    /// Companion skills meet no synergies.
    /// </summary>
    private protected override void RebuildSkills()
    {
        jiNengDic.Clear();
        jiNengMagicDic.Clear();
        xieDaiJiNengPages.Clear();
        xieDaiCeLuePages.Clear();
        var carried = new List<XieDaiJiNeng>();
        var strategies = new List<int>();
        xieDaiJiNengPages[0] = carried;
        xieDaiCeLuePages[0] = strategies;

        var record = _tongBanDate;
        var row = record == null ? null : Rules.Tables.GetRow<YongBingData>(record.ID);
        if (record?.JNID != null && row != null)
        {
            int level = record.LV;
            foreach (int index in record.JNID)
            {
                if (index < 0 || index >= row.JiNengs.Length)
                {
                    Log.Error("同伴技能序号超出范围: " + NumberText.Of(index));
                    continue;
                }

                var entry = row.JiNengs[index];
                var skillRow = entry.id == 0 ? null : Skills.Tables.GetRow<JiNeng>(entry.id);
                if (skillRow == null || jiNengDic.ContainsKey(entry.id))
                {
                    continue;
                }

                int need = skillRow.NeedLevel.j;
                int baseLevel = level >= need ? Math.Clamp((int)(entry.up * (level - need)) + 1, 0, JiNengLevelMax) : 0;
                var jiNeng = new JiNengClass(Skills, entry.id, baseLevel + GetJiNengLevelUp(entry.id), 0f);
                jiNengDic.Add(entry.id, jiNeng);
                if (jiNeng.JiNengLevel <= 0 || level < jiNeng.NeedLevel)
                {
                    continue;
                }

                if (jiNeng.LeiXing == JiNengLeiXing.BeiDong)
                {
                    AddJiNengMagic(jiNeng);
                }
                else
                {
                    carried.Add(new XieDaiJiNeng(jiNeng, false, 0f));
                    strategies.Add(entry.cl);
                }
            }
        }

        Mark(ModelChange.SkillBar);
    }

    /// <summary>
    /// The bonus levels the worn items grant one skill: the first number of the all-skills total, of the
    /// profession's total and of the skill's own total. A profession or skill without an affix kind of its
    /// own is a data fault, logged and counted as 0.
    /// </summary>
    public int GetJiNengLevelUp(int jiNengID) =>
        MagicAddConust(AffixesLeiXing.AddSkillLevels_All)
        + MagicAddConust(ComposedKind("AddSkillLevels_ZY_", (int)ZhiYe))
        + MagicAddConust(ComposedKind("AddSkillLevels_ID_", jiNengID));

    /// <summary>
    /// The rarity grade 0 to 3 that colours the name plate, from how many of the recruit row's skills the
    /// companion has: all of them 3; more than half 2; a single one 0; otherwise 1.
    /// </summary>
    public int TongBanXiYouTu()
    {
        int n = jiNengDic.Count;
        int m = _excelData?.JiNengs.Length ?? 0;
        if (n == m)
        {
            return 3;
        }

        if (n < m && n > m / 2)
        {
            return 2;
        }

        return n == 1 ? 0 : 1;
    }

    /// <summary>The affix kind a prefix and a number name; a missing one is a data fault, logged.</summary>
    private AffixesLeiXing? ComposedKind(string prefix, int id)
    {
        var kind = AffixKinds.Compose(prefix, id);
        if (kind == null)
        {
            Log.Error("词条类型不存在: " + prefix + NumberText.Of(id));
        }

        return kind;
    }
}
