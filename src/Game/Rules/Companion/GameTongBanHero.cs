namespace Cindervale.Game.Rules;

/// <summary>
/// The hero of the running game as the companion model reads it: the hero model, reached at each use so
/// the companion model can be created before the hero's.
/// </summary>
internal sealed class GameTongBanHero : ITongBanHero
{
    private static PlayerManager Hero => PlayerManager.Instance;

    public int Level => Hero.Level;

    public float HeHongFloat => Hero.HeHongFloat;

    public bool XianShiTou => Hero.XianShiTou;

    public bool XianShiShen => Hero.XianShiShen;

    public bool XianShiShou => Hero.XianShiShou;

    public bool XianShiJiao => Hero.XianShiJiao;

    /// <summary>Into the hero's bag only when it can take all of it: what it refuses stays with the companion.</summary>
    public bool AddBeiBaoItem(ItemClass item) => Hero.FangRuBeiBao(item);
}
