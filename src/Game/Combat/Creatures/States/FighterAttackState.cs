namespace Cindervale.Game.Combat;

/// <summary>
/// Attacking (<c>attack</c>) as the hero and the companion do. Its timer is kept between visits, so an
/// interrupted blow is not restarted. On entry the swing is not sent yet and the fighter's skill AI may cast.
/// Each step with an attack target: face it, the timer grows, the swing animation is sent once 0.1 s before
/// the blow (at once for an interval of 0.1 s or less), and at the interval the blow falls and the fighter is
/// idle again. An interval of 0 or less delivers no blow and sends no swing. Without an attack target back to
/// <c>idle</c>. The hero then leaves for <c>run</c> on move input (<see cref="Stepped"/>).
/// </summary>
public abstract class FighterAttackState(PlayerTongYong fighter) : ShengWuState(PlayerState.attack, fighter)
{
    /// <summary>The swing is sent this long before the blow.</summary>
    public const float SwingLead = 0.1f;

    /// <summary>Seconds since the last blow; whether the swing was sent in this visit.</summary>
    public float time;
    public bool isHitAnimation;

    /// <summary>The fighter of this state.</summary>
    protected PlayerTongYong Fighter { get; } = fighter;

    public override void OnEnter()
    {
        isHitAnimation = false;
        Fighter.PanDuanJiNengAI();
    }

    public override void OnUpdate()
    {
        if (Fighter.GongJiObject is { } target)
        {
            Face(target.Transform.Position);
            time += Dt;
            float interval = Fighter.hitSpeed;
            if (interval > 0f)
            {
                if (!isHitAnimation && interval - time <= SwingLead)
                {
                    Fighter.AttackAnimation();
                    isHitAnimation = true;
                }

                if (time >= interval)
                {
                    time = 0f;
                    Fighter.Hit();
                    Switch(PlayerState.idle);
                }
            }
        }
        else
        {
            Switch(PlayerState.idle);
        }

        Stepped();
    }

    /// <summary>After the step's checks (the hero's move input).</summary>
    protected virtual void Stepped()
    {
    }
}
