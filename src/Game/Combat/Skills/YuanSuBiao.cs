namespace Cindervale.Game.Combat;

/// <summary>
/// What raises an element's skill damage: the passive skill kind that gives its bonus percent, the affix that
/// takes it up by a percent, the caster's own buff and the affix that add to its range.
/// </summary>
public readonly record struct YuanSuBiao(DamageEnum Element, JiNengXiaoGuo Passive, AffixesLeiXing TakeAffix, BuffEnum OwnBuff, AffixesLeiXing AddAffix)
{
    private static readonly YuanSuBiao s_fire = new(DamageEnum.Fire, JiNengXiaoGuo.TakeFireDamage, AffixesLeiXing.TakeFireDamage,
        BuffEnum.AddFireDamage, AffixesLeiXing.AddFireDamage);

    private static readonly YuanSuBiao s_cold = new(DamageEnum.Cold, JiNengXiaoGuo.TakeColdDamage, AffixesLeiXing.TakeColdDamage,
        BuffEnum.AddColdDamage, AffixesLeiXing.AddColdDamage);

    private static readonly YuanSuBiao s_lightning = new(DamageEnum.Lighting, JiNengXiaoGuo.TakeLightingDamage, AffixesLeiXing.TakeLightingDamage,
        BuffEnum.AddLightingDamage, AffixesLeiXing.AddLightingDamage);

    private static readonly YuanSuBiao s_poison = new(DamageEnum.Poison, JiNengXiaoGuo.TakePoisonDamage, AffixesLeiXing.TakePoisonDamage,
        BuffEnum.AddPoisonDamage, AffixesLeiXing.AddPoisonDamage);

    /// <summary>The row of the element (fire, cold, lightning or poison).</summary>
    public static YuanSuBiao Of(DamageEnum element) => element switch
    {
        DamageEnum.Fire => s_fire,
        DamageEnum.Cold => s_cold,
        DamageEnum.Lighting => s_lightning,
        DamageEnum.Poison => s_poison,
        _ => throw new ArgumentOutOfRangeException(nameof(element), element, "only fire, cold, lightning and poison skills have an element formula"),
    };
}
