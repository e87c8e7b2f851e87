namespace Cindervale.Game.Tables.QOX;

// The table loader fills these fields by reflection, so the compiler never sees them assigned.
#pragma warning disable CS0649
/// <summary>A row of the UWR sheet: one server request: its address and its form field names. The loader fills the fields; rows never change.</summary>
public sealed class UWR : ITableRow
{
    private string _ID = "";
    private string _uwr = "";
    private string[] _forms = [""];

    public string ID => _ID;
    public string uwr => _uwr;
    public string[] forms => _forms;

    /// <summary>Runs once after the row is loaded; nothing to do for this sheet.</summary>
    public void OnAfterLoad()
    {
    }
}
#pragma warning restore CS0649
