using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A map trigger with a group: when the hero reaches it, it switches its group's activators on or off,
/// among them its scripted spawn points, whose done flags are stored per map under its storage index.
/// </summary>
public class MapTrigger_ShuaGuai : MapTrigger
{
    /// <summary>The group: every object under it is an activator of this trigger.</summary>
    public Transform? fuJi;

    /// <summary>The spawn points of the group, in the order of their save indices.</summary>
    public Dian_ShuaGuai[] shuGuaiDians = [];

    /// <summary>The storage index: the map's explicit save index of this trigger.</summary>
    public int triggerID;

    /// <summary>The map id, the prefix of the storage keys.</summary>
    public string changJingID = "";

    /// <summary>
    /// Restores the trigger's spawn points on a map entry under its storage index: not done with
    /// <paramref name="reset"/>, else as stored (the map objects fill this in).
    /// </summary>
    public virtual void SetTrigger(string mapId, int index, bool reset)
    {
    }
}
