using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The pooled rows shown under a parent, found whether the parent itself is shown or not (a panel clears
/// its column while it is hidden); rows already back in their pool are inactive and are left alone.
/// </summary>
public static class ShownRows
{
    public static T[] Under<T>(Transform? parent)
        where T : Component =>
        parent is null ? [] : [.. parent.GetComponentsInChildren<T>(includeInactive: true).Where(row => row.GameObject.ActiveSelf && row.Transform != parent)];
}
