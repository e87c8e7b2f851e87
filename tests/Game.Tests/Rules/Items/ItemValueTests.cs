/*
 * Checks the values an item works out from its table row and its saved record: requirements,
 * damage, prices, stacking, durability, expiry, usability and pet growth. Each test turns the rows
 * of Sheet into rules through RuleWorld.Make and gets its items from Load, which joins a row id to
 * a record the test can edit. The expected numbers are worked from those rows, so changing a row
 * moves the results of the tests that use its id. The hero, clock, account and companion are
 * changed between assertions, so the order of steps inside a test matters.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Fixtures;

namespace Cindervale.Game.Tests.Rules.Items;

public class ItemValueTests
{
    /// <summary>
    /// Affix bounds are equal (10,10 or 30,30), so an affix's strength does not depend on its roll.
    /// The prices suit the arithmetic: 200 / 40 is a whole 5 per point of durability and 90 / 30 a
    /// whole 3, while 100 / 3 leaves a fraction to truncate.
    /// </summary>
    private static RuleTables Sheet() => new RuleTables()
        .Affix("ID=510 ZhuiID=9 AddConust=TakeRequirementReduction,Take,AB,10,10,0")
        .Affix("ID=530 ZhuiID=9 AddConust=TakeRequirementReduction,Take,AB,30,30,0")
        .Affix("ID=540 ZhuiID=9 AddConust=AddNaiJiu,Add,AB,10,10,0;TakeNaiJiu,Take,AB,50,50,0")
        .Affix("ID=550 ZhuiID=9 AddConust=SelfRepair,Add,AB,3,3,0")
        .Item("ID=1 LeiXing=9 NaiJiu=40 Buy=200 CounstMax=1 Damage_Min=10 Damage_Min_1=20 Damage_Max=30 Damage_Max_1=50 Defense=4,8")
        .Item("ID=2 LeiXing=9 NLevel=25 NStr=25 ZiDaiCiTiaos=510,1")
        .Item("ID=3 LeiXing=9 NLevel=25 NStr=25 ZiDaiCiTiaos=530,1")
        .Item("ID=4 LeiXing=9 NLevel=25 NStr=1")
        .Item("ID=5 LeiXing=1000 Buy=10 Price=0 CounstMax=10")
        .Item("ID=6 LeiXing=101 Buy=100 NaiJiu=30")
        .Item("ID=7 LeiXing=101 Buy=90 NaiJiu=30")
        .Item("ID=8 LeiXing=201 NLevel=10")
        .Item("ID=9 LeiXing=9 GuoQiTime=5000")
        .Item("ID=10 LeiXing=101 NaiJiu=20 ZiDaiCiTiaos=540,1")
        .Item("ID=11 LeiXing=101 NaiJiu=20 ZiDaiCiTiaos=550,1")
        .Item("ID=12 LeiXing=9 ZhuanShuID=3")
        .Item("ID=13 LeiXing=9 BangDingIDs=sample;other")
        .Item("ID=14 LeiXing=111 FuHuaTimeMax=60 LevelMax=3 EXPMax=10 NaiJiu=50 ChengZhang=1,5,5;2,2,2 Defense=1,1");

    /// <summary>
    /// Starts from one unnamed item of normal quality owned by the player, then lets the callback
    /// overwrite any of it. Durability is not set here, so tests that depend on it set NJ
    /// themselves.
    /// </summary>
    private static ItemClass Load(ItemRules rules, int id, Action<ItemsData>? set = null)
    {
        var record = new ItemsData { ID = id, ZDNam = "", GSID = (int)ItemGuiShu.Player, XYD = (int)ItemQuality.Noraml, SL = 1 };
        set?.Invoke(record);
        // The callback has already run, so affixes it supplied are kept; otherwise the row's own
        // are added with rolls of 0. Indexing the first entry relies on the list never being
        // empty, with id 0 standing for a row that names no affix.
        if (record.Aff_GJ == null && rules.Tables.GetRow<Cindervale.Game.Tables.ItemsWorkbook.Items>(id) is { } row && row.ZiDaiCiTiaos[0].id != 0)
        {
            record.Aff_GJ = [.. row.ZiDaiCiTiaos.Select(e => new AffixeData { ID = e.id, LV = e.lv, R_Add = [0, 0], R_Up = [0, 0] })];
        }

        return new ItemClass(rules, record);
    }

    /// <summary>
    /// 25 x 0.9 = 22.5 and 25 x 0.7 = 17.5 both land on a half. Rounding halves up would give 23
    /// for the first and rounding them down 17 for the second, so it takes both cases to pin
    /// half-to-even.
    /// </summary>
    [Theory]
    [InlineData(2, 22)] // 22.5 goes to the even 22
    [InlineData(3, 18)] // 17.5 goes to the even 18
    [InlineData(4, 25)]
    public void Requirements_are_lowered_by_the_reduction_and_rounded_half_to_even(int id, int level)
    {
        var item = Load(RuleWorld.Make(Sheet()), id);
        Assert.Equal(level, item.NeedLevel);
    }

    [Fact]
    public void Damage_and_defence_fall_inside_their_ranges_by_their_rolls()
    {
        // Rolls are percentages of the range: 10 + 50 % of 10 = 15, 30 + 100 % of 20 = 50, and 4 +
        // 75 % of 4 = 7. Durability is full because a broken item ignores its ranges.
        var item = Load(RuleWorld.Make(Sheet()), 1, r => { r.NJ = 40; r.R_DmgMN = 50; r.R_DmgMX = 100; r.R_Def = 75; });
        Assert.Equal((15, 50), (item.Damage.min, item.Damage.max));
        Assert.Equal(7, item.Defense);
    }

    [Fact]
    public void A_broken_weapon_deals_1_to_1_and_has_no_defence()
    {
        var item = Load(RuleWorld.Make(Sheet()), 1, r => r.NJ = 0);
        Assert.True(item.IsNaiJiu);
        Assert.True(item.IsNoUse);
        Assert.Equal((1, 1), (item.Damage.min, item.Damage.max));
        Assert.Equal(0, item.Defense);
    }

    /// <summary>
    /// The base is a third of the buying price, scaled by quality, count and remaining durability.
    /// The result is held between 1 and the largest int, so the count of -4 also ends at 1.
    /// </summary>
    [Theory]
    [InlineData(6, ItemQuality.Low, 1, 30, 16)] // truncate(truncate(100 / 3) x 0.5)
    [InlineData(6, ItemQuality.Noraml, 1, 30, 33)]
    [InlineData(7, ItemQuality.Noraml, 1, 15, 15)] // 90 / 30 x 15 / 3
    [InlineData(7, ItemQuality.Noraml, 1, 0, 1)] // nothing left is still worth 1
    [InlineData(5, ItemQuality.Noraml, 5, 0, 1)] // a consumable without a price sells for 1
    // Edited counts: 100 x 2,147,483,647 / 3 is far past the largest int, which is where the price stops.
    [InlineData(6, ItemQuality.Noraml, int.MaxValue, 30, int.MaxValue)]
    [InlineData(6, ItemQuality.Noraml, -4, 30, 1)]
    public void The_selling_price_follows_durability_and_quality(int id, ItemQuality quality, int count, int durability, int price)
    {
        var item = Load(RuleWorld.Make(Sheet()), id, r => { r.XYD = (int)quality; r.SL = count; r.NJ = durability; });
        Assert.Equal(price, item.Price);
    }

    /// <summary>
    /// The floor is 0 here, not the 1 of the selling price: 100 x -4 = -400 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(3, 300)]
    [InlineData(int.MaxValue, int.MaxValue)] // 100 x 2,147,483,647 never wraps negative
    [InlineData(-4, 0)]
    public void The_buying_price_is_the_rows_price_times_the_count_and_never_below_0(int count, int price) =>
        Assert.Equal(price, Load(RuleWorld.Make(Sheet()), 6, r => r.SL = count).Buy);

    /// <summary>
    /// One missing point costs 200 / 40 = 5, so durability 39 costs 5. 10,737,419 is the smallest
    /// count that overflows: times 200 it is 2,147,483,800, while one fewer gives 2,147,483,600,
    /// which still fits.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 200)]
    [InlineData(1, 39, 5)]
    [InlineData(1, 40, 0)]
    [InlineData(3, 20, 300)] // 200 x 3 / 40 x 20
    // Edited counts: 200 x 10,737,419 and 200 x 2,147,483,647 pass the largest int, where the price
    // stops, rather than wrapping into a negative price that would pay the player for a repair.
    [InlineData(10_737_419, 0, int.MaxValue)]
    [InlineData(int.MaxValue, 0, int.MaxValue)]
    [InlineData(-1, 0, 0)]
    public void Repairing_costs_the_buying_price_per_missing_durability(int count, int durability, int price)
    {
        var item = Load(RuleWorld.Make(Sheet()), 1, r => { r.SL = count; r.NJ = durability; });
        Assert.Equal(price, item.GetXiuLiJiaGe());
    }

    [Fact]
    public void Repair_takes_the_gold_only_when_the_hero_has_enough()
    {
        var hero = new TestHero { PlayerJinBi = 199 };
        var rules = RuleWorld.Make(Sheet(), hero: hero);
        var item = Load(rules, 1, r => r.NJ = 0);

        // The full repair costs 40 x 5 = 200, so 199 is one short. The answer is then 0, and
        // neither gold nor durability may change.
        Assert.Equal(0, item.HuiFuNaiJiu());
        Assert.Equal((199, 0), (hero.PlayerJinBi, item.NaiJiu));

        hero.PlayerJinBi = 250;
        Assert.Equal(1, item.HuiFuNaiJiu());
        Assert.Equal((50, 40), (hero.PlayerJinBi, item.NaiJiu));
        Assert.False(item.IsNoUse);

        // -1 means there is nothing to repair, either because the item is already full or because
        // its row has no durability.
        Assert.Equal(-1, item.HuiFuNaiJiu());
        Assert.Equal(-1, Load(rules, 5).HuiFuNaiJiu());
    }

    [Fact]
    public void A_stack_takes_what_fits_and_answers_the_rest()
    {
        var rules = RuleWorld.Make(Sheet());
        var stack = Load(rules, 5, r => r.SL = 5);
        // Row 5 caps the stack at 10, so 5 + 7 fills it and 2 come back. The caller must keep the
        // returned rest, because the stack does not hold it.
        Assert.Equal(2, stack.AddConust(7));
        Assert.Equal(10, stack.ItemConut);
        Assert.Equal(3, stack.AddConust(3));

        // Removal is all or nothing: asking for 11 out of 10 leaves the stack as it was.
        stack.RemoveConust(11);
        Assert.Equal(10, stack.ItemConut);
        stack.RemoveConust(4);
        Assert.Equal(6, stack.ItemConut);

        // A count near the largest int fills the stack and answers the rest, never wrapping.
        Assert.Equal(int.MaxValue - 4, stack.AddConust(int.MaxValue));
        Assert.Equal(10, stack.ItemConut);
    }

    /// <summary>
    /// For other owners both setters do nothing and raise no error, so the name stays the empty one
    /// from Load.
    /// </summary>
    [Theory]
    [InlineData(ItemGuiShu.Player, true)]
    [InlineData(ItemGuiShu.NPC, false)]
    [InlineData(ItemGuiShu.World, false)]
    [InlineData(ItemGuiShu.Box, false)]
    public void Only_a_players_item_can_be_locked_and_named(ItemGuiShu owner, bool changes)
    {
        var item = Load(RuleWorld.Make(Sheet()), 1, r => r.GSID = (int)owner);
        item.SetSuo();
        item.SetName("Blade");
        Assert.Equal(changes, item.ItemIsSuo);
        Assert.Equal(changes ? "Blade" : "", item.ZiDingName);
    }

    [Fact]
    public void The_full_name_shows_the_enhancement_and_the_custom_name_before_the_composed_one()
    {
        var rules = RuleWorld.Make(Sheet());
        Assert.Equal("ItemName_1", Load(rules, 1).ItemQuanMing);
        Assert.Equal("+3 ItemName_1", Load(rules, 1, r => r.QH = 3).ItemQuanMing);
        Assert.Equal("+3 Blade", Load(rules, 1, r => { r.QH = 3; r.ZDNam = "Blade"; }).ItemQuanMing);
    }

    [Fact]
    public void Durability_affixes_raise_the_maximum_and_self_repair_ticks_it_back()
    {
        var rules = RuleWorld.Make(Sheet());
        Assert.Equal(45, Load(rules, 10).NaiJiuMax); // (1 + 50 %) x (10 + 20)

        var item = Load(rules, 11, r => r.NJ = 5);
        // With SelfRepair at 3, two ticks leave 5 and the third gives 6, so progress has to be
        // kept between calls.
        item.MeiMiaoUpDate();
        item.MeiMiaoUpDate();
        Assert.Equal(5, item.NaiJiu);
        item.MeiMiaoUpDate();
        Assert.Equal(6, item.NaiJiu);
        Assert.True(rules.TestNotices().DurabilityRefreshes >= 1);
    }

    /// <summary>
    /// RemoveNaiJiu answers whether durability is 0 afterwards: 3 to 2 is false, 1 to 0 is true,
    /// and a further call stays at 0 and is still true. Adding 100 stops at the row's 40.
    /// </summary>
    [Fact]
    public void Durability_wears_one_point_at_a_time_and_halves_on_death()
    {
        var rules = RuleWorld.Make(Sheet());
        var item = Load(rules, 1, r => r.NJ = 3);
        Assert.False(item.RemoveNaiJiu());
        item.NaiJiuHalf();
        Assert.Equal(1, item.NaiJiu);
        Assert.True(item.RemoveNaiJiu());
        Assert.True(item.RemoveNaiJiu());
        Assert.Equal(0, item.NaiJiu);
        item.AddNaiJiu(100);
        Assert.Equal(40, item.NaiJiu);
    }

    [Fact]
    public void An_item_with_an_expiry_is_expired_while_the_clock_knows_no_time_or_is_past_it()
    {
        // -1 lies below the expiry of 5000 and still counts as expired, so a plain comparison of
        // times would not be enough.
        var clock = new TestClock(-1);
        var rules = RuleWorld.Make(Sheet());
        rules.Clock = clock;
        var item = Load(rules, 9);
        Assert.True(item.IsGouQi);
        Assert.True(item.IsNoUse);

        clock.Time = 4000;
        item.SetItem();
        Assert.False(item.IsGouQi);
        Assert.False(item.IsNoUse);

        // No SetItem call follows this change, so IsGouQi has to read the clock each time it is
        // asked.
        clock.Time = 6000;
        Assert.True(item.IsGouQi);
        Assert.False(Load(rules, 1, r => r.NJ = 1).IsGouQi);
    }

    [Fact]
    public void A_ring_without_durability_that_the_wearer_cannot_use_counts_as_unusable()
    {
        var hero = new TestHero { Level = 9 };
        var rules = RuleWorld.Make(Sheet(), hero: hero);
        var ring = Load(rules, 8);
        Assert.True(ring.IsNoUse);

        hero.Level = 10;
        Assert.False(ring.GetNoUse(false));

        // The flag chooses whose level is tested: true asks the companion, whose 3 fails the
        // required 10 although the hero now passes.
        rules.Companion = new TestHero { Level = 3 };
        Assert.True(ring.GetNoUse(true));
    }

    [Fact]
    public void Class_exclusive_and_bound_items_are_usable_only_by_their_class_and_accounts()
    {
        var hero = new TestHero { ZhiYe = 1 };
        var rules = RuleWorld.Make(Sheet(), hero: hero);
        Assert.True(Load(rules, 12).IsNoUse);
        hero.ZhiYe = 3;
        Assert.False(Load(rules, 12).IsNoUse);

        Assert.True(Load(rules, 13).IsNoUse);
        rules.Account = new TestAccount("other");
        Assert.False(Load(rules, 13).IsNoUse);
        rules.Account = new TestAccount("stranger");
        Assert.True(Load(rules, 13).IsNoUse);
    }

    [Fact]
    public void A_pet_grows_with_its_level_and_its_last_level_gains_no_experience()
    {
        var rules = RuleWorld.Make(Sheet());
        // FH_Tim equals the row's 60, so the pet starts hatched. Both growth entries have equal
        // bounds, so R = 0 still gives 5 experience and 2 defence per level.
        var pet = Load(rules, 14, r => { r.FH_Tim = 60; r.NJ = 10; r.CZR = [new ChengZhang { ID = 1, R = 0 }, new ChengZhang { ID = 2, R = 0 }]; });
        Assert.Equal(10, pet.ItemEXPMax); // growth x level 0
        Assert.Equal(1, pet.Defense);

        pet.AddEXP(25); // 25 reaches 10: level 1 (max 15), carries 25 - 15 = 10 on; below 15
        Assert.Equal((1, 10), (pet.ItemLevel, pet.ItemEXP));
        Assert.Equal(3, pet.Defense); // 2 x 1 + 1
        Assert.Single(rules.TestNotices().Tips);

        // 10 + 5 reaches the maximum of 15, which leads to level 2 with 0 experience. LevelMax 3
        // covers levels 0 to 2, so the next 100 points are dropped.
        pet.AddEXP(5);
        Assert.Equal((2, 0), (pet.ItemLevel, pet.ItemEXP));
        pet.AddEXP(100);
        Assert.Equal((2, 0), (pet.ItemLevel, pet.ItemEXP));
    }

    [Fact]
    public void A_players_egg_hatches_over_time_and_then_the_bag_the_pet_and_the_hero_follow()
    {
        var hero = new TestHero();
        var rules = RuleWorld.Make(Sheet(), hero: hero);
        // Level 1 makes growth visible after hatching, as 5 x 1 = 5; at level 0 it would be 0.
        var egg = Load(rules, 14, r => { r.CZR = [new ChengZhang { ID = 1, R = 100 }]; r.LV = 1; });
        Assert.False(egg.IsFuHua);
        Assert.Equal("ItemName_14", egg.ItemName);
        Assert.Empty(egg.ChengZhangDic);

        egg.AddFuHua(59);
        Assert.False(egg.IsFuHua);
        Assert.Equal(0, rules.TestNotices().BagRedraws);
        egg.AddFuHua(1);
        Assert.True(egg.IsFuHua);
        Assert.Equal("ItemName_14_1", egg.ItemName);
        Assert.Equal("ItemIcons/ItemIcon_14_1", egg.ItemSprite);
        Assert.Equal(5f, egg.ChengZhangDic[ChengZhangLeiXing.EXPMax]);
        // Each count is 1 after two AddFuHua calls, so these follow-ups belong to the moment of
        // hatching, not to each step of progress.
        Assert.Equal((1, 1, 1), (rules.TestNotices().BagRedraws, rules.PetHatches(), hero.AllMagicRebuilds));

        var worldEgg = Load(rules, 14, r => r.GSID = (int)ItemGuiShu.World);
        // 100 is past the 60 needed, but time does not count for an egg in the world. SetFuHua
        // hatches it regardless of owner and time, and the hero's counter still reads 1 with two
        // eggs hatched.
        worldEgg.AddFuHua(100);
        Assert.False(worldEgg.IsFuHua);
        worldEgg.SetFuHua(true);
        Assert.True(worldEgg.IsFuHua);
        Assert.Equal(1, hero.Counters[PlayerTongJiLeiXing.FuHuaCiShu]);
    }
}
