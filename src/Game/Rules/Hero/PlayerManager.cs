namespace Cindervale.Game.Rules;

/// <summary>
/// The hero model: one per game, bound to the current character by <see cref="Init"/>. It fills in the
/// hero's side of the attribute model from the character record, and keeps the hero's levelling, points,
/// gold, counters, announcements, gift keys, the account's monster cards, the per-character settings, the
/// skill points with their plans and carried pages, and the containers. It does not own the records: the
/// account record, the chests and the character record are read through the save model at every use, so a
/// record the save model puts in place (a cloud download) is the one written to. Every change is one
/// operation: written into the records, and pushed to the hero's body and the screens, once, when it ends.
/// The halves of the class live in separate files: the record, the cards, the settings, loading, write-back
/// and skills.
/// </summary>
public sealed partial class PlayerManager : PlayerShuXingClass, IItemHero, IJiNengHero, IPlayerSheZhiEffects
{
    /// <summary>The store key of the device-wide list of cards not yet looked at.</summary>
    public const string NewCardTipKey = "NewCardTip";

    private readonly PlayerSheZhi _sheZhi;

    private readonly List<string> _gongGaoIdList = [];
    private readonly List<string> _liBaoKeyList = [];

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

    /// <summary>Whether <see cref="Init"/> has bound the model to the save model's records.</summary>
    private bool _bound;

    /// <summary>The hero model of a game; it reads its rules, save model and neighbours through the context at each use.</summary>
    public PlayerManager(GameContext context)
        : base(context)
    {
        _sheZhi = new PlayerSheZhi(context.Save, () => PlayerDate, this, context.Log);
    }

    /// <summary>The current game's hero model (the service locator keeps it as <c>m_Player</c>).</summary>
    public static PlayerManager Instance => GameContext.Current.Player;

    /// <summary>The per-character and device settings.</summary>
    public PlayerSheZhi SheZhi => _sheZhi;

    /// <summary>The save model's account record while the model is bound, or none before <see cref="Init"/>.</summary>
    public GameDate? GameDate => _bound ? Data.GameDate : null;

    /// <summary>The save model's current character record while the model is bound, or none before <see cref="Init"/>.</summary>
    public PlayerDate? PlayerDate => _bound ? Data.PlayerDate : null;

    private GameLog Log => Context.Log;

    private DataManager Data => Context.Data;

    private SaveManager Store => Context.Save;

    private JiNengRules Skills => Context.SkillRules;

    private IFighterBody Body => Neighbours.HeroBody.Current;

    private IGameScreens Screens => Neighbours.Screens.Current;

    private IGameMap Map => Neighbours.Map.Current;

    /// <summary>The save model's shared chest 1 to 5 while the model is bound, or none.</summary>
    private CangKu? Chest(int n) => _bound ? Data.GetCangKu(n) : null;

    /// <summary>True when the bag holds exactly this item.</summary>
    public bool IsCunZai(ItemClass item) => _beiBaoList.Contains(item);

    /// <summary>The gem-find passive total.</summary>
    public float TakeDiaoLuoBaoShi => JiNengValue(JiNengXiaoGuo.TakeDiaoLuoBaoShi);

    /// <summary>A hatched pet asks for the totals anew: they are rebuilt as part of the running operation.</summary>
    void IItemHero.GetAllMagic() => ChongJianZongZhi();
}
