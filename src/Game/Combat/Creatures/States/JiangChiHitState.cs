using System.Globalization;

namespace Cindervale.Game.Combat;

/// <summary>
/// The hit recovery (<c>jiangChi_Hit</c>) of every creature: the flee buff ends, a sound plays and the sprite
/// shakes for the creature's hit recovery. A monster and the companion play a blunt sound on their object; the
/// hero plays its own (<see cref="PlaySound"/>).
/// </summary>
public abstract class JiangChiHitState(ShengWuClass creature) : JiangChiState(PlayerState.jiangChi_Hit, creature)
{
    public override void OnEnter()
    {
        StopFleeing();
        Begin(Creature.JiangChiTimeMax_Hit);
        PlaySound();
        Creature.SpriteShanBai(duration);
    }

    /// <summary>The sound of the blow taken.</summary>
    protected virtual void PlaySound() =>
        Sound("Music/Medieval Combat Sounds/Weapons/Blunt Weapon " + Creature.VisualRandom.Range(4, 6).ToString(CultureInfo.InvariantCulture)
            + "_" + Creature.VisualRandom.Range(1, 6).ToString(CultureInfo.InvariantCulture));
}
