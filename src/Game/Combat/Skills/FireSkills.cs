using static Cindervale.Game.Rules.JiNengXiaoGuo;

namespace Cindervale.Game.Combat;

/// <summary>The fire spells (the fire formula, kind 301 unless a case says 315). None needs a target.</summary>
public static class FireSkills
{
    public const string FireSound01 = "Music/Magic Spells Sound Effects/Element Scholls/Fire/Fire Spell 01";
    public const string FireSound10 = "Music/Magic Spells Sound Effects/Element Scholls/Fire/Fire Spell 10";
    public const string FireSound13 = "Music/Magic Spells Sound Effects/Element Scholls/Fire/Fire Spell 13";

    /// <summary>The damage tick of the fire trail, the wall and the meteor's burning ground.</summary>
    public const float DamageTick = 0.6f;

    /// <summary>The seconds between the flames the fire trail lays by itself.</summary>
    public const float TrailFlameInterval = 0.3f;

    public static void Register(JiNengBiao.Builder table)
    {
        table.Add(301, c => Bolt(c, "JN_HuoQiuShu", c.YuanSu(DamageEnum.Fire, AddFireDamage), FireSound01, null, true, 0f), AddFireDamage);
        table.Add(303, c =>
        {
            c.Map?.JN_DiYuHuo("JN_DiYuHuo", c.Caster, c.Enemy, c.YuanSu(DamageEnum.Fire, AddFireDamage), c.P, c.D, FireSound10);
            return true;
        }, AddFireDamage);
        table.Add(304, Trail, AddFireDamage_M, AddTime);
        table.Add(305, c => Burst(c, "JN_HuoBaoShu", c.YuanSu(DamageEnum.Fire, AddFireDamage), true, FireSound01, null, false), AddFireDamage);
        table.Add(306, c =>
        {
            c.Map?.JN_HuoQiang("JN_HuoQiang", c.Caster, c.Enemy, c.YuanSu(DamageEnum.Fire, AddFireDamage_M), DamageTick, c.Min(AddTime), c.Q, c.D,
                (int)c.Skill.FanWei, FireSound13);
            return true;
        }, AddFireDamage_M, AddTime, AddFanWei);
        table.Add(308, c =>
        {
            c.Map?.JN_YunShiShu("JN_YunShiShu", c.Caster, c.Enemy, c.YuanSu(DamageEnum.Fire, AddFireDamage), c.YuanSu(DamageEnum.Fire, AddFireDamage_M),
                DamageTick, c.Q);
            return true;
        }, AddFireDamage, AddFireDamage_M);
        table.Add(310, _ => false);
    }

    /// <summary>An orb from the caster's point along D.</summary>
    public static bool Bolt(JiNengShiFang c, string name, DamageClass damage, string sound, BuffClass[]? buffs, bool steady, float pierce)
    {
        c.Map?.JN_YuanSuDan(name, damage, c.Caster, c.P, c.D3, c.Enemy, 0f, sound, buffs, null, steady, pierce);
        return true;
    }

    /// <summary>A bursting shot from the caster along D.</summary>
    public static bool Burst(JiNengShiFang c, string name, DamageClass damage, bool faceFlight, string sound, BuffClass[]? buffs, bool burstAtEnd)
    {
        c.Map?.JN_HuoBaoShu(name, damage, c.Caster, c.D3, faceFlight, c.Enemy, sound, buffs, null, burstAtEnd);
        return true;
    }

    /// <summary>304: the fire trail follows the caster for the skill's time.</summary>
    private static bool Trail(JiNengShiFang c)
    {
        DamageClass damage = c.YuanSu(DamageEnum.Fire, AddFireDamage_M);
        MeleeSkills.SelfBuff(c);
        c.Map?.JN_HuoYanBu("JN_HuoYanBu", c.Caster, c.Caster.Transform, c.Enemy, damage, DamageTick, c.Min(AddTime), c.P, TrailFlameInterval, 0);
        return true;
    }
}
