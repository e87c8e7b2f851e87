using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

// Combat resolution: what one blow does, on the attacker's side (the attack by kind, reflection, the melee
// hit with its dodge, procs, hit chance and damage, the chain, leech and bleed, the kill) and on the
// victim's (block, critical, resistances, reduction, the energy shield, added element damage, when-hit and
// death procs, regeneration). Projectiles and skill effects call the two intakes directly.
//
// v(kind) is the sum of the two numbers of the creature's affix total of that kind (0 without it); where a
// rule reads only the first number it says so. Percentages and chances are float arithmetic; an int roll
// a..b draws from a to b inclusive, a float roll [0, 1] is the stream's Value.
public partial class ShengWuClass
{
    /// <summary>The words a blow can float over a creature (language keys).</summary>
    public const string MissText = "Miss";
    public const string ResText = "Res";
    public const string BlockText = "Block";
    public const string DuoBiText = "DuoBi";

    /// <summary>The chain lightning a melee hit may carry, and its sound.</summary>
    public const string ChainLightningKey = "JN_ShanDianLian";
    public const string ChainLightningSound = "Music/Medieval Combat Sounds/Magic/Magic Element Thunder 03";

    /// <summary>The lightning orbs a melee hit may split off from its victim, and their sound.</summary>
    public const string LightningOrbKey = "JN_ShanDianQiu";
    public const string LightningOrbSound = "Music/Magic Spells Sound Effects/Element Scholls/Lightning/Lightning Spell 01";

    private static readonly Color s_green = new(0f, 1f, 0f, 1f);

    // The procs rolled on every blow that is not dodged, on every hit taken and on death, in their order.
    private static readonly AffixesLeiXing[] s_hitProcs =
    [
        AffixesLeiXing.AddSpellProcs_Hit_301, AffixesLeiXing.AddSpellProcs_Hit_401, AffixesLeiXing.AddSpellProcs_Hit_504,
        AffixesLeiXing.AddSpellProcs_Hit_505, AffixesLeiXing.AddSpellProcs_Hit_506,
    ];

    private static readonly AffixesLeiXing[] s_whenHitProcs =
    [
        AffixesLeiXing.AddSpellProcs_BJZ_501, AffixesLeiXing.AddSpellProcs_BJZ_402, AffixesLeiXing.AddSpellProcs_BJZ_504,
        AffixesLeiXing.AddSpellProcs_BJZ_310,
    ];

    // The reflection affixes in damage-kind order 0 to 5.
    private static readonly AffixesLeiXing[] s_reflections =
    [
        AffixesLeiXing.DamageReflect, AffixesLeiXing.DamageReflect_Magic, AffixesLeiXing.DamageReflect_Fire,
        AffixesLeiXing.DamageReflect_Cold, AffixesLeiXing.DamageReflect_Lightning, AffixesLeiXing.DamageReflect_Poinson,
    ];

    // The reflection entries GetFanShang answers, reused from blow to blow (none are made while nothing reflects).
    private readonly DamageClass?[] _fanShang = new DamageClass?[6];

    // --- the attacker's side ----------------------------------------------------------------------

    /// <summary>The damage and attack rating the creature brings against the target (nothing in the base).</summary>
    public virtual void GetDamageAndAR(ShengWuClass? target)
    {
    }

    /// <summary>
    /// The normal attack, started by the attack states: the attack by kind, then, when v(<c>TakeZaiCiHit</c>)
    /// is above 0 and at least an int roll 0..100, the green text "TS_ZaiCiHit" and the attack again 0.2 s later.
    /// </summary>
    public virtual void Hit()
    {
        Hit_LeiXing();
        int again = MagicValue(AffixesLeiXing.TakeZaiCiHit);
        if (again > 0 && again >= Random.Range(0, 101))
        {
            FloatText(s_green, Transform.Position, LanguageText("TS_ZaiCiHit"));
            Invoke(nameof(Hit_LeiXing), 0.2f);
        }
    }

    /// <summary>
    /// The attack by the creature's attack kind: a magic orb, a ranged shot at the attack target, or a melee hit
    /// on it. A plain melee attacker (not a shield or kick) takes the target's reflection first: each physical
    /// entry through its physical intake, any other through the magic and element intake, the target as the source.
    /// </summary>
    public virtual void Hit_LeiXing()
    {
        switch (attackRangeEnum)
        {
            case AttackRangeEnum.Magic:
                Hit_MagicDan();
                return;
            case AttackRangeEnum.Ranged:
                Hit_YuanCheng_MuBiao();
                return;
        }

        if (attackRangeEnum == AttackRangeEnum.Melee && GongJiObject is { } target)
        {
            foreach (DamageClass? entry in target.GetFanShang())
            {
                if (entry is null)
                {
                    continue;
                }

                if (entry.LeiXing == DamageEnum.Damage)
                {
                    ShouShang(target, JiSuanTools.RandomLong(entry.Damage_Min, entry.Damage_Max, Random), 0f, AttackRangeEnum.Melee, null, null);
                }
                else
                {
                    ShouShang_MagicAndYuanSu(target, entry, null, null);
                }
            }
        }

        Hit_Melee_MuBiao();
    }

    /// <summary>The swing animation of the weapon in hand (the hero and the companion fill it).</summary>
    public virtual void AttackAnimation()
    {
    }

    /// <summary>The swing sound (the hero and the companion fill it).</summary>
    public virtual void GongJiYinXiao()
    {
    }

    /// <summary>A melee hit on the attack target with no bonuses, no extra damage and no chain.</summary>
    public virtual void Hit_Melee_MuBiao() => Hit_Melee(0, 0f, 0, 0f, GongJiObject, null, 0, null);

    /// <summary>
    /// The full melee hit on the target with the bonuses (added damage, damage percent, added attack rating,
    /// attack-rating percent), an extra damage entry, a count that is not read and a chain damage: the target's
    /// dodge; the on-hit procs (also on a miss); the race bonus; the hit chance (a miss floats "Miss" through
    /// the target's intake); the damage rolled between (long)(f × (add + <see cref="damageMin"/>)) and
    /// (long)(f × (add + <see cref="damageMax"/>)), f = 1 + take / 100, into the target's physical intake with
    /// the critical chance and the element damages; the extra entry; the chain; the on-hit effects. The
    /// victim, or none when the blow was dodged or missed.
    /// </summary>
    public virtual ShengWuClass? Hit_Melee(long add, float take, int addAR, float takeAR, ShengWuClass? target, DamageClass? extra, int count, ChuFaJiNeng? chain)
    {
        if (target is null || target.IsDuoBi(AttackRangeEnum.Melee))
        {
            return null;
        }

        Hit_JiNeng(target);
        take += target.shengWuLeiXing switch
        {
            ShengWuLei.Demon => MagicValue(AffixesLeiXing.TakeDamage_Demons),
            ShengWuLei.Animal => MagicValue(AffixesLeiXing.TakeDamage_Animal),
            ShengWuLei.Undead => MagicValue(AffixesLeiXing.TakeDamage_Undead),
            ShengWuLei.Human => MagicValue(AffixesLeiXing.TakeDamage_Human),
            _ => 0,
        };
        if (!IsMingZhong(target, addAR, takeAR, attackRangeEnum))
        {
            target.ShouShang(this, -1, baoJiLv, AttackRangeEnum.Melee, null, null);
            return null;
        }

        float f = 1f + take / 100f;
        long amount = JiSuanTools.RandomLong((long)(f * (add + damageMin)), (long)(f * (add + damageMax)), Random);
        target.ShouShang(this, amount, baoJiLv, AttackRangeEnum.Melee, yuanSuDamages, null);
        if (extra is not null)
        {
            target.FuJiaDamage(this, extra);
        }

        if (chain is not null)
        {
            SpawnChain(chain, target);
        }

        MZ_JiNeng(target);
        return target;
    }

    /// <summary>A ranged shot at the attack target with no bonuses.</summary>
    public virtual void Hit_YuanCheng_MuBiao() => Hit_YuanCheng(0, 0f, 0, 0f, GongJiObject);

    /// <summary>A ranged shot at the target with the bonuses (the kinds shoot).</summary>
    public virtual void Hit_YuanCheng(long add, float take, int addAR, float takeAR, ShengWuClass? target)
    {
    }

    /// <summary>The elemental orb: a fire damage of 1..3 at the attack target.</summary>
    public virtual void Hit_YuanSuDan() => Hit_YuanSuDan(new DamageClass(DamageEnum.Fire, 1, 3, 0f, null), GongJiObject);

    /// <summary>Launches an elemental orb with the damage at the target (the kinds launch it).</summary>
    public virtual void Hit_YuanSuDan(DamageClass damage, ShengWuClass? target)
    {
    }

    /// <summary>The magic orb: a magic damage of 1..3 at the attack target.</summary>
    public virtual void Hit_MagicDan() => Hit_MagicDan(new DamageClass(DamageEnum.Magic, 1, 3, 0f, null), GongJiObject);

    /// <summary>Launches a magic orb with the damage at the target (the kinds launch it).</summary>
    public virtual void Hit_MagicDan(DamageClass damage, ShengWuClass? target)
    {
    }

    /// <summary>
    /// The attacker's hit chance against the target (false for none): the attack rating AR = (1 + takeAR / 100)
    /// × (addAR + the race's rating bonus + <see cref="attackRating"/>) against the target's defence and its
    /// defence against the range kind; p = (int)(2 × level / (target level + level) × AR / (AR + defence + D) × 100),
    /// kept within 5..95, hits when it is at least an int roll 0..100.
    /// </summary>
    public bool IsMingZhong(ShengWuClass? target, int addAR, float takeAR, AttackRangeEnum range)
    {
        if (target is null)
        {
            return false;
        }

        addAR += target.shengWuLeiXing switch
        {
            ShengWuLei.Demon => MagicValue(AffixesLeiXing.AddAttackRating_Demons),
            ShengWuLei.Animal => MagicValue(AffixesLeiXing.AddAttackRating_Animal),
            ShengWuLei.Undead => MagicValue(AffixesLeiXing.AddAttackRating_Undead),
            ShengWuLei.Human => MagicValue(AffixesLeiXing.AddAttackRating_Human),
            _ => 0,
        };
        float ar = (1f + takeAR / 100f) * (addAR + attackRating);
        int d = target.Defense_MagicUp(range);
        int p = (int)(2f * level / (target.level + level) * ar / (ar + target.defense + d) * 100f);
        p = Math.Clamp(p, 5, 95);
        return p >= Random.Range(0, 101);
    }

    /// <summary>
    /// The attacker's on-hit procs against the target: each of the five on-hit proc affixes present casts its
    /// skill at its level when its chance (the first number) is at least an int roll 0..99; each rolls apart.
    /// </summary>
    public void Hit_JiNeng(ShengWuClass? target)
    {
        foreach (AffixesLeiXing kind in s_hitProcs)
        {
            RollProc(kind);
        }
    }

    /// <summary>
    /// The attacker's on-hit effects after the damage: the proc <c>AddSpellProcs_MZ_504</c>; then, on a living
    /// target, knock-back (with the affix <c>JiTui</c>, against a target no larger than the attacker: a
    /// one-second knock-back buff and the green "TS_JiTui") and blinding (<c>ZhiMang</c>, its chance the first
    /// number against an int roll 0..99: a five-second blind buff and the green "TS_ZhiMang").
    /// </summary>
    public void MZ_JiNeng(ShengWuClass? target)
    {
        RollProc(AffixesLeiXing.AddSpellProcs_MZ_504);
        if (target is null || target.isDead)
        {
            return;
        }

        if (GetMagic(AffixesLeiXing.JiTui) is not null && shengWuTiXing >= target.shengWuTiXing)
        {
            target.AddBuff(new BuffClass(BuffEnum.JiTui, DamageEnum.Damage, new MinMaxClass(1, 1), 1f), this);
            FloatText(s_green, Transform.Position, LanguageText("TS_JiTui"));
        }

        if (GetMagic(AffixesLeiXing.ZhiMang) is { } blind && blind.AddConust >= Random.Range(0, 100))
        {
            target.AddBuff(new BuffClass(BuffEnum.ZhiMang, DamageEnum.Damage, new MinMaxClass(1, 1), 5f), this);
            FloatText(s_green, Transform.Position, LanguageText("TS_ZhiMang"));
        }
    }

    /// <summary>
    /// Recomputes the element damages every hit adds (<see cref="yuanSuDamages"/>) from the affixes, at the
    /// creature's level, raised by v(<c>TakeYuanSuDamage</c>) percent: fire, lightning, cold and poison in this
    /// order, each from its plain affix A and its per-level affix L (whose numbers are multiplied by the level;
    /// lightning's per-level affix adds only 1 to the minimum); cold and poison last A's and L's seconds. None
    /// when no element adds anything.
    /// </summary>
    public void GetYuanSuDamage()
    {
        float m = 1f + MagicValue(AffixesLeiXing.TakeYuanSuDamage) / 100f;
        DamageClass? fire = ElementEntry(DamageEnum.Fire, AffixesLeiXing.AddFireDamage, AffixesLeiXing.AddFireDamage_Level, m, false);
        DamageClass? lightning = ElementEntry(DamageEnum.Lighting, AffixesLeiXing.AddLightingDamage, AffixesLeiXing.AddLightingDamage_Level, m, false);
        DamageClass? cold = ElementEntry(DamageEnum.Cold, AffixesLeiXing.AddColdDamage, AffixesLeiXing.AddColdDamage_Level, m, true);
        DamageClass? poison = ElementEntry(DamageEnum.Poison, AffixesLeiXing.AddPoisonDamage, AffixesLeiXing.AddPoisonDamage_Level, m, true);
        int count = (fire is null ? 0 : 1) + (lightning is null ? 0 : 1) + (cold is null ? 0 : 1) + (poison is null ? 0 : 1);
        if (count == 0)
        {
            yuanSuDamages = null;
            return;
        }

        var entries = new DamageClass[count];
        int i = 0;
        foreach (DamageClass? entry in (ReadOnlySpan<DamageClass?>)[fire, lightning, cold, poison])
        {
            if (entry is not null)
            {
                entries[i++] = entry;
            }
        }

        yuanSuDamages = entries;
    }

    /// <summary>
    /// After this creature dealt damage to the victim: life leech (not from the undead) adds x × v(<c>TakeLifeLeech</c>)
    /// / 100 to a remainder whose whole part above 1 heals, with the leech effect; a bleed (<c>TakeLiuXue</c>, its
    /// chance the first number against an int roll 0..100) puts an eight-second bleed of
    /// (((level × level) / 2) × 25 / 256) × 8 points on the victim (integer steps).
    /// </summary>
    public virtual void OnZaoChengShangHai(DamageEnum kind, ShengWuClass? victim, long damage)
    {
        if (victim is null)
        {
            return;
        }

        if (victim.shengWuLeiXing != ShengWuLei.Undead && GetMagic(AffixesLeiXing.TakeLifeLeech) is not null)
        {
            touHP += damage * (MagicValue(AffixesLeiXing.TakeLifeLeech) / 100f);
            if (touHP > 1f)
            {
                long whole = (long)touHP;
                AddHP(whole);
                touHP -= whole;
                PlayOnAnchor("TX_XiHong", 360f);
            }
        }

        if (GetMagic(AffixesLeiXing.TakeLiuXue) is { } bleed && bleed.AddConust >= Random.Range(0, 101))
        {
            long points = (long)(float)(level * level / 2 * 25 / 256 * 8);
            victim.AddBuff(new BuffClass(BuffEnum.LiuXue, DamageEnum.Wu, new MinMaxClass(points, points), 8f), this);
        }
    }

    /// <summary>After this creature killed the victim: life per kill (the first number, with the leech effect), and the lock on it is dropped.</summary>
    public virtual void OnJiSha(DamageEnum kind, ShengWuClass? victim)
    {
        if (GetMagic(AffixesLeiXing.AddHPAfterEachKill) is { } perKill)
        {
            AddHP(perKill.AddConust);
            PlayOnAnchor("TX_XiHong", 360f);
        }

        if (victim is not null && victim == SuoDingObject)
        {
            SetSuoDingDuiXiang(null);
        }
    }

    // --- the victim's side ------------------------------------------------------------------------

    /// <summary>
    /// The victim's reflection, one entry per damage kind 0 to 5: for each reflection affix present a damage
    /// of that kind from its first to its second number (not their sum), lasting 1 s for cold, lightning and
    /// poison; none where nothing reflects. With any, the green "TS_FanShang" and the reflection effect show.
    /// The array is the creature's own and is filled anew on every call.
    /// </summary>
    public DamageClass?[] GetFanShang()
    {
        bool any = false;
        for (int i = 0; i < s_reflections.Length; i++)
        {
            if (GetMagic(s_reflections[i]) is { } reflect)
            {
                var kind = (DamageEnum)i;
                float seconds = kind is DamageEnum.Cold or DamageEnum.Lighting or DamageEnum.Poison ? 1f : 0f;
                _fanShang[i] = new DamageClass(kind, reflect.AddConust, reflect.UpConust, seconds, null);
                any = true;
            }
            else
            {
                _fanShang[i] = null;
            }
        }

        if (any)
        {
            FloatText(s_green, Transform.Position, LanguageText("TS_FanShang"));
            PlayOnAnchor("TX_FanShang", 360f);
        }

        return _fanShang;
    }

    /// <summary>
    /// The victim's dodge against melee or ranged blows (magic is never dodged): the skill passive
    /// <c>TakeDuoBi_M</c> while moving, else <c>TakeDuoBi_J</c> against melee and <c>TakeDuoBi_Y</c> against
    /// ranged; with it present and its value at least an int roll 0..100, the white "DuoBi", the dodge
    /// recovery and true.
    /// </summary>
    public bool IsDuoBi(AttackRangeEnum range)
    {
        if (range is not (AttackRangeEnum.Melee or AttackRangeEnum.Ranged))
        {
            return false;
        }

        JiNengXiaoGuo kind = isMove ? JiNengXiaoGuo.TakeDuoBi_M : range == AttackRangeEnum.Melee ? JiNengXiaoGuo.TakeDuoBi_J : JiNengXiaoGuo.TakeDuoBi_Y;
        if (GetJiNengMagic(kind) is not { } passive || passive.Conust_BD < Random.Range(0, 101))
        {
            return false;
        }

        FloatText(Color.white, Transform.Position, LanguageText(DuoBiText));
        ChangeState(PlayerState.jiangChi_DuoBi);
        return true;
    }

    /// <summary>The victim's added defence against the range kind: the first number of <c>AddDefense_JinShen</c> against melee, of <c>AddDefense_YuanCheng</c> against ranged.</summary>
    public int Defense_MagicUp(AttackRangeEnum range) => range switch
    {
        AttackRangeEnum.Melee => GetMagic(AffixesLeiXing.AddDefense_JinShen)?.AddConust ?? 0,
        AttackRangeEnum.Ranged => GetMagic(AffixesLeiXing.AddDefense_YuanCheng)?.AddConust ?? 0,
        _ => 0,
    };

    /// <summary>
    /// The physical damage intake from the attacker with the critical chance, the range kind, added damages
    /// and buffs; a damage of −1 is a miss ("Miss" at the attacker). Ignored without an attacker or while
    /// returning home. The victim locks onto an attacker with a table id; the armour buffs answer; a block
    /// (outside a recovery) enters the block recovery; a critical doubles, with a crushing blow triples;
    /// x = (1 − physical resistance / 100) × (k × damage) − the first number of <c>ReductionDamage</c>, less what
    /// the energy shield takes. At least 1 on a living victim: life loss, the attacker's leech and bleed, the
    /// victim's hook and hit recovery, the hit spark, the buffs, the added damages and the when-hit procs; true.
    /// Below 1 "Res". A blow to a victim already dead takes nothing and answers false.
    /// </summary>
    public virtual bool ShouShang(ShengWuClass? attacker, long damage, float baoJi, AttackRangeEnum range, DamageClass[]? yuanSu, BuffClass[]? buffs)
    {
        if (attacker is null || isFanHui)
        {
            return false;
        }

        LockOnto(attacker);
        if (damage == -1)
        {
            FloatText(Color.white, attacker.Transform.Position, LanguageText(MissText));
            return false;
        }

        if (range == AttackRangeEnum.Melee)
        {
            if (GetBuff(BuffEnum.AddBingFengJia) is not null)
            {
                attacker.AddBuff(GetBuff_BFJ(), this);
            }

            if (GetBuff(BuffEnum.AddSuiBingJia) is not null)
            {
                CJ_SuiBingJia(attacker);
            }
        }
        else if (range is AttackRangeEnum.Ranged or AttackRangeEnum.Magic && GetBuff(BuffEnum.AddFanSheJia) is not null)
        {
            CJ_FanSheJia(attacker);
        }

        int g = JiSuanGeDangLv();
        if (g >= 1 && g >= Random.Range(0, 101) && !isJiangChi)
        {
            ChangeState(PlayerState.jiangChi_Block);
            FloatText(Color.white, Transform.Position, LanguageText(BlockText));
            return false;
        }

        bool critical = baoJi > 0f && Random.Value <= baoJi / 100f;
        bool crushing = attacker.GetMagic(AffixesLeiXing.TakeFenSuiDamage) is not null
            && Random.Range(1, 101) <= attacker.MagicValue(AffixesLeiXing.TakeFenSuiDamage);
        int k = critical ? crushing ? 3 : 2 : 1;
        long x = (long)((1f - kangXing.Res_Damage / 100f) * (k * damage) - (GetMagic(AffixesLeiXing.ReductionDamage)?.AddConust ?? 0));
        x = PanDuanNengLiangHuDun(attacker, DamageEnum.Damage, x);
        if (x < 1)
        {
            FloatText(Color.white, Transform.Position, LanguageText(ResText));
            return false;
        }

        if (isDead)
        {
            return false;
        }

        RemoveHP(attacker, DamageEnum.Damage, x, k);
        attacker.OnZaoChengShangHai(DamageEnum.Damage, this, x);
        OnShouShang(x);
        JinRuJiangChi_Hit(attacker);
        PlayOnAnchor("TX_Hit", 0f);
        AfterIntake(attacker, buffs, yuanSu);
        return true;
    }

    /// <summary>The block chance in percent: while moving the block up to 75; standing a third of it (whole), 25 from a block of 78 on.</summary>
    public virtual int JiSuanGeDangLv() => isMove ? Math.Min(block, 75) : block < 78 ? block / 3 : 25;

    /// <summary>
    /// The magic and element intake from the attacker: ignored while returning home; the reflect armour
    /// answers; the victim locks onto an attacker with a table id; the damage goes through
    /// <see cref="FuJiaDamage"/>, and only when it dealt damage do the hit recovery, the buffs, the added
    /// damages and the when-hit procs follow; true then.
    /// </summary>
    public virtual bool ShouShang_MagicAndYuanSu(ShengWuClass? attacker, DamageClass? damage, BuffClass[]? buffs, DamageClass[]? yuanSu)
    {
        if (isFanHui)
        {
            return false;
        }

        if (GetBuff(BuffEnum.AddFanSheJia) is not null)
        {
            CJ_FanSheJia(attacker);
        }

        if (attacker is not null)
        {
            LockOnto(attacker);
        }

        if (!FuJiaDamage(attacker, damage))
        {
            return false;
        }

        JinRuJiangChi_Hit(attacker);
        AfterIntake(attacker, buffs, yuanSu);
        return true;
    }

    /// <summary>After physical damage was taken (the hero and the companion turn it into mana).</summary>
    public virtual void OnShouShang(long damage)
    {
    }

    /// <summary>
    /// Applies one damage entry by its kind with the victim's resistances (100 or more resists all); true when it
    /// dealt damage. Nothing without an attacker or on a dead victim. An entry with a target list hurts only the
    /// creatures it lists, in full. Magic less the first number of <c>ReductionMagicDamage</c>; cold chills for
    /// (1 − min(first number of <c>RemoveColdTime</c>, 75) / 100) × its seconds × (1 − res / 100), at least 0.1 s;
    /// poison takes 1 life now and leaves (long)(g × (1 − res / 100) × d) points (at least 1) over max(0.1, g ×
    /// its seconds), g = 1 − min(v(<c>RemovePoisonTime</c>), 75) / 100. The energy shield takes its share; 0 left
    /// floats "Res" in the kind's colour.
    /// </summary>
    public bool FuJiaDamage(ShengWuClass? attacker, DamageClass? damage)
    {
        if (attacker is null || isDead || damage is null)
        {
            return false;
        }

        long d = DamageClass.RandomDamage(damage.Damage_Min, damage.Damage_Max, Random);
        if (damage.ZhenDuiIDs is { } listed)
        {
            if (Array.IndexOf(listed, shengWuID) < 0)
            {
                return false;
            }

            RemoveHP(attacker, damage.LeiXing, d, 1);
            return true;
        }

        DamageEnum kind = damage.LeiXing;
        float left = 1f - Resistance(kind) / 100f;
        long x;
        switch (kind)
        {
            case DamageEnum.Magic:
                x = (long)(left * d - (GetMagic(AffixesLeiXing.ReductionMagicDamage)?.AddConust ?? 0));
                PlayOnAnchor("TX_Magic", 360f);
                break;
            case DamageEnum.Fire:
                x = (long)(left * d);
                PlayOnAnchor("TX_Fire", 360f);
                break;
            case DamageEnum.Lighting:
                x = (long)(left * d);
                PlayOnAnchor("TX_Lighting", 360f);
                break;
            case DamageEnum.Cold:
                x = (long)(left * d);
                if (x > 0)
                {
                    float shorter = 1f - Math.Min(GetMagic(AffixesLeiXing.RemoveColdTime)?.AddConust ?? 0, 75) / 100f;
                    float seconds = Math.Max(0.1f, shorter * damage.Time * left);
                    AddBuff(new BuffClass(BuffEnum.BingDong, DamageEnum.Cold, new MinMaxClass(0, 0), seconds), this);
                    PlayOnAnchor("TX_Cold", 360f);
                }

                break;
            case DamageEnum.Poison:
                float g = 1f - Math.Min(MagicValue(AffixesLeiXing.RemovePoisonTime), 75) / 100f;
                long points = (long)(g * left * d);
                if (points < 2)
                {
                    points = 1;
                }

                AddBuff(new BuffClass(BuffEnum.ZhongDu, DamageEnum.Poison, new MinMaxClass(points, points), Math.Max(0.1f, g * damage.Time)), this);
                PlayOnAnchor("TX_Poison", 360f);
                x = 1;
                break;
            default:
                x = d;
                break;
        }

        x = PanDuanNengLiangHuDun(attacker, kind, x);
        if (x >= 1)
        {
            RemoveHP(attacker, kind, x, 1);
            return true;
        }

        if (x == 0)
        {
            Effects?.PlayDamageTextTX(kind, Transform.Position, Transform.Position, LanguageText(ResText), 1);
        }

        return false;
    }

    /// <summary>
    /// The energy shield: with a <c>NengLiangHuDun</c> buff and some mana, s = (long)(the buff's minimum × 0.01 ×
    /// the damage) is paid in mana (all the mana when there is less) and taken off the damage, with the text
    /// "Text_XiShou" and the amount in the kind's colour. The damage left.
    /// </summary>
    public long PanDuanNengLiangHuDun(ShengWuClass? attacker, DamageEnum kind, long damage)
    {
        if (GetBuff(BuffEnum.NengLiangHuDun) is not { } shield || mp <= 0)
        {
            return damage;
        }

        long s = (long)(shield.Damage.min * 0.01 * damage);
        if (s <= 0)
        {
            return damage;
        }

        long absorbed = mp >= s ? s : mp;
        RemoveMP(absorbed);
        Effects?.PlayDamageTextTX(kind, Transform.Position, Transform.Position,
            LanguageText("Text_XiShou") + " " + absorbed.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        return damage - absorbed;
    }

    /// <summary>The victim's when-hit procs: each of the four present casts its skill when its chance is at least an int roll 0..99.</summary>
    public void ShouJiChuFa()
    {
        foreach (AffixesLeiXing kind in s_whenHitProcs)
        {
            RollProc(kind);
        }
    }

    /// <summary>The on-death proc <c>AddSpellProcs_DD_10003</c>, rolled the same way.</summary>
    public void SiWangChuFa() => RollProc(AffixesLeiXing.AddSpellProcs_DD_10003);

    /// <summary>
    /// The one-second regeneration: a dead creature forgets its remainder; otherwise <c>AddRegenerateLife</c>
    /// adds (first number × 25) / 250 to it, and when it exceeds 1 its whole part heals.
    /// </summary>
    public virtual void MeiMiaoHuiFu()
    {
        if (isDead)
        {
            hpBuManFloat = 0f;
            return;
        }

        if (GetMagic(AffixesLeiXing.AddRegenerateLife) is not { } regen)
        {
            return;
        }

        hpBuManFloat += regen.AddConust * 25 / 250f;
        if (hpBuManFloat > 1f)
        {
            long whole = (long)hpBuManFloat;
            AddHP(whole);
            hpBuManFloat -= whole;
        }
    }

    // --- helpers ----------------------------------------------------------------------------------

    /// <summary>A text of the general sheet in the current language (the key when the game has no texts).</summary>
    protected string LanguageText([TextKey] string key) => Game?.Language.GetLanguageText(key) ?? key;

    /// <summary>A floating text shown at the point (a rising word).</summary>
    protected void FloatText(Color color, Vector2 at, string text) => Effects?.PlayTextTX(color, at, at, text, 1);

    /// <summary>An effect of the name on the creature's effect anchor.</summary>
    protected void PlayOnAnchor(string effect, float angle)
    {
        if (TeXiaoFuJi is { } anchor)
        {
            Effects?.SetTeXiao(anchor.Position, anchor, effect, angle, 0f);
        }
    }

    /// <summary>What both intakes do after damage was dealt: the carried buffs, the added damages, then the when-hit procs.</summary>
    private void AfterIntake(ShengWuClass? attacker, BuffClass[]? buffs, DamageClass[]? yuanSu)
    {
        foreach (BuffClass buff in buffs ?? [])
        {
            AddBuff(buff, attacker);
        }

        foreach (DamageClass entry in yuanSu ?? [])
        {
            FuJiaDamage(attacker, entry);
        }

        ShouJiChuFa();
    }

    /// <summary>The victim locks onto an attacker with a table id while it lives.</summary>
    private void LockOnto(ShengWuClass attacker)
    {
        if (!isDead && attacker.shengWuID >= 1)
        {
            SetSuoDingDuiXiang(attacker);
        }
    }

    /// <summary>The resistance to the kind in percent, 100 at most (a resistance of 100 or more resists all).</summary>
    private int Resistance(DamageEnum kind)
    {
        int res = kind switch
        {
            DamageEnum.Damage => kangXing.Res_Damage,
            DamageEnum.Magic => kangXing.Res_Magic,
            DamageEnum.Fire => kangXing.Res_Fire,
            DamageEnum.Cold => kangXing.Res_Cold,
            DamageEnum.Lighting => kangXing.Res_Lighting,
            DamageEnum.Poison => kangXing.Res_Poison,
            _ => 0,
        };
        return Math.Min(res, 100);
    }

    /// <summary>A proc affix present casts its skill at its level when its chance (the first number) is at least an int roll 0..99.</summary>
    private void RollProc(AffixesLeiXing kind)
    {
        if (GetMagic(kind) is { } proc && proc.AddConust >= Random.Range(0, 100) && Game is { } game)
        {
            ShiFangJiNeng(new JiNengClass(game.SkillRules, proc.SkillID, proc.UpConust, 0f));
        }
    }

    /// <summary>
    /// The chain a melee hit carries: a chain lightning from this creature's position over the hops, or
    /// lightning orbs from the victim's position along this creature's facing, each turned by a float draw of
    /// 10 to 50 degrees times 1, 1, 2, 2, 3, ..., clockwise first and then alternating.
    /// </summary>
    private void SpawnChain(ChuFaJiNeng chain, ShengWuClass target)
    {
        ChangJingManager? map = Game?.Registered<ChangJingManager>();
        switch (chain.LeiXing)
        {
            case ChuFaJiNengLeiXing.LianSuoShanDian:
                map?.JN_ShanDianLian(ChainLightningKey, chain.Damage, this, Transform.Position, ZhenYing_You, chain.ShuLiang, ChainLightningSound);
                break;
            case ChuFaJiNengLeiXing.ShanDianQiu:
                Vector2 from = target.Transform.Position;
                for (int i = 0; i < chain.ShuLiang; i++)
                {
                    float angle = Random.Range(10f, 50f) * (i / 2 + 1) * (i % 2 == 0 ? -1f : 1f);
                    float radians = angle * Mathf.Deg2Rad;
                    float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
                    Vector2 facing = ShengWuFangXiang;
                    var direction = new Vector3(facing.x * cos - facing.y * sin, facing.x * sin + facing.y * cos, 0f);
                    map?.JN_YuanSuDan(LightningOrbKey, chain.Damage, this, from, direction, ZhenYing_You, 0f, LightningOrbSound, null, null, false, 0f);
                }

                break;
        }
    }

    private DamageClass? ElementEntry(DamageEnum kind, AffixesLeiXing plain, AffixesLeiXing perLevel, float m, bool lasting)
    {
        MagicClass? a = GetMagic(plain);
        MagicClass? l = GetMagic(perLevel);
        long min = kind == DamageEnum.Lighting
            ? a is null ? 0 : a.AddConust + (l is null ? 0 : 1)
            : (a?.AddConust ?? 0) + (long)(l?.AddConust ?? 0) * level;
        long max = (a?.UpConust ?? 0) + (long)(l?.UpConust ?? 0) * level;
        if (min <= 0 && max <= 0)
        {
            return null;
        }

        float seconds = lasting ? (a?.ChiXuTime ?? 0f) + (l?.ChiXuTime ?? 0f) : 0f;
        return new DamageClass(kind, (long)(m * min), (long)(m * max), seconds, null);
    }
}
