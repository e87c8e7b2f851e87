using System.Text.RegularExpressions;

namespace Cindervale.Server.Protocol;

/// <summary>
/// The whitelists every field is matched against. Anchored with \A and \z, never $, so a trailing
/// newline never passes.
/// </summary>
internal static partial class Patterns
{
    public const int OwnAccountMaxLength = 35;
    public const int TrailingTextMaxCodePoints = 32;
    public const int XinXiMaxBytes = 4096;

    [GeneratedRegex(@"\A[a-zA-Z0-9_]+@[a-zA-Z0-9]+(\.[a-zA-Z0-9]+)*\.(com|cn|net)\z")]
    public static partial Regex OwnAccount();

    [GeneratedRegex(@"\A[A-Za-z0-9@_.-]{1,64}\z")]
    public static partial Regex ExternalAccount();

    [GeneratedRegex(@"\A[a-zA-Z0-9]{1,64}\z")]
    public static partial Regex Password();

    [GeneratedRegex(@"\A[0-9]{6}\z")]
    public static partial Regex Code();

    [GeneratedRegex(@"\A[\u4E00-\u9FA5A-Za-z0-9]{1,8}\z")]
    public static partial Regex Name();

    [GeneratedRegex(@"\A[0-9]{1,9}\z")]
    public static partial Regex Did();

    [GeneratedRegex(@"\A(CangKuDate0[1-5]|PlayerDate_[0-9]{1,9})\z")]
    public static partial Regex CloudKey();

    [GeneratedRegex(@"\A[0-9]{1,18}\z")]
    public static partial Regex BoardId();

    [GeneratedRegex(@"\A-?[0-9]{1,19}\z")]
    public static partial Regex Score();

    /// <summary>The board kinds, by the names the client sends.</summary>
    public static readonly IReadOnlySet<string> BoardKinds = new HashSet<string>(StringComparer.Ordinal)
    {
        "JiShaBoss", "SaiMa", "DiaoYu", "Level", "JinBi", "Guang", "ZhanLi", "KangXing", "BaoShi", "FuWen", "GuangGao",
    };

    /// <summary>An own (e-mail) account: ASCII letters lower-cased first, then the e-mail rule and its length.</summary>
    public static string? OwnAccountOf(string? text)
    {
        if (text is null || text.Length > OwnAccountMaxLength)
        {
            return null;
        }

        string lower = LowerAscii(text);
        return OwnAccount().IsMatch(lower) ? lower : null;
    }

    /// <summary>A name's key: ASCII letters lower-cased, so "Hero" and "hero" are one name.</summary>
    public static string NameKey(string name) => LowerAscii(name);

    private static string LowerAscii(string text) => string.Create(text.Length, text, static (span, source) =>
    {
        for (int i = 0; i < source.Length; i++)
        {
            char c = source[i];
            span[i] = c is >= 'A' and <= 'Z' ? (char)(c + 32) : c;
        }
    });
}
