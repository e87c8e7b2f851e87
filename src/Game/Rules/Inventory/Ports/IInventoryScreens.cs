namespace Cindervale.Game.Rules;

/// <summary>The tips, the HUD and the sounds the hero's containers and item use push to.</summary>
public interface IInventoryScreens
{
    /// <summary>Shows an error tip with an already looked-up text.</summary>
    void SetCuoWuTiShi(string text);

    /// <summary>Toggles the hero's auto-battle on the HUD.</summary>
    void SetGuaJi();

    /// <summary>Uses the first item of the hero's belt with that effect (feeding the pet).</summary>
    void ZiDongHeYao(ItemEffectLeiXing effect);

    /// <summary>Plays a UI sound by name.</summary>
    void PlayUISE(string name);
}
