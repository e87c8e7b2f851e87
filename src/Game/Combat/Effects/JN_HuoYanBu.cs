using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// A fire or poison trail: for its duration it leaves flames (or poison clouds, for poison damage) where the
/// transform it follows is, by itself every automatic interval or when asked (<see cref="CreateHuoYan"/>);
/// each flame lives the duration and reports the creatures of the faction standing in it; every tick each of
/// them, listed once however many flames it stands in, takes the damage. The trail retires at twice the
/// duration, when its last flame is gone. <see cref="ChangJingManager.JN_HuoYanBu"/> places it.
/// </summary>
public class JN_HuoYanBu : Behaviour
{
    /// <summary>The pool key of a flame of the template index is this followed by the index.</summary>
    public const string FirePrefix = "TX_DiHuo_", PoisonPrefix = "TX_DuWu_";

    /// <summary>The template folder of the flames.</summary>
    public const string FlameFolder = "ChangJing/TeXiao/";

    public string poolKey = "";

    /// <summary>The flame and poison-cloud template paths, by template index.</summary>
    public string[] m_Effects_Fire = [], m_Effects_Posion = [];

    public int effectCounst;
    public ShengWuClass? zhuRen;

    /// <summary>Where flames are made.</summary>
    public Transform? chuangJianWeiZhi;

    public ShengWuZhenYing duiXiang;
    public DamageClass? damageClass;
    public float jianGeTime = 1f;

    /// <summary>The flames' life and the time the trail makes flames.</summary>
    public float chiXuTime = 3f;

    /// <summary>Seconds between automatic flames; 0 makes none.</summary>
    public float ziDongTimeMax;

    public bool isStart, isCreate;
    public readonly List<ShengWuClass> allShengWu = [];
    public float d_time, c_time, l_time;

    private TriggerCallBack? _add, _remove;

    /// <summary>Sets the trail going; it retires after twice the duration.</summary>
    public void SetHuoYanBu(string key, ShengWuClass? owner, Transform? follow, ShengWuZhenYing faction, DamageClass? damage,
        float interval, float duration, float autoInterval, int templateIndex)
    {
        poolKey = key;
        zhuRen = owner;
        chuangJianWeiZhi = follow;
        duiXiang = faction;
        damageClass = damage;
        jianGeTime = interval;
        chiXuTime = duration;
        ziDongTimeMax = autoInterval;
        effectCounst = templateIndex;
        allShengWu.Clear();
        d_time = 0f;
        c_time = 0f;
        l_time = 0f;
        isStart = true;
        isCreate = true;
        CancelInvoke(nameof(YinCang));
        Invoke(nameof(YinCang), duration * 2f);
    }

    /// <summary>One flame (a poison cloud for poison damage) where the followed transform is, while the trail makes flames.</summary>
    public void CreateHuoYan()
    {
        if (!isCreate || !isStart)
        {
            return;
        }

        bool poison = damageClass?.LeiXing == DamageEnum.Poison;
        string key = (poison ? PoisonPrefix : FirePrefix) + effectCounst.ToString(CultureInfo.InvariantCulture);
        string[] templates = poison ? m_Effects_Posion : m_Effects_Fire;
        string path = (uint)effectCounst < (uint)templates.Length ? templates[effectCounst] : FlameFolder + key;
        GameObject? flame = GameContext.Of(World).Pool.Spawn(key, path);
        if (flame is null)
        {
            return;
        }

        Vector3 at = chuangJianWeiZhi is { IsAlive: true } follow ? follow.Position : Transform.Position;
        flame.Transform.SetParent(Transform, false);
        flame.Transform.LocalScale = Vector3.one;
        flame.Transform.Position = new Vector3(at.x, at.y, 0f);
        flame.Transform.LocalEulerAngles = Vector3.zero;
        Flames.Start(flame, key, chiXuTime, duiXiang, _add ??= AddShengWu, _remove ??= RemoveShengWu);
    }

    /// <summary>Stops making flames.</summary>
    public void StopChuangJian() => isCreate = false;

    /// <summary>Retires the trail and any flame still burning, once.</summary>
    public void YinCang()
    {
        isStart = false;
        isCreate = false;
        allShengWu.Clear();
        Flames.RetireAll(Transform);
        EffectRules.Retire(GameObject, poolKey);
    }

    protected override void FixedUpdate()
    {
        if (!isStart)
        {
            return;
        }

        float dt = Time.DeltaTime;
        if (ziDongTimeMax > 0f)
        {
            c_time += dt;
            if (c_time > ziDongTimeMax)
            {
                CreateHuoYan();
                c_time = 0f;
            }
        }

        if (damageClass is not null)
        {
            d_time += dt;
            if (d_time > jianGeTime)
            {
                EffectRules.HitAll(allShengWu, zhuRen, damageClass);
                d_time = 0f;
            }
        }

        if (isCreate)
        {
            l_time += dt;
            if (l_time > chiXuTime)
            {
                isCreate = false;
            }
        }
    }

    private void AddShengWu(ShengWuClass creature) => EffectRules.AddOnce(allShengWu, creature);

    private void RemoveShengWu(ShengWuClass creature) => allShengWu.Remove(creature);
}
