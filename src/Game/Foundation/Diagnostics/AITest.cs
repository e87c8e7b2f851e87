using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Tweening;

namespace Cindervale.Game.Foundation;

/// <summary>
/// A path-following test walker: follows a target over the world's path grid, asking for a fresh path
/// once a second while the target moves, and walks back to where it started once it reaches the end of
/// its path or strays too far. Needs a <see cref="Rigidbody2D"/> and a <see cref="Seeker"/> on its object.
/// </summary>
public sealed class AITest : Behaviour
{
    /// <summary>The object followed.</summary>
    public GameObject? DuiXiangGO;

    /// <summary>The picture turned to face left or right.</summary>
    public Transform? sprite;

    public float speed = 60f;
    public float nextWaypontDistance = 3f;
    public float juLiMax = 500f;

    Rigidbody2D body = null!;
    Seeker seeker = null!;
    Engine.Navigation.Path? path;
    int waypoint;
    Vector3 startPos;
    Vector3 lastTargetPos;
    bool hasAsked;
    bool isFanHui;
    float facing;

    /// <summary>True while walking back to the start.</summary>
    public bool IsFanHui => isFanHui;

    /// <summary>True while a path is being walked.</summary>
    public bool HasPath => path is not null;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody2D>() ?? GameObject.AddComponent<Rigidbody2D>();
        seeker = GetComponent<Seeker>() ?? GameObject.AddComponent<Seeker>();
    }

    /// <summary>Starts following the target from here.</summary>
    public void AIXunLuStart()
    {
        startPos = Transform.Position;
        isFanHui = false;
        hasAsked = false;
        CancelInvoke(nameof(UpdatePath));
        InvokeRepeating(nameof(UpdatePath), 0f, 1f);
    }

    /// <summary>Stops following and walking.</summary>
    public void AIXunLuOver()
    {
        CancelInvoke(nameof(UpdatePath));
        path = null;
        Log.Info("结束");
    }

    void UpdatePath()
    {
        if (isFanHui || DuiXiangGO is not { IsAlive: true } target)
            return;
        Vector3 targetPos = target.Transform.Position;
        if (hasAsked && targetPos == lastTargetPos)
            return;
        hasAsked = true;
        lastTargetPos = targetPos;
        seeker.StartPath(Transform.Position, targetPos, OnPath);
    }

    void OnPath(Engine.Navigation.Path planned)
    {
        if (planned.Error)
            return;
        path = planned;
        waypoint = 0;
    }

    protected override void FixedUpdate()
    {
        if (path is null)
            return;
        Vector2 here = Transform.Position;
        bool strayed = !isFanHui && Vector2.Distance(here, startPos) > juLiMax;
        if (strayed || waypoint >= path.VectorPath.Count)
        {
            if (isFanHui)
            {
                path = null;
                Log.Info("到达终点");
            }
            else
                GoBack();
            return;
        }

        Vector2 toward = (Vector2)path.VectorPath[waypoint] - here;
        float step = speed * (isFanHui ? 2f : 1f) * Time.DeltaTime;
        body.MovePosition(here + Vector2.MoveTowards(Vector2.zero, toward, step));
        Face(toward.x);
        if (Vector2.Distance(here, path.VectorPath[waypoint]) < nextWaypontDistance)
            waypoint++;
    }

    void GoBack()
    {
        CancelInvoke(nameof(UpdatePath));
        path = null;
        isFanHui = true;
        Log.Info("返回");
        seeker.StartPath(Transform.Position, startPos, OnPath);
    }

    void Face(float dx)
    {
        if (sprite is null || dx == 0f)
            return;
        float yaw = dx < 0f ? 180f : 0f;
        if (yaw == facing)
            return;
        facing = yaw;
        sprite.DoLocalRotate(new Vector3(0f, yaw, 0f), 0.05f);
    }
}
