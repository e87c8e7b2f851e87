namespace Cindervale.Game.Rules;

/// <summary>The rich-text colour tags of item descriptions.</summary>
internal static class RichColors
{
    /// <summary>A value raised by the item's affixes or growth; sockets, expiry date, gift contents.</summary>
    public const string Blue = "<color=#4169e0>";

    /// <summary>A value that could be raised but is not.</summary>
    public const string White = "<color=#ffffff>";

    /// <summary>An unmet requirement, broken, expired, wrong class, missing set piece or bonus.</summary>
    public const string Red = "<color=#ff0000>";

    /// <summary>A worn set piece, a reached set bonus.</summary>
    public const string Green = "<color=#00ff0c>";

    public const string SetTitle = "<color=#ecce94>";

    public const string Female = "<color=#ff4f71>";

    public const string Male = "<color=#40bbff>";

    public const string End = "</color>";
}
