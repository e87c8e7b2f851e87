namespace Cindervale.Game.Combat;

/// <summary>The companion fleeing (<c>taoPao</c>, <see cref="TaoPaoState"/>) with the moving animation.</summary>
public sealed class TaoPao_TongBan(TongBan tongBan) : TaoPaoState(tongBan)
{
    public override void OnEnter()
    {
        base.OnEnter();
        tongBan.SetMovingAnimation(true);
    }

    public override void OnExit() => tongBan.SetMovingAnimation(false);
}
