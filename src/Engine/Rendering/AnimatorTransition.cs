namespace Cindervale.Engine.Rendering;

/// <summary>
/// A switch from one state (or any state) to another, taken instantly when all its conditions hold and, if
/// it has one, its exit time is reached. A trigger it tests is consumed when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>The source state, or null for a transition from any state.</summary>
    public string? From { get; }

    public string To { get; }

    /// <summary>The normalized time of the source state the transition waits for, if any.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>For an any-state transition: whether it may restart the state it leads to. Off by default.</summary>
    public bool CanTransitionToSelf { get; set; }

    internal IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public AnimatorTransition WhenTrigger(string trigger) => With(new AnimatorCondition(AnimatorConditionKind.Trigger, trigger));

    public AnimatorTransition WhenBool(string parameter, bool value) => With(new AnimatorCondition(AnimatorConditionKind.Bool, parameter, Flag: value));

    /// <summary>Holds while the float is greater than the threshold.</summary>
    public AnimatorTransition WhenFloatAbove(string parameter, float threshold) =>
        With(new AnimatorCondition(AnimatorConditionKind.FloatAbove, parameter, Threshold: threshold));

    /// <summary>Holds while the float is less than the threshold.</summary>
    public AnimatorTransition WhenFloatBelow(string parameter, float threshold) =>
        With(new AnimatorCondition(AnimatorConditionKind.FloatBelow, parameter, Threshold: threshold));

    public AnimatorTransition WhenIntEquals(string parameter, int value) =>
        With(new AnimatorCondition(AnimatorConditionKind.IntEquals, parameter, Value: value));

    /// <summary>Waits until the source state's normalized time reaches this (1 = the end of its first pass).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }

    private AnimatorTransition With(AnimatorCondition condition)
    {
        ArgumentException.ThrowIfNullOrEmpty(condition.Parameter);
        _conditions.Add(condition);
        return this;
    }
}
