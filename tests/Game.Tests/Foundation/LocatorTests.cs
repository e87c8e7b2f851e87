/*
 * Checks how services are built, wired together and found through static members. The composition
 * root reports each service it constructs, and these reports are compared with the locator's order
 * and with what the game context hands out. Other tests read the locator by reflection with two
 * games alive, inside a tick, on a world without a game and on a thread without a world. Which
 * world is current decides the answer, so the order in which the worlds are created and stepped
 * matters in each test.
 */
using System.Reflection;
using Cindervale.Engine;
using Cindervale.Engine.Resources;
using Cindervale.Game.Composition;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Saves;

namespace Cindervale.Game.Tests.Foundation;

/// <summary>
/// The service locator and the composition root: the root builds the services in the locator's order, each
/// member of the locator and each <c>Instance</c> reads the game of the world current on the calling
/// thread, and the scene singletons are the components that registered themselves in that game.
/// </summary>
public sealed class LocatorTests : IDisposable
{
    /// <summary>The locator's members in its documented order; the music manager, the save store, the scene loader and the word filter are not built by the root.</summary>
    private static readonly (string Member, string Type)[] Order =
    [
        ("m_Excel", "ExcelDataManager"), ("m_Data", "DataManager"), ("m_Language", "LanguageDataManager"), ("m_Music", "MusicManager"),
        ("m_Player", "PlayerManager"), ("m_TongBan", "TongBanManager"), ("m_Item", "ItemManager"), ("m_Affixes", "AffixesManager"),
        ("m_JiNeng", "JiNengManager"), ("m_Pool", "PoolManager"), ("m_Save", "SaveManager"), ("m_Scene", "LoadSceneManager"),
        ("m_Quest", "QuestDataManager"), ("m_NPC", "NPCManager"), ("m_MinGan", "MinGanCiManager"),
    ];

    /// <summary>
    /// The save store reaches the root through its options, and the other three are components that
    /// register themselves when a scene creates them.
    /// </summary>
    private static readonly string[] NotBuiltByTheRoot = ["m_Music", "m_Save", "m_Scene", "m_MinGan"];

    private readonly List<IDisposable> _owned = [];

    public void Dispose()
    {
        // Disposes in reverse order of creation, so the world made last goes first.
        foreach (var owned in Enumerable.Reverse(_owned))
        {
            owned.Dispose();
        }
    }

    [Fact]
    public void The_root_constructs_the_services_in_the_locators_order_each_once()
    {
        // The root calls back with each service as it constructs it, so the list holds both the
        // order and the instances. A service built twice would appear twice and break the
        // comparison.
        var built = new List<object>();
        var world = Own(new Engine.World(WorldOptions.ForTests()));

        var game = GameRoot.Build(world, new GameRootOptions
        {
            Store = TestServices.MemoryStore(),
            Tables = new TableRuntime(),
            Built = built.Add,
        });

        // The expected list is the locator's order without the four members that are not built
        // here, followed by the two services that have no locator member: 15 - 4 + 2 = 13 entries.
        string[] expected = [.. Order.Where(o => !NotBuiltByTheRoot.Contains(o.Member)).Select(o => o.Type), "ShieldedWordData", "GameServerClient"];
        Assert.Equal(expected, built.Select(b => b.GetType().Name));
        Assert.Same(game, GameContext.Of(world));
        // What was constructed is what the game hands out.
        Assert.Equal([game.Excel, game.Data, game.Language, game.Player, game.TongBan, game.Item, game.Affixes, game.JiNeng, game.Pool, game.Quest, game.NPC, game.ShieldedWords, game.Online], built);
    }

    [Fact]
    public void The_root_tells_the_rules_their_hero_and_companion_and_the_companion_its_hero()
    {
        using var game = TestGame.Create();
        var context = game.Context;

        Assert.Same(context.Player, context.ItemRules.Hero);
        Assert.Same(context.TongBan, context.ItemRules.Companion);
        Assert.Same(context.Player, context.SkillRules.Hero);
        Assert.Same(context.Player, context.QuestRules.Hero);
        Assert.Same(context.Player, context.TongBan.Hero);
        Assert.Same(context.Neighbours, context.ItemRules.Neighbours);
        Assert.Same(context.Neighbours, context.QuestRules.Neighbours);
    }

    [Fact]
    public void Every_member_and_every_instance_reads_the_game_of_the_current_world()
    {
        using var first = TestGame.Create();
        using var second = TestGame.Create();

        // The world made last is current: every plain member is the second game's service.
        Assert.Same(second.World, Engine.World.Current);
        // The save store is let back in because each game's context holds one, although the root
        // did not build it. The three scene singletons stay out, as nothing in these games has
        // created them.
        foreach (var (member, type) in Order.Where(o => !NotBuiltByTheRoot.Contains(o.Member) || o.Member == "m_Save"))
        {
            object expected = Service(second.Context, type);
            // The context, the locator member and the type's own Instance must all lead to the
            // same object, and the first game must hold a different one.
            Assert.Same(expected, Read(member));
            Assert.Same(expected, Instance(type));
            Assert.NotSame(Service(first.Context, type), expected);
        }

        // A tick makes its world current for the code it runs.
        object? heroInTick = null;
        // The locator is read inside the update, because the second game is current until the
        // first world steps. A read before the step would find the second game's hero.
        first.World.CreateGameObject("probe").AddComponent<Probe>().Each = () => heroInTick = Managers.m_Player;
        first.World.Step();
        Assert.Same(first.Hero, heroInTick);
    }

    [Fact]
    public void A_scene_singleton_is_the_last_one_created_in_its_game_and_none_once_it_is_destroyed()
    {
        using var game = TestGame.Create();
        var world = game.World;
        Assert.Null(Managers.m_Music);

        var music = world.CreateGameObject("Music").AddComponent<MusicManager>();
        var loader = world.CreateGameObject("Scenes").AddComponent<LoadSceneManager>();
        var secondLoader = world.CreateGameObject("Scenes 2").AddComponent<LoadSceneManager>();
        // The object starts inactive so that the word list is in place before the component first
        // becomes active.
        var filterObject = world.CreateGameObject("Filter", active: false);
        var filter = filterObject.AddComponent<MinGanCiManager>();
        filter.txt = new TextAsset(MinGanCiManager.WordListPath, "[\"\"]"u8.ToArray());
        filterObject.SetActive(true);

        Assert.Same(music, Managers.m_Music);
        Assert.Same(secondLoader, Managers.m_Scene);
        Assert.Same(filter, Managers.m_MinGan);

        // The step after Destroy lets the removal take effect before the locator is read again.
        world.Destroy(secondLoader.GameObject);
        world.Step();
        Assert.Null(Managers.m_Scene); // the first loader was replaced, not put back
        world.Destroy(loader.GameObject);
        world.Step();
        Assert.Null(LoadSceneManager.Instance);
    }

    [Fact]
    public void A_scene_singleton_of_a_world_without_a_game_registers_nowhere_and_reaches_no_other_game()
    {
        using var game = TestGame.Create();
        // Made after the game, so this world is the current one. That is why reading Instance
        // below fails instead of finding the game's music manager.
        var bare = Own(new Engine.World(WorldOptions.ForTests()));

        var music = bare.CreateGameObject("Music").AddComponent<MusicManager>();

        Assert.Null(game.Context.Music);
        Assert.Same(bare, music.World);
        Assert.Throws<InvalidOperationException>(() => MusicManager.Instance);
    }

    [Fact]
    public void Reading_the_locator_without_a_current_world_or_on_a_world_without_a_game_is_a_wiring_fault_named_as_such()
    {
        // Creating the world also makes it current on this thread, so the first read finds a world
        // but no game.
        Own(new Engine.World(WorldOptions.ForTests()));
        var onBareWorld = Assert.Throws<InvalidOperationException>(() => Managers.m_Data);
        Assert.Contains("no game context", onBareWorld.Message);

        Exception? offWorld = null;
        // A new thread has no current world even though one is current on the test thread. The
        // exception is recorded there, as it would otherwise end the process, and Join makes the
        // result ready to read.
        var thread = new Thread(() => offWorld = Record.Exception(() => Managers.m_Player));
        thread.Start();
        thread.Join();
        Assert.IsType<InvalidOperationException>(offWorld);
        Assert.Contains("No world is current", offWorld!.Message);
    }

    /// <summary>
    /// Registers something for disposal at the end of the test and returns it, so that it can wrap
    /// the creation in one expression.
    /// </summary>
    private T Own<T>(T disposable)
        where T : IDisposable
    {
        _owned.Add(disposable);
        return disposable;
    }

    /// <summary>
    /// Looks the member up by name, so renaming a locator member without changing the table fails
    /// here at run time and not when compiling.
    /// </summary>
    private static object? Read(string member) =>
        typeof(Managers).GetProperty(member, BindingFlags.Public | BindingFlags.Static)!.GetValue(null);

    /// <summary>
    /// Single makes the lookup fail if two public types share the name. Only an Instance declared
    /// on the type itself is found, because inherited static members are not searched with these
    /// flags.
    /// </summary>
    private static object? Instance(string typeName) =>
        typeof(Managers).Assembly.GetTypes().Single(t => t.Name == typeName && t.IsPublic)
            .GetProperty("Instance", BindingFlags.Public | BindingFlags.Static)!.GetValue(null);

    /// <summary>
    /// Spelled out by hand so that the expected object comes straight from the context and not
    /// through the locator under test. A type without an entry throws, so a new locator member
    /// needs a line here too.
    /// </summary>
    private static object Service(GameContext context, string typeName) => typeName switch
    {
        "ExcelDataManager" => context.Excel,
        "DataManager" => context.Data,
        "LanguageDataManager" => context.Language,
        "PlayerManager" => context.Player,
        "TongBanManager" => context.TongBan,
        "ItemManager" => context.Item,
        "AffixesManager" => context.Affixes,
        "JiNengManager" => context.JiNeng,
        "PoolManager" => context.Pool,
        "SaveManager" => context.Save,
        "QuestDataManager" => context.Quest,
        "NPCManager" => context.NPC,
        _ => throw new ArgumentException(typeName),
    };

    /// <summary>
    /// Runs a callback within the world's tick, where that world is the current one.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public Action? Each { get; set; }

        protected override void Update() => Each?.Invoke();
    }
}
