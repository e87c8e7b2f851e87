using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Rules.Fixtures;

/// <summary>Records every push of the item rules to the screens and the pet.</summary>
internal sealed class TestNotices : IItemNotices
{
    public int DurabilityRefreshes { get; private set; }

    public int BagRedraws { get; private set; }

    public int PetUpdates { get; private set; }

    public List<string> Tips { get; } = [];

    public void SetNaiJiuTiShi() => DurabilityRefreshes++;

    public void ShuaXinJieMian() => BagRedraws++;

    public void SetTiShi(string text) => Tips.Add(text);

    public void GengXinZhuangTai() => PetUpdates++;
}
