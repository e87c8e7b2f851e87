namespace Cindervale.Game.Tables.Affixes;

// The table loader fills these fields by reflection, so the compiler never sees them assigned.
#pragma warning disable CS0649
/// <summary>A row of the MiYuData sheet: one rune word. The loader fills the fields; rows never change.</summary>
public sealed class MiYuData : ITableRow
{
    private string _ID = "";
    private int[] _LeiXingID = [0];
    private int _CiTiaoID;

    public string ID => _ID;
    public int[] LeiXingID => _LeiXingID;
    public int CiTiaoID => _CiTiaoID;

    /// <summary>Runs once after the row is loaded; nothing to do for this sheet.</summary>
    public void OnAfterLoad()
    {
    }
}
#pragma warning restore CS0649
