using System.Runtime.CompilerServices;
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.MapData;
using Cindervale.Game.Tests.Fixtures;

namespace Cindervale.Game.Tests.Rules.Fixtures;

/// <summary>
/// The item rules of the one test game over fixture sheets, with a test hero, the fake neighbourhood, key
/// texts and a recorded log.
/// </summary>
internal static class RuleWorld
{
    private static readonly ConditionalWeakTable<ItemRules, TestGame> Games = new();

    public static ItemRules Make(RuleTables tables, IRandom? random = null, TestHero? hero = null, bool loot = false) =>
        Make(tables.Build(), random, hero, loot);

    /// <summary>The rules over tables already loaded (the shipped ones).</summary>
    public static ItemRules Make(TableRuntime tables, IRandom? random = null, TestHero? hero = null, bool loot = false)
    {
        var game = TestGame.Create(tables);
        var rules = game.Items;
        rules.Random = random ?? new SeededRandom(7);
        rules.Texts = new KeyTexts();
        rules.Hero = hero ?? new TestHero();
        Games.Add(rules, game);
        rules.AffixesManager.Init();
        if (loot)
        {
            rules.ItemManager.Init();
        }

        return rules;
    }

    /// <summary>The test game the rules belong to.</summary>
    public static TestGame Game(this ItemRules rules) => Games.TryGetValue(rules, out var game)
        ? game
        : throw new InvalidOperationException("these rules were not made by RuleWorld.Make");

    public static LogRecorder Recorder(this ItemRules rules) => rules.Game().Log;

    public static TestHero TestHero(this ItemRules rules) => (TestHero)rules.Hero;

    /// <summary>The screens of the fake neighbourhood: tips, bag redraws and durability refreshes.</summary>
    public static RecordingScreens TestNotices(this ItemRules rules) => rules.Game().Fakes.Screens;

    /// <summary>How many times the hero's pet was told its egg hatched.</summary>
    public static int PetHatches(this ItemRules rules) => rules.Game().Fakes.Hero.Count("pet hatched");

    /// <summary>Puts the fake map at a level and a map row, as a loaded map manager shows them.</summary>
    public static void MapAt(this ItemRules rules, int level, Map? row)
    {
        var map = rules.Game().Fakes.Map;
        map.ChangJingLevel = level;
        map.MapEData = row;
    }
}
