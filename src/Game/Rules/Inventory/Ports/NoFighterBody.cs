namespace Cindervale.Game.Rules;

/// <summary>No creature is in the scene: it is alive, not in auto-battle, and nothing follows the model.</summary>
public sealed class NoFighterBody : IFighterBody
{
    public bool IsDead => false;

    public bool IsZiDongDaGuai => false;

    public void TongBuHP()
    {
    }

    public void TongBuMP()
    {
    }

    public void ShiFangYanHua(ItemEffectLeiXing kind, DamageClass damage)
    {
    }
}
