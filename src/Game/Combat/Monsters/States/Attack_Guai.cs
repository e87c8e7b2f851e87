namespace Cindervale.Game.Combat;

/// <summary>
/// Attacking (<c>attack</c>). Its timer is kept between visits, so an interrupted blow is not restarted. Each
/// step: the timer grows; face the attack target; a cast under way goes to <c>yinChang</c>; at the attack
/// interval one blow and back to <c>idle</c>; a monster with carried skills asks for the next ready one;
/// without an attack target back to <c>idle</c>, with one out of sight to <c>zhuiJi</c>.
/// </summary>
public sealed class Attack_Guai(GuaiWu guai) : GuaiWuState(PlayerState.attack, guai)
{
    /// <summary>Seconds since the last blow.</summary>
    public float time;

    public override void OnUpdate()
    {
        time += Dt;
        if (Guai.GongJiObject is { } target)
        {
            Face(target.Transform.Position);
        }

        if (Guai.isZhengZaiShiFa)
        {
            Switch(PlayerState.yinChang);
        }

        if (time >= Guai.hitSpeed)
        {
            time = 0f;
            Guai.Hit();
            Switch(PlayerState.idle);
        }

        if (Guai.jiNengs is not null)
        {
            Guai.PanDuanJiNengShiFang();
        }

        if (Guai.GongJiObject is not { } aim)
        {
            Switch(PlayerState.idle);
        }
        else if (!Sees(aim))
        {
            Switch(PlayerState.zhuiJi);
        }
    }
}
