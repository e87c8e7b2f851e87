namespace Cindervale.Game.Rules;

/// <summary>No hero on a map yet: the model's pushes go nowhere. The hero component sets itself in its place.</summary>
public sealed class NoHeroCreature : IHeroCreature
{
    public void GetPlayerDate()
    {
    }

    public void Init()
    {
    }

    public void GetTongBan(bool fuHuo)
    {
    }

    public void SetYinCang(ZhuangBeiBuWei slot, bool visible)
    {
    }

    public void SetTongBanYinCang(ZhuangBeiBuWei slot, bool visible)
    {
    }
}
