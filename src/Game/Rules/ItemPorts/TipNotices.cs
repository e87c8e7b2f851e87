namespace Cindervale.Game.Rules;

/// <summary>
/// Item changes as the game's screens follow them: tips go to the tip manager. The HUD's durability
/// figure, the bag window and the pet follow through their own notices once they are in the scene.
/// </summary>
internal sealed class TipNotices : IItemNotices
{
    public void SetNaiJiuTiShi()
    {
    }

    public void ShuaXinJieMian()
    {
    }

    public void SetTiShi(string text) => TiShiManager.Instens?.SetTiShi(text);

    public void GengXinZhuangTai()
    {
    }
}
