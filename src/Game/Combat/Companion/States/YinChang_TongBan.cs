namespace Cindervale.Game.Combat;

/// <summary>The companion casting (<c>yinChang</c>, <see cref="YinChangState"/>): abandoned out of combat; the cast pays its mana.</summary>
public sealed class YinChang_TongBan(TongBan tongBan) : YinChangState(tongBan)
{
}
