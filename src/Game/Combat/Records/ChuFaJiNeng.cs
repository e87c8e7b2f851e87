namespace Cindervale.Game.Combat;

/// <summary>
/// The chain damage a melee hit or a lightning javelin carries: <see cref="ChuFaJiNengLeiXing.ShanDianQiu"/>
/// sends lightning orbs from the victim, <see cref="ChuFaJiNengLeiXing.LianSuoShanDian"/> a chain lightning
/// from the attacker; <see cref="ShuLiang"/> is the number of orbs or hops.
/// </summary>
public sealed class ChuFaJiNeng
{
    public ChuFaJiNengLeiXing LeiXing;
    public DamageClass? Damage;
    public int ShuLiang;

    public ChuFaJiNeng(ChuFaJiNengLeiXing leiXing, DamageClass? damage, int shuLiang)
    {
        LeiXing = leiXing;
        Damage = damage;
        ShuLiang = shuLiang;
    }
}
