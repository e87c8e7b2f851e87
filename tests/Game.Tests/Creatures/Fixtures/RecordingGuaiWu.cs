using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Creatures.Fixtures;

/// <summary>
/// A monster that records its blows ("hit") and what it asks of the skill-casting slots: "ask 301" for a cast
/// request, "cast 301" for a performed skill. <see cref="AcceptsCasts"/> makes a request behave as the casting rules will (the
/// skill becomes the current one and the monster enters its cast state); otherwise every request is refused.
/// </summary>
public sealed class RecordingGuaiWu : GuaiWu
{
    public List<string> Calls { get; } = [];

    public bool AcceptsCasts { get; set; }

    /// <summary>The current state's id, or none.</summary>
    public PlayerState? State => fsmManager.DangQianState?.StateID;

    public override bool IsKeShiFang(JiNengClass? skill, bool flag)
    {
        Calls.Add($"ask {skill?.JiNengID}");
        if (!AcceptsCasts || skill is null)
        {
            return false;
        }

        dangQianShiFangJiNeng = skill;
        fsmManager.ChangeState(PlayerState.yinChang);
        return true;
    }

    /// <summary>The state object under the id.</summary>
    public T StateOf<T>(PlayerState id)
        where T : FSMState => (T)fsmManager.StateDic[id];

    public override void Hit()
    {
        Calls.Add("hit");
        base.Hit();
    }

    public override bool ShiFangJiNeng(JiNengClass? skill)
    {
        Calls.Add($"cast {skill?.JiNengID}");
        return true;
    }
}
