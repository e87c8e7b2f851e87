/*
 * Maps an enum value to a fixed RGBA colour through two stateless switches, with white for any
 * value that has no arm.
 */
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Foundation;

/// <summary>The colours of item qualities and monster rarities in names, frames and tips.</summary>
public static class GetColor
{
    /// <summary>
    /// Channels run from 0 to 1, so 235f / 255f is about 0.92.
    /// </summary>
    public static Color GetItemQuaColor(ItemQuality quality) => quality switch
    {
        ItemQuality.Kong => new Color(0.5f, 0.5f, 0.5f, 1f),
        ItemQuality.Magic => new Color(0.4f, 0.5f, 1f, 1f),
        ItemQuality.Rare => new Color(1f, 235f / 255f, 4f / 255f, 1f),
        ItemQuality.Crafted => new Color(0.7f, 0f, 1f, 1f),
        ItemQuality.Sets => new Color(0f, 1f, 0f, 1f),
        ItemQuality.Unique => new Color(1f, 0.6f, 0f, 1f),
        _ => Color.white,
    };

    /// <summary>
    /// Repeats item colours: XiYou equals Magic, JingYing equals Rare and Boss equals Unique, so
    /// changing one side alone breaks the match.
    /// </summary>
    public static Color GetGuaiWuColor(ShengWuXiYouDu rarity) => rarity switch
    {
        ShengWuXiYouDu.XiYou => new Color(0.4f, 0.5f, 1f, 1f),
        ShengWuXiYouDu.JingYing => new Color(1f, 235f / 255f, 4f / 255f, 1f),
        ShengWuXiYouDu.Boss => new Color(1f, 0.6f, 0f, 1f),
        _ => Color.white,
    };
}
