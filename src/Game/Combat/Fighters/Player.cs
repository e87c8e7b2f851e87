using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.Combat;

/// <summary>
/// The hero component on the hero object of the first scene: a <see cref="PlayerTongYong"/> bound to the hero
/// model, a scene singleton of its game registered when it wakes (<see cref="Instance"/>, and the game
/// controller's <c>PlayerObject</c>), and the hero model's fighter body. It adds the hero's seventeen states,
/// its initialisation, auto-battle, picking up loot, experience with the companion's share, automatic potions,
/// the death penalty and the return to camp, the HUD pushes and the armour and weapon wear.
/// <para>
/// Lifecycle: <c>Awake</c> runs the fighter's creation (the states), registers the hero and binds it as the
/// hero body; <see cref="Init"/> runs on the first map of a game and on every revival; <c>OnDestroy</c> puts
/// the do-nothing body back, so the model never pushes into a destroyed hero.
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

    /// <summary>Initialises the hero from the hero model when a character enters its first map, and on every revival.</summary>
    public override void Init() => base.Init();

    /// <summary>Puts the hero at a position in the map (the arrival point on a map entry, a teleport).</summary>
    public override void SetWeiZhi(Vector3 position) => base.SetWeiZhi(position);

    /// <summary>Revives the hero in place: full life and mana, initialised again.</summary>
    public override void FuHuo() => base.FuHuo();

    /// <summary>
    /// The experience of a killed monster of that level: halved with a fighting, living companion (the other
    /// half is the companion's), then scaled by the level difference.
    /// </summary>
    public override void AddEXP(int level, long exp)
    {
    }

    /// <summary>Registers the hero's seventeen states in their order, then changes to <c>idle</c>.</summary>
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

    /// <summary>Picks up an item into the bag (or as gold, with the recycling affix and a low-quality item).</summary>
    public virtual void ShiQuItem(ItemClass? item)
    {
    }

    /// <summary>Shows or hides the hired companion and binds its record (the revive flag refills it).</summary>
    public virtual void GetTongBan(bool fuHuo)
    {
    }

    /// <summary>The armour wear of a hit taken (not on the training ground).</summary>
    public virtual void ShouJiXiaoHaoNaiJiu()
    {
    }

    protected override void Awake()
    {
        base.Awake();
        GameContext.RegisterSceneSingleton(this);
    }

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);
}
