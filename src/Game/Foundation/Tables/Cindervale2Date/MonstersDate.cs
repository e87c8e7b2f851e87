/*
 * Carries one monster row from the table loader to the code that reads it, with no logic of its
 * own. The loader writes the private fields, and each get-only property returns its field
 * unchanged. Cells with several values land in the small nested classes, and repeating cells land
 * in arrays of them. The properties hand out the row's own objects and arrays, not copies, and the
 * games of one process share loaded rows, so readers must not write to them.
 */
namespace Cindervale.Game.Tables.Cindervale2Date;

// The table loader fills these fields by reflection, so the compiler never sees them assigned.
#pragma warning disable CS0649
/// <summary>A row of the MonstersDate sheet: one monster kind. The loader fills the fields; rows never change.</summary>
public sealed class MonstersDate : ITableRow
{
    private int _ID;
    private int _LeiXing;
    private int _IsZhuDong;
    private int _XiYouDu;
    private int _TiXing;
    /// <summary>
    /// The initialiser keeps this record non-null on a row whose field was never filled, so readers
    /// can reach its members without a null test.
    /// </summary>
    private XuanZeKuangClass _XuanZeKuang = new();
    private int _Level;
    private long _EXP;
    private HPMaxClass _HPMax = new();
    private float _XinXiHight;
    private float _MoveSpeed;
    private float _HitSpeed;
    private int _GongJiLeiXing;
    private AttackClass _Attack = new();
    private int _AttackRating;
    private float _JianCe;
    private float _FanWei;
    /// <summary>
    /// Starts with one default element, the same shape CellParser gives an empty cell, so code that
    /// reads element 0 works either way. A length of 1 therefore does not prove that the sheet
    /// lists an entry.
    /// </summary>
    private ZiDaiCiTiaoClass[] _ZiDaiCiTiao = [new()];
    private ZhuangBeiJiNengsClass[] _ZhuangBeiJiNengs = [new()];
    private ZiDaiSuiCongClass[] _ZiDaiSuiCong = [new()];
    private int _Defense;
    private int _Block;
    private int _DamageRes;
    private int _MagicRes;
    private int _FireRes;
    private int _ColdRes;
    private int _LightningRes;
    private int _PoisonRes;
    private float _DrainEff;
    private float _ChilEff;
    private DiaoLuoItemsClass[] _DiaoLuoItems = [new()];
    private float _DiaoLuoCard;

    public int ID => _ID;
    public int LeiXing => _LeiXing;
    public int IsZhuDong => _IsZhuDong;
    public int XiYouDu => _XiYouDu;
    public int TiXing => _TiXing;
    public XuanZeKuangClass XuanZeKuang => _XuanZeKuang;
    public int Level => _Level;
    public long EXP => _EXP;
    public HPMaxClass HPMax => _HPMax;
    public float XinXiHight => _XinXiHight;
    public float MoveSpeed => _MoveSpeed;
    public float HitSpeed => _HitSpeed;
    public int GongJiLeiXing => _GongJiLeiXing;
    public AttackClass Attack => _Attack;
    public int AttackRating => _AttackRating;
    public float JianCe => _JianCe;
    public float FanWei => _FanWei;
    public ZiDaiCiTiaoClass[] ZiDaiCiTiao => _ZiDaiCiTiao;
    public ZhuangBeiJiNengsClass[] ZhuangBeiJiNengs => _ZhuangBeiJiNengs;
    public ZiDaiSuiCongClass[] ZiDaiSuiCong => _ZiDaiSuiCong;
    public int Defense => _Defense;
    public int Block => _Block;
    public int DamageRes => _DamageRes;
    public int MagicRes => _MagicRes;
    public int FireRes => _FireRes;
    public int ColdRes => _ColdRes;
    public int LightningRes => _LightningRes;
    public int PoisonRes => _PoisonRes;
    public float DrainEff => _DrainEff;
    public float ChilEff => _ChilEff;
    public DiaoLuoItemsClass[] DiaoLuoItems => _DiaoLuoItems;
    public float DiaoLuoCard => _DiaoLuoCard;

    /// <summary>Runs once after the row is loaded; nothing to do for this sheet.</summary>
    public void OnAfterLoad()
    {
    }

    /// <summary>
    /// A filled cell must give both members: "1.5,2" parses, while "1.5" alone is reported as an
    /// error.
    /// </summary>
    public sealed class XuanZeKuangClass
    {
        public float x;
        public float y;
    }

    /// <summary>
    /// Adds nothing to MinMaxLong, so a change to that base also changes AttackClass.
    /// </summary>
    public sealed class HPMaxClass : MinMaxLong
    {
    }

    public sealed class AttackClass : MinMaxLong
    {
    }

    public sealed class ZiDaiCiTiaoClass
    {
        public int id;
        public int level;
    }

    public sealed class ZhuangBeiJiNengsClass
    {
        public int id;
        public int level;
        public float cd;
    }

    public sealed class ZiDaiSuiCongClass
    {
        public int id;
        public int xyd;
    }

    /// <summary>
    /// Within a cell, ";" separates these records and "," their four members, so each written
    /// record needs exactly three unescaped commas.
    /// </summary>
    public sealed class DiaoLuoItemsClass
    {
        public int id;
        public int c_min;
        public int c_max;
        public float g;
    }
}
#pragma warning restore CS0649
