using System.Globalization;

namespace Cindervale.Game.Foundation;

/// <summary>Numbers as the game writes them into texts and log lines: always in the invariant culture.</summary>
internal static class NumberText
{
    public static string Of(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The shortest general form: 60 gives "60", 1.5 gives "1.5".</summary>
    public static string Of(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
