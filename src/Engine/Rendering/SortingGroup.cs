namespace Cindervale.Engine.Rendering;

/// <summary>
/// Sorts everything beneath it as one unit, by the group's layer, order, world y and id, so the layers of one
/// figure (shadow, body, weapon, mount) never interleave with another figure's. Groups nest.
/// </summary>
public sealed class SortingGroup : Behaviour
{
    private SortingLayerSlot _layer = new();

    public string SortingLayerName
    {
        get => _layer.Name;
        set => _layer.Name = value;
    }

    public int SortingOrder { get; set; }

    internal int SortingLayerIndex => _layer.Index;

    internal override void OnEngineEnabled() => RenderingSystem.Of(World).SortingGroups.Add(this);

    internal override void OnEngineDisabling() => RenderingSystem.Of(World).SortingGroups.Remove(this);
}
