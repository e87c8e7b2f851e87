/*
 * Checks that a tap moves an item between the hero and the storage page when quick-store is on.
 * The constructor brings the chest into reach, opens the service tab and switches quick-store on,
 * in that order, so each test begins ready to tap. A tap is a call to Bag.OpenXiangQiangUI, which
 * here moves the item and leaves the detail panel closed. The last tests cover the ways out: a
 * ware, another NPC or none, and ending the mode.
 */
using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.UI.Bag;

/// <summary>
/// Quick-store: at the storage chest a tap moves an item at once, from wherever it lies for the tab's model
/// into the selected page, or from the page into the bag; a full page or a full bag refuses and nothing moves;
/// a tapped ware, or any tap away from the chest, opens the detail panel instead.
/// </summary>
public sealed class QuickStoreTests : BagTest
{
    /// <summary>
    /// Number of items on the page before a test adds its own. It is the starting point for filling
    /// the page and the value that must be unchanged when nothing moves.
    /// </summary>
    private readonly int _pageAtStart;

    public QuickStoreTests()
    {
        // The character's own page starts with the first-time storage items.
        _pageAtStart = Hero.CangKuItems()?.Length ?? 0;
        InReach(9);
        Open(1);
        Bag.SetKuaiSuCunFang(true);
    }

    /// <summary>
    /// Each place is a different list of the hero, and the tap has to find the right one by itself,
    /// since only the item is passed in.
    /// </summary>
    [Theory]
    [InlineData("bag")]
    [InlineData("worn")]
    [InlineData("belt")]
    [InlineData("mount bag")]
    public void A_tap_stores_the_item_and_takes_it_out_of_where_it_lay(string place)
    {
        ItemClass item;
        switch (place)
        {
            case "worn":
                item = Worn(ZhuangBeiBuWei.Tou, 42000);
                break;
            case "belt":
                Worn(ZhuangBeiBuWei.YaoDai, 32000);
                item = Item(1, count: 5);
                Hero.AddYaoDaiItem(item);
                break;
            case "mount bag":
                Worn(ZhuangBeiBuWei.ZuoQi, 44000);
                item = Item(46100);
                Hero.AddMaPai(item);
                break;
            default:
                item = InBag(42300);
                break;
        }

        Bag.OpenXiangQiangUI(item, false);

        Assert.Contains(item, Hero.CangKuItems()!);
        // The owner changes along with the place: Box in storage, and Player again once the item
        // is back in the bag.
        Assert.Equal(ItemGuiShu.Box, item.GuiShu);
        // The places are all checked in each case, so an item that was stored and also left behind
        // somewhere would be caught.
        Assert.Null(Hero.GetZhuangBei(ZhuangBeiBuWei.Tou));
        Assert.DoesNotContain(item, Hero.YaoDaiItemList);
        Assert.DoesNotContain(item, Hero.ZuoQiItemList);
        Assert.DoesNotContain(item, Hero.BeiBaoItems ?? []);
        Assert.False(Detail.GameObject.ActiveSelf);
        Assert.Contains("FangRu", Calls);
    }

    [Fact]
    public void Into_a_full_page_nothing_moves_and_the_page_full_tip_shows()
    {
        using (Hero.BeginOperation())
        {
            // Fills only the slots still free, from the starting count up to CangKuGeMax, and
            // asserts each add so that the page is surely full before the tap.
            for (int i = _pageAtStart; i < PlayerManager.CangKuGeMax; i++)
            {
                Assert.True(Hero.AddCangKuItem(Item(42300)));
            }
        }

        var item = InBag(40900);
        Bag.OpenXiangQiangUI(item, false);

        Assert.Equal(T("TS_CangKuMax"), LastError);
        Assert.Contains(item, Hero.BeiBaoItems!);
        Assert.Equal(PlayerManager.CangKuGeMax, Hero.CangKuItems()!.Length);
    }

    [Fact]
    public void A_chest_item_comes_into_the_bag_and_a_full_bag_refuses_it()
    {
        var stored = Item(40900);
        Assert.True(Hero.AddCangKuItem(stored));
        Bag.OpenXiangQiangUI(stored, false);
        Assert.Contains(stored, Hero.BeiBaoItems!);
        Assert.Equal(ItemGuiShu.Player, stored.GuiShu);
        Assert.DoesNotContain(stored, Hero.CangKuItems() ?? []);

        // The second item is stored before the bag is filled. The tap then finds no free slot, and
        // the item must remain on the page.
        var other = Item(42000);
        Assert.True(Hero.AddCangKuItem(other));
        FillBag();
        Bag.OpenXiangQiangUI(other, false);

        Assert.Equal(T("TS_BeiBaoMax"), LastError);
        Assert.Contains(other, Hero.CangKuItems()!);
        Assert.DoesNotContain(other, Hero.BeiBaoItems!);
    }

    /// <summary>
    /// Quick-store stays on in all three cases. The first has the chest in reach but taps a ware;
    /// the others tap an own item beside NPC 1 or with nobody near.
    /// </summary>
    [Theory]
    [InlineData(true, 9)]
    [InlineData(false, 1)]
    [InlineData(false, null)]
    public void A_ware_or_a_tap_away_from_the_chest_opens_the_detail_panel_and_moves_nothing(bool ware, int? kind)
    {
        InReach(kind);
        var item = ware ? Item(40900) : InBag(40900);
        if (ware)
        {
            item.SetGuiShu(ItemGuiShu.NPC);
        }

        Bag.OpenXiangQiangUI(item, ware);

        Assert.True(Detail.GameObject.ActiveSelf);
        Assert.Same(item, Detail.dangQianItem);
        Assert.Equal(_pageAtStart, Hero.CangKuItems()?.Length ?? 0);
        // A ware was never in the bag, so the bag must still be empty, while an own item must
        // still be the single one there.
        Assert.Equal(ware ? 0 : 1, Hero.BeiBaoItems?.Length ?? 0);
    }

    [Fact]
    public void The_notice_shows_exactly_while_quick_store_is_on_and_ends_it()
    {
        Assert.True(Bag.KuaiJieTiShiButton!.GameObject.ActiveSelf);

        Bag.CloseKuaiJie();

        Assert.False(Bag.IsKuaiJieCunFang);
        Assert.False(Bag.KuaiJieTiShiButton.GameObject.ActiveSelf);
    }
}
