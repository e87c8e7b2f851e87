using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.Combat;

/// <summary>
/// A timed visual effect (a hit spark, a buff flash, the freeze shell, a lightning strand), a pooled object
/// that <see cref="TX_Pool"/> places. Once set going it counts the physics steps and returns itself to its
/// pool under <see cref="PoolID"/> when it has lived longer than <see cref="ChiXuTime"/>.
/// </summary>
public class TeXiao : Behaviour
{
    /// <summary>The template name the strand form is drawn to span: a strand template is this many units tall.</summary>
    public const float StrandHeight = 100f;

    /// <summary>The pool key the effect returns under: the template's own effect name.</summary>
    public string PoolID = "";

    /// <summary>Seconds the effect lives; a non-zero duration given when it is set going replaces it.</summary>
    public float ChiXuTime = 0.1f;

    /// <summary>The effect's animator, found on its own object when missing.</summary>
    public Animator? animator;

    /// <summary>Running and counting.</summary>
    public bool isBoFang;

    /// <summary>Seconds since it was set going.</summary>
    public float time;

    /// <summary>
    /// Sets the effect going: its clock starts anew, a non-zero duration replaces <see cref="ChiXuTime"/>, it is
    /// turned about z to the angle, or to a random tilt of 0 to 90 degrees when the angle is exactly 0 (callers
    /// pass 360 for an upright effect), and its animation plays.
    /// </summary>
    public void SetTX(float angle, float duration)
    {
        float tilt = VisualRandom.Range(0f, 90f);
        Begin(angle == 0f ? tilt : angle, duration);
    }

    /// <summary>
    /// Sets the effect going as a strand from one point to the other: turned from straight up to the direction
    /// between them and stretched along its height so its <see cref="StrandHeight"/> units span the distance.
    /// </summary>
    public void SetTX(Vector2 from, Vector2 to, float duration)
    {
        Vector2 direction = (to - from).Normalized;
        float angle = Vector2.SignedAngle(Vector2.up, direction);
        Transform.LocalScale = new Vector3(1f, Vector2.Distance(from, to) / StrandHeight, 1f);
        Begin(angle, duration);
    }

    /// <summary>Sets an animator trigger by name.</summary>
    public void PlayTX(string trigger) => animator?.SetTrigger(trigger);

    /// <summary>Returns the effect to its pool and hides it; nothing when it is already hidden.</summary>
    public void YinCang()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        isBoFang = false;
        GameContext.Of(World).Pool.AddPool(PoolID, GameObject);
        GameObject.SetActive(false);
    }

    protected override void Awake() => animator ??= GetComponent<Animator>();

    protected override void FixedUpdate()
    {
        if (!isBoFang)
        {
            return;
        }

        time += Time.DeltaTime;
        if (time > ChiXuTime)
        {
            isBoFang = false;
            YinCang();
        }
    }

    private void Begin(float angle, float duration)
    {
        isBoFang = false;
        time = 0f;
        if (duration != 0f)
        {
            ChiXuTime = duration;
        }

        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        animator?.SetTrigger("Play");
        isBoFang = true;
    }
}
