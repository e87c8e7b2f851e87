using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Rules.Quests.Fixtures;

/// <summary>Records every push of the quest log to the screens and the map.</summary>
internal sealed class TestQuestNotices : IQuestNotices
{
    public List<string> Tips { get; } = [];

    public int PreviewRedraws { get; private set; }

    public int MarkerRedraws { get; private set; }

    public void SetRenWuTiShi(string text) => Tips.Add(text);

    public void GengXinRenWuYuLian() => PreviewRedraws++;

    public void GengXinNPCZhuangTai() => MarkerRedraws++;
}
