namespace Cindervale.Engine;

/// <summary>What a routine is waiting for.</summary>
internal enum RoutineWait
{
    /// <summary>Running, or ready to resume at the next scheduler phase.</summary>
    Ready,
    NextFrame,
    ScaledTime,
    UnscaledTime,
    FixedUpdate,
    Custom,
    Routine,
}
