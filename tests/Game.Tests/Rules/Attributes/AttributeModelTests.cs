/*
 * Checks the hero's worn slots, belt stacks, buffs and once-a-second step against small sheets
 * made for these tests. HeroFixture loads a hero from Sheets, Wear puts an item into a slot, and
 * Item makes one that is not worn. Several tests read Defence to see whether the totals were
 * rebuilt: 6 without bonuses, 11 once affix 502 counts. The fixture's Record shows what is written
 * back, while Creature and Screens list notifications, which a test clears before the step it
 * checks.
 */
using Cindervale.Game.Combat;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;

namespace Cindervale.Game.Tests.Rules.Attributes;

/// <summary>The attribute model's slots, belt, buffs and once-a-second upkeep, on a level-1 warrior (base defence 6).</summary>
public class AttributeModelTests
{
    /// <summary>
    /// These are sheet ids, which need not equal the item kind in LeiXing: Sword is id 1 with kind
    /// 9, while Bow is id 2 with kind 1.
    /// </summary>
    private const int Sword = 1, Bow = 2, Spear = 7, Staff = 8, Shield = 102, HolyShield = 109, Helm = 100, Crown = 106, Ring = 201;
    private const int Potion = 1000, RepairingHelm = 600, Egg = 700;

    /// <summary>
    /// The tests attach these affixes by number: 502 adds 5 defence, 550 mends 1 point of
    /// durability in a step, and 560 speeds up hatching by 100 percent.
    /// </summary>
    private static HeroSheets Sheets() => new HeroSheets()
        .Affix(502, AffixesLeiXing.AddDefense, 5)
        .Affix(550, AffixesLeiXing.SelfRepair, 1)
        .Affix(560, AffixesLeiXing.TakeFuHuaTime, 100)
        .Item($"ID={Sword} LeiXing=9 Speed=1")
        .Item($"ID={Bow} LeiXing=1 Speed=1")
        .Item($"ID={Spear} LeiXing=7 Speed=1")
        .Item($"ID={Staff} LeiXing=8 Speed=1")
        .Item($"ID={Shield} LeiXing=102")
        .Item($"ID={HolyShield} LeiXing=109")
        .Item($"ID={Helm} LeiXing=100")
        .Item($"ID={Crown} LeiXing=106")
        .Item($"ID={Ring} LeiXing=201")
        .Item($"ID={Potion} LeiXing=1000 CounstMax=20")
        .Item($"ID={RepairingHelm} LeiXing=100 NaiJiu=10")
        .Item($"ID={Egg} LeiXing=111 FuHuaTimeMax=10 NaiJiu=50")
        .Item("ID=200 LeiXing=200");

    [Fact]
    public void Setting_a_slot_answers_the_old_item_rebuilds_and_writes_back()
    {
        using var f = HeroFixture.Load(Sheets());
        var first = f.Wear(ZhuangBeiBuWei.Tou, Helm, 0, 502);
        // Clearing after the first Wear means the single entry checked below belongs to the swap
        // alone.
        f.Creature.Calls.Clear();

        var before = f.Hero.SetZhuangBei(ZhuangBeiBuWei.Tou, f.Item(Crown));

        Assert.Same(first, before);
        // The crown carries no affix, so defence is back at the base value.
        Assert.Equal(6, f.Hero.Defence);
        Assert.Equal(Crown, f.Record.ZB_TK!.ID);
        Assert.Equal(["numbers"], f.Creature.Calls);

        f.Hero.RemoveZhuangBei(f.Item(Crown)); // another object: nothing happens
        Assert.NotNull(f.Hero.GetZhuangBei(ZhuangBeiBuWei.Tou));
        f.Hero.RemoveZhuangBei(f.Hero.GetZhuangBei(ZhuangBeiBuWei.Tou)!);
        Assert.Null(f.Hero.GetZhuangBei(ZhuangBeiBuWei.Tou));
        Assert.Null(f.Record.ZB_TK);
    }

    /// <summary>
    /// An item that is itself worn is returned whatever the flag says. Otherwise the flag picks the
    /// left or right ring and the main or second weapon, a shield is compared with the second hand
    /// and a crown with the head slot. A potion has no slot and gives null.
    /// </summary>
    [Fact]
    public void The_worn_item_to_compare_with_follows_the_kind_and_the_second_flag()
    {
        using var f = HeroFixture.Load(Sheets());
        var left = f.Wear(ZhuangBeiBuWei.JieZhi_L, Ring);
        var right = f.Wear(ZhuangBeiBuWei.JieZhi_R, Ring);
        var main = f.Wear(ZhuangBeiBuWei.Shou_L, Sword);
        var second = f.Wear(ZhuangBeiBuWei.Shou_R, Sword);
        var helm = f.Wear(ZhuangBeiBuWei.Tou, Helm);
        var hero = f.Hero;

        Assert.Same(right, hero.GetDangQianZhuangBei(f.Item(Ring), true));
        Assert.Same(left, hero.GetDangQianZhuangBei(f.Item(Ring), false));
        Assert.Same(right, hero.GetDangQianZhuangBei(right, false));
        Assert.Same(main, hero.GetDangQianZhuangBei(f.Item(Sword), false));
        Assert.Same(second, hero.GetDangQianZhuangBei(f.Item(Sword), true));
        Assert.Same(main, hero.GetDangQianZhuangBei(main, true));
        Assert.Same(second, hero.GetDangQianZhuangBei(second, false));
        Assert.Same(helm, hero.GetDangQianZhuangBei(f.Item(Crown), false));
        Assert.Same(second, hero.GetDangQianZhuangBei(f.Item(Shield), false));
        Assert.Null(hero.GetDangQianZhuangBei(f.Item(Potion), false));
        Assert.True(hero.IsShuangChi());
    }

    /// <summary>
    /// An item that is not held in the hand passes, as the ring does for profession 2. A shield is
    /// refused even for the warrior, because it is not a second weapon.
    /// </summary>
    [Theory]
    [InlineData(1, Sword, true)]
    [InlineData(1, Bow, false)]
    [InlineData(1, Spear, false)]
    [InlineData(1, Staff, false)]
    [InlineData(1, Shield, false)]
    [InlineData(2, Sword, false)] // only a warrior holds two weapons
    [InlineData(2, Ring, true)]
    public void Only_a_warrior_wears_a_second_one_handed_weapon(int profession, int item, bool allowed)
    {
        using var f = HeroFixture.Load(Sheets(), profession: profession);
        Assert.Equal(allowed, f.Hero.IsKeShuangChi(f.Item(item)));
    }

    /// <summary>
    /// A mismatch is found whichever hand holds the ranged weapon: the bow is second in one row,
    /// the staff is main in the other.
    /// </summary>
    [Theory]
    [InlineData(Sword, 0, true)] // an empty hand
    [InlineData(Sword, Shield, true)]
    [InlineData(Sword, Sword, true)]
    [InlineData(Sword, Bow, false)] // melee beside ranged
    [InlineData(Staff, Sword, false)]
    public void Two_hands_strike_together_when_they_reach_alike(int main, int second, bool together)
    {
        using var f = HeroFixture.Load(Sheets());
        f.Wear(ZhuangBeiBuWei.Shou_L, main);
        if (second != 0)
        {
            f.Wear(ZhuangBeiBuWei.Shou_R, second);
        }

        Assert.Equal(together, f.Hero.PanDuanZuoYouShou());
    }

    /// <summary>
    /// Taking 9 from a stack of 5 leaves 0, not -4, and drops the stack just as taking exactly 5
    /// does.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0, false)]
    [InlineData(5, 9, 0, false)]
    [InlineData(5, 2, 3, true)]
    public void Taking_from_a_belt_stack_drops_it_once_it_is_used_up(int stack, int taken, int left, bool stays)
    {
        using var f = HeroFixture.Load(Sheets());
        var potion = f.Item(Potion);
        potion.ItemsData.SL = stack;
        f.Hero.AddYaoDaiItem(potion);
        f.Screens.Calls.Clear();

        f.Hero.RemoveYaoDaiItem(potion, taken);

        Assert.Equal(stays, f.Hero.YaoDaiItemList.Contains(potion));
        Assert.Equal(left, potion.ItemConut);
        // Once the last stack is gone the saved belt may be null or an empty array; both count as
        // zero here.
        Assert.Equal(stays ? 1 : 0, f.Record.YD_Items?.Length ?? 0);
        Assert.Equal(["belt"], f.Screens.Calls);

        f.Hero.RemoveYaoDaiItem(f.Item(Potion), 1); // not in the belt: nothing is written
        // The list was not cleared after the real removal, so a single entry shows that the second
        // call sent nothing.
        Assert.Equal(["belt"], f.Screens.Calls);
    }

    /// <summary>
    /// Three rules apply. Poison adds both bounds and keeps the longer time: 5 + 7 = 12, 6 + 8 =
    /// 14, 4 seconds. Chill takes the higher value of each bound and of the time separately: 30,
    /// 40, 3 seconds. DamageUp keeps the stronger buff whole, so the weaker one's 9 seconds are not
    /// taken over.
    /// </summary>
    [Fact]
    public void A_second_chill_poison_or_bleeding_stacks_and_other_kinds_keep_the_stronger()
    {
        using var f = HeroFixture.Load(Sheets());
        var hero = f.Hero;
        BuffClass Buff(BuffEnum kind, long min, long max, float time) => new(kind, DamageEnum.Wu, new MinMaxClass(min, max), time);

        var poison = Buff(BuffEnum.ZhongDu, 5, 6, 2f);
        hero.AddBuff(poison);
        hero.AddBuff(Buff(BuffEnum.ZhongDu, 7, 8, 4f));
        var stacked = hero.GetBuff(BuffEnum.ZhongDu)!;
        Assert.Equal((12L, 14L, 4f), (stacked.Damage.min, stacked.Damage.max, stacked.ChiXuTimeMax));
        Assert.Equal((5L, 6L, 2f), (poison.Damage.min, poison.Damage.max, poison.ChiXuTimeMax)); // the caller's buff is untouched

        hero.AddBuff(Buff(BuffEnum.BingDong, 30, 30, 1f));
        hero.AddBuff(Buff(BuffEnum.BingDong, 20, 40, 3f));
        var chill = hero.GetBuff(BuffEnum.BingDong)!;
        Assert.Equal((30L, 40L, 3f), (chill.Damage.min, chill.Damage.max, chill.ChiXuTimeMax));

        var strong = Buff(BuffEnum.DamageUp, 30, 30, 1f);
        hero.AddBuff(strong);
        hero.AddBuff(Buff(BuffEnum.DamageUp, 20, 20, 9f));
        Assert.Equal((30L, 1f), (hero.GetBuff(BuffEnum.DamageUp)!.Damage.min, hero.GetBuff(BuffEnum.DamageUp)!.ChiXuTimeMax));
        var stronger = Buff(BuffEnum.DamageUp, 40, 40, 1f);
        hero.AddBuff(stronger);
        // The hero holds a copy, so later stacking cannot change an object the caller may still
        // use.
        Assert.NotSame(stronger, hero.GetBuff(BuffEnum.DamageUp));
        Assert.Equal(40L, hero.GetBuff(BuffEnum.DamageUp)!.Damage.min);

        hero.RemoveBuff(BuffEnum.DamageUp);
        Assert.Null(hero.GetBuff(BuffEnum.DamageUp));
        hero.ClearBuff();
        Assert.Null(hero.GetBuff(BuffEnum.ZhongDu));
    }

    /// <summary>
    /// Durability goes from 0 to 1 and defence from 6 to 6 + 5 = 11 within one step, so the step
    /// has to rebuild the totals after the repair, not before it.
    /// </summary>
    [Fact]
    public void A_worn_item_repairing_itself_out_of_broken_counts_again_at_once()
    {
        using var f = HeroFixture.Load(Sheets());
        var helm = f.Wear(ZhuangBeiBuWei.Tou, RepairingHelm, 0, 550, 502);
        Assert.Equal(6, f.Hero.Defence); // broken: its defence bonus does not count

        f.Hero.OneMiaoZhiXing();

        Assert.Equal(1, helm.NaiJiu);
        Assert.Equal(11, f.Hero.Defence);
    }

    [Fact]
    public void Code_that_mends_a_worn_item_has_the_totals_rebuilt_when_it_stops_being_broken()
    {
        using var f = HeroFixture.Load(Sheets());
        var helm = f.Wear(ZhuangBeiBuWei.Tou, RepairingHelm, 0, 502);
        var loose = f.Item(RepairingHelm, 0, 502);

        // AddNaiJiu leaves the hero's totals alone. The caller has to report the change afterwards
        // through PanDuanNaiJiuBianHua and pass the state from before the repair, which the mended
        // item can no longer show.
        helm.AddNaiJiu(1);
        loose.AddNaiJiu(1);

        Assert.False(f.Hero.PanDuanNaiJiuBianHua(loose, wasBroken: true)); // not worn
        Assert.Equal(6, f.Hero.Defence);
        // True means that the item is worn and has crossed from broken to usable; only then are
        // the totals rebuilt.
        Assert.True(f.Hero.PanDuanNaiJiuBianHua(helm, wasBroken: true));
        Assert.Equal(11, f.Hero.Defence);
        Assert.False(f.Hero.PanDuanNaiJiuBianHua(helm, wasBroken: false)); // no crossing, no rebuild
    }

    /// <summary>
    /// With the bonus one step adds 1 x (1 + 100 / 100) = 2 seconds. FuHuaTimeMax is 10, so the egg
    /// is still unhatched after a single step in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 2f)]
    public void An_unhatched_pet_hatches_each_second_faster_with_the_hatching_bonus(bool bonus, float seconds)
    {
        using var f = HeroFixture.Load(Sheets());
        if (bonus)
        {
            f.Wear(ZhuangBeiBuWei.ShiPin, 200, 0, 560);
        }

        var egg = f.Wear(ZhuangBeiBuWei.ChongWu, Egg, 50);

        f.Hero.OneMiaoZhiXing();

        Assert.Equal(seconds, egg.ItemsData.FH_Tim);
    }
}
