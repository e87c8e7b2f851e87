namespace Cindervale.Engine.Platform;

/// <summary>Preferences held in memory only: the headless default.</summary>
public sealed class MemoryPrefs : PrefsStore
{
    /// <summary>How many saves found changes to write.</summary>
    public int SaveCount { get; private set; }

    public override void Save()
    {
        if (!HasUnsavedChanges)
        {
            return;
        }

        HasUnsavedChanges = false;
        SaveCount++;
    }
}
