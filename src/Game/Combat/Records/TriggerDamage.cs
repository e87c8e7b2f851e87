namespace Cindervale.Game.Combat;

/// <summary>
/// The payload of a one-shot blast: the pool key and template name of the blast object, its radius, the
/// damage with its owner and the faction it hits, the call run when the blast retires (or none), and the
/// buffs and element damages it carries.
/// </summary>
public sealed class TriggerDamage
{
    public string PKey;
    public float FanWei;
    public DamageClass? Damage;
    public ShengWuClass? ZhuRen;
    public ShengWuZhenYing DiRenStr;
    public Action? HuiDiao;
    public BuffClass[]? Buffs;
    public DamageClass[]? YuanSus;

    public TriggerDamage(string pKey, float fanWei, Action? huiDiao, ShengWuClass? zhuRen, ShengWuZhenYing diRenStr,
        DamageClass? damage, BuffClass[]? buffs, DamageClass[]? yuanSus)
    {
        PKey = pKey;
        FanWei = fanWei;
        HuiDiao = huiDiao;
        ZhuRen = zhuRen;
        DiRenStr = diRenStr;
        Damage = damage;
        Buffs = buffs;
        YuanSus = yuanSus;
    }
}
