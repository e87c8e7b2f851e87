namespace Cindervale.Game.Combat;

/// <summary>The taunted companion (<c>beiChaoFeng</c>, <see cref="BeiChaoFengState"/>); leaving stops the path.</summary>
public sealed class BeiChaoFeng_TongBan(TongBan tongBan) : BeiChaoFengState(tongBan)
{
}
