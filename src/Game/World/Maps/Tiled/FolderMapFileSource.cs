/*
 * Serves map files from disk. ReadText and Exists resolve a content path against the root,
 * answering null or false when it does not resolve or names no file, while MapFiles lists the maps
 * folder itself.
 */
using Cindervale.Engine.Resources;

namespace Cindervale.Game.GameWorld;

/// <summary>Map files from a content folder, every path going through the one content path resolver.</summary>
public sealed class FolderMapFileSource : IMapFileSource
{
    private readonly string _root;

    public FolderMapFileSource(string contentRoot) => _root = contentRoot;

    public string? ReadText(string path)
    {
        if (!ContentPaths.TryResolve(_root, path, out var full, out _) || !File.Exists(full))
        {
            return null;
        }

        return File.ReadAllText(full);
    }

    public bool Exists(string path) => ContentPaths.TryResolve(_root, path, out var full, out _) && File.Exists(full);

    public IReadOnlyList<string> MapFiles()
    {
        string folder = Path.Combine(_root, MapPaths.MapsFolder);
        if (!Directory.Exists(folder))
        {
            return [];
        }

        // GetFiles promises no order and gives platform paths, so names are rebuilt as
        // "maps/Map0.tmj" and sorted ordinally.
        return [.. Directory.GetFiles(folder, "*" + MapPaths.MapExtension)
            .Select(f => MapPaths.MapsFolder + "/" + Path.GetFileName(f))
            .Order(StringComparer.Ordinal)];
    }
}
