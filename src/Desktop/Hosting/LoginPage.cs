using Cindervale.Game.Foundation;
using Cindervale.Game.UI;

namespace Cindervale.Desktop.Hosting;

/// <summary>When the login page can be used: it is shown and no modal layer (loading screen, forced dialog, waiting overlay) stands over it.</summary>
internal static class LoginPage
{
    public static bool IsReady(GameContext game)
    {
        if (game.UI is not { kaiShiUI.dengLuUI: { } login } root || !login.GameObject.ActiveInHierarchy)
        {
            return false;
        }

        var tips = game.Tips;
        return root.loadingUI?.GameObject.ActiveSelf != true
            && tips?.QiangZhiTiShi?.ActiveSelf != true
            && tips?.DengDaiTiShiGO?.ActiveSelf != true;
    }
}
