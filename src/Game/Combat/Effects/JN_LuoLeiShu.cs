using Cindervale.Engine;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.Combat;

/// <summary>
/// The thunder strike (also the pool "JN_YinLei"): after its delay a blast of radius 15 strikes where it
/// stands; a second after the blast is over the strike retires.
/// </summary>
public class JN_LuoLeiShu : Behaviour
{
    /// <summary>Seconds between the blast's end and the strike's retire.</summary>
    public const float AfterBlast = 1f;

    public TriggerDamage? triggerDamage;
    public float banJing = 15f;
    public string PoolKey = "";

    private Animator? _animator;
    private Action? _done;

    /// <summary>Arms the strike; the blast comes after the delay.</summary>
    public void SetJiNeng(string key, string sound, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? damage, BuffClass[]? buffs,
        DamageClass[]? yuanSu, float delay)
    {
        PoolKey = key;
        triggerDamage = new TriggerDamage(DamageTrigger.DefaultKey, banJing, _done ??= YanChiYinCang, owner, faction, damage, buffs, yuanSu);
        _animator?.SetTrigger(SpellTemplates.PlayTrigger);
        EffectRules.PlaySound(GameObject, sound);
        Invoke(nameof(ShangHai), delay);
    }

    /// <summary>The blast where the strike stands.</summary>
    public void ShangHai()
    {
        if (triggerDamage is { } payload && ChangJingManager.Instance is { } map)
        {
            triggerDamage = null;
            map.CJ_DamageTrigger(payload, Transform.Position);
        }
    }

    /// <summary>The blast is over: the strike retires a second later.</summary>
    public void YanChiYinCang() => Invoke(nameof(YinCang), AfterBlast);

    /// <summary>Returns to the pool, once.</summary>
    public void YinCang() => EffectRules.Retire(GameObject, PoolKey);

    protected override void Awake() => _animator ??= GetComponent<Animator>();
}
