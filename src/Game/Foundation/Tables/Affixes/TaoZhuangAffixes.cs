namespace Cindervale.Game.Tables.Affixes;

// The table loader fills these fields by reflection, so the compiler never sees them assigned.
#pragma warning disable CS0649
/// <summary>A row of the TaoZhuangAffixes sheet: one item set. The loader fills the fields; rows never change.</summary>
public sealed class TaoZhuangAffixes : ITableRow
{
    private int _ID;
    private int[] _AllTaoZhuangItemIds = [0];
    private AllTaoZhuangCaiTiaosClass[] _AllTaoZhuangCaiTiaos = [new()];

    public int ID => _ID;
    public int[] AllTaoZhuangItemIds => _AllTaoZhuangItemIds;
    public AllTaoZhuangCaiTiaosClass[] AllTaoZhuangCaiTiaos => _AllTaoZhuangCaiTiaos;

    /// <summary>Runs once after the row is loaded; nothing to do for this sheet.</summary>
    public void OnAfterLoad()
    {
    }

    public sealed class AllTaoZhuangCaiTiaosClass : CountId
    {
    }
}
#pragma warning restore CS0649
