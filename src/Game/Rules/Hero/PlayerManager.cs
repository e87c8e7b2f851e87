namespace Cindervale.Game.Rules;

/// <summary>
/// The hero model: one instance for the whole run, bound to the current character by <see cref="Init"/>.
/// It fills in the hero's side of the attribute model from the character record, and keeps the hero's
/// levelling, points, gold, counters, announcements, gift keys, the account's monster cards, the
/// per-character settings, the skill points with their plans and carried pages, and the containers. It
/// does not own the records: the account record, the chests and the character record are the save
/// model's very objects, and every change is written into them at once. The halves of the class live in
/// separate files: the record, the cards, the settings, loading, write-back and skills.
/// </summary>
public sealed partial class PlayerManager : PlayerShuXingClass, IItemHero, IJiNengHero, IPlayerSheZhiEffects
{
    /// <summary>The store key of the device-wide list of cards not yet looked at.</summary>
    public const string NewCardTipKey = "NewCardTip";

    private static PlayerManager? instance;

    private readonly HeroWorld _world;
    private readonly PlayerSheZhi _sheZhi;

    private GameDate? _gameDate;
    private readonly List<string> _gongGaoIdList = [];
    private readonly List<string> _liBaoKeyList = [];
    private CangKu? _cangKuDate01;
    private CangKu? _cangKuDate02;
    private CangKu? _cangKuDate03;
    private CangKu? _cangKuDate04;
    private CangKu? _cangKuDate05;
    private PlayerDate? _playerDate;

    /// <summary>Learned skill points: tree 0..2 to the points of its ten skills (the character record's arrays).</summary>
    private readonly Dictionary<int, int[]> _jiNengDianDic = new();

    /// <summary>The three skill-point plans; the whole map is stored under the plan key and the character's name.</summary>
    public readonly Dictionary<int, JiNengDianFangAnClass> JiNengJiaDianFangAnDic = new();

    private readonly List<ItemClass> _beiBaoList = [];

    /// <summary>Storage pages: 0 the character's own, 1 to 5 the account's shared chests.</summary>
    private readonly Dictionary<int, List<ItemClass>> _cangKuDic = new();

    /// <summary>The selected storage page.</summary>
    public int DangQianCangKuID;

    private readonly Dictionary<int, GuaiWuCard> _monsterCardDic = new();
    private readonly List<int> _newCardTipList = [];
    private readonly OrderedDictionary<GameTongJiLeiXing, long> _gameTongJiDic = new();
    private readonly OrderedDictionary<PlayerTongJiLeiXing, long> _playerTongJiDic = new();

    /// <summary>The hero model of the running game.</summary>
    public PlayerManager()
        : this(HeroWorld.ForGame())
    {
        _inventory = InventoryWorld.ForGame();
    }

    /// <summary>A hero model in its own world (tests pass theirs).</summary>
    public PlayerManager(HeroWorld world)
        : base(() => world.Items)
    {
        this._world = world;
        _sheZhi = new PlayerSheZhi(() => world.Store, () => _playerDate, this, new WorldLog(world));
    }

    /// <summary>The single instance, created on first use (the service locator keeps it as <c>m_Player</c>).</summary>
    public static PlayerManager Instance => instance ??= new PlayerManager();

    /// <summary>The world this model reads and pushes to.</summary>
    public HeroWorld World => _world;

    /// <summary>The per-character and device settings.</summary>
    public PlayerSheZhi SheZhi => _sheZhi;

    /// <summary>The account record this model is bound to, or none before <see cref="Init"/>.</summary>
    public GameDate? GameDate => _gameDate;

    /// <summary>The character record this model is bound to, or none before <see cref="Init"/>.</summary>
    public PlayerDate? PlayerDate => _playerDate;

    private ILog Log => _world.Log;

    /// <summary>True when the bag holds exactly this item.</summary>
    public bool IsCunZai(ItemClass item) => _beiBaoList.Contains(item);

    /// <summary>The gem-find passive total.</summary>
    public float TakeDiaoLuoBaoShi => JiNengValue(JiNengXiaoGuo.TakeDiaoLuoBaoShi);

    /// <summary>The save model's log, read at each line so a test can replace it after construction.</summary>
    private sealed class WorldLog(HeroWorld world) : ILog
    {
        public void Info(string message) => world.Log.Info(message);

        public void Warning(string message) => world.Log.Warning(message);

        public void Error(string message) => world.Log.Error(message);
    }
}
