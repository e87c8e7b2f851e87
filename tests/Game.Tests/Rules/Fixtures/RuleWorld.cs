using Cindervale.Engine;
using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Rules.Fixtures;

/// <summary>Item rules over fixture sheets, with a test hero, recorded notices and log, and key texts.</summary>
internal static class RuleWorld
{
    public static ItemRules Make(RuleTables tables, IRandom? random = null, TestHero? hero = null, bool loot = false)
    {
        var rules = new ItemRules(tables.Build(), random ?? new SeededRandom(7))
        {
            Texts = new KeyTexts(),
            Hero = hero ?? new TestHero(),
            Notices = new TestNotices(),
            Log = new LogRecorder(),
        };
        rules.AffixesManager.Init();
        if (loot)
        {
            rules.ItemManager.Init();
        }

        return rules;
    }

    public static LogRecorder Recorder(this ItemRules rules) => (LogRecorder)rules.Log!;

    public static TestHero TestHero(this ItemRules rules) => (TestHero)rules.Hero;

    public static TestNotices TestNotices(this ItemRules rules) => (TestNotices)rules.Notices;
}
