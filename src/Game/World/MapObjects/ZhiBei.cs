using Cindervale.Engine;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Tweening;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// Vegetation of a map, which turns see-through (alpha 0.2 over 0.5 s) while the hero's or the companion's
/// body stands inside it, and back to opaque once nobody is. With the map-animation setting off it keeps
/// only its plain picture: its animator and child objects are removed when it is created.
/// </summary>
public class ZhiBei : MapObjectBehaviour
{
    /// <summary>The alpha while someone stands inside.</summary>
    public const float TouMingAlpha = 0.2f;

    /// <summary>How long the fade takes.</summary>
    public const float TouMingTime = 0.5f;

    public SpriteRenderer? zhiBeiSprite;

    /// <summary>The bodies inside it.</summary>
    public List<Collider2D> zhiBeiInside = [];

    /// <summary>Fades the picture to 0.2 while anyone is inside, else back to 1.</summary>
    public void GengXinTouMing()
    {
        if (zhiBeiSprite is { IsAlive: true } picture)
        {
            picture.DoFade(zhiBeiInside.Count > 0 ? TouMingAlpha : 1f, TouMingTime);
        }
    }

    protected override void Awake()
    {
        if (!InGame)
        {
            return;
        }

        if (!Game.Player.XianShi_MapDongTai)
        {
            if (GetComponent<Animator>() is { } animator)
            {
                Destroy(animator);
            }

            for (int i = Transform.ChildCount - 1; i >= 0; i--)
            {
                Destroy(Transform.GetChild(i).GameObject);
            }
        }

        zhiBeiSprite ??= GetComponent<SpriteRenderer>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsBody(other) && !zhiBeiInside.Contains(other))
        {
            zhiBeiInside.Add(other);
            GengXinTouMing();
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (IsBody(other))
        {
            zhiBeiInside.Remove(other);
            GengXinTouMing();
        }
    }

    /// <summary>The hero's or the companion's body (a solid collider tagged "Player" or "TongBan").</summary>
    private static bool IsBody(Collider2D other) =>
        !other.IsTrigger && (other.CompareTag(CameraFollw.PlayerTag) || other.CompareTag(TongBanTag));
}
