namespace Cindervale.Game.Tables.QOX;

// The table loader fills these fields by reflection, so the compiler never sees them assigned.
#pragma warning disable CS0649
/// <summary>A row of the KEY sheet: one named value sent with server requests. The loader fills the fields; rows never change.</summary>
public sealed class KEY : ITableRow
{
    private string _ID = "";
    private string _C = "";

    public string ID => _ID;
    public string C => _C;

    /// <summary>Runs once after the row is loaded; nothing to do for this sheet.</summary>
    public void OnAfterLoad()
    {
    }
}
#pragma warning restore CS0649
