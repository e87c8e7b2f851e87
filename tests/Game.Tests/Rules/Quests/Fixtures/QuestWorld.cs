using Cindervale.Engine;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Skills.Fixtures;

namespace Cindervale.Game.Tests.Rules.Quests.Fixtures;

/// <summary>
/// The quest log over fixture sheets, with a test hero, recorded notices and log, marked key texts, and
/// the game's loot adapter over a loot generator of the same sheets (reward items whose row is absent
/// come out inert, which keeps their id and count).
/// </summary>
internal static class QuestWorld
{
    public const string Columns = "ID LeiXing NeedZhiYeID NeedLevel NeedQID IsChongFu NeiRong JiangLi";

    public static QuestDataManager Make(SheetFixture sheets, TestQuestHero? hero = null)
    {
        var tables = sheets.Build();
        var items = new ItemRules(tables, new SeededRandom(5)).ItemManager;
        var rules = new QuestRules(tables)
        {
            Texts = new SheetKeyTexts(),
            Hero = hero ?? new TestQuestHero(),
            Loot = new ItemManagerQuestLoot(() => items),
            Notices = new TestQuestNotices(),
            Log = new RuleLog(new LogRecorder()),
        };
        return new QuestDataManager(rules);
    }

    /// <summary>A quest log over quest rows given in the order of <see cref="Columns"/>, loaded for the hero.</summary>
    public static QuestDataManager Quests(TestQuestHero? hero, params string[] rows)
    {
        var log = Make(new SheetFixture().Quests(Columns, rows), hero);
        log.Init();
        return log;
    }

    public static TestQuestHero Hero(this QuestDataManager log) => (TestQuestHero)log.Rules.Hero;

    public static TestQuestNotices Notices(this QuestDataManager log) => (TestQuestNotices)log.Rules.Notices;

    public static LogRecorder Recorder(this QuestDataManager log) => (LogRecorder)log.Rules.Log.Sink!;

    /// <summary>Offers and accepts the quest of that id; fails the test unless it is accepted.</summary>
    public static QuestClass Accept(this QuestDataManager log, int id)
    {
        var quest = new QuestClass(log.Rules, id);
        Assert.Equal(0, log.AddRenWu(quest));
        return quest;
    }
}
