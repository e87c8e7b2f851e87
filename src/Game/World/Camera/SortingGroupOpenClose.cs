using Cindervale.Engine;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.GameWorld;

/// <summary>Switches its own sorting group on with its object and off with it (the object's group when none is set).</summary>
public class SortingGroupOpenClose : Behaviour
{
    public SortingGroup? sortingGroup;

    protected override void Awake() => sortingGroup ??= GetComponent<SortingGroup>();

    protected override void OnEnable() => Switch(true);

    protected override void OnDisable() => Switch(false);

    private void Switch(bool on)
    {
        if (sortingGroup is { IsAlive: true } group)
        {
            group.Enabled = on;
        }
    }
}
