/*
 * Runs the NPC conversation panel against the real quest log and hero, with announcements and the
 * clock supplied by the tests. Open shows the main page (UIZhuangTai 0), from which a row or a
 * direct call leads to a quest page (1) or an announcement page (2). ZhiXingCaoZuo carries out the
 * page's action and FanHuiZhuYe goes back without one. Most tests prepare the NPC, the log or the
 * bag before Open, since the rows are built from the state at that moment, and then check rows,
 * tips and what the hero gained.
 */
using System.Globalization;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.Rules;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Npc;

/// <summary>
/// The NPC conversation panel over the real quest log and hero model: the main page's lists, topics and
/// announcements, the quest page's accept, decline and hand-in, the announcement page's read mark and gift.
/// </summary>
public sealed class ConversationTests : NpcTest
{
    /// <summary>
    /// Looks the text up in the language set at the time of the call, so expectations hold
    /// whichever language a test runs in.
    /// </summary>
    private string Q(string key) => Game.Context.Language.GetLanguageText(key);

    /// <summary>
    /// Gives the NPC's own copy of the quest, which is a different object from the record the log
    /// keeps once it is accepted. Single throws if the NPC does not offer the id.
    /// </summary>
    private QuestClass Offered(NPC npc, int id) => npc.NPCClass!.RenWus!.Single(q => q.ID == id);

    private void Open(NPC npc) => Root.OpenCloseJiaoHuUI(true, npc);

    [Fact]
    public void The_main_page_lists_accepted_quests_then_available_ones_then_the_topics()
    {
        var npc = Standing(Villager);
        // AddRenWu answers 0 when the quest was taken, 1 when it is already in the log and 2 when
        // the log is full.
        Assert.Equal(0, Game.Quests.AddRenWu(Offered(npc, 2)));

        Open(npc);

        var model = npc.NPCClass!;
        string Name(int id) => Offered(npc, id).Name;
        // An empty string is the blank row before each header. The villager also has a quest 4,
        // which is not among the available ones here.
        Assert.Equal(
            [model.TalkNeiRong, "", Q("BiaoTi_WeiWan"), Name(2), "", Q("BiaoTi_KeJie"), Name(1), Name(3), "", Q("BiaoTi_HuaTi"), .. model.HuaTis!.Select(t => t.BiaoTi)],
            RowTexts());
        Assert.Equal(0, Talk.UIZhuangTai);
        Assert.Equal(model.NPCName, Talk.BiaoTiText!.Content);
        Assert.False(Talk.Button_L!.GameObject.ActiveSelf);
        Assert.False(Talk.Button_R!.GameObject.ActiveSelf);
        // The accepted quest's row holds the log's own record (in progress), not the NPC's copy.
        var accepted = Talk.Rows().OfType<RenWuButton>().First();
        Assert.Same(Game.Quests.IsJieShou(2), accepted.quest);
        Assert.Equal(2, RenWuButton.IconIndex(accepted.quest!));
    }

    [Fact]
    public void An_npc_without_topics_shows_no_topic_header()
    {
        Open(Standing(Smith));

        Assert.DoesNotContain(Q("BiaoTi_HuaTi"), RowTexts());
        // The one row left is the NPC's talk text.
        Assert.Single(RowTexts());
    }

    [Fact]
    public void An_npc_with_an_empty_topic_list_shows_the_header_alone()
    {
        var npc = Standing(Smith);
        // The sheet writes no empty list; a model with one stands for an NPC whose topics were all removed.
        typeof(NPCClass).GetField(nameof(NPCClass.HuaTis))!.SetValue(npc.NPCClass, Array.Empty<NPCHuaTi>());

        Open(npc);

        // An empty array still brings the blank row and the header, where the smith's unchanged
        // model brings neither.
        Assert.Equal([npc.NPCClass!.TalkNeiRong, "", Q("BiaoTi_HuaTi")], RowTexts());
    }

    [Fact]
    public void The_visit_quest_naming_the_npc_stands_first_only_once_it_is_reached()
    {
        var villager = Standing(Villager);
        // Quest 3 is taken from the villager but is reached by visiting NPC 4, so it concerns two
        // NPCs.
        Assert.Equal(0, Game.Quests.AddRenWu(Offered(villager, 3)));
        var scholar = Standing(4);

        Open(scholar);
        Assert.DoesNotContain(Q("BiaoTi_WeiWan"), RowTexts());

        // Credits the visit directly in the log; SetUI then redraws the main page of the panel
        // that is already open.
        Game.Quests.AddBaiFang(4, 1);
        Talk.SetUI(scholar);

        var rows = RowTexts();
        // Rows 0 and 1 are the talk text and the blank row, so index 2 is the first header on the
        // page.
        Assert.Equal(Q("BiaoTi_WeiWan"), rows[2]);
        Assert.Equal(Game.Quests.IsJieShou(3)!.Name, rows[3]);
        Assert.Same(Game.Quests.IsJieShou(3), Talk.Rows().OfType<RenWuButton>().First().quest);
    }

    [Theory]
    [InlineData("1.10", "1.9", true)]
    [InlineData("1.2", "1.10", false)]
    [InlineData("2.0", "1.10", true)]
    [InlineData("1.10", "1.10", true)]
    [InlineData("1.10", "1.x", false)]
    public void Announcements_are_listed_for_the_app_version_compared_number_by_number(string app, string lowest, bool listed)
    {
        // Compared as text, "1.10" would come before "1.9"; by numbers 10 is greater than 9 and
        // the announcement is listed. Equal versions pass, and a part that is no number, as in
        // "1.x", keeps it off the list.
        AppVersion = app;
        var npc = Standing(Announcer);
        npc.allGongGao = new AllGongGaos { GongGaos = [Announcement(1, "A", nbb: lowest)] };

        Open(npc);

        Assert.Equal(listed, Talk.Rows().OfType<GongGaoButton>().Any());
        // The header does not depend on an announcement passing the filter.
        Assert.Contains(Q("Text_NewGongGao"), RowTexts());
    }

    [Fact]
    public void Another_accounts_announcement_is_not_listed_the_header_stays()
    {
        var npc = Standing(Announcer);
        string account = Game.Data.GetZhangHao();
        // The first names this account, the second another one, and the third names none and so is
        // shown to everyone.
        npc.allGongGao = new AllGongGaos { GongGaos = [Announcement(1, "mine", nzh: account), Announcement(2, "theirs", nzh: account + "x"), Announcement(3, "all")] };

        Open(npc);

        Assert.Equal(["mine", "all"], Talk.Rows().OfType<GongGaoButton>().Select(b => b.wenBenText!.Content));
        Assert.Contains(Q("Text_NewGongGao"), RowTexts());
    }

    [Fact]
    public void A_short_title_list_falls_back_to_its_first_entry_and_titles_show_tags_as_typed()
    {
        // The language is switched before Open because titles are picked while the rows are built.
        // One title is too few for English, so the first is used.
        Game.Context.Language.SetCurrentLanguageValue(Cindervale.Game.Foundation.Language.English);
        var npc = Standing(Announcer);
        var plain = Announcement(1, "<b>x</b>");
        plain.BTS = ["<b>x</b>"];
        npc.allGongGao = new AllGongGaos { GongGaos = [plain] };

        Open(npc);

        var button = Talk.Rows().OfType<GongGaoButton>().Single();
        Assert.Equal("<b>x</b>", button.wenBenText!.Content);
        Assert.False(button.wenBenText.RichText);
    }

    [Fact]
    public void Opening_an_announcement_marks_it_read_without_a_claim()
    {
        var npc = Standing(Announcer);
        // Two records are kept apart here: reading is noted under the id, as the text "42", and
        // claiming under the key "K1".
        var announcement = Announcement(42, "news", key: "K1", gifts: Gift(999, 10));
        npc.allGongGao = new AllGongGaos { GongGaos = [announcement] };
        Open(npc);
        var button = Talk.Rows().OfType<GongGaoButton>().Single();
        Assert.True(button.New!.ActiveSelf);

        button.DianJi();

        Assert.Equal(2, Talk.UIZhuangTai);
        Assert.True(Hero.GongGaoIsChaKan("42"));
        Assert.Contains("npc markers", Game.Fakes.Calls);
        Assert.False(Hero.LiBaoIsDuiHuan("K1"));
        // Going back rebuilds the rows, and only the rebuilt button shows that the new mark has
        // gone.
        Talk.FanHuiZhuYe();
        Assert.False(Talk.Rows().OfType<GongGaoButton>().Single().New!.ActiveSelf);
    }

    [Theory]
    [InlineData(0L, false)]
    [InlineData(1_800_000_000_000L, false)]
    [InlineData(1_600_000_000_000L, true)]
    public void A_gift_expires_only_past_a_set_expiry(long expiry, bool expired)
    {
        // An expiry of 0 sets no limit. Of the other two values, the larger lies ahead of the test
        // clock and the smaller behind it.
        var npc = Standing(Announcer);
        npc.allGongGao = new AllGongGaos { GongGaos = [Announcement(1, "gift", key: "K", expiry: expiry, gifts: Gift(999, 10))] };
        Open(npc);
        var button = Talk.Rows().OfType<GongGaoButton>().Single();
        Assert.Equal(expired ? "gift(" + Q("Text_YiGuoQi") + ")" : "gift", button.wenBenText!.Content);

        button.DianJi();
        Assert.Equal(Q(expired ? "Text_YiGuoQi" : "Text_LingQu"), Talk.ButtonText_R!.Content);
        Assert.Equal(!expired, Talk.Button_R!.Interactable);
        int gold = Hero.PlayerJinBi;
        // Called directly, so it also runs when the button is disabled; the expired case thus
        // shows that the action checks the expiry itself.
        Talk.ZhiXingCaoZuo();

        // Item 999 is paid out as gold and not as a bag item, so a count of 10 raises the purse by
        // 10.
        Assert.Equal(expired ? gold : gold + 10, Hero.PlayerJinBi);
        Assert.Equal(!expired, Hero.LiBaoIsDuiHuan("K"));
        Assert.Equal(0, Talk.UIZhuangTai);
        if (expired)
        {
            Assert.Contains("error " + Q("TS_LiBaoGuoQi"), Calls);
        }
        else
        {
            Assert.Contains("rewards " + Q("Text_HuoDeLiBao") + ": 999x10", Calls);
        }
    }

    [Fact]
    public void Without_server_time_every_gift_reads_expired_and_cannot_be_claimed()
    {
        // A time of -1 stands for no server time. The gift is given no expiry of its own, and
        // still it reads as expired.
        Clock.Time = -1;
        var npc = Standing(Announcer);
        npc.allGongGao = new AllGongGaos { GongGaos = [Announcement(1, "gift", key: "K", gifts: Gift(999, 10))] };
        Open(npc);
        var button = Talk.Rows().OfType<GongGaoButton>().Single();
        Assert.EndsWith("(" + Q("Text_YiGuoQi") + ")", button.wenBenText!.Content);

        button.DianJi();
        Talk.ZhiXingCaoZuo();

        Assert.Contains("error " + Q("TS_LiBaoGuoQi"), Calls);
        Assert.False(Hero.LiBaoIsDuiHuan("K"));
    }

    [Fact]
    public void A_key_redeemed_through_another_announcement_shows_redeemed_and_grants_nothing_again()
    {
        // The key is redeemed before the announcement is ever opened, so the redeemed label can
        // only come from the key and not from the announcement's id.
        Assert.True(Hero.AddLiBaoKey("SHARED"));
        var npc = Standing(Announcer);
        npc.allGongGao = new AllGongGaos { GongGaos = [Announcement(2, "again", key: "SHARED", gifts: Gift(999, 10))] };
        Open(npc);
        var button = Talk.Rows().OfType<GongGaoButton>().Single();
        Assert.Equal("again(" + Q("Text_YiLingQu") + ")", button.wenBenText!.Content);

        button.DianJi();
        Assert.Equal(Q("Text_YiLingQu"), Talk.ButtonText_R!.Content);
        Assert.False(Talk.Button_R!.Interactable);
        int gold = Hero.PlayerJinBi;
        // The button is disabled, so the action is called directly to show that it too refuses a
        // used key.
        Talk.ZhiXingCaoZuo();
        Assert.Equal(gold, Hero.PlayerJinBi);
    }

    [Fact]
    public void A_gift_needs_a_cell_for_each_item_other_than_experience_and_gold()
    {
        FillBag();
        var npc = Standing(Announcer);
        // Item 1 needs a free cell, which the full bag lacks. Items 999 and 998 are gold and
        // experience and take none.
        npc.allGongGao = new AllGongGaos { GongGaos = [Announcement(1, "items", key: "A", gifts: Gift(1, 2)), Announcement(2, "money", key: "B", gifts: [Gift(999, 5), Gift(998, 5)])] };
        Open(npc);

        Talk.SetGongGaoUI(npc.allGongGao.GongGaos![0]);
        Talk.ZhiXingCaoZuo();
        Assert.Contains("error " + Q("TS_BeiBaoMax"), Calls);
        // The refused claim leaves the key unused, so the gift can still be claimed once there is
        // room.
        Assert.False(Hero.LiBaoIsDuiHuan("A"));

        Talk.SetGongGaoUI(npc.allGongGao.GongGaos![1]);
        Talk.ZhiXingCaoZuo();
        Assert.True(Hero.LiBaoIsDuiHuan("B"));
    }

    [Theory]
    [InlineData(0, "TS_RenWuJieShou", true)]
    [InlineData(1, "TS_RenWuCunZai", false)]
    [InlineData(2, "TS_RenWuMax", false)]
    public void Accepting_answers_by_the_quest_log(int answer, string tip, bool sound)
    {
        // The answer is the code AddRenWu is to give when the page's action runs, and each branch
        // below prepares the log to produce it.
        var npc = Standing(Villager);
        var quest = Offered(npc, 1);
        if (answer == 1)
        {
            Assert.Equal(0, Game.Quests.AddRenWu(new QuestClass(Game.Context.QuestRules, 1)));
        }
        else if (answer == 2)
        {
            // Fifteen filler quests are enough to fill the log, so the villager's quest meets the
            // limit.
            for (int id = 9001; id <= 9015; id++)
            {
                Game.Quests.AddRenWu(new QuestClass(Game.Context.QuestRules, id));
            }
        }

        // The main page is opened before the state is forced, so that drawing it cannot undo the
        // forced value.
        Open(npc);
        // The page of the quest as offered (a page drawn before the log changed).
        quest.SetZhuangTai(QuestZhuangTai.keJie);
        Talk.SetUI(quest);
        Assert.Equal(Q("Text_JieShou"), Talk.ButtonText_R!.Content);
        Assert.Equal(Q("Text_JuJue"), Talk.ButtonText_L!.Content);
        // Drops what opening recorded, so Single below counts only the tip given for the answer.
        Calls.Clear();
        Talk.ZhiXingCaoZuo();

        Assert.Equal((answer == 0 ? "tip " : "error ") + Q(tip), TipLines().Single());
        Assert.Equal(sound, Sounds.Played.Contains("JieRenWu"));
        Assert.Equal(0, Talk.UIZhuangTai);
    }

    [Fact]
    public void Declining_only_goes_back_and_the_quest_stays_available()
    {
        var npc = Standing(Villager);
        Open(npc);
        Talk.SetUI(Offered(npc, 1));

        Talk.FanHuiZhuYe();

        // Null means the log has no such quest.
        Assert.Null(Game.Quests.IsJieShou(1));
        Assert.Equal(0, Talk.UIZhuangTai);
        Assert.Contains(Offered(npc, 1).Name, RowTexts());
    }

    [Fact]
    public void Handing_in_grants_copies_of_the_rewards_and_a_repeatable_quest_twice_gives_two_items()
    {
        Game.Data.PlayerDate!.PLV = 2;
        var npc = Standing(Villager);
        for (int round = 0; round < 2; round++)
        {
            // The second round gets 0 again only because the hand-in took the quest out of the log
            // and the quest may be repeated.
            Assert.Equal(0, Game.Quests.AddRenWu(Offered(npc, 4)));
            Game.Quests.AddGuaiWu(102, 5);
            // The kills are credited before the page opens, and the quest is then fetched from the
            // log, whose record carries the progress.
            Open(npc);
            var quest = Game.Quests.IsJieShou(4)!;
            Talk.SetUI(quest);
            Assert.Equal(Q("Text_WanChengRenWu"), Talk.ButtonText_R!.Content);
            Talk.ZhiXingCaoZuo();
            Assert.Null(Game.Quests.IsJieShou(4));
        }

        Assert.Equal(2, Calls.Count(c => c == "tip " + Q("TS_RenWuWanCheng")));
        Assert.Equal(2, Calls.Count(c => c.StartsWith("rewards " + Q("Text_HuoDeJiangLi"), StringComparison.Ordinal)));
    }

    [Fact]
    public void Handing_in_copies_item_rewards_so_two_hand_ins_leave_two_separate_items()
    {
        var npc = Standing(Villager);
        var quest = Offered(npc, 2);
        Assert.Equal(0, Game.Quests.AddRenWu(quest));
        Game.Quests.AddCaiJi(3, 2);
        Open(npc);
        var accepted = Game.Quests.IsJieShou(2)!;
        // Keeps the very object listed as the reward, to be looked for in the bag after the
        // hand-in.
        var reward = accepted.JiangLiItems.First(i => i.ItemID == 1);

        Talk.SetUI(accepted);
        Talk.ZhiXingCaoZuo();

        var potions = Hero.BeiBaoItems!.Where(i => i.ItemID == 1).ToList();
        // Summed over the entries, so the check holds whether the five potions share one stack or
        // not.
        Assert.Equal(5, potions.Sum(i => i.ItemConut));
        // Handing over the listed object itself would tie the hero's stack to the quest's reward,
        // and changing one would change the other.
        Assert.DoesNotContain(reward, Hero.BeiBaoItems!);
    }

    [Fact]
    public void A_full_bag_refuses_the_hand_in_unless_every_reward_is_experience_or_gold()
    {
        FillBag();
        var npc = Standing(Villager);
        Assert.Equal(0, Game.Quests.AddRenWu(Offered(npc, 2)));
        Assert.Equal(0, Game.Quests.AddRenWu(Offered(npc, 1)));
        // Both quests are brought to their targets first, so the bag is the only thing that can
        // stop a hand-in.
        Game.Quests.AddCaiJi(3, 2);
        Game.Quests.AddGuaiWu(101, 3);
        Open(npc);

        Talk.SetUI(Game.Quests.IsJieShou(2)!);
        Talk.ZhiXingCaoZuo();
        Assert.Contains("error " + Q("TS_BeiBaoMax"), Calls);
        // The refused quest stays in the log and can be handed in again later.
        Assert.NotNull(Game.Quests.IsJieShou(2));

        // Quest 1 pays 100 gold and no item that needs a cell, so the same full bag does not stop
        // it.
        int gold = Hero.PlayerJinBi;
        Talk.SetUI(Game.Quests.IsJieShou(1)!);
        Talk.ZhiXingCaoZuo();
        Assert.Null(Game.Quests.IsJieShou(1));
        Assert.Equal(gold + 100, Hero.PlayerJinBi);
    }

    [Fact]
    public void A_quest_not_reached_grants_nothing()
    {
        var npc = Standing(Villager);
        Assert.Equal(0, Game.Quests.AddRenWu(Offered(npc, 1)));
        Open(npc);
        var quest = Game.Quests.IsJieShou(1)!;
        // The page was drawn while the quest read as reached; the log has not counted the kills.
        quest.SetZhuangTai(QuestZhuangTai.DaCheng);
        Talk.SetUI(quest);
        int gold = Hero.PlayerJinBi;
        Calls.Clear();

        Talk.ZhiXingCaoZuo();

        // The forced state gets the page drawn, but the hand-in goes by the log's count. It ends
        // without reward or message, and the quest stays accepted.
        Assert.Equal(gold, Hero.PlayerJinBi);
        Assert.Empty(TipLines());
        Assert.NotNull(Game.Quests.IsJieShou(1));
        Assert.Equal(0, Talk.UIZhuangTai);
    }

    [Fact]
    public void The_quest_page_in_progress_offers_only_the_way_back()
    {
        var npc = Standing(Villager);
        Assert.Equal(0, Game.Quests.AddRenWu(Offered(npc, 1)));
        Open(npc);

        // Presses the row itself, which covers the way from the main page to the quest page that
        // other tests shorten with SetUI.
        Talk.Rows().OfType<RenWuButton>().First().DianJi();

        Assert.Equal(1, Talk.UIZhuangTai);
        Assert.True(Talk.Button_L!.GameObject.ActiveSelf);
        Assert.Equal(Q("Text_FanHui"), Talk.ButtonText_L!.Content);
        Assert.False(Talk.Button_R!.GameObject.ActiveSelf);
        Assert.Contains(Q("BiaoTi_JiangLi"), RowTexts());
        // The rewards share a single row, with one icon inside it for each reward.
        Assert.Single(Talk.Rows().OfType<RenWuJiangLi>());
    }

    [Fact]
    public void A_reward_entry_greys_gear_and_counts_from_two()
    {
        var npc = Standing(Villager);
        Open(npc);
        // One piece of gear, a stack of three and a single item, in the order the entries are read
        // back.
        var row = Talk.AddJiangLi([Item(40900), Item(1, count: 3), Item(2)])!;
        var entries = row.FuJi!.GetComponentsInChildren<JiangLiIcon>();

        Assert.True(entries[0].WenHaoGO!.ActiveSelf);
        Assert.Equal(JiangLiIcon.WeiZhi, entries[0].iconImage!.Color);
        Assert.EndsWith(": 3", entries[1].jiangLiText!.Content);
        Assert.False(entries[1].WenHaoGO!.ActiveSelf);
        // A count is written only from two upwards, so a single item has no colon in its text.
        Assert.DoesNotContain(":", entries[2].jiangLiText!.Content);
    }

    [Fact]
    public void The_panel_only_draws_the_healing_happens_once_at_opening()
    {
        var statue = Standing(7);
        Open(statue);
        // Taken right after opening, so it holds the one revive that opening causes. The redraw
        // and the return below must not add another.
        int revives = Game.Fakes.Hero.Count("revive");

        Talk.SetUI(statue);
        Talk.FanHuiZhuYe();

        Assert.Equal(1, revives);
        Assert.Equal(1, Game.Fakes.Hero.Count("revive"));
        Talk.CloseUI();
        Assert.False(Talk.GameObject.ActiveSelf);
    }
}
