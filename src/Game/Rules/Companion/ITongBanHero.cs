namespace Cindervale.Game.Rules;

/// <summary>
/// What the companion model reads and hands over of the hero model: the level it may never pass, the
/// potion threshold, the gear-visibility settings of the figures, and the bag that takes what the
/// companion can no longer carry.
/// </summary>
public interface ITongBanHero
{
    /// <summary>The hero's level: the companion never levels above it.</summary>
    int Level { get; }

    /// <summary>The life fraction below which a healing potion is drunk.</summary>
    float HeHongFloat { get; }

    bool XianShiTou { get; }

    bool XianShiShen { get; }

    bool XianShiShou { get; }

    bool XianShiJiao { get; }

    /// <summary>Puts an item into the hero's bag; false when the bag refuses it (full).</summary>
    bool AddBeiBaoItem(ItemClass item);
}
