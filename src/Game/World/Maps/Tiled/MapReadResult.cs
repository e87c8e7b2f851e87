namespace Cindervale.Game.GameWorld;

/// <summary>What reading a map file gave: the map, or the errors that refused it, and any warnings.</summary>
public sealed class MapReadResult
{
    public TiledMap? Map { get; internal set; }

    /// <summary>Each line names the file, the feature and the layer or object.</summary>
    public List<string> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    /// <summary>True when the map was read and nothing in it is refused.</summary>
    public bool IsValid => Map is not null && Errors.Count == 0;
}
