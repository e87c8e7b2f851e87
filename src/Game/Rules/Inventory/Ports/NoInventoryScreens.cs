namespace Cindervale.Game.Rules;

/// <summary>No screen follows the containers and no sound plays.</summary>
public sealed class NoInventoryScreens : IInventoryScreens
{
    public void SetCuoWuTiShi(string text)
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
