using Cindervale.Game.Tables.Affixes;

namespace Cindervale.Game.Rules;

/// <summary>
/// One rolled affix at run time: its row, its saved record (shared, never copied) and the concrete
/// effects the record's rolls give. Effects are rebuilt from the record and never saved.
/// </summary>
public sealed class AffixesClass
{
    private static readonly MagicClass[] NoMagics = [];

    private readonly AllAffixes? _affExcelData;
    private readonly AffixeData _affixeData;
    private readonly MagicClass[] _magics;

    // The record's values the effects were computed from, so an unchanged record can keep this affix.
    private readonly int _builtID;
    private readonly int _builtLevel;
    private readonly int[] _builtAdd;
    private readonly int[] _builtUp;

    /// <summary>A new affix of that id and level with fresh rolls; a missing row gives an affix without effects.</summary>
    public AffixesClass(ItemRules rules, int id, int level)
    {
        _affExcelData = rules.Tables.GetRow<AllAffixes>(id);
        int count = _affExcelData?.AddConust.Length ?? 0;
        _affixeData = rules.AffixesManager.RollRecord(id, level, count, count);
        _magics = _affExcelData == null ? NoMagics : ComputeMagics(rules, _affExcelData, _affixeData);
        // A freshly rolled affix is never kept for a record: it matches none.
        (_builtID, _builtLevel, _builtAdd, _builtUp) = (-1, -1, [], []);
    }

    /// <summary>The affix of a saved record, which it keeps; a row the sheet lacks gives no effects.</summary>
    public AffixesClass(ItemRules rules, AffixeData data)
    {
        _affixeData = data;
        _affExcelData = rules.Tables.GetRow<AllAffixes>(data.ID);
        _magics = _affExcelData == null ? NoMagics : ComputeMagics(rules, _affExcelData, _affixeData);
        (_builtID, _builtLevel, _builtAdd, _builtUp) = Snapshot(data);
    }

    /// <summary>The affix's row, or null when the sheet lacks it.</summary>
    public AllAffixes? AffExcelData => _affExcelData;

    public AffixeData AffixeData => _affixeData;

    public int AffID => _affixeData.ID;

    public MagicClass[] Magics => _magics;

    /// <summary>
    /// Whether this affix was computed from exactly that record as it reads now: the same record, with the
    /// same id, level and rolls. A rebuild keeps such an affix instead of computing it again.
    /// </summary>
    internal bool IsBuiltFrom(AffixeData data) =>
        ReferenceEquals(data, _affixeData) && data.ID == _builtID && data.LV == _builtLevel
        && SameRolls(data.R_Add, _builtAdd) && SameRolls(data.R_Up, _builtUp);

    private static (int, int, int[], int[]) Snapshot(AffixeData data) =>
        (data.ID, data.LV, data.R_Add?.ToArray() ?? [], data.R_Up?.ToArray() ?? []);

    private static bool SameRolls(List<int>? now, int[] built)
    {
        int count = now?.Count ?? 0;
        if (count != built.Length)
        {
            return false;
        }

        for (int i = 0; i < count; i++)
        {
            if (now![i] != built[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// One effect per entry of the row that has a first-value roll. A level above 1 adds the growth columns;
    /// lists shorter than the effect list read their missing entries as zero, and an effect of an unknown
    /// kind is skipped.
    /// </summary>
    private static MagicClass[] ComputeMagics(ItemRules rules, AllAffixes row, AffixeData data)
    {
        int count = Math.Min(AffixesManager.EffectCount(row), data.R_Add?.Count ?? 0);
        if (count == 0)
        {
            return NoMagics;
        }

        var result = new MagicClass[count];
        int made = 0;
        int level = data.LV;
        for (int i = 0; i < count; i++)
        {
            var add = row.AddConust[i];
            if (!rules.AffixesManager.TryGetKind(row, add.LeiXing, out var kind))
            {
                continue;
            }

            var up = i < row.UpConust.Length ? row.UpConust[i] : null;
            var growth = i < row.LevelUp.Length ? row.LevelUp[i] : null;
            int rollAdd = data.R_Add![i];
            int rollUp = data.R_Up != null && i < data.R_Up.Count ? data.R_Up[i] : 0;
            float upMin = up?.min ?? 0f;
            float upMax = up?.max ?? 0f;
            int first = (int)(add.min + (add.max - add.min) * rollAdd * 0.01f + LevelBonus(growth?.aup ?? 0f, level));
            int second = (int)(upMin + (upMax - upMin) * rollUp * 0.01f + LevelBonus(growth?.cup ?? 0f, level));
            float duration = add.time + LevelBonus(growth?.tup ?? 0f, level);
            result[made++] = new MagicClass((ShengWuLei)row.SWLeiXing, kind, add.L01, add.L02, first, second, duration, row.Skill);
        }

        return made == count ? result : result[..made];
    }

    /// <summary>Growth per level above the first; a negative growth column adds nothing.</summary>
    private static float LevelBonus(float growth, int level) => growth > 0f && level >= 2 ? growth * (level - 1) : 0f;
}
