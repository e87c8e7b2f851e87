namespace Cindervale.Game.Rules;

/// <summary>The screens the hero model redraws or informs: the HUD's belt and new-card marker, and the text panel.</summary>
public interface IHeroScreens
{
    /// <summary>Redraws the hero's potion-belt buttons.</summary>
    void TongBuYaoDai();

    /// <summary>Redraws the new-card marker.</summary>
    void GengXinNewCardTiShi();

    /// <summary>Shows the text panel with a title and a body, both already looked up.</summary>
    void SetWenBenTiShi(string title, string text);
}
