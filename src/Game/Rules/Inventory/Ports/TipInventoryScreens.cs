namespace Cindervale.Game.Rules;

/// <summary>
/// The game's screens as the containers reach them: error tips go to the tip manager and the auto-battle
/// switch to the HUD. The HUD's belt use and the UI sounds follow through their own ports once the HUD and
/// the music manager are in the scene.
/// </summary>
internal sealed class TipInventoryScreens : IInventoryScreens
{
    public void SetCuoWuTiShi(string text) => TiShiManager.Instens?.SetCuoWuTiShi(text);

    public void SetGuaJi() => GameUIManager.Instance?.playerUI?.SetGuaJi();

    public void ZiDongHeYao(ItemEffectLeiXing effect)
    {
    }

    public void PlayUISE(string name)
    {
    }
}
