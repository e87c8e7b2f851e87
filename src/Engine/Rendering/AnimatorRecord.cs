namespace Cindervale.Engine.Rendering;

/// <summary>
/// One animator call or state entry: the frame and scaled time, the object, the operation, the parameter
/// (or state, or method) and the value written as invariant text (null when there is none).
/// </summary>
public readonly record struct AnimatorRecord(int Frame, float Time, long ObjectId, string ObjectName, AnimatorOperation Operation, string Parameter, string? Value)
{
    public override string ToString() =>
        Value is null ? $"{Frame} {ObjectName} {Operation} {Parameter}" : $"{Frame} {ObjectName} {Operation} {Parameter}={Value}";
}
