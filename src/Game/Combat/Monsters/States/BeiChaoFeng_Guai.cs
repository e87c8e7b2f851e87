namespace Cindervale.Game.Combat;

/// <summary>A taunted monster (<c>beiChaoFeng</c>, <see cref="BeiChaoFengState"/>).</summary>
public sealed class BeiChaoFeng_Guai(GuaiWu guai) : BeiChaoFengState(guai)
{
}
