namespace Cindervale.Game.Combat;

/// <summary>The hero's hit recovery (<c>jiangChi_Hit</c>, <see cref="JiangChiHitState"/>) with a punch sound played without position.</summary>
public partial class JiangChiHit_Player(Player player) : JiangChiHitState(player)
{
    // "Realistic Punch " 1 to 4, "_" 1 to 5.
    private static readonly string[,] s_punch = SoundTable("Music/Medieval Combat Sounds/Punch and Melee/Realistic Punch ", 1, 4, 1, 5);

    protected override void PlaySound() => SeSound(s_punch[Creature.VisualRandom.Range(1, 5) - 1, Creature.VisualRandom.Range(1, 6) - 1]);
}
