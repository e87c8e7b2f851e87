namespace Cindervale.Engine.Rendering;

/// <summary>One test of a transition: a parameter against a value.</summary>
internal readonly record struct AnimatorCondition(AnimatorConditionKind Kind, string Parameter, bool Flag = false, float Threshold = 0f, int Value = 0);
