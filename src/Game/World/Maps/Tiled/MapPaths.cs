namespace Cindervale.Game.GameWorld;

/// <summary>Paths of map files: where maps live, and how paths written in them resolve.</summary>
public static class MapPaths
{
    public const string MapsFolder = "maps";
    public const string MapExtension = ".tmj";

    /// <summary>The file of a map id ("maps/Map0.tmj").</summary>
    public static string MapFile(string mapId) => MapsFolder + "/" + mapId + MapExtension;

    /// <summary>The folder part of a path ("maps/tilesets" of "maps/tilesets/Ground.tsj"; "" for a bare name).</summary>
    public static string FolderOf(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? "" : path[..slash];
    }

    /// <summary>
    /// A path written in a file of <paramref name="folder"/>, resolved to a path from the content root:
    /// "." and ".." segments folded. Null when it is absolute, uses backslashes or a drive letter, or leaves
    /// the content root.
    /// </summary>
    public static string? Resolve(string folder, string relative)
    {
        if (string.IsNullOrEmpty(relative) || relative[0] == '/' || relative.Contains('\\') || relative.Contains('\0')
            || (relative.Length >= 2 && relative[1] == ':'))
        {
            return null;
        }

        var parts = new List<string>();
        foreach (var segment in (folder.Length > 0 ? folder + "/" + relative : relative).Split('/'))
        {
            if (segment.Length == 0 || segment == ".")
            {
                continue;
            }

            if (segment == "..")
            {
                if (parts.Count == 0)
                {
                    return null;
                }

                parts.RemoveAt(parts.Count - 1);
                continue;
            }

            parts.Add(segment);
        }

        return parts.Count == 0 ? null : string.Join('/', parts);
    }

    /// <summary>A file path without its extension ("sprites/x" of "sprites/x.png").</summary>
    public static string WithoutExtension(string path)
    {
        int dot = path.LastIndexOf('.');
        return dot > path.LastIndexOf('/') + 1 ? path[..dot] : path;
    }
}
