/*
 * Checks which state a quest has for a given hero and log, from unavailable to completed.
 * Availability depends on the hero's level and profession and on the completed list, and is worked
 * out anew when asked, so a test can change the hero and ask again. An accepted or completed quest
 * is recognised by its id, even through another QuestClass object.
 */
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Quests.Fixtures;

namespace Cindervale.Game.Tests.Rules.Quests;

public class QuestStateTests
{
    /// <summary>
    /// The third to fifth cells are profession (0 for any), level and prerequisite quest, so quest
    /// 1 needs level 5 and nothing else.
    /// </summary>
    private static readonly string[] Rows =
    [
        "1\t0\t0\t5\t0\t0\t301,1\t",
        "2\t0\t0\t1\t1\t0\t301,1\t", // needs quest 1
        "3\t0\t3\t1\t0\t0\t301,1\t", // for profession number 2
        "4\t0\t0\t1\t0\t0\t301,1\t",
    ];

    [Theory]
    [InlineData(1, 4, 1, false)]
    [InlineData(1, 5, 1, true)]
    [InlineData(3, 9, 2, true)] // the sheet numbers professions one above the hero's number
    [InlineData(3, 9, 3, false)]
    [InlineData(2, 9, 1, false)] // quest 1 not completed yet
    [InlineData(99, 9, 1, false)] // no row
    public void A_quest_is_available_by_level_profession_and_prerequisite(int id, int level, int zhiYe, bool expected)
    {
        var log = QuestWorld.Quests(new TestQuestHero { Level = level, ZhiYe = zhiYe }, Rows);
        Assert.Equal(expected, log.IsKeJie(id));
    }

    [Fact]
    public void No_quest_zero_is_needed_and_it_always_counts_as_completed()
    {
        var log = QuestWorld.Quests(null, Rows);
        Assert.True(log.IsWanCheng(0));
        Assert.False(log.IsWanCheng(1));
    }

    [Fact]
    public void The_state_runs_from_unavailable_to_completed()
    {
        var hero = new TestQuestHero { Level = 4 };
        var log = QuestWorld.Quests(hero, Rows);
        var offered = new QuestClass(log.Rules, 1);

        Assert.Equal(QuestZhuangTai.BukeJie, log.GetQuestZhuangTai(offered));
        hero.Level = 5;
        Assert.Equal(QuestZhuangTai.keJie, log.GetQuestZhuangTai(offered));
        // The query also stores its result on the offered quest.
        Assert.Equal(QuestZhuangTai.keJie, offered.ZhuangTai);

        log.AddRenWu(offered);
        var fresh = new QuestClass(log.Rules, 1);
        Assert.Equal(QuestZhuangTai.WeiDaCheng, log.GetQuestZhuangTai(fresh));
        Assert.Equal(QuestZhuangTai.BukeJie, fresh.ZhuangTai); // stored on the accepted quest, not on the copy

        log.AddGuaiWu(301, 1);
        // A stale state is set by hand, and GengXinZhuangTai must bring back DaCheng, as the
        // counter stands at 1 of 1.
        offered.SetZhuangTai(QuestZhuangTai.keJie);
        log.GengXinZhuangTai();
        Assert.Equal(QuestZhuangTai.DaCheng, offered.ZhuangTai);

        log.WanChengRenWu(1);
        Assert.Equal(QuestZhuangTai.WanCheng, log.GetQuestZhuangTai(fresh));
        // Completing quest 1 also opens quest 2, whose prerequisite it is.
        Assert.Equal(QuestZhuangTai.keJie, log.GetQuestZhuangTai(new QuestClass(log.Rules, 2)));
    }
}
