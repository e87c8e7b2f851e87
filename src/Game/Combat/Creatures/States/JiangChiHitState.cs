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

    // The blunt sounds "Blunt Weapon " 4 or 5, "_" 1 to 5, made once: a blow taken builds no text.
    private static readonly string[,] s_blunt = SoundTable("Music/Medieval Combat Sounds/Weapons/Blunt Weapon ", 4, 5, 1, 5);

    /// <summary>The sound of the blow taken.</summary>
    protected virtual void PlaySound() => Sound(s_blunt[Creature.VisualRandom.Range(4, 6) - 4, Creature.VisualRandom.Range(1, 6) - 1]);

    /// <summary>The sound paths prefix + a + "_" + b for a and b in their inclusive ranges, indexed from 0.</summary>
    protected static string[,] SoundTable(string prefix, int firstMin, int firstMax, int secondMin, int secondMax)
    {
        var table = new string[firstMax - firstMin + 1, secondMax - secondMin + 1];
        for (int a = firstMin; a <= firstMax; a++)
        {
            for (int b = secondMin; b <= secondMax; b++)
            {
                table[a - firstMin, b - secondMin] = prefix + a.ToString(CultureInfo.InvariantCulture) + "_" + b.ToString(CultureInfo.InvariantCulture);
            }
        }

        return table;
    }
}
