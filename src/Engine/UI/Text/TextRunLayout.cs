namespace Cindervale.Engine.UI;

/// <summary>
/// A stretch of one line in one colour, in the text's local units (y up): its left edge and the top of its line
/// box. ColorIndex -1 is the text's own colour.
/// </summary>
internal readonly record struct TextRunLayout(string Text, int ColorIndex, float X, float Top, float Width);
