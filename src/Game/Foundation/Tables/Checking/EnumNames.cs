using System.Reflection;

namespace Cindervale.Game.Foundation;

/// <summary>
/// The enumerations whose member names stand in table cells, found by their name in the game
/// assembly. The check resolves cells against them once they are defined; until then their names
/// cannot be checked and the check says so.
/// </summary>
public static class EnumNames
{
    public const string AffixKinds = "AffixesLeiXing";
    public const string SkillEffects = "JiNengXiaoGuo";
    public const string Buffs = "BuffEnum";
    public const string DamageTypes = "DamageEnum";

    /// <summary>The up-kinds of an affix effect (L01), fixed by the sheet format.</summary>
    public static readonly string[] AffixUpKinds = ["Add", "Take", "Rem", "Rtake"];

    /// <summary>The structures of an affix effect (L02), fixed by the sheet format.</summary>
    public static readonly string[] AffixStructures = ["AB", "LV", "AC", "SP"];

    /// <summary>The game enumeration of that name, or null while it is not defined.</summary>
    public static Type? Find(string name) =>
        typeof(EnumNames).Assembly.GetTypes().FirstOrDefault(t => t.IsEnum && t.Name == name && t.Namespace?.StartsWith("Cindervale.Game", StringComparison.Ordinal) == true);

    /// <summary>
    /// Whether a cell names a member exactly: case-sensitive, and never a number ("4" is no name).
    /// </summary>
    public static bool IsMember(Type enumType, string name) =>
        name.Length > 0 && !char.IsDigit(name[0]) && name[0] != '-' && Enum.GetNames(enumType).Contains(name, StringComparer.Ordinal);
}
