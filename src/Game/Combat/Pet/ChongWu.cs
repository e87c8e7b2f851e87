using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Tweening;
using Cindervale.Engine.UI;
using NavPath = Cindervale.Engine.Navigation.Path;

namespace Cindervale.Game.Combat;

/// <summary>
/// The hero's pet: a plain scene component (not a fighting creature) that follows the hero along planned
/// paths and walks to loot in its pick-up range so that the loot picks itself up on touching it. An egg is
/// shown but collects nothing (its body and range are off). The hero shows the object only while a pet item
/// with durability above 0 is worn and calls <see cref="SetChongWu"/> after every change of its numbers and
/// <see cref="InitZuoBiao"/> after every placement.
/// <para>
/// Lifecycle: creation takes the body, animator and seeker and makes the state machine; the first frame wires
/// the pick-up range and registers the three states (<c>idle</c>, <c>shiQu</c>, <c>genSui</c>), then idles;
/// every physics step runs the state machine. The path following is the pet's own (speed doubled in return
/// mode; a waypoint counts as reached within 3).
/// </para>
/// </summary>
public partial class ChongWu : Behaviour
{
    /// <summary>The tag of the pet's body, which loot answers to.</summary>
    public const string ChongWuTag = "ChongWu";

    /// <summary>The pet's pictures: the egg "ChongWuSprites/ChongWu_" + id, the hatched pet with "_1".</summary>
    public const string SpritePrefix = "ChongWuSprites/ChongWu_";

    /// <summary>The name of the repeating re-plan call.</summary>
    public const string UpdatePathCall = nameof(UpdatePath);

    public FSMManager fsmManager = new();
    public Animator? dongHua;

    /// <summary>What the pet follows (the hero), set in the scene.</summary>
    public Transform? genSuiDuiXiang;

    public SpriteRenderer? ChongWuSprite;
    public Text? nameText;
    public DuiBai? duiBai;

    /// <summary>The pet's body (tagged "ChongWu").</summary>
    public CircleCollider2D? jianCe;

    /// <summary>The worn pet item.</summary>
    public ItemClass? chongWuItem;

    /// <summary>Walking speed: 100 until an item gives its own.</summary>
    public float speed = 100f;

    /// <summary>Loot inside the pick-up range, and the current pick-up target.</summary>
    public List<DiaoLuoItem> itemList = [];
    public DiaoLuoItem? shiQuDuiXiang;

    /// <summary>The pick-up range.</summary>
    public Trigger? jianCeFanWei;

    public Rigidbody2D? rbody;
    public Seeker? seeker;

    /// <summary>A waypoint counts as reached closer than this.</summary>
    public float nextWaypontDistance = 3f;

    public NavPath? path;
    public int currentWaypoint;
    public bool reachedEndOfPath;

    /// <summary>Where the current following began; the followed object and its position at the last planning.</summary>
    public Vector3 chuShiZuoBiao;
    public Transform? muBiaoTF;
    public Vector3 linShiZuoBiao;

    /// <summary>Return mode: double speed.</summary>
    public bool isFanHui;

    private readonly Action<NavPath> _onPathComplete;

    public ChongWu() => _onPathComplete = OnPathComplete;

    public Animator? DongHua => dongHua;

    public Transform? GenSuiDuiXiang => genSuiDuiXiang;

    public ItemClass? ChongWuItem => chongWuItem;

    public DiaoLuoItem? ShiQuDuiXiang => shiQuDuiXiang;

    public bool ReachedEndOfPath => reachedEndOfPath;

    public Vector3 ChuShiZuoBiao => chuShiZuoBiao;

    /// <summary>The pet's game, or none on a bare world.</summary>
    protected GameContext? Game => GameContext.Find(World);

    /// <summary>Takes the hero's worn pet item: with one the pet refreshes from it, without one it goes away.</summary>
    public virtual void SetChongWu()
    {
        chongWuItem = Game?.Player.GetZhuangBei(Rules.ZhuangBeiBuWei.ChongWu);
        if (chongWuItem is not null)
        {
            GengXinZhuangTai();
        }
        else
        {
            XieZai();
        }
    }

    /// <summary>
    /// Refreshes from the item: hatched, it walks at the item's speed with its body and range on, shows the
    /// hatched picture and its own name (the custom one when set); an egg has body and range off and shows the
    /// egg and the item's name. The name plate takes the item's quality colour.
    /// </summary>
    public virtual void GengXinZhuangTai()
    {
        if (chongWuItem is not { } item)
        {
            return;
        }

        string id = item.ItemID.ToString(CultureInfo.InvariantCulture);
        bool hatched = item.IsFuHua;
        if (hatched)
        {
            speed = item.MoveSpeed;
        }

        SetSensing(hatched);
        if (ChongWuSprite is not null)
        {
            ChongWuSprite.Sprite = World.Resources.Load<Sprite>(hatched ? SpritePrefix + id + "_1" : SpritePrefix + id);
        }

        if (nameText is not null)
        {
            nameText.Content = hatched && !string.IsNullOrEmpty(item.ZiDingName) ? item.ZiDingName : item.ItemName;
            nameText.Color = GetColor.GetItemQuaColor(item.ItemQualityEnum);
        }
    }

    /// <summary>Hides the pet and stops its following.</summary>
    public virtual void XieZai()
    {
        AIXunLuOver();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Places the pet near the hero (after every placement of the hero): following stops, the loot list empties
    /// (the target stays set until a check finds it gone) and the pet stands within 10 of the hero on each axis.
    /// </summary>
    public virtual void InitZuoBiao()
    {
        AIXunLuOver();
        itemList.Clear();
        if (Owner() is { } hero)
        {
            Vector3 at = hero.Position;
            Transform.Position = new Vector3(at.x + Random.Range(-10f, 10f), at.y + Random.Range(-10f, 10f), at.z);
        }
    }

    /// <summary>Loot came into range: listed; the first becomes the target, and a target found gone is replaced.</summary>
    public void AddDiaoLuoWu(DiaoLuoItem diaoLuo)
    {
        itemList.Add(diaoLuo);
        if (shiQuDuiXiang is null)
        {
            shiQuDuiXiang = diaoLuo;
        }
        else if (IsGone(shiQuDuiXiang))
        {
            RemoveDiaoLuoWu(shiQuDuiXiang);
        }
    }

    /// <summary>Loot left the range (or was picked up): no longer listed; when it was the target, another listed one is drawn at random.</summary>
    public void RemoveDiaoLuoWu(DiaoLuoItem diaoLuo)
    {
        itemList.Remove(diaoLuo);
        if (shiQuDuiXiang != diaoLuo)
        {
            return;
        }

        shiQuDuiXiang = null;
        if (itemList.Count > 0)
        {
            shiQuDuiXiang = itemList[Random.Range(0, itemList.Count)];
        }
    }

    /// <summary>A target whose object is gone (hidden, or destroyed with its map) is dropped.</summary>
    public void JianCe()
    {
        if (shiQuDuiXiang is { } target && IsGone(target))
        {
            RemoveDiaoLuoWu(target);
        }
    }

    /// <summary>Whether the loot's object is inactive; a destroyed one counts as inactive and is never touched further.</summary>
    public static bool IsGone(DiaoLuoItem diaoLuo) => !diaoLuo.GameObject.IsAlive || !diaoLuo.GameObject.ActiveInHierarchy;

    /// <summary>Follows a transform: planned now and then once a second, whenever it has moved.</summary>
    public void AIXunLuStart(Transform target)
    {
        chuShiZuoBiao = Transform.Position;
        linShiZuoBiao = Vector3.zero;
        isFanHui = false;
        reachedEndOfPath = false;
        muBiaoTF = target;
        CancelInvoke(UpdatePathCall);
        UpdatePath();
        InvokeRepeating(UpdatePathCall, 1f, 1f);
    }

    /// <summary>A new path to the followed object only when it moved since the last planning.</summary>
    public void UpdatePath()
    {
        if (muBiaoTF is null || !muBiaoTF.GameObject.IsAlive)
        {
            return;
        }

        Vector3 target = muBiaoTF.Position;
        if ((target - linShiZuoBiao).SqrMagnitude >= 1e-10f)
        {
            if (seeker is not null)
            {
                Vector2 body = BodyPosition;
                seeker.StartPath(new Vector3(body.x, body.y, 0f), target, _onPathComplete);
            }

            linShiZuoBiao = target;
        }
    }

    /// <summary>One physics step along the path at the speed (doubled in return mode); the end of the path sets <see cref="reachedEndOfPath"/>.</summary>
    public void UpdatePathMove()
    {
        if (path is null)
        {
            return;
        }

        List<Vector3> points = path.VectorPath;
        if (currentWaypoint >= points.Count)
        {
            reachedEndOfPath = true;
            return;
        }

        reachedEndOfPath = false;
        Vector2 body = BodyPosition;
        Vector2 waypoint = points[currentWaypoint];
        Vector2 direction = (waypoint - body).Normalized;
        SetSpriteFangXiang(direction.x);
        Vector2 next = body + direction * (speed * (isFanHui ? 2f : 1f) * Time.DeltaTime);
        if (rbody is not null)
        {
            rbody.MovePosition(next);
        }
        else
        {
            Transform.Position = new Vector3(next.x, next.y, Transform.Position.z);
        }

        if (Vector2.Distance(body, waypoint) < nextWaypontDistance)
        {
            currentWaypoint++;
        }
    }

    /// <summary>Stops following: no followed object, no path, no re-planning.</summary>
    public void AIXunLuOver()
    {
        muBiaoTF = null;
        path = null;
        CancelInvoke(UpdatePathCall);
    }

    /// <summary>Faces right (the picture turned to a yaw of 180° over 0.1 s) for a positive x, left for a negative one; 0 keeps the facing.</summary>
    public void SetSpriteFangXiang(float x)
    {
        if (x == 0f || ChongWuSprite is null)
        {
            return;
        }

        var picture = ChongWuSprite.Transform;
        float yaw = x > 0f ? 180f : 0f;
        // One turn at a time towards a side: a step that asks for the side already being turned to starts nothing.
        if (Mathf.Abs(Mathf.DeltaAngle(picture.LocalEulerAngles.y, yaw)) > 0.001f && _turningTo != yaw)
        {
            _turningTo = yaw;
            picture.DoLocalRotate(new Vector3(0f, yaw, 0f), 0.1f).OnComplete(_turned ??= () => _turningTo = float.NaN);
        }
    }

    private float _turningTo = float.NaN;
    private Action? _turned;

    private Vector2 BodyPosition => rbody?.Position ?? (Vector2)Transform.Position;

    private Transform? Owner() => genSuiDuiXiang ?? Game?.Registered<Player>()?.Transform;

    private void OnPathComplete(NavPath result)
    {
        if (result.Error)
        {
            return;
        }

        path = result;
        currentWaypoint = 0;
    }

    private void SetSensing(bool on)
    {
        if (jianCe is not null)
        {
            jianCe.Enabled = on;
        }

        if (jianCeFanWei?.GameObject.GetComponent<CircleCollider2D>() is { } range)
        {
            range.Enabled = on;
        }
    }

    /// <summary>Wires the pick-up range (loot not thrown away, coming and going).</summary>
    public void SheZhiShiQuJianCe() => jianCeFanWei?.SetJianCeLeiXing(AddDiaoLuoWu, RemoveDiaoLuoWu);

    protected override void Awake()
    {
        rbody ??= GameObject.GetComponent<Rigidbody2D>();
        dongHua ??= GameObject.GetComponent<Animator>();
        jianCe ??= GameObject.GetComponent<CircleCollider2D>();
        seeker ??= GameObject.GetComponent<Seeker>();
        fsmManager = new FSMManager();
    }

    protected override void Start()
    {
        SheZhiShiQuJianCe();
        fsmManager.AddState(new Idle_ChongWu(this));
        fsmManager.AddState(new ShiQu_ChongWu(this));
        fsmManager.AddState(new GenSui_ChongWu(this));
        fsmManager.ChangeState(PlayerState.idle);
    }

    protected override void FixedUpdate() => fsmManager.Update();
}
