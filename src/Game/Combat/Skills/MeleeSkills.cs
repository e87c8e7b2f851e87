using Cindervale.Engine.Mathematics;
using static Cindervale.Game.Rules.JiNengXiaoGuo;

namespace Cindervale.Game.Combat;

/// <summary>
/// The melee and self skills: blows on the attack target (some again after a moment), weapon areas at the
/// caster, the charge and the caster's own buffs.
/// </summary>
public static class MeleeSkills
{
    public const string ZhongJi = "TX_ZhongJi";
    public const string BaTi = "TX_BaTi";
    public const string ZhongJiSound = "Music/Magic Spells Sound Effects/Element Scholls/Shadow/Shadow Attack 9";
    public const string ChuanCiSound = "Music/Magic Spells Sound Effects/Element Scholls/Shadow/Shadow Attack 8";
    public const string ShanXingSound = "Music/Magic Spells Sound Effects/Element Scholls/Shadow/Shadow Attack 5";
    public const string XuanFengSound = "Music/Magic Spells Sound Effects/Element Scholls/Arcane/Arcane Spell 09";
    public const string BaTiSound = "Music/Magic Spells Sound Effects/General Spell/Buff Defense 01";

    /// <summary>The seconds between the blows of the double and triple strikes.</summary>
    public const float SecondBlow = 0.15f;

    public static readonly Color Red = ShoutSkills.Red;

    public static void Register(JiNengBiao.Builder table)
    {
        table.AddTargeted(201, Bash, AddDamage, TakeDamage, TakeAttackRating);
        table.Add(202, Charge);
        table.Add(203, c => Blows(c, 0, (int)c.Min(TakeAttackRating), 2), TakeAttackRating);
        table.AddTargeted(204, c => Area(c, "JN_ChuanCi", c.Map?.GuaiFuJi, ChuanCiSound, 0.2f, 1f, (int)c.Min(TakeAttackRating), 1, 0.035f),
            TakeDamage, TakeAttackRating);
        table.Add(205, Shots, TakeAttackRating);
        table.AddTargeted(206, c => Area(c, "JN_ShanXing", c.Map?.GuaiFuJi, ShanXingSound, 0.2f, 1f, c.Min(TakeAttackRating), 1, 0.03f, shake: true),
            TakeDamage, TakeAttackRating);
        table.Add(207, StoneSkin);
        table.Add(208, c => SelfBuff(c));
        table.AddTargeted(209, c => Area(c, "JN_XuanFengZhan", c.Caster.TeXiaoFuJi, XuanFengSound, c.Skill.ChiXuTime, 0f, c.Min(TakeAttackRating), 6, 0.03f,
            shake: true), TakeDamage, TakeAttackRating, AddTime);
        table.AddTargeted(210, MagicStrike, TakeDamage, TakeAttackRating);
        table.Add(708, c => Area(c, "JN_JiCi", c.Caster.TeXiaoFuJi, XuanFengSound, 0.1f, 0.3f, c.Min(TakeAttackRating), 1, 0.03f, shake: true,
            take: (int)c.Min(TakeDamage), tint: Color.white), TakeDamage, TakeAttackRating);
        table.Add(701, c => Blows(c, (int)c.Min(TakeDamage), c.Min(TakeAttackRating), 3), TakeDamage, TakeAttackRating);
        table.Add(704, Crush, TakeDamage, TakeAttackRating, AddNaiJiuXiaoHao);
    }

    /// <summary>201: a heavy blow that knocks back a target no larger than the caster.</summary>
    private static bool Bash(JiNengShiFang c)
    {
        c.ShakeForHero();
        c.Effect(c.Q, ZhongJi, c.A);
        c.Sound(ZhongJiSound);
        ShengWuClass? victim = c.Caster.Hit_Melee((long)c.Min(AddDamage), c.Min(TakeDamage), 0, c.Min(TakeAttackRating), c.AttackTarget, null, 0, null);
        if (victim is { IsAlive: true, isDead: false } && c.Caster.shengWuTiXing >= victim.shengWuTiXing)
        {
            victim.AddBuff(new BuffClass(BuffEnum.JiTui, DamageEnum.Damage, new MinMaxClass(1, 1), 1f), c.Caster);
        }

        return true;
    }

    /// <summary>202: the charge; its enemy buffs land at the impact.</summary>
    private static bool Charge(JiNengShiFang c)
    {
        c.Caster.jiNeng_ChongFeng = c.Skill;
        return SelfBuff(c);
    }

    /// <summary>Shake, the rage flash and the skill's own-side buffs on the caster.</summary>
    public static bool SelfBuff(JiNengShiFang c)
    {
        c.Shake();
        c.RageFlash();
        c.BuffCaster();
        return true;
    }

    /// <summary>203 and 701: the blow now and again every 0.15 s, that many in all, on the attack target.</summary>
    private static bool Blows(JiNengShiFang c, float take, float takeAR, int count)
    {
        ShengWuClass caster = c.Caster;
        caster.Hit_Melee(0, take, 0, takeAR, c.AttackTarget, null, 0, null);
        for (int i = 1; i < count; i++)
        {
            caster.StartCoroutine(caster.DelayHit_Melee(0, take, 0, takeAR, c.AttackTarget, SecondBlow * i));
        }

        return true;
    }

    /// <summary>205: the shot now and again 0.15 s later.</summary>
    private static bool Shots(JiNengShiFang c)
    {
        ShengWuClass caster = c.Caster;
        float takeAR = c.Min(TakeAttackRating);
        caster.Hit_YuanCheng(0, 0f, 0, takeAR, c.AttackTarget);
        caster.StartCoroutine(caster.DelayHit_YuanCheng(0, 0f, 0, takeAR, c.AttackTarget, SecondBlow));
        return true;
    }

    /// <summary>
    /// A weapon area at the caster under the holder: the skill's enemy buffs, the damage percent of the skill,
    /// that many hits over the active time, turned by A, the caster's attack radius times the factor.
    /// </summary>
    private static bool Area(JiNengShiFang c, string name, Engine.Transform? holder, string sound, float active, float shown, float takeAR, int hits,
        float sizeFactor, bool shake = false, float? take = null, Color? tint = null)
    {
        c.Shake(shake);
        c.Map?.JN_WuLiDuoTi(holder, name, c.Caster, c.Enemy, c.Skill.XieDaiBuffs_You, active, shown, sound, tint ?? Red, 0, take ?? c.Min(TakeDamage), 0,
            takeAR, hits, c.A, c.AttackRadius * sizeFactor, new DamageClass(DamageEnum.Damage, 0, 0, 0f, null));
        return true;
    }

    /// <summary>207: the stone skin on the caster.</summary>
    private static bool StoneSkin(JiNengShiFang c)
    {
        c.Shake();
        c.Sound(BaTiSound);
        c.EffectOnAnchor(BaTi, 360f);
        c.BuffCaster();
        return true;
    }

    /// <summary>210: a hit test, then magic damage from the caster's damage range raised by the skill's percent; the caster's buffs either way.</summary>
    private static bool MagicStrike(JiNengShiFang c)
    {
        c.Shake();
        c.Effect(c.Q, ZhongJi, c.A);
        ShengWuClass caster = c.Caster;
        ShengWuClass? target = c.AttackTarget;
        if (caster.IsMingZhong(target, 0, c.Min(TakeAttackRating), caster.attackRangeEnum))
        {
            float f = 1f + c.Min(TakeDamage) / 100f;
            target!.ShouShang_MagicAndYuanSu(caster, new DamageClass(DamageEnum.Magic, (long)(f * caster.damageMin), (long)(f * caster.damageMax), 0f, null), null, null);
        }

        c.BuffCaster();
        return true;
    }

    /// <summary>704: one crushing blow that wears the weapon more.</summary>
    private static bool Crush(JiNengShiFang c)
    {
        c.Shake();
        c.Caster.Hit_Melee(0, (int)c.Min(TakeDamage), 0, c.Min(TakeAttackRating), c.AttackTarget, null, (int)c.Min(AddNaiJiuXiaoHao), null);
        return true;
    }
}
