using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

// Damage taken with the camera shake and armour wear, and the weapon wear of a blow.
public partial class Player
{
    /// <summary>The green text when ammunition was recovered instead of wearing the weapon.</summary>
    public const string DanYaoHuiShouTip = "TS_DanYaoHuiShou";

    private static readonly Color s_green = new(0f, 1f, 0f, 1f);

    /// <summary>The base physical intake; when damage was taken, the camera shakes and the armour may wear.</summary>
    public override bool ShouShang(ShengWuClass? attacker, long damage, float baoJi, AttackRangeEnum range, DamageClass[]? yuanSu, BuffClass[]? buffs)
    {
        bool hurt = base.ShouShang(attacker, damage, baoJi, range, yuanSu, buffs);
        if (hurt)
        {
            AfterHurt();
        }

        return hurt;
    }

    /// <summary>The base magic and element intake; when damage was taken, the camera shakes and the armour may wear.</summary>
    public override bool ShouShang_MagicAndYuanSu(ShengWuClass? attacker, DamageClass? damage, BuffClass[]? buffs, DamageClass[]? yuanSu)
    {
        bool hurt = base.ShouShang_MagicAndYuanSu(attacker, damage, buffs, yuanSu);
        if (hurt)
        {
            AfterHurt();
        }

        return hurt;
    }

    /// <summary>The armour wear of a hit taken (the model's 10 % chance), except on the training ground.</summary>
    public virtual void ShouJiXiaoHaoNaiJiu()
    {
        if (!OnTrainingGround)
        {
            playerManager?.XiaoHaoFangJuNaiJiu();
        }
    }

    /// <summary>
    /// A blow's weapon wear: nothing without a weapon, on the training ground, or when base + extra is below a
    /// roll 0..100. A ranged physical weapon with the passive <c>TakeNoNaiJiuXiaoHao</c> at least a second roll
    /// recovers the ammunition (green "TS_DanYaoHuiShou") and does not wear; otherwise the weapon loses durability.
    /// </summary>
    public override void XiaoHaoWuQiNaiJiu(ItemClass? weapon, int baseChance, int extraChance)
    {
        if (weapon is null || OnTrainingGround || baseChance + extraChance < Random.Range(0, 101))
        {
            return;
        }

        if (weapon.DamageLeiXing == GongJiLeiXing.YC_WuLi && GetJiNengMagic(JiNengXiaoGuo.TakeNoNaiJiuXiaoHao) is { } keep
            && keep.Conust_BD >= Random.Range(0, 101))
        {
            FloatText(s_green, Transform.Position, LanguageText(DanYaoHuiShouTip));
            return;
        }

        weapon.RemoveNaiJiu();
    }

    private void AfterHurt()
    {
        Game?.Registered<CameraFollw>()?.Shake_Player(Tag_My);
        ShouJiXiaoHaoNaiJiu();
    }
}
