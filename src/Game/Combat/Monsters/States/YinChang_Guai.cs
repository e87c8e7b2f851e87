namespace Cindervale.Game.Combat;

/// <summary>A monster casting its current skill (<c>yinChang</c>, <see cref="YinChangState"/>).</summary>
public sealed class YinChang_Guai(GuaiWu guai) : YinChangState(guai)
{
}
