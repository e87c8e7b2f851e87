namespace Cindervale.Engine;

/// <summary>Yielded by a routine: resumes inside the next fixed step, after its physics.</summary>
public sealed class WaitForFixedUpdate
{
}
