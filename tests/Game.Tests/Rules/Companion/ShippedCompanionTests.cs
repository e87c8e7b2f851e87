/*
 * Checks the shipped tables for completeness by running them through the real companion model and
 * by comparing sheets with each other. Each recruit kind is hired at level 1 and rebuilt at level
 * 25, with an empty error log required at the end. The other tests compare ids and kinds as
 * ordered sequences, so a missing entry fails just as a surplus one does.
 */
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tables.QuestWorkbook;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Rules.Companion.Fixtures;
using Cindervale.Game.Tests.Rules.Fixtures;
using Cindervale.Game.Tests.Tables;
using NPCData = Cindervale.Game.Tables.NPCData;

namespace Cindervale.Game.Tests.Rules.Companion;

/// <summary>The shipped recruits, quests and NPCs make a companion, a quest and a service of every kind.</summary>
public class ShippedCompanionTests
{
    /// <summary>
    /// Loaded once and shared by the theory data, each test game and the sheet checks.
    /// </summary>
    private static readonly TableRuntime Tables = ShippedTables.Load();

    public static TheoryData<int> RecruitKinds() => [.. Tables.GetRows<YongBingData>().Select(y => y.ID)];

    [Theory]
    [MemberData(nameof(RecruitKinds))]
    public void Every_shipped_recruit_kind_can_be_hired_and_grows_into_all_its_skills(int kind)
    {
        var row = Tables.GetRow<YongBingData>(kind)!;
        using var game = TestGame.Create(Tables, seed: 1);
        var log = game.Log;
        var tongBan = game.TongBan;
        tongBan.Hero = new TestCompanionHero();
        // Lists every index of the row, 0 to length - 1, so the skill count and the top rarity
        // grade below can be expected.
        var record = new TongBanDate { ID = kind, ZYID = row.ZhiYe, Nam = "阿安", LV = 1, JNID = [.. Enumerable.Range(0, row.JiNengs.Length)] };

        tongBan.SetTongBan(record, TongBanAIEnum.FangShou, true, true);
        Assert.NotNull(tongBan.PlayerEData);
        Assert.Equal(row.JiNengs.Length, tongBan.AllJiNengDic.Count);
        Assert.NotEmpty(tongBan.GetXieDaiJiNengs(0)!); // a fresh recruit has something to cast
        Assert.True(tongBan.HP > 0 && tongBan.GetFuHuoJiaGe() > 0);

        // Writing LV directly skips the level-up path, so Init has to rebuild the skills from the
        // changed record.
        record.LV = 25;
        tongBan.Init();
        Assert.All(tongBan.AllJiNengDic.Values, s => Assert.True(s.JiNengLevel > 0, $"skill {s.JiNengID} is not learned at 25"));
        Assert.All(tongBan.GetXieDaiCeLues(0)!, c => Assert.True(Enum.IsDefined((JiNengAIEnum)c)));
        // Grade 3 means the companion has all the skills of its row.
        Assert.Equal(3, tongBan.TongBanXiYouTu());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_tavern_offers_every_recruit_kind_and_every_profession_has_one()
    {
        var kinds = Tables.GetRows<YongBingData>();
        var tavern = Assert.Single(Tables.GetRows<NPCData.NPC>(), n => n.LeiXing == (int)NPCLeiXing.JiuGuanBoss);
        // ZhaoMu includes both ends, hence the + 1: a range of 1 to 2 gives two ids. The kinds are
        // not sorted here, so their rows must run in ascending order without gaps.
        Assert.Equal(kinds.Select(k => k.ID), Enumerable.Range(tavern.ZhaoMu.min, tavern.ZhaoMu.max - tavern.ZhaoMu.min + 1));
        // Without Distinct, two recruits of one profession would fail as surely as a profession
        // with none.
        Assert.Equal(Tables.GetRows<PlayerData>().Select(p => p.ID).Order(), kinds.Select(k => k.ZhiYe).Order());
    }

    [Fact]
    public void There_is_an_npc_of_every_kind_and_a_quest_of_every_kind_offered_by_one()
    {
        var npcs = Tables.GetRows<NPCData.NPC>();
        var quests = Tables.GetRows<Quest>();
        Assert.Equal(Enum.GetValues<NPCLeiXing>().Select(k => (int)k), npcs.Select(n => n.LeiXing).Distinct().Order());
        Assert.Equal(Enum.GetValues<QuestEnum>().Select(k => (int)k), quests.Select(q => q.LeiXing).Distinct().Order());
        // A 0 in RenWus is an unused entry. Distinct lets several NPCs offer the same quest, while
        // every offered id must still exist as a quest.
        Assert.Equal(quests.Select(q => q.ID).Order(), npcs.SelectMany(n => n.RenWus).Where(id => id != 0).Distinct().Order());
        Assert.Contains(quests, q => q.IsChongFu);
        Assert.Contains(quests, q => q.NeedQID != 0 && q.NeedZhiYeID == 2);
        Assert.All(quests.Where(q => q.LeiXing == (int)QuestEnum.BaiFang), q => Assert.NotNull(Tables.GetRow<NPCData.NPC>(q.NeiRong[0].id)));
        // The pattern's "or" binds tighter than &&, so the first-entry test applies to all three
        // kinds: an NPC whose list starts with 0 is skipped, and otherwise each id must have a
        // row.
        Assert.All(npcs.Where(n => n.LeiXing is (int)NPCLeiXing.ZhuBaoShang or (int)NPCLeiXing.ChuShi or (int)NPCLeiXing.DuiHuanYuan && n.JiaGongs[0] != 0),
            n => Assert.All(n.JiaGongs, id => Assert.NotNull(Tables.GetRow<NPCData.JiaGongData>(id))));
    }
}
