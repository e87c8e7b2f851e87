namespace Cindervale.Game.Rules;

/// <summary>The HUD parts that show the companion: its belt, its skill bar and its frame.</summary>
public interface ITongBanScreens
{
    /// <summary>Redraws the companion's potion belt.</summary>
    void TongBuYaoDai_TongBan();

    /// <summary>Rebuilds the companion's carried-skill bar while the HUD is shown.</summary>
    void TongBuXieDaiJiNeng();

    /// <summary>Redraws the companion frame: portrait, rarity tint, life bar, death veil.</summary>
    void TongBuTongBanUI();
}
