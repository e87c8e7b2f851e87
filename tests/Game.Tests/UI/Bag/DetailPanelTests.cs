/*
 * Opens the item detail panel on items in chosen places and checks its buttons, its size and the
 * result of each click. The constructor gives the hero gold and opens the bag, and Place turns a
 * word from the test data into a model state. InReach is called before the panel opens wherever
 * the NPC matters, because the buttons follow the NPC. Refusals are read from LastError as
 * translated tips joined by commas, mostly with a second check that the item or the gold has not
 * moved.
 */
using Cindervale.Game.Rules;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Bag;

/// <summary>
/// The item detail panel: which buttons show by kind, owner, place and the NPC within reach, with their
/// captions; the size rule with and without a compare block; and what each action does, refusals first.
/// </summary>
public sealed class DetailPanelTests : BagTest
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so gold spent or items moved in one case do
    /// not reach the next. The gold tests still read the purse first and compare against that, not
    /// against 10,000.
    /// </summary>
    public DetailPanelTests()
    {
        Hero.AddJinBi(10_000);
        Hero.FuHuoData();
        Open();
    }

    /// <summary>
    /// The shown column lists the visible buttons in the order ShownButtons returns them, and a
    /// null npc means nobody is in reach. The pairs show the rules: item 1 in the bag offers DiuQi
    /// with nobody near and MaiChu beside NPC 1, while 46000 beside NPC 7 keeps DiuQi and XiaoHui.
    /// </summary>
    [Theory]
    [InlineData(1, "bag", null, "AnNiu FangRu DiuQi", "Text_ShiYong", "Text_FangRuYaoDai")]
    [InlineData(1, "belt", null, "AnNiu FangRu DiuQi", "Text_ShiYong", "Text_FangRuBeiBao")]
    [InlineData(1, "chest", 9, "AnNiu ChuCun MaiChu", "Text_ShiYong", null)]
    [InlineData(1, "bag", 1, "AnNiu FangRu MaiChu", "Text_ShiYong", "Text_FangRuYaoDai")]
    [InlineData(90400, "bag", null, "AnNiu FangRu DiuQi XiaoHui", "Text_WeiShi", "Text_FangRuYaoDai")]
    [InlineData(601, "bag", null, "DiuQi XiaoHui", null, null)]
    [InlineData(46000, "bag", 7, "DiuQi XiaoHui", null, null)]
    [InlineData(3, "bag", 10, "MaiChu", null, null)]
    [InlineData(46100, "bag", null, "FangRu DiuQi XiaoHui", null, "Text_FangRuZuoQi")]
    [InlineData(46100, "mount bag", null, "FangRu DiuQi XiaoHui", null, "Text_FangRuBeiBao")]
    [InlineData(42000, "bag", null, "AnNiu DiuQi XiaoHui", "Text_ZhuangBei", null)]
    [InlineData(42000, "magic", 2, "AnNiu FenJie MaiChu", "Text_ZhuangBei", null)]
    [InlineData(42000, "worn", 1, "AnNiu XiuLi MaiChu", "Text_XieXia", null)]
    [InlineData(42000, "bag+worn", null, "AnNiu DiuQi XiaoHui", "Text_TiHuan", null)]
    [InlineData(45500, "bag", null, "AnNiu ZhuanHuan DiuQi XiaoHui", "Text_ZhuangBei", null)]
    [InlineData(45500, "ware", 10, "ZhuanHuan GouMai", null, null)]
    [InlineData(40900, "ware", 1, "ZhuanHuan GouMai", null, null)]
    [InlineData(42000, "ware", 1, "GouMai", null, null)]
    [InlineData(50000, "bag", null, "AnNiu KuaiSuFuHua DiuQi XiaoHui", "Text_ZhuangBei", null)]
    public void The_buttons_follow_kind_owner_place_and_the_npc_in_reach(int id, string place, int? npc, string shown, string? main, string? putInto)
    {
        // The NPC has to be set before the panel opens, since the buttons are chosen for the NPC
        // then in reach.
        InReach(npc);
        var item = Place(id, place);

        Bag.OpenXiangQiangUI(item, place == "ware");

        Assert.Equal(shown, ShownButtons());
        // A caption is null in just those rows where its button is missing from the shown list, so
        // the text of a hidden button is not checked.
        if (main is not null)
        {
            Assert.Equal(T(main), Detail.ButtonText!.Content);
        }

        if (putInto is not null)
        {
            Assert.Equal(T(putInto), Detail.FangRuText!.Content);
        }

        // A ware carries its price in the caption: with a Buy of 120 the text ends in (120).
        if (place == "ware")
        {
            Assert.Equal(T("Text_Buy") + "(" + item.Buy + ")", Detail.GouMaiText!.Content);
        }
    }

    /// <summary>
    /// A block is 45 high per description line, plus 240, or plus 340 when it has sockets. Ten
    /// lines without sockets give 690. With a compare block the taller of the two decides for both,
    /// capped at 1000: 17 lines with sockets come to 1105 and are cut to 1000.
    /// </summary>
    [Fact]
    public void The_panel_is_500_wide_alone_and_380_beside_the_worn_item_as_tall_as_the_taller_at_most_1000()
    {
        // Nothing is worn yet, so there is no compare block, and the item has the full width of
        // 500.
        var plain = InBag(42300);
        Bag.OpenXiangQiangUI(plain, false);
        Assert.False(Detail.ZhuangBeiXinXi!.GameObject.ActiveSelf);
        Assert.Equal(500f, Detail.ItemXinXi!.GameObject.RectTransform!.SizeDelta.x);
        float alone = plain.MiaoShu!.Count * 45f + 240f;
        Assert.Equal(alone, Detail.UIRT!.SizeDelta.y);

        // The worn item has sockets, so its side is expected with the 340 base. The new item is of
        // the same kind and goes into the same place, which is what brings up the comparison.
        var worn = Worn(ZhuangBeiBuWei.Shou_L, 40900, ItemQuality.Rare);
        Socketed(worn, Item(601), Item(602));
        var other = InBag(40900, ItemQuality.Magic);
        Bag.OpenXiangQiangUI(other, false);

        Assert.True(Detail.ZhuangBeiXinXi.GameObject.ActiveSelf);
        float compare = worn.MiaoShu!.Count * 45f + 340f;
        // The Magic item may or may not have sockets, so the base is picked from its KongConst
        // instead of being assumed.
        float own = other.MiaoShu!.Count * 45f + (other.KongConst > 0 ? 340f : 240f);
        float expected = Math.Min(Math.Max(compare, own), 1000f);
        Assert.Equal(380f, Detail.ItemXinXi.GameObject.RectTransform!.SizeDelta.x);
        Assert.Equal(expected, Detail.ItemXinXi.GameObject.RectTransform.SizeDelta.y);
        Assert.Equal(expected, Detail.UIRT.SizeDelta.y);
        Assert.Equal(0f, Detail.UIRT.SizeDelta.x);
    }

    [Theory]
    [InlineData(1, 0, "TS_HPMax")]
    [InlineData(90400, 0, "TS_NeedChongWu")]
    [InlineData(40900, 0, "TS_NoUse")]
    public void The_main_button_shows_the_tip_of_a_refused_use(int id, int hand, string tip)
    {
        var item = InBag(id);
        // SetXinXi is called directly so that the hand can be given, which goes round the bag's
        // own opening call. The panel must therefore be activated here, or the last assert that it
        // stays open would fail.
        Detail.SetXinXi(item, hand, 0, false);
        Detail.GameObject.SetActive(true);

        Detail.DianJiAnNiu();

        Assert.Equal(T(tip), LastError);
        Assert.True(Detail.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Equipping hides only the panel and leaves the bag open, while the town scroll closes the
    /// whole bag. The item called helmet lands in the ShouTao slot.
    /// </summary>
    [Fact]
    public void A_use_that_is_done_hides_the_panel_and_the_town_scroll_closes_the_bag()
    {
        var helmet = InBag(42300);
        Bag.OpenXiangQiangUI(helmet, false);
        Detail.DianJiAnNiu();
        Assert.Same(helmet, Hero.GetZhuangBei(ZhuangBeiBuWei.ShouTao));
        Assert.False(Detail.GameObject.ActiveSelf);
        Assert.True(Bag.GameObject.ActiveSelf);

        var scroll = InBag(XiangQingUI.HuiChengJuanZhouID);
        Bag.OpenXiangQiangUI(scroll, false);
        Detail.DianJiAnNiu();

        Assert.False(Bag.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Room is checked before gold: with an empty purse the tip is still TS_BeiBaoMax and not
    /// TS_JinBiBuZu.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Buying_into_a_full_bag_is_refused_whatever_the_gold(bool rich)
    {
        InReach(10);
        var ware = Item(42300);
        ware.SetGuiShu(ItemGuiShu.NPC);
        FillBag();
        if (!rich)
        {
            Hero.RemoveJinBi(Hero.PlayerJinBi);
        }

        // Read after the purse may have been emptied, so the poor case compares 0 with 0 and the
        // rich case the full amount.
        int gold = Hero.PlayerJinBi;
        Bag.OpenXiangQiangUI(ware, true);
        Detail.DianJiGouMai();

        Assert.Equal(T("TS_BeiBaoMax"), LastError);
        Assert.Equal(gold, Hero.PlayerJinBi);
    }

    [Fact]
    public void A_ware_is_bought_for_its_price_or_refused_for_too_little_gold()
    {
        InReach(10);
        var ware = Item(42300);
        ware.SetGuiShu(ItemGuiShu.NPC);
        int gold = Hero.PlayerJinBi;
        Bag.OpenXiangQiangUI(ware, true);
        Detail.DianJiGouMai();
        Assert.Equal(gold - ware.Buy, Hero.PlayerJinBi);
        // The bought item is looked up by id, not by reference, so the test holds whether the bag
        // takes the ware itself or a copy.
        Assert.Single(Hero.BeiBaoItems!, i => i.ItemID == 42300);
        Assert.Contains("JinBi", Calls);

        // With no gold left the same ware is refused, and the bag still holds one 42300 from the
        // first purchase.
        Hero.RemoveJinBi(Hero.PlayerJinBi);
        Bag.OpenXiangQiangUI(ware, true);
        Detail.DianJiGouMai();

        Assert.Equal(T("TS_JinBiBuZu"), LastError);
        Assert.Single(Hero.BeiBaoItems!, i => i.ItemID == 42300);
    }

    /// <summary>
    /// Each row meets a different refusal: quality too low, two kinds refused even at Magic
    /// quality, no room for the material while the item is worn, and the lock. The locked row
    /// yields two tips, the lock first.
    /// </summary>
    [Theory]
    [InlineData(42300, ItemQuality.Superior, "bag", "TS_NoFenJie")]
    [InlineData(50000, ItemQuality.Magic, "bag", "TS_NoFenJie")]
    [InlineData(44000, ItemQuality.Magic, "bag", "TS_NoFenJie")]
    [InlineData(42000, ItemQuality.Magic, "worn, bag full", "TS_BeiBaoMax")]
    [InlineData(42000, ItemQuality.Magic, "locked", "TS_SuoDing,TS_NoFenJie")]
    public void Dismantling_is_refused_in_order(int id, ItemQuality quality, string state, string tips)
    {
        InReach(2);
        ItemClass item;
        if (state.StartsWith("worn", StringComparison.Ordinal))
        {
            // The item is worn before the bag is filled, so it takes up no bag slot and the bag is
            // full when dismantling is tried.
            item = Worn(ZhuangBeiBuWei.Tou, id, quality);
            FillBag();
        }
        else
        {
            item = InBag(id, quality);
        }

        // SetSuo is a toggle, so it is called only when the item is not locked yet; a second call
        // would unlock it.
        if (state == "locked" && !item.ItemIsSuo)
        {
            item.SetSuo();
        }

        Bag.OpenXiangQiangUI(item, false);
        Detail.DianJiFenJie();

        Assert.Equal(string.Join(",", tips.Split(',').Select(T)), LastError);
        // A refused item must still exist, either in the bag or on the head, depending on the
        // case.
        Assert.True(Hero.BeiBaoItems?.Contains(item) == true || ReferenceEquals(Hero.GetZhuangBei(ZhuangBeiBuWei.Tou), item));
    }

    [Fact]
    public void A_unique_item_dismantles_into_12_of_the_material_shown_as_a_toast()
    {
        InReach(2);
        var staff = InBag(48000, ItemQuality.Unique);
        // The item may come locked, and a lock refuses dismantling, so the toggle is used here to
        // open it.
        if (staff.ItemIsSuo)
        {
            staff.SetSuo();
        }

        Bag.OpenXiangQiangUI(staff, false);

        Detail.DianJiFenJie();

        Assert.DoesNotContain(staff, Hero.BeiBaoItems!);
        // The 12 units arrive as one stack with a count of 12, not as 12 separate items. The
        // dismantling counter goes up to 1.
        var material = Assert.Single(Hero.BeiBaoItems!, i => i.ItemID == XiangQingUI.FenJieCaiLiaoID);
        Assert.Equal(12, material.ItemConut);
        Assert.Equal(1, Hero.GetTongJi_P(PlayerTongJiLeiXing.FenJieCiShu));
        Assert.Contains("FenJie", Calls);
        Assert.NotEmpty(Tips.fuJi_R!.GetComponentsInChildren<TiShi_R>());
    }

    [Theory]
    [InlineData("sell", "TS_NoMaiChu")]
    [InlineData("drop", "TS_NoDiuQi")]
    [InlineData("destroy", "TS_NoXiaoHui")]
    [InlineData("dismantle", "TS_NoFenJie")]
    public void A_locked_item_refuses_sell_drop_destroy_and_dismantle_lock_text_first(string action, string second)
    {
        // Selling and dismantling are tried with NPC 2 in reach, dropping and destroying with
        // nobody near.
        InReach(action is "sell" or "dismantle" ? 2 : null);
        var ring = InBag(45500, ItemQuality.Rare);
        if (!ring.ItemIsSuo)
        {
            ring.SetSuo();
        }

        Bag.OpenXiangQiangUI(ring, false);
        switch (action)
        {
            case "sell": Detail.DianJiMaiChu(); break;
            case "drop": Detail.DianJiDiuQi(); break;
            case "destroy": Detail.DianJiXiaoHui(); break;
            default: Detail.DianJiFenJie(); break;
        }

        // Two tips are expected in a fixed order, the general lock text and then the text of the
        // action. A change that stops after the first tip breaks this test.
        Assert.Equal(T("TS_SuoDing") + "," + T(second), LastError);
        Assert.Contains(ring, Hero.BeiBaoItems!);
    }

    [Fact]
    public void A_locked_item_can_still_be_equipped_and_stored()
    {
        // Two rings are needed because the first leaves the bag when it is equipped. Both are
        // locked first, so neither action passes merely because its item was open.
        var ring = InBag(45500, ItemQuality.Rare);
        var other = InBag(45501, ItemQuality.Rare);
        foreach (var item in new[] { ring, other })
        {
            if (!item.ItemIsSuo)
            {
                item.SetSuo();
            }
        }

        Bag.OpenXiangQiangUI(ring, false);
        Detail.DianJiAnNiu();
        Assert.Same(ring, Hero.GetZhuangBei(ZhuangBeiBuWei.JieZhi_L));

        // The chest is brought into reach only for the second ring, and the panel is opened after
        // that so that it sees the NPC.
        InReach(9);
        Bag.OpenXiangQiangUI(other, false);
        Detail.DianJiChuCun();
        Assert.Contains(other, Hero.CangKuItems()!);
    }

    [Fact]
    public void A_stack_sells_for_its_price_once()
    {
        InReach(10);
        var stack = InBag(3, count: 7);
        int gold = Hero.PlayerJinBi, price = stack.Price;
        // The price has to be above zero for the gold check to mean anything. With a price of 10,
        // selling the stack of seven must add 10 and not 70.
        Assert.True(price > 7);
        Bag.OpenXiangQiangUI(stack, false);

        Detail.DianJiMaiChu();

        Assert.Equal(gold + price, Hero.PlayerJinBi);
        Assert.DoesNotContain(stack, Hero.BeiBaoItems ?? []);
    }

    /// <summary>
    /// Puts an item where the row says and returns that same object, so the panel can be opened on
    /// it. A ware lies in no container and is marked by its owner only. Words not listed fall to
    /// the default, which puts the item in the bag.
    /// </summary>
    private ItemClass Place(int id, string place)
    {
        switch (place)
        {
            case "belt":
                // The belt is put on before the potion is added to its cells; the mount bag case
                // wears the mount first in the same way.
                Worn(ZhuangBeiBuWei.YaoDai, 32000);
                var potion = Item(id, count: 3);
                Hero.AddYaoDaiItem(potion);
                return potion;
            case "chest":
                var stored = Item(id, count: 3);
                Assert.True(Hero.AddCangKuItem(stored));
                return stored;
            case "mount bag":
                Worn(ZhuangBeiBuWei.ZuoQi, 44000);
                var gear = Item(id);
                Hero.AddMaPai(gear);
                return gear;
            case "worn":
                var worn = Worn(ZhuangBeiBuWei.Tou, id);
                // This row expects XiuLi among the buttons, and NJ is set to 1 for it, still above
                // the 0 at which an item counts as broken.
                worn.ItemsData.NJ = 1;
                return worn;
            case "bag+worn":
                Worn(ZhuangBeiBuWei.Tou, id);
                return InBag(id);
            case "magic":
                return InBag(id, ItemQuality.Magic);
            case "ware":
                var ware = Item(id);
                ware.SetGuiShu(ItemGuiShu.NPC);
                return ware;
            default:
                // Ids 1, 3 and 90400 go in as stacks of three and the others as single items.
                return InBag(id, count: id is 1 or 3 or 90400 ? 3 : 1);
        }
    }
}
