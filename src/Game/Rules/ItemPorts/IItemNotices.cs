namespace Cindervale.Game.Rules;

/// <summary>The screens and creatures that follow item changes: the item rules push each change here.</summary>
public interface IItemNotices
{
    /// <summary>Redraws the HUD's durability warning from the hero's worn items.</summary>
    void SetNaiJiuTiShi();

    /// <summary>Redraws the bag window when it is open.</summary>
    void ShuaXinJieMian();

    /// <summary>Shows a short info tip with an already looked-up text.</summary>
    void SetTiShi(string text);

    /// <summary>Lets the pet creature update itself after its egg hatched.</summary>
    void GengXinZhuangTai();
}
