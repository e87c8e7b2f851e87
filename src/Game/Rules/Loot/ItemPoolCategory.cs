namespace Cindervale.Game.Rules;

/// <summary>One loot category's pools of normal, set and unique items; some categories share one pool.</summary>
internal sealed class ItemPoolCategory(ItemIdPool normal, ItemIdPool sets, ItemIdPool unique)
{
    public ItemIdPool Normal { get; } = normal;

    public ItemIdPool Sets { get; } = sets;

    public ItemIdPool Unique { get; } = unique;

    public ItemIdPool For(ItemQuality quality) => quality switch
    {
        ItemQuality.Unique => Unique,
        ItemQuality.Sets => Sets,
        _ => Normal,
    };
}
