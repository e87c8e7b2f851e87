using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Tweening;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The camera rig of the first scene: it follows the hero (or the companion, or any transform), zooms with
/// the hero's vision range and shakes on hits and explosions when the player's screen-shake setting is on.
/// The camera itself is a child of the rig at <see cref="CameraLocalPosition"/>; a shake moves the camera,
/// never the rig, and the camera settles back there after each shake.
/// </summary>
public partial class CameraFollw : Behaviour
{
    /// <summary>Where the camera sits under the rig.</summary>
    public static readonly Vector3 CameraLocalPosition = new(0f, 0f, -100f);

    /// <summary>The tag of the hero's creature; only its hits shake the camera.</summary>
    public const string PlayerTag = "Player";

    /// <summary>Seconds of every zoom.</summary>
    public const float ZoomTime = 0.3f;

    /// <summary>Vision ranges up to this one keep the base size.</summary>
    public const float ZoomFrom = 110f;

    /// <summary>The base orthographic size (half the visible height).</summary>
    public float cameraDaXiao = 250f;

    /// <summary>The largest zoom: 1.2 × the base.</summary>
    public float c_max;

    /// <summary>0.5 × the base.</summary>
    public float c_min;

    public Transform? Target_Player;

    public Transform? Target_TongBan;

    /// <summary>The transform followed.</summary>
    public Transform? target;

    /// <summary>The part of the way to the target the rig moves each frame, 0 to 1.</summary>
    public float Smoothing = 0.1f;

    /// <summary>The camera, a child of the rig.</summary>
    public Camera? MainCamera;

    /// <summary>The vision range last applied.</summary>
    public float zheZhaoSize;

    private float _sceneSmoothing;

    /// <summary>The current game's camera rig, or none.</summary>
    public static CameraFollw? Instance => GameContext.Current.Registered<CameraFollw>();

    /// <summary>Follows the companion for −2, the hero for any other code.</summary>
    public virtual void SetFollowObject(int code) => target = code == -2 ? Target_TongBan : Target_Player;

    /// <summary>Follows the transform.</summary>
    public void SetFollowObject(Transform follow) => target = follow;

    /// <summary>
    /// Zooms by the hero's vision range in <see cref="ZoomTime"/> seconds: above 110 to
    /// min(<see cref="c_max"/>, base + (range − <see cref="c_min"/>) × 2), else to the base. The same range
    /// twice zooms once. (Ranges 111 to 124 come out below the base, as the rule is written.)
    /// </summary>
    public void SetZheZhaoSize(float range)
    {
        if (range == zheZhaoSize)
        {
            return;
        }

        zheZhaoSize = range;
        float size = range > ZoomFrom ? MathF.Min(c_max, cameraDaXiao + (range - c_min) * 2f) : cameraDaXiao;
        MainCamera?.DoOrthoSize(size, ZoomTime);
    }

    /// <summary>The hero was hit: a 0.3 s shake, only for the hero's tag.</summary>
    public virtual void Shake_Player(string tag)
    {
        if (tag == PlayerTag)
        {
            Shake(0.3f);
        }
    }

    /// <summary>A monster was hit by the hero's side: a 0.05 s shake.</summary>
    public virtual void Shake_Guai() => Shake(0.05f);

    /// <summary>An explosion: a shake of the given length.</summary>
    public virtual void Shake_PingMu(float duration) => Shake(duration);

    /// <summary>After a shake the camera glides back to its place under the rig in 0.1 s.</summary>
    public void ShakeOver() => MainCamera?.Transform.DoLocalMove(CameraLocalPosition, 0.1f);

    /// <summary>
    /// The follow factor for the map just entered: the map's own when it sets one, else the rig's scene
    /// setting.
    /// </summary>
    public void ApplyMapSmoothing(float? smoothing) => Smoothing = smoothing ?? _sceneSmoothing;

    protected override void Awake()
    {
        GameContext.RegisterSceneSingleton(this);
        _sceneSmoothing = Smoothing;
    }

    protected override void Start()
    {
        SetFollowObject(0);
        c_max = 1.2f * cameraDaXiao;
        c_min = 0.5f * cameraDaXiao;
        MainCamera?.DoOrthoSize(cameraDaXiao, ZoomTime);
    }

    protected override void LateUpdate()
    {
        if (target is not { IsAlive: true } followed)
        {
            return;
        }

        var position = Transform.Position;
        var goal = followed.Position;
        if ((goal - position).SqrMagnitude < 1e-10f)
        {
            return;
        }

        float t = Math.Clamp(Smoothing, 0f, 1f);
        Transform.Position = new Vector3(position.x + (goal.x - position.x) * t, position.y + (goal.y - position.y) * t, 0f);
    }

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);

    private void Shake(float duration)
    {
        if (MainCamera is not { } camera || !GameContext.Of(World).Player.XianShi_ZhenDong)
        {
            return;
        }

        camera.Transform.DoShakePosition(duration, new Vector3(3f, 3f, 3f), 10, 90f, false, true).OnComplete(ShakeOver);
    }
}
