namespace Cindervale.Game.GameWorld;

/// <summary>Where map files come from: the content folder, or texts held in memory by tests.</summary>
public interface IMapFileSource
{
    /// <summary>The text of a file named by its path from the content root ("maps/Map0.tmj"), or null when it does not exist.</summary>
    string? ReadText(string path);

    /// <summary>Whether a file exists (tileset images, say).</summary>
    bool Exists(string path);

    /// <summary>The map files ("maps/&lt;id&gt;.tmj") there are, in ordinal order.</summary>
    IReadOnlyList<string> MapFiles();
}
