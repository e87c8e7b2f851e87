namespace Cindervale.Game.Rules;

/// <summary>No HUD yet: nothing to redraw. The HUD sets itself in its place when it opens.</summary>
public sealed class NoTongBanScreens : ITongBanScreens
{
    public void TongBuYaoDai_TongBan()
    {
    }

    public void TongBuXieDaiJiNeng()
    {
    }

    public void TongBuTongBanUI()
    {
    }
}
