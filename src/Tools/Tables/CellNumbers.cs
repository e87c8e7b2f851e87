using System.Globalization;

namespace Cindervale.Tools.Tables;

/// <summary>Number forms shared by import and export.</summary>
internal static class CellNumbers
{
    /// <summary>Above this a double no longer holds every integer, so such numbers travel as text.</summary>
    public const double ExactLimit = 9007199254740992d; // 2^53

    /// <summary>
    /// The significant digits a spreadsheet program keeps of a number; one with more digits (a 16-digit
    /// id) would come back changed, so it travels as text.
    /// </summary>
    public const int SpreadsheetDigits = 15;

    /// <summary>The shortest invariant text of a number: "1", not "1.0".</summary>
    public static string Shortest(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    /// <summary>The significant digits of a number's text, e.g. 2 for "-0.00120", 3 for "1.23E+20", 1 for "100".</summary>
    public static int SignificantDigits(string text)
    {
        var exponent = text.IndexOfAny(['e', 'E']);
        var mantissa = exponent >= 0 ? text[..exponent] : text;
        return string.Concat(mantissa.Where(char.IsAsciiDigit)).Trim('0').Length;
    }
}
