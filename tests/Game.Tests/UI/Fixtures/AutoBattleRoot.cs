using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Fixtures;

/// <summary>The UI root recording the auto-battle switch (which the HUD passes to the hero) as "auto-battle switched".</summary>
internal sealed class AutoBattleRoot : GameUIManager
{
    public List<string> Calls { get; set; } = [];

    public override void SetGuaJi() => Calls.Add("auto-battle switched");
}
