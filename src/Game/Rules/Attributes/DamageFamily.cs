namespace Cindervale.Game.Rules;

/// <summary>The affix kinds and buffs that raise the damage of one attack kind.</summary>
internal sealed record DamageFamily(
    AffixesLeiXing Add, AffixesLeiXing AddMin, AffixesLeiXing AddMax, AffixesLeiXing AddMinLevel, AffixesLeiXing AddMaxLevel,
    AffixesLeiXing Take, AffixesLeiXing TakeLevel, AffixesLeiXing Rtake, BuffEnum Up, BuffEnum Down)
{
    private static readonly DamageFamily Physical = new(
        AffixesLeiXing.AddDamage, AffixesLeiXing.AddMinDamage, AffixesLeiXing.AddMaxDamage,
        AffixesLeiXing.AddMinDamage_Level, AffixesLeiXing.AddMaxDamage_Level,
        AffixesLeiXing.TakeDamage, AffixesLeiXing.TakeDamage_Level, AffixesLeiXing.RtakeDamage,
        BuffEnum.DamageUp, BuffEnum.DamageDown);

    private static readonly DamageFamily Magic = new(
        AffixesLeiXing.AddMagicDamage, AffixesLeiXing.AddMinMagicDamage, AffixesLeiXing.AddMaxMagicDamage,
        AffixesLeiXing.AddMinMagicDamage_Level, AffixesLeiXing.AddMaxMagicDamage_Level,
        AffixesLeiXing.TakeMagicDamage, AffixesLeiXing.TakeMagicDamage_Level, AffixesLeiXing.RtakeMagicDamage,
        BuffEnum.MagicDamageUp, BuffEnum.MagicDamageDown);

    /// <summary>
    /// The family of a weapon's attack kind: physical for melee and ranged physical, magic for magic;
    /// none for the elemental kinds, whose damage no affix or buff of this kind raises.
    /// </summary>
    public static DamageFamily? Of(GongJiLeiXing attack) => attack switch
    {
        GongJiLeiXing.JS_WuLi or GongJiLeiXing.YC_WuLi => Physical,
        GongJiLeiXing.YC_Magic => Magic,
        _ => null,
    };
}
