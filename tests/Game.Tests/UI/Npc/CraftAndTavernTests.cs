/*
 * Drives the crafting and tavern panels through their own methods and checks what they did to the
 * hero, the NPC and the recorded messages. A test first fills the bag and puts an NPC in
 * playerUI.npcDuiXiang, then calls Open(1) to draw the NPC tab, and only then presses an icon, a
 * row or a button. Results are read from the Hero model, from Calls (tips, errors, rewards,
 * dialogs) and from Sounds. Dialogs are answered by invoking Tips.buttonCallBack_L to decline or
 * Tips.buttonCallBack_R to agree. Two small NPC subclasses replace the refresh and the craft yield
 * where a test needs to control them.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Npc;

/// <summary>
/// The crafting and recruiting panels of the bag window's NPC tab, over the real hero and companion models:
/// the count slider and its needs, crafting and its statistics, dismantle-all, recruit prices and tints, skill
/// icons, hiring with its checks, and the companion's revive.
/// </summary>
public sealed class CraftAndTavernTests : NpcTest
{
    private JiaGongUI Craft => Bag.ShiPinJiaGongUI!;

    private JiaGongItemUI Recipe => Craft.JiangGongUI!;

    private ZhaoMuUI Tavern_ => Bag.ZhaoMuUI!;

    /// <summary>
    /// Expected messages are looked up by key in the game's own language table, so the assertions
    /// hold no translated text.
    /// </summary>
    private string Q(string key) => Game.Context.Language.GetLanguageText(key);

    /// <summary>
    /// Searches the icons anew on each call, so it can be used again after a redraw. Single fails
    /// the test if the recipe has no icon or more than one.
    /// </summary>
    private JiaGongIcon Icon(int recipe) => ShownRows.Under<JiaGongIcon>(Craft.FuJi).Single(i => i.jiaGongData!.ID == recipe);

    /// <summary>
    /// The order matters: the NPC must stand by the hero before the tab opens, and the recipe's
    /// icon exists only once the tab is drawn.
    /// </summary>
    private void OpenRecipe(int npc, int recipe)
    {
        Standing(npc);
        Open(1);
        Icon(recipe).DianJiJiaGong();
    }

    /// <summary>An NPC that counts its forced refreshes.</summary>
    private sealed class Refreshing : NPC
    {
        /// <summary>
        /// Read by the refresh test: 0 after declining, 1 after agreeing.
        /// </summary>
        public int Refreshes;

        /// <summary>
        /// Does not call the base method, so a refresh only counts and the NPC's lists stay as the
        /// test set them.
        /// </summary>
        public override void GengXinXieDaiItems() => Refreshes++;
    }

    /// <summary>An NPC whose crafting hands out nothing.</summary>
    private sealed class EmptyHanded : NPC
    {
        /// <summary>
        /// An empty list, not null, which the craft must answer with a refusal before any material
        /// is taken.
        /// </summary>
        public override List<ItemClass> GetJiaGongItem(int recipeID, bool isCiTiao, int count) => [];
    }

    /// <summary>
    /// The lower end is 1 for each recipe here; the upper end is 10 for the jeweller's and the
    /// exchange's and 999 for the cook's. The last assertion also pins that, of these three NPCs,
    /// only the jeweller offers dismantle-all.
    /// </summary>
    [Theory]
    [InlineData(Jeweller, 1, 10)]
    [InlineData(Exchange, 5, 10)]
    [InlineData(Cook, 3, 999)]
    public void The_count_slider_runs_from_1_to_the_kinds_largest_count(int npc, int recipe, int max)
    {
        OpenRecipe(npc, recipe);

        Assert.True(Recipe.GameObject.ActiveSelf);
        Assert.Equal(1f, Recipe.huaGan!.MinValue);
        Assert.Equal(max, Recipe.huaGan.MaxValue);
        Assert.True(Recipe.huaGan.WholeNumbers);
        Assert.Equal(1, Recipe.dangQianShuLiang);
        Assert.Equal(npc == Jeweller, Craft.YiJianFenJieButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The recipe needs 2 of item 3 per craft and the bag holds 14. Count 7 needs exactly 14 and is
    /// still enough; count 8 needs 16 and is not. Moving the slider alone must redraw the needs and
    /// the count text.
    /// </summary>
    [Fact]
    public void At_count_7_every_need_shows_seven_times_and_is_coloured_by_the_bag()
    {
        InBag(3, count: 14);
        OpenRecipe(Cook, 3);
        Assert.Equal(["2"], Recipe.needs.Select(n => n.neiRongText!.Content));

        Recipe.huaGan!.Value = 7;
        Assert.Equal(7, Recipe.dangQianShuLiang);
        Assert.Equal(["14"], Recipe.needs.Select(n => n.neiRongText!.Content));
        Assert.True(Recipe.needs[0].IsGou);

        Recipe.huaGan.Value = 8;
        Assert.False(Recipe.needs[0].IsGou);
        Assert.Equal(NumberText.Of(8), Recipe.shuLiangText!.Content);
    }

    /// <summary>
    /// Two crafts need 4 of item 3 and the bag holds 3. One craft would be affordable, so the
    /// refusal proves that the check uses the chosen count and that no partial payment is made.
    /// </summary>
    [Fact]
    public void A_missing_material_refuses_the_craft_and_takes_nothing()
    {
        InBag(3, count: 3);
        OpenRecipe(Cook, 3);
        Recipe.huaGan!.Value = 2;

        Recipe.JiaGong();

        Assert.Contains("error " + Q("TS_CaiLiaoBuZu"), Calls);
        Assert.Equal(3, Hero.BeiBaoItems!.Single(i => i.ItemID == 3).ItemConut);
    }

    [Fact]
    public void A_craft_pays_needs_times_count_adds_the_products_counts_its_kind_saves_and_redraws_the_bag()
    {
        InBag(3, count: 10);
        OpenRecipe(Cook, 3);
        Recipe.huaGan!.Value = 4;
        // Read before the craft, so the later check is on the increase of 4 and not on whatever
        // the hero's statistics start with.
        long before = Hero.GetTongJi_P(PlayerTongJiLeiXing.HeCheng_XHP);

        Recipe.JiaGong();

        // 10 held less 2 needed times 4 crafts leaves 2.
        Assert.Equal(2, Hero.BeiBaoItems!.Single(i => i.ItemID == 3).ItemConut);
        // Summed over the matching entries, so the check holds however the 4 products are split
        // into stacks.
        Assert.Equal(4, Hero.BeiBaoItems!.Where(i => i.ItemID == 1).Sum(i => i.ItemConut));
        Assert.Equal(before + 4, Hero.GetTongJi_P(PlayerTongJiLeiXing.HeCheng_XHP));
        Assert.Contains("rewards " + Q("Text_JiaGongWanCheng") + ": 1x4", Calls);
        Assert.Contains("JiaGong", Sounds.Played);
        // Only the recipe's sub-panel closes; the crafting list stays open and the bag still
        // points at the cook, so the player can go on crafting.
        Assert.False(Recipe.GameObject.ActiveSelf);
        Assert.True(Craft.GameObject.ActiveSelf);
        Assert.Equal(Cook, Bag.dangQianUIID);
    }

    /// <summary>
    /// The hero is level 1 while the recipe's title shows level 3, and the craft still succeeds:
    /// the level in the title is information, not a condition.
    /// </summary>
    [Fact]
    public void A_product_of_another_kind_counts_nothing_and_the_title_level_restricts_nothing()
    {
        Assert.Equal(1, Hero.Level);
        InBag(199901, count: 3);
        Hero.AddJinBi(200);
        OpenRecipe(Jeweller, 1);
        Assert.Contains("(" + Q("Level") + ":3)", Recipe.NameText!.Content);
        // A snapshot of each statistic the enum defines, taken before the craft, so that a change
        // to any of them fails the test and not just a change to the crafting counters.
        var counts = Enum.GetValues<PlayerTongJiLeiXing>().ToDictionary(k => k, Hero.GetTongJi_P);

        Recipe.JiaGong();

        // The 200 gold added above is exactly the recipe's gold need, so nothing is left.
        Assert.Equal(0, Hero.PlayerJinBi);
        Assert.Contains(Hero.BeiBaoItems!, i => i.ItemID == 2000);
        Assert.All(counts, c => Assert.Equal(c.Value, Hero.GetTongJi_P(c.Key)));
    }

    /// <summary>
    /// The bag holds 10 of the material and one craft needs 2, so the materials check passes and
    /// the empty yield is the reason for the refusal. The yield must therefore be known before
    /// payment, or the 10 would have shrunk.
    /// </summary>
    [Fact]
    public void No_products_take_nothing()
    {
        InBag(3, count: 10);
        // Built by hand because Standing makes the fixture's own NPC, and this test needs the
        // subclass. The id, the NPCClass data and npcDuiXiang must be set before Open.
        var npc = World.CreateGameObject("EmptyHanded").AddComponent<EmptyHanded>();
        npc.id = Cook;
        npc.npc = new NPCClass(Game.Context.QuestRules, Cook);
        Root.playerUI!.npcDuiXiang = npc;
        Open(1);
        Icon(3).DianJiJiaGong();

        Recipe.JiaGong();

        Assert.Contains("error " + Q("TS_WuXiangYing"), Calls);
        Assert.Equal(10, Hero.BeiBaoItems!.Single(i => i.ItemID == 3).ItemConut);
    }

    /// <summary>
    /// Everything but gold is already in the bag, so gold alone decides the colour: 499 leaves the
    /// icon dim and 500 makes it bright.
    /// </summary>
    [Fact]
    public void A_recipe_icon_is_bright_only_when_one_craft_is_held_with_a_repeated_need_added_up()
    {
        InBag(601);
        InBag(602);
        InBag(199902, count: 3);
        Hero.AddJinBi(499);
        Standing(Jeweller);
        Open(1);
        Assert.Equal(JiaGongIcon.BuKeZuo, Icon(6).IconImage!.Color);

        Hero.AddJinBi(1);
        // Adding gold changes only the hero; the icons take their new colour from this call.
        Craft.GengXinAllZhuangTai();
        Assert.Equal(JiaGongIcon.KeZuo, Icon(6).IconImage!.Color);
    }

    /// <summary>
    /// 250 with a limit of 99 gives 99, 99 and a rest of 52. An exact multiple such as 198 leaves
    /// no empty stack at the end, and a limit of 0 or below means the sum is paid as one stack.
    /// </summary>
    [Theory]
    [InlineData(250, 99, new[] { 99, 99, 52 })]
    [InlineData(198, 99, new[] { 99, 99 })]
    [InlineData(250, 999, new[] { 250 })]
    [InlineData(250, 0, new[] { 250 })]
    [InlineData(250, -1, new[] { 250 })]
    public void A_yield_is_paid_in_stacks_of_the_largest_stack(int sum, int stackMax, int[] stacks) =>
        Assert.Equal(stacks, JiaGongUI.Stacks(sum, stackMax));

    /// <summary>
    /// Covers each reason to keep an item beside three pieces that go. Several kept items have
    /// Magic or Rare quality, so it is their kind or their lock that saves them, not their quality.
    /// </summary>
    [Fact]
    public void Dismantle_all_keeps_pets_mounts_jewels_locked_and_plain_items_and_pays_the_yield()
    {
        var kept = new[] { InBag(50000), InBag(44000, ItemQuality.Magic), InBag(46000, ItemQuality.Rare), InBag(40900, ItemQuality.Kong), InBag(1, count: 3) };
        var locked = InBag(42000, ItemQuality.Magic);
        // SetSuo flips the lock: here it locks an item that would otherwise go, and in the loop
        // below it unlocks the pieces that came locked.
        locked.SetSuo();
        kept = [.. kept, locked];
        var gone = new[] { InBag(40900, ItemQuality.Magic), InBag(42100, ItemQuality.Rare), InBag(47000, ItemQuality.Sets) };
        foreach (var item in gone.Where(i => i.ItemIsSuo))
        {
            // Set pieces come locked; unlocked, they dismantle as any other.
            item.SetSuo();
        }

        long dismantled = Hero.GetTongJi_P(PlayerTongJiLeiXing.FenJieCiShu);
        Standing(Jeweller);
        Open(1);
        // Opening the tab may write messages of its own; clearing here lets TipLines be compared
        // as a whole list below.
        Calls.Clear();

        Craft.YiJianFenJie();

        Assert.All(kept, i => Assert.Contains(i, Hero.BeiBaoItems!));
        Assert.All(gone, i => Assert.DoesNotContain(i, Hero.BeiBaoItems!));
        // One Magic, one Rare and one Sets piece yield 1 + 3 + 9 = 13 of the dismantling material,
        // the same 13 that the single toast reports.
        Assert.Equal(1 + 3 + 9, Hero.BeiBaoItems!.Where(i => i.ItemID == JiaGongUI.FenJieCaiLiaoID).Sum(i => i.ItemConut));
        Assert.Equal(dismantled + 3, Hero.GetTongJi_P(PlayerTongJiLeiXing.FenJieCiShu));
        Assert.Equal([$"toast {JiaGongUI.FenJieCaiLiaoID} 13", "tip " + Q("TS_YiJianFenJieWanCheng")], TipLines());
        Assert.True(Craft.YiJianFenJieButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The only item is a Kong piece, which is below the dismantled qualities. There must be no
    /// message, not even an error, and the piece stays.
    /// </summary>
    [Fact]
    public void Dismantle_all_with_nothing_to_dismantle_changes_nothing()
    {
        InBag(40900, ItemQuality.Kong);
        Standing(Jeweller);
        Open(1);
        Calls.Clear();

        Craft.YiJianFenJie();

        Assert.Empty(TipLines());
        Assert.Single(Hero.BeiBaoItems!);
    }

    /// <summary>
    /// Without levels JNLV is null, and a shorter array than skills is allowed too. The fixed ID
    /// and ZYID of 1 give the recruits the same price row.
    /// </summary>
    private static TongBanDate Recruit(int level, int[] skills, int[]? levels = null, string name = "新人") =>
        new() { ID = 1, ZYID = 1, Nam = name, LV = level, HP = 1, JNID = skills, JNLV = levels, XX = new XingXiangClass() };

    /// <summary>
    /// The list is replaced after Standing, and callers open the tab afterwards, so the rows drawn
    /// are exactly these recruits. With no arguments the list is empty, not null.
    /// </summary>
    private NPC TavernWith(params TongBanDate[] recruits)
    {
        var npc = Standing(Tavern);
        npc.yongBingList = [.. recruits];
        return npc;
    }

    /// <summary>
    /// The factor is level times number of skills: 50 at level 10 with 3 skills is 50 * 30 = 1500.
    /// The second half reads the unit price from the shipped row, so retuning that row does not
    /// break this check.
    /// </summary>
    [Fact]
    public void A_recruit_costs_its_rows_price_times_level_times_skills()
    {
        Assert.Equal(1500, Needs.Times([new ItemCount { i = 200000, c = 50 }], 10 * 3).Single().SL);
        var row = Game.Context.Excel.GetRow<YongBingData>(1)!;
        var price = TongBanTiao.JiaGe(row, Recruit(10, [0, 1, 2]));
        Assert.Equal(999, price.Single().ID);
        Assert.Equal(row.Need[0].c * 10 * 3, price.Single().SL);
    }

    /// <summary>
    /// The tint is not a plain ratio: 2 of 4 is Magic while 1 of 2, the same half, is Rare. One
    /// skill short of the full count is Rare in both cases (3 of 4, 1 of 2), and that wins over
    /// Kong, which 1 of 4 gets.
    /// </summary>
    [Theory]
    [InlineData(4, 4, ItemQuality.Unique)]
    [InlineData(3, 4, ItemQuality.Rare)]
    [InlineData(2, 5, ItemQuality.Magic)]
    [InlineData(1, 4, ItemQuality.Kong)]
    [InlineData(2, 4, ItemQuality.Magic)]
    [InlineData(1, 2, ItemQuality.Rare)]
    public void A_recruit_row_is_tinted_by_its_skills_against_its_rows(int n, int m, ItemQuality quality) =>
        Assert.Equal(quality, TongBanTiao.PinZhi(n, m));

    [Fact]
    public void The_rows_show_each_recruit_with_its_price_skills_and_tint()
    {
        // The first recruit has five skills but only three levels, to exercise the missing ones;
        // the second has a single skill and so the lowest tint.
        TavernWith(Recruit(2, [0, 1, 2, 3, 4], [0, 1, 3]), Recruit(1, [1]));
        Open(1);

        var rows = ShownRows.Under<TongBanTiao>(Tavern_.FuJi);
        Assert.Equal(2, rows.Length);
        Assert.Equal(GetColor.GetItemQuaColor(ItemQuality.Unique), rows[0].beiJing!.Color);
        Assert.Equal(GetColor.GetItemQuaColor(ItemQuality.Kong), rows[1].beiJing!.Color);
        var icons = ShownRows.Under<JiNengIcon>(rows[0].JiNengFuJi);
        Assert.Equal(5, icons.Length);
        // Levels 0, 1 and 3, then two missing levels read 0.
        Assert.Equal(JiNengIcon.WeiXueHui, icons[0].iconImage!.Color);
        // The level badge is hidden at 0 and also at 1. Only the icon's colour tells these apart:
        // WeiXueHui at 0, white at 1.
        Assert.False(icons[0].LevelGO!.ActiveSelf);
        Assert.Equal(Color.white, icons[1].iconImage!.Color);
        Assert.False(icons[1].LevelGO!.ActiveSelf);
        Assert.True(icons[2].LevelGO!.ActiveSelf);
        Assert.Equal("3", icons[2].levelText!.Content);
        Assert.Equal(JiNengIcon.WeiXueHui, icons[4].iconImage!.Color);
        // Level 1 with one skill costs the bare unit price, 120.
        Assert.Equal("120", ShownRows.Under<NeedCaiLiao>(rows[1].NeedFuJi).Single().neiRongText!.Content);
    }

    [Fact]
    public void An_empty_tavern_says_so()
    {
        TavernWith();
        Open(1);

        Assert.Contains("error " + Q("TS_LvDianNoTongBan"), Calls);
    }

    /// <summary>
    /// The recruit is level 5 and the hero level 1. The price would be 120 * 5 * 1 = 600 and the
    /// hero holds 10,000, so the level is the only possible reason for the refusal.
    /// </summary>
    [Fact]
    public void A_recruit_above_the_heros_level_is_refused()
    {
        TavernWith(Recruit(5, [0]));
        Hero.AddJinBi(10_000);
        Open(1);

        ShownRows.Under<TongBanTiao>(Tavern_.FuJi).Single().ZhaoMu();

        Assert.Contains("error " + Q("TS_NoZhaoMu_LV"), Calls);
        Assert.Null(Hero.TongBanShuJu);
        Assert.Equal(10_000, Hero.PlayerJinBi);
    }

    /// <summary>
    /// The hero has no companion yet, so ZhaoMu completes at once without a dialog to answer. Level
    /// 1 with two skills costs 120 * 2 = 240 and leaves 760.
    /// </summary>
    [Fact]
    public void A_first_hire_pays_makes_the_recruit_the_companion_and_leaves_the_tavern()
    {
        var recruit = Recruit(1, [0, 1]);
        var npc = TavernWith(recruit, Recruit(1, [2], name: "other"));
        Hero.AddJinBi(1000);
        Open(1);

        ShownRows.Under<TongBanTiao>(Tavern_.FuJi)[0].ZhaoMu();

        // The same object moves from the tavern's list to the hero, so it must be gone from the
        // list or it would belong to both.
        Assert.Same(recruit, Hero.TongBanShuJu);
        Assert.Equal(1000 - 120 * 2, Hero.PlayerJinBi);
        Assert.DoesNotContain(recruit, npc.yongBingList!);
        Assert.Single(ShownRows.Under<TongBanTiao>(Tavern_.FuJi));
        Assert.Contains("tip " + Q("TS_ZhaoMuChengGong"), Calls);
        // A hire takes the bag away from the tavern's id, unlike a craft, which leaves it at the
        // cook.
        Assert.Equal(0, Bag.dangQianUIID);
    }

    /// <summary>
    /// The same row is pressed twice: declining must leave it usable, with companion, gold and list
    /// untouched. Agreeing pays 120 of the 500 and puts the old companion's helmet, item 42000,
    /// into the bag.
    /// </summary>
    [Fact]
    public void Replacing_a_companion_asks_first_declining_changes_nothing_agreeing_hands_its_gear_to_the_bag()
    {
        Hire();
        Game.TongBan.SetZhuangBei(ZhuangBeiBuWei.Tou, Item(42000));
        var old = Hero.TongBanShuJu;
        var recruit = Recruit(1, [0]);
        var npc = TavernWith(recruit);
        Hero.AddJinBi(500);
        Open(1);
        var row = ShownRows.Under<TongBanTiao>(Tavern_.FuJi).Single();

        row.ZhaoMu();
        Assert.Contains(Calls, c => c.StartsWith("dialog " + Q("Text_TiShi") + " / " + Q("TS_TiHuanTongBan"), StringComparison.Ordinal));
        Tips.buttonCallBack_L!();
        Assert.Same(old, Hero.TongBanShuJu);
        Assert.Equal(500, Hero.PlayerJinBi);
        Assert.Contains(recruit, npc.yongBingList!);

        row.ZhaoMu();
        Tips.buttonCallBack_R!();
        Assert.Same(recruit, Hero.TongBanShuJu);
        Assert.Equal(500 - 120, Hero.PlayerJinBi);
        Assert.Contains(Hero.BeiBaoItems!, i => i.ItemID == 42000);
        Assert.Empty(npc.yongBingList!);
    }

    [Fact]
    public void A_hire_with_too_few_cells_for_the_old_gear_pays_nothing_and_keeps_the_recruit()
    {
        Hire();
        Game.TongBan.SetZhuangBei(ZhuangBeiBuWei.Tou, Item(42000));
        // Filled after the helmet is put on the companion, so the bag has no cell to receive it.
        FillBag();
        var recruit = Recruit(1, [0]);
        var npc = TavernWith(recruit);
        Hero.AddJinBi(500);
        Open(1);

        var row = ShownRows.Under<TongBanTiao>(Tavern_.FuJi).Single();
        // Calls the paying step directly, past the replace dialog. It must check for space itself
        // and before taking gold; 500 covers the price of 120, so gold is not the reason for the
        // refusal.
        row.ZhiFu();

        Assert.Contains("error " + Q("TS_BeiBaoMax"), Calls);
        Assert.Equal(500, Hero.PlayerJinBi);
        Assert.Contains(recruit, npc.yongBingList!);
        Assert.NotSame(recruit, Hero.TongBanShuJu);
    }

    /// <summary>
    /// The price is 120 * 2 = 240 and the hero holds 239, one short.
    /// </summary>
    [Fact]
    public void A_hire_without_the_price_is_refused()
    {
        var recruit = Recruit(1, [0, 1]);
        var npc = TavernWith(recruit);
        Hero.AddJinBi(239);
        Open(1);

        ShownRows.Under<TongBanTiao>(Tavern_.FuJi).Single().ZhaoMu();

        Assert.Contains("error " + Q("TS_CaiLiaoBuZu"), Calls);
        Assert.Null(Hero.TongBanShuJu);
        Assert.Contains(recruit, npc.yongBingList!);
    }

    [Theory]
    [InlineData("dead", true)]
    [InlineData("alive", false)]
    [InlineData("no fighter", false)]
    public void The_revive_button_shows_only_while_the_companion_fighter_is_dead(string companion, bool shown)
    {
        Hire();
        Game.Fakes.Companion.IsDead = companion == "dead";
        if (companion == "no fighter")
        {
            // Unbinding leaves the companion hired but without a fighter in the world, so there is
            // nobody to revive and the button must stay hidden.
            Game.Context.Neighbours.CompanionBody.Unbind(Game.Fakes.Companion);
        }

        TavernWith(Recruit(1, [0]));
        Open(1);

        Assert.Equal(shown, Tavern_.fuHuoButton!.GameObject.ActiveSelf);
        if (shown)
        {
            // The panel keeps the price it shows, and both the field and the text must agree with
            // the companion model's own figure.
            Assert.Equal(Game.TongBan.GetFuHuoJiaGe(), Tavern_.fuHuoJiaGe);
            Assert.Equal(NumberText.Of(Tavern_.fuHuoJiaGe), Tavern_.needJinBiText!.Content);
        }
    }

    [Fact]
    public void Reviving_takes_the_price_in_gold_or_refuses()
    {
        Hire();
        Game.Fakes.Companion.IsDead = true;
        TavernWith(Recruit(1, [0]));
        Open(1);
        int price = Tavern_.fuHuoJiaGe;
        // Guards the test itself: with a price of 0 no amount of gold could be too little.
        Assert.True(price > 0);
        // One gold short first, then one more below, which pins the boundary: exactly the price is
        // enough and leaves 0.
        Hero.AddJinBi(price - 1);

        Tavern_.FuHuo();
        Assert.Contains("error " + Q("TS_JinBiBuZu"), Calls);
        Assert.Equal(0, Game.Fakes.Companion.Count("revive"));

        Hero.AddJinBi(1);
        Tavern_.FuHuo();
        Assert.Equal(0, Hero.PlayerJinBi);
        Assert.Equal(1, Game.Fakes.Companion.Count("revive"));
        Assert.Contains("tip " + Q("TS_FuHuoChengGong"), Calls);
    }

    [Theory]
    [InlineData(Tavern, "Text_ChongZhiLvDian")]
    [InlineData(Smith, "Text_ChongZhiShop")]
    public void The_refresh_offer_regenerates_only_after_the_advert_and_not_when_declined(int id, string title)
    {
        var npc = World.CreateGameObject("Refreshing").AddComponent<Refreshing>();
        npc.id = id;
        npc.npc = new NPCClass(Game.Context.QuestRules, id);
        // One recruit keeps the tavern from reporting itself empty when the tab opens.
        npc.yongBingList = [Recruit(1, [0])];
        Root.playerUI!.npcDuiXiang = npc;
        Open(1);
        // Both panels have a ChongZhi; the NPC's id picks the one that is open.
        Action offer = id == Tavern ? Tavern_.ChongZhi : Bag.NPCUI!.ChongZhi;

        offer();
        Assert.Contains(Calls, c => c.StartsWith("dialog " + Q(title) + " / ", StringComparison.Ordinal));
        // Declining runs a callback that must not reach GengXinXieDaiItems; the offer is then made
        // again from the start.
        Tips.buttonCallBack_L!();
        Assert.Equal(0, npc.Refreshes);

        offer();
        Tips.buttonCallBack_R!();
        Assert.Equal(1, npc.Refreshes);
        // Only the tavern announces the refresh with this tip; at the smith it must be absent.
        Assert.Equal(id == Tavern, Calls.Contains("tip " + Q("Text_ShuaXinChengGong")));
    }

    [Fact]
    public void A_skill_icons_tap_shows_its_name_text_and_lines()
    {
        TavernWith(Recruit(1, [0], [2]));
        Open(1);
        var icon = ShownRows.Under<JiNengIcon>(ShownRows.Under<TongBanTiao>(Tavern_.FuJi).Single().JiNengFuJi).Single();

        icon.XianShiMiaoShu();

        // The expected name key is built from the skill the icon holds, so the test does not
        // depend on how the recruit's skill entry is mapped to it.
        string id = NumberText.Of(icon.jiNeng!.JiNengID);
        Assert.Contains(Calls, c => c.StartsWith("panel " + Game.Context.Language.GetJiNengLanguageText("JNName_" + id) + " / ", StringComparison.Ordinal));
    }
}
