namespace Cindervale.Game.Rules;

/// <summary>
/// The screens port: everything the models, the item rules and the quest log show or redraw. The UI root
/// <c>GameUIManager</c> implements it (forwarding to the tip manager, the HUD, the bag window and the
/// music manager) and binds itself to <see cref="GameNeighbours.Screens"/> when it is created; until then,
/// and after it is destroyed, nothing is shown. Callers pass texts already looked up from their language
/// keys. The hero and companion models push here once per operation, when it ends, after their records
/// are written, so a screen always redraws from a finished state. Main thread only.
/// </summary>
public interface IGameScreens
{
    // --- tips ------------------------------------------------------------------------------------

    /// <summary>A short animated info tip with the text.</summary>
    void SetTiShi(string text);

    /// <summary>An error tip with the text.</summary>
    void SetCuoWuTiShi(string text);

    /// <summary>The text panel with a title and a body.</summary>
    void SetWenBenTiShi(string title, string text);

    /// <summary>A quest progress banner with the text.</summary>
    void SetRenWuTiShi(string text);

    // --- refreshes -------------------------------------------------------------------------------

    /// <summary>Redraws the HUD's durability warning from the hero's worn items.</summary>
    void SetNaiJiuTiShi();

    /// <summary>Redraws the bag window on its current page, when it is open.</summary>
    void ShuaXinJieMian();

    /// <summary>Redraws the HUD's new-card marker.</summary>
    void GengXinNewCardTiShi();

    /// <summary>Redraws the HUD's quest preview from the quest log.</summary>
    void GengXinRenWuYuLian();

    /// <summary>Redraws the companion frame: portrait, rarity tint, life bar, death veil.</summary>
    void TongBuTongBanUI();

    // --- belt and skill-bar syncs ---------------------------------------------------------------

    /// <summary>Redraws the hero's potion-belt buttons.</summary>
    void TongBuYaoDai();

    /// <summary>Redraws the companion's potion belt.</summary>
    void TongBuYaoDai_TongBan();

    /// <summary>Rebuilds the carried-skill bar of the hero or the companion from its model, while the HUD is shown.</summary>
    void TongBuXieDaiJiNeng(ShengWuTag who);

    // --- HUD actions and sounds -----------------------------------------------------------------

    /// <summary>The HUD's auto-battle switch: toggles the hero's auto-battle.</summary>
    void SetGuaJi();

    /// <summary>Uses the first item of the hero's belt with that effect (the automatic pet feeding).</summary>
    void ZiDongHeYao(ItemEffectLeiXing effect);

    /// <summary>Plays an interface sound by name ("ZhuangBei", "YaoShui", "Chi" and the others of the music manager).</summary>
    void PlayUISE(string name);
}
