namespace Cindervale.Game.Combat;

/// <summary>The companion attacking (<c>attack</c>, <see cref="FighterAttackState"/>); its skill AI rolls against its skill frequency on entry.</summary>
public sealed class Attack_TongBan(TongBan tongBan) : FighterAttackState(tongBan)
{
}
