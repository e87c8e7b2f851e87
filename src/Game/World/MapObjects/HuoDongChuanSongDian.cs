using System.Globalization;
using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// An event portal of a map: on its first frame its portal object is hidden, and shown only when the server
/// time is known and lies within the window [<see cref="startTime"/>, <see cref="overTime"/>]. The window is
/// checked on that first frame only.
/// </summary>
public class HuoDongChuanSongDian : MapObjectBehaviour
{
    /// <summary>The window's start, milliseconds since 1970-01-01 UTC as text.</summary>
    public string startTime = "";

    /// <summary>The window's end, milliseconds since 1970-01-01 UTC as text.</summary>
    public string overTime = "";

    /// <summary>The portal object.</summary>
    [MapReference(nameof(ChuanSongDian))]
    public GameObject? GO;

    /// <summary>True when the time (milliseconds; −1 for none) lies within the window; a window that is not a number never opens.</summary>
    public bool IsOpenAt(long now) =>
        now >= 0
        && long.TryParse(startTime, NumberStyles.Integer, CultureInfo.InvariantCulture, out long start)
        && long.TryParse(overTime, NumberStyles.Integer, CultureInfo.InvariantCulture, out long over)
        && now >= start && now <= over;

    protected override void Start()
    {
        if (!InGame)
        {
            return;
        }

        if (GO is not { IsAlive: true } portal)
        {
            return;
        }

        portal.SetActive(IsOpenAt(Game.Clock?.Time ?? -1));
    }
}
