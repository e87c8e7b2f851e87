namespace Cindervale.Game.Tables.JiNengData;

// The table loader fills these fields by reflection, so the compiler never sees them assigned.
#pragma warning disable CS0649
/// <summary>A row of the UISheZhi sheet: one skill frame of the skill panel. The loader fills the fields; rows never change.</summary>
public sealed class UISheZhi : ITableRow
{
    private int _ID;
    private int _JiNengID;
    private XiansClass[] _Xians = [new()];

    public int ID => _ID;
    public int JiNengID => _JiNengID;
    public XiansClass[] Xians => _Xians;

    /// <summary>Runs once after the row is loaded; nothing to do for this sheet.</summary>
    public void OnAfterLoad()
    {
    }

    public sealed class XiansClass
    {
        public float h;
        public float zr;
    }
}
#pragma warning restore CS0649
