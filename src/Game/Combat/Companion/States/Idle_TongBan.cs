namespace Cindervale.Game.Combat;

/// <summary>
/// The companion standing (<c>idle</c>). On entry the fighting mode is read; a frozen companion goes to
/// <c>noMove</c>; the wait before wandering is 0.1 to 0.3 s attacking, 10 to 30 s defending. Each step: dead to
/// <c>death</c>; the hero moving more than 300 away to <c>fanHui</c>; then the first of: an attack target in
/// combat (<c>attack</c>), a detected target (<c>zhuiJi</c>), else beside the hero: advancing to where the hero
/// walks (attacking only) or to the hero's detected target (<c>qianJin</c>), following the hero once it moves
/// more than 100 away (<c>genSui</c>); then the wait runs and ends in <c>run</c>.
/// </summary>
public sealed class Idle_TongBan(TongBan tongBan) : TongBanState(PlayerState.idle, tongBan)
{
    /// <summary>Seconds idle, the wait before wandering, and the fighting mode read on entry.</summary>
    public float time;
    public float wait;
    public Rules.TongBanAIEnum mode;

    public override void OnEnter()
    {
        mode = Mode;
        if (TongBan.IsNoMove())
        {
            Switch(PlayerState.noMove);
            return;
        }

        time = 0f;
        wait = mode == Rules.TongBanAIEnum.JinGong ? TongBan.Random.Range(0.1f, 0.3f) : TongBan.Random.Range(10f, 30f);
    }

    public override void OnUpdate()
    {
        if (TongBan.isDead)
        {
            Switch(PlayerState.death);
            return;
        }

        if (LeaderMovesBeyond(300f))
        {
            Switch(PlayerState.fanHui);
        }

        if (TongBan.hitSpeed > 0f && TongBan.GongJiObject is not null && TongBan.isZhanDou)
        {
            Switch(PlayerState.attack);
        }
        else if (TongBan.JianCeObject is not null)
        {
            Switch(PlayerState.zhuiJi);
        }
        else if (Leader is { } hero)
        {
            if (hero.muBiaoTF is { } heading && mode == Rules.TongBanAIEnum.JinGong)
            {
                TongBan.SetQianJinMuBiao(heading.Position);
                Switch(PlayerState.qianJin);
            }

            if (hero.JianCeObject is { } seen)
            {
                TongBan.SetQianJinMuBiao(seen.Transform.Position);
                Switch(PlayerState.qianJin);
            }

            if (LeaderMovesBeyond(100f))
            {
                Switch(PlayerState.genSui);
            }
        }

        time += Dt;
        if (wait <= time)
        {
            Switch(PlayerState.run);
        }
    }
}
