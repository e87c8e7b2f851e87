namespace Cindervale.Game.Rules;

/// <summary>
/// What the item rules read and change of the hero model beyond its wearer values: the auto-lock
/// setting, what the hero holds, gold, counters, the find bonuses and the rebuild of the hero's totals.
/// </summary>
public interface IItemHero : IItemWearer
{
    /// <summary>The setting that locks valuable new items automatically.</summary>
    bool XianShi_Suo { get; }

    /// <summary>Whether the hero's bag holds this item.</summary>
    bool IsCunZai(ItemClass item);

    /// <summary>The hero's gold.</summary>
    int PlayerJinBi { get; }

    /// <summary>Takes gold from the hero, never below 0.</summary>
    void RemoveJinBi(int count);

    /// <summary>Adds to one of the hero's counters.</summary>
    void AddTongJi_P(PlayerTongJiLeiXing kind, long count);

    /// <summary>The hero's summed affix effect of a kind, or null.</summary>
    MagicClass? GetMagic(AffixesLeiXing kind);

    /// <summary>Rebuilds the hero's affix totals (after a pet hatches).</summary>
    void GetAllMagic();

    /// <summary>The hero's passive-skill total of the gem-find effect (<c>TakeDiaoLuoBaoShi</c>), 0 without one.</summary>
    float TakeDiaoLuoBaoShi { get; }
}
