namespace Cindervale.Engine.UI;

/// <summary>What a text does with lines longer than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Lines break to fit the width.</summary>
    Wrap,

    /// <summary>Lines run past the rectangle; only line feeds break.</summary>
    Overflow,
}
