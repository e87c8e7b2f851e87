/*
 * Pits one attacker against one victim and checks what a blow does to both. The constructor spawns
 * the pair, and xUnit builds a new instance for each test case, so affixes, life and positions set
 * in one case do not reach the next. A test first sets affixes or passives, then scripts the
 * random numbers in the order the combat code draws them, then calls a single step such as
 * Hit_LeiXing, Hit_Melee or MZ_JiNeng. Results are read from life totals, the damage numbers in
 * MapManager.Damage, the floating texts and the states and calls that TestCreature records.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;

namespace Cindervale.Game.Tests.Creatures;

/// <summary>
/// The attacker's side of a blow: the attack by kind with the target's reflection, the second blow, the melee
/// hit with its dodge, procs, miss, damage roll and chain, the on-hit effects, the element damages of the
/// affixes, leech, bleed, life per kill, and the once-a-second regeneration.
/// </summary>
public sealed class AttackTests : CreatureTest
{
    private readonly TestCreature _attacker;
    private readonly TestCreature _victim;

    /// <summary>
    /// The skill sheet needs rows 301 and 402 because the proc tests below cast those two ids.
    /// </summary>
    public AttackTests()
        : base(new CombatSheets().Skill("ID=301 LeiXing=1").Skill("ID=402 LeiXing=1").Build())
    {
        _attacker = Spawn("Attacker", new Vector2(0f, 0f), ShengWuZhenYing.Guang, hp: 500, tag: "Player");
        _victim = Spawn("Victim", new Vector2(20f, 0f), hp: 1000);
        _attacker.level = 10;
        _victim.level = 10;
        // With minimum and maximum both 20, a plain blow deals 20 whatever the damage roll says,
        // so tests can read bonuses straight from the result. Tests about the roll itself raise
        // the maximum.
        _attacker.damageMin = 20;
        _attacker.damageMax = 20;
        // Hit and Hit_LeiXing take no target argument, so the victim has to be set up here as the
        // attacker's current target before they are called.
        _attacker.GongJiList.Add(_victim);
        _attacker.GongJiObject = _victim;
    }

    /// <summary>
    /// The reflection costs the attacker 7 + 3 = 10 life, which leaves 490 of 500, and the victim
    /// loses only the 20 of the blow. The order of the damage list proves that the reflection is
    /// settled before the blow lands.
    /// </summary>
    [Fact]
    public void A_melee_attacker_takes_the_reflection_first_then_lands_its_blow()
    {
        _victim.Affix(AffixesLeiXing.DamageReflect, 5, 9);
        _victim.Affix(AffixesLeiXing.DamageReflect_Fire, 3, 3);
        // reflection roll 0.5 of 5..9, the hit roll, the damage roll
        var rolls = Rolls(new ScriptedRandom().Floats(0.5f).Floats(0f).Ints(0).Floats(0f));

        _attacker.Hit_LeiXing();

        // Nothing may be left in the script: two reflection floats, one hit roll and one damage
        // roll. The fire reflection uses up a float even though its range is 3 to 3.
        Assert.Equal(0, rolls.Remaining);
        Assert.Equal([7L, 3L, 20L], MapManager.Damage); // 5 + (long)(0.5 × 4), then the fire, then the blow
        Assert.Equal(490, _attacker.hp);
        Assert.Equal(980, _victim.hp);
        Assert.Contains("TS_FanShang", Texts());
    }

    [Theory]
    [InlineData(AttackRangeEnum.Dun)] // a shield or a kick strikes like melee without the reflection
    [InlineData(AttackRangeEnum.Ti)]
    public void Only_a_plain_melee_attacker_takes_the_reflection(AttackRangeEnum kind)
    {
        _attacker.attackRangeEnum = kind;
        _victim.Affix(AffixesLeiXing.DamageReflect, 5, 9);
        // Only the hit roll and the damage roll are scripted, because these kinds must not draw a
        // reflection roll.
        Rolls(new ScriptedRandom().Ints(0).Floats(0f));

        _attacker.Hit_LeiXing();

        Assert.Equal([20L], MapManager.Damage);
        Assert.Equal(500, _attacker.hp);
    }

    /// <summary>
    /// GetFanShang returns one slot per damage kind, and a slot stays null when its affix is
    /// absent. Magic sits in slot 1 and cold in slot 3, so callers must expect gaps. The text
    /// appears once however many slots are filled, and not at all when the victim reflects nothing.
    /// </summary>
    [Fact]
    public void The_reflection_entries_span_the_two_numbers_and_last_a_second_for_cold_lightning_and_poison()
    {
        Assert.All(_victim.GetFanShang(), e => Assert.Null(e));
        Assert.Empty(Texts());

        _victim.Affix(AffixesLeiXing.DamageReflect_Magic, 2, 4);
        _victim.Affix(AffixesLeiXing.DamageReflect_Cold, 6, 8);
        DamageClass?[] entries = _victim.GetFanShang();

        Assert.Null(entries[0]);
        Assert.Equal((DamageEnum.Magic, 2L, 4L, 0f), (entries[1]!.LeiXing, entries[1]!.Damage_Min, entries[1]!.Damage_Max, entries[1]!.Time));
        Assert.Equal((DamageEnum.Cold, 6L, 8L, 1f), (entries[3]!.LeiXing, entries[3]!.Damage_Min, entries[3]!.Damage_Max, entries[3]!.Time));
        Assert.Equal(["TS_FanShang"], Texts());
    }

    /// <summary>
    /// The chance is inclusive: a roll of 30 against a chance of 30 succeeds and 31 fails. The roll
    /// is drawn after the hit and damage rolls of the first blow, which is why it stands last in
    /// the script.
    /// </summary>
    [Theory]
    [InlineData(30, 30, true)]
    [InlineData(30, 31, false)]
    public void A_second_blow_follows_a_fifth_of_a_second_later_when_its_chance_holds(int chance, int roll, bool again)
    {
        _attacker.Affix(AffixesLeiXing.TakeZaiCiHit, chance, 0);
        var rolls = Rolls(new ScriptedRandom().Ints(0).Floats(0f).Ints(roll));

        _attacker.Hit();

        Assert.Equal(again, Texts().Contains("TS_ZaiCiHit"));
        Assert.Equal(again, _attacker.IsInvoking(nameof(ShengWuClass.Hit_LeiXing)));
        // The delayed blow draws its own hit and damage rolls, so they must be queued before the
        // clock moves. It goes through Hit_LeiXing and not Hit, so no further second-blow chance
        // is scripted.
        rolls.Ints(0).Floats(0f);
        // Twelve steps would reach only 0.1875 s, so 13 steps, about 0.203 s, is the smallest
        // count that passes the delay.
        Steps(13); // 13 × 1/64 s > 0.2 s
        Assert.Equal(again ? 2 : 1, MapManager.Damage.Count);
    }

    /// <summary>
    /// Hit_Melee returns null for a dodge and for a miss alike, so only the side effects tell them
    /// apart. The draws come in the order dodge, on-hit proc, hit chance. A dodge ends the blow
    /// before the proc is rolled, while a miss comes after it, so the skill is still cast.
    /// </summary>
    [Fact]
    public void A_dodged_blow_is_nothing_while_a_missed_one_still_fires_the_on_hit_procs()
    {
        _victim.Passive(JiNengXiaoGuo.TakeDuoBi_J, 40);
        // The first number is the chance in percent and the second the level at which skill 301 is
        // cast, hence "cast 301 at 3" below.
        _attacker.Affix(AffixesLeiXing.AddSpellProcs_Hit_301, 60, 3, skill: 301);
        Rolls(new ScriptedRandom().Ints(40)); // dodged on 40

        Assert.Null(_attacker.Hit_Melee(0, 0f, 0, 0f, _victim, null, 0, null));
        Assert.Contains(PlayerState.jiangChi_DuoBi, _victim.Entered);
        Assert.Equal(["DuoBi"], Texts());
        Assert.DoesNotContain(_attacker.Calls, c => c.StartsWith("cast", StringComparison.Ordinal));

        Rolls(new ScriptedRandom().Ints(41, 60, 100)); // not dodged; the proc on 60; the hit chance 50 missed on 100
        Assert.Null(_attacker.Hit_Melee(0, 0f, 0, 0f, _victim, null, 0, null));
        Assert.Contains("cast 301 at 3", _attacker.Calls);
        Assert.Contains("Miss", Texts());
        Assert.Equal(1000, _victim.hp);
    }

    /// <summary>
    /// The M passive counts against melee only while the victim moves. The Y passive works against
    /// ranged attacks even when it stands still, and the J passive, which dodges melee in the test
    /// above, does nothing against ranged ones.
    /// </summary>
    [Theory]
    [InlineData(true, JiNengXiaoGuo.TakeDuoBi_M, AttackRangeEnum.Melee, true)]
    [InlineData(false, JiNengXiaoGuo.TakeDuoBi_M, AttackRangeEnum.Melee, false)]
    [InlineData(false, JiNengXiaoGuo.TakeDuoBi_Y, AttackRangeEnum.Ranged, true)]
    [InlineData(false, JiNengXiaoGuo.TakeDuoBi_J, AttackRangeEnum.Ranged, false)]
    [InlineData(true, JiNengXiaoGuo.TakeDuoBi_M, AttackRangeEnum.Magic, false)] // magic is never dodged
    public void The_dodge_passive_depends_on_moving_and_the_range_kind(bool moving, JiNengXiaoGuo passive, AttackRangeEnum range, bool dodged)
    {
        _victim.isMove = moving;
        _victim.Passive(passive, 100);
        // Chance and roll are both 100, the edge that still succeeds, so a false result comes from
        // the passive not applying and not from bad luck.
        Rolls(new ScriptedRandom().Ints(100));

        Assert.Equal(dodged, _victim.IsDuoBi(range));
    }

    /// <summary>
    /// The flat bonus is added to both ends before the percentage scales them, so 20..30 with +10
    /// and +50 % becomes 45..60. A roll of 0.5 on the plain range gives 20 + 0.5 × 10 = 25. The
    /// roll can exceed 1: 45 + 1.05 × 15 is 60.75, yet the damage must stay at 60.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0f, 20L)]
    [InlineData(50f, 10, 0f, 45L)] // 1.5 × (10 + 20)
    [InlineData(50f, 10, 1.05f, 60L)] // the top of the range: 1.5 × (10 + 30)
    [InlineData(0f, 0, 0.5f, 25L)]
    public void The_damage_rolls_between_the_bonus_scaled_minimum_and_maximum(float take, long add, float roll, long damage)
    {
        _attacker.damageMax = 30;
        Rolls(new ScriptedRandom().Ints(0).Floats(roll));

        // A blow that lands returns the creature it struck, in contrast to the null of a dodge or
        // miss.
        Assert.Same(_victim, _attacker.Hit_Melee(add, take, 0, 0f, _victim, null, 0, null));

        Assert.Equal(damage, 1000 - _victim.hp);
    }

    /// <summary>
    /// Both numbers of the race affix are summed, 40 + 60 = 100 %, so the blow of 20 doubles to 40.
    /// The extra lightning entry is dealt as a separate hit of 5 and does not get the race bonus.
    /// Each of the two hits draws its own float.
    /// </summary>
    [Fact]
    public void The_race_bonus_and_an_extra_entry_add_to_the_blow()
    {
        _victim.shengWuLeiXing = ShengWuLei.Demon;
        _attacker.Affix(AffixesLeiXing.TakeDamage_Demons, 40, 60); // +100 %
        Rolls(new ScriptedRandom().Ints(0).Floats(0f, 0f));

        _attacker.Hit_Melee(0, 0f, 0, 0f, _victim, new DamageClass(DamageEnum.Lighting, 5, 5, 0f, null), 0, null);

        Assert.Equal([40L, 5L], MapManager.Damage);
    }

    /// <summary>
    /// The chain starts at the attacker's position and not at the victim's, and it carries the
    /// entry's own damage object and hop count. The camp handed over is An although the attacker
    /// was spawned as Guang.
    /// </summary>
    [Fact]
    public void A_chain_lightning_leaves_from_the_attacker_over_its_hops()
    {
        var chain = new ChuFaJiNeng(ChuFaJiNengLeiXing.LianSuoShanDian, new DamageClass(DamageEnum.Lighting, 1, 9, 0f, null), 4);
        Rolls(new ScriptedRandom().Ints(0).Floats(0f));

        _attacker.Hit_Melee(0, 0f, 0, 0f, _victim, null, 0, chain);

        var call = Assert.Single(MapManager.Of("JN_ShanDianLian"));
        Assert.Equal(new object?[] { "JN_ShanDianLian", chain.Damage, _attacker, _attacker.Transform.Position, ShengWuZhenYing.An, 4,
            "Music/Medieval Combat Sounds/Magic/Magic Element Thunder 03" }, call.Args);
    }

    /// <summary>
    /// Orb angles alternate in sign, starting with minus, and their multiplier runs 1, 1, 2. The
    /// scripted floats are used as degrees, so the third orb turns −2 × 15 = −30 and lands on the
    /// same angle as the first by a different route.
    /// </summary>
    [Fact]
    public void Lightning_orbs_split_off_the_victim_turning_clockwise_first_and_wider_every_second_orb()
    {
        // Facing right puts the base direction at 0 degrees, so the angle measured below is
        // exactly the turn of each orb.
        _attacker.ShengWuFangXiang = Vector2.right;
        var chain = new ChuFaJiNeng(ChuFaJiNengLeiXing.ShanDianQiu, new DamageClass(DamageEnum.Lighting, 1, 9, 0f, null), 3);
        Rolls(new ScriptedRandom().Ints(0).Floats(0f).Floats(30f, 20f, 15f));

        _attacker.Hit_Melee(0, 0f, 0, 0f, _victim, null, 0, chain);

        var orbs = MapManager.Of("JN_YuanSuDan");
        Assert.Equal(3, orbs.Count);
        float[] expected = [-30f, 20f, -30f]; // −1 × 30, +1 × 20, −2 × 15
        for (int i = 0; i < 3; i++)
        {
            var direction = orbs[i].Arg<Vector3>(4);
            Assert.Equal(expected[i], MathF.Atan2(direction.y, direction.x) * Mathf.Rad2Deg, 3);
            Assert.Equal((Vector2)_victim.Transform.Position, orbs[i].Arg<Vector2>(3));
            // Arguments 3 and 4, the start point and the direction, are checked just above and
            // therefore skipped in this comparison.
            Assert.Equal(new object?[] { "JN_ShanDianQiu", chain.Damage, _attacker, ShengWuZhenYing.An, 0f, "Music/Magic Spells Sound Effects/Element Scholls/Lightning/Lightning Spell 01", null, null, false, 0f },
                new[] { orbs[i].Args[0], orbs[i].Args[1], orbs[i].Args[2], orbs[i].Args[5], orbs[i].Args[6], orbs[i].Args[7], orbs[i].Args[8], orbs[i].Args[9], orbs[i].Args[10], orbs[i].Args[11] });
        }
    }

    /// <summary>
    /// Equal sizes still push. No random number is scripted, so knock-back depends on the affix and
    /// the sizes alone.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)] // a smaller attacker pushes nothing
    public void Knock_back_needs_an_attacker_at_least_as_large_as_its_target(int attackerSize, int victimSize, bool pushed)
    {
        _attacker.shengWuTiXing = attackerSize;
        _victim.shengWuTiXing = victimSize;
        _attacker.Affix(AffixesLeiXing.JiTui, 1, 0);

        _attacker.MZ_JiNeng(_victim);

        Assert.Equal(pushed, _victim.Entered.Contains(PlayerState.jiTui));
        Assert.Equal(pushed, Texts().Contains("TS_JiTui"));
        if (pushed)
        {
            // The victim stands 20 units to the right of the attacker, so the unit vector pointing
            // away from the attacker is (1, 0).
            Assert.Equal(1f, _victim.JiTuiFangXiang.x, 4); // away from the attacker
        }
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(51, false)]
    public void Blinding_lands_when_its_chance_holds_and_never_on_the_dead(int roll, bool blinded)
    {
        _attacker.Affix(AffixesLeiXing.ZhiMang, 50, 0);
        // A single roll is queued for two calls to MZ_JiNeng, so the second call, on the dead
        // victim, has none left to draw.
        Rolls(new ScriptedRandom().Ints(roll));

        _attacker.MZ_JiNeng(_victim);

        Assert.Equal(blinded, _victim.IsBuff(BuffEnum.ZhiMang));
        _victim.isDead = true;
        _attacker.MZ_JiNeng(_victim); // no roll drawn for the dead
    }

    /// <summary>
    /// Both rolls equal their chance, 20 and 99, which still succeeds. The skill that is cast comes
    /// from the affix's skill value and not from the number in the affix name: the 10003 affix
    /// casts 301 here.
    /// </summary>
    [Fact]
    public void The_when_hit_and_death_procs_are_cast_by_the_victim()
    {
        _victim.Affix(AffixesLeiXing.AddSpellProcs_BJZ_402, 20, 2, skill: 402);
        _victim.Affix(AffixesLeiXing.AddSpellProcs_DD_10003, 99, 1, skill: 301);
        Rolls(new ScriptedRandom().Ints(20, 99));

        _victim.ShouJiChuFa();
        _victim.SiWangChuFa();

        Assert.Equal(["cast 402 at 2", "cast 301 at 1"], _victim.Calls);
    }

    /// <summary>
    /// For fire, the per-level affix is multiplied by level 10: 3 + 1 × 10 = 13 and 5 + 2 × 10 =
    /// 25. The two percentages of TakeYuanSuDamage are summed to 50 %, and the results are cut to
    /// whole points: 19.5 becomes 19 and 37.5 becomes 37. The cold duration adds the per-level
    /// seconds only once, 1.5 + 0.5 = 2, without multiplying by the level.
    /// </summary>
    public static TheoryData<string, long, long, float, string> Elements => new()
    {
        // affixes at level 10, the entry expected ("none" for none)
        { "AddFireDamage 3 5; AddFireDamage_Level 1 2", 13, 25, 0f, "Fire" },
        { "AddLightingDamage 3 5; AddLightingDamage_Level 1 2", 4, 25, 0f, "Lighting" },
        { "AddLightingDamage_Level 1 2", 0, 20, 0f, "Lighting" }, // without the plain affix the minimum is 0
        { "AddFireDamage 3 5; AddFireDamage_Level 1 2; TakeYuanSuDamage 25 25", 19, 37, 0f, "Fire" },
        { "AddColdDamage 2 4 1.5; AddColdDamage_Level 0 1 0.5", 2, 14, 2f, "Cold" },
        { "AddPoisonDamage 5 5 3", 5, 5, 3f, "Poison" },
        { "TakeYuanSuDamage 25 25", 0, 0, 0f, "none" },
    };

    [Theory]
    [MemberData(nameof(Elements))]
    public void The_element_damages_of_the_affixes_grow_with_the_level(string affixes, long min, long max, float seconds, string kind)
    {
        // Rows list affixes separated by "; ", each written as name, two whole numbers and
        // optional seconds that default to 0. Parsing with the invariant culture keeps "1.5"
        // readable on machines that use a decimal comma.
        foreach (string affix in affixes.Split("; "))
        {
            string[] parts = affix.Split(' ');
            _attacker.Affix(Enum.Parse<AffixesLeiXing>(parts[0]), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture),
                int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture),
                parts.Length > 3 ? float.Parse(parts[3], System.Globalization.CultureInfo.InvariantCulture) : 0f);
        }

        _attacker.GetYuanSuDamage();

        if (kind == "none")
        {
            // A percentage bonus alone has nothing to scale, so the list stays null and is not
            // created empty. Readers of yuanSuDamages must allow for that.
            Assert.Null(_attacker.yuanSuDamages);
            return;
        }

        DamageClass entry = Assert.Single(_attacker.yuanSuDamages!);
        Assert.Equal((Enum.Parse<DamageEnum>(kind), min, max), (entry.LeiXing, entry.Damage_Min, entry.Damage_Max));
        Assert.Equal(seconds, entry.Time, 4);
    }

    /// <summary>
    /// The affixes are added in a different order on purpose: the list follows a fixed order of
    /// kinds, not the order in which the affixes arrived.
    /// </summary>
    [Fact]
    public void Element_damages_come_fire_lightning_cold_poison()
    {
        _attacker.Affix(AffixesLeiXing.AddPoisonDamage, 1, 1);
        _attacker.Affix(AffixesLeiXing.AddColdDamage, 1, 1);
        _attacker.Affix(AffixesLeiXing.AddFireDamage, 1, 1);
        _attacker.Affix(AffixesLeiXing.AddLightingDamage, 1, 1);

        _attacker.GetYuanSuDamage();

        Assert.Equal([DamageEnum.Fire, DamageEnum.Lighting, DamageEnum.Cold, DamageEnum.Poison], _attacker.yuanSuDamages!.Select(d => d.LeiXing));
    }

    /// <summary>
    /// Spread over eight seconds, the totals come to 4 points a second at level 10 and 19 at level
    /// 20. At level 1 the buff is still placed, but with zero points.
    /// </summary>
    [Theory]
    [InlineData(10, 32L)]
    [InlineData(20, 152L)]
    [InlineData(1, 0L)]
    public void A_bleed_lasts_eight_seconds_with_points_by_the_attackers_level(int level, long points)
    {
        _attacker.level = level;
        _attacker.Affix(AffixesLeiXing.TakeLiuXue, 100, 0);
        Rolls(new ScriptedRandom().Ints(100));

        _attacker.OnZaoChengShangHai(DamageEnum.Damage, _victim, 10);

        BuffClass bleed = _victim.buffController!.GetBuff(BuffEnum.LiuXue)!.buffClass!;
        Assert.Equal((points, points, DamageEnum.Wu), (bleed.Damage.min, bleed.Damage.max, bleed.DamageLeiXing));
        Assert.Equal(8f, bleed.ChiXuTimeMax, 4);
    }

    /// <summary>
    /// The two numbers add up to 50 %, so 3 damage yields 1.5: one point heals and 0.5 waits in
    /// touHP. The next 0.5 brings the store to exactly 1.0, which does not pay out because the
    /// store must exceed 1. For the undead, 100 damage would have been worth 50 life, so an
    /// unchanged total shows that leech is skipped.
    /// </summary>
    [Fact]
    public void Life_leech_heals_whole_points_and_keeps_the_fraction_but_never_from_the_undead()
    {
        _attacker.hp = 100;
        _attacker.Affix(AffixesLeiXing.TakeLifeLeech, 25, 25);

        _attacker.OnZaoChengShangHai(DamageEnum.Damage, _victim, 3); // 1.5
        Assert.Equal(101, _attacker.hp);
        Assert.Equal(0.5f, _attacker.touHP, 4);

        _attacker.OnZaoChengShangHai(DamageEnum.Damage, _victim, 1); // 1.0: not above 1
        Assert.Equal(101, _attacker.hp);

        _victim.shengWuLeiXing = ShengWuLei.Undead;
        _attacker.OnZaoChengShangHai(DamageEnum.Damage, _victim, 100);
        Assert.Equal(101, _attacker.hp);
    }

    /// <summary>
    /// Only the first number of the affix heals. The 99 is there to show that the second number is
    /// ignored.
    /// </summary>
    [Fact]
    public void A_kill_heals_by_the_affix_and_drops_the_lock_on_the_victim()
    {
        _attacker.hp = 100;
        _attacker.Affix(AffixesLeiXing.AddHPAfterEachKill, 7, 99);
        _attacker.SuoDingObject = _victim;

        _attacker.OnJiSha(DamageEnum.Damage, _victim);

        Assert.Equal(107, _attacker.hp);
        Assert.Null(_attacker.SuoDingObject);
    }

    /// <summary>
    /// Healing averages one life per tick but is held back until more than one point has built up,
    /// so the odd ticks show no change and the even ones give 2.
    /// </summary>
    [Fact]
    public void Regeneration_of_10_heals_2_every_second_tick_and_the_dead_forget_the_remainder()
    {
        _attacker.hp = 100;
        _attacker.Affix(AffixesLeiXing.AddRegenerateLife, 10, 0);
        var life = new List<long>();
        for (int tick = 0; tick < 4; tick++)
        {
            _attacker.MeiMiaoHuiFu();
            life.Add(_attacker.hp);
        }

        Assert.Equal([100L, 102L, 102L, 104L], life);

        // This fifth tick is an odd one and leaves healing waiting, so the next tick, on a dead
        // creature, has a remainder to clear.
        _attacker.MeiMiaoHuiFu();
        _attacker.isDead = true;
        _attacker.MeiMiaoHuiFu();
        Assert.Equal(0f, _attacker.hpBuManFloat);
    }

    /// <summary>
    /// Each blow of 5000 is five times the victim's life. Repeating it three times shows that the
    /// refill is not used up by the first rescue.
    /// </summary>
    [Fact]
    public void A_creature_that_cannot_die_refills_every_time()
    {
        _victim.Affix(AffixesLeiXing.NoDead, 1, 0);
        for (int blow = 0; blow < 3; blow++)
        {
            _victim.RemoveHP(_attacker, DamageEnum.Damage, 5000, 1);
            Assert.Equal(1000, _victim.hp);
        }

        Assert.False(_victim.isDead);
    }
}
