namespace Cindervale.Game.Combat;

/// <summary>
/// Casting the current skill (<c>yinChang</c>): a skill without cast time is cast on entry and the monster is
/// idle again; otherwise the cast lasts (1 − <c>FastMana</c> / 100) × its cast time, at least 0.05 s, with the
/// cast bar filling. The cast is released when the time is reached; out of combat it is abandoned.
/// </summary>
public sealed class YinChang_Guai(GuaiWu guai) : GuaiWuState(PlayerState.yinChang, guai)
{
    /// <summary>The shortest cast.</summary>
    public const float MinDuration = 0.05f;

    /// <summary>Seconds cast so far, and the cast's length.</summary>
    public float time;
    public float duration;

    public override void OnEnter()
    {
        if (Guai.dangQianShiFangJiNeng is not { } skill)
        {
            Switch(PlayerState.idle);
            return;
        }

        if (skill.YinChangTime == 0f)
        {
            Guai.Hit_JiNeng();
            Switch(PlayerState.idle);
            return;
        }

        float k = Guai.GetMagic(AffixesLeiXing.FastMana) is { } fast ? (fast.AddConust + fast.UpConust) / 100f : 0f;
        duration = Math.Max(MinDuration, (1f - k) * skill.YinChangTime);
        if (!Guai.isZhengZaiShiFa)
        {
            Guai.isZhengZaiShiFa = true;
            time = 0f;
            if (Guai.YinChangTiaoUI is { } bar)
            {
                bar.SetTiao(0f);
                bar.GameObject.SetActive(true);
            }
        }
    }

    public override void OnUpdate()
    {
        time += Dt;
        Guai.YinChangTiaoUI?.SetTiao(time / duration);
        if (time >= duration)
        {
            Guai.Hit_JiNeng();
            Switch(PlayerState.idle);
        }

        if (!Guai.isZhanDou)
        {
            time = 0f;
            Guai.isZhengZaiShiFa = false;
            Switch(PlayerState.idle);
        }
    }

    public override void OnExit()
    {
        Guai.YinChangTiaoUI?.GameObject.SetActive(false);
        Guai.isZhengZaiShiFa = false;
    }
}
