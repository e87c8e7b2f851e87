namespace Cindervale.Game.Foundation;

/// <summary>How bad a table message is: an error breaks a sheet (or fails the strict check); a warning is reported.</summary>
public enum TableSeverity
{
    Warning,
    Error,
}
