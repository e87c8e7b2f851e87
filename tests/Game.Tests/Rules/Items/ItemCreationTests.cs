/*
 * Checks what the ItemClass constructor that takes an id, quality, owner and count writes into a
 * new item's record and derives from it. Each test builds rules from the small sheet below, often
 * with scripted random numbers, creates an item and reads the record or the values computed from
 * it. The script is consumed in the order in which the constructor draws, so adding, removing or
 * moving a draw shifts the later values and breaks these tests.
 */
using Cindervale.Engine;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Fixtures;

namespace Cindervale.Game.Tests.Rules.Items;

public class ItemCreationTests
{
    /// <summary>
    /// The rows differ in the one feature a test needs: durability 30, durability 1, a plain stack,
    /// a rune with a fixed quality, a pet egg with two growth entries, and a mount with a load
    /// range.
    /// </summary>
    private static RuleTables Sheet() => new RuleTables()
        .Item("ID=1 LeiXing=9 Qlevel=1 NaiJiu=30 Damage_Min=10 Damage_Min_1=10 Damage_Max=20 Damage_Max_1=20 CounstMax=1")
        .Item("ID=2 LeiXing=9 NaiJiu=1")
        .Item("ID=3 LeiXing=1000 CounstMax=20")
        .Item("ID=4 LeiXing=700 XiYouDu=7 CounstMax=5")
        .Item("ID=5 LeiXing=111 FuHuaTimeMax=60 ChengZhang=1,10,20;2,1,1")
        .Item("ID=6 LeiXing=112 ZaiZhong=10,20");

    /// <summary>
    /// With a full durability of 30, world and player items start anywhere from 10 to 29, and an
    /// NPC's at 30. A full durability of 1 leaves only 0 below it, and a row without durability
    /// also gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, ItemGuiShu.World, 10, 29)]
    [InlineData(1, ItemGuiShu.Player, 10, 29)]
    [InlineData(1, ItemGuiShu.NPC, 30, 30)]
    [InlineData(2, ItemGuiShu.World, 0, 0)]
    [InlineData(3, ItemGuiShu.World, 0, 0)]
    public void A_new_item_starts_below_full_durability_unless_an_NPC_owns_it(int id, ItemGuiShu owner, int lo, int hi)
    {
        var seen = new HashSet<int>();
        var rules = RuleWorld.Make(Sheet());
        // The range check holds for each seed, while the set collects the results to show that
        // both ends can really be drawn.
        for (int seed = 0; seed < 300; seed++)
        {
            rules.Random = new SeededRandom(seed);
            int durability = new ItemClass(rules, id, ItemQuality.Noraml, owner, 1).NaiJiu;
            Assert.InRange(durability, lo, hi);
            seen.Add(durability);
        }

        Assert.Contains(lo, seen);
        Assert.Contains(hi, seen);
    }

    [Fact]
    public void A_new_item_is_described_with_its_real_durability()
    {
        // The first three draws go to the record's damage and defence rolls, and the fourth is the
        // durability.
        var rules = RuleWorld.Make(Sheet(), new TestRandom().Ints(0, 0, 0, 17));
        var sword = new ItemClass(rules, 1, ItemQuality.Noraml, ItemGuiShu.World, 1);
        Assert.Equal(17, sword.NaiJiu);
        Assert.False(sword.IsNoUse);
        Assert.Equal(10, sword.Damage.min);
        Assert.Contains("Item_SX_NaiJiu: <color=#ffffff>17 / 30</color>", sword.MiaoShu!);
    }

    [Fact]
    public void A_new_record_carries_id_owner_quality_count_and_rolls()
    {
        var rules = RuleWorld.Make(Sheet(), new TestRandom().Ints(11, 22, 33));
        var record = new ItemClass(rules, 3, ItemQuality.Noraml, ItemGuiShu.Player, 7).ItemsData;
        Assert.Equal((3, "", (int)ItemGuiShu.Player, (int)ItemQuality.Noraml, 7), (record.ID, record.ZDNam, record.GSID, record.XYD, record.SL));
        Assert.Equal((11, 22, 33), (record.R_DmgMN, record.R_DmgMX, record.R_Def));
        Assert.False(record.Suo);
    }

    [Fact]
    public void The_row_fixes_the_quality_when_it_names_one()
    {
        var rules = RuleWorld.Make(Sheet());
        // The row's XiYouDu of 7 overrides the normal quality that the caller asks for.
        Assert.Equal(ItemQuality.Sets, new ItemClass(rules, 4, ItemQuality.Noraml, ItemGuiShu.World, 1).ItemQualityEnum);
    }

    [Fact]
    public void A_pet_gets_a_gender_and_one_growth_roll_per_growth_entry_and_a_mount_a_load_roll()
    {
        // After the three common rolls, 2 becomes the gender, and 40 and 90 go to growth entries 1
        // and 2 in the row's order.
        var rules = RuleWorld.Make(Sheet(), new TestRandom().Ints(0, 0, 0, 2, 40, 90));
        var egg = new ItemClass(rules, 5, ItemQuality.Noraml, ItemGuiShu.Player, 1).ItemsData;
        Assert.Equal(2, egg.XBID);
        Assert.Equal([(1, 40), (2, 90)], egg.CZR!.Select(c => (c.ID, c.R)));

        // New rules restart the script. The load roll works as a percentage of the range 10 to 20:
        // 10 + (20 - 10) x 50 % = 15.
        rules = RuleWorld.Make(Sheet(), new TestRandom().Ints(0, 0, 0, 50));
        var mount = new ItemClass(rules, 6, ItemQuality.Noraml, ItemGuiShu.Player, 1);
        Assert.Equal(50, mount.ItemsData.R_FZ);
        Assert.Equal(15, mount.ZaiZhong);
    }

    [Theory]
    [InlineData(true, 4, ItemQuality.Noraml, true)] // a rune
    [InlineData(true, 1, ItemQuality.Crafted, true)]
    [InlineData(true, 1, ItemQuality.Unique, true)]
    [InlineData(true, 1, ItemQuality.Rare, false)]
    [InlineData(false, 4, ItemQuality.Noraml, false)]
    [InlineData(false, 1, ItemQuality.Unique, false)]
    public void Valuable_new_items_are_locked_when_the_hero_asks_for_it(bool setting, int id, ItemQuality quality, bool locked)
    {
        var rules = RuleWorld.Make(Sheet(), hero: new TestHero { XianShi_Suo = setting });
        Assert.Equal(locked, new ItemClass(rules, id, quality, ItemGuiShu.World, 1).ItemIsSuo);
    }

    [Fact]
    public void An_id_the_sheet_lacks_gives_an_inert_item()
    {
        var rules = RuleWorld.Make(Sheet());
        var item = new ItemClass(rules, 4242, ItemQuality.Magic, ItemGuiShu.World, 3);
        Assert.True(item.IsUnknown);
        Assert.True(item.IsNoUse);
        Assert.Equal(4242, item.ItemID);
        Assert.Equal(3, item.ItemConut);
        // The kind is -1 because there is no row to read it from, while id and count still come
        // from the caller.
        Assert.Equal((ItemLeiXing)(-1), item.ItemLeiXing);
    }
}
