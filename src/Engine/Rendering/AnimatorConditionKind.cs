namespace Cindervale.Engine.Rendering;

/// <summary>What a transition condition tests.</summary>
internal enum AnimatorConditionKind
{
    Trigger,
    Bool,
    FloatAbove,
    FloatBelow,
    IntEquals,
}
