namespace Cindervale.Game.Rules;

/// <summary>
/// The companion model: the attribute model of the hired companion, bound to its saved record and to its
/// recruit row. One instance serves the whole run; the hero binds it to its companion's record whenever it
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

    private static TongBanManager? instance;

    private readonly TongBanWorld world;

    private TongBanDate? tongBanDate;
    private YongBingData? excelData;
    private TongBanAIEnum zhanDouLeiXing;

    /// <summary>The companion model of the running game.</summary>
    public TongBanManager()
        : this(TongBanWorld.ForGame())
    {
    }

    /// <summary>A companion model in its own world (tests pass theirs).</summary>
    public TongBanManager(TongBanWorld world)
        : base(() => world.Items)
    {
        this.world = world;
    }

    /// <summary>The single instance, created on first use (the service locator keeps it as <c>m_TongBan</c>).</summary>
    public static TongBanManager Instance => instance ??= new TongBanManager();

    /// <summary>The world this model reads and pushes to.</summary>
    public TongBanWorld World => world;

    /// <summary>The bound record, or none while no companion is bound.</summary>
    public TongBanDate? TongBanDate => tongBanDate;

    /// <summary>The companion's recruit row, or none.</summary>
    public YongBingData? ExcelData_Data => excelData;

    /// <summary>How the companion fights; read by its creature.</summary>
    public TongBanAIEnum ZhanDouLeiXing => zhanDouLeiXing;

    private ILog Log => world.Log;

    /// <summary>
    /// Binds a companion record and its fighting mode; a record rebuilds the model from it, and a revival
    /// then fills its life. No record unbinds the companion: the model then answers the defaults of a
    /// fighter without a record. Whether the companion fights along is the creature's concern.
    /// </summary>
    public void SetTongBan(TongBanDate? record, TongBanAIEnum aiMode, bool canZhan, bool fuHuo)
    {
        _ = canZhan;
        tongBanDate = record;
        zhanDouLeiXing = aiMode;
        if (record == null)
            return;
        Init();
        if (fuHuo)
            FuHuoData();
    }

    /// <summary>
    /// Rebuilds the model from the bound record: the recruit and class rows, the thirteen slots, the affix
    /// totals, the belt and the skills.
    /// </summary>
    public void Init()
    {
        var record = tongBanDate;
        if (record == null)
            return;
        isTongBan = true;
        Rules.Companion = this;
        playerMagicDic.Clear();
        taoZhuangDic.Clear();
        maPaiItems.Clear();
        yaoDaiItems.Clear();
        zanCunYaoDai.Clear();

        excelData = Rules.Tables.GetRow<YongBingData>(record.ID);
        if (excelData == null)
            Log.Error("同伴数据不存在: " + Inv.S(record.ID));
        playerEData = Rules.Tables.GetRow<PlayerData>(record.ZYID);
        if (playerEData == null)
            Log.Error("职业数据不存在: " + Inv.S(record.ZYID));

        foreach (var (slot, get, _) in Slots)
            SetZhuangBei(slot, get?.Invoke(record), false);
        GetAllMagic();
        LoadYaoDai(record.YD_Items);
        GetAllJiNeng();
    }

    /// <summary>Gives the companion its own name, once: only while bound and still without one.</summary>
    public void SetName(string name)
    {
        if (tongBanDate == null || !string.IsNullOrEmpty(tongBanDate.SNam))
            return;
        tongBanDate.SNam = name;
        world.Creature.GengXinName();
    }

    /// <summary>The companion's looks, or none.</summary>
    public XingXiangClass? XingXiang => tongBanDate?.XX;

    /// <summary>The name the player gave, empty while none.</summary>
    public string NameBianJi => tongBanDate?.SNam ?? "";

    /// <summary>How often, in percent, the companion reaches for a skill.</summary>
    public int JiNengPinLv => excelData?.JiNengPinLv ?? 0;

    /// <summary>
    /// The revival price in gold: the first price entry's count of the recruit row, times the level, times
    /// the number of skills the companion has.
    /// </summary>
    public int GetFuHuoJiaGe()
    {
        if (tongBanDate == null || excelData == null)
            return 0;
        long price = (long)excelData.Need[0].c * tongBanDate.LV * (tongBanDate.JNID?.Length ?? 0);
        return (int)Math.Clamp(price, 0, int.MaxValue);
    }
}
