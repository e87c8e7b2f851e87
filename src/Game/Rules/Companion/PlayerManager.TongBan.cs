namespace Cindervale.Game.Rules;

// The companion's half of the hero model: a change of the hero's gear-visibility settings also rewrites
// the hired companion's looks.
public sealed partial class PlayerManager
{
    partial void TongBuTongBanZhuangBei() => TongBanManager.Instance.TongBuPlayerData_ZhuangBei();
}
