using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Tweening;

namespace Cindervale.Game.Combat;

/// <summary>
/// The base of every shot that flies through the map: a pooled object with a picture and a circle trigger. A
/// spawner of the map manager places it and calls its kind's set-up; then every physics step it wobbles
/// (unless stable), follows its homing target, moves by its flight speed and retires at the end of its life.
/// The kinds find their targets by contact and override the slots below, in this order: contact begins,
/// contact ends, <see cref="ShangHai"/>, <see cref="JiZhong"/>, <see cref="GengXinZhuiZong"/>,
/// <see cref="LifeEnd"/>, <see cref="YinCang"/> and the step. A shot retires once per use: every retire does
/// nothing unless it is still flying and active, and its step ends as soon as it has retired. A shot whose
/// owner is gone (none, or destroyed) deals nothing and retires.
/// </summary>
public class FeiXingWu : Behaviour
{
    /// <summary>Seconds between two wobble draws, and between two hits of a homing shot on one creature.</summary>
    public const float WobbleInterval = 0.3f, RepeatHitInterval = 0.3f;

    /// <summary>Seconds of the fade-in at set-up.</summary>
    public const float FadeIn = 0.5f;

    /// <summary>The sprite folder of every shot's picture.</summary>
    public const string SpriteFolder = "TouZhiWu/";

    /// <summary>The pool the shot returns to.</summary>
    public string PoolKey = "";

    /// <summary>The picture; its own transform turns to the flight.</summary>
    public SpriteRenderer? Sprite;

    public CircleCollider2D? Trigger;

    public string spriteName = "";

    /// <summary>Frames of the picture's animation; 0 for none.</summary>
    public int zhenShu;

    public Sprite[] sprites = [];

    /// <summary>Seconds per frame.</summary>
    public float dongHuaSpeed = 0.1f;

    /// <summary>The faction hit (compared for equality: <see cref="ShengWuZhenYing.All"/> matches nobody).</summary>
    public ShengWuZhenYing JianCeStr;

    public ShengWuClass? JianCeShengWu;

    /// <summary>Map units per second.</summary>
    public float speed = 100f;

    private float _speedUp;

    public ShengWuClass? shengWu;
    public long damage_Min, damage_Max;
    public float baoJiLv, guanChuanLv;
    public DamageClass[]? yuanSuDamages;
    public BuffClass[]? xieDaiBuffs;
    public Vector3 fangXiang;
    public bool isChaoXiang;
    public bool isWenDingFeiXing;
    public bool isZhuiZong;
    public ShengWuClass? zhuiZongMuBiao;
    public ShengWuClass? gongJiDuiXiang;
    public Vector2 buWenDingYinZi;
    public float time;
    public float lifeTime = 1f;
    public float takeSheCheng;

    /// <summary>After this age the shot stops moving but lives on; 0 never.</summary>
    public float flayTime;

    public bool isLifeEnd;
    public bool isFly;
    public bool isStop;
    public Vector2 pos;
    public float r;
    public int dongHua;
    public float t;
    public float t_D;

    /// <summary>The fly-speed change in percent, never below −100 (a shot never flies backwards).</summary>
    public float speedUp
    {
        get => _speedUp;
        set => _speedUp = Math.Max(-100f, value);
    }

    /// <summary>The flight speed: speed × (1 + speed-up / 100).</summary>
    public float FlaySpeed => speed * (1f + speedUp / 100f);

    /// <summary>The life in seconds: life × (1 + range bonus / 100) × (1 − speed-up / 100)².</summary>
    public float LifeMax
    {
        get
        {
            float slow = 1f - speedUp / 100f;
            return lifeTime * (1f + takeSheCheng / 100f) * slow * slow;
        }
    }

    /// <summary>
    /// The plain set-up (orbs, the fire ball, the ice spear): the pool key (and nothing left of a previous use's
    /// contact), the frames when the template has them, the fade-in, the facing, the direction, stable and
    /// homing, the range bonus, the wobble; then it flies.
    /// </summary>
    public void SetFeiXing(string key, Vector3 direction, bool face, string sound, bool stable, bool homing, float sheCheng)
    {
        PoolKey = key;
        gongJiDuiXiang = null;
        t_D = 0f;
        if (zhenShu > 0)
        {
            sprites = new Sprite[zhenShu];
            for (int i = 0; i < zhenShu; i++)
            {
                sprites[i] = Resources.Load<Sprite>(SpriteFolder + spriteName + i.ToString("00", CultureInfo.InvariantCulture))!;
            }
        }

        FadeInPicture();
        isChaoXiang = face;
        FaceTo(face ? direction : new Vector3(0f, 1f, 0f));
        fangXiang = direction;
        isWenDingFeiXing = stable;
        SetHoming(homing);
        takeSheCheng = sheCheng;
        SetWobble();
        time = 0f;
        r = 0f;
        isFly = true;
        isStop = false;
        EffectRules.PlaySound(GameObject, sound);
    }

    /// <summary>A new wobble offset, each component uniform in [−0.5, 0.5] from the gameplay stream.</summary>
    public void RandmWeiZhi() => buWenDingYinZi = new Vector2(Random.Range(-0.5f, 0.5f), Random.Range(-0.5f, 0.5f));

    /// <summary>The shared value-range roll from the gameplay stream.</summary>
    public long RandomLong(long min, long max) => JiSuanTools.RandomLong(min, max, Random);

    /// <summary>Damages the creature in contact (the base only runs the impact hook).</summary>
    public virtual void ShangHai() => JiZhong();

    /// <summary>The impact hook: nothing in the base.</summary>
    public virtual void JiZhong()
    {
    }

    /// <summary>While homing, the target becomes the owner's current attack target.</summary>
    public virtual void GengXinZhuiZong()
    {
        if (isZhuiZong)
        {
            zhuiZongMuBiao = EffectRules.Exists(shengWu) ? shengWu!.GongJiObject : null;
        }
    }

    /// <summary>The end-of-life hook: nothing in the base.</summary>
    public virtual void LifeEnd()
    {
    }

    /// <summary>Stops, deactivates and returns to the pool, once per use.</summary>
    public virtual void YinCang()
    {
        isFly = false;
        EffectRules.Retire(GameObject, PoolKey);
    }

    protected override void Awake()
    {
        Trigger ??= GetComponent<CircleCollider2D>();
        Sprite ??= GetComponentInChildren<SpriteRenderer>(includeInactive: true);
    }

    protected override void FixedUpdate()
    {
        if (!isFly)
        {
            return;
        }

        if (!EffectRules.Exists(shengWu))
        {
            YinCang();
            return;
        }

        float dt = Time.DeltaTime;
        Vector3 at = Transform.Position;
        pos = new Vector2(at.x, at.y);
        if (!isWenDingFeiXing)
        {
            r += dt;
            if (r >= WobbleInterval)
            {
                RandmWeiZhi();
                r = 0f;
            }
        }

        GengXinZhuiZong();
        if (zhuiZongMuBiao is { } target)
        {
            if (isChaoXiang)
            {
                Vector3 to = target.Transform.Position;
                Vector2 towards = new(to.x - pos.x, to.y - pos.y);
                float length = towards.Magnitude;
                fangXiang = length < 1e-5f ? Vector3.zero : new Vector3(towards.x / length, towards.y / length, 0f);
                FaceTo(fangXiang);
            }

            if (gongJiDuiXiang is not null)
            {
                t_D += dt;
                if (t_D > RepeatHitInterval)
                {
                    ShangHai();
                    t_D = 0f;
                    if (!isFly)
                    {
                        return;
                    }
                }
            }
        }

        time += dt;
        if (!isStop && !(flayTime > 0f && time >= flayTime))
        {
            float move = dt * FlaySpeed;
            pos = new Vector2(pos.x + move * (fangXiang.x + buWenDingYinZi.x), pos.y + move * (fangXiang.y + buWenDingYinZi.y));
            Transform.Position = new Vector3(pos.x, pos.y, 0f);
        }

        if (time >= LifeMax)
        {
            if (isLifeEnd)
            {
                LifeEnd();
            }
            else
            {
                YinCang();
            }

            if (!isFly)
            {
                return;
            }
        }

        if (zhenShu > 0 && sprites.Length > 0)
        {
            t += dt;
            if (t >= dongHuaSpeed)
            {
                dongHua = dongHua + 1 >= sprites.Length ? 0 : dongHua + 1;
                t = 0f;
                if (Sprite is not null)
                {
                    Sprite.Sprite = sprites[dongHua];
                }
            }
        }
    }

    /// <summary>Turns the picture's up side along the direction.</summary>
    protected void FaceTo(Vector3 direction)
    {
        if (Sprite is not null)
        {
            EffectRules.Face(Sprite.Transform, direction);
        }
    }

    /// <summary>Homing on or off: on takes the owner's attack target now, off forgets the target.</summary>
    protected void SetHoming(bool homing)
    {
        isZhuiZong = homing;
        if (homing)
        {
            GengXinZhuiZong();
        }
        else
        {
            zhuiZongMuBiao = null;
        }
    }

    /// <summary>Stable shots fly straight; the others draw their first wobble.</summary>
    protected void SetWobble()
    {
        if (isWenDingFeiXing)
        {
            buWenDingYinZi = Vector2.zero;
        }
        else
        {
            RandmWeiZhi();
        }
    }

    /// <summary>The picture starts transparent and fades in.</summary>
    protected void FadeInPicture()
    {
        if (Sprite is not null)
        {
            Color c = Sprite.Color;
            Sprite.Color = new Color(c.r, c.g, c.b, 0f);
            Sprite.DoFade(1f, FadeIn);
        }
    }

    /// <summary>Shows the picture "TouZhiWu/" + name.</summary>
    protected void ShowSprite(string name)
    {
        if (Sprite is not null)
        {
            Sprite.Sprite = Resources.Load<Sprite>(SpriteFolder + name);
        }
    }

    /// <summary>The blast of the kind at the shot's position (the map manager's blast spawner).</summary>
    protected void Blast(TriggerDamage? payload)
    {
        if (payload is not null && ChangJingManager.Instance is { } map)
        {
            Vector3 at = Transform.Position;
            map.CJ_DamageTrigger(payload, new Vector2(at.x, at.y));
        }
    }

    /// <summary>The burst's show: the one-shot sound, the effect turned upright with its template duration, a 0.5 screen shake.</summary>
    protected void BurstShow(string sound, string effect)
    {
        EffectRules.PlayOneShot(World, sound);
        Vector3 at = Transform.Position;
        TX_Pool.Instance?.SetTeXiao(new Vector2(at.x, at.y), null, effect, 360f, 0f);
        GameContext.Find(World)?.Registered<GameWorld.CameraFollw>()?.Shake_PingMu(0.5f);
    }

    /// <summary>The pierce roll: true when the shot keeps flying (a chance above 0 at least a float roll [0, 1] × 100).</summary>
    protected bool RollPierce(float chance) => chance > 0f && Random.Value <= chance / 100f;
}
