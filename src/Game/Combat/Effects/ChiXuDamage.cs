using Cindervale.Engine;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.Combat;

/// <summary>
/// A lasting damage zone placed in a map scene with its values set on the object: every tick it hurts the
/// creatures of its faction standing in it (<see cref="ShengWuZhenYing.All"/>: light and dark, never neutral),
/// each once however it came in, and it ends by itself after its life unless that is 0 or less. Its frames
/// play while it runs. The zone belongs to its scene: it is deactivated when it ends, never pooled.
/// </summary>
public class ChiXuDamage : Behaviour
{
    /// <summary>Where the first tick's timer starts: the first tick comes <see cref="jianGeTime"/> − 0.5 s after set-up.</summary>
    public const float FirstTickStart = 0.5f;

    public string spriteName = "";
    public Sprite[] dongHuaSprites = [];
    public int dongHuaZhenMax = 1;
    public float dongHuaTime = 0.1f;
    public int dangQianZhen;
    public SpriteRenderer? spriteRenderer;
    public Light2D? light2D;

    /// <summary>The faction hurt.</summary>
    public ShengWuZhenYing duiXiang;

    /// <summary>The creature of the last contact.</summary>
    public ShengWuClass? shengWu;

    public DamageEnum damageEnum;
    public long damage_Min;
    public long damge_Max;
    public float damage_Time;

    /// <summary>The entry dealt each tick; none deals nothing.</summary>
    public DamageClass? damage;

    public float jianGeTime = 1f;

    /// <summary>Seconds the zone lasts; 0 or less lasts for ever.</summary>
    public float life = 10f;

    public bool isOK = true;
    public Action? overCallBack;
    public ShengWuClass? chuangZaoZhe;
    public readonly List<ShengWuClass> shengWuList = [];
    public float d_time = FirstTickStart;
    public float a_time;
    public float l_time;

    /// <summary>Sets the zone going with the values: the list cleared, the timers reset.</summary>
    public void SetDamage(ShengWuClass? creator, ShengWuZhenYing faction, DamageClass? entry, float interval, float lifeTime, Action? end)
    {
        shengWuList.Clear();
        chuangZaoZhe = creator;
        duiXiang = faction;
        damage = entry;
        jianGeTime = interval;
        life = lifeTime;
        overCallBack = end;
        l_time = 0f;
        isOK = true;
        d_time = FirstTickStart;
        a_time = 0f;
    }

    /// <summary>One tick: every listed creature takes the damage from the creator.</summary>
    public void ShangHai() => EffectRules.HitAll(shengWuList, chuangZaoZhe, damage);

    /// <summary>Ends the zone: stops, deactivates and runs the end callback when set.</summary>
    public void Over()
    {
        isOK = false;
        GameObject.SetActive(false);
        overCallBack?.Invoke();
    }

    protected override void Awake()
    {
        spriteRenderer ??= GetComponentInChildren<SpriteRenderer>();
        light2D ??= GetComponentInChildren<Light2D>();
        if (dongHuaZhenMax > 1 && spriteName.Length > 0)
        {
            dongHuaSprites = FrameLoader.Load(World, spriteName, dongHuaZhenMax);
            FrameLoader.Show(spriteRenderer, dongHuaSprites, dangQianZhen);
        }

        if (damage_Min > 0)
        {
            damage = new DamageClass(damageEnum, damage_Min, damage_Min, damage_Time, null);
            isOK = true;
        }
    }

    protected override void FixedUpdate()
    {
        if (!isOK)
        {
            return;
        }

        float dt = Time.DeltaTime;
        if (dongHuaZhenMax > 1)
        {
            FrameLoader.Advance(ref a_time, ref dangQianZhen, dongHuaSprites, dongHuaTime, spriteRenderer, dt);
        }

        if (damage is not null)
        {
            d_time += dt;
            if (d_time > jianGeTime)
            {
                d_time = 0f;
                ShangHai();
            }
        }

        if (life > 0f)
        {
            l_time += dt;
            if (l_time > life)
            {
                Over();
            }
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (EffectRules.CreatureOf(other) is { } creature && EffectRules.IsLightOrDarkFaction(creature, duiXiang))
        {
            shengWu = creature;
            EffectRules.AddOnce(shengWuList, creature);
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (EffectRules.CreatureOf(other) is { } creature && EffectRules.IsLightOrDarkFaction(creature, duiXiang))
        {
            shengWuList.Remove(creature);
        }
    }
}
