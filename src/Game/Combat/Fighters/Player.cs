using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Game.UI;

namespace Cindervale.Game.Combat;

/// <summary>
/// The hero component on the hero object of the first scene: a <see cref="PlayerTongYong"/> bound to the hero
/// model, a scene singleton of its game registered when it wakes (<see cref="Instance"/>, and the game
/// controller's <c>PlayerObject</c>), and the hero model's fighter body. It adds the hero's seventeen states,
/// its initialisation, auto-battle, picking up loot, experience with the companion's share, automatic potions,
/// the death penalty and the return to camp, the HUD pushes and the armour and weapon wear.
/// <para>
/// Lifecycle: <c>Awake</c> runs the fighter's creation (the states) and registers the hero; <see cref="Init"/>
/// (the first map of a game, every revival) binds the hero model and makes the hero its body;
/// <c>OnDestroy</c> puts the do-nothing body back, so the model never pushes into a destroyed hero. The class
/// is split by area: <c>.Hud</c> (the pushes), <c>.AutoBattle</c>, <c>.Loot</c> (pick-ups and potions),
/// <c>.Experience</c>, <c>.Death</c> and <c>.Wear</c> (damage taken and durability).
/// </para>
/// </summary>
public partial class Player : PlayerTongYong
{
    /// <summary>The hero's 2D point light.</summary>
    public Light2D? light2D;

    /// <summary>The companion component, or none.</summary>
    public TongBan? tongBanDuiXiang;

    /// <summary>The current game's hero, or none before it first woke.</summary>
    public static Player? Instance => GameContext.Current.Registered<Player>();

    public TongBan? TongBanDuiXiang => tongBanDuiXiang;

    /// <summary>The hero model of this game, or none outside a game.</summary>
    protected PlayerManager? Hero => Game?.Player;

    /// <summary>
    /// Initialises the hero from the hero model (the first map of a game, every revival): the model bound and
    /// this hero made its body; a model at life 0 (a new character) is refilled first; then the shared
    /// initialisation (looks, buffs cleared, numbers, the base set-up, the pushes, life and death, hands and
    /// cool-downs); then the companion is called (or the companion model told there is none) and the companion's
    /// HUD frame and belt are redrawn. The carried skills are not rebuilt here.
    /// </summary>
    public override void Init()
    {
        SetPlayerShuXing();
        if (playerManager is { HP: 0 } model)
        {
            model.FuHuoData();
        }

        base.Init();
        if (Game is not { } game)
        {
            return;
        }

        if (game.Player.TongBanShuJu is not null)
        {
            GetTongBan(false);
        }
        else
        {
            game.TongBan.SetTongBan(null, (TongBanAIEnum)game.Player.TongBanAIID, game.Player.TongBanCanZhan, false);
        }

        Hud?.TongBuTongBanUI();
        Hud?.TongBuYaoDai_TongBan();
    }

    /// <summary>Binds the hero model and makes this hero the model's fighter body.</summary>
    public override void SetPlayerShuXing()
    {
        if (Game is not { } game)
        {
            return;
        }

        playerManager = game.Player;
        game.Neighbours.HeroBody.Bind(this);
    }

    /// <summary>
    /// Shows or hides the hired companion: without a companion component or a companion record it is hidden;
    /// otherwise it is shown exactly while it is set to fight and is bound to the record with the AI mode, the
    /// fight flag and the revive flag.
    /// </summary>
    public override void GetTongBan(bool fuHuo)
    {
        TongBanDate? record = Hero?.TongBanShuJu;
        if (tongBanDuiXiang is not { } companion || record is null || Hero is not { } hero)
        {
            tongBanDuiXiang?.GameObject.SetActive(false);
            return;
        }

        companion.GameObject.SetActive(hero.TongBanCanZhan);
        companion.SetTongBan(record, hero.TongBanAIID, hero.TongBanCanZhan, fuHuo);
    }

    /// <summary>
    /// Placement on a map entry or a teleport: the shared placement (points emptied, pet beside the hero), then
    /// the companion beside the hero while it is shown (a resting one is placed when it is called to fight).
    /// </summary>
    public override void SetWeiZhi(Vector3 position)
    {
        base.SetWeiZhi(position);
        if (tongBanDuiXiang is { } companion && companion.GameObject.ActiveInHierarchy)
        {
            companion.InitWeiZhi();
        }
    }

    /// <summary>Applies the character's saved looks and the four visibility settings to the figure.</summary>
    public override void TongBuXingXiang()
    {
        if (Game is { } game && game.Data.GetPlayerData()?.PXX is { } looks)
        {
            Figure?.SetXingXiang(looks, game.Player.XianShiTou, game.Player.XianShiShen, game.Player.XianShiShou, game.Player.XianShiJiao);
        }
    }

    /// <summary>The sight radius: the camera's mask size, the light's inner radius half of it, the outer 10 beyond it.</summary>
    public override void GengXinShiYe()
    {
        float sight = playerManager?.ShiYeFanWei ?? 0f;
        Game?.Registered<CameraFollw>()?.SetZheZhaoSize(sight);
        if (light2D is not null)
        {
            light2D.InnerRadius = sight * 0.5f;
            light2D.OuterRadius = sight + 10f;
        }
    }

    /// <summary>Registers the hero's seventeen states in their order, <c>noMove</c> among them, then changes to <c>idle</c>.</summary>
    public override void AddStates()
    {
        fsmManager.AddState(new Idle_Player(this));
        fsmManager.AddState(new Move_Player(this));
        fsmManager.AddState(new Attack_Player(this));
        fsmManager.AddState(new YinChang_Player(this));
        fsmManager.AddState(new JiangChiHit_Player(this));
        fsmManager.AddState(new JiangChiBlock_Player(this));
        fsmManager.AddState(new JiangChiDuoBi_Player(this));
        fsmManager.AddState(new ZhaoGuai_Player(this));
        fsmManager.AddState(new ZhuiJi_Player(this));
        fsmManager.AddState(new CaiJi_Player(this));
        fsmManager.AddState(new TaoPao_Player(this));
        fsmManager.AddState(new JiTui_Player(this));
        fsmManager.AddState(new JiYun_Player(this));
        fsmManager.AddState(new BeiChaoFeng_Player(this));
        fsmManager.AddState(new NoMove_Player(this));
        fsmManager.AddState(new ChongFeng_Player(this));
        fsmManager.AddState(new Dead_Player(this));
        ChangeState(PlayerState.idle);
    }

    protected override void Awake()
    {
        base.Awake();
        GameContext.RegisterSceneSingleton(this);
    }

    protected override void OnDestroy()
    {
        GameContext.Find(World)?.Neighbours.HeroBody.Unbind(this);
        GameContext.UnregisterSceneSingleton(this);
    }
}
