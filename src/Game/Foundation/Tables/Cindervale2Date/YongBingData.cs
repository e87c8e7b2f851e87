namespace Cindervale.Game.Tables.Cindervale2Date;

// The table loader fills these fields by reflection, so the compiler never sees them assigned.
#pragma warning disable CS0649
/// <summary>A row of the YongBingData sheet: one recruitable companion kind. The loader fills the fields; rows never change.</summary>
public sealed class YongBingData : ITableRow
{
    private int _ID;
    private int _ZhiYe;
    private float _STR_Up;
    private float _DEX_Up;
    private float _VIT_Up;
    private float _ENE_Up;
    private JiNengsClass[] _JiNengs = [new()];
    private int _JiNengPinLv;
    private float _Res_Damage;
    private float _Res_Magic;
    private float _Res_Fire;
    private float _Res_Cold;
    private float _Res_Lightning;
    private float _Res_Poinson;
    private NeedClass[] _Need = [new()];

    public int ID => _ID;
    public int ZhiYe => _ZhiYe;
    public float STR_Up => _STR_Up;
    public float DEX_Up => _DEX_Up;
    public float VIT_Up => _VIT_Up;
    public float ENE_Up => _ENE_Up;
    public JiNengsClass[] JiNengs => _JiNengs;
    public int JiNengPinLv => _JiNengPinLv;
    public float Res_Damage => _Res_Damage;
    public float Res_Magic => _Res_Magic;
    public float Res_Fire => _Res_Fire;
    public float Res_Cold => _Res_Cold;
    public float Res_Lightning => _Res_Lightning;
    public float Res_Poinson => _Res_Poinson;
    public NeedClass[] Need => _Need;

    /// <summary>Runs once after the row is loaded; nothing to do for this sheet.</summary>
    public void OnAfterLoad()
    {
    }

    public sealed class JiNengsClass
    {
        public int id;
        public float up;
        public int cl;
    }

    public sealed class NeedClass : ItemCount
    {
    }
}
#pragma warning restore CS0649
