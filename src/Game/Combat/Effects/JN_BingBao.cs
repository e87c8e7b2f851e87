using Cindervale.Engine;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.Combat;

/// <summary>
/// A hailstone of the blizzard: its animation plays, and at the impact time its template declares
/// (<see cref="SetShangHai"/>, a timed event of the animator) a blast of radius 20 strikes where it fell; half a
/// second after the blast is over the hailstone retires.
/// </summary>
public class JN_BingBao : Behaviour
{
    /// <summary>Seconds between the blast's end and the hailstone's retire.</summary>
    public const float AfterBlast = 0.5f;

    public TriggerDamage? triggerDamage;
    public float fanWei = 20f;
    public string PoolKey = "";
    public Animator? dongHua;

    private Action? _done;

    /// <summary>Arms the hailstone with its blast and starts its fall.</summary>
    public void SetDamage(string key, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? damage, BuffClass[]? buffs, DamageClass[]? yuanSu)
    {
        PoolKey = key;
        triggerDamage = new TriggerDamage(DamageTrigger.DefaultKey, fanWei, _done ??= YanChiYinCang, owner, faction, damage, buffs, yuanSu);
        dongHua?.SetTrigger(SpellTemplates.PlayTrigger);
    }

    /// <summary>The impact: the blast where the hailstone is.</summary>
    public void SetShangHai()
    {
        if (triggerDamage is { } payload && ChangJingManager.Instance is { } map)
        {
            triggerDamage = null;
            map.CJ_DamageTrigger(payload, Transform.Position);
        }
    }

    /// <summary>The blast is over: the hailstone retires half a second later.</summary>
    public void YanChiYinCang() => Invoke(nameof(YinCang), AfterBlast);

    /// <summary>Returns to the pool, once.</summary>
    public void YinCang() => EffectRules.Retire(GameObject, PoolKey);

    protected override void Awake() => dongHua ??= GetComponent<Animator>();
}
