/*
 * Checks how the quest log and the character's PlayerDate record stay in step. A log loads the
 * accepted and completed lists of the record's mode ZM, works on the same QuestData objects, and
 * rewrites the accepted list as quests come and go. The tests cover the modes, a second Init, a
 * missing character, and saved entries the log cannot play, which must stay in the record as they
 * were.
 */
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Quests.Fixtures;

namespace Cindervale.Game.Tests.Rules.Quests;

public class QuestRecordTests
{
    private static readonly string[] Rows =
    [
        "1\t0\t0\t1\t0\t0\t301,2\t",
        "2\t0\t0\t1\t1\t0\t301,2\t", // needs quest 1
        "3\t0\t0\t1\t0\t0\t301,1\t",
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Loading_takes_the_lists_of_the_records_mode(int zm)
    {
        var record = new PlayerDate { ZM = zm };
        var accepted = new[] { new QuestData { ID = 2, JD = [2] } };
        var completed = new[] { 1 };
        var other = new[] { new QuestData { ID = 3, JD = [0] } };
        // The mode under test gets quest 2 as accepted and quest 1 as completed, while another
        // mode's list gets quest 3. A load that mixed modes would then hold two quests and fail
        // Assert.Single.
        var (dq, wc) = zm switch
        {
            0 => (record.Quest_DQ_00 = accepted, record.Quest_WC_00 = completed),
            1 => (record.Quest_DQ_01 = accepted, record.Quest_WC_01 = completed),
            _ => (record.Quest_DQ_02 = accepted, record.Quest_WC_02 = completed),
        };
        (zm == 0 ? ref record.Quest_DQ_01 : ref record.Quest_DQ_00) = other;

        var log = QuestWorld.Quests(new TestQuestHero { PlayerDate = record }, Rows);

        var quest = Assert.Single(log.DangQianRenWuDic).Value;
        Assert.Same(dq[0], quest.Data);
        Assert.Equal(wc, log.WanChengRenWuList);
        // Its prerequisite is judged against the completed list, so the quest shows reached, not unavailable.
        Assert.Equal(QuestZhuangTai.DaCheng, quest.ZhuangTai);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_mode_outside_zero_to_two_loads_and_saves_nothing(int zm)
    {
        // Only the lists of mode 0 are filled, so falling back to mode 0 for a ZM of -1 or 3 would
        // show up as loaded quests.
        var record = new PlayerDate
        {
            ZM = zm,
            Quest_DQ_00 = [new QuestData { ID = 1, JD = [0] }],
            Quest_WC_00 = [3],
        };
        var log = QuestWorld.Quests(new TestQuestHero { PlayerDate = record }, Rows);
        Assert.Empty(log.DangQianRenWuDic);
        Assert.Empty(log.WanChengRenWuList);

        // A quest is accepted, reached and completed in memory, yet the record must still hold
        // just quest 1 as accepted and quest 3 as completed.
        log.Accept(3);
        log.AddGuaiWu(301, 1);
        Assert.True(log.WanChengRenWu(3));

        Assert.Equal(1, Assert.Single(record.Quest_DQ_00).ID);
        Assert.Equal([3], record.Quest_WC_00!);
        Assert.Null(record.Quest_DQ_01);
        Assert.Null(record.Quest_WC_02);
    }

    [Fact]
    public void Loading_again_starts_from_the_record_alone()
    {
        var record = new PlayerDate { Quest_DQ_00 = [new QuestData { ID = 1, JD = [1] }] };
        var log = QuestWorld.Quests(new TestQuestHero { PlayerDate = record }, Rows);
        log.Accept(3);
        record.Quest_DQ_00 = [];
        record.Quest_WC_00 = [1];

        // Quests 1 and 3 are both in memory here, so Init has to drop them instead of merging the
        // record into what it holds.
        log.Init();

        Assert.Empty(log.DangQianRenWuDic);
        Assert.Equal([1], log.WanChengRenWuList);
    }

    [Fact]
    public void No_character_loaded_means_an_empty_log_that_writes_nothing()
    {
        var log = QuestWorld.Quests(new TestQuestHero { PlayerDate = null }, Rows);
        // Adding returns 0 and the quest lives in memory, although there is no record to write it
        // to.
        Assert.Equal(0, log.AddRenWu(new QuestClass(log.Rules, 1)));
        Assert.Single(log.DangQianRenWuDic);
    }

    [Fact]
    public void A_saved_quest_whose_row_is_gone_is_kept_inert_and_written_back()
    {
        var lost = new QuestData { ID = 77, JD = [4, 1], JLItems = [new ItemsData { ID = 1001, SL = 1 }] };
        var record = new PlayerDate { Quest_DQ_00 = [lost, new QuestData { ID = 1, JD = [0] }] };
        var log = QuestWorld.Quests(new TestQuestHero { PlayerDate = record }, Rows);

        Assert.Null(log.IsJieShou(77));
        Assert.False(log.WanChengRenWu(77));
        Assert.False(log.IsDaCheng(77));
        // Accepting, counting and removing other quests gives the log its chances to rewrite the
        // list, in which 77 must survive behind the playable quest 3.
        log.Accept(3);
        log.AddGuaiWu(301, 2);
        log.RemoveRenWu(1);

        Assert.Contains(lost, record.Quest_DQ_00);
        Assert.Equal([4, 1], lost.JD!);
        Assert.Equal(1001, Assert.Single(lost.JLItems!).ID);
        Assert.Equal([3, 77], record.Quest_DQ_00.Select(d => d.ID));
        Assert.True(log.Recorder().Expect(LogLevel.Error, "任务77"));
    }

    [Fact]
    public void An_inert_quest_counts_nothing_is_never_reached_and_leaves_its_record_as_it_was()
    {
        // JD and JLItems are null here, so the last two assertions would catch a load or a refused
        // call that filled them in.
        var lostRecord = new QuestData { ID = 78 };
        var record = new PlayerDate { Quest_DQ_00 = [lostRecord] };
        var log = QuestWorld.Quests(new TestQuestHero { PlayerDate = record }, Rows);
        var lost = new QuestClass(log.Rules, new QuestData { ID = 77, JD = [0] });
        Assert.True(lost.IsInert);
        Assert.False(lost.AddJinDu(QuestEnum.JiSha, 301, 1));
        Assert.False(lost.GengXinJinDuMiaoShu());
        Assert.Equal([0], lost.Data.JD!);
        Assert.Equal(QuestZhuangTai.BukeJie, log.GetQuestZhuangTai(lost));

        Assert.False(log.WanChengRenWu(78));
        Assert.Equal(1, log.JiaoFuRenWu(78));
        Assert.False(log.IsRenWu(QuestEnum.JiSha, 301));
        Assert.Null(lostRecord.JD);
        Assert.Null(lostRecord.JLItems);
    }

    [Fact]
    public void A_quest_saved_twice_keeps_its_first_record_counting_and_writes_both_back()
    {
        // The counters differ, 1 and 2, so a merge or a swap of the two entries could not go
        // unnoticed.
        var first = new QuestData { ID = 1, JD = [1] };
        var second = new QuestData { ID = 1, JD = [2] };
        var record = new PlayerDate { Quest_DQ_00 = [first, second] };
        var log = QuestWorld.Quests(new TestQuestHero { PlayerDate = record }, Rows);

        Assert.Same(first, log.IsJieShou(1)!.Data);
        log.Accept(3);

        // The rewrite triggered by Accept puts the playable quests first and the repeated entry
        // last.
        Assert.Equal([first, log.IsJieShou(3)!.Data, second], record.Quest_DQ_00);
        Assert.True(log.Recorder().Expect(LogLevel.Error, "重复"));
    }
}
