using System.Globalization;

namespace Cindervale.Game.Online;

/// <summary>
/// An app version as whole numbers compared part by part (1.2.10 is above 1.2.9, 2.0.0 above 1.10.0).
/// Only the numbers before a "-" or "+" count, so "0.1.0+3f2a" reads as 0.1.0. A missing part reads as 0
/// (1.2 equals 1.2.0). The version check, the announcements' lowest versions and the server that answers
/// the game's own version all read versions through this one type.
/// </summary>
public readonly struct GameVersion : IComparable<GameVersion>, IEquatable<GameVersion>
{
    /// <summary>The most parts a version may have.</summary>
    public const int MaxParts = 4;

    private const int MaxDigits = 9;

    private readonly int[]? _parts;

    private GameVersion(int[] parts) => _parts = parts;

    /// <summary>The numbers of the version, in order.</summary>
    public IReadOnlyList<int> Parts => _parts ?? [];

    /// <summary>
    /// Reads "1.2.10", "0.1.0+commit" or "1.0.0-beta": one to four numbers of one to nine digits joined by
    /// ".", before an optional "-" or "+" suffix. Anything else (an empty part, a sign, a space) is no version.
    /// </summary>
    public static bool TryParse(string? text, out GameVersion version)
    {
        version = default;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        int end = text.AsSpan().IndexOfAny('-', '+');
        ReadOnlySpan<char> core = end < 0 ? text : text.AsSpan(0, end);
        var parts = new int[MaxParts];
        int count = 0;
        foreach (Range range in core.Split('.'))
        {
            ReadOnlySpan<char> part = core[range];
            if (count == MaxParts || part.Length is 0 or > MaxDigits || !IsDigits(part))
            {
                return false;
            }

            parts[count++] = int.Parse(part, NumberStyles.None, CultureInfo.InvariantCulture);
        }

        version = new GameVersion(parts[..count]);
        return true;
    }

    /// <summary>True when <paramref name="app"/> is at least <paramref name="minimum"/>; false when either is no version.</summary>
    public static bool IsAtLeast(string? app, string? minimum) =>
        TryParse(app, out GameVersion a) && TryParse(minimum, out GameVersion m) && a.CompareTo(m) >= 0;

    /// <summary>The version's numbers without its suffix ("0.1.0+3f2a" gives "0.1.0"); none when it is no version.</summary>
    public static string? Plain(string? text) => TryParse(text, out GameVersion version) ? version.ToString() : null;

    public int CompareTo(GameVersion other)
    {
        int length = Math.Max(Parts.Count, other.Parts.Count);
        for (int i = 0; i < length; i++)
        {
            int a = i < Parts.Count ? Parts[i] : 0;
            int b = i < other.Parts.Count ? other.Parts[i] : 0;
            if (a != b)
            {
                return a < b ? -1 : 1;
            }
        }

        return 0;
    }

    public bool Equals(GameVersion other) => CompareTo(other) == 0;

    public override bool Equals(object? obj) => obj is GameVersion other && Equals(other);

    public override int GetHashCode()
    {
        // Trailing zeros do not change a version, so they do not change its hash either.
        var hash = new HashCode();
        int last = Parts.Count - 1;
        while (last >= 0 && Parts[last] == 0)
        {
            last--;
        }

        for (int i = 0; i <= last; i++)
        {
            hash.Add(Parts[i]);
        }

        return hash.ToHashCode();
    }

    public override string ToString() => string.Join('.', Parts.Select(p => p.ToString(CultureInfo.InvariantCulture)));

    public static bool operator ==(GameVersion left, GameVersion right) => left.Equals(right);

    public static bool operator !=(GameVersion left, GameVersion right) => !left.Equals(right);

    public static bool operator <(GameVersion left, GameVersion right) => left.CompareTo(right) < 0;

    public static bool operator >(GameVersion left, GameVersion right) => left.CompareTo(right) > 0;

    public static bool operator <=(GameVersion left, GameVersion right) => left.CompareTo(right) <= 0;

    public static bool operator >=(GameVersion left, GameVersion right) => left.CompareTo(right) >= 0;

    private static bool IsDigits(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }

        return true;
    }
}
