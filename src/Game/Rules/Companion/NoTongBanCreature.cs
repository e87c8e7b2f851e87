namespace Cindervale.Game.Rules;

/// <summary>No companion on a map yet: the model's pushes go nowhere. The companion component sets itself in its place.</summary>
public sealed class NoTongBanCreature : ITongBanCreature
{
    public void GetPlayerDate()
    {
    }

    public void GengXinName()
    {
    }
}
