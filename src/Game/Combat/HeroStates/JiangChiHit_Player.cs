using System.Globalization;

namespace Cindervale.Game.Combat;

/// <summary>The hero's hit recovery (<c>jiangChi_Hit</c>, <see cref="JiangChiHitState"/>) with a punch sound played without position.</summary>
public partial class JiangChiHit_Player(Player player) : JiangChiHitState(player)
{
    protected override void PlaySound() =>
        SeSound("Music/Medieval Combat Sounds/Punch and Melee/Realistic Punch " + Creature.VisualRandom.Range(1, 5).ToString(CultureInfo.InvariantCulture)
            + "_" + Creature.VisualRandom.Range(1, 6).ToString(CultureInfo.InvariantCulture));
}
