/*
 * Follows quests through the log: accepting, giving up, counting kills, completing and handing in.
 * Every test starts from a log loaded over the same rows and checks both the log's own state and
 * the hero's PlayerDate, which must change together. AddRenWu and JiaoFuRenWu answer 0 for success
 * and other numbers for a refusal, and a refusal must leave the quest and the bag as they were.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Quests.Fixtures;

namespace Cindervale.Game.Tests.Rules.Quests;

public class QuestLogTests
{
    /// <summary>
    /// Quest 1 carries four rewards and quest 2 is repeatable. The range adds ids 10 to 25, sixteen
    /// plain quests, one more than the log can hold.
    /// </summary>
    private static readonly string[] Rows =
    [
        "1\t0\t0\t1\t0\t0\t301,2\t1001,1;998,500;999,100;1002,3",
        "2\t0\t0\t1\t0\t1\t301,1\t", // repeatable
        .. Enumerable.Range(10, 16).Select(id => $"{id}\t0\t0\t1\t0\t0\t301,1\t"),
    ];

    [Fact]
    public void Accepting_files_the_quest_in_progress_writes_the_record_and_redraws_the_preview()
    {
        // ZM picks which record list is used: with 1 the quest goes to Quest_DQ_01 and Quest_DQ_00
        // stays null. The other tests use the default hero, whose ZM is 0.
        var hero = new TestQuestHero { PlayerDate = new PlayerDate { ZM = 1 } };
        var log = QuestWorld.Quests(hero, Rows);
        var quest = new QuestClass(log.Rules, 1);

        Assert.Equal(0, log.AddRenWu(quest));

        Assert.Same(quest, log.IsJieShou(1));
        Assert.Equal(QuestZhuangTai.WeiDaCheng, quest.ZhuangTai);
        Assert.Same(quest.Data, Assert.Single(hero.PlayerDate.Quest_DQ_01!));
        Assert.Null(hero.PlayerDate.Quest_DQ_00);
        Assert.Equal(1, log.Notices().PreviewRedraws);
    }

    [Fact]
    public void A_quest_already_accepted_answers_one_and_the_offered_copy_shows_in_progress()
    {
        var log = QuestWorld.Quests(null, Rows);
        var accepted = log.Accept(1);
        var offered = new QuestClass(log.Rules, 1);

        Assert.Equal(1, log.AddRenWu(offered));
        // The refused copy still takes the status of the accepted quest, while the log keeps the
        // first object and the record gains no second entry.
        Assert.Equal(QuestZhuangTai.WeiDaCheng, offered.ZhuangTai);
        Assert.Same(accepted, log.IsJieShou(1));
        Assert.Single(log.Hero().PlayerDate!.Quest_DQ_00!);
    }

    [Fact]
    public void The_sixteenth_accept_answers_two_and_changes_nothing()
    {
        var log = QuestWorld.Quests(null, Rows);
        // Ids 10 to 24 fill all fifteen places.
        for (var id = 10; id < 25; id++)
        {
            log.Accept(id);
        }
        // Taken before the refused calls, so the later checks can tell that neither the list
        // object nor the redraw count changed.
        var record = log.Hero().PlayerDate!.Quest_DQ_00;
        var previews = log.Notices().PreviewRedraws;
        var sixteenth = new QuestClass(log.Rules, 25);

        Assert.Equal(2, log.AddRenWu(sixteenth));
        Assert.Equal(2, log.AddRenWu(new QuestClass(log.Rules, 10))); // full comes before "already accepted"

        Assert.Equal(15, log.DangQianRenWuDic.Count);
        Assert.Null(log.IsJieShou(25));
        Assert.Same(record, log.Hero().PlayerDate!.Quest_DQ_00);
        Assert.Equal(previews, log.Notices().PreviewRedraws);
        Assert.Equal(QuestZhuangTai.BukeJie, sixteenth.ZhuangTai);
    }

    [Fact]
    public void Giving_up_removes_the_quest_from_the_log_and_the_record()
    {
        var log = QuestWorld.Quests(null, Rows);
        log.Accept(1);
        log.Accept(10);

        log.RemoveRenWu(1);
        // No quest 77 was accepted, so removing it must pass quietly and leave quest 10 in place.
        log.RemoveRenWu(77);

        Assert.Null(log.IsJieShou(1));
        Assert.Equal([10], log.Hero().PlayerDate!.Quest_DQ_00!.Select(d => d.ID));
    }

    [Fact]
    public void Completing_needs_every_target_then_lists_the_quest_and_counts_it_once()
    {
        var log = QuestWorld.Quests(null, Rows);
        log.Accept(1);
        Assert.False(log.WanChengRenWu(1));
        Assert.False(log.WanChengRenWu(10)); // not accepted
        // Quest 1 needs two of 301; one call with a count of 2 reaches the target.
        log.AddGuaiWu(301, 2);

        Assert.True(log.WanChengRenWu(1));

        var record = log.Hero().PlayerDate!;
        Assert.Null(log.IsJieShou(1));
        Assert.Empty(record.Quest_DQ_00!);
        Assert.Equal([1], log.WanChengRenWuList);
        Assert.Equal([1], record.Quest_WC_00!);
        Assert.Equal(1, log.Hero().Counters[PlayerTongJiLeiXing.RenWu]);
        Assert.True(log.IsWanCheng(1));
        // Once completed, the quest is no longer accepted, so a second call fails and cannot list
        // or count it again.
        Assert.False(log.WanChengRenWu(1));
    }

    [Fact]
    public void A_repeatable_quest_stays_out_of_the_completed_list_and_is_offered_again()
    {
        var log = QuestWorld.Quests(null, Rows);
        log.Accept(2);
        log.AddGuaiWu(301, 1);

        Assert.True(log.WanChengRenWu(2));

        Assert.Empty(log.WanChengRenWuList);
        // The hero's completed-quest counter is not touched at all for a repeatable quest, so the
        // key is absent rather than zero.
        Assert.False(log.Hero().Counters.ContainsKey(PlayerTongJiLeiXing.RenWu));
        Assert.Equal(QuestZhuangTai.keJie, log.GetQuestZhuangTai(new QuestClass(log.Rules, 2)));
    }

    [Fact]
    public void Handing_in_pays_every_reward_into_the_bag_once_there_is_a_cell_for_each_item()
    {
        var log = QuestWorld.Quests(new TestQuestHero { FreeCells = 1 }, Rows);
        var quest = log.Accept(1);
        Assert.Equal(1, log.JiaoFuRenWu(1)); // not reached
        log.AddGuaiWu(301, 2);

        Assert.Equal(2, log.JiaoFuRenWu(1)); // items 1001 and 1002 need two cells; experience 998 and gold 999 none
        // The payment is all or nothing: with one free cell not even the first item is handed
        // over, and the quest stays accepted for another try.
        Assert.Same(quest, log.IsJieShou(1));
        Assert.Empty(log.Hero().Bag);

        log.Hero().FreeCells = 2;
        Assert.Equal(0, log.JiaoFuRenWu(1));
        // Experience and gold are passed to the hero as items too, in the order of the reward
        // cell, although they take no cell.
        Assert.Equal(quest.JiangLiItems, log.Hero().Bag);
        Assert.Equal([1001, 998, 999, 1002], log.Hero().Bag.Select(i => i.ItemID));
        Assert.True(log.IsWanCheng(1));
        // The quest has left the log, so a repeated hand-in gets the same answer as an unreached
        // one and pays nothing more.
        Assert.Equal(1, log.JiaoFuRenWu(1));
    }
}
