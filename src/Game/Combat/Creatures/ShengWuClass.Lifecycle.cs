namespace Cindervale.Game.Combat;

// Creation, set-up, the first frame and the physics step with its one-second tick.
public partial class ShengWuClass
{
    /// <summary>The debug line written when a summoned creature's life runs out.</summary>
    public const string LifeOverLine = "声明耗尽！";

    /// <summary>
    /// Sets the creature up for a (re)spawn, at the end of each kind's own set-up: the tag is read, the
    /// moving, dead, combat, recovery and casting flags are cleared, every buff ends at once (without the
    /// reactions of a buff running out), the target lists are emptied, the body collider is on, the name is
    /// shown, life and mana are full, the sprite root is back in place, the creature clears its own mark,
    /// the path state is reset and the kind wires its range triggers.
    /// </summary>
    public virtual void Init()
    {
        Tag_My = Tag;
        isMove = false;
        isDead = false;
        isZhanDou = false;
        isJiangChi = false;
        isZhengZaiShiFa = false;
        buffController?.RemoveAllBuff();
        ClearDuiXiang();
        if (MyCollider is not null)
        {
            MyCollider.Enabled = true;
        }

        if (NameText is not null)
        {
            NameText.Content = ShengWuName;
        }

        hp = hpMax;
        mp = mpMax;
        ChongZhiShengWuFuJi();
        SetXuanZe(0, Tag);
        ChongZhiXunLu();
        SheZhiFanWeiJianCe();
    }

    /// <summary>Where the kinds wire their range triggers to the target lists (see <see cref="Trigger.SetJianCeLeiXing(ShengWuZhenYing, TriggerCallBack, TriggerCallBack)"/>).</summary>
    public virtual void SheZhiFanWeiJianCe()
    {
    }

    /// <summary>The start-up of a creature placed by hand in a scene, called by the <c>QiDongShengWu</c> component above it.</summary>
    public virtual void QiDongShengWu()
    {
    }

    /// <summary>Creation set-up: the body, its collider and the path seeker are found on the own object.</summary>
    protected override void Awake()
    {
        rbody = GetComponent<Engine.Physics.Rigidbody2D>();
        MyCollider = GetComponent<Engine.Physics.CircleCollider2D>();
        seeker = GetComponent<Engine.Navigation.Seeker>();
    }

    /// <summary>First frame: the target lists start empty.</summary>
    protected override void Start() => ClearDuiXiang();

    /// <summary>
    /// The physics step: the state machine's update; the one-second tick on the first step after more than
    /// a second has gathered (regeneration, then the summoned lifetime, which hides the creature when it
    /// runs out; the excess is dropped); then the buff-driven repeating effects.
    /// </summary>
    protected override void FixedUpdate()
    {
        fsmManager.Update();
        time += Time.DeltaTime;
        if (time > 1f)
        {
            MeiMiaoHuiFu();
            if (shengWuData is not null)
            {
                shengWuData.LifeMax -= 1f;
                if (shengWuData.LifeMax <= 0f)
                {
                    GameLog.Of(World).Info(LifeOverLine);
                    time = 0f;
                    YinCang();
                    return;
                }
            }

            time = 0f;
        }

        PanDuanDianFengBao();
        PanDuanJiaTeLin();
        PanDuanKuXuanJiaTeLin();
    }
}
