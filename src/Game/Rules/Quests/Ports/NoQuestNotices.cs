namespace Cindervale.Game.Rules;

/// <summary>No screen or map follows the quest log.</summary>
public sealed class NoQuestNotices : IQuestNotices
{
    public void SetRenWuTiShi(string text)
    {
    }

    public void GengXinRenWuYuLian()
    {
    }

    public void GengXinNPCZhuangTai()
    {
    }
}
