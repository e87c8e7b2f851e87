using System.Collections;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Cindervale.Engine.Physics;
using Cindervale.Engine.UI;
using NavPath = Cindervale.Engine.Navigation.Path;

namespace Cindervale.Game.Combat;

/// <summary>
/// The component at the root of every fighting creature (monsters, the hero, the companion). It keeps what
/// every kind shares: identity, faction, level and vitals, the combat numbers, the three target lists its
/// range triggers feed and the target choice made from them, the locked target, path following with a
/// re-plan every second, facing, the charge impact, teleporting, buffs, death and revival, and the physics
/// step that runs the creature's state machine and a once-a-second tick. The kinds plug in through its
/// virtual operations.
/// <para>
/// Lifecycle: the object comes from a template built by <see cref="CreatureTemplate"/> (every scene reference
/// set before anything wakes). <c>Awake</c> is the creation set-up: the body, its collider and its path
/// seeker are found on the own object; the kinds then register their states. Each kind's own set-up ends
/// with <see cref="Init"/>, which it runs again on every respawn from a pool; <c>Start</c> empties the target
/// lists; <c>FixedUpdate</c> is the physics step. A kind that overrides one of these calls the base first.
/// </para>
/// <para>
/// The class is split by area: fields and plain operations here; <c>.Lifecycle</c>, <c>.Targets</c>,
/// <c>.Movement</c>, <c>.Buffs</c>, <c>.Vitals</c> (life and mana) and <c>.Death</c> hold the base behaviour;
/// <c>.Combat</c>, <c>.Casting</c> and <c>.Launchers</c> hold the slots of combat resolution, skill casting
/// and the launchers with their repeating effects.
/// </para>
/// </summary>
public partial class ShengWuClass : Behaviour
{
    /// <summary>Spawn override of a summoned or scripted creature; its <c>LifeMax</c> counts down once a second. None for an ordinary spawn.</summary>
    public ShengWuData? shengWuData;

    /// <summary>The creature's state machine, made with the component; the kinds register their states in their creation set-up.</summary>
    public FSMManager fsmManager = new();

    public string ShengWuName = "NPC";

    /// <summary>The object's tag, read by <see cref="Init"/>; passed to the camera shake of the charge.</summary>
    public string Tag_My = "";

    public ShengWuZhenYing zhenYing = ShengWuZhenYing.ZhongLi;

    public ShengWuLei shengWuLeiXing;

    /// <summary>Body size: 1 small, 2 medium, 3 large.</summary>
    public int shengWuTiXing = 1;

    public int level = 1;

    /// <summary>The creature's table id (a monster id); 0 for none.</summary>
    public int shengWuID;

    public ShengWuXiYouDu xiYouDu;

    /// <summary>The creature this one follows (its summoner or leader), or none.</summary>
    public ShengWuClass? genSuiDuiXiang;

    public long hp;
    public long hpMax;
    public long mp;
    public long mpMax;

    /// <summary>Movement speed in world units per second.</summary>
    public float speed = 60f;

    /// <summary>The hero's movement input.</summary>
    public Vector2 shengWuMovePos;

    /// <summary>Seconds between two blows.</summary>
    public float hitSpeed = 0.6f;

    public float jiangChiTimeMax_Hit = 0.3f;
    public float jiangChiTimeMax_Block = 0.3f;
    public float jiangChiTimeMax_DuoBi = 0.1f;

    public AttackRangeEnum attackRangeEnum;

    public long damageMin;
    public long damageMax;

    /// <summary>Critical chance in percent.</summary>
    public float baoJiLv;

    /// <summary>Pierce chance of ranged shots in percent.</summary>
    public float guanChuanLv;

    /// <summary>The creature's affix totals; each kind fills them.</summary>
    public Dictionary<AffixesLeiXing, MagicClass> shengWuMagicDic = [];

    /// <summary>The element damages added to every hit, or none.</summary>
    public DamageClass[]? yuanSuDamages;

    /// <summary>The carried skills, or none (never an empty array).</summary>
    public JiNengClass[]? jiNengs;

    /// <summary>The skill being cast or about to be cast.</summary>
    public JiNengClass? dangQianShiFangJiNeng;

    public bool isZhengZaiShiFa;

    public int attackRating;
    public int defense;

    /// <summary>Block chance in percent.</summary>
    public int block;

    /// <summary>The six resistances in percent.</summary>
    public ShengWuRes kangXing = new(0, 0, 0, 0, 0, 0);

    public Rigidbody2D? rbody;

    /// <summary>The body collider (found on the own object).</summary>
    public CircleCollider2D? MyCollider;

    /// <summary>Attack, ranged and detection ranges: trigger circles on children, each with a <see cref="Trigger"/>.</summary>
    public CircleCollider2D? GongJiFanWei;
    public CircleCollider2D? YuanChengFanWei;
    public CircleCollider2D? JianCeFanWei;

    /// <summary>The world-space info panel.</summary>
    public RectTransform? XinXiRT;
    public Text? NameText;
    public XueTiao? XueTiaoUI;
    public XueTiao? YinChangTiaoUI;
    public DuiBai? DuiBaiUI;

    /// <summary>The selection ring.</summary>
    public Image? XuanZeImage;

    /// <summary>The sprite root: the transform that is turned and shaken.</summary>
    public Transform? ShengWuFuJi;

    /// <summary>Detected target, attack target, locked target.</summary>
    public ShengWuClass? JianCeObject;
    public ShengWuClass? GongJiObject;
    public ShengWuClass? SuoDingObject;

    /// <summary>Creatures in detection, ranged and attack range, in order of arrival.</summary>
    public List<ShengWuClass> JianCeList = [];
    public List<ShengWuClass> YuanChengList = [];
    public List<ShengWuClass> GongJiList = [];

    /// <summary>The effect anchor, where hit and buff effects are placed.</summary>
    public Transform? TeXiaoFuJi;

    public bool isMove;
    public bool isDead;

    /// <summary>In combat.</summary>
    public bool isZhanDou;

    /// <summary>Aggressive: attacks on sight.</summary>
    public bool isZhuDong;

    /// <summary>In a recovery state.</summary>
    public bool isJiangChi;

    public BuffController? buffController;

    /// <summary>The live freeze shell, or none.</summary>
    public GameObject? dongJieTXGO;

    /// <summary>The knock-back direction.</summary>
    public Vector2 JiTuiFangXiang;

    /// <summary>The distance at which a waypoint counts as reached.</summary>
    public float nextWaypontDistance = 1f;

    public NavPath? path;
    public int currentWaypoint;
    public bool reachedEndOfPath;
    public Seeker? seeker;

    /// <summary>Home: where combat began.</summary>
    public Vector3 chuShiZuoBiao;

    /// <summary>The transform the re-plan follows, or none.</summary>
    public Transform? muBiaoTF;

    /// <summary>The followed transform's position at the last re-plan.</summary>
    public Vector3 linShiZuoBiao;

    public bool isFanHui;
    public bool isChongFeng;

    /// <summary>The charge skill whose impact is pending.</summary>
    public JiNengClass? jiNeng_ChongFeng;

    /// <summary>Current facing and moving direction.</summary>
    public Vector2 ShengWuFangXiang;

    /// <summary>Who taunted this creature.</summary>
    public ShengWuClass? ChaoFengDuiXiang;

    /// <summary>The one-second accumulator.</summary>
    public float time;

    // State of the buff-driven repeating effects and the three armour buffs (set by casts).
    public int const_KXJTLMax;
    public DamageClass? kuXuanJiaTeLinDamage;
    public float kuXuanJiaTeLinTime;
    public int index_KXJTL;
    public DamageClass? dianFengBaoDamge;
    public float fengBaoTime;
    public int const_JTLMax;
    public DamageData? jiaTeLinData;
    public float kuangReTime;
    public int index_JTL;
    public BuffClass? buff_BFJ;
    public DamageClass? damage_SBJ;
    public DamageClass? damage_FSJ;

    /// <summary>Life-leech remainder.</summary>
    public float touHP;

    /// <summary>Life-regeneration remainder.</summary>
    public float hpBuManFloat;

    /// <summary>Mana-regeneration remainder.</summary>
    public float mpChongShengFloat;

    private GameContext? _context;

    // --- read-only properties --------------------------------------------------------------------

    public ShengWuZhenYing ZhenYing => zhenYing;

    /// <summary>The hostile faction: dark for a light creature, light for any other (neutral and "all" creatures count light ones as enemies).</summary>
    public ShengWuZhenYing ZhenYing_You => zhenYing == ShengWuZhenYing.Guang ? ShengWuZhenYing.An : ShengWuZhenYing.Guang;

    public ShengWuLei ShengWuLeiXing => shengWuLeiXing;
    public int ShengWuTiXing => shengWuTiXing;
    public int Level => level;
    public int ShengWuID => shengWuID;
    public ShengWuXiYouDu XiYouDu => xiYouDu;
    public ShengWuClass? GenSuiDuiXiang => genSuiDuiXiang;
    public long HP => hp;
    public long HPMax => hpMax;
    public long MP => mp;
    public long MPMax => mpMax;
    public float Speed => speed;
    public Vector2 ShengWuMovePos => shengWuMovePos;
    public float HitSpeed => hitSpeed;
    public AttackRangeEnum AttackRangeEnum => attackRangeEnum;
    public long DamageMin => damageMin;
    public long DamageMax => damageMax;
    public float BaoJiLv => baoJiLv;
    public float GuanChuanLv => guanChuanLv;
    public Dictionary<AffixesLeiXing, MagicClass> ShengWuMagicDic => shengWuMagicDic;
    public JiNengClass[]? JiNengs => jiNengs;
    public JiNengClass? DangQianShiFangJiNeng => dangQianShiFangJiNeng;
    public bool IsZhengZaiShiFa => isZhengZaiShiFa;
    public int AttackRating => attackRating;
    public int Defense => defense;
    public int Block => block;
    public Rigidbody2D? Rbody => rbody;
    public ShengWuClass? JianCeDuiXiang => JianCeObject;
    public ShengWuClass? GongJiDuiXiang => GongJiObject;
    public ShengWuClass? SuoDingDuiXiang => SuoDingObject;
    public bool IsMove => isMove;
    public bool IsDead => isDead;
    public bool IsZhanDou => isZhanDou;
    public bool IsZhuDong => isZhuDong;
    public bool IsJiangChi => isJiangChi;
    public bool ReachedEndOfPath => reachedEndOfPath;
    public Vector3 ChuShiZuoBiao => chuShiZuoBiao;
    public Transform? MuBiaoTF => muBiaoTF;

    /// <summary>The hit recovery, shortened by the affix <c>TakeJiangZhiTime</c> (its two numbers in percent).</summary>
    public float JiangChiTimeMax_Hit => jiangChiTimeMax_Hit * (1f - MagicValue(AffixesLeiXing.TakeJiangZhiTime) / 100f);

    /// <summary>The block recovery, shortened by the affix <c>TakeFastBlock</c>.</summary>
    public float JiangChiTimeMax_Block => jiangChiTimeMax_Block * (1f - MagicValue(AffixesLeiXing.TakeFastBlock) / 100f);

    public float JiangChiTimeMax_DuoBi => jiangChiTimeMax_DuoBi;

    // --- plain operations ------------------------------------------------------------------------

    /// <summary>The creature's affix total of the kind, or none.</summary>
    public MagicClass? GetMagic(AffixesLeiXing kind) => shengWuMagicDic.TryGetValue(kind, out MagicClass? magic) ? magic : null;

    /// <summary>The creature's summed passive skill value of the kind, or none (the kinds read their skills).</summary>
    public virtual JiNengMagicClass? GetJiNengMagic(JiNengXiaoGuo kind) => null;

    public void SetMove(bool value) => isMove = value;

    public void SetJiangChi(bool value) => isJiangChi = value;

    public void SetShiFaZhuangTai(bool value) => isZhengZaiShiFa = value;

    /// <summary>The number of creatures in attack range (the skill bar's enemy count).</summary>
    public int GetGongJiDuiXiangs() => GongJiList.Count;

    /// <summary>Makes a uniformly drawn carried skill the current one, or none when the creature carries none.</summary>
    public void SuiJiJiNeng() =>
        dangQianShiFangJiNeng = jiNengs is { Length: > 0 } skills ? skills[Random.Range(0, skills.Length)] : null;

    /// <summary>Asks the creature to cast the skill: what <see cref="IsKeShiFang"/> answers.</summary>
    public bool SetShiFangJiNeng(JiNengClass skill, bool flag) => IsKeShiFang(skill, flag);

    /// <summary>A 2D ray from the creature's position: the line-of-sight tests of the states.</summary>
    public RaycastHit2D Raycast(Vector2 direction, float distance, int layerMask) =>
        JianCeSheXian.Raycast(Transform.Position, direction, distance, layerMask);

    /// <summary>A routine that waits the seconds, then lands a melee hit on the target with the bonuses (a skill's second strike).</summary>
    public IEnumerator DelayHit_Melee(long add, float take, int addAR, float takeAR, ShengWuClass? target, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Hit_Melee(add, take, addAR, takeAR, target, null, 0, null);
    }

    /// <summary>A routine that waits the seconds, then shoots at the target with the bonuses (a skill's second shot).</summary>
    public IEnumerator DelayHit_YuanCheng(long add, float take, int addAR, float takeAR, ShengWuClass? target, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Hit_YuanCheng(add, take, addAR, takeAR, target);
    }

    /// <summary>The game of this creature's world, or none in a world without one.</summary>
    protected GameContext? Game => _context ??= GameContext.Find(World);

    /// <summary>The effects pool of this creature's game, or none before its scene is up.</summary>
    protected TX_Pool? Effects => Game?.Registered<TX_Pool>();

    /// <summary>The sum of the two numbers of the affix total of the kind; 0 without it.</summary>
    protected int MagicValue(AffixesLeiXing kind) => GetMagic(kind) is { } magic ? magic.AddConust + magic.UpConust : 0;

    /// <summary>Changes the creature's state (the machine refuses an id it has no state for, with an error line).</summary>
    protected void ChangeState(PlayerState state) => fsmManager.ChangeState(state);
}
