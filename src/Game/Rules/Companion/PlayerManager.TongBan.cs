namespace Cindervale.Game.Rules;

// The companion's half of the hero model: a change of the hero's gear-visibility settings also rewrites
// the looks of the hired companion, through the companion model bound to it in this hero's world.
public sealed partial class PlayerManager
{
    partial void TongBuTongBanZhuangBei() => TongBanMoXing?.TongBuPlayerData_ZhuangBei();
}
