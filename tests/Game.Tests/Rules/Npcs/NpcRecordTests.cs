/*
 * Builds NPCs from small tab-separated sheets and checks what each row cell turns into, including
 * blank, zero and missing entries. Rules and Log assemble the NPC sheet together with two fixed
 * quests, so a test supplies only NPC rows and then constructs NPCClass by id. Bad references are
 * expected to leave a usable NPC and a logged error, not an exception.
 */
using Cindervale.Engine;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Quests.Fixtures;
using Cindervale.Game.Tests.Rules.Skills.Fixtures;

namespace Cindervale.Game.Tests.Rules.Npcs;

public class NpcRecordTests
{
    /// <summary>
    /// Cell order for the rows below: in "40\t1\t3,4\t7;8\t6;5\t1\t21;22\t2" the greeting pair is
    /// 3,4, the topics 7;8, the quests 6;5, the shop flag 1, the recipes 21;22 and the destination
    /// 2.
    /// </summary>
    private const string Columns = "ID LeiXing DuiBai TalkeIDs RenWus IsShop JiaGongs ChuanSong";

    private static QuestRules Rules(params string[] npcs) => Log(npcs).Rules;

    /// <summary>
    /// Quest 5 asks for two kills of 301 and pays one item 1001; quest 6 is a visit to NPC 40 with
    /// no reward. Both need only level 1, so the default level 10 hero qualifies.
    /// </summary>
    private static QuestDataManager Log(params string[] npcs)
    {
        var log = QuestWorld.Make(new SheetFixture()
            .Npcs(Columns, npcs)
            .Quests(QuestWorld.Columns,
                "5\t0\t0\t1\t0\t0\t301,2\t1001,1",
                "6\t2\t0\t1\t0\t0\t40,1\t"));
        log.Init();
        return log;
    }

    [Fact]
    public void An_NPC_reads_its_kind_texts_greeting_quests_topics_and_lists()
    {
        var rules = Rules("40\t1\t3,4\t7;8\t6;5\t1\t21;22\t2");
        var npc = new NPCClass(rules, 40);

        Assert.Equal((40, NPCLeiXing.TieJiang, true), (npc.NPCID, npc.leiXing, npc.IsShop));
        Assert.Equal(("N:NPCName_40", "N:NPCTalke_40"), (npc.NPCName, npc.TalkNeiRong));
        Assert.Equal(("N:DaZhaoHu_3", "N:DaZhaoHu_4"), (npc.YingBin!.startYu, npc.YingBin.overYu));
        Assert.Equal([("N:HuaTi_7", "N:HuaTiNeiRong_7"), ("N:HuaTi_8", "N:HuaTiNeiRong_8")], npc.HuaTis!.Select(t => (t.BiaoTi, t.NeiRong)));
        // Quests keep the order of the cell, 6 before 5, not the order of the quest sheet.
        Assert.Equal([6, 5], npc.RenWus!.Select(q => q.ID));
        Assert.Equal([21, 22], npc.JiaGongLieBiao!);
        Assert.Equal([2], npc.ChuanSongLieBiao!);
    }

    [Theory]
    [InlineData(NPCLeiXing.PingMin)]
    [InlineData(NPCLeiXing.ChuWuXiang)]
    [InlineData(NPCLeiXing.DuiHuanYuan)]
    public void The_kind_is_the_rows_number(NPCLeiXing kind)
    {
        var rules = Rules($"41\t{(int)kind}\t\t\t\t0\t\t");
        Assert.Equal(kind, new NPCClass(rules, 41).leiXing);
    }

    [Fact]
    public void Lists_written_as_zero_and_a_greeting_numbered_zero_are_none()
    {
        // Row 42 writes zeros and row 43 leaves the cells blank; both must give null, not empty
        // lists. The greeting "0,5" counts as none because its first number is 0, whatever the
        // second is.
        var rules = Rules("42\t0\t0,5\t0\t0\t0\t0\t0", "43\t0\t\t\t\t0\t\t");
        foreach (var npc in new[] { new NPCClass(rules, 42), new NPCClass(rules, 43) })
        {
            Assert.Null(npc.YingBin);
            Assert.Null(npc.RenWus);
            Assert.Null(npc.HuaTis);
            Assert.Null(npc.JiaGongLieBiao);
            Assert.Null(npc.ChuanSongLieBiao);
            Assert.False(npc.IsShop);
        }
    }

    [Fact]
    public void Offered_quests_are_fresh_objects_with_their_own_rewards_until_the_log_judges_them()
    {
        var log = Log("40\t0\t\t\t5\t0\t\t");
        var first = new NPCClass(log.Rules, 40).RenWus![0];
        var second = new NPCClass(log.Rules, 40).RenWus![0];

        Assert.NotSame(first, second);
        Assert.NotSame(first.JiangLiItems[0], second.JiangLiItems[0]);
        // Construction alone leaves the status at BukeJie; the quest becomes available only when
        // the log weighs it against the hero.
        Assert.Equal(QuestZhuangTai.BukeJie, first.ZhuangTai);
        Assert.Equal(QuestZhuangTai.keJie, log.GetQuestZhuangTai(first));
    }

    [Fact]
    public void A_quest_the_sheet_lacks_is_not_offered()
    {
        var rules = Rules("40\t0\t\t\t77;5\t0\t\t");
        var npc = new NPCClass(rules, 40);
        Assert.Equal(5, Assert.Single(npc.RenWus!).ID);
        Assert.True(((LogRecorder)rules.Log.Sink!).Expect(LogLevel.Error, "任务77"));
        // With 77 as the sole entry nothing is left to offer, and the list becomes null just as
        // for a blank cell.
        Assert.Null(new NPCClass(Rules("40\t0\t\t\t77\t0\t\t"), 40).RenWus);
    }

    [Fact]
    public void An_NPC_whose_row_is_gone_is_a_plain_townsperson_offering_nothing()
    {
        // The sheet holds only NPC 40, with every cell filled, so anything the missing NPC 90
        // showed beyond its defaults would have leaked from another row.
        var rules = Rules("40\t1\t3,4\t7\t5\t1\t21\t2");
        var npc = new NPCClass(rules, 90);

        Assert.Equal((90, NPCLeiXing.PingMin, "N:NPCName_90"), (npc.NPCID, npc.leiXing, npc.NPCName));
        Assert.Null(npc.YingBin);
        Assert.Null(npc.RenWus);
        Assert.Null(npc.HuaTis);
        Assert.False(npc.IsShop);
        Assert.True(((LogRecorder)rules.Log.Sink!).Expect(LogLevel.Error, "NPC90"));
    }
}
