namespace Cindervale.Game.Rules;

/// <summary>
/// Reads affix kinds by their exact member name, as the sheets write them: case-sensitive, and digits
/// are refused ("4" is not a name), so a mistyped cell can never turn into some other kind.
/// </summary>
public static class AffixKinds
{
    /// <summary>The kind of that exact member name, or false.</summary>
    public static bool TryParse(string? name, out AffixesLeiXing kind) => CellEnum<AffixesLeiXing>.TryParse(name, out kind);

    /// <summary>
    /// The kind whose name is a prefix followed by a number ("AddSkillLevels_ID_" + skill id), or null when
    /// no member has that name; a caller then counts the total as 0.
    /// </summary>
    public static AffixesLeiXing? Compose(string prefix, int id) =>
        TryParse(prefix + NumberText.Of(id), out var kind) ? kind : null;
}
