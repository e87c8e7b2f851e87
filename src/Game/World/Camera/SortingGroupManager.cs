using Cindervale.Engine;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.GameWorld;

/// <summary>Switches the sorting groups of its children on with its object and off with it; they are collected once, on first use.</summary>
public class SortingGroupManager : Behaviour
{
    private SortingGroup[]? _groups;

    protected override void OnEnable() => Switch(true);

    protected override void OnDisable() => Switch(false);

    private void Switch(bool on)
    {
        _groups ??= GetComponentsInChildren<SortingGroup>(includeInactive: true);
        foreach (var group in _groups)
        {
            if (group.IsAlive)
            {
                group.Enabled = on;
            }
        }
    }
}
