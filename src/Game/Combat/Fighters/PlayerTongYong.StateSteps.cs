using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

// The steps the hero's and the companion's states share: the moving animation and the footsteps.
public abstract partial class PlayerTongYong
{
    /// <summary>Seconds between two footsteps while a moving state lasts.</summary>
    public const float FootstepInterval = 0.3f;

    // The footstep sounds ("Light Armour Grass " 1 or 2, "_01"), made once: a step plays one without allocating.
    private static readonly string[] s_footsteps =
    [
        "Music/Medieval Combat Sounds/Footsteps/Foley Armor Light/Light Armour Grass 1_01",
        "Music/Medieval Combat Sounds/Footsteps/Foley Armor Light/Light Armour Grass 2_01",
    ];

    /// <summary>There is move input in this step.</summary>
    public bool HasMoveInput => PlayerMovePos != Vector2.zero;

    /// <summary>
    /// The moving animation on: "IsQiXing" riding a mount, else "IsMove", and the mount walks; off: both flags
    /// false and the mount stands.
    /// </summary>
    public void SetMovingAnimation(bool on)
    {
        if (on)
        {
            DongHua?.SetBool(IsZuoQi() ? "IsQiXing" : "IsMove", true);
        }
        else
        {
            DongHua?.SetBool("IsQiXing", false);
            DongHua?.SetBool("IsMove", false);
        }

        Figure?.PlayZuoQiMove(on);
    }

    /// <summary>A moving state's footsteps: the timer grows by the step time and at 0.3 s a footstep sounds and it restarts.</summary>
    public void Footsteps(ref float timer)
    {
        timer += Time.DeltaTime;
        if (timer >= FootstepInterval)
        {
            timer = 0f;
            Game?.Music?.PlaySeSound(s_footsteps[VisualRandom.Range(0, 2)]);
        }
    }
}
