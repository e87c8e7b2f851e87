namespace Cindervale.Game.Foundation;

/// <summary>What the save store found when it opened its file.</summary>
public enum SaveStartupProblem
{
    None,
    /// <summary>The store file was missing or unreadable and its backup was put back; at most the last write is lost.</summary>
    RestoredFromBackup,
    /// <summary>The store file (and its backup) could not be opened; they were kept under another name and the store started empty.</summary>
    SetAside,
    /// <summary>A damaged file could not be moved aside; nothing is written this run.</summary>
    ReadOnly,
    /// <summary>The file was written by a newer game; it is left untouched and nothing is written this run.</summary>
    NewerFormat,
}
