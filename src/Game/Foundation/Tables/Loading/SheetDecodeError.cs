namespace Cindervale.Game.Foundation;

/// <summary>Where a sheet file stops decoding: its file line, the index of the cell on that line (0 for the first) and what is wrong.</summary>
internal sealed record SheetDecodeError(int Line, int Cell, string Text);
