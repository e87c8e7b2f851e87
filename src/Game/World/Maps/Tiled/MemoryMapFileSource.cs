namespace Cindervale.Game.GameWorld;

/// <summary>Map files held in memory by path from the content root, for tests and tools.</summary>
public sealed class MemoryMapFileSource : IMapFileSource
{
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces a file; returns this source, so fixtures chain.</summary>
    public MemoryMapFileSource With(string path, string text)
    {
        _files[path] = text;
        return this;
    }

    public string? ReadText(string path) => _files.GetValueOrDefault(path);

    public bool Exists(string path) => _files.ContainsKey(path);

    public IReadOnlyList<string> MapFiles() =>
        [.. _files.Keys.Where(k => k.StartsWith(MapPaths.MapsFolder + "/", StringComparison.Ordinal)
                && k.EndsWith(MapPaths.MapExtension, StringComparison.Ordinal)
                && k.IndexOf('/', MapPaths.MapsFolder.Length + 1) < 0)
            .Order(StringComparer.Ordinal)];
}
