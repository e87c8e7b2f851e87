namespace Cindervale.Game.Combat;

/// <summary>
/// Following the leader (<c>genSui</c>). Each step: follow the path; an attack target to <c>attack</c>, else
/// one to chase to <c>zhuiJi</c>; in every case within 50 of the leader back to <c>idle</c> (and without a
/// leader too).
/// </summary>
public sealed class GenSui_GuaiWu(GuaiWu guai) : GuaiWuState(PlayerState.genSui, guai)
{
    public override void OnEnter()
    {
        if (Guai.genSuiDuiXiang is { } leader)
        {
            Guai.AIXunLuStart(leader.Transform);
        }
        else
        {
            Switch(PlayerState.idle);
        }
    }

    public override void OnUpdate()
    {
        Guai.UpdatePathMove();
        if (Guai.GongJiObject is not null)
        {
            Switch(PlayerState.attack);
        }
        else if (WantsChase())
        {
            Switch(PlayerState.zhuiJi);
        }

        if (Guai.genSuiDuiXiang is not { } leader || DistanceTo(leader.Transform.Position) <= 50f)
        {
            Switch(PlayerState.idle);
        }
    }

    public override void OnExit() => Guai.AIXunLuOver();
}
