namespace Cindervale.Game.Tables.NPCData;

// The table loader fills these fields by reflection, so the compiler never sees them assigned.
#pragma warning disable CS0649
/// <summary>A row of the JiaGongData sheet: one crafting recipe. The loader fills the fields; rows never change.</summary>
public sealed class JiaGongData : ITableRow
{
    private int _ID;
    private int _Level;
    private int _ItemID;
    private bool _IsCiTiao;
    private NeedsClass[] _Needs = [new()];
    private TeShuItemsClass[] _TeShuItems = [new()];

    public int ID => _ID;
    public int Level => _Level;
    public int ItemID => _ItemID;
    public bool IsCiTiao => _IsCiTiao;
    public NeedsClass[] Needs => _Needs;
    public TeShuItemsClass[] TeShuItems => _TeShuItems;

    /// <summary>Runs once after the row is loaded; nothing to do for this sheet.</summary>
    public void OnAfterLoad()
    {
    }

    public sealed class NeedsClass : ItemCount
    {
    }

    public sealed class TeShuItemsClass
    {
        public int id;
        public float lv;
    }
}
#pragma warning restore CS0649
