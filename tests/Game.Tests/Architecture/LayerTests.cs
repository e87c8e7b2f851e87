using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Architecture;

/// <summary>
/// The layers hold: the foundation stands below the rules, the creatures, the world, the online services,
/// the screens and the composition root, and names none of them, except in the locator, which hands the
/// game's services out; the engine names no game type at all.
/// </summary>
public class LayerTests
{
    private const string Game = "Cindervale.Game";

    /// <summary>
    /// The foundation types that may name the layers above: the locator and the game context it reads, and
    /// the colour tables of the tools, which colour the rules' item qualities and monster rarities.
    /// </summary>
    private static readonly Type[] AllowList = [typeof(Managers), typeof(GameContext), typeof(GetColor)];

    private static readonly string[] Above =
    [
        Game + ".Rules", Game + ".Combat", Game + ".GameWorld", Game + ".Online", Game + ".UI", Game + ".Composition",
    ];

    [Fact]
    public void Foundation_types_name_the_layers_above_only_in_the_locator()
    {
        var faults = typeof(Managers).Assembly.GetTypes()
            .Where(IsFoundation)
            .Where(t => !AllowList.Contains(Outermost(t)))
            .SelectMany(t => TypeReferences.Of(t).Where(u => IsAbove(u.Used)).Select(u => $"{t.FullName} uses {u.Used.FullName} ({u.Where})"))
            .Distinct()
            .ToList();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_reference_finder_sees_a_type_named_only_inside_a_method_body()
    {
        var used = TypeReferences.Of(typeof(UsesRulesInABody)).Select(u => u.Used).ToList();

        Assert.Contains(typeof(ItemQuality), used);
        Assert.Contains(typeof(NoGameMap), used);
        Assert.Contains(typeof(GameNeighbours), used);
    }

    [Fact]
    public void The_engine_names_no_game_type()
    {
        var engine = typeof(Engine.World).Assembly;

        Assert.DoesNotContain(engine.GetReferencedAssemblies(), a => a.Name!.StartsWith(Game, StringComparison.Ordinal));
        var faults = engine.GetTypes()
            .SelectMany(t => TypeReferences.Of(t).Where(u => u.Used.Assembly.GetName().Name!.StartsWith(Game, StringComparison.Ordinal))
                .Select(u => $"{t.FullName} uses {u.Used.FullName}"))
            .ToList();
        Assert.Empty(faults);
    }

    private static bool IsFoundation(Type type) =>
        type.Namespace is { } ns && (ns == Game + ".Foundation" || ns.StartsWith(Game + ".Tables", StringComparison.Ordinal));

    private static bool IsAbove(Type type) =>
        type.Namespace is { } ns && Above.Any(a => ns == a || ns.StartsWith(a + ".", StringComparison.Ordinal));

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }

        return type;
    }

    /// <summary>Names rules types only inside its method bodies, the way a slip in a foundation file would.</summary>
    private static class UsesRulesInABody
    {
        public static object Make()
        {
            var neighbours = new GameNeighbours();
            neighbours.Map.Bind(new NoGameMap());
            object quality = ItemQuality.Rare;
            return quality.GetHashCode() + neighbours.GetHashCode();
        }
    }
}
