using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The small rules every projectile and spell effect shares: retiring a pooled object once, the faction
/// tests, the sight ray against walls, the facing turn and the creature list of an area.
/// </summary>
public static class EffectRules
{
    /// <summary>The tag and layer of obstacles that stop shots and block sight.</summary>
    public const string ZuDang = "ZuDang";

    private static readonly int s_wallMask = LayerMask.GetMask(ZuDang);

    /// <summary>The ray mask of the wall layer.</summary>
    public static int WallMask => s_wallMask;

    /// <summary>
    /// Deactivates the object and returns it to the pool under the key, once: nothing unless the object is
    /// still active, so a second retire of the same use (a timer and a hit in one step) is harmless.
    /// True when it retired now.
    /// </summary>
    public static bool Retire(GameObject gameObject, string key)
    {
        if (!gameObject.IsAlive || !gameObject.ActiveSelf)
        {
            return false;
        }

        gameObject.SetActive(false);
        GameContext.Of(gameObject.World).Pool.AddPool(key, gameObject);
        return true;
    }

    /// <summary>Whether a creature is there and not destroyed (a destroyed owner deals nothing).</summary>
    public static bool Exists(ShengWuClass? creature) => creature is { IsAlive: true };

    /// <summary>The creature component on the collider's own object, or none.</summary>
    public static ShengWuClass? CreatureOf(Collider2D other) => other.GetComponent<ShengWuClass>();

    /// <summary>Whether the creature is of the faction, where <see cref="ShengWuZhenYing.All"/> means light or dark, never neutral.</summary>
    public static bool IsLightOrDarkFaction(ShengWuClass creature, ShengWuZhenYing faction) =>
        faction == ShengWuZhenYing.All
            ? creature.zhenYing is ShengWuZhenYing.Guang or ShengWuZhenYing.An
            : creature.zhenYing == faction;

    /// <summary>Whether a wall tagged "ZuDang" stands on the straight line between the two points.</summary>
    public static bool IsBlocked(Vector2 from, Vector2 to)
    {
        Vector2 towards = to - from;
        float distance = towards.Magnitude;
        if (distance <= 0f)
        {
            return false;
        }

        RaycastHit2D hit = JianCeSheXian.Raycast(from, towards / distance, distance, s_wallMask);
        return hit && hit.Collider!.CompareTag(ZuDang);
    }

    /// <summary>
    /// The turn about z that points a picture's up side along the direction: the angle from (0, 1) to it in
    /// degrees, negative when it points to the right; 0 for a direction too short to tell.
    /// </summary>
    public static float FacingAngle(Vector3 direction)
    {
        float length = MathF.Sqrt(direction.x * direction.x + direction.y * direction.y);
        if (length < 1e-15f)
        {
            return 0f;
        }

        float cos = Math.Clamp(direction.y / length, -1f, 1f);
        float angle = MathF.Acos(cos) * Mathf.Rad2Deg;
        // up × d = up.x d.y − up.y d.x = −d.x
        return -direction.x < 0f ? -angle : angle;
    }

    /// <summary>Turns the transform so its up side points along the direction.</summary>
    public static void Face(Transform transform, Vector3 direction) =>
        transform.LocalEulerAngles = new Vector3(0f, 0f, FacingAngle(direction));

    /// <summary>Adds the creature unless listed (an area hits each creature once per tick).</summary>
    public static void AddOnce(List<ShengWuClass> list, ShengWuClass creature)
    {
        if (!list.Contains(creature))
        {
            list.Add(creature);
        }
    }

    /// <summary>
    /// Every listed creature takes the damage through its magic and element intake from the owner; the list
    /// is walked by index from the end, so a creature that leaves during its hit (a death) changes nothing.
    /// </summary>
    public static void HitAll(List<ShengWuClass> list, ShengWuClass? owner, DamageClass? damage)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i < list.Count)
            {
                list[i].ShouShang_MagicAndYuanSu(owner, damage, null, null);
            }
        }
    }

    /// <summary>Plays the sound on the object through the game's music manager, when there is one and a sound.</summary>
    public static void PlaySound(GameObject gameObject, string? sound)
    {
        if (!string.IsNullOrEmpty(sound) && GameContext.Find(gameObject.World)?.Music is { } music)
        {
            music.PlaySoundOnObject(sound, gameObject);
        }
    }

    /// <summary>Plays a one-shot sound through the game's music manager.</summary>
    public static void PlayOneShot(World world, string? sound)
    {
        if (!string.IsNullOrEmpty(sound) && GameContext.Find(world)?.Music is { } music)
        {
            music.PlaySeSound(sound);
        }
    }
}
