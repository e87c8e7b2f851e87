namespace Cindervale.Game.Foundation;

/// <summary>A sheet that failed to load and is therefore absent, with the errors that broke it.</summary>
public sealed record BrokenSheet(string Workbook, string Sheet, IReadOnlyList<TableMessage> Errors);
