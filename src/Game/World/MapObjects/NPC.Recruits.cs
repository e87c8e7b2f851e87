using Cindervale.Game.Tables.JiNengData;

namespace Cindervale.Game.GameWorld;

// Generating one tavern recruit.
public partial class NPC
{
    /// <summary>The highest level a recruit's skill starts at.</summary>
    public const int RecruitSkillLevelMax = 20;

    /// <summary>
    /// One recruit of number <paramref name="n"/>: a mercenary row drawn from min to max; looks (two special
    /// numbers, 71 and 72, have their own); a skill count drawn by the row's skill number (never more skills
    /// than the row has), the chosen skills in their row order with levels from the tavern's recruit level
    /// (0 for a skill without a row or above that level, at most 20); name "YBName_" + n, level, 1 life.
    /// </summary>
    public TongBanDate ShengChengYongBing(int min, int max, int n)
    {
        var context = Context;
        int rowId = Random.Range(min, max + 1);
        var row = context.Excel.GetRow<YongBingData>(rowId);
        var looks = n switch
        {
            71 => new XingXiangClass { STID = 6, TFID = 62, YJID = 0 },
            72 => new XingXiangClass { STID = 13, TFID = 71, YJID = 6 },
            _ => new XingXiangClass { STID = Random.Range(0, 6), TFID = Random.Range(0, 33), YJID = Random.Range(0, 9) },
        };

        int recruitLevel = npcEData?.ZhaoMu.lv ?? 0;
        var skills = row?.JiNengs?.Where(s => s is { id: > 0 }).ToArray() ?? []; // the sheet writes an empty list as one 0
        int k = Math.Min(SkillCount(skills.Length), skills.Length);
        var chosen = new List<int>(k);
        var indexes = Enumerable.Range(0, skills.Length).ToList();
        for (int i = 0; i < k; i++)
        {
            int at = Random.Range(0, indexes.Count);
            chosen.Add(indexes[at]);
            indexes.RemoveAt(at);
        }

        chosen.Sort();
        int[] ids = new int[chosen.Count];
        int[] levels = new int[chosen.Count];
        for (int i = 0; i < chosen.Count; i++)
        {
            var skill = skills[chosen[i]];
            ids[i] = skill.id;
            levels[i] = SkillLevel(context.Excel.GetRow<JiNeng>(skill.id), skill.up, recruitLevel);
        }

        return new TongBanDate
        {
            ID = rowId,
            ZYID = row?.ZhiYe ?? 0,
            XX = looks,
            Nam = context.Language.GetNPCLanguageText("YBName_" + NumberText.Of(n)),
            SNam = "",
            LV = recruitLevel,
            EXP = 0,
            HP = 1,
            JNID = ids,
            JNLV = levels,
        };
    }

    /// <summary>
    /// A recruit skill's level: 0 without a skill row or when the recruit level is below the skill's required
    /// level; else truncate(up × (level − required)) + 1 within 0..20.
    /// </summary>
    public static int SkillLevel(JiNeng? skill, float up, int recruitLevel)
    {
        if (skill is null || recruitLevel < skill.NeedLevel.j)
        {
            return 0;
        }

        return Math.Clamp((int)(up * (recruitLevel - skill.NeedLevel.j)) + 1, 0, RecruitSkillLevelMax);
    }

    // r 1..100: up to 80 the limit is (s + 1) / 2; else s + 1 when a second roll exceeds 95, else s; the count
    // is drawn from 1 up to (not including) the limit, 1 when that range is empty.
    private int SkillCount(int s)
    {
        int limit;
        if (Random.Range(1, 101) <= 80)
        {
            limit = (s + 1) / 2;
        }
        else
        {
            limit = Random.Range(1, 101) > 95 ? s + 1 : s;
        }

        return limit > 1 ? Random.Range(1, limit) : 1;
    }
}
