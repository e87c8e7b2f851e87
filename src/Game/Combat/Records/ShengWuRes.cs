namespace Cindervale.Game.Combat;

/// <summary>A creature's six resistances in percent, in the order of <see cref="DamageEnum"/> 0 to 5.</summary>
public sealed class ShengWuRes
{
    public int Res_Damage;
    public int Res_Magic;
    public int Res_Fire;
    public int Res_Cold;
    public int Res_Lighting;
    public int Res_Poison;

    public ShengWuRes(int res_Damage, int res_Magic, int res_Fire, int res_Cold, int res_Lighting, int res_Poison)
    {
        Res_Damage = res_Damage;
        Res_Magic = res_Magic;
        Res_Fire = res_Fire;
        Res_Cold = res_Cold;
        Res_Lighting = res_Lighting;
        Res_Poison = res_Poison;
    }
}
