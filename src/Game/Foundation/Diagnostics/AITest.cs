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

    private Rigidbody2D _body = null!;
    private Seeker _seeker = null!;
    private Engine.Navigation.Path? _path;
    private int _waypoint;
    private Vector3 _startPos;
    private Vector3 _lastTargetPos;
    private bool _hasAsked;
    private bool _isFanHui;
    private float _facing;

    /// <summary>True while walking back to the start.</summary>
    public bool IsFanHui => _isFanHui;

    /// <summary>True while a path is being walked.</summary>
    public bool HasPath => _path is not null;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody2D>() ?? GameObject.AddComponent<Rigidbody2D>();
        _seeker = GetComponent<Seeker>() ?? GameObject.AddComponent<Seeker>();
    }

    /// <summary>Starts following the target from here.</summary>
    public void AIXunLuStart()
    {
        _startPos = Transform.Position;
        _isFanHui = false;
        _hasAsked = false;
        CancelInvoke(nameof(UpdatePath));
        InvokeRepeating(nameof(UpdatePath), 0f, 1f);
    }

    /// <summary>Stops following and walking.</summary>
    public void AIXunLuOver()
    {
        CancelInvoke(nameof(UpdatePath));
        _path = null;
        GameLog.Of(World).Info("结束");
    }

    private void UpdatePath()
    {
        if (_isFanHui || DuiXiangGO is not { IsAlive: true } target)
        {
            return;
        }

        Vector3 targetPos = target.Transform.Position;
        if (_hasAsked && targetPos == _lastTargetPos)
        {
            return;
        }

        _hasAsked = true;
        _lastTargetPos = targetPos;
        _seeker.StartPath(Transform.Position, targetPos, OnPath);
    }

    private void OnPath(Engine.Navigation.Path planned)
    {
        if (planned.Error)
        {
            return;
        }

        _path = planned;
        _waypoint = 0;
    }

    protected override void FixedUpdate()
    {
        if (_path is null)
        {
            return;
        }

        Vector2 here = Transform.Position;
        bool strayed = !_isFanHui && Vector2.Distance(here, _startPos) > juLiMax;
        if (strayed || _waypoint >= _path.VectorPath.Count)
        {
            if (_isFanHui)
            {
                _path = null;
                GameLog.Of(World).Info("到达终点");
            }
            else
            {
                GoBack();
            }

            return;
        }

        Vector2 toward = (Vector2)_path.VectorPath[_waypoint] - here;
        float step = speed * (_isFanHui ? 2f : 1f) * Time.DeltaTime;
        _body.MovePosition(here + Vector2.MoveTowards(Vector2.zero, toward, step));
        Face(toward.x);
        if (Vector2.Distance(here, _path.VectorPath[_waypoint]) < nextWaypontDistance)
        {
            _waypoint++;
        }
    }

    private void GoBack()
    {
        CancelInvoke(nameof(UpdatePath));
        _path = null;
        _isFanHui = true;
        GameLog.Of(World).Info("返回");
        _seeker.StartPath(Transform.Position, _startPos, OnPath);
    }

    private void Face(float dx)
    {
        if (sprite is null || dx == 0f)
        {
            return;
        }

        float yaw = dx < 0f ? 180f : 0f;
        if (yaw == _facing)
        {
            return;
        }

        _facing = yaw;
        sprite.DoLocalRotate(new Vector3(0f, yaw, 0f), 0.05f);
    }
}
