namespace Cindervale.Game.Rules;

/// <summary>One entry of an affix pool: the affix, the kind of its first effect, its effect count and minimum level.</summary>
public readonly record struct AffixesID(int ID, AffixesLeiXing LX, int SL, int LV_MN);
