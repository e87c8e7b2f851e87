/*
 * Compares the effect, buff and damage names in affix and skill rows with the names the game
 * knows, and reports each mismatch as an error. Check resolves the enumerations first, then walks
 * both tables; Name tests a cell against an enumeration and Fixed against a constant list. A type
 * that Resolve could not find travels on as null, which switches off just the tests that depend on
 * it.
 */
namespace Cindervale.Game.Foundation;

/// <summary>
/// Cells that name enumeration members must name real ones; a consumer would skip the effect,
/// so the check fails instead. Element 0 may be empty when it marks an empty list.
/// </summary>
internal static class EnumCells
{
    /// <summary>
    /// Resolving before the row loops means a missing enumeration is noted once, not once per row.
    /// </summary>
    public static void Check(TableRuntime tables, TableReport report)
    {
        var affixes = SheetRef.Of<Affixes_AllAffixes_Sheet>(report);
        var skills = SheetRef.Of<JiNengData_JiNeng_Sheet>(report);
        var affixKinds = Resolve(EnumNames.AffixKinds, affixes);
        var effects = Resolve(EnumNames.SkillEffects, skills);
        var buffs = Resolve(EnumNames.Buffs, skills);
        var damage = Resolve(EnumNames.DamageTypes, skills);

        foreach (var row in tables.GetRows<AllAffixes>())
        {
            for (var i = 0; i < row.AddConust.Length; i++)
            {
                var c = row.AddConust[i];
                // Only index 0 may be empty. An empty name at index 1 or later goes on to the test
                // and fails it. Skipping the entry also skips its L01 and L02.
                if (i == 0 && c.LeiXing.Length == 0)
                {
                    continue;
                }
                Name(affixes, row.ID, "AddConust.LeiXing", c.LeiXing, affixKinds);
                // These two columns are checked even while the enumerations are undefined, because
                // their allowed names are constants.
                Fixed(affixes, row.ID, "AddConust.L01", c.L01, EnumNames.AffixUpKinds);
                Fixed(affixes, row.ID, "AddConust.L02", c.L02, EnumNames.AffixStructures);
            }
        }
        foreach (var row in tables.GetRows<JiNeng>())
        {
            for (var i = 0; i < row.XiaoGuos.Length; i++)
            {
                // The same rule as for affixes, written the other way round: test everything
                // except an empty first element.
                if (i > 0 || row.XiaoGuos[i].LeiXing.Length > 0)
                {
                    Name(skills, row.ID, "XiaoGuos.LeiXing", row.XiaoGuos[i].LeiXing, effects);
                }
            }
            for (var i = 0; i < row.JiNengUpConust.Length; i++)
            {
                if (i > 0 || row.JiNengUpConust[i].LeiXing.Length > 0)
                {
                    Name(skills, row.ID, "JiNengUpConust.LeiXing", row.JiNengUpConust[i].LeiXing, effects);
                }
            }
            Buffs(skills, row.ID, "AddBuffs_My", row.AddBuffs_My, buffs, damage);
            Buffs(skills, row.ID, "AddBuffs_You", row.AddBuffs_You, buffs, damage);
        }
    }

    /// <summary>
    /// Every entry that is not an empty first element needs both a buff name and a damage name; an
    /// empty damageLei is an error once that enumeration exists.
    /// </summary>
    private static void Buffs(SheetRef sheet, int id, string column, BuffCell[] list, Type? buffs, Type? damage)
    {
        for (var i = 0; i < list.Length; i++)
        {
            if (i == 0 && list[i].Lei.Length == 0)
            {
                continue;
            }
            Name(sheet, id, column + ".Lei", list[i].Lei, buffs);
            Name(sheet, id, column + ".damageLei", list[i].damageLei, damage);
        }
    }

    private static Type? Resolve(string name, SheetRef sheet)
    {
        var type = EnumNames.Find(name);
        if (type == null)
        {
            sheet.Note($"the enumeration {name} is not defined in the game yet, so its names are not checked");
        }
        return type;
    }

    /// <summary>
    /// A null type means Resolve has already left a note, so the cell passes silently.
    /// </summary>
    private static void Name(SheetRef sheet, int id, string column, string name, Type? enumType)
    {
        if (enumType != null && !EnumNames.IsMember(enumType, name))
        {
            sheet.Error(id, column, $"\"{name}\" is not a member of {enumType.Name}");
        }
    }

    /// <summary>
    /// The match is exact: "add" or an empty cell fails where "Add" is allowed.
    /// </summary>
    private static void Fixed(SheetRef sheet, int id, string column, string name, string[] allowed)
    {
        if (!allowed.Contains(name, StringComparer.Ordinal))
        {
            sheet.Error(id, column, $"\"{name}\" is not one of {string.Join(", ", allowed)}");
        }
    }
}
