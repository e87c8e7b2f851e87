namespace Cindervale.Game.Tables.QuestWorkbook;

// The table loader fills these fields by reflection, so the compiler never sees them assigned.
#pragma warning disable CS0649
/// <summary>A row of the Quest sheet: one quest. The loader fills the fields; rows never change.</summary>
public sealed class Quest : ITableRow
{
    private int _ID;
    private int _LeiXing;
    private int _NeedZhiYeID;
    private int _NeedLevel;
    private int _NeedQID;
    private string _MapID = "";
    private bool _IsChongFu;
    private NeiRongClass[] _NeiRong = [new()];
    private JiangLiClass[] _JiangLi = [new()];

    public int ID => _ID;
    public int LeiXing => _LeiXing;
    public int NeedZhiYeID => _NeedZhiYeID;
    public int NeedLevel => _NeedLevel;
    public int NeedQID => _NeedQID;
    public string MapID => _MapID;
    public bool IsChongFu => _IsChongFu;
    public NeiRongClass[] NeiRong => _NeiRong;
    public JiangLiClass[] JiangLi => _JiangLi;

    /// <summary>Runs once after the row is loaded; nothing to do for this sheet.</summary>
    public void OnAfterLoad()
    {
    }

    public sealed class NeiRongClass : IdCount
    {
    }

    public sealed class JiangLiClass : IdCount
    {
    }
}
#pragma warning restore CS0649
