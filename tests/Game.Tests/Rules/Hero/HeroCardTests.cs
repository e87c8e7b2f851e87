/*
 * Checks the account-wide side of the hero model: monster cards, the marks on newly found cards,
 * announcements read and gift keys. Each test loads a hero through the fixture, with the `before`
 * hook placing saved account data ahead of loading. It then calls the model and compares its
 * answers with the account record, the device store and the recorded screen calls. No test asks
 * for a save, so what is found in the store was written by the calls themselves.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;

namespace Cindervale.Game.Tests.Rules.Hero;

/// <summary>The account's monster cards, the new-card marks, announcements read and gift keys redeemed.</summary>
public class HeroCardTests
{
    [Theory]
    [InlineData(95, 10, 99)] // an existing card stops at 99
    [InlineData(0, 120, 99)] // a new card too: 99 of one card is the most an account holds
    [InlineData(0, 3, 3)]
    [InlineData(40, 5, 45)]
    public void Cards_are_capped_at_99_of_one_monster(int held, int added, int after)
    {
        // With nothing held, the hook is null and the account gets no card 7, so the add has to
        // create the entry.
        using var f = HeroFixture.Load(new HeroSheets(),
            before: held > 0 ? fx => fx.Account.Card_GW = [new GuaiWuCard { ID = 7, C = held }] : null);

        f.Hero.AddMonsterCard(7, added);

        Assert.Equal(after, f.Hero.GetMonsterCard(7)!.C);
        // The counter takes the full amount even when the cap cuts the card: 95 + 10 stores 99 but
        // counts 10.
        Assert.Equal(added, f.Hero.GetTongJi_G(GameTongJiLeiXing.ShouJiKaPian));
        Assert.Equal(held == 0, f.Hero.IsNewCardTip(7));
    }

    [Fact]
    public void The_account_record_holds_the_cards_sorted_and_new_ones_are_marked_for_the_device()
    {
        using var f = HeroFixture.Load(new HeroSheets());
        f.Hero.AddMonsterCard(30, 1);
        f.Hero.AddMonsterCard(4, 2);
        f.Hero.AddMonsterCard(30, 1);

        Assert.Equal([(4, 2), (30, 2)], f.Account.Card_GW!.Select(c => (c.ID, c.C)));
        Assert.Equal(2, f.Hero.GetMonsterCardCount);
        // Marks keep the order in which the cards were first found, while the record above is
        // sorted by ID. The second card 30 adds no second mark.
        Assert.Equal([30, 4], f.Game.Store.Load<List<int>>(PlayerManager.NewCardTipKey));
        Assert.Equal(["new card", "new card"], f.Screens.Calls);

        f.Hero.RemoveNewCardTip(30);
        f.Hero.RemoveNewCardTip(30); // not marked any more: nothing
        Assert.Equal([4], f.Game.Store.Load<List<int>>(PlayerManager.NewCardTipKey));
        Assert.Equal(3, f.Screens.Calls.Count);
    }

    [Theory]
    [InlineData(2, 1, 1, 1)]
    [InlineData(2, 2, 1, 0)] // a card at 0 stays
    [InlineData(1, 2, -1, 1)] // too few: nothing changes
    [InlineData(1, -3, -1, 1)] // a negative count would add cards
    public void Removing_cards_answers_whether_there_were_enough(int held, int taken, int result, int after)
    {
        using var f = HeroFixture.Load(new HeroSheets(), before: fx => fx.Account.Card_GW = [new GuaiWuCard { ID = 7, C = held }]);

        Assert.Equal(result, f.Hero.RemoveMonsterCard(7, taken));
        Assert.Equal(after, f.Hero.GetMonsterCard(7)!.C);
        // A card that was never held answers 0, apart from the -1 for too few.
        Assert.Equal(0, f.Hero.RemoveMonsterCard(8, 1));
    }

    [Fact]
    public void Reading_an_announcement_and_redeeming_a_gift_are_saved_at_once()
    {
        using var f = HeroFixture.Load(new HeroSheets());

        f.Hero.ChaKanGongGao("g1");
        Assert.True(f.Hero.AddLiBaoKey("GIFT-1"));
        Assert.False(f.Hero.AddLiBaoKey("GIFT-1"));

        var stored = f.Game.Store.Load<GameDate>("abcZOVA@01")!;
        Assert.Equal(["g1"], stored.GongGaoIds!);
        Assert.Equal(["GIFT-1"], stored.LiBaoKeys!);
        Assert.True(f.Hero.GongGaoIsChaKan("g1"));
        Assert.True(f.Hero.LiBaoIsDuiHuan("GIFT-1"));
    }

    [Theory]
    [InlineData(20, 10)] // from 16 on the oldest ten are let go
    [InlineData(16, 6)]
    [InlineData(15, 15)]
    public void A_long_list_of_read_announcements_drops_its_oldest_ten_but_gift_keys_stay_whole(int count, int kept)
    {
        var ids = Enumerable.Range(0, count).Select(i => "n" + i).ToArray();
        using var f = HeroFixture.Load(new HeroSheets(), before: fx => { fx.Account.GongGaoIds = ids; fx.Account.LiBaoKeys = ids; });

        // With 20 saved, n0 to n9 go and n10 to n19 stay.
        Assert.Equal(kept, ids.Count(f.Hero.GongGaoIsChaKan));
        Assert.True(f.Hero.GongGaoIsChaKan(ids[^1]));
        Assert.True(ids.All(f.Hero.LiBaoIsDuiHuan)); // a redeemed gift can never be redeemed again
        Assert.False(f.Hero.AddLiBaoKey(ids[0]));

        f.Hero.ChaKanGongGao("new");
        // Reading one more does not trim again: 15 saved become 16 and stay 16 here.
        Assert.Equal(kept + 1, f.Account.GongGaoIds!.Length);
    }
}
