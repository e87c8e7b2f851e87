/*
 * Checks what a creature loses and answers when it is struck, with one attacker and one victim
 * spawned afresh for each case. A test sets ratings, resistances, affixes or buffs on the pair,
 * scripts the random draws where the outcome depends on them, then calls an intake method on the
 * victim and reads life, floated texts, entered states and buffs. IsMingZhong and JiSuanGeDangLv
 * are tested alone as chances; ShouShang, FuJiaDamage and ShouShang_MagicAndYuanSu are tested as
 * whole intakes. Script turns the short draw notation of the Blows table into a ScriptedRandom, so
 * the order of draws is part of what is tested.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;

namespace Cindervale.Game.Tests.Creatures;

/// <summary>
/// The victim's side of a blow: the hit chance it is struck with, the physical intake (miss, block, critical
/// and crushing blows, resistance and reduction, the energy shield) and the element intake (resistances,
/// chill and poison, target lists).
/// </summary>
public sealed class IntakeTests : CreatureTest
{
    private readonly TestCreature _attacker;
    private readonly TestCreature _victim;

    /// <summary>
    /// Both creatures start at level 10, so levels cancel out of the hit chance unless a case
    /// changes them. The 1000 life outlasts the heaviest blow here (300), which lets a test read
    /// the loss as 1000 minus hp.
    /// </summary>
    public IntakeTests()
        : base(new CombatSheets().Build())
    {
        _attacker = Spawn("Attacker", new Vector2(0f, 0f), ShengWuZhenYing.Guang, tag: "Player");
        _victim = Spawn("Victim", new Vector2(500f, 0f), hp: 1000);
        _attacker.level = 10;
        _victim.level = 10;
    }

    /// <summary>
    /// With equal levels the chance is rating / (rating + defence): 100 / 200 gives 50. In the
    /// second row defence 0 makes that share whole, so the drop to 50 comes from the levels alone,
    /// 10 against 30. In the last row takeAR 100 adds a hundred percent to the rating, and 200 /
    /// 300 = 66.67 becomes 66.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 100, 0f, 100, 50)]
    [InlineData(10, 30, 100, 0f, 0, 50)]
    [InlineData(10, 10, 10_000, 0f, 100, 95)] // never above 95
    [InlineData(10, 10, 0, 0f, 100, 5)] // never below 5
    [InlineData(10, 10, 100, 100f, 100, 66)] // twice the rating: 200 / 300, truncated
    public void The_hit_chance_weighs_levels_and_rating_against_defence_and_hits_up_to_its_percent(
        int attackerLevel, int victimLevel, int rating, float takeAR, int defence, int chance)
    {
        _attacker.level = attackerLevel;
        _attacker.attackRating = rating;
        _victim.level = victimLevel;
        _victim.defense = defence;
        // The two draws sit on either side of the limit: a roll equal to the chance hits, a roll
        // one higher misses.
        Rolls(new ScriptedRandom().Ints(chance, chance + 1));

        Assert.True(_attacker.IsMingZhong(_victim, 0, takeAR, AttackRangeEnum.Melee));
        Assert.False(_attacker.IsMingZhong(_victim, 0, takeAR, AttackRangeEnum.Melee));
        Assert.False(_attacker.IsMingZhong(null, 0, 0f, AttackRangeEnum.Melee));
    }

    [Fact]
    public void Race_rating_and_the_defence_against_the_range_kind_enter_the_hit_chance()
    {
        _attacker.attackRating = 50;
        _victim.defense = 100;
        _victim.shengWuLeiXing = ShengWuLei.Undead;
        // Both numbers of this affix count, 30 + 20 on top of the 50, unlike the defence affix
        // below, where the 999 must stay out.
        _attacker.Affix(AffixesLeiXing.AddAttackRating_Undead, 30, 20); // 50 + 50 = 100 against the undead
        _victim.Affix(AffixesLeiXing.AddDefense_YuanCheng, 200, 999); // the first number only, and only against shots
        // Two pairs of draws, one per range kind. Melee meets defence 100, so 50 hits and 51
        // misses; a shot meets 100 + 200 = 300, so the limit falls to 25.
        Rolls(new ScriptedRandom().Ints(50, 51, 25, 26));

        Assert.True(_attacker.IsMingZhong(_victim, 0, 0f, AttackRangeEnum.Melee)); // 100 / 200
        Assert.False(_attacker.IsMingZhong(_victim, 0, 0f, AttackRangeEnum.Melee));
        Assert.True(_attacker.IsMingZhong(_victim, 0, 0f, AttackRangeEnum.Ranged)); // 100 / 400
        Assert.False(_attacker.IsMingZhong(_victim, 0, 0f, AttackRangeEnum.Ranged));
    }

    /// <summary>
    /// Rolls at the limit count: 0.5 against a critical chance of 50 succeeds and 0.51 fails, just
    /// as 50 against a crushing value of 50 succeeds and 51 fails. A critical adds one more blow's
    /// worth (200), and crushing adds another (300) only on top of a critical. Resistance works
    /// before reduction: 100 halved is 50, less 10 is 40, where the other order would give 45.
    /// </summary>
    public static TheoryData<string, int, int, float, int, string, long> Blows => new()
    {
        // case, resistance, reduction, critical chance, crushing affix, the draws, life lost (-1: "Res")
        { "plain", 0, 0, 0f, 0, "", 100 },
        { "critical", 0, 0, 50f, 0, "f0.5", 200 },
        { "critical and crushing", 0, 0, 50f, 50, "f0.1 i50", 300 },
        { "a critical missed, crushing alone", 0, 0, 50f, 50, "f0.51 i1", 100 },
        { "crushing alone still rolls", 0, 0, 0f, 50, "i1", 100 },
        { "crushing roll above its value", 0, 0, 50f, 50, "f0.1 i51", 200 },
        { "resistance and reduction", 50, 10, 0f, 0, "", 40 },
        { "negative resistance", -50, 0, 0f, 0, "", 150 },
        { "fully resisted", 100, 0, 0f, 0, "", -1 },
        { "reduced below one", 0, 100, 0f, 0, "", -1 },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void A_physical_blow_multiplies_by_critical_and_crushing_then_resistance_and_reduction_cut_it(
        string name, int resistance, int reduction, float critical, int crushing, string draws, long lost)
    {
        _victim.kangXing.Res_Damage = resistance;
        if (reduction > 0)
        {
            // Only the first number is subtracted; the 50 is there to show that the second stays
            // out of a physical blow.
            _victim.Affix(AffixesLeiXing.ReductionDamage, reduction, 50);
        }

        if (crushing > 0)
        {
            _attacker.Affix(AffixesLeiXing.TakeFenSuiDamage, crushing);
        }

        var rolls = Rolls(Script(draws));

        bool took = _victim.ShouShang(_attacker, 100, critical, AttackRangeEnum.Melee, null, null);

        // Nothing may be left in the script. This proves that crushing is drawn even after a
        // missed critical, where it can no longer change the damage.
        Assert.Equal(0, rolls.Remaining);
        Assert.Equal(lost > 0, took);
        // The -1 that marks a resisted blow becomes a loss of 0 here, so one line serves both
        // outcomes.
        Assert.Equal(1000 - Math.Max(0, lost), _victim.hp);
        if (lost < 0)
        {
            Assert.Equal(["Res"], Texts());
        }
        else
        {
            // The landed blow must float its final amount, after multipliers and cuts, and put the
            // victim into its hit recovery.
            Assert.Contains(lost.ToString(System.Globalization.CultureInfo.InvariantCulture), Texts());
            Assert.Contains(PlayerState.jiangChi_Hit, _victim.Entered);
        }

        // The name only labels the row in the test report; the discard marks the parameter as
        // used.
        _ = name;
    }

    [Fact]
    public void A_miss_floats_Miss_at_the_attacker_and_a_victim_locks_onto_an_attacker_with_a_table_id()
    {
        // The lock on the attacker asserted below depends on this id.
        _attacker.shengWuID = 5;

        // A damage of -1 is how the caller reports a miss. The intake answers false and costs no
        // life, yet it still makes the victim lock on.
        Assert.False(_victim.ShouShang(_attacker, -1, 0f, AttackRangeEnum.Melee, null, null));

        Assert.Equal(1000, _victim.hp);
        Assert.Equal(["Miss"], Texts());
        Assert.Same(_attacker, _victim.SuoDingObject);
        var text = Effects.Transform.GetComponentsInChildren<TextTeXiao>()[0];
        // The attacker stands at x 0 and the victim at x 500, so the position of the text shows
        // which of them it was floated at.
        Assert.Equal(_attacker.Transform.Position.x, text.Transform.LocalPosition.x, 3);

        _victim.isFanHui = true; // returning home: nothing at all
        Assert.False(_victim.ShouShang(_attacker, 50, 0f, AttackRangeEnum.Melee, null, null));
        Assert.False(_victim.ShouShang(null, 50, 0f, AttackRangeEnum.Melee, null, null));
        Assert.Equal(1000, _victim.hp);
    }

    /// <summary>
    /// Standing, the block is divided by three and cut to a whole number: 60 gives 20 and 77 gives
    /// 25 (25.67). 78 would give 26 and is the first value here that the limit of 25 holds back.
    /// Moving, the block counts undivided up to 75, so 50 stays 50 and 80 becomes 75.
    /// </summary>
    [Theory]
    [InlineData(60, false, 20)]
    [InlineData(77, false, 25)]
    [InlineData(78, false, 25)]
    [InlineData(80, false, 25)]
    [InlineData(80, true, 75)]
    [InlineData(50, true, 50)]
    [InlineData(0, false, 0)]
    public void The_block_chance_is_a_third_standing_up_to_25_and_the_block_moving_up_to_75(int block, bool moving, int chance)
    {
        _victim.block = block;
        _victim.isMove = moving;

        Assert.Equal(chance, _victim.JiSuanGeDangLv());
    }

    /// <summary>
    /// The block of 60 set below gives a standing chance of 20, so 20 is the last roll that blocks
    /// and 21 the first that lets the blow through. The third row uses a roll of 0, which would
    /// block otherwise, to show that recovery alone rules it out.
    /// </summary>
    [Theory]
    [InlineData(20, false, true)]
    [InlineData(21, false, false)]
    [InlineData(0, true, false)] // never while recovering
    public void A_block_enters_its_recovery_and_floats_Block_instead_of_damage(int roll, bool recovering, bool blocked)
    {
        _victim.block = 60;
        _victim.isJiangChi = recovering;
        Rolls(new ScriptedRandom().Ints(roll));

        bool took = _victim.ShouShang(_attacker, 100, 0f, AttackRangeEnum.Melee, null, null);

        Assert.Equal(!blocked, took);
        Assert.Equal(blocked ? 1000 : 900, _victim.hp);
        Assert.Equal(blocked, _victim.Entered.Contains(PlayerState.jiangChi_Block));
        Assert.Equal(blocked, Texts().Contains("Block"));
    }

    /// <summary>
    /// The blow is 100 and the shield's share 30. With 50 mana it pays 30, leaving 20 mana and 70
    /// damage. With 10 mana it pays only those 10 and lets 90 through. With no mana the blow lands
    /// whole and no shield text appears.
    /// </summary>
    [Theory]
    [InlineData(50L, 70L, 20L, "Text_XiShou 30")]
    [InlineData(10L, 90L, 0L, "Text_XiShou 10")]
    [InlineData(0L, 100L, 0L, null)]
    public void The_energy_shield_pays_its_share_in_mana_and_lets_the_rest_through(long mana, long through, long manaLeft, string? text)
    {
        _victim.mpMax = 100;
        _victim.mp = mana;
        // The shield is put straight into the buff table, so the test depends on the intake alone
        // and not on how a buff is added. Equal minimum and maximum fix the share at 30.
        _victim.Buffs[BuffEnum.NengLiangHuDun] = new BuffClass(BuffEnum.NengLiangHuDun, DamageEnum.Wu, new MinMaxClass(30, 30), 10f);

        Assert.True(_victim.ShouShang(_attacker, 100, 0f, AttackRangeEnum.Melee, null, null));

        Assert.Equal(1000 - through, _victim.hp);
        Assert.Equal(manaLeft, _victim.mp);
        Assert.Equal(text is not null, Texts().Contains(text ?? "-"));
    }

    [Fact]
    public void A_blow_that_lands_adds_its_buffs_and_element_damages_and_a_blow_to_a_corpse_answers_false()
    {
        var chill = new BuffClass(BuffEnum.DamageDown, DamageEnum.Wu, new MinMaxClass(5, 5), 3f);
        var fire = new DamageClass(DamageEnum.Fire, 7, 7, 0f, null);

        Assert.True(_victim.ShouShang(_attacker, 20, 0f, AttackRangeEnum.Melee, [fire], [chill]));

        Assert.Equal(1000 - 20 - 7, _victim.hp);
        Assert.True(_victim.IsBuff(BuffEnum.DamageDown));
        // The map manager gets one record per kind of damage, the physical part before the element
        // part, and not one sum of 27.
        Assert.Equal([20L, 7L], MapManager.Damage);

        _victim.isDead = true;
        Assert.False(_victim.ShouShang(_attacker, 20, 0f, AttackRangeEnum.Melee, null, null));
        // Still two records: a blow to a corpse must not be reported as damage either.
        Assert.Equal(2, MapManager.Damage.Count);
    }

    [Fact]
    public void The_armour_buffs_answer_the_attacker_by_range_kind()
    {
        // This buff is the pattern of the chill to hand out; the AddBingFengJia entry below is
        // what puts the armour on the victim.
        _victim.buff_BFJ = new BuffClass(BuffEnum.BingDong, DamageEnum.Cold, new MinMaxClass(0, 0), 2f);
        _victim.Buffs[BuffEnum.AddBingFengJia] = new BuffClass(BuffEnum.AddBingFengJia, DamageEnum.Wu, new MinMaxClass(0, 0), 10f);

        _victim.ShouShang(_attacker, 10, 0f, AttackRangeEnum.Ranged, null, null);
        Assert.False(_attacker.IsBuff(BuffEnum.BingDong)); // only a melee attacker is chilled

        _victim.ShouShang(_attacker, 10, 0f, AttackRangeEnum.Melee, null, null);
        Assert.True(_attacker.IsBuff(BuffEnum.BingDong));
        // The attacker must hold an instance of its own. If it shared the victim's pattern,
        // changes to the running chill would reach later chills as well.
        Assert.NotSame(_victim.buff_BFJ, _attacker.buffController!.GetBuff(BuffEnum.BingDong)!.buffClass);
    }

    /// <summary>
    /// The chill starts at 4 seconds. Resistance 50 halves damage and chill alike, to 50 life and 2
    /// seconds. RemoveColdTime 100 counts as 75 only, so a quarter of those 2 seconds remains: 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 50L, 2.0f)]
    [InlineData(100, 50, 50L, 0.5f)] // the chill shortened by at most 75 %
    [InlineData(50, 100, -1L, 0f)] // fully resisted: "Res", no chill
    public void Cold_damage_hurts_by_resistance_and_chills_for_its_seconds_scaled_the_same_way(int removeColdTime, int resistance, long lost, float chill)
    {
        _victim.kangXing.Res_Cold = resistance;
        if (removeColdTime > 0)
        {
            _victim.Affix(AffixesLeiXing.RemoveColdTime, removeColdTime, 0);
        }

        bool dealt = _victim.FuJiaDamage(_attacker, new DamageClass(DamageEnum.Cold, 100, 100, 4f, null));

        Assert.Equal(lost > 0, dealt);
        Assert.Equal(1000 - Math.Max(0, lost), _victim.hp);
        BuffIcon? icon = _victim.buffController!.GetBuff(BuffEnum.BingDong);
        if (chill > 0f)
        {
            Assert.Equal(chill, icon!.buffClass!.ChiXuTimeMax, 4);
        }
        else
        {
            Assert.Null(icon);
            Assert.Equal(["Res"], Texts());
        }
    }

    [Fact]
    public void Poison_takes_one_life_now_and_leaves_its_points_over_its_seconds()
    {
        // The 10 points are not taken at once: the hit itself costs one life, and the poison buff
        // carries all 10 over its 5 seconds.
        Assert.True(_victim.FuJiaDamage(_attacker, new DamageClass(DamageEnum.Poison, 10, 10, 5f, null)));

        Assert.Equal(999, _victim.hp);
        BuffClass poison = _victim.buffController!.GetBuff(BuffEnum.ZhongDu)!.buffClass!;
        Assert.Equal((10L, 10L), (poison.Damage.min, poison.Damage.max));
        Assert.Equal(5f, poison.ChiXuTimeMax, 4);

        _victim.kangXing.Res_Poison = 100; // resisted in full, it still takes its one point and leaves one
        Assert.True(_victim.FuJiaDamage(_attacker, new DamageClass(DamageEnum.Poison, 10, 10, 5f, null)));
        Assert.Equal(998, _victim.hp);
        // A second poisoning adds to the one still running instead of replacing it: 10 + 1 = 11.
        Assert.Equal(11L, _victim.buffController.GetBuff(BuffEnum.ZhongDu)!.buffClass!.Damage.min);
    }

    /// <summary>
    /// In the last column -1 stands for a resisted entry that floats "Res" and 0 for one that ends
    /// silently. Resistance is a percentage (25 of 100 leaves 75), while the magic reduction is
    /// subtracted as points (100 - 30 = 70), and an overshoot such as 100 - 150 costs no life and
    /// does not heal.
    /// </summary>
    [Theory]
    [InlineData(DamageEnum.Magic, 0, 30, 70L)]
    [InlineData(DamageEnum.Magic, 0, 150, 0L)] // below 0: nothing and no text
    [InlineData(DamageEnum.Fire, 25, 0, 75L)]
    [InlineData(DamageEnum.Lighting, 120, 0, -1L)] // 100 or more resists all
    [InlineData(DamageEnum.Damage, 90, 0, 100L)] // a physical entry passes unchanged
    public void Element_entries_follow_their_resistance_and_magic_its_reduction(DamageEnum kind, int resistance, int reduction, long lost)
    {
        // The six resistances get the same value, so a row needs no knowledge of their order, and
        // the physical row shows that even 90 is ignored.
        _victim.kangXing = new ShengWuRes(resistance, resistance, resistance, resistance, resistance, resistance);
        if (reduction > 0)
        {
            _victim.Affix(AffixesLeiXing.ReductionMagicDamage, reduction, 0);
        }

        bool dealt = _victim.FuJiaDamage(_attacker, new DamageClass(kind, 100, 100, 0f, null));

        Assert.Equal(lost > 0, dealt);
        Assert.Equal(1000 - Math.Max(0, lost), _victim.hp);
        Assert.Equal(lost == -1, Texts().Contains("Res"));
    }

    /// <summary>
    /// A list of ids replaces the resistance check. Creature 6 is not on the list and loses
    /// nothing; creature 5 is, and loses the full 100 despite a fire resistance of 100.
    /// </summary>
    [Fact]
    public void A_damage_with_a_target_list_hurts_only_the_listed_in_full()
    {
        var listed = new DamageClass(DamageEnum.Fire, 100, 100, 0f, [5]);
        _victim.kangXing.Res_Fire = 100;
        _victim.shengWuID = 6;

        Assert.False(_victim.FuJiaDamage(_attacker, listed));
        Assert.Equal(1000, _victim.hp);

        _victim.shengWuID = 5;
        Assert.True(_victim.FuJiaDamage(_attacker, listed));
        Assert.Equal(900, _victim.hp);

        // An empty list names nobody and so hurts nobody. It differs from the null used in the
        // other tests, which leaves the damage open to every target.
        Assert.False(_victim.FuJiaDamage(_attacker, new DamageClass(DamageEnum.Fire, 100, 100, 0f, [])));
        Assert.False(_victim.FuJiaDamage(null, listed));
    }

    [Fact]
    public void The_magic_intake_adds_its_buffs_only_when_damage_was_dealt()
    {
        _attacker.shengWuID = 3;
        var buff = new BuffClass(BuffEnum.DefenseDown, DamageEnum.Wu, new MinMaxClass(5, 5), 3f);
        // Full magic resistance makes the first blow deal nothing, which must also hold back the
        // buff and the hit recovery, but not the lock on the attacker.
        _victim.kangXing.Res_Magic = 100;

        Assert.False(_victim.ShouShang_MagicAndYuanSu(_attacker, new DamageClass(DamageEnum.Magic, 40, 40, 0f, null), [buff], null));
        Assert.False(_victim.IsBuff(BuffEnum.DefenseDown));
        Assert.Same(_attacker, _victim.SuoDingObject); // locked even so
        Assert.DoesNotContain(PlayerState.jiangChi_Hit, _victim.Entered);

        _victim.kangXing.Res_Magic = 0;
        // With the resistance gone the same blow deals its 40, the fire entry adds 6, and only now
        // does the buff stick.
        Assert.True(_victim.ShouShang_MagicAndYuanSu(_attacker, new DamageClass(DamageEnum.Magic, 40, 40, 0f, null), [buff],
            [new DamageClass(DamageEnum.Fire, 6, 6, 0f, null)]));
        Assert.Equal(1000 - 40 - 6, _victim.hp);
        Assert.True(_victim.IsBuff(BuffEnum.DefenseDown));
        Assert.Contains(PlayerState.jiangChi_Hit, _victim.Entered);

        _victim.isFanHui = true;
        Assert.False(_victim.ShouShang_MagicAndYuanSu(_attacker, new DamageClass(DamageEnum.Magic, 40, 40, 0f, null), null, null));
    }

    /// <summary>A draw script: "i50" an int, "f0.5" a float, in order.</summary>
    private static ScriptedRandom Script(string draws)
    {
        var rolls = new ScriptedRandom();
        // Empty pieces are dropped, so surplus spaces in a script add no draw.
        foreach (string draw in draws.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Any first letter other than 'i' is read as a float. The invariant culture in both
            // branches keeps the decimal point independent of the machine's settings.
            if (draw[0] == 'i')
            {
                rolls.Ints(int.Parse(draw[1..], System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                rolls.Floats(float.Parse(draw[1..], System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        return rolls;
    }
}
