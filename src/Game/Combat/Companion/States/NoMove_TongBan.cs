namespace Cindervale.Game.Combat;

/// <summary>The frozen companion (<c>noMove</c>, <see cref="NoMoveState"/>); leaving stops the moving animation.</summary>
public sealed class NoMove_TongBan(TongBan tongBan) : NoMoveState(tongBan)
{
    public override void OnExit() => tongBan.SetMovingAnimation(false);
}
