namespace Cindervale.Engine.UI;

/// <summary>One laid-out line: characters [Start, End) are drawn (trailing spaces dropped); Next starts the next line.</summary>
internal readonly record struct TextLine(int Start, int End, int Next, float Width);
