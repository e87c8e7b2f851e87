using System.Globalization;

namespace Cindervale.Game.Combat;

/// <summary>The hit recovery (<c>jiangChi_Hit</c>): the flee buff ends, a blunt sound plays and the sprite shakes for the monster's hit recovery.</summary>
public sealed class JiangChiHit_Guai(GuaiWu guai) : JiangChiState(PlayerState.jiangChi_Hit, guai)
{
    public override void OnEnter()
    {
        StopFleeing();
        Begin(Creature.JiangChiTimeMax_Hit);
        Sound("Music/Medieval Combat Sounds/Weapons/Blunt Weapon " + Creature.VisualRandom.Range(4, 6).ToString(CultureInfo.InvariantCulture)
            + "_" + Creature.VisualRandom.Range(1, 6).ToString(CultureInfo.InvariantCulture));
        Creature.SpriteShanBai(duration);
    }
}
