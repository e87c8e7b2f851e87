using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Rules.Fixtures;
using Cindervale.Game.Tests.Rules.Skills.Fixtures;
using Cindervale.Game.Tests.Saves;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.EndToEnd;

/// <summary>
/// A new character over the shipped content and a real save store: it equips the gear its storage starts
/// with, drinks, stacks, sorts, stores, dies and is repaired, does a quest, hires and rehires a companion,
/// saves, and after a restart every record reads back equal, and a new game's models load them and write
/// them back unchanged.
/// </summary>
public sealed class CharacterJourneyTests : IDisposable
{
    private const int HongYao = 1, CaiLiao = 3, JinBi = 999, Jian = 35000, TouKui = 2000, YiFu = 5000, XieZi = 9000, YaoDai = 32000, ChongWuDan = 50000;

    private static readonly TableRuntime Tables = ShippedTables.Load();

    private readonly TempFolder _folder = new();
    private readonly TestGame _game;

    public CharacterJourneyTests() => _game = TestGame.OnDisk(Tables, _folder.Path, seed: 11);

    [Fact]
    public void Every_record_survives_a_journey_and_a_restart()
    {
        _game.LogIn();
        _game.AddCharacter("勇者", 1);
        _game.Data.LoadPlayerDate(0);
        var game = Start();
        var hero = game.Hero;
        var record = _game.Data.PlayerDate!;
        hero.FuHuoData(); // a new character enters its first map with full life

        // The character's own storage holds its first gear: put it on straight from the page.
        foreach (int id in new[] { Jian, TouKui, YiFu, XieZi, YaoDai })
        {
            Assert.Equal(0, hero.UseItem(hero.CangKuItems()!.First(i => i.ItemID == id), 0, false));
        }

        Assert.Equal((Jian, TouKui, YiFu, XieZi, YaoDai), (record.ZB_S_L!.ID, record.ZB_TK!.ID, record.ZB_YF!.ID, record.ZB_XZ!.ID, record.ZB_YD!.ID));
        Assert.Equal([ChongWuDan], Ids(record.CK_Items));

        // The shared chest's 50 potions go into the bag, then into the belt; its gold piles are credited.
        hero.SetCangKuID(1);
        var potions = Take(hero, HongYao);
        foreach (var pile in hero.CangKuItems()!.Where(i => i.ItemID == JinBi).ToArray())
        {
            Take(hero, pile);
        }

        Assert.Equal(2000, record.JB);
        Assert.Equal(0, hero.FangRuItem(potions, false));

        // Stack: 60 more picked up fill the belt's stack to its 99 and the rest takes a bag cell.
        Assert.True(hero.AddBeiBaoItem(new ItemClass(game.Items, HongYao, ItemQuality.Noraml, ItemGuiShu.World, 60), true));
        Assert.Equal([99], Counts(record.YD_Items));
        Assert.Equal([11], Counts(record.BB_Items, HongYao));

        // Use: a wounded hero drinks from the belt.
        hero.RemoveHPData(40);
        long hp = hero.HP;
        Assert.Equal(0, hero.UseItem(hero.YaoDaiItemList[0], 0, false));
        Assert.Equal(Math.Min(hp + 50, hero.HPMax), hero.HP);
        Assert.Equal([98], Counts(record.YD_Items));

        // Sort, then store the materials in the own page.
        Assert.True(hero.AddBeiBaoItem(new ItemClass(game.Items, CaiLiao, ItemQuality.Noraml, ItemGuiShu.World, 7), false));
        Take(hero, 200);
        hero.BeiBaoPaiXu();
        Assert.Equal([HongYao, CaiLiao, 200], Ids(record.BB_Items));
        hero.SetCangKuID(0);
        var materials = hero.BeiBaoItems!.First(i => i.ItemID == CaiLiao);
        Assert.True(hero.AddCangKuItem(materials));
        hero.RemoveBeiBaoItem(materials, 0);
        Assert.Equal([ChongWuDan, CaiLiao], Ids(record.CK_Items));

        // Death halves the gear; the smith repairs every piece for its price.
        hero.ZhuangBeiNaiJiuHalf();
        int price = hero.GetAllXiuLiJiaGe();
        Assert.True(price > 0);
        Assert.Equal(5, hero.XiuLiAllZhuangBei());
        Assert.Equal(2000 - price, record.JB);
        Assert.Equal(new ItemClass(game.Items, record.ZB_S_L!).NaiJiuMax, record.ZB_S_L!.NJ);

        // A gathering quest: accepted, counted, handed in with its rewards.
        Assert.Equal(0, game.Quests.AddRenWu(new QuestClass(game.Quests.Rules, 2)));
        game.Quests.AddCaiJi(CaiLiao, 2);
        Assert.Equal(0, game.Quests.JiaoFuRenWu(2));
        Assert.True(game.Quests.IsWanCheng(2));
        Assert.Equal([16], Counts(record.BB_Items, HongYao));
        Assert.Equal(2000 - price + 30, record.JB);

        // A companion is hired and given the hero's belt with a stack of potions; a second hire hands them back.
        Assert.True(hero.SetTongBan(Recruit(1)));
        Assert.Same(record.TB, game.TongBan.TongBanDate);
        Assert.Equal(0, hero.UseItem(hero.GetZhuangBei(ZhuangBeiBuWei.YaoDai)!, 0, false));
        Assert.Equal(0, hero.UseItem(hero.BeiBaoItems!.First(i => i.ItemID == YaoDai), 0, true));
        Assert.Equal(0, hero.FangRuItem(hero.BeiBaoItems!.First(i => i.ItemID == HongYao), true));
        Assert.Equal((YaoDai, HongYao), (record.TB!.ZB_YD!.ID, record.TB.YD_Items!.Single().ID));
        int cells = hero.GetTongBanXuYaoGeShu();
        Assert.Equal(2, cells);
        Assert.True(hero.SetTongBan(Recruit(2)));
        Assert.Equal(2, record.TB.ID);
        Assert.Contains(record.BB_Items!, r => r.ID == YaoDai);
        Assert.Equal(2, hero.GetTongJi_P(PlayerTongJiLeiXing.ZhaoMu));

        // Saved through the real store, read back after a restart: every record is equal.
        Assert.True(_game.Data.ZhiJieSaveGame());
        var saved = Snapshot();
        _game.Restart();
        _game.LogIn();
        _game.Data.LoadPlayerDate(0);
        Assert.Equal(saved, Snapshot());

        // A new game's models load the records and write every container back without a change.
        var again = Start();
        again.TongBan.SetTongBan(again.Hero.TongBanShuJu, TongBanAIEnum.FangShou, true, false);
        again.Hero.TongBuPlayerData_ZhuangBei();
        again.Hero.TongBuPlayerData_YaoDai();
        again.Hero.TongBuPlayerData_ZuoQi();
        again.Hero.TongBuPlayerData_BeiBao();
        again.Hero.TongBuPlayerData_CangKu();
        again.Hero.TongBuPlayerData_CangKu01();
        again.TongBan.TongBuPlayerData_ZhuangBei();
        again.TongBan.TongBuPlayerData_YaoDai();
        Assert.Equal(saved, Snapshot());
        Assert.True(again.Quests.IsWanCheng(2));
        Assert.Empty(_game.Log.Errors);
    }

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    /// <summary>The game built by the composition root over the shipped tables, bound to the save model's current character.</summary>
    private Game Start()
    {
        var items = _game.Items;
        items.Texts = new KeyTexts();
        items.AffixesManager.Init();
        items.ItemManager.Init();
        Assert.True(_game.Hero.Init());
        _game.Quests.Init();
        return new Game(items, _game.Hero, _game.TongBan, _game.Quests);
    }

    /// <summary>Takes the first stack of an id out of the selected page into the bag, as the storage panel does.</summary>
    private static ItemClass Take(PlayerManager hero, int id) => Take(hero, hero.CangKuItems()!.First(i => i.ItemID == id));

    private static ItemClass Take(PlayerManager hero, ItemClass item)
    {
        Assert.True(hero.GetBeiBaoShengYuGe() > 0 && hero.AddBeiBaoItem(item, false));
        hero.RemoveCangKuItem(item);
        item.SetGuiShu(ItemGuiShu.Player);
        return item;
    }

    private static TongBanDate Recruit(int kind)
    {
        var row = Tables.GetRow<YongBingData>(kind)!;
        return new TongBanDate { ID = kind, ZYID = row.ZhiYe, Nam = "阿安", LV = 1, HP = 1, JNID = [0, 1], XX = new XingXiangClass() };
    }

    /// <summary>The account record, the character record and the five chests as the store writes them.</summary>
    private string[] Snapshot()
    {
        var data = _game.Data;
        return
        [
            SaveJson.ToText(data.GameDate), SaveJson.ToText(data.PlayerDate),
            .. Enumerable.Range(1, DataManager.ChestCount).Select(n => SaveJson.ToText(data.GetCangKu(n))),
        ];
    }

    private static int[] Ids(IEnumerable<ItemsData>? records) => [.. (records ?? []).Select(r => r.ID)];

    private static int[] Counts(IEnumerable<ItemsData>? records, int? id = null) =>
        [.. (records ?? []).Where(r => id == null || r.ID == id).Select(r => r.SL)];

    private sealed record Game(ItemRules Items, PlayerManager Hero, TongBanManager TongBan, QuestDataManager Quests);
}
