using System.Globalization;

namespace Cindervale.Tools.Tables;

/// <summary>Number forms shared by import and export.</summary>
internal static class CellNumbers
{
    /// <summary>Above this a double no longer holds every integer, so such numbers travel as text.</summary>
    public const double ExactLimit = 9007199254740992d; // 2^53

    /// <summary>The shortest invariant text of a number: "1", not "1.0".</summary>
    public static string Shortest(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
