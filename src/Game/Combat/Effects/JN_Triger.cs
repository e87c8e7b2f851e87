using Cindervale.Engine;
using Cindervale.Engine.Physics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The contact relay on a child trigger of an effect (the chain lightning, the zone strike): it tells its
/// owner effect when a living creature of exactly its faction comes in or goes out.
/// </summary>
public class JN_Triger : Behaviour
{
    public ShengWuZhenYing duiXiang;

    /// <summary>The creature of the last contact.</summary>
    public ShengWuClass? jianCeShengWu;

    public TriggerCallBack? enterCallBack;
    public TriggerCallBack? exitCallBack;

    /// <summary>Reports creatures of the faction to the two callbacks.</summary>
    public void SetTriger(ShengWuZhenYing faction, TriggerCallBack? enter, TriggerCallBack? exit)
    {
        duiXiang = faction;
        enterCallBack = enter;
        exitCallBack = exit;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Living(other) is { } creature)
        {
            enterCallBack?.Invoke(creature);
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (Living(other) is { } creature)
        {
            exitCallBack?.Invoke(creature);
        }
    }

    private ShengWuClass? Living(Collider2D other)
    {
        jianCeShengWu = EffectRules.CreatureOf(other);
        return jianCeShengWu is { isDead: false } creature && creature.zhenYing == duiXiang ? creature : null;
    }
}
