using System.Globalization;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Rules.Fixtures;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;

namespace Cindervale.Game.Tests.Rules.Inventory.Fixtures;

/// <summary>
/// A loaded hero over the sample item rows below, with both selectable storage pages empty unless a test
/// fills them and recording neighbours. Tests judge the write-backs by reading the records.
/// </summary>
internal sealed class InventoryFixture : IDisposable
{
    public const int HongYao = 1, LanYao = 2, SiLiao = 3, BaoShi = 4, LiHe = 6, YanHua = 7, HongBao = 8, HuiCheng = 9, DuoXiaoGuo = 20;
    public const int Jian = 10, YaoDai4 = 11, TouKui = 12, XieZi = 13, JieZhi = 14, ZuoQi = 15, MaPai = 16, YaoDai2 = 17, YaoDai6 = 18;
    public const int ShouTao = 19, ChongWu = 21, DunPai = 22, ChangBing = 23, Gong = 24, FaZhang = 25, BiShou = 26, ShiPin = 27, YiFu = 28;

    /// <summary>The sample item rows every inventory test draws on.</summary>
    private static readonly string[] Rows =
    [
        "ID=1 LeiXing=1000 CounstMax=20 Effect=1,50,50 Buy=10 Price=2",
        "ID=2 LeiXing=1000 CounstMax=20 Effect=2,30,30",
        "ID=3 LeiXing=2002 CounstMax=20 Effect=20,10,10",
        "ID=4 LeiXing=600 CounstMax=5",
        "ID=5 LeiXing=700 CounstMax=5 GuoQiTime=5000",
        "ID=6 LeiXing=1000 CounstMax=20 Effect=30,1,1 LiHeItems=1,2,2;2,1,1;4,1,1",
        "ID=7 LeiXing=1000 CounstMax=20 Effect=10001,5,9",
        "ID=8 LeiXing=1000 CounstMax=20 Effect=10003,100,200",
        "ID=9 LeiXing=1000 CounstMax=20 Effect=10,0,0",
        "ID=20 LeiXing=1000 CounstMax=20 Effect=1,40,40;2,20,20",
        "ID=10 LeiXing=9 NaiJiu=40 Buy=200 CounstMax=1",
        "ID=11 LeiXing=105 GeZi=4 NaiJiu=20 Buy=40 CounstMax=1",
        "ID=17 LeiXing=105 GeZi=2 NaiJiu=20 CounstMax=1",
        "ID=18 LeiXing=105 GeZi=6 NaiJiu=20 CounstMax=1 ZiDaiCiTiaos=900,1",
        "ID=12 LeiXing=100 NaiJiu=30 Buy=90 CounstMax=1",
        "ID=13 LeiXing=104 NaiJiu=30 Buy=60 CounstMax=1",
        "ID=19 LeiXing=103 NaiJiu=30 Buy=30 CounstMax=1",
        "ID=14 LeiXing=201 NaiJiu=10 Buy=500 CounstMax=1",
        "ID=27 LeiXing=200 NaiJiu=10 Buy=500 CounstMax=1",
        "ID=28 LeiXing=101 NaiJiu=50 Buy=100 CounstMax=1",
        "ID=15 LeiXing=112 ZaiZhong=10,10 NaiJiu=10 Buy=300 CounstMax=1",
        "ID=16 LeiXing=301 Weight=6 CounstMax=1",
        "ID=21 LeiXing=111 NaiJiu=100 CounstMax=1",
        "ID=22 LeiXing=102 NaiJiu=30 CounstMax=1",
        "ID=23 LeiXing=5 IsShuang=1 NaiJiu=30 CounstMax=1",
        "ID=24 LeiXing=1 IsShuang=1 NaiJiu=30 CounstMax=1",
        "ID=25 LeiXing=8 IsShuang=1 NaiJiu=30 CounstMax=1",
        "ID=26 LeiXing=3 NaiJiu=30 CounstMax=1",
        "ID=999 LeiXing=2000 CounstMax=1000000",
        "ID=998 LeiXing=1999 CounstMax=1000000",
        "ID=997 LeiXing=1998 CounstMax=99",
        "ID=200300 LeiXing=2003 CounstMax=99",
        "ID=200301 LeiXing=2003 CounstMax=99",
    ];

    /// <summary>The sample rows and a bag-size affix; a test adds its own before loading.</summary>
    public static HeroSheets Sheets()
    {
        var sheets = new HeroSheets().Affix(900, AffixesLeiXing.AddBBG, 5);
        foreach (var row in Rows)
        {
            sheets.Item(row);
        }

        return sheets;
    }

    /// <summary>The row's durability (0 for a row a test added), the durability of a sample item in perfect repair.</summary>
    public static int Full(int id)
    {
        var row = Rows.FirstOrDefault(r => r.StartsWith("ID=" + id.ToString(CultureInfo.InvariantCulture) + " ", StringComparison.Ordinal));
        var cell = row?.Split(' ').FirstOrDefault(c => c.StartsWith("NaiJiu=", StringComparison.Ordinal));
        return cell == null ? 0 : int.Parse(cell["NaiJiu=".Length..], CultureInfo.InvariantCulture);
    }

    private InventoryFixture(HeroFixture hero)
    {
        HeroFixture = hero;
    }

    public HeroFixture HeroFixture { get; }

    /// <summary>The fake neighbourhood: the map and the screens record every push, the two bodies theirs.</summary>
    public FakeNeighbourhood Recorder => HeroFixture.Game.Fakes;

    /// <summary>What the item rules pushed to the screens and the hero's body.</summary>
    public RecordingScreens Notices => Recorder.Screens;

    public PlayerManager Hero => HeroFixture.Hero;

    public PlayerDate Record => HeroFixture.Record;

    public ItemRules Items => HeroFixture.Items;

    /// <summary>
    /// A hero whose record <paramref name="shape"/> fills before it loads (<see cref="Saved"/> makes the
    /// records); both selectable storage pages start empty.
    /// </summary>
    public static InventoryFixture Load(Action<PlayerDate>? shape = null, HeroSheets? sheets = null, int profession = 1, long clock = -1)
    {
        var hero = HeroFixture.Load(sheets ?? Sheets(), r =>
        {
            r.CK_Items = [];
            r.JB = 0;
            shape?.Invoke(r);
        }, profession, clock: clock, before: f => f.Game.Data.CangKuDate01!.Itms = []);
        return new InventoryFixture(hero);
    }

    /// <summary>A saved item of the player: one of it unless a count is given, at full rolls, in perfect repair unless a durability is given.</summary>
    public static ItemsData Saved(int id, int count = 1, int durability = -1, ItemGuiShu owner = ItemGuiShu.Player)
    {
        var record = HeroFixture.Saved(id, durability < 0 ? Full(id) : durability);
        record.SL = count;
        record.GSID = (int)owner;
        return record;
    }

    /// <summary>Saved stacks of one id with these counts.</summary>
    public static ItemsData[] Stacks(int id, params int[] counts) => [.. counts.Select(c => Saved(id, c))];

    /// <summary>A new item lying in the world (as picked up from the ground), not yet in any container.</summary>
    public ItemClass Loose(int id, int count = 1, int durability = -1) => new(Items, Saved(id, count, durability, ItemGuiShu.World));

    /// <summary>The bag item at a position.</summary>
    public ItemClass Bag(int index) => Hero.BeiBaoItems![index];

    /// <summary>The first bag item of an id.</summary>
    public ItemClass BagItem(int id) => Hero.BeiBaoItems!.First(i => i.ItemID == id);

    /// <summary>The counts of the records in a saved list, in order; empty for none.</summary>
    public static int[] Counts(IEnumerable<ItemsData>? records, int? id = null) =>
        [.. (records ?? []).Where(r => id == null || r.ID == id).Select(r => r.SL)];

    /// <summary>The ids of the records in a saved list, in order.</summary>
    public static int[] Ids(IEnumerable<ItemsData>? records) => [.. (records ?? []).Select(r => r.ID)];

    /// <summary>Wears a new item of that id, in perfect repair unless a durability is given.</summary>
    public ItemClass Wear(ZhuangBeiBuWei slot, int id, int durability = -1)
    {
        var item = new ItemClass(Items, Saved(id, 1, durability));
        Hero.SetZhuangBei(slot, item);
        return item;
    }

    /// <summary>
    /// Hires a companion of a warrior's class at the level (the record shaped first), binding the game's
    /// companion model, and answers the model.
    /// </summary>
    public TongBanManager Hire(int level = 5, Action<TongBanDate>? shape = null)
    {
        var record = new TongBanDate { ID = 1, ZYID = 1, Nam = "阿安", LV = level, HP = 1, JNID = [], XX = new XingXiangClass() };
        shape?.Invoke(record);
        Assert.True(Hero.SetTongBan(record));
        return HeroFixture.Game.TongBan;
    }

    public InventoryFixture Reload()
    {
        HeroFixture.Reload();
        return this;
    }

    public void Dispose() => HeroFixture.Dispose();
}
