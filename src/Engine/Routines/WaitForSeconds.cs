namespace Cindervale.Engine;

/// <summary>Yielded by a routine: resumes in the first scheduler phase whose scaled time reached start + seconds.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
