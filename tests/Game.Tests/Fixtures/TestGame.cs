using Cindervale.Engine;
using Cindervale.Game.Composition;
using Cindervale.Game.Foundation;
using Cindervale.Game.Online;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Fixtures;
using Cindervale.Game.Tests.Rules.Skills.Fixtures;
using Cindervale.Game.Tests.Saves;

namespace Cindervale.Game.Tests.Fixtures;

/// <summary>
/// The one test fixture of the game: a headless world with the game the composition root builds on it,
/// over the test's tables and a save store whose files live in memory, and the fake neighbourhood bound to
/// its ports. Texts read as their keys (skill, quest and NPC texts marked with their sheet), the server
/// clock is one the test sets, item rolls draw from a seeded stream of their own, and the game's log and
/// the store's log are recorded. Each test builds its own, so test classes run in parallel safely.
/// </summary>
internal sealed class TestGame : IDisposable
{
    private const string MemoryFolder = "/memory/cindervale";

    private readonly TableRuntime _tables;
    private readonly int _seed;
    private readonly string _folder;

    private readonly bool _ownsWorld;

    private readonly OnlineSettings? _online;
    private readonly IExternalAccountClient? _externalAccounts;

    private TestGame(Engine.World? world, TableRuntime tables, int seed, ISaveFileSystem files, string folder, LogRecorder log, LogRecorder storeLog, TestClock clock,
        OnlineSettings? online = null, IExternalAccountClient? externalAccounts = null)
    {
        _online = online;
        _externalAccounts = externalAccounts;
        _ownsWorld = world is null;
        _tables = tables;
        _seed = seed;
        _folder = folder;
        Files = files;
        Log = log;
        StoreLog = storeLog;
        Clock = clock;
        World = world ?? new Engine.World(WorldOptions.ForTests(seed));
        var store = TestStores.Open(folder, storeLog, files);
        Context = GameRoot.Build(World, new GameRootOptions
        {
            Store = store, Tables = tables, Log = new GameLog(log), Online = online, ExternalAccounts = externalAccounts,
        });
        var texts = new SheetKeyTexts();
        Items.Random = new SeededRandom(seed);
        Items.Texts = texts;
        Items.Clock = clock;
        Skills.Texts = texts;
        Context.QuestRules.Texts = texts;
        Fakes.BindTo(Context.Neighbours);
    }

    /// <summary>A game over the tables (none: no sheets at all), its item rolls seeded with <paramref name="seed"/>.</summary>
    public static TestGame Create(TableRuntime? tables = null, int seed = 7) =>
        new(null, tables ?? new TableRuntime(), seed, new MemorySaveFiles(), MemoryFolder, new LogRecorder(), new LogRecorder(), new TestClock(-1));

    /// <summary>As <see cref="Create"/>, with a game server at the settings' address and an external account service.</summary>
    public static TestGame Online(TableRuntime tables, OnlineSettings online, IExternalAccountClient? externalAccounts = null) =>
        new(null, tables, 7, new MemorySaveFiles(), MemoryFolder, new LogRecorder(), new LogRecorder(), new TestClock(-1), online, externalAccounts);

    /// <summary>
    /// A game with a game server on a world a test made (a real web client, say), the store's files in a
    /// real folder; the test disposes the world.
    /// </summary>
    public static TestGame OnlineOn(Engine.World world, TableRuntime tables, OnlineSettings online, string folder) =>
        new(world, tables, 7, new SaveFileSystem(), folder, world.LogRecorder ?? new LogRecorder(), new LogRecorder(), new TestClock(-1), online);

    /// <summary>As <see cref="Create"/>, with the store's files in a real folder on the disk.</summary>
    public static TestGame OnDisk(TableRuntime tables, string folder, int seed = 7) =>
        new(null, tables, seed, new SaveFileSystem(), folder, new LogRecorder(), new LogRecorder(), new TestClock(-1));

    /// <summary>
    /// The game built on a world a test made (with services of its own, or as the base of its log checks);
    /// the game's log is that world's recorder, and <paramref name="online"/> its online settings (none: online
    /// off). The test disposes the world.
    /// </summary>
    public static TestGame On(Engine.World world, TableRuntime? tables = null, OnlineSettings? online = null) =>
        new(world, tables ?? new TableRuntime(), 7, new MemorySaveFiles(), MemoryFolder, world.LogRecorder ?? new LogRecorder(), new LogRecorder(), new TestClock(-1), online);

    public Engine.World World { get; private set; }

    public GameContext Context { get; private set; }

    public FakeNeighbourhood Fakes { get; private set; } = new();

    /// <summary>The store's files, kept over a restart.</summary>
    public ISaveFileSystem Files { get; }

    /// <summary>The game's log: the models, the rules and the services write here.</summary>
    public LogRecorder Log { get; }

    /// <summary>The save store's log.</summary>
    public LogRecorder StoreLog { get; }

    public TestClock Clock { get; }

    public SaveManager Store => Context.Save;

    public DataManager Data => Context.Data;

    public PlayerManager Hero => Context.Player;

    public TongBanManager TongBan => Context.TongBan;

    public ItemRules Items => Context.ItemRules;

    public JiNengRules Skills => Context.SkillRules;

    public QuestDataManager Quests => Context.Quest;

    /// <summary>
    /// As after a restart: this world ends, and a new world with a new game opens a new store on the same
    /// files; the fakes start over.
    /// </summary>
    public TestGame Restart()
    {
        if (!_ownsWorld)
        {
            throw new InvalidOperationException("a game on a test's own world restarts with a world the test makes");
        }

        World.Dispose();
        var next = new TestGame(null, _tables, _seed, Files, _folder, Log, StoreLog, Clock, _online, _externalAccounts);
        World = next.World;
        Context = next.Context;
        Fakes = next.Fakes;
        return this;
    }

    /// <summary>Logs in and loads the account record and the chests, as the login does.</summary>
    public DataManager LogIn(string account = "abc", string password = "pw") => SaveModelFixture.LogIn(Data, account, password);

    /// <summary>Creates a character slot the way the character screen does.</summary>
    public DataXinXi AddCharacter(string name, int profession = 1) => SaveModelFixture.AddCharacter(Data, name, profession);

    public void Dispose()
    {
        if (_ownsWorld)
        {
            World.Dispose();
        }
    }
}
