using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A map trigger with a group: when the hero reaches its relay, it switches its group's activators on
/// (<see cref="ZhiXingLeiXing.Open"/>) or off (<see cref="ZhiXingLeiXing.Close"/>) after its delay, among
/// them its scripted spawn points, whose done flags are stored per map under its storage index
/// ("&lt;map&gt;_TG_&lt;t&gt;_D_&lt;p&gt;_TriggerKey"). A trigger placed inactive (a summoning tower's event) has no
/// armed relay and fires only when another object activates it.
/// </summary>
public class MapTrigger_ShuaGuai : MapTrigger
{
    /// <summary>The contact relay the hero sets off.</summary>
    public Trigger_Map? trigger;

    /// <summary>The group: every object under it is an activator of this trigger.</summary>
    public Transform? fuJi;

    /// <summary>The spawn points of the group, in the order of their save indices.</summary>
    public Dian_ShuaGuai[] shuGuaiDians = [];

    /// <summary>Every activator of the group (the spawn points among them), in the group's order.</summary>
    public JiHuoObject[] jiHuoDians = [];

    /// <summary>The storage index: the map's explicit save index of this trigger.</summary>
    public int triggerID;

    /// <summary>The map id, the prefix of the storage keys.</summary>
    public string changJingID = "";

    private bool _grouped;

    /// <summary>The storage prefix of this trigger's spawn points: the map id, "_TG_" and the trigger's index.</summary>
    public static string PointPrefix(string mapId, int index) => mapId + "_TG_" + NumberText.Of(index);

    /// <summary>
    /// Restores the trigger's spawn points on a map entry under its storage index: not done with
    /// <paramref name="reset"/> (stored so), else as stored.
    /// </summary>
    public virtual void SetTrigger(string mapId, int index, bool reset)
    {
        CollectGroup();
        changJingID = mapId;
        triggerID = index;
        string prefix = PointPrefix(mapId, index);
        foreach (var point in shuGuaiDians)
        {
            point.SetDian(prefix, point.dianID, reset);
        }
    }

    /// <summary>True hides the relay, then fires after the delay; false does nothing.</summary>
    public override void JiHuo(bool on)
    {
        if (!on)
        {
            return;
        }

        if (trigger is { IsAlive: true } relay)
        {
            relay.GameObject.SetActive(false);
        }

        base.JiHuo(true);
    }

    /// <summary>The firing: every activator of the group is switched on or off, then the trigger hides.</summary>
    public override void ZhiXing()
    {
        CollectGroup();
        bool on = zhiXingLeiXing == ZhiXingLeiXing.Open;
        foreach (var activator in jiHuoDians)
        {
            if (activator is not Behaviour { IsAlive: false })
            {
                activator.JiHuo(on);
            }
        }

        base.ZhiXing();
    }

    protected override void Awake()
    {
        trigger ??= GetComponentInChildren<Trigger_Map>(includeInactive: true);
        CollectGroup();
    }

    /// <summary>Arms the relay for the hero, when the relay is shown.</summary>
    protected override void Start()
    {
        if (trigger is { IsAlive: true } relay && relay.GameObject.ActiveInHierarchy)
        {
            relay.Arm(CameraFollw.PlayerTag, this);
        }
    }

    /// <summary>The group's activators and spawn points, once; a trigger that never woke (placed inactive) collects them when first used.</summary>
    private void CollectGroup()
    {
        if (_grouped || fuJi is not { IsAlive: true } group)
        {
            return;
        }

        _grouped = true;
        jiHuoDians = group.GetComponentsInChildren<JiHuoObject>(includeInactive: true);
        if (shuGuaiDians.Length == 0)
        {
            shuGuaiDians = group.GetComponentsInChildren<Dian_ShuaGuai>(includeInactive: true);
        }
    }
}
