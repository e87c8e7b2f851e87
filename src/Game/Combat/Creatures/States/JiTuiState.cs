using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// Knocked back (<c>jiTui</c>), for every creature: pushed along the knock-back direction at 300 units a second
/// for 0.1 s, then into the state the kind ends a knock-back in (a monster and the companion <c>idle</c>, the
/// hero its hit recovery).
/// </summary>
public abstract class JiTuiState(ShengWuClass creature, PlayerState after) : ShengWuState(PlayerState.jiTui, creature)
{
    /// <summary>Units per second of the push, and its length.</summary>
    public const float PushSpeed = 300f;
    public const float PushTime = 0.1f;

    public Vector2 direction;
    public float time;
    public float duration;

    public override void OnEnter()
    {
        direction = Creature.JiTuiFangXiang;
        time = 0f;
        duration = PushTime;
    }

    public override void OnUpdate()
    {
        Push(direction, PushSpeed);
        time += Dt;
        if (duration <= time)
        {
            Switch(after);
        }
    }
}
