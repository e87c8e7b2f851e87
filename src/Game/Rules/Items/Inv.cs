using System.Globalization;

namespace Cindervale.Game.Rules;

/// <summary>Numbers written into texts, always in the invariant culture.</summary>
internal static class Inv
{
    public static string S(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string S(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The shortest general form: 60 gives "60", 1.5 gives "1.5".</summary>
    public static string S(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string S(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
