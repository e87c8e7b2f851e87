namespace Cindervale.Game.Combat;

/// <summary>
/// The pet walking to its loot target (<c>shiQu</c>): a target thrown away by the player is dropped at once. Each
/// step: follow the path; without a target, with the target gone, or at the path's end back to <c>idle</c>.
/// </summary>
public sealed class ShiQu_ChongWu(ChongWu chongWu) : ChongWuState(PlayerState.shiQu, chongWu)
{
    public override void OnEnter()
    {
        if (Pet.shiQuDuiXiang is not { } target || ChongWu.IsGone(target))
        {
            Switch(PlayerState.idle);
            return;
        }

        if (target.isDiuDiao)
        {
            Pet.RemoveDiaoLuoWu(target);
            Switch(PlayerState.idle);
            return;
        }

        Pet.AIXunLuStart(target.Transform);
        Pet.dongHua?.SetBool("IsMove", true);
    }

    public override void OnUpdate()
    {
        Pet.UpdatePathMove();
        if (Pet.shiQuDuiXiang is not { } target || ChongWu.IsGone(target) || Pet.reachedEndOfPath)
        {
            Switch(PlayerState.idle);
        }
    }

    public override void OnExit() => Pet.AIXunLuOver();
}
