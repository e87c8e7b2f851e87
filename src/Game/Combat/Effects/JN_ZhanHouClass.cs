using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.Combat;

/// <summary>
/// The zone strike of war cries and melee area skills: for its duration its relay reports the living creatures
/// of the faction in its area. With one hit, each creature in sight of the zone is struck once as it comes in
/// (again after leaving and coming back); with more, every listed creature is struck every duration / hits
/// seconds. A physical damage strikes with the owner's full melee hit (which can miss), any other kind through
/// the magic and element intake; every creature that comes in also gets a copy of each carried buff. After the
/// duration the zone glows on for its afterglow and retires.
/// </summary>
public class JN_ZhanHouClass : Behaviour
{
    public SpriteRenderer? sprite;
    public Light2D? light2D;
    public bool isTongBiSuoFang = true;
    public readonly List<ShengWuClass> jianCeShengWus = [];
    public BuffClass[]? xieDaiBuffs;
    public JN_Triger? triger;
    public string poolName = "";
    public ShengWuClass? shiFangShengWu;
    public DamageClass? xieDaiDamage;
    public long addDamage;
    public float damageTake;
    public int addAR;
    public float takeAR;
    public int chiXuCiShu = 1;
    public float time;
    public float shangHaiJianGe;
    public float overTime;
    public bool isStart;

    private TriggerCallBack? _add, _remove;

    /// <summary>The short form: no bonuses, one hit.</summary>
    public void SetZhanHou(ShengWuClass? owner, string key, ShengWuZhenYing faction, XieDaiBuff[]? carried, float duration, float afterglow,
        string sound, Color color, float angle, float scale, DamageClass? damage) =>
        SetZhanHou(owner, key, faction, carried, duration, afterglow, sound, color, 0, 0f, 0, 0f, 1, angle, scale, damage);

    /// <summary>Sets the zone going at its turn and scale; it ends after the duration.</summary>
    public void SetZhanHou(ShengWuClass? owner, string key, ShengWuZhenYing faction, XieDaiBuff[]? carried, float duration, float afterglow,
        string sound, Color color, long add, float take, int addRating, float takeRating, int hits, float angle, float scale, DamageClass? damage)
    {
        isStart = false;
        jianCeShengWus.Clear();
        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        Vector3 current = Transform.LocalScale;
        Transform.LocalScale = isTongBiSuoFang ? new Vector3(scale, scale, scale) : new Vector3(current.x, scale, current.z);
        addDamage = 0;
        damageTake = 0f;
        addAR = 0;
        takeAR = 0f;
        time = 0f;
        overTime = afterglow;
        shiFangShengWu = owner;
        poolName = key;
        if (light2D is not null)
        {
            light2D.Color = color;
        }

        if (sprite is not null)
        {
            sprite.Color = color;
        }

        xieDaiBuffs = CopyBuffs(carried);
        triger?.SetTriger(faction, _add ??= AddShengWu, _remove ??= RemoveShengWu);
        EffectRules.PlaySound(GameObject, sound);
        xieDaiDamage = damage;
        addDamage = add;
        damageTake = take;
        addAR = addRating;
        takeAR = takeRating;
        chiXuCiShu = hits;
        CancelInvoke();
        if (!EffectRules.Exists(owner))
        {
            Over();
            return;
        }

        isStart = true;
        shangHaiJianGe = hits > 0 ? duration / hits : duration;
        Invoke(nameof(Over), duration);
    }

    /// <summary>A creature comes in: struck once with one hit, given the carried buffs, listed.</summary>
    public void AddShengWu(ShengWuClass creature)
    {
        if (!isStart || jianCeShengWus.Contains(creature) || EffectRules.IsBlocked(Transform.Position, creature.Transform.Position))
        {
            return;
        }

        if (!EffectRules.Exists(shiFangShengWu))
        {
            Over();
            return;
        }

        if (xieDaiDamage is not null && chiXuCiShu == 1)
        {
            Strike(creature);
        }

        foreach (BuffClass buff in xieDaiBuffs ?? [])
        {
            creature.AddBuff(new BuffClass(buff), shiFangShengWu);
        }

        jianCeShengWus.Add(creature);
    }

    /// <summary>A creature goes out.</summary>
    public void RemoveShengWu(ShengWuClass creature) => jianCeShengWus.Remove(creature);

    /// <summary>The zone ends: it forgets everything and retires after its afterglow.</summary>
    public void Over()
    {
        isStart = false;
        jianCeShengWus.Clear();
        xieDaiBuffs = null;
        shiFangShengWu = null;
        xieDaiDamage = null;
        Invoke(nameof(YinCang), overTime);
    }

    /// <summary>Returns to the pool, once.</summary>
    public void YinCang() => EffectRules.Retire(GameObject, poolName);

    protected override void Awake()
    {
        triger ??= GetComponentInChildren<JN_Triger>(includeInactive: true);
        sprite ??= GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        light2D ??= GetComponentInChildren<Light2D>(includeInactive: true);
    }

    protected override void FixedUpdate()
    {
        if (!isStart || chiXuCiShu <= 1)
        {
            return;
        }

        time += Time.DeltaTime;
        if (time >= shangHaiJianGe)
        {
            time = 0f;
            if (!EffectRules.Exists(shiFangShengWu))
            {
                Over();
                return;
            }

            for (int i = jianCeShengWus.Count - 1; i >= 0; i--)
            {
                if (i < jianCeShengWus.Count && xieDaiDamage is not null)
                {
                    Strike(jianCeShengWus[i]);
                }
            }
        }
    }

    // Physical damage is the owner's melee hit with the zone's bonuses; any other kind cannot miss.
    private void Strike(ShengWuClass creature)
    {
        if (xieDaiDamage!.LeiXing == DamageEnum.Damage)
        {
            shiFangShengWu!.Hit_Melee(addDamage, damageTake, addAR, takeAR, creature, null, 0, null);
        }
        else
        {
            creature.ShouShang_MagicAndYuanSu(shiFangShengWu, xieDaiDamage, null, null);
        }
    }

    // Each carried buff as a buff of its own, so nothing the creatures do reaches the skill's.
    private static BuffClass[]? CopyBuffs(XieDaiBuff[]? carried)
    {
        if (carried is null || carried.Length == 0)
        {
            return null;
        }

        var buffs = new BuffClass[carried.Length];
        for (int i = 0; i < carried.Length; i++)
        {
            buffs[i] = new BuffClass(carried[i].Buff);
        }

        return buffs;
    }
}
