namespace Cindervale.Game.Rules;

/// <summary>The creature of the hero or of the companion as item use reaches it.</summary>
public interface IFighterBody
{
    /// <summary>The creature is dead (a dead hero uses nothing).</summary>
    bool IsDead { get; }

    /// <summary>Auto-battle is on (only the hero's can be).</summary>
    bool IsZiDongDaGuai { get; }

    /// <summary>Takes HP and its maximum from the model, capped, and redraws the bar.</summary>
    void TongBuHP();

    /// <summary>Takes mana and its maximum from the model, capped, and redraws the bar.</summary>
    void TongBuMP();

    /// <summary>Launches an item's firework with its fire damage around the creature.</summary>
    void ShiFangYanHua(ItemEffectLeiXing kind, DamageClass damage);
}
