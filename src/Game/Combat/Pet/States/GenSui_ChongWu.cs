namespace Cindervale.Game.Combat;

/// <summary>
/// The pet following the hero (<c>genSui</c>). Each step: follow the path; a target while the hero's bag has
/// room to <c>shiQu</c>; within 30 of the hero to <c>idle</c>.
/// </summary>
public sealed class GenSui_ChongWu(ChongWu chongWu) : ChongWuState(PlayerState.genSui, chongWu)
{
    public override void OnEnter()
    {
        if (Pet.genSuiDuiXiang is not { } owner)
        {
            Switch(PlayerState.idle);
            return;
        }

        Pet.AIXunLuStart(owner);
        Pet.dongHua?.SetBool("IsMove", true);
    }

    public override void OnUpdate()
    {
        Pet.UpdatePathMove();
        if (Pet.shiQuDuiXiang is not null && GameContext.Find(Pet.World)?.Player.IsMan == false)
        {
            Switch(PlayerState.shiQu);
        }

        if (DistanceToOwner() <= 30f)
        {
            Switch(PlayerState.idle);
        }
    }

    public override void OnExit() => Pet.AIXunLuOver();
}
