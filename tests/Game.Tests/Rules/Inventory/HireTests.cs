/*
 * Checks how hiring a companion moves things between the old companion, the hero's bag and the
 * saved records, and how a companion's belt and looks behave. Tests load a fixture with a prepared
 * bag, hire through Hire, which itself asserts that the hire was accepted, and judge the outcome
 * by the records. What a replaced companion wears and carries goes into the hero's bag, so free
 * cells decide whether a second hire succeeds.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Inventory.Fixtures;
using static Cindervale.Game.Tests.Rules.Inventory.Fixtures.InventoryFixture;

namespace Cindervale.Game.Tests.Rules.Inventory;

public class HireTests
{
    /// <summary>
    /// Five worn pieces plus two belt stacks make the seven cells asserted below: what lies in the
    /// belt counts apart from the belt itself.
    /// </summary>
    private static void Geared(TongBanDate t)
    {
        t.ZB_TK = Saved(TouKui);
        t.ZB_ST = Saved(ShouTao);
        t.ZB_S_L = Saved(Jian);
        t.ZB_YD = Saved(YaoDai4);
        t.YD_Items = [Saved(HongYao, 4), Saved(LanYao, 2)];
        t.ZB_HZ = Saved(ShiPin);
    }

    /// <summary>
    /// Wears and carries nothing, so after it is hired the cells needed to replace it drop to 0.
    /// </summary>
    private static TongBanDate Recruit() => new() { ID = 2, ZYID = 1, Nam = "阿贝", LV = 3, HP = 1, JNID = [], XX = new XingXiangClass() };

    [Theory]
    [InlineData(7, true)]
    [InlineData(6, false)] // one cell short: the hire is refused and nothing moves or drops
    public void A_new_hire_needs_a_bag_cell_for_each_thing_the_old_companion_leaves(int free, bool hired)
    {
        // Single gems fill 80 - free cells, one record per cell: 73 for 7 free, 74 for 6.
        using var f = Load(r => r.BB_Items = [.. Enumerable.Range(0, 80 - free).Select(_ => Saved(BaoShi))]);
        f.Hire(shape: Geared);
        var old = f.Record.TB!;
        var recruit = Recruit();
        // The first hire also reaches the creature; clearing leaves just what the second hire
        // records.
        f.HeroFixture.Creature.Calls.Clear();

        Assert.Equal(7, f.Hero.GetTongBanXuYaoGeShu());
        Assert.Equal(hired, f.Hero.SetTongBan(recruit));

        Assert.Same(hired ? recruit : old, f.Record.TB);
        // The list is in order: the belt's potions follow the belt and come before the amulet.
        Assert.Equal(hired ? [TouKui, ShouTao, Jian, YaoDai4, HongYao, LanYao, ShiPin] : [],
            Ids(f.Record.BB_Items).Where(id => id != BaoShi));
        // The first hire already counted 1, so a refusal must leave it there.
        Assert.Equal(hired ? 2 : 1, f.Hero.GetTongJi_P(PlayerTongJiLeiXing.ZhaoMu));
        Assert.Equal(hired ? ["companion False"] : [], f.HeroFixture.Creature.Calls.Where(c => c.StartsWith("companion")));
        Assert.Equal(!hired, f.Recorder.Has("error TS_BeiBaoMax"));
        Assert.Empty(f.Recorder.Ground);
        if (hired)
        {
            // The old record must let go of the piece, or the helmet would exist both there and in
            // the bag.
            Assert.Null(old.ZB_TK);
            Assert.All(f.Record.BB_Items!, r => Assert.Equal((int)ItemGuiShu.Player, r.GSID));
            Assert.Equal(0, f.Hero.GetTongBanXuYaoGeShu());
        }
    }

    [Fact]
    public void Without_a_companion_nothing_needs_a_cell_and_the_model_is_bound_to_the_new_hire()
    {
        using var f = Load(r => r.BB_Items = [.. Enumerable.Range(0, 80).Select(_ => Saved(BaoShi))]);
        Assert.Equal(0, f.Hero.GetTongBanXuYaoGeShu());

        var model = f.Hire(level: 4);

        Assert.Same(f.Record.TB, model.TongBanDate);
        Assert.Equal(4, model.Level);
    }

    [Fact]
    public void The_companions_belt_holds_one_stack()
    {
        using var f = Load(r => r.BB_Items = [Saved(HongYao, 5), Saved(LanYao, 3), Saved(HongYao, 4)]);
        var companion = f.Hire();
        // -3 is the answer while the companion wears no belt.
        Assert.Equal(-3, f.Hero.FangRuItem(f.Bag(0), true));

        // This belt's row has four cells, yet the companion can fill just one of them.
        companion.SetZhuangBei(ZhuangBeiBuWei.YaoDai, new ItemClass(f.Items, Saved(YaoDai4)));
        Assert.Equal(0, f.Hero.FangRuItem(f.Bag(0), true));
        Assert.Equal(-1, f.Hero.FangRuItem(f.Bag(0), true)); // another potion wants a second stack
        Assert.Equal(0, f.Hero.FangRuItem(f.Bag(1), true));  // the same potion piles on

        // 5 + 4 potions on one stack, while the hero's own belt stays untouched.
        Assert.Equal([9], Counts(f.Record.TB!.YD_Items));
        Assert.Equal([LanYao], Ids(f.Record.BB_Items));
        Assert.Null(f.Record.YD_Items);
    }

    [Fact]
    public void The_hired_companions_looks_follow_the_heros_gear_visibility()
    {
        using var f = Load();
        var companion = f.Hire(shape: Geared);
        var looks = f.Record.TB!.XX!;
        companion.TongBuPlayerData_ZhuangBei();
        Assert.Equal((TouKui, ShouTao), (looks.TKID, looks.SBID));

        // Index 0 switches the helmet alone; the looks change without another sync call from the
        // test.
        f.Hero.SetZhuangBeiXianShi(0, false);
        Assert.Equal((0, ShouTao), (looks.TKID, looks.SBID));

        f.Hero.SetZhuangBeiXianShi(0, true);
        Assert.Equal(TouKui, looks.TKID);
    }
}
