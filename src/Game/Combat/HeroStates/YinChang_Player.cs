namespace Cindervale.Game.Combat;

/// <summary>
/// The hero casting its current skill (<c>yinChang</c>). A skill without cast time is cast on entry (the mana
/// paid when it succeeds) and the hero is idle again; otherwise the cast lasts as a monster's and the bar
/// fills. Move input cancels the cast without effect; an attack skill is dropped when the attack target is
/// lost, any other kind goes on without one. Being out of combat does not cancel the hero's cast.
/// </summary>
public partial class YinChang_Player(Player player) : HeroState(PlayerState.yinChang, player)
{
    /// <summary>Seconds cast so far, the cast's length, and whether the cast timer runs.</summary>
    public float time;
    public float duration;
    public bool isTiming;

    public override void OnEnter()
    {
        isTiming = false;
        if (!YinChangState.Begin(Hero, out duration))
        {
            Switch(PlayerState.idle);
            return;
        }

        YinChangState.ShowBar(Hero);
        time = 0f;
        isTiming = true;
    }

    public override void OnUpdate()
    {
        var skill = Hero.dangQianShiFangJiNeng;
        if (isTiming)
        {
            time += Dt;
            Hero.YinChangTiaoUI?.SetTiao(time / duration);
            if (time >= duration)
            {
                time = 0f;
                Hero.Hit_JiNeng();
                Switch(PlayerState.idle);
            }
        }

        if (RunOnInput())
        {
            return;
        }

        if (skill?.LeiXing == JiNengLeiXing.GongJi && Hero.GongJiObject is null)
        {
            Switch(PlayerState.idle);
        }
    }

    public override void OnExit()
    {
        isTiming = false;
        time = 0f;
        Hero.YinChangTiaoUI?.GameObject.SetActive(false);
        Hero.isZhengZaiShiFa = false;
    }
}
