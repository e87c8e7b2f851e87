/*
 * Fills the skill table with the lightning cases. Each case takes one cast, builds its damage
 * through the shared element formula where it deals any, and hands it to a launcher of the fire,
 * shout or melee skills or of the map. The effect kinds listed after a case are the ones it reads,
 * so a new read through Min or Max needs its kind added there.
 */
using Cindervale.Engine.Mathematics;
using static Cindervale.Game.Rules.JiNengXiaoGuo;

namespace Cindervale.Game.Combat;

/// <summary>The lightning spells (the lightning formula, kind 303) and the storm. None needs a target.</summary>
public static class LightningSkills
{
    public const string LightningSound01 = "Music/Magic Spells Sound Effects/Element Scholls/Lightning/Lightning Spell 01";
    public const string LightningSound03 = "Music/Magic Spells Sound Effects/Element Scholls/Lightning/Lightning Spell 03";
    public const string LightningSound08 = "Music/Magic Spells Sound Effects/Element Scholls/Lightning/Lightning Spell 08";
    public const string LightningSound11 = "Music/Magic Spells Sound Effects/Element Scholls/Lightning/Lightning Spell 11";
    public const string CastSound14 = "Music/Magic Spells Sound Effects/General Spell/Cast 14";
    public const string ThunderSound = "Music/Medieval Combat Sounds/Magic/Magic Element Thunder 03";

    /// <summary>The orbs of 501 beyond the first turn by a draw of this many degrees, times 1, 1, 2, 2, ...</summary>
    public const float SpreadMin = 5f;
    public const float SpreadMax = 20f;

    public static void Register(JiNengBiao.Builder table)
    {
        table.Add(501, Orbs, AddLightingDamage, AddShuLiang);
        // Passes no damage: the zone carries only the skill's enemy buffs, and Shout sizes it from
        // Skill.FanWei.
        table.Add(502, c =>
        {
            c.Shake();
            ShoutSkills.Shout(c, "JN_ShanDianLiChang", c.Enemy, c.Skill.XieDaiBuffs_You, CastSound14, Color.white, null);
            return true;
        }, AddFanWei);
        table.Add(504, c =>
        {
            DamageClass damage = Lightning(c);
            c.Shake();
            ShoutSkills.Shout(c, "JN_ShanDianHuan", c.Enemy, c.Skill.XieDaiBuffs_You, LightningSound11, Color.white, damage);
            return true;
        }, AddLightingDamage, AddFanWei);
        table.Add(505, c => FireSkills.Bolt(c, "JN_ShanDianJian", Lightning(c), LightningSound03, null, true, 100f), AddLightingDamage);
        table.Add(506, c =>
        {
            // Without a target Q is the caster's own point. The answer stays true even when there
            // is no map to launch from.
            c.Map?.JN_ShanDianLian("JN_ShanDianLian", Lightning(c), c.Caster, c.Q, c.Enemy, (int)c.Min(AddMuBiaoShu), ThunderSound);
            return true;
        }, AddLightingDamage, AddMuBiaoShu);
        table.Add(507, c =>
        {
            DamageClass damage = Lightning(c);
            c.Shake();
            c.Map?.JN_LuoLeiShu("JN_YinLei", damage, c.Caster, c.Q, c.Enemy, LightningSound08, c.EnemyBuffs(), null, 0f);
            return true;
        }, AddLightingDamage);
        table.Add(508, c =>
        {
            // Stored before SelfBuff, so the caster already holds this cast's damage when the
            // buffs are added.
            c.Caster.dianFengBaoDamge = Lightning(c);
            return MeleeSkills.SelfBuff(c);
        }, AddLightingDamage);
        table.Add(509, MeleeSkills.SelfBuff);
    }

    /// <summary>
    /// With a skill minimum of 10, an own buff of 4 and bonuses of 50 percent, the minimum is 1.5 ×
    /// 14 = 21.
    /// </summary>
    private static DamageClass Lightning(JiNengShiFang c) => c.YuanSu(DamageEnum.Lighting, AddLightingDamage);

    /// <summary>501: a wobbling orb along D, and one more for each count beyond the first, fanned by random turns.</summary>
    private static bool Orbs(JiNengShiFang c)
    {
        DamageClass damage = Lightning(c);
        FireSkills.Bolt(c, "JN_ShanDianQiu", damage, LightningSound01, null, false, 0f);
        // The first orb has already flown, so a count of 0 or 1 adds none.
        int n = (int)c.Min(AddShuLiang);
        for (int k = 1; k < n; k++)
        {
            // Drawn anew for each orb, so the fan is uneven: k = 1 with 15 turns -15 degrees,
            // while k = 3 with 6 turns only -12.
            float r = c.Caster.Random.Range(SpreadMin, SpreadMax);
            c.Map?.JN_YuanSuDan("JN_ShanDianQiu", damage, c.Caster, c.P, JiNengShiFang.Turn(c.D3, r * JiNengShiFang.FanSide(k)), c.Enemy, 0f,
                LightningSound01, null, null, false, 0f);
        }

        return true;
    }
}
