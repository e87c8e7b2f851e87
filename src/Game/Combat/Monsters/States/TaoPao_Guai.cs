namespace Cindervale.Game.Combat;

/// <summary>A monster fleeing while the flee buff lasts (<c>taoPao</c>, <see cref="TaoPaoState"/>).</summary>
public sealed class TaoPao_Guai(GuaiWu guai) : TaoPaoState(guai)
{
}
