namespace Cindervale.Game.Rules;

/// <summary>
/// Prices, counts and points as the game keeps them: ints that are never below 0. They are worked out in
/// 64 bits (or floating point), then cut to 0 .. the largest int, so the products of an edited record's
/// huge or negative numbers never wrap into a negative price, count or cell number.
/// </summary>
internal static class Amounts
{
    public static int ToInt(long value) => value <= 0 ? 0 : value >= int.MaxValue ? int.MaxValue : (int)value;

    /// <summary>Truncated toward zero first; a value that is not a number gives 0.</summary>
    public static int ToInt(double value) => value > 0 ? value >= int.MaxValue ? int.MaxValue : (int)value : 0;
}
