namespace Cindervale.Game.Tables.NPCData;

// The table loader fills these fields by reflection, so the compiler never sees them assigned.
#pragma warning disable CS0649
/// <summary>A row of the NPC sheet: one NPC. The loader fills the fields; rows never change.</summary>
public sealed class NPC : ITableRow
{
    private int _ID;
    private int _LeiXing;
    private DuiBaiClass _DuiBai = new();
    private int[] _TalkeIDs = [0];
    private int[] _RenWus = [0];
    private bool _IsShop;
    private ShopItemsClass[] _ShopItems = [new()];
    private long _ChongZhiTime;
    private int[] _JiaGongs = [0];
    private int[] _ChuanSong = [0];
    private ZhaoMuClass _ZhaoMu = new();

    public int ID => _ID;
    public int LeiXing => _LeiXing;
    public DuiBaiClass DuiBai => _DuiBai;
    public int[] TalkeIDs => _TalkeIDs;
    public int[] RenWus => _RenWus;
    public bool IsShop => _IsShop;
    public ShopItemsClass[] ShopItems => _ShopItems;
    public long ChongZhiTime => _ChongZhiTime;
    public int[] JiaGongs => _JiaGongs;
    public int[] ChuanSong => _ChuanSong;
    public ZhaoMuClass ZhaoMu => _ZhaoMu;

    /// <summary>Runs once after the row is loaded; nothing to do for this sheet.</summary>
    public void OnAfterLoad()
    {
    }

    public sealed class DuiBaiClass
    {
        public int s;
        public int o;
    }

    public sealed class ShopItemsClass : IdCount
    {
    }

    public sealed class ZhaoMuClass
    {
        public int min;
        public int max;
        public int lv;
    }
}
#pragma warning restore CS0649
