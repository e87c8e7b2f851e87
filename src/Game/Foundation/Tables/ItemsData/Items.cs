/*
 * Carries one item row, exposing loader-filled private fields through get-only properties that
 * compute nothing. Single values are plain numbers, while cells with several members use the
 * nested classes, many of which only give a shared base such as IdMinMax or MinMaxLong a type of
 * its own. Repeating cells are arrays that start with one default element, matching what
 * CellParser returns for an empty cell. Arrays and records are returned by reference from rows
 * shared across the process, so a caller that needs to alter values must copy them first.
 */
namespace Cindervale.Game.Tables.ItemsWorkbook;

// The table loader fills these fields by reflection, so the compiler never sees them assigned.
#pragma warning disable CS0649
/// <summary>A row of the Items sheet: one item kind. The loader fills the fields; rows never change.</summary>
public sealed class Items : ITableRow
{
    private int _ID;
    private int _LeiXing;
    /// <summary>
    /// Holds one empty string rather than no elements, so element 0 can be read. Code that loops
    /// over the array must expect "" as an entry.
    /// </summary>
    private string[] _BangDingIDs = [""];
    private int _IsNoDiaoLuo;
    private int _ZhuanShuID;
    private int _XiYouDu;
    private int _IsCiTiao;
    private int _ILevel;
    private int _Qlevel;
    private int _CounstMax;
    private int _NLevel;
    private int _NStr;
    private int _NDex;
    private int _NVit;
    private int _NEne;
    private EffectClass[] _Effect = [new()];
    private LiHeItemsClass[] _LiHeItems = [new()];
    /// <summary>
    /// An empty cell also gives a single 0, so a loop over this array runs once even when the sheet
    /// lists nothing.
    /// </summary>
    private int[] _XiangQianIDs = [0];
    private int _IsShuang;
    private int _GongJiLeiXing;
    /// <summary>
    /// The four damage fields are long, so arithmetic on them should stay in long; narrowing to int
    /// can overflow above 2147483647.
    /// </summary>
    private long _Damage_Min;
    private long _Damage_Min_1;
    private long _Damage_Max;
    private long _Damage_Max_1;
    private float _FanWei;
    private float _Speed;
    private int _Weight;
    private int _GeZi;
    /// <summary>
    /// Non-null from construction, as are the other single-record fields, so an unfilled record
    /// reads as its default members instead of throwing.
    /// </summary>
    private ZaiZhongClass _ZaiZhong = new();
    private float _GaoDu;
    private DongHua_DClass _DongHua_D = new();
    private DongHua_MClass _DongHua_M = new();
    private XianShiJiaoClass _XianShiJiao = new();
    private DefenseClass _Defense = new();
    private int _Block;
    private Damage_DClass _Damage_D = new();
    private Damage_TClass _Damage_T = new();
    private int _NaiJiu;
    private int _KongMax;
    private float _FuHuaTimeMax;
    private float _MoveSpeed;
    private int _LevelMax;
    private int _EXPMax;
    private ChengZhangClass[] _ChengZhang = [new()];
    private int _TaoZhuangID;
    private ZiDaiCiTiaosClass[] _ZiDaiCiTiaos = [new()];
    private TaoZhuangCaiTiaosClass[] _TaoZhuangCaiTiaos = [new()];
    private int _Buy;
    private int _Price;
    /// <summary>
    /// Stored as long, unlike the int fields just above, so readers should not narrow it.
    /// </summary>
    private long _GuoQiTime;

    public int ID => _ID;
    public int LeiXing => _LeiXing;
    public string[] BangDingIDs => _BangDingIDs;
    public int IsNoDiaoLuo => _IsNoDiaoLuo;
    public int ZhuanShuID => _ZhuanShuID;
    public int XiYouDu => _XiYouDu;
    public int IsCiTiao => _IsCiTiao;
    public int ILevel => _ILevel;
    public int Qlevel => _Qlevel;
    public int CounstMax => _CounstMax;
    public int NLevel => _NLevel;
    public int NStr => _NStr;
    public int NDex => _NDex;
    public int NVit => _NVit;
    public int NEne => _NEne;
    /// <summary>
    /// Returns the array itself. Sorting it or replacing an element would change the row for every
    /// later reader.
    /// </summary>
    public EffectClass[] Effect => _Effect;
    public LiHeItemsClass[] LiHeItems => _LiHeItems;
    public int[] XiangQianIDs => _XiangQianIDs;
    public int IsShuang => _IsShuang;
    public int GongJiLeiXing => _GongJiLeiXing;
    public long Damage_Min => _Damage_Min;
    public long Damage_Min_1 => _Damage_Min_1;
    public long Damage_Max => _Damage_Max;
    public long Damage_Max_1 => _Damage_Max_1;
    public float FanWei => _FanWei;
    public float Speed => _Speed;
    public int Weight => _Weight;
    public int GeZi => _GeZi;
    public ZaiZhongClass ZaiZhong => _ZaiZhong;
    public float GaoDu => _GaoDu;
    public DongHua_DClass DongHua_D => _DongHua_D;
    public DongHua_MClass DongHua_M => _DongHua_M;
    public XianShiJiaoClass XianShiJiao => _XianShiJiao;
    public DefenseClass Defense => _Defense;
    public int Block => _Block;
    public Damage_DClass Damage_D => _Damage_D;
    public Damage_TClass Damage_T => _Damage_T;
    public int NaiJiu => _NaiJiu;
    public int KongMax => _KongMax;
    public float FuHuaTimeMax => _FuHuaTimeMax;
    public float MoveSpeed => _MoveSpeed;
    public int LevelMax => _LevelMax;
    public int EXPMax => _EXPMax;
    public ChengZhangClass[] ChengZhang => _ChengZhang;
    public int TaoZhuangID => _TaoZhuangID;
    public ZiDaiCiTiaosClass[] ZiDaiCiTiaos => _ZiDaiCiTiaos;
    public TaoZhuangCaiTiaosClass[] TaoZhuangCaiTiaos => _TaoZhuangCaiTiaos;
    public int Buy => _Buy;
    public int Price => _Price;
    public long GuoQiTime => _GuoQiTime;

    /// <summary>Runs once after the row is loaded; nothing to do for this sheet.</summary>
    public void OnAfterLoad()
    {
    }

    /// <summary>
    /// Has the same base as LiHeItemsClass but is a separate type, so an array of one cannot be
    /// passed where the other is expected.
    /// </summary>
    public sealed class EffectClass : IdMinMax
    {
    }

    public sealed class LiHeItemsClass : IdMinMax
    {
    }

    public sealed class ZaiZhongClass : MinMaxInt
    {
    }

    public sealed class DongHua_DClass : FrameAnimation
    {
    }

    public sealed class DongHua_MClass : FrameAnimation
    {
    }

    /// <summary>
    /// Each member accepts 1, 0, true or false in any letter case, and an empty member reads as
    /// false. A filled cell still needs its comma, so "1" alone is an error.
    /// </summary>
    public sealed class XianShiJiaoClass
    {
        public bool l;
        public bool r;
    }

    public sealed class DefenseClass : MinMaxInt
    {
    }

    public sealed class Damage_DClass : MinMaxLong
    {
    }

    public sealed class Damage_TClass : MinMaxLong
    {
    }

    /// <summary>
    /// The bounds are floats, so fractions such as 0.5 survive loading. Nothing here checks that
    /// min is not above max.
    /// </summary>
    public sealed class ChengZhangClass
    {
        public int id;
        public float min;
        public float max;
    }

    /// <summary>
    /// Two records are written like "5,1;6,2", giving an array of length 2. A trailing ";" would
    /// add a third record of defaults.
    /// </summary>
    public sealed class ZiDaiCiTiaosClass
    {
        public int id;
        public int lv;
    }

    /// <summary>
    /// Takes its members from CountId, so the form of its cells changes if that base gains or loses
    /// a member.
    /// </summary>
    public sealed class TaoZhuangCaiTiaosClass : CountId
    {
    }
}
#pragma warning restore CS0649
