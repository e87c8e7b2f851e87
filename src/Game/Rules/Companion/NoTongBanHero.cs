namespace Cindervale.Game.Rules;

/// <summary>No hero yet: level 1, the default potion threshold, every gear part shown, and a bag that refuses everything.</summary>
public sealed class NoTongBanHero : ITongBanHero
{
    public int Level => 1;

    public float HeHongFloat => PlayerSheZhi.DefaultThreshold;

    public bool XianShiTou => true;

    public bool XianShiShen => true;

    public bool XianShiShou => true;

    public bool XianShiJiao => true;

    public bool AddBeiBaoItem(ItemClass item) => false;
}
