namespace Cindervale.Game.Rules;

/// <summary>
/// The companion model: the attribute model of the hired companion, bound to its saved record and to its
/// recruit row. One instance serves the whole game; the hero binds it to its companion's record whenever it
/// loads, hires, dismisses or revives one. Name, profession, level, experience and life come from the
/// record, the base attributes from the class and recruit rows; the model levels the companion (never above
/// the hero, at most to 25), builds its skills from the recruit row and its level, and writes its worn items,
/// belt and looks back into the record at once. The halves of the class live in separate files: the
/// record, the skills and the equipment.
/// </summary>
public sealed partial class TongBanManager : PlayerShuXingClass
{
    /// <summary>The highest companion level: no experience is gained at it.</summary>
    public const int LevelMax = 25;


    private TongBanDate? _tongBanDate;
    private YongBingData? _excelData;
    private TongBanAIEnum _zhanDouLeiXing;

    /// <summary>The companion model of a game; it reads its rules and neighbours through the context at each use.</summary>
    public TongBanManager(GameContext context)
        : base(context)
    {
    }

    /// <summary>The current game's companion model (the service locator keeps it as <c>m_TongBan</c>).</summary>
    public static TongBanManager Instance => GameContext.Current.TongBan;

    /// <summary>
    /// The hero as this model reads it: its level, potion threshold and gear settings, and the bag that
    /// takes what the companion hands over. The composition root sets the game's hero model.
    /// </summary>
    public ITongBanHero Hero { get; set; } = new NoTongBanHero();

    /// <summary>The bound record, or none while no companion is bound.</summary>
    public TongBanDate? TongBanDate => _tongBanDate;

    /// <summary>The companion's recruit row, or none.</summary>
    public YongBingData? ExcelData_Data => _excelData;

    /// <summary>How the companion fights; read by its creature.</summary>
    public TongBanAIEnum ZhanDouLeiXing => _zhanDouLeiXing;

    private GameLog Log => Context.Log;

    private JiNengRules Skills => Context.SkillRules;

    private IFighterBody Body => Neighbours.CompanionBody.Current;

    private IGameScreens Screens => Neighbours.Screens.Current;

    /// <summary>
    /// Binds a companion record and its fighting mode; a record rebuilds the model from it, and a revival
    /// then fills its life. No record unbinds the companion: the model then answers the defaults of a
    /// fighter without a record. Whether the companion fights along is the creature's concern.
    /// </summary>
    public void SetTongBan(TongBanDate? record, TongBanAIEnum aiMode, bool canZhan, bool fuHuo)
    {
        _ = canZhan;
        _tongBanDate = record;
        _zhanDouLeiXing = aiMode;
        if (record == null)
        {
            return;
        }

        Init();
        if (fuHuo)
        {
            FuHuoData();
        }
    }

    /// <summary>
    /// Rebuilds the model from the bound record: the recruit and class rows, the thirteen slots, the affix
    /// totals, the belt and the skills.
    /// </summary>
    public void Init()
    {
        var record = _tongBanDate;
        if (record == null)
        {
            return;
        }

        using var operation = BeginOperation();
        isTongBan = true;
        playerMagicDic.Clear();
        taoZhuangDic.Clear();
        maPaiItems.Clear();
        yaoDaiItems.Clear();
        _zanCunYaoDai.Clear();

        _excelData = Rules.Tables.GetRow<YongBingData>(record.ID);
        if (_excelData == null)
        {
            Log.Error("同伴数据不存在: " + NumberText.Of(record.ID));
        }

        playerEData = Rules.Tables.GetRow<PlayerData>(record.ZYID);
        if (playerEData == null)
        {
            Log.Error("职业数据不存在: " + NumberText.Of(record.ZYID));
        }

        foreach (var (slot, get, _) in Slots)
        {
            SetZhuangBei(slot, get?.Invoke(record), false);
        }

        GetAllMagic();
        LoadYaoDai(record.YD_Items);
        GetAllJiNeng();
    }

    /// <summary>Gives the companion its own name, once: only while bound and still without one.</summary>
    public void SetName(string name)
    {
        if (_tongBanDate == null || !string.IsNullOrEmpty(_tongBanDate.SNam))
        {
            return;
        }

        _tongBanDate.SNam = name;
        Body.GengXinName();
    }

    /// <summary>The companion's looks, or none.</summary>
    public XingXiangClass? XingXiang => _tongBanDate?.XX;

    /// <summary>The name the player gave, empty while none.</summary>
    public string NameBianJi => _tongBanDate?.SNam ?? "";

    /// <summary>How often, in percent, the companion reaches for a skill.</summary>
    public int JiNengPinLv => _excelData?.JiNengPinLv ?? 0;

    /// <summary>
    /// The revival price in gold: the first price entry's count of the recruit row, times the level, times
    /// the number of skills the companion has.
    /// </summary>
    public int GetFuHuoJiaGe()
    {
        if (_tongBanDate == null || _excelData == null)
        {
            return 0;
        }

        long price = (long)_excelData.Need[0].c * _tongBanDate.LV * (_tongBanDate.JNID?.Length ?? 0);
        return (int)Math.Clamp(price, 0, int.MaxValue);
    }
}
