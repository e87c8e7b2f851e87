namespace Cindervale.Engine.UI;

/// <summary>What an input field holds.</summary>
public enum ContentType
{
    /// <summary>Any text, shown as typed.</summary>
    Standard,

    /// <summary>Shown as one '*' per character; copy and cut are refused.</summary>
    Password,
}
