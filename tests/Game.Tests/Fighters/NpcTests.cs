/*
 * Checks how an NPC loads, refreshes and sells its wares and recruits, and how it shows quests,
 * announcements and the talk button. Most tests create the actor through the Npc helper, which
 * sets the id and then loads its data. Lists and refresh times live in the game's store under keys
 * built from that id, so a second actor with the same id picks up what the first one saved. The
 * clock decides between keeping and refreshing, with −1 meaning that no time is known, and
 * scripted draws make recruits predictable.
 */
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tests.Fighters.Fixtures;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;
using JiaGongData_Sheet = Cindervale.Game.Tables.NPCData.NPCData_JiaGongData_Sheet;
using NPC = Cindervale.Game.GameWorld.NPC;
using NPCData_NPC_Sheet = Cindervale.Game.Tables.NPCData.NPCData_NPC_Sheet;

namespace Cindervale.Game.Tests.Fighters;

/// <summary>The NPC actor's wares, recruits and keys on a scripted server clock.</summary>
public class NpcTests
{
    private const int Smith = 1, Tavern = 6, Shop = 10, EmptyTavern = 7;
    /// <summary>
    /// The base time from which the refresh limits are measured, to the last unit before and the
    /// exact moment.
    /// </summary>
    private const long T = 100_000_000;

    /// <summary>
    /// Ids here must match the constants above. The shop row "2,5;1,1" means five of item 2 and one
    /// of item 1. Recruit row 1 offers three skills and row 2 none, which the skill-count test
    /// uses. The method returns a new builder, so a test can add rows of its own.
    /// </summary>
    private static HeroSheets Sheets() => new HeroSheets()
        .Item("ID=1 LeiXing=9 GongJiLeiXing=1 Speed=1 NaiJiu=30")
        .Item("ID=2 LeiXing=1000 CounstMax=20")
        .Skill("ID=11 LeiXing=1 NeedLevel=7,0").Skill("ID=12 LeiXing=1 NeedLevel=5,0").Skill("ID=13 LeiXing=1 NeedLevel=11,0")
        .Rows<NPCData_NPC_Sheet>("ID LeiXing ZhaoMu ShopItems",
            $"{Smith}\t1\t0,0,0\t0,0", $"{Tavern}\t6\t1,1,10\t0,0", $"{Shop}\t10\t0,0,0\t2,5;1,1", $"{EmptyTavern}\t6\t0,0,10\t0,0")
        .Rows<Cindervale2Date_YongBingData_Sheet>("ID ZhiYe JiNengs JiNengPinLv",
            "1\t1\t11,1,0;12,5,0;13,1,0\t30", "2\t1\t\t30");

    /// <summary>
    /// A key is a fixed prefix ending in "01" followed by the plain id: id 6 gives "…016" and id 16
    /// gives "…0116". Changing a prefix would leave lists already saved under the old key unfound.
    /// </summary>
    [Fact]
    public void The_keys_are_the_device_wide_ones_of_the_save_layout()
    {
        Assert.Equal("NPCItems_ZOVA@0116", NPC.ItemsKey(16));
        Assert.Equal("NPCItemTime_ZOVA@016", NPC.TimeKey(6));
        Assert.Equal("HCLBItemsKey_ZOVA@01302", NPC.JiaGongKey(302));
    }

    [Fact]
    public void The_tavern_refreshes_on_the_hour_and_keeps_its_recruits_in_between()
    {
        using var s = FighterScene.Create(Sheets(), clock: T);
        var first = Npc(s, Tavern);
        Assert.Equal(5, first.YongBingList.Count);
        Assert.Equal(T, s.Game.Store.Load<long>(NPC.TimeKey(Tavern)));

        // One unit short of the interval keeps the list; reaching the interval exactly, as below,
        // refreshes it.
        s.Game.Clock.Time = T + NPC.GengXinTime_TongBan - 1;
        var kept = Npc(s, Tavern);
        // This is a new actor, so matching recruits can only have come through the store.
        Assert.Equal(Records(first.YongBingList), Records(kept.YongBingList));

        s.Game.Clock.Time = -1; // no known time: kept however old
        Assert.Equal(Records(first.YongBingList), Records(Npc(s, Tavern).YongBingList));

        s.Game.Clock.Time = T + NPC.GengXinTime_TongBan;
        var fresh = Npc(s, Tavern);
        Assert.Equal(5, fresh.YongBingList.Count);
        // A refresh saves its own time too, and the next interval counts from there.
        Assert.Equal(T + NPC.GengXinTime_TongBan, s.Game.Store.Load<long>(NPC.TimeKey(Tavern)));

        var hired = fresh.YongBingList[2];
        // Hiring must write the shortened list back, from five to four, or the hired recruit would
        // return on the next load.
        fresh.ZhaoMuYongBing(hired);
        Assert.Equal(4, s.Game.Store.Load<List<TongBanDate>>(NPC.ItemsKey(Tavern))!.Count);
    }

    /// <summary>
    /// A refresh needs a known time. Without one nothing is generated and neither key is written,
    /// so a later load with a valid clock still finds the store unused.
    /// </summary>
    [Fact]
    public void Without_a_known_time_and_nothing_saved_the_tavern_stays_empty_and_saves_nothing()
    {
        using var s = FighterScene.Create(Sheets(), clock: -1);
        Assert.Empty(Npc(s, Tavern).YongBingList);
        Assert.False(s.Game.Store.IsCunZai(NPC.ItemsKey(Tavern)));
        Assert.False(s.Game.Store.IsCunZai(NPC.TimeKey(Tavern)));
    }

    [Fact]
    public void The_smith_keeps_its_wares_for_half_an_hour_and_sells_each_once()
    {
        using var s = FighterScene.Create(Sheets(), clock: T);
        var smith = Npc(s, Smith);
        Assert.Equal(T, s.Game.Store.Load<long>(NPC.TimeKey(Smith)));
        // The ware is added by hand so the test holds the very instance it will buy.
        var ware = new ItemClass(s.Items, 1, ItemQuality.Noraml, ItemGuiShu.NPC, 1);
        smith.XieDaiItemsList.Add(ware);

        // The smith hands over the listed object itself and takes it off the list, so a second
        // purchase returns null.
        Assert.Same(ware, smith.GouMaiItem(ware));
        Assert.Null(smith.GouMaiItem(ware));

        s.Game.Clock.Time = T + NPC.GengXinTime - 1;
        // The same actor is loaded again; an unchanged shuaXinTime shows that no refresh took
        // place.
        smith.JiaZaiNPCShuJu();
        Assert.Equal(T, smith.shuaXinTime);
        s.Game.Clock.Time = -1;
        smith.JiaZaiNPCShuJu();
        Assert.Equal(T, smith.shuaXinTime);
        s.Game.Clock.Time = T + NPC.GengXinTime;
        // The sold ware is put back so that its absence after the load proves the list was
        // rebuilt.
        smith.XieDaiItemsList.Add(ware);
        smith.JiaZaiNPCShuJu();
        Assert.Equal(T + NPC.GengXinTime, smith.shuaXinTime);
        Assert.DoesNotContain(ware, smith.XieDaiItemsList);
    }

    /// <summary>
    /// The scene runs without a known time, yet the shop is stocked: its wares come from the table
    /// row and are not saved. Buying returns a separate copy with the same id and count, so changes
    /// to the bought item don't touch the ware on display.
    /// </summary>
    [Fact]
    public void The_item_shop_rebuilds_its_row_and_hands_out_copies()
    {
        using var s = FighterScene.Create(Sheets());
        var shop = Npc(s, Shop);
        Assert.Equal([(2, 5), (1, 1)], shop.XieDaiItemsList.Select(i => (i.ItemID, i.ItemConut)));
        var ware = shop.XieDaiItemsList[0];
        var bought = shop.GouMaiItem(ware)!;
        Assert.NotSame(ware, bought);
        Assert.Equal((2, 5), (bought.ItemID, bought.ItemConut));
        Assert.False(s.Game.Store.IsCunZai(NPC.ItemsKey(Shop)));
    }

    [Fact]
    public void A_recruit_takes_its_skills_in_row_order_with_levels_from_the_tavern_level()
    {
        using var s = FighterScene.Create(Sheets());
        // The tavern is loaded before the scripted draws are installed, so loading can't use any
        // of them up.
        var tavern = Npc(s, Tavern);
        // row 1; roll 81 then 96: limit 4, count 3; indexes 2, 0, 0 of what is left
        s.Rolls(new ScriptedRandom().Ints(1, 81, 96, 3, 2, 0, 0));

        var recruit = tavern.ShengChengYongBing(1, 1, 71);

        // The indexes count what is left: 2 takes 13 from 11, 12, 13, then 0 takes 11 and 0 takes
        // 12. The result is still in row order.
        Assert.Equal([11, 12, 13], recruit.JNID!);
        // The recruit is level 10, from the tavern's row. Skill 11 needs level 7 and gets 4, skill
        // 12 needs 5 and gets 20, and skill 13 needs 11, so it stays at 0.
        Assert.Equal([4, 20, 0], recruit.JNLV!);
        Assert.Equal((1, 1, 10, 1L, 0L), (recruit.ID, recruit.ZYID, recruit.LV, recruit.HP, recruit.EXP));
        Assert.Equal((6, 62, 0), (recruit.XX!.STID, recruit.XX.TFID, recruit.XX.YJID));
    }

    /// <summary>
    /// The rows sit on the roll limits. An 80 settles the limit at once and draws no second roll,
    /// while 81 draws again. That second roll gives 3 at 95 and 4 at 96, as in the test before. Row
    /// 2 stops after its first roll, with no count or index drawn.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 80, 1, 0 }, 1)]        // limit (3 + 1) / 2 = 2: one skill
    [InlineData(new[] { 1, 81, 95, 2, 1, 0 }, 2)] // limit 3: two
    [InlineData(new[] { 2, 50 }, 0)]              // a row without skills gives none
    public void The_skill_count_follows_the_rows_size_and_the_rolls(int[] rolls, int count)
    {
        using var s = FighterScene.Create(Sheets());
        var tavern = Npc(s, Tavern);
        s.Rolls(new ScriptedRandom().Ints([.. rolls]));
        // The first draw doubles as the row id passed in.
        var recruit = tavern.ShengChengYongBing(rolls[0], rolls[0], 72);
        Assert.Equal(count, recruit.JNID!.Length);
        // The look is the same for rows 1 and 2, so it does not depend on the row.
        Assert.Equal((13, 71, 6), (recruit.XX!.STID, recruit.XX.TFID, recruit.XX.YJID));
    }

    [Fact]
    public void A_tavern_that_recruits_nothing_refreshes_to_an_empty_list()
    {
        // The clock is known here, so the empty list comes from the row's zeros and not from a
        // refresh that was held back.
        using var s = FighterScene.Create(Sheets(), clock: T);
        Assert.Empty(Npc(s, EmptyTavern).YongBingList);
    }

    [Fact]
    public void The_quest_marker_follows_the_states_of_the_npcs_quests()
    {
        var sheets = Sheets()
            .Rows<NPCData_NPC_Sheet>("ID LeiXing RenWus", "41	0	501", "42	0	502", "43	0	503", "44	0	504", "45	0	505", "46	0	506", "47	0	0")
            .Rows<Cindervale.Game.Tables.QuestWorkbook.QuestData_Quest_Sheet>("ID LeiXing NeedZhiYeID NeedLevel NeedQID IsChongFu NeiRong JiangLi",
                "501	0	0	1	0	0	301,1	", "502	0	0	1	0	1	301,1	", "503	0	0	1	0	0	302,5	",
                "504	0	0	1	0	1	301,1	", "505	0	0	1	0	0	301,1	", "506	0	0	1	0	0	303,1	", "507	2	0	1	0	0	47,1	");
        using var s = FighterScene.Create(sheets);
        var log = s.Context.Quest;
        log.Init();
        // Quests are taken before the kills are reported, so that the kills count towards them; a
        // return of 0 means accepted.
        foreach (int quest in new[] { 501, 502, 503, 506 })
        {
            Assert.Equal(0, log.AddRenWu(new QuestClass(s.Context.QuestRules, quest)));
        }

        // One kill of 301 fulfils both 501 and 502. Quest 503 wants five of 302 and stays open,
        // and 506 is fulfilled by 303 and then handed in.
        log.AddGuaiWu(301, 1);
        log.AddGuaiWu(303, 1);
        Assert.True(log.WanChengRenWu(506));

        // In order: 4 fulfilled, 6 fulfilled and repeatable, 3 taken but unfinished, 5 on offer
        // and repeatable, 2 on offer, 0 already handed in.
        Assert.Equal([4, 6, 3, 5, 2, 0], new[] { 41, 42, 43, 44, 45, 46 }.Select(id => Npc(s, id).MarkerIcon()));

        // NPC 47 gives no quest itself but is the target of quest 507, so its marker appears only
        // once that quest has been taken.
        var visited = Npc(s, 47);
        visited.RenWuTiShiImage = s.World.CreateGameObject("marker").AddComponent<Engine.Rendering.SpriteRenderer>();
        visited.GengXinZhuangTai();
        Assert.False(visited.RenWuTiShiImage.GameObject.ActiveSelf);
        log.AddRenWu(new QuestClass(s.Context.QuestRules, 507));
        visited.GengXinZhuangTai();
        Assert.True(visited.RenWuTiShiImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void Crafting_results_special_ones_only_with_an_id_and_the_tenth_of_ten_rare()
    {
        var sheets = Sheets().Rows<JiaGongData_Sheet>("ID ItemID TeShuItems", "301\t1\t0,1", "302\t1\t2,1");
        using var s = FighterScene.Create(sheets);
        var npc = Npc(s, Smith);

        // Without the special flag the whole amount comes as one stack of 3; with it, below, ten
        // separate items are returned.
        var plain = Assert.Single(npc.GetJiaGongItem(301, false, 3));
        Assert.Equal((1, 3), (plain.ItemID, plain.ItemConut));

        var ten = npc.GetJiaGongItem(301, true, 10);   // the special result's id is 0: never that result
        Assert.All(ten, item => Assert.Equal(1, item.ItemID));
        Assert.All(ten.Take(9), item => Assert.Equal(ItemQuality.Noraml, item.ItemQualityEnum));
        Assert.NotEqual(ItemQuality.Noraml, ten[9].ItemQualityEnum); // made rare (the item rules read it as magic with two affixes or fewer)

        Assert.All(npc.GetJiaGongItem(302, true, 3), item => Assert.Equal(2, item.ItemID)); // chance 1: always the special one
    }

    /// <summary>
    /// The scene logs in as "abc", which is why that account matches and "xyz" does not. An empty
    /// account addresses everyone, and having seen announcement 7 turns the badge off.
    /// </summary>
    [Theory]
    [InlineData("", false, true)]      // for everyone, not seen
    [InlineData("abc", false, true)]   // for this account
    [InlineData("xyz", false, false)]  // for another account
    [InlineData("", true, false)]      // seen already
    public void The_announcement_npcs_badge_is_on_for_an_unseen_announcement_meant_for_the_hero(string account, bool seen, bool badge)
    {
        using var s = FighterScene.Create(Sheets().Rows<NPCData_NPC_Sheet>("ID LeiXing", "16\t11"));
        if (seen)
        {
            s.Model.ChaKanGongGao("7");
        }

        var npc = Npc(s, NPC.GongGaoNpcId);
        // The announcements are set by hand, and the badge is worked out only when
        // GengXinZhuangTai runs after that.
        npc.allGongGao = new AllGongGaos { GongGaos = [new GongGaoClass { ID = 7, NZH = account }] };
        npc.GengXinZhuangTai();
        Assert.Equal(badge, npc.isGongGao);
    }

    [Fact]
    public void The_heros_body_coming_near_sets_the_talk_button_and_going_away_clears_it()
    {
        using var s = FighterScene.Create(Sheets().Rows<NPCData_NPC_Sheet>("ID LeiXing", "40\t1"));
        // Built inactive so that the id, the trigger and the marker are in place before the actor
        // wakes; the Npc helper creates an active object and would be too early.
        var go = s.World.CreateGameObject("npc", active: false);
        go.Transform.Position = new Engine.Mathematics.Vector3(500f, 500f, 0f);
        go.AddComponent<Engine.Physics.Rigidbody2D>().BodyType = Engine.Physics.RigidbodyType2D.Kinematic;
        var range = go.AddComponent<Engine.Physics.CircleCollider2D>();
        range.Radius = 30f;
        range.IsTrigger = true;
        var npc = go.AddComponent<NPC>();
        npc.id = 40;
        npc.XuanZeGO = s.World.CreateGameObject("marker", active: false);
        go.SetActive(true);
        s.Steps(2);
        Assert.Contains(npc, s.Map.AllNPC);

        // Ten units from the centre is inside the trigger's radius of 30. The steps let physics
        // notice the overlap, and moving back to (100, 100) ends it.
        s.Hero.Transform.Position = new Engine.Mathematics.Vector3(510f, 500f, 0f);
        s.Steps(3);
        Assert.Contains("npc True 40", s.Hud.Calls);
        Assert.True(npc.XuanZeGO.ActiveSelf);

        s.Hero.Transform.Position = new Engine.Mathematics.Vector3(100f, 100f, 0f);
        s.Steps(3);
        Assert.Equal("npc False 40", s.Hud.Calls.Last(c => c.StartsWith("npc", StringComparison.Ordinal)));
        Assert.False(npc.XuanZeGO.ActiveSelf);
    }

    /// <summary>
    /// Returns a new actor with each call; the id is set before the load because the load uses it
    /// to find the row and the saved data.
    /// </summary>
    private static NPC Npc(FighterScene s, int id)
    {
        var npc = s.World.CreateGameObject("npc " + id).AddComponent<NPC>();
        npc.id = id;
        npc.JiaZaiNPCShuJu();
        return npc;
    }

    /// <summary>
    /// Flattens recruits to text so that lists from different actors compare by content; a missing
    /// skill list reads as an empty one.
    /// </summary>
    private static List<string> Records(List<TongBanDate> list) =>
        [.. list.Select(r => $"{r.ID} {r.XX?.STID} {r.XX?.TFID} {r.XX?.YJID} {string.Join(",", r.JNID ?? [])}")];
}
