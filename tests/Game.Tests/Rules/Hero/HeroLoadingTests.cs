/*
 * Checks that the hero model loads a character's saved containers correctly and writes them back
 * without loss. A test edits the character record, or the account and shared chests through
 * `before`, loads the hero, then calls the TongBuPlayerData methods, which copy a live container
 * back into its record. Comparing the record before and after shows which items were accepted,
 * dropped or set aside. The round-trip test does this for all containers at once and repeats it
 * after a reload.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;

namespace Cindervale.Game.Tests.Rules.Hero;

/// <summary>Loading the hero from the save model's records, and writing every container back.</summary>
public class HeroLoadingTests
{
    /// <summary>
    /// IDs of the test's own item rows; Sheets gives each one the type its container or slot needs.
    /// </summary>
    private const int Potion = 40, ShortPotion = 41, Helm = 42, Sword = 43, Mount = 44, Tag = 45;
    /// <summary>
    /// Expiry of ShortPotion on the test clock's scale: a clock of 10,000 is past it, 1,000 is not.
    /// </summary>
    private const long Expiry = 5_000;

    private static HeroSheets Sheets()
    {
        var sheets = new HeroSheets()
            .Item($"ID={Potion} LeiXing=1000 CounstMax=20")
            .Item($"ID={ShortPotion} LeiXing=1000 CounstMax=20 GuoQiTime={Expiry}")
            .Item($"ID={Helm} LeiXing=100 Defense=3,3")
            .Item($"ID={Sword} LeiXing=9 GongJiLeiXing=1 Damage_Min=5 Damage_Min_1=5 Damage_Max=9 Damage_Max_1=9 Speed=1")
            .Item($"ID={Mount} LeiXing=112 ZaiZhong=50,50")
            .Item($"ID={Tag} LeiXing=301 Weight=5")
            .Item("ID=50000 LeiXing=111 FuHuaTimeMax=60 NaiJiu=50");
        // Together with the egg row 50000 above, these are the items that a new storage and the
        // first shared chest are expected to receive. They stack to 5000, well above the largest
        // starting stack of 1000.
        foreach (int id in new[] { 35000, 2000, 5000, 9000, 32000, 90000, 90100, 90200, 90300, 90400, 90500, 90600, 1, 200, 999 })
        {
            sheets.Item($"ID={id} LeiXing=2001 CounstMax=5000");
        }

        return sheets;
    }

    /// <summary>
    /// Builds a saved record that belongs to storage. The owner mark matters on loading: the bag
    /// refuses a record marked Box.
    /// </summary>
    private static ItemsData Boxed(int id, int count = 1)
    {
        var record = HeroFixture.Saved(id);
        record.GSID = (int)ItemGuiShu.Box;
        record.SL = count;
        return record;
    }

    [Fact]
    public void A_new_character_finds_the_first_items_in_its_own_storage_and_an_emptied_one_finds_nothing()
    {
        using var fresh = HeroFixture.Load(Sheets());
        fresh.Hero.TongBuPlayerData_CangKu();
        var page = fresh.Record.CK_Items!;
        Assert.Equal([35000, 2000, 5000, 9000, 32000, 50000], page.Select(r => r.ID));
        Assert.All(page, r => Assert.Equal(((int)ItemGuiShu.Box, (int)ItemQuality.Noraml, 1), (r.GSID, r.XYD, r.SL)));
        Assert.Equal(60f, page[^1].FH_Tim); // the egg comes hatched

        // An empty array means a storage that was already set up and then cleared, so the first
        // items must not come back.
        using var emptied = HeroFixture.Load(Sheets(), r => r.CK_Items = []);
        emptied.Hero.TongBuPlayerData_CangKu();
        Assert.Empty(emptied.Record.CK_Items!);
    }

    [Fact]
    public void The_first_shared_chest_gets_its_first_items_once()
    {
        using var f = HeroFixture.Load(Sheets());
        // Loading alone leaves the record untouched; the items reach it only with the sync below.
        Assert.Null(f.Game.Data.CangKuDate01!.Itms);
        f.Hero.TongBuPlayerData_CangKu01();
        var first = f.Game.Data.CangKuDate01!.Itms!.Select(r => (r.ID, r.SL)).ToArray();
        Assert.Equal(
            [(90000, 3), (90100, 3), (90200, 3), (90300, 3), (90400, 3), (90500, 3), (90600, 3), (1, 50), (200, 5), (999, 1000), (999, 1000)],
            first);

        // If the first items were handed out on every load, the second sync would show more than
        // these eleven stacks.
        f.Reload();
        f.Hero.TongBuPlayerData_CangKu01();
        Assert.Equal(first, f.Game.Data.CangKuDate01!.Itms!.Select(r => (r.ID, r.SL)));
    }

    [Theory]
    [InlineData(10_000, false)] // the clock is past the expiry: gone
    [InlineData(1_000, true)]
    [InlineData(-1, true)] // no time known: nothing is thrown away
    public void An_expired_belt_item_is_dropped_only_when_the_clock_knows_it_but_the_mount_bag_keeps_it(long now, bool kept)
    {
        // The same expiring potion goes into the belt and the mount bag, so one load shows both
        // rules.
        using var f = HeroFixture.Load(Sheets(), r =>
        {
            r.YD_Items = [HeroFixture.Saved(ShortPotion), HeroFixture.Saved(Potion)];
            r.ZQ_Items = [HeroFixture.Saved(ShortPotion)];
        }, clock: now);

        f.Hero.TongBuPlayerData_YaoDai();
        f.Hero.TongBuPlayerData_ZuoQi();

        Assert.Equal(kept ? [ShortPotion, Potion] : [Potion], f.Record.YD_Items!.Select(r => r.ID));
        Assert.Equal([ShortPotion], f.Record.ZQ_Items!.Select(r => r.ID));
    }

    [Fact]
    public void Saved_items_a_load_rule_refuses_are_kept_out_of_play_and_written_back()
    {
        // A count of 0 makes this an empty stack, one of the two kinds the bag refuses here.
        var empty = HeroFixture.Saved(Potion);
        empty.SL = 0;
        var boxed = Boxed(Potion, 4);
        var unknown = HeroFixture.Saved(77777);
        using var f = HeroFixture.Load(Sheets(), r => r.BB_Items = [empty, HeroFixture.Saved(Potion), boxed, unknown, null!]);

        // Keeps hold of the loaded array, because the sync puts a new one in the record; the last
        // assertion needs the old one to compare instances.
        var bag = f.Record.BB_Items!;
        f.Hero.TongBuPlayerData_BeiBao();

        // The unknown item stays in the bag, inert; the empty stack and the stored item wait outside it.
        Assert.Equal([Potion, 77777, Potion, Potion], f.Record.BB_Items!.Select(r => r.ID));
        // An ID without an item row still keeps its place among the bag's items, so the player's
        // data survives a missing row.
        Assert.Same(unknown, f.Record.BB_Items![1]);
        // Refused records are appended after the live ones in their saved order. The null entry is
        // gone, so five saved entries become four.
        Assert.Equal([empty, boxed], f.Record.BB_Items![2..]);
        Assert.Equal(2, f.Log.Entries.Count(e => e.Message.Contains("物品未载入")));
        Assert.Same(bag[1], f.Record.BB_Items![0]); // the very records, not copies
    }

    [Fact]
    public void A_hidden_helmet_stays_worn_and_saved_but_the_slot_card_shows_none()
    {
        // The display setting is stored under a key ending in the hero's name and must be there
        // before loading, since the model starts with the helmet hidden.
        using var f = HeroFixture.Load(Sheets(), r => { r.ZB_TK = HeroFixture.Saved(Helm); r.ZB_S_L = HeroFixture.Saved(Sword); },
            before: fx => fx.Game.Store.Save("PlayerSheZhi_TouXian勇者", false));

        f.Hero.TongBuPlayerData_ZhuangBei();

        Assert.Equal(Helm, f.Hero.GetZhuangBei(ZhuangBeiBuWei.Tou)!.ItemID);
        Assert.Equal(Helm, f.Record.ZB_TK!.ID);
        Assert.Equal(9, f.Hero.Defence); // 3 + 6: hidden is not unequipped
        var looks = f.Slot.PXX!;
        // The first value is the helmet: 0 on the slot card although the record still holds it.
        Assert.Equal((0, Sword, 0), (looks.TKID, looks.ZSID, looks.YSID));

        // Index 0 is the head slot, as the recorded call "hero Tou True" shows.
        f.Hero.SetZhuangBeiXianShi(0, true);
        Assert.Equal(Helm, f.Slot.PXX!.TKID);
        Assert.Contains("hero Tou True", f.Creature.Calls);
    }

    [Fact]
    public void Every_container_is_written_back_whole_with_its_empty_form()
    {
        // Empty arrays here keep the first items out of the storage and the first chest, so their
        // empty form can be seen.
        using var f = HeroFixture.Load(Sheets(), r => r.CK_Items = [], before: fx => fx.Game.Data.CangKuDate01!.Itms = []);
        var hero = f.Hero;
        // Drops what loading pushed, so that the calls counted below come from the syncs.
        f.Creature.Calls.Clear();

        hero.TongBuPlayerData_YaoDai();
        hero.TongBuPlayerData_BeiBao();
        hero.TongBuPlayerData_ZuoQi();
        hero.TongBuPlayerData_CangKu();
        hero.TongBuPlayerData_CangKu01();
        hero.TongBuPlayerData_CangKu02();
        hero.TongBuPlayerData_CangKu05();

        // The empty form differs by container: belt and mount bag become null, while the bag,
        // storage and chests become empty arrays.
        Assert.Null(f.Record.YD_Items);
        Assert.Empty(f.Record.BB_Items!);
        Assert.Null(f.Record.ZQ_Items);
        Assert.Empty(f.Record.CK_Items!);
        Assert.Empty(f.Game.Data.CangKuDate01!.Itms!);
        Assert.Empty(f.Game.Data.CangKuDate05!.Itms!);
        // Seven syncs lead to one belt refresh on the screens and one recalculation on the
        // creature. Only the mount bag, the storage and the first chest write a log line.
        Assert.Equal(["belt"], f.Screens.Calls);
        Assert.Equal(["numbers"], f.Creature.Calls);
        Assert.Equal(["同步坐骑背包！", "同步仓库！", "同步共享仓库01"], f.Log.Entries.Select(e => e.Message));

        var potion = f.Item(Potion);
        // Adding an item writes its container back by itself; no sync call follows.
        hero.AddYaoDaiItem(potion);
        hero.AddMaPai(f.Item(Tag));
        // The record holds the item's own data object, so a later change to the item shows in the
        // record too.
        Assert.Same(potion.ItemsData, f.Record.YD_Items!.Single());
        Assert.Equal(Tag, f.Record.ZQ_Items!.Single().ID);
    }

    [Fact]
    public void A_character_comes_back_from_the_store_exactly_as_it_was_saved()
    {
        using var f = HeroFixture.Load(Sheets(), r =>
        {
            r.PLV = 6;
            r.PEXP = 123;
            r.JB = 4321;
            r.STR = 3;
            r.ZB_TK = HeroFixture.Saved(Helm);
            r.ZB_S_L = HeroFixture.Saved(Sword);
            r.ZB_ZQ = HeroFixture.Saved(Mount);
            r.ZQ_Items = [HeroFixture.Saved(Tag)];
            r.YD_Items = [HeroFixture.Saved(Potion)];
            r.BB_Items = [HeroFixture.Saved(Potion), HeroFixture.Saved(Sword)];
            r.CK_Items = [Boxed(Potion, 7)];
        }, before: fx => fx.Game.Data.CangKuDate03!.Itms = [Boxed(Helm)]);
        var hero = f.Hero;
        hero.SetHeYao(0, 0.3f);
        hero.AddMonsterCard(12, 3);
        hero.AddTongJi_P(PlayerTongJiLeiXing.ShaGuai, 9);
        hero.ChaKanGongGao("g7");
        hero.SetFangAnMingCheng("火焰");
        // Brings the records up to date before they are turned into text; otherwise the snapshot
        // could miss changes still held only in the live containers.
        WriteEverythingBack(hero);
        string record = SaveJson.ToText(f.Record);
        string account = SaveJson.ToText(f.Account);
        string[] chests = [.. Enumerable.Range(1, 5).Select(n => SaveJson.ToText(f.Game.Data.GetCangKu(n)))];
        // Totals are computed from level, points and gear, so they are compared separately from
        // the record text.
        long hpMax = hero.HPMax;
        int defence = hero.Defence;

        f.Reload();
        hero = f.Hero;
        // Writing every container back from the reloaded model gives the very records that were stored.
        WriteEverythingBack(hero);

        Assert.Equal(record, SaveJson.ToText(f.Record));
        Assert.Equal(account, SaveJson.ToText(f.Account));
        Assert.Equal(chests, Enumerable.Range(1, 5).Select(n => SaveJson.ToText(f.Game.Data.GetCangKu(n))));
        // The potion threshold set with SetHeYao(0, 0.3f) comes back as HeHongFloat.
        Assert.Equal((hpMax, defence, 0.3f), (hero.HPMax, hero.Defence, hero.HeHongFloat));
        Assert.Equal(3, hero.GetMonsterCard(12)!.C);
        Assert.Equal(9L, hero.GetTongJi_P(PlayerTongJiLeiXing.ShaGuai));
        Assert.True(hero.GongGaoIsChaKan("g7"));
        // The name was given to the active plan, which is plan 0 here.
        Assert.Equal("火焰", hero.JiNengJiaDianFangAnDic[0].Name);
        Assert.Equal(Tag, hero.ZuoQiItemList.Single().ItemID);
        Assert.Equal(Potion, hero.YaoDaiItemList.Single().ItemID);
    }

    /// <summary>
    /// Syncs the worn gear, all item containers and the cards. A new container has to be added
    /// here, or the round-trip test will not write it back.
    /// </summary>
    private static void WriteEverythingBack(PlayerManager hero)
    {
        hero.TongBuPlayerData_ZhuangBei();
        hero.TongBuPlayerData_YaoDai();
        hero.TongBuPlayerData_BeiBao();
        hero.TongBuPlayerData_ZuoQi();
        hero.TongBuPlayerData_CangKu();
        hero.TongBuPlayerData_CangKu01();
        hero.TongBuPlayerData_CangKu02();
        hero.TongBuPlayerData_CangKu03();
        hero.TongBuPlayerData_CangKu04();
        hero.TongBuPlayerData_CangKu05();
        hero.TongBuMonsterCard();
    }

    [Fact]
    public void Loading_without_an_account_or_character_changes_nothing()
    {
        // Init is called on a game in which no account or character was chosen; it must answer
        // false and leave PlayerDate null.
        using var game = TestGame.Create();
        var hero = game.Hero;
        Assert.False(hero.Init());
        Assert.Null(hero.PlayerDate);
    }
}
