using Cindervale.Game.Combat;
using Cindervale.Game.Rules;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.Creatures.HeroSide.Fixtures;

/// <summary>A HUD that keeps what the fighters ask of it ("skill bar TongBan", "companion potion AddHP", "companion exp 80", "companion frame").</summary>
public sealed class RecordingHud : PlayerUIXinXi
{
    public List<string> Calls { get; } = [];

    public override void PanDuanJiNengAI(ShengWuTag who) => Calls.Add($"skill bar {who}");

    public override void ZiDongHeYao_TongBan(ItemEffectLeiXing kind) => Calls.Add($"companion potion {kind}");

    public override void SetGuaJi() => Calls.Add("auto-battle switch");

    public override void TongBuTongBanUI() => Calls.Add("companion frame");

    public override void TiShiEXP_TongBan(long amount) => Calls.Add($"companion exp {amount}");
}
