using Cindervale.Engine;
using Cindervale.Engine.Physics;

namespace Cindervale.Game.Combat;

/// <summary>
/// A one-shot blast on a pooled object with a circle trigger: <see cref="ChangJingManager.CJ_DamageTrigger"/>
/// places it with its payload; every creature of the payload's faction inside it (those already there when it
/// appears included) takes the payload's damage once, through its magic and element intake with the buffs and
/// element damages; 0.1 s after it appears it retires and runs the payload's callback.
/// </summary>
public class DamageTrigger : Behaviour
{
    /// <summary>The pool key and template name every blast uses.</summary>
    public const string DefaultKey = "DamagerTrigger";

    /// <summary>Seconds a blast lives.</summary>
    public const float Life = 0.1f;

    /// <summary>The debug line of a blast touched before it was given a payload.</summary>
    public const string EmptyLog = "空的！！！！";

    /// <summary>The payload.</summary>
    public TriggerDamage? date;

    private CircleCollider2D? _circle;

    /// <summary>Keeps the payload and sets the circle's radius to its <see cref="TriggerDamage.FanWei"/>.</summary>
    public void SetTrigger(TriggerDamage payload)
    {
        date = payload;
        _circle ??= GetComponent<CircleCollider2D>();
        if (_circle is not null)
        {
            _circle.Radius = payload.FanWei;
        }
    }

    /// <summary>Schedules the retire <see cref="Life"/> seconds from now.</summary>
    public void SetYinCangTime() => Invoke(nameof(YinCang), Life);

    /// <summary>Deactivates, runs the callback when set and returns to the pool of the payload's key; once per blast.</summary>
    public void YinCang()
    {
        TriggerDamage? payload = date;
        string key = payload?.PKey ?? DefaultKey;
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        GameObject.SetActive(false);
        date = null;
        payload?.HuiDiao?.Invoke();
        GameContext.Of(World).Pool.AddPool(key, GameObject);
    }

    protected override void Awake() => _circle ??= GetComponent<CircleCollider2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (date is not { } payload)
        {
            GameLog.Of(World).Info(EmptyLog);
            return;
        }

        if (EffectRules.CreatureOf(other) is { } creature && creature.zhenYing == payload.DiRenStr && payload.Damage is not null)
        {
            creature.ShouShang_MagicAndYuanSu(payload.ZhuRen, payload.Damage, payload.Buffs, payload.YuanSus);
        }
    }
}
