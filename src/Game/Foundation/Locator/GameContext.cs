using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>
/// Everything one game keeps for its run, carried by its <see cref="Engine.World"/>: the foundation
/// managers, the data tables, the save store and save model, the rules contexts, the hero, companion and
/// quest models, the pools, the word filters, the game-server client, the log, the neighbour ports, and
/// the scene singletons that register themselves when they are created. The composition root
/// (<see cref="GameRoot"/>) builds it and attaches it to the world; disposing the world ends it (the pools
/// destroy the objects waiting in them).
/// <para>
/// How code reaches it: the models and services built by the root are handed their context and never look
/// it up. A component reads the context of its own world with <see cref="Of"/>. The locator
/// (<see cref="Managers"/>) and every <c>Instance</c> accessor read the context of the world current on the
/// calling thread (<see cref="Current"/>), the world a tick or a test made current. Code that runs off the
/// main thread (web replies, the embedded server) is handed its context explicitly and never reads
/// <see cref="Current"/>. A read without a current world, or on a world without a context, is a wiring
/// bug and throws <see cref="InvalidOperationException"/>.
/// </para>
/// </summary>
public sealed class GameContext : IDisposable
{
    private readonly Dictionary<Type, object> _sceneSingletons = [];
    private ExcelDataManager? _excel;
    private DataManager? _data;
    private LanguageDataManager? _language;
    private PlayerManager? _player;
    private TongBanManager? _tongBan;
    private ItemRules? _itemRules;
    private JiNengRules? _skillRules;
    private JiNengManager? _jiNeng;
    private PoolManager? _pool;
    private QuestRules? _questRules;
    private QuestDataManager? _quest;
    private NPCManager? _npc;
    private ShieldedWordData? _shieldedWords;
    private GameServerClient? _online;
    private bool _disposed;

    internal GameContext(Engine.World world, SaveManager store, GameLog log)
    {
        World = world;
        Save = store;
        Log = log;
    }

    /// <summary>The context of the world current on this thread.</summary>
    public static GameContext Current =>
        Of(Engine.World.Current ?? throw new InvalidOperationException(
            "No world is current on this thread: the game's services are read through the world a tick or a test made current; code that runs elsewhere is handed its game context."));

    /// <summary>The world this game runs in.</summary>
    public Engine.World World { get; }

    /// <summary>The run's log.</summary>
    public GameLog Log { get; }

    /// <summary>The neighbour ports (screens, the two fighter bodies, the map) the rules push to.</summary>
    public GameNeighbours Neighbours { get; } = new();

    /// <summary>The managers of the manager bus, in order of creation.</summary>
    public List<MonoBase> BusManagers { get; } = [];

    // --- the services, filled once each by the composition root in the locator's order -----------

    public ExcelDataManager Excel { get => Filled(_excel); internal set => Fill(ref _excel, value); }

    public DataManager Data { get => Filled(_data); internal set => Fill(ref _data, value); }

    public LanguageDataManager Language { get => Filled(_language); internal set => Fill(ref _language, value); }

    public PlayerManager Player { get => Filled(_player); internal set => Fill(ref _player, value); }

    public TongBanManager TongBan { get => Filled(_tongBan); internal set => Fill(ref _tongBan, value); }

    /// <summary>The item, affix and loot rules; they hold the loot generator and the affix generator.</summary>
    public ItemRules ItemRules { get => Filled(_itemRules); internal set => Fill(ref _itemRules, value); }

    public ItemManager Item => ItemRules.ItemManager;

    public AffixesManager Affixes => ItemRules.AffixesManager;

    /// <summary>The skill rules the skill service, the hero and the companion build their skills under.</summary>
    public JiNengRules SkillRules { get => Filled(_skillRules); internal set => Fill(ref _skillRules, value); }

    public JiNengManager JiNeng { get => Filled(_jiNeng); internal set => Fill(ref _jiNeng, value); }

    public PoolManager Pool { get => Filled(_pool); internal set => Fill(ref _pool, value); }

    /// <summary>The save store, opened before the context is built (the host's, a gallery's or a test's).</summary>
    public SaveManager Save { get; }

    /// <summary>The quest and NPC rules.</summary>
    public QuestRules QuestRules { get => Filled(_questRules); internal set => Fill(ref _questRules, value); }

    public QuestDataManager Quest { get => Filled(_quest); internal set => Fill(ref _quest, value); }

    public NPCManager NPC { get => Filled(_npc); internal set => Fill(ref _npc, value); }

    /// <summary>The second word filter (the first is the scene's <see cref="MinGan"/>).</summary>
    public ShieldedWordData ShieldedWords { get => Filled(_shieldedWords); internal set => Fill(ref _shieldedWords, value); }

    /// <summary>The game-server client: the settings, the requests on their way and the session of the last login.</summary>
    public GameServerClient Online { get => Filled(_online); internal set => Fill(ref _online, value); }

    /// <summary>The leaderboard requests: a boss kill's board value and a podium's query go through them.</summary>
    public IBoardRequests Boards { get; set; } = NoBoardRequests.Instance;

    // --- scene singletons: components that register themselves when created ----------------------

    /// <summary>The music manager of the first scene, or none while none was created.</summary>
    public MusicManager? Music { get => Registered<MusicManager>(); set => SetRegistered(value); }

    /// <summary>The scene loader of the first scene, or none.</summary>
    public LoadSceneManager? Scene { get => Registered<LoadSceneManager>(); set => SetRegistered(value); }

    /// <summary>The word filter of the first scene, or none.</summary>
    public MinGanCiManager? MinGan { get => Registered<MinGanCiManager>(); set => SetRegistered(value); }

    /// <summary>The UI root, or none.</summary>
    public GameUIManager? UI => Registered<GameUIManager>();

    /// <summary>The tip manager, or none.</summary>
    public TiShiManager? Tips => Registered<TiShiManager>();

    /// <summary>The server clock, or none.</summary>
    public TimeGetter? Clock => Registered<TimeGetter>();

    /// <summary>The context of the world; throws when the world has none.</summary>
    public static GameContext Of(Engine.World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Attached<GameContext>() ?? throw new InvalidOperationException(
            "This world has no game context: the composition root (GameRoot.Build) makes one for each game world.");
    }

    /// <summary>The context of the world, or none (a world of the engine alone, or none at all).</summary>
    public static GameContext? Find(Engine.World? world) => world?.Attached<GameContext>();

    /// <summary>
    /// Registers a scene singleton in the context of its own world: the one created last of a class is the
    /// registered one. In a world without a game context there is nothing to register with, and nothing
    /// can read it either.
    /// </summary>
    public static void RegisterSceneSingleton<T>(T component)
        where T : Component =>
        Find(component.World)?.SetRegistered(component);

    /// <summary>Lets go of a destroyed scene singleton, when it is still the registered one.</summary>
    public static void UnregisterSceneSingleton<T>(T component)
        where T : Component
    {
        if (Find(component.World) is { } context && ReferenceEquals(context.Registered<T>(), component))
        {
            context._sceneSingletons.Remove(typeof(T));
        }
    }

    /// <summary>The registered scene singleton of a class, or none.</summary>
    public T? Registered<T>()
        where T : class =>
        _sceneSingletons.TryGetValue(typeof(T), out var component) ? (T)component : null;

    /// <summary>Ends the run's pools: the objects waiting in them are destroyed with the world.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _pool?.Dispose();
        _sceneSingletons.Clear();
        BusManagers.Clear();
    }

    private void SetRegistered<T>(T? component)
        where T : class
    {
        if (component is null)
        {
            _sceneSingletons.Remove(typeof(T));
        }
        else
        {
            _sceneSingletons[typeof(T)] = component;
        }
    }

    private static T Filled<T>(T? service, [System.Runtime.CompilerServices.CallerMemberName] string name = "")
        where T : class =>
        service ?? throw new InvalidOperationException($"The game context's {name} is read before the composition root has built it.");

    private static void Fill<T>(ref T? slot, T value, [System.Runtime.CompilerServices.CallerMemberName] string name = "")
        where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        if (slot is not null)
        {
            throw new InvalidOperationException($"The game context's {name} is already built.");
        }

        slot = value;
    }
}
