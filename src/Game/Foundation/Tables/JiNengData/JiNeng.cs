/*
 * Carries one skill row, filled by the loader and read through get-only properties. Values that
 * belong together are grouped in nested records, several of which take their members from shared
 * bases such as TimeGrowth and BuffCell. List columns start with one default record, so a reader
 * can take element 0 but must recognise a default as "nothing listed". The row does no
 * calculation, so combining these values is left to its readers.
 */
namespace Cindervale.Game.Tables.JiNengData;

// The table loader fills these fields by reflection, so the compiler never sees them assigned.
#pragma warning disable CS0649
/// <summary>A row of the JiNeng sheet: one skill. The loader fills the fields; rows never change.</summary>
public sealed class JiNeng : ITableRow
{
    private int _ID;
    private ZuoBiaoClass _ZuoBiao = new();
    private int _ZhiYeID;
    private int _ShuID;
    private int _LeiXing;
    private NeedLevelClass _NeedLevel = new();
    private NeedJiNengIDsClass[] _NeedJiNengIDs = [new()];
    private NeedMPClass _NeedMP = new();
    private YinChangTimeClass _YinChangTime = new();
    private JiNengCDClass _JiNengCD = new();
    private GongXiangCDClass _GongXiangCD = new();
    private XiaoGuosClass[] _XiaoGuos = [new()];
    private AddConustClass[] _AddConust = [new()];
    private JiNengUpConustClass[] _JiNengUpConust = [new()];
    private AddBuffs_MyClass[] _AddBuffs_My = [new()];
    private AddBuffs_YouClass[] _AddBuffs_You = [new()];
    private int _LevelMax;

    public int ID => _ID;
    public ZuoBiaoClass ZuoBiao => _ZuoBiao;
    public int ZhiYeID => _ZhiYeID;
    public int ShuID => _ShuID;
    public int LeiXing => _LeiXing;
    public NeedLevelClass NeedLevel => _NeedLevel;
    public NeedJiNengIDsClass[] NeedJiNengIDs => _NeedJiNengIDs;
    public NeedMPClass NeedMP => _NeedMP;
    public YinChangTimeClass YinChangTime => _YinChangTime;
    public JiNengCDClass JiNengCD => _JiNengCD;
    public GongXiangCDClass GongXiangCD => _GongXiangCD;
    public XiaoGuosClass[] XiaoGuos => _XiaoGuos;
    public AddConustClass[] AddConust => _AddConust;
    public JiNengUpConustClass[] JiNengUpConust => _JiNengUpConust;
    public AddBuffs_MyClass[] AddBuffs_My => _AddBuffs_My;
    public AddBuffs_YouClass[] AddBuffs_You => _AddBuffs_You;
    public int LevelMax => _LevelMax;

    /// <summary>Runs once after the row is loaded; nothing to do for this sheet.</summary>
    public void OnAfterLoad()
    {
    }

    public sealed class ZuoBiaoClass : XYInt
    {
    }

    public sealed class NeedLevelClass
    {
        public int j;
        public int up;
    }

    /// <summary>A prerequisite skill; `x` -1 is "no prerequisite", so an empty cell never blocks learning.</summary>
    public sealed class NeedJiNengIDsClass : XYInt
    {
        /// <summary>
        /// Runs before any cell text is applied, so an empty cell keeps -1. A filled record
        /// overwrites the members one by one, and an empty x inside it becomes 0, not -1, so "no
        /// prerequisite" needs an empty record or an explicit -1.
        /// </summary>
        public NeedJiNengIDsClass() => x = -1;
    }

    public sealed class NeedMPClass
    {
        public float j;
        public float up;
    }

    public sealed class YinChangTimeClass : TimeGrowth
    {
    }

    public sealed class JiNengCDClass : TimeGrowth
    {
    }

    public sealed class GongXiangCDClass : TimeGrowth
    {
    }

    /// <summary>
    /// Both strings start as "" because an empty cell returns the record as constructed; without
    /// the initialisers they would be null. A comma or semicolon inside either text must be
    /// escaped.
    /// </summary>
    public sealed class XiaoGuosClass
    {
        public string LeiXing = "";
        public string L = "";
    }

    /// <summary>
    /// A written record needs all six members, hence five commas, though members may be left empty
    /// and then read as 0.
    /// </summary>
    public sealed class AddConustClass
    {
        public float min;
        public float max;
        public float minUp;
        public float maxUp;
        public float minLV;
        public float maxLV;
    }

    /// <summary>
    /// Mixes strings, ints and a float, and each member is parsed by its own type. Spaces around
    /// the numbers are ignored, but spaces in the strings are kept.
    /// </summary>
    public sealed class JiNengUpConustClass
    {
        public string LeiXing = "";
        public string L = "";
        public int id;
        public int x;
        public int y;
        public float up;
    }

    /// <summary>
    /// Shares BuffCell with AddBuffs_YouClass, so a member added there changes the cell format of
    /// both columns.
    /// </summary>
    public sealed class AddBuffs_MyClass : BuffCell
    {
    }

    public sealed class AddBuffs_YouClass : BuffCell
    {
    }
}
#pragma warning restore CS0649
