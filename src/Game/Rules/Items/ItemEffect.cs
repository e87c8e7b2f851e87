namespace Cindervale.Game.Rules;

/// <summary>One use effect of an item: what it does and its value range.</summary>
public sealed class ItemEffect
{
    public ItemEffect(ItemEffectLeiXing leiXing, int effectConust_Min, int effectConust_Max)
    {
        LeiXing = leiXing;
        EffectConust_Min = effectConust_Min;
        EffectConust_Max = effectConust_Max;
    }

    public ItemEffectLeiXing LeiXing { get; }

    public int EffectConust_Min { get; }

    public int EffectConust_Max { get; }
}
