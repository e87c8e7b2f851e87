namespace Cindervale.Game.Combat;

/// <summary>
/// Standing and looking around (<c>idle</c>): a frozen monster goes to <c>noMove</c> on entry. Each step: dead
/// to <c>death</c>; with an attack target in combat to <c>attack</c>; a monster that cannot move goes no
/// further; without an attack target but with one to chase, to <c>zhuiJi</c>; after a wait of 1 to 2 seconds
/// to <c>run</c>; farther than 100 from its leader, to <c>genSui</c>.
/// </summary>
public sealed class Idle_Guai(GuaiWu guai) : GuaiWuState(PlayerState.idle, guai)
{
    /// <summary>Seconds spent idle, and the wait before wandering.</summary>
    public float time;
    public float wait;

    public override void OnEnter()
    {
        if (Guai.IsNoMove())
        {
            Switch(PlayerState.noMove);
            return;
        }

        time = 0f;
        wait = Guai.Random.Range(1f, 2f);
    }

    public override void OnUpdate()
    {
        if (Guai.isDead)
        {
            Switch(PlayerState.death);
            return;
        }

        if (Guai.hitSpeed > 0f && Guai.GongJiObject is not null && Guai.isZhanDou)
        {
            Switch(PlayerState.attack);
        }

        if (Guai.speed <= 0f)
        {
            return;
        }

        if (Guai.GongJiObject is null && WantsChase())
        {
            Switch(PlayerState.zhuiJi);
        }

        time += Dt;
        if (wait <= time)
        {
            Switch(PlayerState.run);
        }

        if (Guai.genSuiDuiXiang is { } leader && DistanceTo(leader.Transform.Position) > 100f)
        {
            Switch(PlayerState.genSui);
        }
    }
}
