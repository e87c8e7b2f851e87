namespace Cindervale.Engine;

/// <summary>A routine yield that waits while <see cref="KeepWaiting"/> is true.</summary>
public abstract class CustomYieldInstruction
{
    /// <summary>Checked in each scheduler phase; the routine resumes in the first one where it is false.</summary>
    public abstract bool KeepWaiting { get; }
}
