namespace Cindervale.Game.Tables.Affixes;

// The table loader fills these fields by reflection, so the compiler never sees them assigned.
#pragma warning disable CS0649
/// <summary>A row of the AllAffixes sheet: one affix. The loader fills the fields; rows never change.</summary>
public sealed class AllAffixes : ITableRow
{
    private int _ID;
    private int _ZhuiID;
    private int _SWLeiXing;
    private AddConustClass[] _AddConust = [new()];
    private UpConustClass[] _UpConust = [new()];
    private LevelUpClass[] _LevelUp = [new()];
    private int _Skill;
    private int[] _ZuoYongLeiXings = [0];
    private int _LevelMin;
    private int _XiYouDuMin;
    private int _JiaGe;

    public int ID => _ID;
    public int ZhuiID => _ZhuiID;
    public int SWLeiXing => _SWLeiXing;
    public AddConustClass[] AddConust => _AddConust;
    public UpConustClass[] UpConust => _UpConust;
    public LevelUpClass[] LevelUp => _LevelUp;
    public int Skill => _Skill;
    public int[] ZuoYongLeiXings => _ZuoYongLeiXings;
    public int LevelMin => _LevelMin;
    public int XiYouDuMin => _XiYouDuMin;
    public int JiaGe => _JiaGe;

    /// <summary>Runs once after the row is loaded; nothing to do for this sheet.</summary>
    public void OnAfterLoad()
    {
    }

    public sealed class AddConustClass
    {
        public string LeiXing = "";
        public string L01 = "";
        public string L02 = "";
        public float min;
        public float max;
        public float time;
    }

    public sealed class UpConustClass
    {
        public float min;
        public float max;
    }

    public sealed class LevelUpClass
    {
        public float aup;
        public float cup;
        public float tup;
    }
}
#pragma warning restore CS0649
