namespace Cindervale.Game.Tables.Cindervale2Date;

// The table loader fills these fields by reflection, so the compiler never sees them assigned.
#pragma warning disable CS0649
/// <summary>A row of the LevelUpNeedEXP sheet: experience needed per level, for the hero and for a companion. The loader fills the fields; rows never change.</summary>
public sealed class LevelUpNeedEXP : ITableRow
{
    private int _ID;
    private long _NeedEXP;
    private long _NeedEXP_TB;

    public int ID => _ID;
    public long NeedEXP => _NeedEXP;
    public long NeedEXP_TB => _NeedEXP_TB;

    /// <summary>Runs once after the row is loaded; nothing to do for this sheet.</summary>
    public void OnAfterLoad()
    {
    }
}
#pragma warning restore CS0649
