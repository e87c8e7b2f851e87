namespace Cindervale.Game.Tables.QOX;

// The table loader fills these fields by reflection, so the compiler never sees them assigned.
#pragma warning disable CS0649
/// <summary>A row of the GL sheet: one loot probability. The loader fills the fields; rows never change.</summary>
public sealed class GL : ITableRow
{
    private string _ID = "";
    private float _C;

    public string ID => _ID;
    public float C => _C;

    /// <summary>Runs once after the row is loaded; nothing to do for this sheet.</summary>
    public void OnAfterLoad()
    {
    }
}
#pragma warning restore CS0649
