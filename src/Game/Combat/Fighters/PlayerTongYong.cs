using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.Combat;

/// <summary>
/// The fighter component shared by the hero (<see cref="Player"/>) and the companion (<see cref="TongBan"/>):
/// a creature bound to an attribute model (<see cref="playerManager"/>). Every number combat reads on the
/// creature is copied from the model by <see cref="GetPlayerDate"/>; every change of life, mana, buffs or
/// equipment goes to the model first and is copied back.
/// <para>
/// Lifecycle: <c>Awake</c> runs the creature base's creation, then <see cref="AddStates"/> of the concrete
/// kind; <see cref="Init"/> runs when the owner binds the model and on every revival; the physics step runs
/// the base step, reads the input unless auto-battle is on and runs the one-second tick (paused while dead).
/// The class is split by area: fields and plain reads here; <c>.Lifecycle</c>, <c>.Attributes</c>,
/// <c>.Vitals</c>, <c>.Buffs</c>, <c>.Targets</c>, <c>.Attacks</c>, <c>.Shots</c>, <c>.Casting</c>,
/// <c>.Slots</c> (the added slots the hero and the companion override) and <c>.Body</c> (the fighter-body port).
/// </para>
/// </summary>
public abstract partial class PlayerTongYong : ShengWuClass
{
    /// <summary>The bound attribute model (the hero model or the companion model); not owned.</summary>
    public PlayerShuXingClass? playerManager;

    /// <summary>The appearance record.</summary>
    public XingXiangClass? xingXiangData;

    /// <summary>The layered figure: colour, ghost look, weapon hiding, mount speed.</summary>
    public PlayerXingXiang? playerXingXiang;

    /// <summary>The character's animator: attack triggers and speed.</summary>
    public Animator? DongHua;

    /// <summary>The profession.</summary>
    public ZhiYe playerZhiYe = ZhiYe.ZhanShi;

    /// <summary>The four attributes, copied from the model.</summary>
    public int str, dex, vit, ene;

    /// <summary>Which hand strikes next: false the left hand (<c>Shou_L</c>), true the right (<c>Shou_R</c>).</summary>
    public bool hitShou;

    /// <summary>The mana bar over the creature.</summary>
    public XueTiao? LanTiaoUI;

    /// <summary>Experience and its maximum, copied from the model.</summary>
    public long exp, expMax;

    /// <summary>The pet component, or none.</summary>
    public ChongWu? chongWuDuiXiang;

    /// <summary>The gathering node being worked, or none.</summary>
    public CaiJiWuClass? caiJiDuiXiang;

    /// <summary>The gathering nodes inside the detection range.</summary>
    public List<CaiJiWuClass> caiJiList = [];

    /// <summary>Auto-battle is on.</summary>
    public bool isZiDongDaGuai;

    /// <summary>The mana-leech remainder.</summary>
    public float touMP;

    /// <summary>The auto-battle points met so far on this map; emptied on every placement.</summary>
    public List<Transform> GuaJiTFList = [];

    /// <summary>The movement input of this physics step (zero when there is none and during auto-battle).</summary>
    public Vector2 PlayerMovePos;

    /// <summary>The one-second accumulator; the keyboard vector's scratch; ticks since the last play-time report.</summary>
    public float updateTime;
    public Vector2 output;
    public int pTime;

    public PlayerXingXiang? XingXiang => playerXingXiang;

    public bool HitShou => hitShou;

    public long EXP => exp;

    public long EXPMax => expMax;

    public ChongWu? ChongWuDuiXiang => chongWuDuiXiang;

    public CaiJiWuClass? CaiJiDuiXiang => caiJiDuiXiang;

    public List<CaiJiWuClass> CaiJiList => caiJiList;

    public bool IsZiDongDaGuai => isZiDongDaGuai;

    /// <summary>The figure as the fighter drives it, or none while the figure does not take part.</summary>
    protected IFighterFigure? Figure => playerXingXiang as IFighterFigure;
}
