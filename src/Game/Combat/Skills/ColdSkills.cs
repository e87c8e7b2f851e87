/*
 * Files the cold spells and armours in the skill table, each as a call that runs when its id is
 * cast. The damaging spells build a cold damage record through Cold and hand it to the launchers
 * of FireSkills, to a shout or to the map, while the armours store a record on the caster before
 * MeleeSkills.SelfBuff runs. The effect kinds listed after a case must cover those its body reads,
 * and a case that uses the first enemy buff's time belongs in AddWithEnemyBuff.
 */
using Cindervale.Engine.Mathematics;
using static Cindervale.Game.Rules.JiNengXiaoGuo;

namespace Cindervale.Game.Combat;

/// <summary>The cold spells (the cold formula, kind 302) and the three armours. None needs a target.</summary>
public static class ColdSkills
{
    public const string IceSound02 = "Music/Magic Spells Sound Effects/Element Scholls/Ice/Ice Spell 02";
    public const string IceSound08 = "Music/Magic Spells Sound Effects/Element Scholls/Ice/Ice Spell 08";
    public const string IceSound14 = "Music/Magic Spells Sound Effects/Element Scholls/Ice/Ice Spell 14";
    public const string IceSound20 = "Music/Magic Spells Sound Effects/Element Scholls/Ice/Ice Spell 20";

    /// <summary>The ice shard the bolt 404 and both shard armours throw.</summary>
    public const string ShardKey = "JN_BingZhuiShu";

    public static readonly Color Cyan = new(0f, 1f, 1f, 1f);

    public static void Register(JiNengBiao.Builder table)
    {
        // The damage takes its seconds from the first enemy buff, but null is passed for the
        // buffs, so unlike 404 the bolt carries none of them.
        table.AddWithEnemyBuff(401, c => FireSkills.Bolt(c, "JN_BingQiuShu", Cold(c, c.FirstEnemyBuffTime), IceSound02, null, true, 0f), AddColdDamage);
        table.Add(402, FrostArmour, AddDongJieTime);
        table.Add(403, c =>
        {
            DamageClass damage = Cold(c, c.Min(AddColdTime));
            c.Shake();
            ShoutSkills.Shout(c, ShoutSkills.ZhanHou, c.Enemy, c.Skill.XieDaiBuffs_You, ShoutSkills.ShoutSound, Cyan, damage);
            return true;
        }, AddColdDamage, AddColdTime, AddFanWei);
        table.AddWithEnemyBuff(404, c => FireSkills.Bolt(c, ShardKey, Cold(c, c.FirstEnemyBuffTime), IceSound14, c.EnemyBuffs(), true, 0f), AddColdDamage);
        table.Add(405, c => Armour(c, ref c.Caster.damage_SBJ), AddColdDamage, AddDongJieTime);
        table.AddWithEnemyBuff(406, c => FireSkills.Burst(c, "JN_BingBaoShu", Cold(c, c.FirstEnemyBuffTime), true, IceSound20, c.EnemyBuffs(), false), AddColdDamage);
        table.AddWithEnemyBuff(407, c =>
        {
            // Without a map no storm starts, yet the cast still answers true.
            c.Map?.JN_BaoFengXue("JN_BaoFengXue", c.Caster, c.Enemy, Cold(c, c.FirstEnemyBuffTime), c.Q, IceSound08, c.EnemyBuffs(), null);
            return true;
        }, AddColdDamage);
        // Writes a different caster field from 405, so neither armour overwrites the other's shard
        // damage.
        table.Add(408, c => Armour(c, ref c.Caster.damage_FSJ), AddColdDamage, AddDongJieTime);
    }

    private static DamageClass Cold(JiNengShiFang c, float time) => c.YuanSu(DamageEnum.Cold, AddColdDamage, time);

    /// <summary>402: the armour's freeze for melee attackers, then the caster's buffs.</summary>
    private static bool FrostArmour(JiNengShiFang c)
    {
        // A recast replaces this record with a new one, so freeze times don't add up here.
        c.Caster.buff_BFJ = new BuffClass(BuffEnum.DongJie, DamageEnum.Cold, new MinMaxClass(1, 1), c.Min(AddDongJieTime));
        return MeleeSkills.SelfBuff(c);
    }

    /// <summary>405 and 408: the shard damage the armour throws back, lasting the freeze time, then the caster's buffs.</summary>
    private static bool Armour(JiNengShiFang c, ref DamageClass? shard)
    {
        // The ref makes this assignment reach the caster's field; by value only the local
        // parameter would change. The record holds a range, so each read of its Damage rolls
        // again.
        shard = Cold(c, c.Min(AddDongJieTime));
        return MeleeSkills.SelfBuff(c);
    }
}
