using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The hell-fire wave: it rolls along its direction at 150 units a second, 2 slower every step, and retires
/// when it stops (after 75 steps) or meets a wall; every creature of the faction it reaches
/// (<see cref="ShengWuZhenYing.All"/>: light or dark) takes the damage once per entry.
/// </summary>
public class JN_DiYuHuo : Behaviour
{
    /// <summary>The starting speed, and what every step takes off it.</summary>
    public const float StartSpeed = 150f, SlowDown = 2f;

    public Rigidbody2D? rbody;
    public string poolKey = "";
    public ShengWuZhenYing duiXiang;
    public ShengWuClass? jianCeShengWu;
    public ShengWuClass? zhuRen;
    public DamageClass? damageClass;
    public Vector2 fangXiang;
    public float moveSpeed = StartSpeed;
    public bool isStart;

    private static readonly int s_wallLayer = LayerMask.NameToLayer(EffectRules.ZuDang);

    /// <summary>Sets the wave rolling.</summary>
    public void SetJiNeng(string key, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? damage, Vector2 direction, string sound)
    {
        isStart = false;
        moveSpeed = StartSpeed;
        poolKey = key;
        zhuRen = owner;
        duiXiang = faction;
        damageClass = damage;
        fangXiang = direction;
        isStart = true;
        EffectRules.PlaySound(GameObject, sound);
    }

    /// <summary>Stops and returns to the pool, once.</summary>
    public void YinCang()
    {
        isStart = false;
        EffectRules.Retire(GameObject, poolKey);
    }

    protected override void Awake() => rbody ??= GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        if (!isStart)
        {
            return;
        }

        float step = moveSpeed * Time.DeltaTime;
        Vector3 at = Transform.Position;
        Vector3 to = new(at.x + fangXiang.x * step, at.y + fangXiang.y * step, 0f);
        if (rbody is not null)
        {
            rbody.Position = new Vector2(to.x, to.y);
        }
        else
        {
            Transform.Position = to;
        }

        moveSpeed -= SlowDown;
        if (moveSpeed <= 0f)
        {
            YinCang();
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isStart)
        {
            return;
        }

        if (other.GameObject.Layer == s_wallLayer)
        {
            YinCang();
            return;
        }

        jianCeShengWu = EffectRules.CreatureOf(other);
        if (jianCeShengWu is { } creature && EffectRules.IsLightOrDarkFaction(creature, duiXiang))
        {
            creature.ShouShang_MagicAndYuanSu(zhuRen, damageClass, null, null);
        }
    }
}
