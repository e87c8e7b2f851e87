using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A gate of a map: a fight door closed while a boss fight runs, a reward door, or a quest gate that
/// opens once its quest is completed.
/// </summary>
public class ZuDangMen : Behaviour
{
    /// <summary>The quest that opens this gate; −1 when it is not a quest gate.</summary>
    public int needRenWuID = -1;

    /// <summary>The closed gate; the first child object when unset.</summary>
    public GameObject? menGO;

    /// <summary>Shows (closed) or hides (open) the gate object (the map objects fill this in).</summary>
    public virtual void OpenCloseMen(bool shown)
    {
    }

    /// <summary>A quest gate opens exactly when its quest is completed (the map objects fill this in).</summary>
    public virtual void PanDuanJieSuo()
    {
    }
}
