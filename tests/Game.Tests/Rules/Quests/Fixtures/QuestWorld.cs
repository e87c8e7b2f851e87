using System.Runtime.CompilerServices;
using Cindervale.Engine;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Rules.Skills.Fixtures;

namespace Cindervale.Game.Tests.Rules.Quests.Fixtures;

/// <summary>
/// The quest log of the one test game over fixture sheets, with a test hero, the fake neighbourhood,
/// marked key texts and a recorded log; its rewards come from the game's loot generator over the same
/// sheets (reward items whose row is absent come out inert, which keeps their id and count).
/// </summary>
internal static class QuestWorld
{
    public const string Columns = "ID LeiXing NeedZhiYeID NeedLevel NeedQID IsChongFu NeiRong JiangLi";

    private static readonly ConditionalWeakTable<QuestDataManager, TestGame> Games = new();

    public static QuestDataManager Make(SheetFixture sheets, TestQuestHero? hero = null)
    {
        var game = TestGame.Create(sheets.Build(), seed: 5);
        game.Context.QuestRules.Hero = hero ?? new TestQuestHero();
        Games.Add(game.Quests, game);
        return game.Quests;
    }

    /// <summary>A quest log over quest rows given in the order of <see cref="Columns"/>, loaded for the hero.</summary>
    public static QuestDataManager Quests(TestQuestHero? hero, params string[] rows)
    {
        var log = Make(new SheetFixture().Quests(Columns, rows), hero);
        log.Init();
        return log;
    }

    public static TestQuestHero Hero(this QuestDataManager log) => (TestQuestHero)log.Rules.Hero;

    /// <summary>The fake neighbourhood the quest log pushes to.</summary>
    public static FakeNeighbourhood Fakes(this QuestDataManager log) => Games.TryGetValue(log, out var game)
        ? game.Fakes
        : throw new InvalidOperationException("this quest log was not made by QuestWorld.Make");

    /// <summary>What the quest log pushed: its banners and preview redraws, and the map's NPC marker redraws.</summary>
    public static QuestNotices Notices(this QuestDataManager log) => new(log.Fakes());

    public static LogRecorder Recorder(this QuestDataManager log) => (LogRecorder)log.Rules.Log.Sink!;

    /// <summary>Offers and accepts the quest of that id; fails the test unless it is accepted.</summary>
    public static QuestClass Accept(this QuestDataManager log, int id)
    {
        var quest = new QuestClass(log.Rules, id);
        Assert.Equal(0, log.AddRenWu(quest));
        return quest;
    }

    /// <summary>The quest log's pushes as the screens and the map received them.</summary>
    internal sealed class QuestNotices(FakeNeighbourhood fakes)
    {
        public List<string> Tips => [.. fakes.Screens.QuestTips];

        public int PreviewRedraws => fakes.Screens.PreviewRedraws;

        public int MarkerRedraws => fakes.Map.Calls.Count(c => c == "npc markers");
    }
}
