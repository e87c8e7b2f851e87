using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The templates of the ambient effects the map rows name: "TX_LiZi/" + the effect, each a looping particle
/// system (drawn with the picture of the same path, or its placeholder) with the <see cref="LiZi_Pool"/> that
/// returns it to its pool. A template starts inactive, so the ambience manager places it before it wakes.
/// </summary>
public static class AmbientEffects
{
    /// <summary>The sorting order of ambient particles: over the ground and the map's objects, under the overhead tiles.</summary>
    public const int SortingOrder = 900;

    // The looks of the effects the shipped maps name; any other effect drifts in soft white.
    private static readonly Dictionary<string, Color> s_colours = new(StringComparer.Ordinal)
    {
        ["YingHuo"] = new Color(0.85f, 1f, 0.35f, 0.9f),
    };

    /// <summary>Registers the template of every effect the rows name that has none yet.</summary>
    public static void Register(World world, IEnumerable<Map> rows)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(rows);
        var names = rows.SelectMany(r => r.LiZiXiaoGuo).Select(e => e.fx)
            .Where(fx => !string.IsNullOrEmpty(fx) && fx != "null").Distinct(StringComparer.Ordinal);
        foreach (string name in names)
        {
            string path = LiZiManager.TemplatePrefix + name;
            if (!world.Resources.HasTemplate(path))
            {
                world.Resources.RegisterTemplate(path, go => Build(go, path, name), active: false);
            }
        }
    }

    private static void Build(GameObject go, string path, string name)
    {
        var particles = go.AddComponent<ParticleSystem>();
        particles.Loop = true;
        particles.Duration = 4f;
        particles.EmissionRate = 8f;
        particles.StartLifetime = 4f;
        particles.StartSpeed = 12f;
        particles.StartSize = 10f;
        particles.ShapeRadius = 400f;
        particles.MaxParticles = 40;
        particles.StartColor = s_colours.GetValueOrDefault(name, new Color(1f, 1f, 1f, 0.6f));
        particles.Sprite = go.World.Resources.Load<Sprite>(path);
        particles.SortingOrder = SortingOrder;
        go.AddComponent<LiZi_Pool>();
    }
}
