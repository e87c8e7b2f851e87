namespace Cindervale.Game.Combat;

/// <summary>A frozen monster (<c>noMove</c>, <see cref="NoMoveState"/>).</summary>
public sealed class NoMove_Guai(GuaiWu guai) : NoMoveState(guai)
{
}
