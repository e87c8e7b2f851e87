namespace Cindervale.Engine;

/// <summary>Yielded by a routine: as <see cref="WaitForSeconds"/> on unscaled time, so it runs at time scale 0.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
