using Cindervale.Engine;
using Cindervale.Engine.Input;
using Cindervale.Game.UI;

namespace Cindervale.Desktop.Gallery;

/// <summary>
/// The named test scenes `--gallery NAME` opens instead of the game: each builds its objects into a fresh
/// world, so a person or a screenshot can see one part of the game on its own. A scene may queue input
/// (a held button) into the host's input, as a player would. The game's screen galleries ("ui-…") are
/// built by the game's own code (<c>Cindervale.Game.UI</c>) on the game the host built on the gallery's
/// temporary store; a screen that needs a map under it takes the map gallery's.
/// </summary>
public static class GalleryScenes
{
    private static readonly SortedDictionary<string, Action<World, QueuedInput>> s_scenes = new(StringComparer.Ordinal)
    {
        ["app-events"] = AppEventsGallery.Build,
        ["combat"] = CombatGallery.Build,
        ["creatures"] = CreatureGallery.Build,
        ["effects"] = EffectsGallery.Build,
        ["engine"] = EngineGallery.Build,
        ["figures"] = FiguresGallery.Build,
        ["map-Map0"] = (world, _) => MapGallery.Build(world, "Map0"),
        ["map-Map1"] = (world, _) => MapGallery.Build(world, "Map1"),
        ["ui-loading"] = (world, _) =>
        {
            MapGallery.Build(world, "Map0");
            LoadingGallery.Build(world);
        },
        ["ui-tips"] = (world, _) => TipsGallery.Build(world),
        ["ui-language"] = (world, _) => FrontEndGallery.Language(world),
        ["ui-login"] = (world, _) => FrontEndGallery.Login(world),
        ["ui-register"] = (world, _) => FrontEndGallery.Register(world),
        ["ui-story"] = (world, _) => FrontEndGallery.Story(world),
        ["ui-select"] = (world, _) => FrontEndGallery.Select(world),
        ["ui-create"] = (world, _) => FrontEndGallery.Create(world),
        ["ui-delete"] = (world, _) => FrontEndGallery.Delete(world),
        ["ui-settings"] = (world, _) =>
        {
            MapGallery.Build(world, "Map0");
            SettingsGallery.Settings(world);
        },
        ["ui-blackscreen"] = (world, _) =>
        {
            MapGallery.Build(world, "Map0");
            SettingsGallery.BlackScreen(world);
        },
        ["map-Map1-fight"] = (world, _) => MapGallery.BuildFight(world),
    };

    static GalleryScenes()
    {
        // The bag, NPC, HUD and character panels lie over the camp, so the bag's preview shows the hero in the
        // map, the NPC panels stand beside the camp's NPCs and the minimap and big map show the map around the hero.
        OverTheCamp(BagGallery.Scenes, BagGallery.Build);
        OverTheCamp(NpcGallery.Scenes, NpcGallery.Build);
        OverTheCamp(HudGallery.Scenes, HudGallery.Build);
        OverTheCamp(CharacterGallery.Scenes, CharacterGallery.Build);
    }

    public static IReadOnlyCollection<string> Names => s_scenes.Keys;

    private static void OverTheCamp(IEnumerable<string> names, Action<World, string> build)
    {
        foreach (string name in names)
        {
            s_scenes[name] = (world, _) =>
            {
                MapGallery.Build(world, "Map0");
                build(world, name);
            };
        }
    }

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
