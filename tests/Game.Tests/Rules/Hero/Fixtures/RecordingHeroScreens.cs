using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Rules.Hero.Fixtures;

/// <summary>Records what the hero model asked of the screens, one line per call.</summary>
internal sealed class RecordingHeroScreens : IHeroScreens
{
    public List<string> Calls { get; } = [];

    public void TongBuYaoDai() => Calls.Add("belt");

    public void GengXinNewCardTiShi() => Calls.Add("new card");

    public void SetWenBenTiShi(string title, string text) => Calls.Add($"panel {title} {text}");
}
