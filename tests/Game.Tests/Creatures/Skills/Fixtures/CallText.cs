using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fixtures;

namespace Cindervale.Game.Tests.Creatures.Skills.Fixtures;

/// <summary>
/// A recorded map call as one short line: creatures and transforms by name, damages "Fire 10..20 2s", buffs
/// "[BingDong 30..30 2.5s]", carried buff lists "carried 1", colours "rgba(1,0.1,0,1)", points "(50,100)", numbers
/// invariant and rounded to 3 places, sounds by their last path part.
/// </summary>
internal static class CallText
{
    public static string Of(MapCall call) => call.Name + "(" + string.Join(", ", call.Args.Select(Arg)) + ")";

    public static string Arg(object? value) => value switch
    {
        null => "-",
        ShengWuClass creature => creature.Name,
        Transform transform => transform.GameObject.Name,
        DamageClass damage => CastingCreature.Describe(damage),
        BuffClass[] buffs => "[" + string.Join(" ", buffs.Select(CastingCreature.Describe)) + "]",
        DamageClass[] damages => "{" + string.Join(" ", damages.Select(CastingCreature.Describe)) + "}",
        XieDaiBuff[] carried => "carried " + carried.Length.ToString(CultureInfo.InvariantCulture),
        ChuFaJiNeng proc => CastingCreature.Describe(proc),
        ShengWuData data => $"data L{data.level} hp{data.HPMAx} life{N(data.LifeMax)}",
        Color c => $"rgba({N(c.r)},{N(c.g)},{N(c.b)},{N(c.a)})",
        Vector3 v => $"({N(v.x)},{N(v.y)})",
        Vector2 v => $"({N(v.x)},{N(v.y)})",
        float f => N(f),
        string s when s.StartsWith("Music/", StringComparison.Ordinal) => "♪" + s[(s.LastIndexOf('/') + 1)..],
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static string N(float f) => MathF.Round(f, 3).ToString(CultureInfo.InvariantCulture);
}
