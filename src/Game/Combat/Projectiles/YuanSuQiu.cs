using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;

namespace Cindervale.Game.Combat;

/// <summary>
/// An element or magic orb: it flies into the first creature of its faction and hurts it through the magic and
/// element intake (no hit roll, no critical roll) with its buffs and element damages, flying on only on a
/// successful pierce roll; a wall ends it.
/// </summary>
public class YuanSuQiu : FeiXingWu
{
    public DamageClass? damageClass;
    public BuffClass[]? buffClasses;
    public DamageClass[]? yuanSuShangHai;

    /// <summary>Sets the orb flying, facing its flight.</summary>
    public void SetYuanSuQiu(string key, DamageClass? damage, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction, float baoJi,
        string sound, BuffClass[]? buffs, DamageClass[]? yuanSu, bool stable, float guanChuan)
    {
        SetFeiXing(key, direction, true, sound, stable, false, 0f);
        shengWu = owner;
        damageClass = damage;
        JianCeStr = faction;
        buffClasses = buffs;
        yuanSuShangHai = yuanSu;
        baoJiLv = baoJi;
        guanChuanLv = guanChuan;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isFly)
        {
            return;
        }

        if (other.CompareTag(EffectRules.ZuDang))
        {
            YinCang();
            return;
        }

        if (EffectRules.CreatureOf(other) is not { } creature || creature.zhenYing != JianCeStr || damageClass is null)
        {
            return;
        }

        if (!EffectRules.Exists(shengWu))
        {
            YinCang();
            return;
        }

        JianCeShengWu = creature;
        creature.ShouShang_MagicAndYuanSu(shengWu, damageClass, buffClasses, yuanSuShangHai);
        if (isFly && !RollPierce(guanChuanLv))
        {
            YinCang();
        }
    }
}
