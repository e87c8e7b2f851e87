namespace Cindervale.Game.Rules;

/// <summary>
/// Reads the named cells of a skill row the one way the skill objects and their descriptions share: an
/// empty first entry means none; a name that is no member is skipped, an effect kind listed twice keeps
/// only its first entry, an effect without its values counts them as 0 and an unknown damage type reads
/// as none. Each fault is logged once.
/// </summary>
internal static class JiNengRowCells
{
    private static readonly JiNeng.AddConustClass NoValues = new();

    /// <summary>The row's effects in order, each with its kind, its name as written, its combination string and its values.</summary>
    public static List<(JiNengXiaoGuo Kind, string Name, string ZuHe, JiNeng.AddConustClass Values)> XiaoGuos(JiNeng row, GameLog log)
    {
        var result = new List<(JiNengXiaoGuo, string, string, JiNeng.AddConustClass)>();
        var entries = row.XiaoGuos;
        if (entries.Length == 0 || entries[0].LeiXing.Length == 0)
        {
            return result;
        }
        for (var i = 0; i < entries.Length; i++)
        {
            var name = entries[i].LeiXing;
            if (!CellEnum<JiNengXiaoGuo>.TryParse(name, out var kind))
            {
                log.ErrorOnce($"技能{NumberText.Of(row.ID)}的效果\"{name}\"不存在，已跳过");
                continue;
            }
            if (result.Exists(e => e.Item1 == kind))
            {
                log.ErrorOnce($"技能{NumberText.Of(row.ID)}的效果{name}重复，只取第一个");
                continue;
            }
            var values = NoValues;
            if (i < row.AddConust.Length)
            {
                values = row.AddConust[i];
            }
            else
            {
                log.ErrorOnce($"技能{NumberText.Of(row.ID)}的效果{name}没有数值，按0计算");
            }
            result.Add((kind, name, entries[i].L, values));
        }
        return result;
    }

    /// <summary>The carried buffs of one buff column in order, with their kind and damage type.</summary>
    public static List<(BuffEnum Kind, DamageEnum DamageKind, BuffCell Cell)> Buffs(JiNeng row, BuffCell[] entries, string column, GameLog log)
    {
        var result = new List<(BuffEnum, DamageEnum, BuffCell)>();
        if (entries.Length == 0 || entries[0].Lei.Length == 0)
        {
            return result;
        }
        foreach (var entry in entries)
        {
            if (!CellEnum<BuffEnum>.TryParse(entry.Lei, out var kind))
            {
                log.ErrorOnce($"技能{NumberText.Of(row.ID)}的{column}状态\"{entry.Lei}\"不存在，已跳过");
                continue;
            }
            if (!CellEnum<DamageEnum>.TryParse(entry.damageLei, out var damageKind))
            {
                log.ErrorOnce($"技能{NumberText.Of(row.ID)}的{column}伤害类型\"{entry.damageLei}\"不存在，按无类型计算");
                damageKind = DamageEnum.Wu;
            }
            result.Add((kind, damageKind, entry));
        }
        return result;
    }

    /// <summary>The row's synergy entries in order, each with the effect kind it raises.</summary>
    public static List<(JiNengXiaoGuo Kind, JiNeng.JiNengUpConustClass Entry)> JiNengUps(JiNeng row, GameLog log)
    {
        var result = new List<(JiNengXiaoGuo, JiNeng.JiNengUpConustClass)>();
        var entries = row.JiNengUpConust;
        if (entries.Length == 0 || entries[0].LeiXing.Length == 0)
        {
            return result;
        }
        foreach (var entry in entries)
        {
            if (!CellEnum<JiNengXiaoGuo>.TryParse(entry.LeiXing, out var kind))
            {
                log.ErrorOnce($"技能{NumberText.Of(row.ID)}的加成效果\"{entry.LeiXing}\"不存在，已跳过");
                continue;
            }
            result.Add((kind, entry));
        }
        return result;
    }

    /// <summary>Whether the row names prerequisite skills (a first entry with x -1 means none).</summary>
    public static bool HasPrerequisites(JiNeng row) => row.NeedJiNengIDs.Length > 0 && row.NeedJiNengIDs[0].x != -1;
}
