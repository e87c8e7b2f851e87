namespace Cindervale.Game.Combat;

/// <summary>
/// Charging (<c>chongFeng</c>) at the detected target, at double speed while the charge flag is set. Each step:
/// dead to <c>death</c>; follow the path; an attack target in sight to <c>attack</c>. Every exit lands the
/// charge's impact once and stops the path.
/// </summary>
public sealed class ChongFeng_Guai(GuaiWu guai) : GuaiWuState(PlayerState.chongFeng, guai)
{
    public override void OnEnter()
    {
        if (Guai.JianCeObject is { } target)
        {
            Guai.AIXunLuStart(target.Transform);
        }
    }

    public override void OnUpdate()
    {
        if (Guai.isDead)
        {
            Switch(PlayerState.death);
            return;
        }

        Guai.UpdatePathMove();
        if (Guai.GongJiObject is { } target && Sees(target))
        {
            Switch(PlayerState.attack);
        }
    }

    public override void OnExit()
    {
        Guai.ChongFengOver();
        Guai.AIXunLuOver();
    }
}
