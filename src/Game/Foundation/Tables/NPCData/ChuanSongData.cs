namespace Cindervale.Game.Tables.NPCData;

// The table loader fills these fields by reflection, so the compiler never sees them assigned.
#pragma warning disable CS0649
/// <summary>A row of the ChuanSongData sheet: one teleport destination. The loader fills the fields; rows never change.</summary>
public sealed class ChuanSongData : ITableRow
{
    private int _ID;
    private string _MapName = "";
    private int _JinRuID;
    private int _NeedRenWuID;
    private int _NeedLevel;
    private NeedHuoBiClass[] _NeedHuoBi = [new()];

    public int ID => _ID;
    public string MapName => _MapName;
    public int JinRuID => _JinRuID;
    public int NeedRenWuID => _NeedRenWuID;
    public int NeedLevel => _NeedLevel;
    public NeedHuoBiClass[] NeedHuoBi => _NeedHuoBi;

    /// <summary>Runs once after the row is loaded; nothing to do for this sheet.</summary>
    public void OnAfterLoad()
    {
    }

    public sealed class NeedHuoBiClass : IdCount
    {
    }
}
#pragma warning restore CS0649
