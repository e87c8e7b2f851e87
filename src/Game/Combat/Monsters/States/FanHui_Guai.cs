namespace Cindervale.Game.Combat;

/// <summary>Returning home (<c>fanHui</c>): the lock is dropped and the monster walks home at double speed, healed and rid of its buffs; at the path's end back to <c>idle</c>.</summary>
public sealed class FanHui_Guai(GuaiWu guai) : GuaiWuState(PlayerState.fanHui, guai)
{
    public override void OnEnter()
    {
        Guai.SetSuoDingDuiXiang(null);
        Guai.FanHui();
    }

    public override void OnUpdate()
    {
        Guai.UpdatePathMove();
        if (Guai.reachedEndOfPath)
        {
            Switch(PlayerState.idle);
        }
    }

    public override void OnExit()
    {
        Guai.FanHuiOver();
        Guai.AIXunLuOver();
    }
}
