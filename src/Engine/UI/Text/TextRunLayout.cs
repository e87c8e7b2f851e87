namespace Cindervale.Engine.UI;

/// <summary>
/// A stretch of one line in one colour, in the text's local units (y up): its left edge, the top of its line
/// box and its baseline. ColorIndex -1 is the text's own colour.
/// </summary>
internal readonly record struct TextRunLayout(string Text, int ColorIndex, float X, float Top, float Baseline, float Width);
