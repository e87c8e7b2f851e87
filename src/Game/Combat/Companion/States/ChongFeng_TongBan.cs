namespace Cindervale.Game.Combat;

/// <summary>The companion charging (<c>chongFeng</c>, <see cref="ChongFengState"/>) with the moving animation.</summary>
public sealed class ChongFeng_TongBan(TongBan tongBan) : ChongFengState(tongBan)
{
    public override void OnEnter()
    {
        base.OnEnter();
        tongBan.SetMovingAnimation(true);
    }

    public override void OnExit()
    {
        base.OnExit();
        tongBan.SetMovingAnimation(false);
    }
}
