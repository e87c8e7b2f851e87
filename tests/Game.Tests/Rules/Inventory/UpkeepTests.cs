/*
 * Checks how worn gear loses durability and gets it back: wear on armour, the pet's food, the loss
 * at death and paid repair. Tests put items on with Wear, or SetZhuangBei for a piece with an
 * affix, and queue the random rolls before the upkeep call, so each outcome is fixed. A roll of 10
 * or less costs durability and a higher one costs nothing. Results are read from the items and
 * from the hero's saved records.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Fixtures;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;
using Cindervale.Game.Tests.Rules.Inventory.Fixtures;
using static Cindervale.Game.Tests.Rules.Inventory.Fixtures.InventoryFixture;

namespace Cindervale.Game.Tests.Rules.Inventory;

public class UpkeepTests
{
    [Fact]
    public void Worn_armour_parts_take_turns_by_their_growing_weights()
    {
        using var f = Load();
        var parts = new (string Name, ItemClass Item)[]
        {
            ("helmet", f.Wear(ZhuangBeiBuWei.Tou, TouKui)),
            ("boots", f.Wear(ZhuangBeiBuWei.XieZi, XieZi)),
            ("sword", f.Wear(ZhuangBeiBuWei.Shou_R, BiShou)),
        };
        // One roll per call, in this order; 10 and 11 sit on either side of the limit.
        f.Items.Random = new TestRandom().Ints(0, 10, 11, 100, 0);

        string Wear()
        {
            // Copied to an array before the call, since the items change in place and a lazy query
            // would read the new values.
            var before = parts.Select(p => p.Item.NaiJiu).ToArray();
            f.Hero.XiaoHaoFangJuNaiJiu();
            // SingleOrDefault throws if two parts lose durability in one call, so this also proves
            // that at most one does.
            return parts.Where((p, i) => p.Item.NaiJiu < before[i]).Select(p => p.Name).SingleOrDefault() ?? "-";
        }

        // boots 4 against 3, then the helmet 6 against 4; rolls above 10 wear nothing; then boots 8 against 3.
        // A weapon in the second hand never wears here.
        Assert.Equal(["boots", "helmet", "-", "-", "boots"], Enumerable.Range(0, 5).Select(_ => Wear()));
    }

    [Fact]
    public void A_part_that_breaks_stops_granting_its_bonus_and_no_longer_wears()
    {
        // Affix 900 adds 5 bag cells, so the bag's size shows whether the boots still grant their
        // bonus: 85 with it, 80 without.
        using var f = Load(sheets: Sheets().Item("ID=30 LeiXing=104 NaiJiu=30 ZiDaiCiTiaos=900,1"));
        // One point of durability left, so the first wear breaks them.
        var boots = new ItemClass(f.Items, HeroFixture.Saved(30, 1, 900));
        f.Hero.SetZhuangBei(ZhuangBeiBuWei.XieZi, boots);
        var helmet = f.Wear(ZhuangBeiBuWei.Tou, TouKui);
        Assert.Equal(85, f.Hero.InventoryMax);
        f.Items.Random = new TestRandom().Ints(0, 0);

        f.Hero.XiaoHaoFangJuNaiJiu();
        // IsNaiJiu is true once the durability is used up.
        Assert.True(boots.IsNaiJiu);
        Assert.Equal(80, f.Hero.InventoryMax);

        f.Hero.XiaoHaoFangJuNaiJiu();
        // The second roll falls to the helmet, 30 to 29, and the broken boots stay at 0 instead of
        // going negative.
        Assert.Equal(29, helmet.NaiJiu);
        Assert.Equal(0, f.Record.ZB_XZ!.NJ);
    }

    /// <summary>
    /// The limit is strict: 50 of 100 is not yet low, 49 is.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 49, true)]  // 49 of 100 is below the default half: the HUD feeds the pet
    [InlineData(80, 0, 79, false)]
    [InlineData(50, 11, 50, false)] // a roll above 10 costs nothing
    public void The_pet_eats_one_roll_in_eleven_and_is_fed_when_its_food_runs_low(int food, int roll, int after, bool fed)
    {
        using var f = Load();
        var pet = f.Wear(ZhuangBeiBuWei.ChongWu, ChongWu, food);
        f.Items.Random = new TestRandom().Ints(roll);

        f.Hero.XiaoHaoChongWuNaiJiu();

        Assert.Equal(after, pet.NaiJiu);
        Assert.Equal(fed, f.Recorder.Has("auto-use AddBaoFu"));
        Assert.Equal(fed, f.Hero.IsNeedWeiShi);
    }

    [Fact]
    public void Without_a_pet_nothing_eats_and_nothing_needs_feeding()
    {
        using var f = Load();
        // This roll would cost a worn pet food, so the silence below comes from the empty slot.
        f.Items.Random = new TestRandom().Ints(0);
        f.Hero.XiaoHaoChongWuNaiJiu();
        Assert.False(f.Hero.IsNeedWeiShi);
        Assert.Empty(f.Recorder.Calls);
    }

    [Fact]
    public void Death_halves_all_worn_durability_but_the_amulets_the_rings_and_the_mounts()
    {
        using var f = Load();
        var halved = new[] { f.Wear(ZhuangBeiBuWei.Tou, TouKui), f.Wear(ZhuangBeiBuWei.YiFu, YiFu), f.Wear(ZhuangBeiBuWei.Shou_L, Jian, 7) };
        var kept = new[] { f.Wear(ZhuangBeiBuWei.ShiPin, ShiPin), f.Wear(ZhuangBeiBuWei.JieZhi_L, JieZhi), f.Wear(ZhuangBeiBuWei.ZuoQi, ZuoQi) };

        f.Hero.ZhuangBeiNaiJiuHalf();

        // Halving rounds down: 30 to 15, 50 to 25, 7 to 3.
        Assert.Equal([15, 25, 3], halved.Select(i => i.NaiJiu));
        Assert.Equal([10, 10, 10], kept.Select(i => i.NaiJiu));
    }

    /// <summary>
    /// The price is 90 + 100 = 190. One coin less and nothing is repaired, not even the helmet that
    /// 189 would cover.
    /// </summary>
    [Theory]
    // gold → answer, gold left, helmet after, sword after; the damaged ring's 250 is never part of the price
    [InlineData(190, 2, 0, 30, 40)]
    [InlineData(500, 2, 310, 30, 40)]
    [InlineData(189, -1, 189, 0, 20)]
    public void Repairing_all_charges_each_repaired_piece_once_and_leaves_rings_amulets_and_mounts(int gold, int answer, int left, int helmet, int sword)
    {
        using var f = Load(r => r.JB = gold);
        f.Wear(ZhuangBeiBuWei.Tou, TouKui, 0);          // 90 to repair
        f.Wear(ZhuangBeiBuWei.Shou_L, Jian, 20);        // 200 / 40 x 20 = 100
        // Damaged on purpose: 500 / 10 x 5 would add 250 if rings were included.
        var ring = f.Wear(ZhuangBeiBuWei.JieZhi_L, JieZhi, 5);

        Assert.Equal(190, f.Hero.GetAllXiuLiJiaGe());
        // The answer is the number of pieces repaired, or -1 when the gold falls short.
        Assert.Equal(answer, f.Hero.XiuLiAllZhuangBei());

        Assert.Equal(left, f.Record.JB);
        Assert.Equal((helmet, sword, 5), (f.Record.ZB_TK!.NJ, f.Record.ZB_S_L!.NJ, ring.NaiJiu));
        Assert.Equal(answer > 0 ? answer : 0, f.Hero.GetTongJi_P(PlayerTongJiLeiXing.XiuLiCiShu));
        // After the repair the price is 0 although the ring is still at 5.
        Assert.Equal(answer > 0 ? 0 : 190, f.Hero.GetAllXiuLiJiaGe());
    }

    [Fact]
    public void Pieces_of_edited_records_price_their_repair_at_the_largest_int_and_the_total_never_wraps()
    {
        using var f = Load(r => r.JB = 1_000_000);
        // 90 x 2,147,483,647 and 200 x 2,000,000,000: each far past the largest int.
        var helmet = f.Wear(ZhuangBeiBuWei.Tou, TouKui, 0);
        // The repair price is multiplied by the record's count, so a huge count on a worn piece
        // drives it past an int.
        helmet.ItemsData.SL = int.MaxValue;
        var sword = f.Wear(ZhuangBeiBuWei.Shou_L, Jian, 0);
        sword.ItemsData.SL = 2_000_000_000;

        Assert.Equal(int.MaxValue, helmet.GetXiuLiJiaGe());
        // Two prices already at the largest int must not wrap when added; a negative total would
        // look affordable.
        Assert.Equal(int.MaxValue, f.Hero.GetAllXiuLiJiaGe());
        Assert.Equal(-1, f.Hero.XiuLiAllZhuangBei());
        Assert.Equal((1_000_000, 0, 0), (f.Record.JB, helmet.NaiJiu, sword.NaiJiu));
    }
}
