using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The fire wall: a row of flames across the direction, one in the centre and one every 10 units to each side
/// for the number of steps, each side stopping for good at the first step a wall cuts it off. Every tick each
/// creature of the faction standing in any flame (listed once) takes the damage; the wall and its flames
/// retire after its life.
/// </summary>
public class JN_HuoQiang : Behaviour
{
    /// <summary>The pool key of the wall's flames.</summary>
    public const string FlameKey = "TX_DiHuo_0";

    /// <summary>Units between two flames.</summary>
    public const float FlameGap = 10f;

    /// <summary>Where the tick timer starts: the first tick comes after the tick interval − 0.9 s.</summary>
    public const float FirstTickStart = 0.9f;

    public string poolKey = "";

    /// <summary>The flame template path.</summary>
    public string m_Effect = JN_HuoYanBu.FlameFolder + FlameKey;

    /// <summary>The two markers that walk out to each side.</summary>
    public Transform? t_Pos_L, t_Pos_R;

    public int huoYanShuLiang = 1;
    public int index;
    public bool isZuDang_L, isZuDang_R;
    public ShengWuClass? chuangZaoZhe;
    public DamageClass? damageClass;
    public float jianGeTime = 1f;
    public float life = 10f;
    public float angle;
    public bool isOK;
    public readonly List<ShengWuClass> allShengWu = [];
    public float d_time = FirstTickStart;

    private ShengWuZhenYing _faction;
    private TriggerCallBack? _add, _remove;

    /// <summary>Raises the wall across the direction and schedules its end after its life.</summary>
    public void SetHuoQiang(string key, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? damage, float interval, float lifeTime,
        Vector2 direction, int steps, string sound)
    {
        isOK = false;
        allShengWu.Clear();
        poolKey = key;
        chuangZaoZhe = owner;
        _faction = faction;
        damageClass = damage;
        jianGeTime = interval;
        life = lifeTime;
        huoYanShuLiang = steps;
        isZuDang_L = false;
        isZuDang_R = false;
        Transform left = t_Pos_L ??= Marker("Pos_L");
        Transform right = t_Pos_R ??= Marker("Pos_R");
        left.LocalPosition = Vector3.zero;
        right.LocalPosition = Vector3.zero;
        index = 0;
        d_time = FirstTickStart;

        angle = EffectRules.FacingAngle(new Vector3(direction.x, direction.y, 0f));
        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        EffectRules.PlaySound(GameObject, sound);
        Flames.RetireAll(Transform);

        ShengChengHuoYan(left.LocalPosition, faction);
        for (int i = 0; i < huoYanShuLiang; i++)
        {
            index += (int)FlameGap;
            isZuDang_L = Side(left, -index, isZuDang_L);
            isZuDang_R = Side(right, index, isZuDang_R);
        }

        isOK = true;
        CancelInvoke(nameof(YinCang));
        Invoke(nameof(YinCang), life);
    }

    /// <summary>A flame at the local position, standing upright whatever the wall's turn.</summary>
    public void ShengChengHuoYan(Vector3 localPosition, ShengWuZhenYing faction)
    {
        GameObject? flame = GameContext.Of(World).Pool.Spawn(FlameKey, m_Effect);
        if (flame is null)
        {
            return;
        }

        flame.Transform.SetParent(Transform, false);
        flame.Transform.LocalScale = Vector3.one;
        flame.Transform.LocalPosition = localPosition;
        flame.Transform.LocalEulerAngles = new Vector3(0f, 0f, -angle);
        Flames.Start(flame, FlameKey, life, faction, _add ??= AddShengWu, _remove ??= RemoveShengWu);
    }

    /// <summary>Retires the wall and its flames still burning, once.</summary>
    public void YinCang()
    {
        isOK = false;
        allShengWu.Clear();
        Flames.RetireAll(Transform);
        EffectRules.Retire(GameObject, poolKey);
    }

    protected override void FixedUpdate()
    {
        if (!isOK || damageClass is null)
        {
            return;
        }

        d_time += Time.DeltaTime;
        if (d_time > jianGeTime)
        {
            EffectRules.HitAll(allShengWu, chuangZaoZhe, damageClass);
            d_time = 0f;
        }
    }

    // One step out on a side: the marker moves, and a wall between the centre and it closes the side for good.
    private bool Side(Transform marker, int offset, bool blocked)
    {
        if (blocked)
        {
            return true;
        }

        marker.LocalPosition = new Vector3(offset, 0f, 0f);
        if (EffectRules.IsBlocked(Transform.Position, marker.Position))
        {
            return true;
        }

        ShengChengHuoYan(marker.LocalPosition, _faction);
        return false;
    }

    private Transform Marker(string name) => World.CreateGameObject(name, Transform).Transform;

    private void AddShengWu(ShengWuClass creature) => EffectRules.AddOnce(allShengWu, creature);

    private void RemoveShengWu(ShengWuClass creature) => allShengWu.Remove(creature);
}
