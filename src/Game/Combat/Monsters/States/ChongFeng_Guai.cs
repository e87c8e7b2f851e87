namespace Cindervale.Game.Combat;

/// <summary>A charging monster (<c>chongFeng</c>, <see cref="ChongFengState"/>).</summary>
public sealed class ChongFeng_Guai(GuaiWu guai) : ChongFengState(guai)
{
}
