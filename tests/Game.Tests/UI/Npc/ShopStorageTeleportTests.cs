/*
 * Exercises the shop, the storage chest and the teleport tower through their panel methods and
 * checks the hero's gold, bag and storage afterwards. Each panel test stands the matching NPC by
 * the hero and opens the NPC tab with Open(1); when a test then changes the model behind an open
 * panel, it asks for a redraw before reading the cells or buttons. Messages are read from Calls,
 * often cleared after opening so that the whole list can be compared, and map loads from
 * Game.Fakes.Calls. The last two tests cover the need entries that panels draw for prices.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Npc;

/// <summary>
/// The shop, storage chest and teleport panels of the bag window's NPC tab, over the real hero model: sell-all
/// by quality and kind, repair-all at the smith, the storage pages, the destination rows with their needs.
/// </summary>
public sealed class ShopStorageTeleportTests : NpcTest
{
    private NPCItemsUI Shop => Bag.NPCUI!;

    private ChuWuXiangUI Chest_ => Bag.XiangZiUI!;

    private ChuanSongUI Teleport => Bag.ChuanSongTaUI!;

    private string Q(string key) => Game.Context.Language.GetLanguageText(key);

    /// <summary>
    /// The panel keeps a fixed set of ShopGeShu cells and fills them from the front; with three
    /// wares, the cells from the fourth on are switched off, not removed.
    /// </summary>
    [Fact]
    public void The_shop_shows_the_wares_in_order_and_hides_the_cells_past_them()
    {
        var smith = Standing(Smith);
        smith.xieDaiItemsList = [Item(40900, ItemQuality.Magic), Item(42000), Item(1, count: 5)];
        Open(1);

        Assert.True(Shop.GameObject.ActiveSelf);
        Assert.Equal(NpcPanelsView.ShopGeShu, Shop.geZis.Count);
        Assert.Equal(smith.xieDaiItemsList, Shop.geZis.Take(3).Select(c => c.DangQianItem));
        Assert.All(Shop.geZis.Skip(3), c => Assert.False(c.GameObject.ActiveSelf));
        Assert.True(Shop.ChongZhiButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The flags give what each choice would sell on its own. The upper rows vary the quality of
    /// pieces that can be sold; the lower ones have Noraml quality, which both choices accept, so
    /// only the item's kind keeps them in the bag.
    /// </summary>
    public static TheoryData<int, ItemQuality, bool, bool> SellAllCases => new()
    {
        // item, quality, sold by the first choice (up to Kong), sold by the second (up to Unique)
        { 40900, ItemQuality.Noraml, true, true },
        { 40900, ItemQuality.Kong, true, true },
        { 40900, ItemQuality.Magic, false, true },
        { 42100, ItemQuality.Rare, false, true },
        { 48000, ItemQuality.Unique, false, true },
        { 42000, ItemQuality.Low, true, true },
        { 32000, ItemQuality.Rare, false, true },
        { 50000, ItemQuality.Noraml, false, false },
        { 44000, ItemQuality.Noraml, false, false },
        { 45000, ItemQuality.Noraml, false, false },
        { 45500, ItemQuality.Noraml, false, false },
        { 46000, ItemQuality.Noraml, false, false },
        { 601, ItemQuality.Noraml, false, false },
        { 701, ItemQuality.Noraml, false, false },
        { 1, ItemQuality.Noraml, false, false },
        { 199901, ItemQuality.Noraml, false, false },
    };

    [Theory]
    [MemberData(nameof(SellAllCases))]
    public void Sell_all_takes_unlocked_weapons_and_armour_up_to_the_chosen_quality(int id, ItemQuality quality, bool byFirst, bool bySecond)
    {
        Standing(Smith);
        var item = InBag(id, quality);
        if (item.ItemIsSuo)
        {
            // A unique item comes locked; unlocked, it sells as any other.
            item.SetSuo();
        }

        Open(1);

        // Both choices run on the same bag, one after the other. A piece sold by the first is
        // already gone at the second, which is why the last check joins the two flags with "or".
        Shop.HuiShou(NPCItemsUI.HuiShou_00);
        Assert.Equal(!byFirst, Hero.BeiBaoItems!.Contains(item));
        Shop.HuiShou(NPCItemsUI.HuiShou_01);
        Assert.Equal(!(byFirst || bySecond), Hero.BeiBaoItems!.Contains(item));
    }

    [Fact]
    public void Sell_all_pays_the_sum_once_with_one_toast_and_keeps_locked_items()
    {
        Standing(Smith);
        var a = InBag(40900);
        var b = InBag(42000);
        var locked = InBag(42100);
        locked.SetSuo();
        // Worked out before the sale, while both items are at hand, and widened to long so that
        // adding two prices cannot overflow an int.
        long sum = (long)a.Price + b.Price;
        int gold = Hero.PlayerJinBi;
        Open(1);
        Calls.Clear();

        Shop.HuiShou(NPCItemsUI.HuiShou_00);

        Assert.Equal(gold + sum, Hero.PlayerJinBi);
        Assert.Contains(locked, Hero.BeiBaoItems!);
        // Two pieces are sold but there is a single toast, for item 999 (gold) with the whole sum,
        // followed by one tip.
        Assert.Equal([$"toast 999 {sum} {Q("TS_HuiShou")}", "tip " + Q("TS_HuiShouChengGong")], TipLines());
        Assert.Contains("JinBi", Sounds.Played);
        Assert.True(Shop.HuiShouButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Item 45000 is of a kind neither choice sells, so the wider choice finds nothing, reports an
    /// error and leaves the bag as it was.
    /// </summary>
    [Fact]
    public void Sell_all_with_nothing_to_sell_says_so()
    {
        Standing(Trader);
        InBag(45000);
        Open(1);
        Calls.Clear();

        Shop.HuiShou(NPCItemsUI.HuiShou_01);

        Assert.Equal(["error " + Q("TS_NoHuiShou")], TipLines());
        Assert.Single(Hero.BeiBaoItems!);
    }

    [Fact]
    public void Repair_all_is_offered_only_at_the_smith_while_something_worn_is_damaged()
    {
        var helmet = Worn(ZhuangBeiBuWei.Tou, 42000);
        // Full durability first, so the smith has nothing to repair and the button is hidden.
        helmet.ItemsData.NJ = helmet.NaiJiuMax;
        Standing(Smith);
        Open(1);
        Assert.False(Shop.XiuLiButton!.GameObject.ActiveSelf);

        helmet.ItemsData.NJ = 1;
        // Writing NJ changes only the item; the button and its price appear once the bag redraws.
        Bag.ShuaXinJieMian();
        Assert.True(Shop.XiuLiButton.GameObject.ActiveSelf);
        Assert.Equal(NumberText.Of(Hero.GetAllXiuLiJiaGe()), Shop.XiuLiText!.Content);

        // The helmet is still damaged here, so the button disappears because of the NPC and not
        // because the repair was done. SetBeiBao(1) redraws the open tab for the new NPC.
        Standing(Trader);
        Bag.SetBeiBao(1);
        Assert.False(Shop.XiuLiButton.GameObject.ActiveSelf);
        Assert.False(Shop.ChongZhiButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Repair_all_takes_the_gold_or_refuses_without_it()
    {
        var helmet = Worn(ZhuangBeiBuWei.Tou, 42000);
        helmet.ItemsData.NJ = 1;
        Standing(Smith);
        Open(1);
        // Read while the helmet is damaged. The first attempt has no gold and must be refused; the
        // second has exactly the price and ends at 0.
        int price = Hero.GetAllXiuLiJiaGe();

        Shop.XiuLi();
        Assert.Contains("error " + Q("TS_JinBiBuZu"), Calls);

        Hero.AddJinBi(price);
        Shop.XiuLi();
        Assert.Contains("tip " + Q("TS_XiuLiWanCheng"), Calls);
        Assert.Equal(0, Hero.PlayerJinBi);
        Assert.False(Shop.XiuLiButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// There are two pages, 0 and 1. A request below or above them is clamped, for example 5
    /// becomes 1, and the clamped number must reach the panel, the hero's current page and the
    /// title alike.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    public void A_storage_page_past_either_end_draws_the_nearest(int asked, int drawn)
    {
        Standing(Chest);
        Open(1);

        Chest_.SetUI(asked);

        Assert.Equal(drawn, Chest_.cangKuYe);
        Assert.Equal(drawn, Hero.DangQianCangKuID);
        Assert.Equal(Q(drawn == 0 ? "Text_SiRen" : "Text_GongXiang"), Chest_.CangKuNameText!.Content);
    }

    [Fact]
    public void An_empty_page_shows_0_of_100_and_hides_every_cell_a_page_shows_its_newest_first()
    {
        // Selects the private page first, because CangKuItems and RemoveCangKuItem take no page
        // argument. The null fallback covers a page with no list.
        Hero.SetCangKuID(0);
        foreach (var stored in Hero.CangKuItems() ?? [])
        {
            Hero.RemoveCangKuItem(stored);
        }

        Standing(Chest);
        Open(1);
        Assert.Equal("0/100", Chest_.ShuLiangText!.Content);
        Assert.All(Chest_.geZis, c => Assert.False(c.GameObject.ActiveSelf));

        var first = Item(40900);
        var second = Item(42000);
        Assert.True(Hero.AddCangKuItem(first));
        Assert.True(Hero.AddCangKuItem(second));
        // AddCangKuItem changes only the hero's storage; SetUI draws it. The item added last takes
        // cell 0.
        Chest_.SetUI(0);

        Assert.Equal("2/100", Chest_.ShuLiangText.Content);
        Assert.Same(second, Chest_.geZis[0].DangQianItem);
        Assert.Same(first, Chest_.geZis[1].DangQianItem);
        Assert.False(Chest_.geZis[2].GameObject.ActiveSelf);
    }

    /// <summary>
    /// The flag is set before opening, so drawing must copy it into the toggle without the toggle's
    /// change handler switching the flag back. After that, a real change of the toggle must reach
    /// the bag.
    /// </summary>
    [Fact]
    public void The_quick_store_toggle_follows_the_bag_without_switching_it_and_switches_it_when_changed()
    {
        Standing(Chest);
        Bag.SetKuaiSuCunFang(true);
        Open(1);
        Calls.Clear();

        Assert.True(Chest_.KuaiJieCunFang!.IsOn);
        Assert.True(Bag.IsKuaiJieCunFang);

        Chest_.KuaiJieCunFang.IsOn = false;
        Assert.False(Bag.IsKuaiJieCunFang);
    }

    [Fact]
    public void A_locked_destination_shows_only_question_marks()
    {
        // With PLV at 2 the first two destinations are open and the third is locked. The locked
        // one still gets a row, but its name is masked and its icon, button and needs are absent.
        Game.Data.PlayerDate!.PLV = 2;
        Standing(Tower);
        Open(1);

        var rows = ShownRows.Under<ChuanSongDianUI>(Teleport.FuJi);
        Assert.Equal([1, 2, 3], rows.Select(r => r.chuanSongID));
        var locked = rows[2];
        Assert.False(locked.keChuanSong);
        Assert.Equal(ChuanSongDianUI.SuoDing, locked.MapName!.Content);
        Assert.False(locked.MapIcon!.GameObject.ActiveSelf);
        Assert.False(locked.ChuanSongButton!.GameObject.ActiveSelf);
        Assert.Empty(ShownRows.Under<NeedCaiLiao>(locked.NeedFuJi));
        Assert.Equal(Q("MapName_Map1"), rows[1].MapName!.Content);
        Assert.Single(ShownRows.Under<NeedCaiLiao>(rows[1].NeedFuJi));
    }

    /// <summary>
    /// This destination costs 50 gold. With 49 the trip is refused and nothing is taken or loaded;
    /// 11 more make 60, and paying leaves 10.
    /// </summary>
    [Fact]
    public void Teleporting_pays_its_needs_closes_the_bag_and_loads_the_map_or_refuses_with_nothing_taken()
    {
        Game.Data.PlayerDate!.PLV = 2;
        Standing(Tower);
        Open(1);
        var row = ShownRows.Under<ChuanSongDianUI>(Teleport.FuJi)[1];
        Hero.AddJinBi(49);

        row.ChuanSong();
        Assert.Contains("error " + Q("TS_CaiLiaoBuZu"), Calls);
        Assert.Equal(49, Hero.PlayerJinBi);
        Assert.DoesNotContain(Game.Fakes.Calls, c => c.StartsWith("load", StringComparison.Ordinal));

        Hero.AddJinBi(11);
        row.ChuanSong();
        Assert.Equal(10, Hero.PlayerJinBi);
        Assert.False(Bag.GameObject.ActiveSelf);
        Assert.Contains("load Map1 0", Game.Fakes.Calls);
        Assert.Contains("ChuanSong", Sounds.Played);
    }

    [Fact]
    public void Teleporting_without_the_tower_in_reach_does_nothing_but_say_so()
    {
        Standing(Tower);
        Open(1);
        var row = ShownRows.Under<ChuanSongDianUI>(Teleport.FuJi)[0];
        // The tower goes out of reach after the row was drawn, so the row has to check for it at
        // the moment of the press and not rely on having been opened there.
        Root.playerUI!.npcDuiXiang = null;

        row.ChuanSong();

        Assert.Contains("error " + Q("TS_WuXiangYing"), Calls);
        Assert.DoesNotContain(Game.Fakes.Calls, c => c.StartsWith("load", StringComparison.Ordinal));
    }

    /// <summary>
    /// Up to four digits the entry keeps its width of 120; each further digit adds 10. Five digits
    /// give 130 and seven give 120 + 3 * 10 = 150.
    /// </summary>
    [Theory]
    [InlineData(12345, 130f)]
    [InlineData(1234, 120f)]
    [InlineData(7, 120f)]
    [InlineData(1234567, 150f)]
    public void A_need_entry_widens_past_four_digits(int count, float width)
    {
        var entry = NeedCaiLiao.DrawAll(World, Teleport.Transform, NpcTemplates.Of(World).Need, [Needs.Of(999, count)]).Single();

        Assert.Equal(width, entry.rectTransform!.SizeDelta.x);
        Assert.Equal(NumberText.Of(count), entry.neiRongText!.Content);
    }

    /// <summary>
    /// Each entry of 60 fits into 100 gold alone, but together they need 120, so the pair is
    /// refused and both entries are coloured as missing. Judged alone, the first passes, and
    /// removing it leaves 40.
    /// </summary>
    [Fact]
    public void Two_entries_of_one_item_are_judged_and_coloured_together()
    {
        Hero.AddJinBi(100);
        var needs = new[] { Needs.Of(999, 60), Needs.Of(999, 60) };

        Assert.False(Needs.IsGou(Hero, needs));
        Assert.True(Needs.IsGou(Hero, needs[..1]));
        var entries = NeedCaiLiao.DrawAll(World, Teleport.Transform, NpcTemplates.Of(World).Need, needs);
        Assert.All(entries, e => Assert.False(e.IsGou));

        Needs.Remove(Hero, needs[..1]);
        Assert.Equal(40, Hero.PlayerJinBi);
    }
}
