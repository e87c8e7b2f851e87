namespace Cindervale.Game.Combat;

// The slots of skill casting. Until the casting rules fill them no cast is accepted and none takes effect.
public partial class ShengWuClass
{
    /// <summary>
    /// Whether the creature takes up the skill: the base form makes it the current skill and enters the cast
    /// state; the hero and the companion check their weapon and state first.
    /// </summary>
    public virtual bool IsKeShiFang(JiNengClass? skill, bool flag) => false;

    /// <summary>The cast is released when the cast time has run out.</summary>
    public virtual void Hit_JiNeng()
    {
    }

    /// <summary>The fireworks of a consumable item with their damage.</summary>
    public virtual void ShiFangYanHua(ItemEffectLeiXing kind, DamageClass? damage)
    {
    }

    /// <summary>The automatic skill choice of the hero and the companion.</summary>
    public virtual void PanDuanJiNengAI()
    {
    }

    /// <summary>Performs the skill; true when it took effect.</summary>
    public virtual bool ShiFangJiNeng(JiNengClass? skill) => false;
}
