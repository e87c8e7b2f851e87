namespace Cindervale.Game.Combat;

/// <summary>
/// The pet waiting (<c>idle</c>): a target found gone is dropped and the pet stands. Each step: a target while
/// hatched to <c>shiQu</c>; otherwise farther than 120 from the hero to <c>genSui</c>.
/// </summary>
public sealed class Idle_ChongWu(ChongWu chongWu) : ChongWuState(PlayerState.idle, chongWu)
{
    public override void OnEnter()
    {
        Pet.JianCe();
        Pet.dongHua?.SetBool("IsMove", false);
    }

    public override void OnUpdate()
    {
        if (Pet.shiQuDuiXiang is not null && Pet.chongWuItem is { IsFuHua: true })
        {
            Switch(PlayerState.shiQu);
        }
        else if (DistanceToOwner() > 120f)
        {
            Switch(PlayerState.genSui);
        }
    }
}
