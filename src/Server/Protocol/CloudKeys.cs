using System.Globalization;

namespace Cindervale.Server.Protocol;

/// <summary>The keys of an account's cloud records.</summary>
internal static class CloudKeys
{
    public const string GameDate = "GameDate";
    public const string PlayerPrefix = "PlayerDate_";

    /// <summary>"CangKuDate01" … "CangKuDate05".</summary>
    public static string Chest(int number) => "CangKuDate" + number.ToString("00", CultureInfo.InvariantCulture);

    public static string Player(int did) => PlayerPrefix + did.ToString(CultureInfo.InvariantCulture);

    /// <summary>The character id of a character record's key, or none for another key.</summary>
    public static int? DidOf(string key)
        => key.StartsWith(PlayerPrefix, StringComparison.Ordinal)
           && int.TryParse(key.AsSpan(PlayerPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int did)
            ? did
            : null;
}
