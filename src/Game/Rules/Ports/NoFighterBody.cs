namespace Cindervale.Game.Rules;

/// <summary>
/// No creature in a map: alive, not in auto-battle, and no push reaches anything. In place while no body is
/// bound; a gallery binds a fallen one (<see cref="IsDead"/> set) to show what a dead companion offers.
/// </summary>
public sealed class NoFighterBody : IFighterBody
{
    public bool IsDead { get; init; }

    public bool IsZiDongDaGuai => false;

    public void GetPlayerDate()
    {
    }

    public void Init()
    {
    }

    public void FuHuo()
    {
    }

    public void TongBuHP()
    {
    }

    public void TongBuMP()
    {
    }

    public void GengXinName()
    {
    }

    public void SetYinCang(ZhuangBeiBuWei slot, bool visible)
    {
    }

    public void GetTongBan(bool fuHuo)
    {
    }

    public void ShiFangYanHua(ItemEffectLeiXing kind, DamageClass damage)
    {
    }

    public void PetHatched()
    {
    }

    public void LeaveMap()
    {
    }
}
