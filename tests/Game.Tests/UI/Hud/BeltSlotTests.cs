/*
 * Works the belt slots through clicks, the HUD's ZiDongHeYao and the world clock. A test equips a
 * belt with WearBelt, lowers the hero's life where a potion is meant to be drunk, starts a use
 * and, where the end of the cool-down matters, advances two frames past Hero.UseItemSpeed. The
 * stack counts, IsCD and the error tip tell what happened.
 */
using Cindervale.Game.Rules;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Hud;

/// <summary>
/// The potion belt's slots at 1/64 s: a potion at full life, the cool-down of a use, the re-drink at its end,
/// a potion that left the belt during the cool-down, and the HUD's automatic drinking.
/// </summary>
public sealed class BeltSlotTests : HudTest
{
    private YaoDaiItemButton Slot => HudUI.YaoDaiItems[0];

    /// <summary>
    /// Sums over the matching entries, since one item ID may lie in several stacks.
    /// </summary>
    private int BagCount(int id) => Hero.BeiBaoItems!.Where(i => i.ItemID == id).Sum(i => i.ItemConut);

    [Fact]
    public void A_potion_at_full_life_shows_the_tip_and_starts_no_cool_down()
    {
        WearBelt(Belt, (HpPotion, 3));

        Driver.Click(Slot);

        Assert.Equal(T("TS_HPMax"), ErrorTip);
        Assert.False(Slot.IsCD);
        Assert.Equal(3, Slot.Item!.ItemConut);
    }

    [Fact]
    public void A_use_cools_the_slot_for_the_owners_use_time_and_a_tap_meanwhile_is_refused()
    {
        WearBelt(Belt, (HpPotion, 3));
        HeroLifeAt(0.1f);

        Driver.Click(Slot);
        Assert.True(Slot.IsCD);
        Assert.Equal(Hero.UseItemSpeed, Slot.CDLength);
        // The potion is taken when the cool-down starts, not when it ends: 3 - 1 = 2 already shows
        // here.
        Assert.Equal("2", Slot.ShuLiangText!.Content);
        Driver.Click(Slot);
        Assert.Equal(T("TS_NoUse"), ErrorTip);

        Advance(Hero.UseItemSpeed + 2f / 64f);
        Assert.False(Slot.IsCD);
        Assert.False(Slot.TimeImage!.GameObject.ActiveSelf);
        Assert.Equal(2, Slot.Item!.ItemConut);
    }

    /// <summary>
    /// The first drink takes the stack from 3 to 2. With life low again, the end of the cool-down
    /// takes it to 1 and starts another; otherwise it stays at 2 and the slot is free.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void With_the_re_drink_kind_a_hero_still_below_the_threshold_drinks_again_at_the_end(bool stillLow, int left)
    {
        WearBelt(Belt, (HpPotion, 3));
        HeroLifeAt(0.1f);

        HudUI.ZiDongHeYao(ItemEffectLeiXing.AddHP);
        Assert.Equal(ItemEffectLeiXing.AddHP, Slot.ZiDongLeiXing);
        if (stillLow)
        {
            // The first drink has raised the hero's life, so it must be lowered again for the
            // re-drink to be due.
            HeroLifeAt(0.1f);
        }

        Advance(Hero.UseItemSpeed + 2f / 64f);

        Assert.Equal(left, Slot.Item!.ItemConut);
        Assert.Equal(stillLow, Slot.IsCD);
    }

    [Fact]
    public void A_potion_moved_to_the_bag_during_its_cool_down_is_not_drunk_and_the_slot_forgets_it()
    {
        var potions = WearBelt(Belt, (HpPotion, 3), (MpPotion, 2));
        HeroLifeAt(0.1f);
        HudUI.ZiDongHeYao(ItemEffectLeiXing.AddHP);
        var potion = potions[0];
        using (Hero.BeginOperation())
        {
            // Takes the whole remaining stack off the belt, then puts 2 of the same kind into the
            // bag. The slot still holds the old item until its cool-down ends.
            Hero.RemoveYaoDaiItem(potion, potion.ItemConut);
            Assert.True(Hero.AddBeiBaoItem(Item(HpPotion, ItemQuality.Noraml, 2), false));
        }

        Assert.Same(potion, Slot.Item);
        // Low life makes a re-drink due, so unchanged life and bag counts afterwards mean that the
        // slot refused it.
        HeroLifeAt(0.1f);
        long life = Hero.HP;
        int inBag = BagCount(HpPotion);

        Advance(Hero.UseItemSpeed + 2f / 64f);

        Assert.Equal(life, Hero.HP);
        Assert.Equal(inBag, BagCount(HpPotion));
        Assert.NotSame(potion, Slot.Item);
    }

    [Fact]
    public void The_automatic_drinking_walks_the_slots_up_to_the_belts_items_and_drinks_the_first_of_the_kind()
    {
        // The mana potion comes first so that the search has to pass over a slot of the wrong kind
        // without using it.
        var potions = WearBelt(Belt, (MpPotion, 2), (HpPotion, 3));
        HeroLifeAt(0.1f);

        HudUI.ZiDongHeYao(ItemEffectLeiXing.AddHP);

        Assert.Equal(2, potions[0].ItemConut);
        Assert.Equal(2, potions[1].ItemConut);
        Assert.True(HudUI.YaoDaiItems[1].IsCD);
        Assert.False(HudUI.YaoDaiItems[0].IsCD);
    }
}
