/*
 * Holds one row of the sheet in private fields and exposes them through get-only properties.
 * MapData_Map_Sheet collects the rows, SheetTable maps them by key, and TableRuntime hands the
 * same instance to every caller that looks one up. List values are arrays of small nested classes,
 * most of them empty subclasses of the shared shapes IdWeight and IdChance.
 */
namespace Cindervale.Game.Tables.MapData;

// The table loader fills these fields by reflection, so the compiler never sees them assigned.
#pragma warning disable CS0649
/// <summary>A row of the Map sheet: one map. The loader fills the fields; rows never change.</summary>
public sealed class Map : ITableRow
{
    /// <summary>
    /// Text rather than int, as is Quest.MapID.
    /// </summary>
    private string _ID = "";
    private int _Level;
    private int _LeiXing;
    private int _FuBenID;
    private int _TongGuanMax;
    /// <summary>
    /// Array fields start with one blank element, so a field that was never assigned still gives a
    /// non-null array of length 1, not an empty one.
    /// </summary>
    private LiZiXiaoGuoClass[] _LiZiXiaoGuo = [new()];
    private GuaisClass[] _Guais = [new()];
    private float _XiYous;
    private float _JingYings;
    private LingZhuClass _LingZhu = new();
    private LingZhuItemsClass[] _LingZhuItems = [new()];
    private float _Boss;
    private BaoXiangItemsClass[] _BaoXiangItems = [new()];
    private CaoClass[] _Cao = [new()];
    private CaoItemsClass[] _CaoItems = [new()];
    private KuangClass[] _Kuang = [new()];
    private KuangItemsClass[] _KuangItems = [new()];
    private YuClass[] _Yu = [new()];
    private YuItemsClass[] _YuItems = [new()];

    public string ID => _ID;
    public int Level => _Level;
    public int LeiXing => _LeiXing;
    public int FuBenID => _FuBenID;
    public int TongGuanMax => _TongGuanMax;
    /// <summary>
    /// The getters return the row's own arrays and objects, so a write to an element would show for
    /// every holder of this row.
    /// </summary>
    public LiZiXiaoGuoClass[] LiZiXiaoGuo => _LiZiXiaoGuo;
    public GuaisClass[] Guais => _Guais;
    public float XiYous => _XiYous;
    public float JingYings => _JingYings;
    public LingZhuClass LingZhu => _LingZhu;
    public LingZhuItemsClass[] LingZhuItems => _LingZhuItems;
    public float Boss => _Boss;
    public BaoXiangItemsClass[] BaoXiangItems => _BaoXiangItems;
    public CaoClass[] Cao => _Cao;
    public CaoItemsClass[] CaoItems => _CaoItems;
    public KuangClass[] Kuang => _Kuang;
    public KuangItemsClass[] KuangItems => _KuangItems;
    public YuClass[] Yu => _Yu;
    public YuItemsClass[] YuItems => _YuItems;

    /// <summary>Runs once after the row is loaded; nothing to do for this sheet.</summary>
    public void OnAfterLoad()
    {
    }

    public sealed class LiZiXiaoGuoClass
    {
        public string fx = "";
        public string name = "";
    }

    /// <summary>
    /// Adds no fields: id and the int weight q come from IdWeight, which FieldsInOrder reaches by
    /// walking the base types.
    /// </summary>
    public sealed class GuaisClass : IdWeight
    {
    }

    /// <summary>
    /// Held as a single object, not an array, so a row carries just one id and max pair.
    /// </summary>
    public sealed class LingZhuClass
    {
        public int id;
        public int max;
    }

    /// <summary>
    /// Takes id and the float chance g from IdChance, unlike the int q of the weighted lists.
    /// </summary>
    public sealed class LingZhuItemsClass : IdChance
    {
    }

    public sealed class BaoXiangItemsClass : IdChance
    {
    }

    public sealed class CaoClass : IdWeight
    {
    }

    public sealed class CaoItemsClass : IdChance
    {
    }

    public sealed class KuangClass : IdWeight
    {
    }

    public sealed class KuangItemsClass : IdChance
    {
    }

    public sealed class YuClass : IdWeight
    {
    }

    public sealed class YuItemsClass : IdChance
    {
    }
}
#pragma warning restore CS0649
