namespace Cindervale.Game.Foundation;

/// <summary>
/// A buff a skill applies: buff kind and damage type by member name, value range with its growth
/// per level, duration with its growth per level.
/// </summary>
public class BuffCell
{
    public string Lei = "";
    public string damageLei = "";
    public long damage_min;
    public long damage_max;
    public float damageUp_min;
    public float damageUp_max;
    public float time;
    public float timeUp;
}
