namespace Cindervale.Game.Combat;

/// <summary>
/// Taunted (<c>beiChaoFeng</c>): the monster walks to its taunter and attacks it once it is the attack target
/// in sight; without a taunter back to <c>idle</c>. Leaving forgets the taunter and stops the path, so a
/// monster standing afterwards is no longer counted as moving.
/// </summary>
public sealed class BeiChaoFeng_Guai(GuaiWu guai) : GuaiWuState(PlayerState.beiChaoFeng, guai)
{
    public override void OnEnter()
    {
        if (Guai.ChaoFengDuiXiang is { } taunter)
        {
            Guai.AIXunLuStart(taunter.Transform);
        }
        else
        {
            Switch(PlayerState.idle);
        }
    }

    public override void OnUpdate()
    {
        Guai.UpdatePathMove();
        if (Guai.ChaoFengDuiXiang is not { } taunter)
        {
            Switch(PlayerState.idle);
            return;
        }

        if (Guai.GongJiObject == taunter && Sees(taunter))
        {
            Switch(PlayerState.attack);
        }
    }

    public override void OnExit()
    {
        Guai.ChaoFengDuiXiang = null;
        Guai.AIXunLuOver();
    }
}
