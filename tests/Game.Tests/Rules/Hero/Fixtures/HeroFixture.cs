using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Fixtures;
using Cindervale.Game.Tests.Saves;

namespace Cindervale.Game.Tests.Rules.Hero.Fixtures;

/// <summary>
/// A hero model over fixture sheets and a real save model on a temporary store: account "abc" logged in,
/// one character entered, the record shaped by the test, then <see cref="PlayerManager.Init"/>. Creature,
/// screens and log record what the model did to them.
/// </summary>
internal sealed class HeroFixture : IDisposable
{
    private HeroFixture(TableRuntime tables, int seed)
    {
        Items = new ItemRules(tables, new SeededRandom(seed)) { Texts = new KeyTexts(), Log = ItemLog, Clock = Clock };
        Items.AffixesManager.Init();
        Skills = new JiNengRules(tables) { Log = new RuleLog(ItemLog) };
        Hero = NewHero();
    }

    public SaveModelFixture Saves { get; } = new();

    public TestClock Clock { get; } = new(-1);

    /// <summary>Where the item and skill rules write their data faults.</summary>
    public LogRecorder ItemLog { get; } = new();

    /// <summary>Where the hero model writes its lines.</summary>
    public LogRecorder Log { get; } = new();

    public ItemRules Items { get; }

    public JiNengRules Skills { get; }

    public RecordingHeroCreature Creature { get; } = new();

    public RecordingHeroScreens Screens { get; } = new();

    public PlayerManager Hero { get; private set; }

    public PlayerDate Record => Saves.Data.PlayerDate!;

    public GameDate Account => Saves.Data.GameDate!;

    public DataXinXi Slot => Saves.Data.GetPlayerData()!;

    /// <summary>A hero of the profession and name, its record shaped by <paramref name="shape"/> before it loads.</summary>
    public static HeroFixture Load(HeroSheets sheets, Action<PlayerDate>? shape = null, int profession = 1, string name = "勇者",
        long clock = -1, int seed = 7, Action<HeroFixture>? before = null) =>
        Load(sheets.Build(), shape, profession, name, clock, seed, before);

    /// <summary>A hero over tables loaded elsewhere (the shipped ones, say), its record shaped as above.</summary>
    public static HeroFixture Load(TableRuntime tables, Action<PlayerDate>? shape = null, int profession = 1, string name = "勇者",
        long clock = -1, int seed = 7, Action<HeroFixture>? before = null)
    {
        var fixture = new HeroFixture(tables, seed);
        fixture.Clock.Time = clock;
        fixture.Saves.LogIn();
        fixture.Saves.AddCharacter(name, profession);
        before?.Invoke(fixture);
        fixture.Saves.Data.LoadPlayerDate(0);
        shape?.Invoke(fixture.Record);
        Assert.True(fixture.Hero.Init());
        return fixture;
    }

    /// <summary>
    /// Saves the whole game, opens the store anew as after a restart, logs in, enters the slot and loads a new
    /// hero model from what was stored.
    /// </summary>
    public HeroFixture Reload()
    {
        Assert.True(Saves.Data.ZhiJieSaveGame());
        Saves.Restart();
        Saves.LogIn();
        Saves.Data.LoadPlayerDate(0);
        Hero = NewHero();
        Assert.True(Hero.Init());
        return this;
    }

    /// <summary>A saved item of the player: quality normal, one of it, full rolls, the affixes at level 1 with their lowest rolls.</summary>
    public static ItemsData Saved(int id, int durability = 0, params int[] affixes) => new()
    {
        ID = id,
        ZDNam = "",
        GSID = (int)ItemGuiShu.Player,
        XYD = (int)ItemQuality.Noraml,
        SL = 1,
        NJ = durability,
        R_DmgMN = 100,
        R_DmgMX = 100,
        R_Def = 100,
        Aff_GJ = affixes.Length == 0 ? null : [.. affixes.Select(a => new AffixeData { ID = a, LV = 1, R_Add = [.. new int[8]], R_Up = [.. new int[8]] })],
    };

    public ItemClass Item(int id, int durability = 0, params int[] affixes) => new(Items, Saved(id, durability, affixes));

    /// <summary>Puts a new item of that id in a slot (rebuilding, writing back) and answers it.</summary>
    public ItemClass Wear(ZhuangBeiBuWei slot, int id, int durability = 0, params int[] affixes)
    {
        var item = Item(id, durability, affixes);
        Hero.SetZhuangBei(slot, item);
        return item;
    }

    private PlayerManager NewHero() => new(new HeroWorld(() => Items, () => Skills, () => Saves.Store, () => Saves.Data)
    {
        Creature = Creature,
        Screens = Screens,
        Log = new SinkLog(Log),
    });

    public void Dispose() => Saves.Dispose();
}
