namespace Cindervale.Game.Rules;

/// <summary>No screen or pet follows item changes.</summary>
public sealed class NoItemNotices : IItemNotices
{
    public void SetNaiJiuTiShi()
    {
    }

    public void ShuaXinJieMian()
    {
    }

    public void SetTiShi(string text)
    {
    }

    public void GengXinZhuangTai()
    {
    }
}
