namespace Cindervale.Game.Tables.ItemsWorkbook;

// The table loader fills these fields by reflection, so the compiler never sees them assigned.
#pragma warning disable CS0649
/// <summary>A row of the LiBaoItems sheet: one item pack (kept for the designers; the game reads no row). The loader fills the fields; rows never change.</summary>
public sealed class LiBaoItems : ITableRow
{
    private int _ID;
    private ItemsClass[] _Items = [new()];

    public int ID => _ID;
    public ItemsClass[] Items => _Items;

    /// <summary>Runs once after the row is loaded; nothing to do for this sheet.</summary>
    public void OnAfterLoad()
    {
    }

    public sealed class ItemsClass
    {
        public int id;
        public int xyd;
        public int c;
    }
}
#pragma warning restore CS0649
