using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.Combat;

/// <summary>
/// The hired companion's fighter: a <see cref="PlayerTongYong"/> bound to the companion model, one per scene
/// (<see cref="Instance"/>), held by the hero and shown only while the hero's companion record is set to fight.
/// Its leader (<see cref="ShengWuClass.genSuiDuiXiang"/>) is the hero; it behaves through its nineteen states.
/// <para>
/// Lifecycle: its creation runs the fighter's (the creature base, then <see cref="AddStates"/>) and registers
/// it; the hero binds a record with <see cref="SetTongBan"/> (which initialises and places it when it fights);
/// every teleport of the hero calls <see cref="InitWeiZhi"/>; the hero's death calls
/// <see cref="QiangZhiSiWang"/>. The class is split by area: the model's slots here, experience in
/// <c>.Experience</c>.
/// </para>
/// </summary>
public partial class TongBan : PlayerTongYong
{
    /// <summary>The companion's 2D point light, its radii following its sight.</summary>
    public Light2D? light2D;

    /// <summary>The advance point the idle state hands to the advance state.</summary>
    public Vector2 qianJinMuBiao;

    /// <summary>The current game's companion, or none before it first woke.</summary>
    public static TongBan? Instance => GameContext.Current.Registered<TongBan>();

    public Vector2 QianJinMuBiao => qianJinMuBiao;

    /// <summary>The companion model of its game, or none on a bare world.</summary>
    protected Rules.TongBanManager? Model => Game?.TongBan;

    public void SetQianJinMuBiao(Vector2 point) => qianJinMuBiao = point;

    /// <summary>
    /// Binds a companion record with its AI mode (<see cref="Rules.TongBanAIEnum"/> as a number), whether it fights
    /// and whether it is revived (refilled): the model is bound and rebuilt, then a fighting companion is
    /// initialised and put beside the hero; in every case its name and the HUD's companion frame are refreshed.
    /// </summary>
    public virtual void SetTongBan(TongBanDate? record, int aiMode, bool fights, bool fuHuo)
    {
        Model?.SetTongBan(record, (Rules.TongBanAIEnum)aiMode, fights, fuHuo);
        SetPlayerShuXing();
        if (fights)
        {
            Init();
            InitWeiZhi();
        }

        GengXinName();
        Screens?.TongBuTongBanUI();
    }

    /// <summary>Puts the companion on the hero's position, its path stopped and its targets forgotten, and makes it idle.</summary>
    public virtual void InitWeiZhi()
    {
        AIXunLuOver();
        ClearDuiXiang();
        if ((genSuiDuiXiang ?? Game?.Registered<Player>()) is { } hero)
        {
            Transform.Position = hero.Transform.Position;
        }

        if (fsmManager.StateDic.Count > 0)
        {
            ChangeState(PlayerState.idle);
        }
    }

    /// <summary>The forced death: the model's life to 0, then the death handling (it dies with the hero).</summary>
    public virtual void QiangZhiSiWang()
    {
        Model?.SiWangData();
        SiWangChuLi();
    }

    /// <summary>The skill AI: a draw from 1 to 100 at most the skill frequency lets the HUD's companion skill bar cast an automatic skill.</summary>
    public override void PanDuanJiNengAI()
    {
        int draw = Random.Range(1, 101);
        if ((Model?.JiNengPinLv ?? 0) >= draw)
        {
            Game?.UI?.PlayerUI?.PanDuanJiNengAI(ShengWuTag.TongBan);
        }
    }

    /// <summary>The creature's death handling, then the ghost look.</summary>
    public override void SiWangChuLi()
    {
        base.SiWangChuLi();
        SetYouLing(true);
    }

    /// <summary>The companion model's looks on the figure, with the hero's four visibility settings.</summary>
    public override void TongBuXingXiang()
    {
        if (Model is { XingXiang: { } looks } model)
        {
            xingXiangData = looks;
            Figure?.SetXingXiang(looks, model.Hero.XianShiTou, model.Hero.XianShiShen, model.Hero.XianShiShou, model.Hero.XianShiJiao);
        }
    }

    /// <summary>The name refresh, then the name plate in the colour of the companion's rarity grade.</summary>
    public override void GengXinName()
    {
        base.GengXinName();
        if (NameText is not null && Model is { } model)
        {
            NameText.Color = GetColor.GetGuaiWuColor((ShengWuXiYouDu)model.TongBanXiYouTu());
        }
    }

    /// <summary>Binds the attribute model to the companion model and makes this companion the model's fighter body.</summary>
    public override void SetPlayerShuXing()
    {
        if (Game is not { } game)
        {
            return;
        }

        playerManager = game.TongBan;
        game.Neighbours.CompanionBody.Bind(this);
    }

    /// <summary>The light's inner radius is half the sight range, its outer radius the sight range and 10.</summary>
    public override void GengXinShiYe()
    {
        if (light2D is not null && Model is { } model)
        {
            float sight = model.ShiYeFanWei;
            light2D.InnerRadius = sight * 0.5f;
            light2D.OuterRadius = sight + 10f;
        }
    }

    /// <summary>When the model says the companion needs healing, the HUD drinks a healing potion for it from its belt.</summary>
    public override void ZiDongHeHong()
    {
        if (Model is { IsNeedHeHong: true })
        {
            Game?.UI?.PlayerUI?.ZiDongHeYao_TongBan(Rules.ItemEffectLeiXing.AddHP);
        }
    }

    /// <summary>The base life sync, then the HUD's companion frame.</summary>
    public override void TongBuHP()
    {
        base.TongBuHP();
        Screens?.TongBuTongBanUI();
    }

    /// <summary>Registers the nineteen companion states in their order, then changes to <c>idle</c>.</summary>
    public override void AddStates()
    {
        fsmManager.AddState(new Idle_TongBan(this));
        fsmManager.AddState(new Move_TongBan(this));
        fsmManager.AddState(new Attack_TongBan(this));
        fsmManager.AddState(new YinChang_TongBan(this));
        fsmManager.AddState(new JiangChiHit_TongBan(this));
        fsmManager.AddState(new JiangChiBlock_TongBan(this));
        fsmManager.AddState(new JiangChiDuoBi_TongBan(this));
        fsmManager.AddState(new ZhuiJi_TongBan(this));
        fsmManager.AddState(new FanHui_TongBan(this));
        fsmManager.AddState(new TaoPao_TongBan(this));
        fsmManager.AddState(new JiTui_TongBan(this));
        fsmManager.AddState(new JiYun_TongBan(this));
        fsmManager.AddState(new NoMove_TongBan(this));
        fsmManager.AddState(new BeiChaoFeng_TongBan(this));
        fsmManager.AddState(new ChongFeng_TongBan(this));
        fsmManager.AddState(new QianJin_TongBan(this));
        fsmManager.AddState(new GenSui_TongBan(this));
        fsmManager.AddState(new SiWangGenSui_TongBan(this));
        fsmManager.AddState(new Dead_TongBan(this));
        ChangeState(PlayerState.idle);
    }

    private Rules.IGameScreens? Screens => Game?.Neighbours.Screens.Current;

    protected override void Awake()
    {
        base.Awake();
        GameContext.RegisterSceneSingleton(this);
    }

    /// <summary>The companion's first frame does nothing: its targets are the binding's (<see cref="SetTongBan"/>), which clears them itself.</summary>
    protected override void Start()
    {
    }

    /// <summary>A destroyed companion puts the do-nothing body back, so the model never pushes into it.</summary>
    protected override void OnDestroy()
    {
        GameContext.Find(World)?.Neighbours.CompanionBody.Unbind(this);
        GameContext.UnregisterSceneSingleton(this);
    }
}
