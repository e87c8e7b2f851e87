using Cindervale.Engine;
using Cindervale.Engine.UI;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Tables;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Fixtures;

/// <summary>
/// The fixture of every screen's tests: a headless world whose log is checked (a <see cref="WorldLogTest"/>),
/// the game built on it over the shipped tables with a character logged in and loaded the way the save
/// model fixture makes one (account "abc", a level-1 warrior "勇者"), the first scene with the UI root
/// built as the game builds it, the root's sounds recorded into <see cref="Calls"/>, and a driver that
/// presses only what a player could. Later screens add their panels' helpers here.
/// </summary>
public abstract class UITest : WorldLogTest
{
    /// <summary>The shipped tables, loaded once for every screen test.</summary>
    internal static readonly TableRuntime Tables = ShippedTables.Load();

    protected UITest(OnlineSettings? online = null)
        : this(online, null)
    {
    }

    /// <summary>As the plain fixture, the first scene built with some of its parts replaced (a recording root or tip manager).</summary>
    protected UITest(OnlineSettings? online, FirstSceneOptions? scene)
    {
        World.Resources.ContentRoot = Path.Combine(RepositoryPaths.Root, "content");
        Game = TestGame.On(World, Tables, online);
        Game.LogIn();
        Game.AddCharacter("勇者", 1);
        Game.Data.LoadPlayerDate(0);
        Game.Items.AffixesManager.Init();
        Game.Items.ItemManager.Init();
        Assert.True(Game.Hero.Init());
        Scene = FirstScene.Build(World, scene);
        Root = Scene.Screens;
        Sounds = new RecordedSounds(Calls);
        Root.Sounds = Sounds;
        Driver = new UITestDriver(World);
    }

    /// <summary>The game: its context, its hero, its fake bodies and map.</summary>
    internal TestGame Game { get; }

    /// <summary>The first scene's parts.</summary>
    internal FirstSceneParts Scene { get; }

    /// <summary>The UI root, built as the first scene builds it.</summary>
    protected GameUIManager Root { get; }

    protected TiShiManager Tips => Game.Context.Tips!;

    /// <summary>Every recorded sound and every line a recording panel writes, in order.</summary>
    protected List<string> Calls { get; } = [];

    protected RecordedSounds Sounds { get; }

    protected UITestDriver Driver { get; }

    /// <summary>The parent of the root's panels.</summary>
    protected Transform Panels => Root.Transform.Find("Panels")!;

    /// <summary>An item of the shipped tables, made for the hero.</summary>
    internal ItemClass Item(int id, ItemQuality quality = ItemQuality.Noraml, int count = 1) =>
        new(Game.Items, id, quality, ItemGuiShu.Player, count);

    /// <summary>Runs the world frame by frame for the seconds (at 1/64 s a frame).</summary>
    protected void Advance(float seconds) => Driver.Advance(seconds);
}
