namespace Cindervale.Game.Tables.Cindervale2Date;

// The table loader fills these fields by reflection, so the compiler never sees them assigned.
#pragma warning disable CS0649
/// <summary>A row of the PlayerData sheet: one profession's base attributes and growth. The loader fills the fields; rows never change.</summary>
public sealed class PlayerData : ITableRow
{
    private int _ID;
    private int _AR_YinZi;
    private int _SY_YinZi;
    private int _Strength;
    private int _Dexterity;
    private int _Vitality;
    private int _Energy;
    private int _Defense;
    private long _HP;
    private long _MP;
    private float _LevelUpAddHP;
    private float _LevelUpAddMP;
    private float _VitalityUpAddHP;
    private float _EnergyUpAddMP;

    public int ID => _ID;
    public int AR_YinZi => _AR_YinZi;
    public int SY_YinZi => _SY_YinZi;
    public int Strength => _Strength;
    public int Dexterity => _Dexterity;
    public int Vitality => _Vitality;
    public int Energy => _Energy;
    public int Defense => _Defense;
    public long HP => _HP;
    public long MP => _MP;
    public float LevelUpAddHP => _LevelUpAddHP;
    public float LevelUpAddMP => _LevelUpAddMP;
    public float VitalityUpAddHP => _VitalityUpAddHP;
    public float EnergyUpAddMP => _EnergyUpAddMP;

    /// <summary>Runs once after the row is loaded; nothing to do for this sheet.</summary>
    public void OnAfterLoad()
    {
    }
}
#pragma warning restore CS0649
