/*
 * Swallows every screen push while the Screens port of GameNeighbours is unbound, so QuestClass
 * and QuestDataManager can call Port.Current without a null check. Port puts this same instance
 * back on Unbind. It holds no state, so pushes made meanwhile are lost, not replayed after a later
 * Bind.
 */
namespace Cindervale.Game.Rules;

/// <summary>No screens: nothing is shown, redrawn or played. In place while no UI root is bound.</summary>
public sealed class NoGameScreens : IGameScreens
{
    public void SetTiShi(string text)
    {
    }

    public void SetCuoWuTiShi(string text)
    {
    }

    public void SetWenBenTiShi(string title, string text)
    {
    }

    public void SetRenWuTiShi(string text)
    {
    }

    public void SetNaiJiuTiShi()
    {
    }

    public void ShuaXinJieMian()
    {
    }

    public void GengXinNewCardTiShi()
    {
    }

    public void GengXinRenWuYuLian()
    {
    }

    public void TongBuTongBanUI()
    {
    }

    public void TongBuYaoDai()
    {
    }

    public void TongBuYaoDai_TongBan()
    {
    }

    public void TongBuXieDaiJiNeng(ShengWuTag who)
    {
    }

    public void SetGuaJi()
    {
    }

    public void ZiDongHeYao(ItemEffectLeiXing effect)
    {
    }

    public void PlayUISE(string name)
    {
    }
}
