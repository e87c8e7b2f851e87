namespace Cindervale.Game.Combat;

/// <summary>
/// Casting the current skill (<c>yinChang</c>) as a monster and the companion do: a skill without cast time is
/// cast on entry and the creature is idle again; otherwise the cast lasts (1 − <c>FastMana</c> / 100) × its cast
/// time, at least 0.05 s, with the cast bar filling. The cast is released when the time is reached (the
/// creature's own <c>Hit_JiNeng</c>, which pays the mana where a kind has any); out of combat it is abandoned.
/// </summary>
public abstract class YinChangState(ShengWuClass creature) : ShengWuState(PlayerState.yinChang, creature)
{
    /// <summary>The shortest cast.</summary>
    public const float MinDuration = 0.05f;

    /// <summary>Seconds cast so far, and the cast's length.</summary>
    public float time;
    public float duration;

    public override void OnEnter()
    {
        if (!Begin(Creature, out duration))
        {
            Switch(PlayerState.idle);
            return;
        }

        if (!Creature.isZhengZaiShiFa)
        {
            time = 0f;
        }

        ShowBar(Creature);
    }

    /// <summary>
    /// The start of a cast every kind shares: without a skill nothing (false); a skill without cast time is
    /// released at once (false); otherwise its length, (1 − <c>FastMana</c> / 100) × the cast time and at least
    /// <see cref="MinDuration"/> (true).
    /// </summary>
    public static bool Begin(ShengWuClass creature, out float duration)
    {
        duration = 0f;
        if (creature.dangQianShiFangJiNeng is not { } skill)
        {
            return false;
        }

        if (skill.YinChangTime == 0f)
        {
            creature.Hit_JiNeng();
            return false;
        }

        float k = creature.GetMagic(AffixesLeiXing.FastMana) is { } fast ? (fast.AddConust + fast.UpConust) / 100f : 0f;
        duration = Math.Max(MinDuration, (1f - k) * skill.YinChangTime);
        return true;
    }

    /// <summary>A cast not under way yet begins: the casting flag set and the bar shown empty (a cast under way keeps its bar).</summary>
    public static void ShowBar(ShengWuClass creature)
    {
        if (creature.isZhengZaiShiFa)
        {
            return;
        }

        creature.isZhengZaiShiFa = true;
        if (creature.YinChangTiaoUI is { } bar)
        {
            bar.SetTiao(0f);
            bar.GameObject.SetActive(true);
        }
    }

    public override void OnUpdate()
    {
        time += Dt;
        Creature.YinChangTiaoUI?.SetTiao(time / duration);
        if (time >= duration)
        {
            Creature.Hit_JiNeng();
            Switch(PlayerState.idle);
        }

        if (!Creature.isZhanDou)
        {
            time = 0f;
            Creature.isZhengZaiShiFa = false;
            Switch(PlayerState.idle);
        }
    }

    public override void OnExit()
    {
        Creature.YinChangTiaoUI?.GameObject.SetActive(false);
        Creature.isZhengZaiShiFa = false;
    }
}
