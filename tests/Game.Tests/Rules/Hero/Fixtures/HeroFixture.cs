using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Rules.Fixtures;

namespace Cindervale.Game.Tests.Rules.Hero.Fixtures;

/// <summary>
/// The game's hero over fixture sheets, in the one test game: account "abc" logged in, one character
/// entered, the record shaped by the test, then <see cref="PlayerManager.Init"/>. The hero's body and the
/// screens of the fake neighbourhood record what the model did to them.
/// </summary>
internal sealed class HeroFixture : IDisposable
{
    private HeroFixture(TestGame game)
    {
        Game = game;
    }

    /// <summary>The test game the hero lives in.</summary>
    public TestGame Game { get; }

    public TestClock Clock => Game.Clock;

    /// <summary>The game's log: the hero model, the rules and the services write here.</summary>
    public LogRecorder Log => Game.Log;

    public ItemRules Items => Game.Items;

    public JiNengRules Skills => Game.Skills;

    /// <summary>The hero's body.</summary>
    public RecordingBody Creature => Game.Fakes.Hero;

    /// <summary>The companion's body.</summary>
    public RecordingBody CompanionBody => Game.Fakes.Companion;

    public RecordingScreens Screens => Game.Fakes.Screens;

    public PlayerManager Hero => Game.Hero;

    public PlayerDate Record => Game.Data.PlayerDate!;

    public GameDate Account => Game.Data.GameDate!;

    public DataXinXi Slot => Game.Data.GetPlayerData()!;

    /// <summary>A hero of the profession and name, its record shaped by <paramref name="shape"/> before it loads.</summary>
    public static HeroFixture Load(HeroSheets sheets, Action<PlayerDate>? shape = null, int profession = 1, string name = "勇者",
        long clock = -1, int seed = 7, Action<HeroFixture>? before = null) =>
        Load(sheets.Build(), shape, profession, name, clock, seed, before);

    /// <summary>A hero over tables loaded elsewhere (the shipped ones, say), its record shaped as above.</summary>
    public static HeroFixture Load(TableRuntime tables, Action<PlayerDate>? shape = null, int profession = 1, string name = "勇者",
        long clock = -1, int seed = 7, Action<HeroFixture>? before = null)
    {
        var fixture = new HeroFixture(TestGame.Create(tables, seed));
        fixture.Clock.Time = clock;
        fixture.Game.LogIn();
        fixture.Game.AddCharacter(name, profession);
        before?.Invoke(fixture);
        fixture.Game.Data.LoadPlayerDate(0);
        shape?.Invoke(fixture.Record);
        Assert.True(fixture.Hero.Init());
        return fixture;
    }

    /// <summary>
    /// Saves the whole game, restarts it (a new world and game on the same store), logs in, enters the slot
    /// and loads the new game's hero from what was stored.
    /// </summary>
    public HeroFixture Reload()
    {
        Assert.True(Game.Data.ZhiJieSaveGame());
        Game.Restart();
        Game.LogIn();
        Game.Data.LoadPlayerDate(0);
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

    public void Dispose() => Game.Dispose();
}
