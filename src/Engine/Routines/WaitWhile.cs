namespace Cindervale.Engine;

/// <summary>Yielded by a routine: resumes in the first scheduler phase where the condition stops holding.</summary>
public sealed class WaitWhile : CustomYieldInstruction
{
    private readonly Func<bool> _condition;

    public WaitWhile(Func<bool> condition) => _condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public override bool KeepWaiting => _condition();
}
