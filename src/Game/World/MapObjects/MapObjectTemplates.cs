using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Resources;

namespace Cindervale.Game.GameWorld;

/// <summary>The templates the map objects instantiate: the fireworks a launcher sends up, each one burst of sparks in its colour.</summary>
public static class MapObjectTemplates
{
    /// <summary>The sorting order of fireworks: over the map's objects.</summary>
    public const int FireworkOrder = 950;

    private static readonly (string Path, Color Colour)[] s_fireworks =
    [
        ("YanHua/YanHua_1", new Color(1f, 0.35f, 0.3f, 1f)),
        ("YanHua/YanHua_2", new Color(1f, 0.85f, 0.3f, 1f)),
        ("YanHua/YanHua_3", new Color(0.45f, 0.75f, 1f, 1f)),
    ];

    /// <summary>The firework templates, by path.</summary>
    public static IEnumerable<string> Fireworks => s_fireworks.Select(f => f.Path);

    /// <summary>Registers every template of the map objects that has none yet.</summary>
    public static void Register(ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        foreach (var (path, colour) in s_fireworks)
        {
            if (!resources.HasTemplate(path))
            {
                resources.RegisterTemplate(path, go => BuildFirework(go, path, colour));
            }
        }
    }

    private static void BuildFirework(GameObject go, string path, Color colour)
    {
        var sparks = go.AddComponent<ParticleSystem>();
        sparks.Loop = false;
        sparks.Duration = 1.5f;
        sparks.EmissionRate = 0f;
        sparks.Burst = 40;
        sparks.StartLifetime = 1.2f;
        sparks.StartSpeed = 90f;
        sparks.StartSize = 4f;
        sparks.MaxParticles = 40;
        sparks.StartColor = colour;
        sparks.Sprite = go.World.Resources.Load<Sprite>(path);
        sparks.SortingOrder = FireworkOrder;
    }
}
