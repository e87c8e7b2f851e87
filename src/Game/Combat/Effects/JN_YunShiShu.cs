using Cindervale.Engine;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.Combat;

/// <summary>
/// The meteor: it falls, and at the impact time its template declares (<see cref="KaiShi"/>, a timed event of
/// the animator) it shakes the screen and strikes every creature of the faction inside its area
/// (<see cref="ShengWuZhenYing.All"/>: light or dark) with the impact damage; then the ground burns every 0.7 s
/// for its burning time, hurting whoever stands in it (late arrivals only burn), and the meteor retires.
/// </summary>
public class JN_YunShiShu : Behaviour
{
    /// <summary>Seconds between two burns.</summary>
    public const float BurnInterval = 0.7f;

    /// <summary>The screen shake of the impact.</summary>
    public const float ImpactShake = 1f;

    public const string FallSound = "Music/Magic Spells Sound Effects/Element Scholls/Fire/Fire Spell 11";
    public const string ImpactSound = "Music/Magic Spells Sound Effects/Element Scholls/Fire/Fire Spell 18";

    public string poolKey = "";
    public bool isStart;
    public readonly List<ShengWuClass> allShengWu = [];
    public ShengWuZhenYing duiXiang;
    public ShengWuClass? jianCeShengWu;
    public ShengWuClass? zhuRen;
    public DamageClass? damageClass;
    public DamageClass? ranShaoDamage;
    public float ranShaoTime = 10f;
    public Animator? dongHua;
    public float d_time, l_time;

    /// <summary>Starts the fall. The interval is taken and not used: the burn ticks every 0.7 s.</summary>
    public void SetJiNeng(string key, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? impact, DamageClass? burn, float interval)
    {
        allShengWu.Clear();
        isStart = false;
        d_time = 0f;
        l_time = 0f;
        poolKey = key;
        zhuRen = owner;
        duiXiang = faction;
        damageClass = impact;
        ranShaoDamage = burn;
        dongHua?.SetTrigger(SpellTemplates.PlayTrigger);
        EffectRules.PlaySound(GameObject, FallSound);
    }

    /// <summary>The impact: the shake, the sound, the impact damage on whoever is inside; the burning starts.</summary>
    public void KaiShi()
    {
        if (!GameObject.ActiveSelf || isStart)
        {
            return;
        }

        GameContext.Find(World)?.Registered<GameWorld.CameraFollw>()?.Shake_PingMu(ImpactShake);
        EffectRules.PlayOneShot(World, ImpactSound);
        EffectRules.HitAll(allShengWu, zhuRen, damageClass);
        isStart = true;
    }

    /// <summary>Every listed creature takes the burn damage.</summary>
    public void RanShaoShangHai() => EffectRules.HitAll(allShengWu, zhuRen, ranShaoDamage);

    /// <summary>Returns to the pool, once.</summary>
    public void YinCang()
    {
        isStart = false;
        allShengWu.Clear();
        EffectRules.Retire(GameObject, poolKey);
    }

    protected override void Awake() => dongHua ??= GetComponent<Animator>();

    protected override void FixedUpdate()
    {
        if (!isStart)
        {
            return;
        }

        float dt = Time.DeltaTime;
        d_time += dt;
        if (d_time > BurnInterval)
        {
            d_time = 0f;
            RanShaoShangHai();
        }

        l_time += dt;
        if (l_time > ranShaoTime)
        {
            l_time = 0f;
            isStart = false;
            dongHua?.SetTrigger(SpellTemplates.OverTrigger);
            YinCang();
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        jianCeShengWu = EffectRules.CreatureOf(other);
        if (jianCeShengWu is { } creature && EffectRules.IsLightOrDarkFaction(creature, duiXiang))
        {
            EffectRules.AddOnce(allShengWu, creature);
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (EffectRules.CreatureOf(other) is { } creature)
        {
            allShengWu.Remove(creature);
        }
    }
}
