using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

// Creation, initialisation, the physics step with the movement input and the one-second tick, revival and placement.
public abstract partial class PlayerTongYong
{
    /// <summary>The name of the on-screen stick the fighter reads.</summary>
    public const string JoystickName = "Joy_01";

    /// <summary>Keyboard vectors with a squared length below this read as no input.</summary>
    public const float NoInputSquared = 9.9999994e-11f;

    /// <summary>The factor a diagonal keyboard vector is scaled by on both axes.</summary>
    public const float DiagonalScale = 0.70710677f;

    /// <summary>The one-second ticks after which the play time is reported.</summary>
    public const int PlayTimeTicks = 60;

    /// <summary>
    /// Initialises the fighter from its model: name and the light faction; the looks, every buff removed, the
    /// numbers re-read, the creature base's set-up, then the level, experience, belt, durability, life and mana
    /// pushes; at life 0 the death handling and <c>death</c>, otherwise alive with the ghost look off; then the
    /// hands are judged anew and the skill cool-downs reset.
    /// </summary>
    public override void Init()
    {
        ShengWuName = playerManager?.Name ?? ShengWuName;
        zhenYing = ShengWuZhenYing.Guang;
        TongBuXingXiang();
        RemoveAllBuff();
        GetPlayerDate();
        base.Init();
        TongBuLevel();
        TongBuEXP();
        TongBuYaoDaiUI();
        TongBuNianJiuUI();
        TongBuHP();
        TongBuMP();
        if (hp <= 0)
        {
            SiWangChuLi();
            ChangeState(PlayerState.death);
        }
        else
        {
            isDead = false;
            SetYouLing(false);
        }

        playerManager?.PanDuanZuoYouShou();
        ChongZhiJiNengCD();
    }

    /// <summary>Revives the fighter in place: the revived state, the model refilled, the ghost look off, <c>idle</c>, then <see cref="Init"/>.</summary>
    public virtual void FuHuo()
    {
        FuHuoZhuangTai();
        playerManager?.FuHuoData();
        SetYouLing(false);
        ChangeState(PlayerState.idle);
        Init();
    }

    /// <summary>
    /// Places the fighter (the base placement: idle, there, targets forgotten), empties the auto-battle points
    /// and puts the pet back beside its owner. A fighter whose object has not woken yet (the hero before its
    /// first map) has no states to go idle in: it is only moved there.
    /// </summary>
    public override void SetWeiZhi(Vector3 position)
    {
        if (fsmManager.DangQianState is null)
        {
            Transform.Position = position;
        }
        else
        {
            base.SetWeiZhi(position);
        }

        GuaJiTFList.Clear();
        chongWuDuiXiang?.InitZuoBiao();
    }

    /// <summary>The ghost look on or off.</summary>
    public void SetYouLing(bool flag) => Figure?.SetYouLing(flag);

    /// <summary>Hides (false) or shows (true) the weapon of a hand (0 the left, 1 the right).</summary>
    public void YinCangWuQi(int hand, bool active) => Figure?.YinCangWuQi(hand == 1, active);

    /// <summary>True while a mount is worn.</summary>
    public bool IsZuoQi() => GetZhuangBei(ZhuangBeiBuWei.ZuoQi) is not null;

    /// <summary>
    /// The movement input of one step: the keyboard axes, then the on-screen stick, whose axes decide (and set
    /// the facing) while it is in use. A keyboard vector too short to count leaves the input zero and the facing
    /// as it was; a diagonal one is scaled by <see cref="DiagonalScale"/> on both axes.
    /// </summary>
    public void ReadMoveInput(float h, float v, bool joystickInUse, Vector2 joystick)
    {
        output = new Vector2(h, v);
        if (joystickInUse)
        {
            PlayerMovePos = joystick;
            ShengWuFangXiang = joystick;
            return;
        }

        if (output.SqrMagnitude < NoInputSquared)
        {
            PlayerMovePos = Vector2.zero;
            return;
        }

        bool diagonal = h + v > 1f || h + v < -1f || (h > 0.1f && v < -0.1f) || (h < -0.1f && v > 0.1f);
        if (diagonal)
        {
            output = new Vector2(output.x * DiagonalScale, output.y * DiagonalScale);
        }

        PlayerMovePos = output;
        ShengWuFangXiang = output;
    }

    /// <summary>Creation: the creature base's set-up, then the kind's states.</summary>
    protected override void Awake()
    {
        base.Awake();
        AddStates();
    }

    /// <summary>
    /// The physics step: the creature base's step (states, regeneration tick, repeating effects); the movement
    /// input unless auto-battle is on; then, unless dead, the one-second tick: the model's own tick and, every
    /// <see cref="PlayTimeTicks"/> ticks, the play-time report.
    /// </summary>
    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (!isZiDongDaGuai)
        {
            var stick = EventSystem.GetJoystick(JoystickName);
            ReadMoveInput(Input.GetAxisRaw("Horizontal"), Input.GetAxisRaw("Vertical"), stick is { InUse: true }, stick?.Direction ?? Vector2.zero);
        }

        if (isDead)
        {
            return;
        }

        updateTime += Time.DeltaTime;
        if (updateTime >= 1f)
        {
            updateTime = 0f;
            playerManager?.OneMiaoZhiXing();
            pTime++;
            if (pTime >= PlayTimeTicks)
            {
                TongJiShiJian(pTime);
                pTime = 0;
            }
        }
    }
}
