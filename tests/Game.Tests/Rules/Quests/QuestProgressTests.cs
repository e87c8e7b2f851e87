/*
 * Checks how kills, gatherings and visits move accepted quests toward their targets. Each test
 * builds its own log from the shared rows with QuestWorld.Quests and accepts quests before it
 * reports events through AddGuaiWu, AddCaiJi or AddBaiFang. It then reads the counters in Data.JD,
 * the quest state, and the tips and redraws recorded by log.Notices().
 */
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Quests.Fixtures;

namespace Cindervale.Game.Tests.Rules.Quests;

public class QuestProgressTests
{
    /// <summary>
    /// The second cell sets the kind (0 kill, 1 gather, 2 visit) and the last filled one lists
    /// target,count pairs, so quest 1 wants three of 301 and one of 302. Quests 1 and 4 share
    /// target 301, so one kill can serve both.
    /// </summary>
    private static readonly string[] Rows =
    [
        "1\t0\t0\t1\t0\t0\t301,3;302,1\t",
        "2\t1\t0\t1\t0\t0\t401,2\t",
        "3\t2\t0\t1\t0\t0\t501,1\t",
        "4\t0\t0\t1\t0\t0\t301,1\t",
    ];

    [Fact]
    public void Kills_count_for_the_kill_quests_with_a_banner_per_counted_target()
    {
        var log = QuestWorld.Quests(null, Rows);
        var quest = log.Accept(1);
        log.Accept(2);

        log.AddGuaiWu(301, 1);

        Assert.Equal([1, 0], quest.Data.JD!);
        Assert.Equal(["Q:RenWuLeiXing_0GName_301: 1/3"], log.Notices().Tips);
        Assert.Equal("Q:RenWuLeiXing_0GName_301: 1/3", quest.JinDuMiaoShu[0]);
        Assert.Equal(QuestZhuangTai.WeiDaCheng, quest.ZhuangTai);
        Assert.Equal(0, log.Notices().MarkerRedraws);
        Assert.Same(quest.Data, log.Hero().PlayerDate!.Quest_DQ_00![0]); // progress reaches the record directly
    }

    [Fact]
    public void Progress_beyond_the_count_is_cut_and_a_reached_target_counts_no_more()
    {
        var log = QuestWorld.Quests(null, Rows);
        var quest = log.Accept(1);

        log.AddGuaiWu(301, 5);
        log.Fakes().Clear();
        log.AddGuaiWu(301, 1);

        Assert.Equal([3, 0], quest.Data.JD!);
        Assert.Empty(log.Notices().Tips);
        // Target 302 is open at 0 of 1, 301 is full at 3 of 3, and the gather kind does not match
        // a kill quest.
        Assert.True(log.IsRenWu(QuestEnum.JiSha, 302));
        Assert.False(log.IsRenWu(QuestEnum.JiSha, 301));
        Assert.False(log.IsRenWu(QuestEnum.CaiJi, 302));
    }

    [Fact]
    public void The_last_target_reached_shows_the_reached_banner_and_redraws_the_markers_once()
    {
        var log = QuestWorld.Quests(null, Rows);
        var quest = log.Accept(1);
        log.Accept(4);
        // Fills 301 for quest 1 and reaches quest 4, whose only target needs one; quest 1 still
        // waits for 302.
        log.AddGuaiWu(301, 3);
        var previews = log.Notices().PreviewRedraws;
        int tips = log.Notices().Tips.Count;

        log.AddGuaiWu(302, 1);

        Assert.Equal(["Text_DaCheng\nQ:RenWuLeiXing_0GName_302: 1/1"], log.Notices().Tips.Skip(tips));
        Assert.Equal(QuestZhuangTai.DaCheng, quest.ZhuangTai);
        Assert.Equal(2, log.Notices().MarkerRedraws); // quest 4 was reached by the first kill, quest 1 now
        Assert.Equal(previews + 1, log.Notices().PreviewRedraws);
        Assert.True(log.IsDaCheng(1));

        log.AddGuaiWu(302, 1);
        Assert.Equal(2, log.Notices().MarkerRedraws);
    }

    [Fact]
    public void Gatherings_and_visits_count_only_for_their_own_kind()
    {
        var log = QuestWorld.Quests(null, Rows);
        var gather = log.Accept(2);
        var visit = log.Accept(3);

        // 401 is the gather quest's own target, so only the kind of event can keep its counter at
        // 0.
        log.AddGuaiWu(401, 1);
        log.AddBaiFang(401, 1);
        Assert.Equal([0], gather.Data.JD!);

        log.AddCaiJi(401, 1);
        log.AddBaiFang(501, 1);
        Assert.Equal([1], gather.Data.JD!);
        Assert.Equal([1], visit.Data.JD!);
        Assert.Equal(QuestZhuangTai.DaCheng, visit.ZhuangTai);
    }

    [Fact]
    public void A_visit_quest_is_found_by_its_NPC_even_once_reached()
    {
        var log = QuestWorld.Quests(null, Rows);
        var visit = log.Accept(3);
        Assert.Null(log.IsBaiFang(502));
        log.AddBaiFang(501, 1);
        Assert.Same(visit, log.IsBaiFang(501));
        Assert.Null(QuestWorld.Quests(null, Rows).IsBaiFang(501));
    }
}
