namespace Cindervale.Game.Combat;

/// <summary>
/// The chain damage a melee hit carries: kind 1 sends lightning orbs from the victim, kind 2 a chain
/// lightning from the attacker; <see cref="ShuLiang"/> is the number of orbs or hops.
/// </summary>
public sealed class ChuFaJiNeng
{
    public int LeiXing;
    public DamageClass? Damage;
    public int ShuLiang;

    public ChuFaJiNeng(int leiXing, DamageClass? damage, int shuLiang)
    {
        LeiXing = leiXing;
        Damage = damage;
        ShuLiang = shuLiang;
    }
}
