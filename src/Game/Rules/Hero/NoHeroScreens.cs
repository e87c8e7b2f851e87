namespace Cindervale.Game.Rules;

/// <summary>No screens yet: nothing is redrawn or shown. The interface sets its own in their place.</summary>
public sealed class NoHeroScreens : IHeroScreens
{
    public void TongBuYaoDai()
    {
    }

    public void GengXinNewCardTiShi()
    {
    }

    public void SetWenBenTiShi(string title, string text)
    {
    }
}
