namespace Cindervale.Game.Rules;

/// <summary>
/// Reads affix kinds by their exact member name, as the sheets write them: case-sensitive, and digits
/// are refused ("4" is not a name), so a mistyped cell can never turn into some other kind.
/// </summary>
public static class AffixKinds
{
    private static readonly Dictionary<string, AffixesLeiXing> ByName = BuildNames();

    /// <summary>The kind of that exact member name, or false.</summary>
    public static bool TryParse(string? name, out AffixesLeiXing kind)
    {
        if (name != null && ByName.TryGetValue(name, out kind))
            return true;
        kind = default;
        return false;
    }

    /// <summary>
    /// The kind whose name is a prefix followed by a number ("AddSkillLevels_ID_" + skill id), or null when
    /// no member has that name; a caller then counts the total as 0.
    /// </summary>
    public static AffixesLeiXing? Compose(string prefix, int id) =>
        TryParse(prefix + id.ToString(System.Globalization.CultureInfo.InvariantCulture), out var kind) ? kind : null;

    private static Dictionary<string, AffixesLeiXing> BuildNames()
    {
        var names = new Dictionary<string, AffixesLeiXing>(StringComparer.Ordinal);
        foreach (var kind in Enum.GetValues<AffixesLeiXing>())
            names[kind.ToString()] = kind;
        return names;
    }
}
