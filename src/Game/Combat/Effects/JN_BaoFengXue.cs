using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The blizzard: for its length it drops a hailstone (<see cref="JN_BingBao"/>) at a random point within 70
/// units on each axis, the first on its first step and then one every interval; it retires 1 s after the
/// storm ends.
/// </summary>
public class JN_BaoFengXue : Behaviour
{
    /// <summary>Half the side of the square the hailstones fall in.</summary>
    public const float Spread = 70f;

    /// <summary>Seconds between the storm's end and its retire.</summary>
    public const float AfterStorm = 1f;

    /// <summary>The hailstone template path.</summary>
    public string m_BaoFengXuePrefab = SpellTemplates.JiNengFolder + "JN_BingBao";

    /// <summary>Where the hailstones hang (the storm itself when none).</summary>
    public Transform? m_Parent;

    public string m_PoolName = "";
    public string m_CPoolName = "JN_BingBao";
    public float m_LiftMax = 4f;
    public float m_SpeedMax = 0.1f;
    public float m_Lift;
    public float m_Speed;
    public ShengWuClass? m_ZhuRen;
    public ShengWuZhenYing m_DuiXiang;
    public DamageClass? m_Damage;
    public BuffClass[]? m_Buff;
    public DamageClass[]? m_YuanSuDamage;
    public bool m_IsStart;

    /// <summary>Starts the storm; its first hailstone falls on its first step.</summary>
    public void SetJiNeng(string key, string hailKey, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? damage, string sound,
        BuffClass[]? buffs, DamageClass[]? yuanSu)
    {
        m_IsStart = false;
        m_Lift = m_LiftMax;
        m_Speed = 0f;
        m_PoolName = key;
        m_CPoolName = hailKey;
        m_ZhuRen = owner;
        m_DuiXiang = faction;
        m_Damage = damage;
        m_Buff = buffs;
        m_YuanSuDamage = yuanSu;
        m_IsStart = true;
        EffectRules.PlaySound(GameObject, sound);
    }

    /// <summary>Turns the storm on (kept for the storm's animation).</summary>
    public void SkillStart() => m_IsStart = true;

    /// <summary>One hailstone at a random point of the storm.</summary>
    public void ShengChengBingBao()
    {
        m_Speed = m_SpeedMax;
        GameObject? hail = GameContext.Of(World).Pool.Spawn(m_CPoolName, m_BaoFengXuePrefab);
        if (hail is null)
        {
            return;
        }

        float x = Random.Range(-Spread, Spread);
        float y = Random.Range(-Spread, Spread);
        hail.Transform.SetParent(m_Parent ?? Transform, false);
        hail.Transform.LocalScale = Vector3.one;
        hail.Transform.LocalPosition = new Vector3(x, y, 0f);
        hail.SetActive(true);
        hail.GetComponent<JN_BingBao>()?.SetDamage(m_CPoolName, m_ZhuRen, m_DuiXiang, m_Damage, m_Buff, m_YuanSuDamage);
    }

    /// <summary>The storm ends; the storm retires a second later.</summary>
    public void JieShu()
    {
        m_IsStart = false;
        Invoke(nameof(YinCang), AfterStorm);
    }

    /// <summary>Returns to the pool, once.</summary>
    public void YinCang()
    {
        m_IsStart = false;
        EffectRules.Retire(GameObject, m_PoolName);
    }

    protected override void FixedUpdate()
    {
        if (!m_IsStart)
        {
            return;
        }

        float dt = Time.DeltaTime;
        m_Speed -= dt;
        if (m_Speed <= 0f)
        {
            ShengChengBingBao();
        }

        m_Lift -= dt;
        if (m_Lift <= 0f)
        {
            JieShu();
        }
    }
}
