using Cindervale.Engine;
using Cindervale.Engine.Input;

namespace Cindervale.Desktop.Gallery;

/// <summary>
/// The named test scenes `--gallery NAME` opens instead of the game: each builds its objects into a fresh
/// world, so a person or a screenshot can see one part of the game on its own. A scene may queue input
/// (a held button) into the host's input, as a player would.
/// </summary>
public static class GalleryScenes
{
    private static readonly SortedDictionary<string, Action<World, QueuedInput>> s_scenes = new(StringComparer.Ordinal)
    {
        ["app-events"] = AppEventsGallery.Build,
        ["combat"] = CombatGallery.Build,
        ["creatures"] = CreatureGallery.Build,
        ["engine"] = EngineGallery.Build,
        ["figures"] = FiguresGallery.Build,
        ["map-Map0"] = (world, _) => MapGallery.Build(world, "Map0"),
        ["map-Map1"] = (world, _) => MapGallery.Build(world, "Map1"),
    };

    public static IReadOnlyCollection<string> Names => s_scenes.Keys;

    public static bool Exists(string name) => s_scenes.ContainsKey(name);

    /// <summary>Builds the named scene; an unknown name is a wiring bug here, since the command line checks it.</summary>
    public static void Build(string name, World world, QueuedInput input)
    {
        if (!s_scenes.TryGetValue(name, out var build))
        {
            throw new ArgumentException($"no gallery scene \"{name}\" (known: {string.Join(", ", Names)})", nameof(name));
        }

        build(world, input);
    }
}
