/*
 * Checks the figures kept in the character's record: level, experience, attribute points, life,
 * mana, gold and counters. Each test sets the record's starting values in the load callback, calls
 * one of the model's methods and reads the record, the slot card or the recorded creature calls.
 * Many cases use extreme or edited values, because sums must neither wrap nor leave their range.
 * The creature's call list is cleared after loading wherever a test needs to know whether the hero
 * was recomputed.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;

namespace Cindervale.Game.Tests.Rules.Hero;

/// <summary>Levels, attribute points, life and mana, gold, counters and the play time of the hero's record.</summary>
public class HeroRecordTests
{
    /// <summary>
    /// Item 1 is an accessory that asks for level 2, affix 500 adds 5 defence, and item 2 is a
    /// weapon for the power rating.
    /// </summary>
    private static HeroSheets Sheets() => new HeroSheets()
        .Item("ID=1 LeiXing=200 NLevel=2")
        .Affix(500, AffixesLeiXing.AddDefense, 5)
        .Item("ID=2 LeiXing=9 GongJiLeiXing=1 Damage_Min=10 Damage_Min_1=10 Damage_Max=20 Damage_Max_1=20 Speed=0.6");

    /// <summary>
    /// The rule is level x 5 - 5, plus the extra, less what is spent, held between 0 and the
    /// largest int. Level 10 gives 45. Level 24 with the largest extra would pass the int range by
    /// 115 and is cut there.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 0, 0)] // level 1 has no free points, whatever the extra points
    [InlineData(3, 0, 0, 10)]
    [InlineData(3, 2, 4, 8)] // 3 x 5 + 2 - 4 - 5
    // Edited records: a spent or extra count below 0 counts as none, and the sum neither wraps nor goes below 0.
    [InlineData(10, 0, -1_000_000, 45)]
    [InlineData(10, -1_000_000, 0, 45)]
    [InlineData(24, int.MaxValue, 0, int.MaxValue)]
    [InlineData(3, 0, int.MaxValue, 0)]
    public void Free_attribute_points_are_five_a_level_after_the_first_plus_the_extra(int level, int extra, int spent, int free)
    {
        using var f = HeroFixture.Load(Sheets(), r => { r.PLV = level; r.EWDS = extra; r.VIT = spent; });
        Assert.Equal(free, f.Hero.ShengYuDian());
    }

    [Fact]
    public void Points_spent_on_an_edited_negative_count_set_it_right_and_are_spent_once()
    {
        using var f = HeroFixture.Load(Sheets(), r => { r.PLV = 10; r.VIT = -1_000_000; });

        // The negative count is taken as 0 before adding, so the result is 45 and not -999,955.
        f.Hero.AddShuXingDian(PlayerManager.VitCode, 45);

        Assert.Equal(45, f.Record.VIT);
        Assert.Equal(0, f.Hero.ShengYuDian());
    }

    [Fact]
    public void Points_that_would_carry_a_count_past_the_largest_int_are_refused()
    {
        using var f = HeroFixture.Load(Sheets(), r => { r.PLV = 24; r.EWDS = int.MaxValue; r.STR = 200; });
        f.Creature.Calls.Clear();
        int free = int.MaxValue - 85; // 24 x 5 + 2,147,483,647 - 5 - 200
        Assert.Equal(free, f.Hero.ShengYuDian());

        // Enough points are free, yet 200 + 2,147,483,562 passes the largest int by 115, so the
        // whole spend is refused.
        f.Hero.AddShuXingDian(PlayerManager.StrCode, free);

        Assert.Equal(200, f.Record.STR);
        // A refused spend must not recompute the hero either.
        Assert.Empty(f.Creature.Calls);
    }

    [Theory]
    [InlineData(PlayerManager.StrCode, 3, 0, 0, 0)]
    [InlineData(PlayerManager.DexCode, 0, 3, 0, 0)]
    [InlineData(PlayerManager.VitCode, 0, 0, 3, 0)]
    [InlineData(PlayerManager.EneCode, 0, 0, 0, 3)]
    [InlineData(999, 0, 0, 0, 0)] // no attribute, but the hero is still recomputed
    public void Spending_points_raises_the_coded_attribute_and_recomputes(int code, int str, int dex, int vit, int ene)
    {
        // Level 2 gives five free points, enough for the three spent here.
        using var f = HeroFixture.Load(Sheets(), r => r.PLV = 2);
        f.Creature.Calls.Clear();

        f.Hero.AddShuXingDian(code, 3);

        Assert.Equal((str, dex, vit, ene), (f.Record.STR, f.Record.DEX, f.Record.VIT, f.Record.ENE));
        Assert.Equal(["numbers"], f.Creature.Calls);
        // The hero starts from 30 strength; only the strength code moves this total.
        Assert.Equal(30 + str, f.Hero.Str);
    }

    [Theory]
    [InlineData(6)] // only five are free
    [InlineData(-1)] // a negative count would hand points back
    public void Spending_more_than_the_free_points_or_a_negative_count_changes_nothing(int count)
    {
        // Five points are free at level 2, so 6 is the first count that is too high.
        using var f = HeroFixture.Load(Sheets(), r => { r.PLV = 2; r.STR = 0; });
        f.Creature.Calls.Clear();

        f.Hero.AddShuXingDian(PlayerManager.StrCode, count);

        Assert.Equal(0, f.Record.STR);
        Assert.Empty(f.Creature.Calls);
    }

    [Fact]
    public void Resetting_the_points_takes_every_allocation_back()
    {
        using var f = HeroFixture.Load(Sheets(), r => { r.PLV = 9; r.STR = 4; r.DEX = 3; r.VIT = 2; r.ENE = 1; });
        Assert.True(f.Hero.ChongZhiDianShu());
        Assert.Equal((0, 0, 0, 0), (f.Record.STR, f.Record.DEX, f.Record.VIT, f.Record.ENE));
        // 9 x 5 - 5 gives 40: the ten points that were spent are free again.
        Assert.Equal(40, f.Hero.ShengYuDian());
    }

    [Fact]
    public void Experience_for_several_levels_raises_one_and_keeps_the_rest_for_the_next_gain()
    {
        using var f = HeroFixture.Load(Sheets());
        // The accessory can be put on at level 1 but is marked unusable, so its affix does not
        // count yet.
        var amulet = f.Wear(ZhuangBeiBuWei.ShiPin, 1, 0, 500);
        Assert.True(amulet.IsNoUse); // it asks for level 2

        // Levels 1, 2 and 3 need 100, 200 and 300.
        Assert.True(f.Hero.AddEXPData(650));
        // 650 - 100 leaves 550. That would also pay for level 3, but one call raises one level at
        // most.
        Assert.Equal((2, 550L), (f.Record.PLV, f.Record.PEXP));
        Assert.Equal(2, f.Slot.PLV);
        Assert.Equal((f.Hero.HPMax, f.Hero.MPMax), (f.Record.PHP, f.Record.PMP));
        Assert.False(amulet.IsNoUse); // the level-up rebuilt the totals
        // 6 without the accessory plus 5 from its affix, which counts from level 2.
        Assert.Equal(11, f.Hero.Defence);

        Assert.True(f.Hero.AddEXPData(1));
        // 550 + 1 - 200 leaves 351; the next gain leaves 351 + 1 - 300, which is 52.
        Assert.Equal((3, 351L), (f.Record.PLV, f.Record.PEXP));
        Assert.True(f.Hero.AddEXPData(1));
        Assert.Equal((4, 52L), (f.Record.PLV, f.Record.PEXP));
        // 53 does not reach the need of level 4, so the answer is false but the experience is
        // kept.
        Assert.False(f.Hero.AddEXPData(1));
        Assert.Equal((4, 53L), (f.Record.PLV, f.Record.PEXP));
    }

    [Fact]
    public void The_last_level_empties_the_experience_and_gains_nothing_more()
    {
        using var f = HeroFixture.Load(Sheets(), r => { r.PLV = 24; r.PEXP = 2000; });

        // 2000 + 500 passes 2400 by 100. At the last level that rest is dropped instead of carried
        // over.
        Assert.True(f.Hero.AddEXPData(500)); // level 24 needs 2400
        Assert.Equal((25, 0L), (f.Record.PLV, f.Record.PEXP));
        Assert.False(f.Hero.AddEXPData(10_000));
        Assert.Equal(0L, f.Record.PEXP);
    }

    [Fact]
    public void A_level_without_an_experience_row_stops_levelling()
    {
        // Rows exist for levels 1 to 3 only, and the hero stands at 4.
        using var f = HeroFixture.Load(Sheets().LevelRows(3), r => r.PLV = 4);

        Assert.Equal(long.MaxValue, f.Hero.EXPMax);
        // The answer is false even though the experience now equals EXPMax: a missing row may not
        // be levelled past, however much is gained.
        Assert.False(f.Hero.AddEXPData(long.MaxValue));
        Assert.False(f.Hero.AddEXPData(long.MaxValue)); // saturates instead of wrapping
        Assert.Equal((4, long.MaxValue), (f.Record.PLV, f.Record.PEXP));
    }

    [Fact]
    public void Level99_sets_the_level_on_the_record_and_the_slot_and_fills_up()
    {
        using var f = HeroFixture.Load(Sheets());
        // Level 99 lies beyond the last level that experience can reach, so this sets it directly,
        // on the slot card as well.
        f.Hero.Level99();
        Assert.Equal((99, 99), (f.Record.PLV, f.Slot.PLV));
        Assert.Equal((f.Hero.HPMax, f.Hero.MPMax), (f.Record.PHP, f.Record.PMP));
    }

    [Fact]
    public void Life_and_mana_stay_between_0_and_their_maxima()
    {
        using var f = HeroFixture.Load(Sheets(), r => { r.PHP = 10; r.PMP = 5; });
        var hero = f.Hero;
        Assert.Equal((55L, 10L), (hero.HPMax, hero.MPMax));

        hero.AddHPData(1000);
        hero.AddMPData(1000);
        Assert.Equal((55L, 10L), (f.Record.PHP, f.Record.PMP));
        // Life and mana differ when too much is taken: 55 - 80 stops at 0, while taking 11 of 10
        // mana is refused whole.
        hero.RemoveHPData(80);
        hero.RemoveMPData(11); // more mana than there is: nothing
        Assert.Equal((0L, 10L), (f.Record.PHP, f.Record.PMP));
        hero.RemoveMPData(4);
        Assert.Equal(6L, f.Record.PMP);
        // Reviving fills both from wherever they stand, here 0 and 6.
        hero.FuHuoData();
        Assert.Equal((55L, 10L), (f.Record.PHP, f.Record.PMP));
    }

    [Theory]
    [InlineData(20, 5, 0.5f, true)] // 20 / 55 below the setting
    [InlineData(40, 5, 0.5f, false)]
    [InlineData(40, 5, 0.8f, true)]
    public void A_potion_is_due_below_the_hero_own_threshold(long hp, long mp, float threshold, bool due)
    {
        using var f = HeroFixture.Load(Sheets(), r => { r.PHP = hp; r.PMP = mp; });
        // Index 0 sets the life threshold and 1 the mana threshold.
        f.Hero.SetHeYao(0, threshold);
        f.Hero.SetHeYao(1, threshold);
        // Maximum life is 55, so 20 is about 0.36 and 40 about 0.73 of it.
        Assert.Equal(due, f.Hero.IsNeedHeHong);
        // The comparison is strict: 5 of 10 mana is exactly 0.5 and calls for no potion at a
        // threshold of 0.5.
        Assert.Equal(mp / 10f < threshold, f.Hero.IsNeedHeLan);
    }

    [Theory]
    [InlineData(999_995, 10, 1_000_000, 10)] // cut at the cap; the counter counts the whole amount
    [InlineData(1_000_000, int.MaxValue, 1_000_000, int.MaxValue)] // no wrap to negative
    [InlineData(30, -5, 30, 0)] // refused
    public void Gold_is_added_in_64_bits_and_clamped_to_the_cap(int purse, int added, int after, long counted)
    {
        using var f = HeroFixture.Load(Sheets(), r => r.JB = purse);
        // A negative amount changes neither the purse nor the counter.
        f.Hero.AddJinBi(added);
        Assert.Equal(after, f.Hero.PlayerJinBi);
        Assert.Equal(counted, f.Hero.GetTongJi_P(PlayerTongJiLeiXing.GetJinBi));
    }

    [Theory]
    [InlineData(30, 50, 0)]
    [InlineData(30, 10, 20)]
    [InlineData(30, -5, 30)]
    public void Taking_gold_never_goes_below_zero(int purse, int taken, int after)
    {
        using var f = HeroFixture.Load(Sheets(), r => r.JB = purse);
        // Taking more than there is empties the purse instead of being refused; a negative amount
        // is ignored, or it would add gold.
        f.Hero.RemoveJinBi(taken);
        Assert.Equal(after, f.Record.JB);
    }

    [Fact]
    public void Counters_are_written_into_the_records_in_the_order_they_began()
    {
        // A saved counter starts the list, so it must stay first although the other one is raised
        // before it below.
        using var f = HeroFixture.Load(Sheets(), r => r.PTJs = [new TongJiDate { ID = (int)PlayerTongJiLeiXing.ShaGuai, C = 4 }]);

        f.Hero.AddTongJi_P(PlayerTongJiLeiXing.FB_CZ, 1); // the daily reset counts here
        f.Hero.AddTongJi_P(PlayerTongJiLeiXing.ShaGuai, 2);
        f.Hero.AddTongJi_G(GameTongJiLeiXing.KanGuangGao, 3);

        Assert.Equal([((int)PlayerTongJiLeiXing.ShaGuai, 6L), ((int)PlayerTongJiLeiXing.FB_CZ, 1L)], f.Record.PTJs!.Select(c => (c.ID, c.C)));
        Assert.Equal([(0, 3L)], f.Account.GTJs!.Select(c => (c.ID, c.C)));
        Assert.Equal(6L, f.Hero.GetTongJi_P(PlayerTongJiLeiXing.ShaGuai));
        // A counter that never began reads as 0.
        Assert.Equal(0L, f.Hero.GetTongJi_P(PlayerTongJiLeiXing.WaKuang));
    }

    [Fact]
    public void The_play_time_needs_a_known_clock()
    {
        // The fixture's clock starts at -1, which means no time is known; the 75 saved seconds are
        // then withheld.
        using var f = HeroFixture.Load(Sheets(), r => r.PTJs = [new TongJiDate { ID = (int)PlayerTongJiLeiXing.PTime, C = 75 }]);
        Assert.Equal("断网！", f.Hero.GetPlayerGameTime());
        f.Clock.Time = 1_000;
        Assert.Equal("75s", f.Hero.GetPlayerGameTime());
    }

    [Fact]
    public void The_power_rating_averages_each_hand_damage_per_second_and_rating()
    {
        using var f = HeroFixture.Load(Sheets());
        // Bare-handed: (1 + 1) / 2 per 0.6 s is 1.66, plus rating 70.
        Assert.Equal(71L, f.Hero.ZL());
        // Fractions are cut at each step: 16.9 to 16, 33.8 to 33, and their average 24.5 to 24.
        f.Wear(ZhuangBeiBuWei.Shou_L, 2);
        // 1.3 x 13 and 1.3 x 26 give 16 to 33: 24 per 0.6 s is 40, plus 70.
        Assert.Equal(110L, f.Hero.ZL());
    }
}
