namespace Cindervale.Game.Combat;

/// <summary>
/// The spawn override of a summoned or scripted creature: its level and life maximum (0 takes the table's),
/// its resistances, and the seconds of life it has left, counted down by the creature's one-second tick.
/// </summary>
public sealed class ShengWuData
{
    public int level;
    public long HPMAx;
    public ShengWuRes? Res;
    public float LifeMax;

    public ShengWuData(int level, long hPMAx, ShengWuRes? res, float lifeMax)
    {
        this.level = level;
        HPMAx = hPMAx;
        Res = res;
        LifeMax = lifeMax;
    }
}
