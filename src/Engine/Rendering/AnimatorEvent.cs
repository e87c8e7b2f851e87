namespace Cindervale.Engine.Rendering;

/// <summary>
/// A method called by name when a state's time crosses <see cref="Time"/>, with no argument or one string,
/// int or float (<see cref="Argument"/> is then of that type).
/// </summary>
internal sealed record AnimatorEvent(string State, float Time, string Method, object? Argument)
{
    /// <summary>The parameter list a receiving method must have.</summary>
    public Type[] Signature { get; } = Argument is null ? Type.EmptyTypes : [Argument.GetType()];
}
