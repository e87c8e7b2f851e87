using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A gate of a map: a fight door closed while a boss fight runs, a reward door, a quest gate that opens
/// once its quest is completed, or a gate another object opens (a switch, a trigger).
/// </summary>
public class ZuDangMen : MapObjectBehaviour, JiHuoObject
{
    /// <summary>The quest that opens this gate; −1 when it is not a quest gate.</summary>
    public int needRenWuID = -1;

    /// <summary>The closed gate; the first child object when unset.</summary>
    public GameObject? menGO;

    /// <summary>True opens the gate (hides the closed gate); false leaves it as it is.</summary>
    public void JiHuo(bool on)
    {
        if (on)
        {
            OpenCloseMen(false);
        }
    }

    /// <summary>Shows (closed) or hides (open) the gate object.</summary>
    public virtual void OpenCloseMen(bool shown)
    {
        if (Door() is { } door)
        {
            door.SetActive(shown);
        }
    }

    /// <summary>A quest gate is open exactly when its quest is completed; other gates are left as they are.</summary>
    public virtual void PanDuanJieSuo()
    {
        if (needRenWuID != -1)
        {
            OpenCloseMen(!Game.Quest.IsWanCheng(needRenWuID));
        }
    }

    protected override void Awake() => Door();

    private GameObject? Door()
    {
        if (menGO is null && Transform.ChildCount > 0)
        {
            menGO = Transform.GetChild(0).GameObject;
        }

        return menGO is { IsAlive: true } door ? door : null;
    }
}
