namespace Cindervale.Game.Rules;

/// <summary>
/// Reads an enumeration member from a table cell by its exact name: case-sensitive, and digits are no
/// name ("4" is refused), so a mistyped cell never turns into some other member. Members that share a
/// value are each found by their own name.
/// </summary>
public static class CellEnum<TEnum> where TEnum : struct, Enum
{
    private static readonly Dictionary<string, TEnum> ByName = Enum.GetNames<TEnum>()
        .ToDictionary(name => name, Enum.Parse<TEnum>, StringComparer.Ordinal);

    /// <summary>The member of that exact name, or false.</summary>
    public static bool TryParse(string? name, out TEnum value)
    {
        if (name != null && ByName.TryGetValue(name, out value))
        {
            return true;
        }
        value = default;
        return false;
    }
}
