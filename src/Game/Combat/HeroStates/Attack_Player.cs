namespace Cindervale.Game.Combat;

/// <summary>The hero attacking (<c>attack</c>, <see cref="FighterAttackState"/>); move input leaves for <c>run</c> at the end of the step.</summary>
public partial class Attack_Player(Player player) : FighterAttackState(player)
{
    protected override void Stepped()
    {
        if (Fighter.HasMoveInput)
        {
            Switch(PlayerState.run);
        }
    }
}
