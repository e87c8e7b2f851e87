/*
 * Checks how a QuestClass is built in its two ways: from an id, which reads the row and starts
 * fresh, and from a saved QuestData, which keeps the player's progress and rewards. The log from
 * QuestWorld serves mainly to supply the rules and the error recorder. Progress must always have
 * one number per target, because the progress texts pair the two by position.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Quests.Fixtures;

namespace Cindervale.Game.Tests.Rules.Quests;

public class QuestClassTests
{
    /// <summary>
    /// Quest 5 is a kill quest for profession 2 at level 8 after quest 4, not repeatable: three of
    /// 301 and one of 302, paying two of item 1001 and fifty of 999.
    /// </summary>
    private const string Kill = "5\t0\t2\t8\t4\t0\t301,3;302,1\t1001,2;999,50";

    [Fact]
    public void An_offered_quest_reads_its_row_makes_its_rewards_and_starts_at_zero()
    {
        var log = QuestWorld.Quests(null, Kill);
        var quest = new QuestClass(log.Rules, 5);

        Assert.Equal(("Q:Quest_Name_5", "Q:Quest_MiaoShu_5", "Q:Quest_MuBiao_5"), (quest.Name, quest.MiaoShu, quest.MuBiaoMiaoShu));
        Assert.Equal((QuestEnum.JiSha, 2, 8, 4, false), (quest.QuestLeiXing, quest.NeedZhiYeID, quest.NeedLevel, quest.NeedQID, quest.IsChongShua));
        Assert.Equal([(301, 3), (302, 1)], quest.QuestNeiRong.Select(t => (t.ID, t.MuBiaoMax)));
        Assert.Equal([(1001, 2), (999, 50)], quest.JiangLiItems.Select(i => (i.ItemID, i.ItemsData.SL)));
        Assert.Equal(5, quest.Data.ID);
        Assert.Equal([0, 0], quest.Data.JD!);
        Assert.Equal(quest.JiangLiItems.Select(i => i.ItemsData), quest.Data.JLItems!);
        Assert.Equal(["Q:RenWuLeiXing_0GName_301: 0/3", "Q:RenWuLeiXing_0GName_302: 0/1"], quest.JinDuMiaoShu);
        // The status is the starting value, not a verdict on the hero, since no log has judged
        // this quest yet.
        Assert.Equal(QuestZhuangTai.BukeJie, quest.ZhuangTai);
    }

    [Theory]
    [InlineData(QuestEnum.JiSha, "Q:RenWuLeiXing_0GName_7")]
    [InlineData(QuestEnum.CaiJi, "Q:RenWuLeiXing_1CaiJiName_7")]
    [InlineData(QuestEnum.BaiFang, "Q:RenWuLeiXing_2N:NPCName_7")]
    [InlineData(QuestEnum.HuSong, "Q:RenWuLeiXing_3N:NPCName_7")]
    public void A_target_is_named_by_the_quest_kind_and_its_monster_node_or_NPC(QuestEnum kind, string expected)
    {
        var quest = new QuestClass(QuestWorld.Quests(null, Kill).Rules, 5);
        Assert.Equal(expected, quest.GetMuBiaoName(kind, 7));
    }

    /// <summary>
    /// With no targets there is nothing left to reach, so the status is DaCheng straight from the
    /// constructor.
    /// </summary>
    [Fact]
    public void Empty_target_and_reward_cells_give_none_and_such_a_quest_is_reached_at_once()
    {
        var quest = new QuestClass(QuestWorld.Quests(null, "6\t2\t0\t0\t0\t0\t\t").Rules, 6);
        Assert.Empty(quest.QuestNeiRong);
        Assert.Empty(quest.JiangLiItems);
        Assert.Empty(quest.Data.JD!);
        Assert.Equal(QuestZhuangTai.DaCheng, quest.ZhuangTai);
    }

    [Fact]
    public void A_saved_quest_keeps_its_record_and_rebuilds_its_rewards_from_it()
    {
        var log = QuestWorld.Quests(null, Kill);
        var reward = new ItemsData { ID = 1001, SL = 2 };
        // The record holds one reward where the row lists two, which shows that a saved quest
        // takes its rewards from the record and not from the sheet.
        var record = new QuestData { ID = 5, JD = [3, 0], JLItems = [reward] };

        var quest = new QuestClass(log.Rules, record);

        Assert.Same(record, quest.Data);
        Assert.Same(reward, Assert.Single(quest.JiangLiItems).ItemsData);
        Assert.Equal(["Q:RenWuLeiXing_0GName_301: 3/3", "Q:RenWuLeiXing_0GName_302: 0/1"], quest.JinDuMiaoShu);
        Assert.False(quest.IsInert);
    }

    /// <summary>
    /// Quest 5 has two targets, so progress must have two entries: null becomes 0, 0; a short 2 is
    /// padded to 2, 0; and 2, 1, 9 loses its surplus 9.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 0, 0 })]
    [InlineData(new[] { 2 }, new[] { 2, 0 })]
    [InlineData(new[] { 2, 1, 9 }, new[] { 2, 1 })]
    public void A_saved_progress_that_does_not_match_the_targets_is_fitted_to_them(int[]? saved, int[] expected)
    {
        var log = QuestWorld.Quests(null, Kill);
        var record = new QuestData { ID = 5, JD = saved };
        var quest = new QuestClass(log.Rules, record);
        // The fitted array is written back into the record itself, so the next save carries the
        // corrected length.
        Assert.Equal(expected, record.JD);
        Assert.Equal(2, quest.JinDuMiaoShu.Length);
        // Each mismatch, a null array included, is logged exactly once.
        Assert.Single(log.Recorder().Errors);
    }
}
