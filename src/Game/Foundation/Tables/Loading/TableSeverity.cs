namespace Cindervale.Game.Foundation;

/// <summary>
/// How bad a table message is: an error breaks a sheet (or fails the strict check); a warning is
/// reported and fails the check only when warnings count as errors; a note only informs.
/// </summary>
public enum TableSeverity
{
    Note,
    Warning,
    Error,
}
