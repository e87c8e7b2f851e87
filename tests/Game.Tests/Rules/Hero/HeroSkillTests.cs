/*
 * Checks how a hero's skill points, skill plans and carried pages work together and how they are
 * kept. Points lie in the record's trees JND01 to JND03 and carried skills with their strategies
 * in the XDJN and XDCL lists; the active plan mirrors them and is saved in the device store. Tests
 * change these through the model, then compare record, plan and store. Loading a hero above level
 * 1 with no plans in the store resets its points, so tests that need saved points first store an
 * empty plan dictionary.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;

namespace Cindervale.Game.Tests.Rules.Hero;

/// <summary>
/// Skill points, the three plans and the three carried pages of a warrior: tree 0 holds the passive skill
/// 1 (defence +10 % and +5 % a level) and the active skills 2 to 9 at positions 1 to 8.
/// </summary>
public class HeroSkillTests
{
    /// <summary>
    /// Store key of the skill plans; it ends in the hero's name.
    /// </summary>
    private const string PlanKey = "PlayerJiNengFangAnKey勇者";

    /// <summary>
    /// Affix 600 carries four level bonuses (all skills, class, tree 0, skill 1), while 601 carries
    /// only the one for all skills.
    /// </summary>
    private static HeroSheets Sheets()
    {
        var sheets = new HeroSheets()
            .Skill("ID=1 LeiXing=0 ZuoBiao=0,0 XiaoGuos=TakeDefense,Take AddConust=10,10,5,5,0,0")
            .Item("ID=1 LeiXing=200")
            .Affix("ID=600 ZhuiID=9 AddConust=AddSkillLevels_All,Add,AB,1,1,0;AddSkillLevels_ZY_1,Add,AB,1,1,0;AddSkillLevels_S_0,Add,AB,1,1,0;AddSkillLevels_ID_1,Add,AB,2,2,0")
            .Affix(601, AffixesLeiXing.AddSkillLevels_All, 1);
        // Skill n sits at position n - 1 of tree 0, so skill 3 takes its level from cell 2.
        for (int id = 2; id <= 9; id++)
        {
            sheets.Skill($"ID={id} LeiXing=1 ZuoBiao=0,{id - 1} XiaoGuos=AddFireDamage,AC AddConust=10,20,1,1,0,0");
        }

        return sheets;
    }

    /// <summary>
    /// Fills a tree of ten cells from the left and leaves the rest at 0; ten is the length the
    /// model pads to.
    /// </summary>
    private static int[] Tree(params int[] points)
    {
        var tree = new int[10];
        points.CopyTo(tree, 0);
        return tree;
    }

    private static JiNengClass Skill(HeroFixture f, int id, int level = 1) => new(f.Skills, id, level, 0f);

    /// <summary>
    /// Classes 1 to 3 read a base of 0, 300 or 600, plus tree x 100, plus index + 1: class 2, tree
    /// 1, index 3 gives 300 + 100 + 4 = 404. The other classes shown have no base and do not add
    /// the 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1)]
    [InlineData(1, 2, 9, 210)]
    [InlineData(2, 0, 0, 301)]
    [InlineData(2, 1, 3, 404)]
    [InlineData(3, 0, 0, 601)]
    [InlineData(4, 1, 2, 102)] // a class without its own block reads t x 100 + i
    [InlineData(7, 0, 5, 5)]
    public void A_tree_position_reads_the_row_of_the_hero_class(int profession, int tree, int index, int id)
    {
        using var f = HeroFixture.Load(new HeroSheets(), profession: profession);
        Assert.Equal(id, f.Hero.JiNengRowID(tree, index));
    }

    [Theory]
    [InlineData(1, 5, new[] { 0 }, 0)] // level 1 has none, whatever the extra points
    [InlineData(6, 2, new[] { 2, 1 }, 4)] // 6 - 1 - 3 + 2
    public void Free_skill_points_are_one_a_level_after_the_first_plus_the_extra(int level, int extra, int[] spent, int free)
    {
        // The stored dictionary marks plans as already in use; without it the spent points would
        // be reset on loading.
        using var f = HeroFixture.Load(Sheets(), r => { r.PLV = level; r.EWDS_JN = extra; r.JND01 = Tree(spent); },
            before: fx => fx.Game.Store.Save(PlanKey, new Dictionary<int, JiNengDianFangAnClass>()));
        Assert.Equal(free, f.Hero.ShengYuDian_JiNeng());
    }

    [Fact]
    public void A_short_or_missing_tree_is_padded_on_its_own_and_stays_linked_to_the_record()
    {
        var first = Tree(1);
        using var f = HeroFixture.Load(Sheets(), r => { r.JND01 = first; r.JND02 = [4, 5]; r.JND03 = null; },
            before: fx => fx.Game.Store.Save(PlanKey, new Dictionary<int, JiNengDianFangAnClass>()));

        // A tree of full length is kept as the same array; only the short and the missing one are
        // replaced.
        Assert.Same(first, f.Record.JND01);
        Assert.Equal([4, 5, 0, 0, 0, 0, 0, 0, 0, 0], f.Record.JND02!);
        Assert.Equal(10, f.Record.JND03!.Length);
        // Positions just outside the ten cells read as level 0 instead of failing.
        Assert.Equal((0, 0, 5), (f.Hero.GetJiNengLevel(1, -1), f.Hero.GetJiNengLevel(1, 10), f.Hero.GetJiNengLevel(1, 1)));

        f.Hero.AddJiNengDian(1, 9);
        Assert.Equal(1, f.Record.JND02![9]);
        // The record and the active plan share one array, so a point added once shows in both. If
        // padding broke that link, the two would drift apart.
        Assert.Same(f.Record.JND02, f.Hero.JiNengJiaDianFangAnDic[0].playerJiNengJiaDianDic[1]);
        Assert.Equal(1, f.Record.JND01![0]);
    }

    [Fact]
    public void A_point_lands_in_the_record_and_the_active_plan_is_saved_and_the_passive_counts()
    {
        using var f = HeroFixture.Load(Sheets());

        f.Hero.AddJiNengDian(0, 0);

        Assert.Equal(1, f.Record.JND01![0]);
        Assert.Equal(15f, f.Hero.GetJiNengMagic(JiNengXiaoGuo.TakeDefense)!.Conust_BD); // 10 + 5 x 1
        Assert.Equal(1, f.Game.Store.Load<Dictionary<int, JiNengDianFangAnClass>>(PlanKey)![0].playerJiNengJiaDianDic[0][0]);
        Assert.True(f.Hero.AllJiNengDic.ContainsKey(1));

        f.Wear(ZhuangBeiBuWei.ShiPin, 1, 0, 600); // all + class + tree + the skill itself: 1 + 1 + 1 + 2 levels
        // The four bonuses add up to 5, and with the one learned point the skill stands at level
        // 6.
        Assert.Equal(5, f.Hero.GetJiNengLevelUp(0, 1));
        Assert.Equal(6, f.Hero.AllJiNengDic[1].JiNengLevel);
        // 10 + 5 x 6 gives 40: the passive grows with the raised level, not just with learned
        // points.
        Assert.Equal(40f, f.Hero.GetJiNengMagic(JiNengXiaoGuo.TakeDefense)!.Conust_BD);
    }

    [Fact]
    public void A_level_bonus_of_a_kind_the_affix_list_lacks_reads_as_nothing()
    {
        using var f = HeroFixture.Load(Sheets());
        // Tree 21 and skill 11 produce names without a matching kind, so only the bonus for all
        // skills is left, which is 1.
        f.Wear(ZhuangBeiBuWei.ShiPin, 1, 0, 601);
        // Neither "AddSkillLevels_S_21" nor "AddSkillLevels_ID_11" is an affix kind.
        Assert.Equal(1, f.Hero.GetJiNengLevelUp(21, 11));
    }

    [Fact]
    public void A_page_holds_seven_skills_each_once_with_their_strategies()
    {
        using var f = HeroFixture.Load(Sheets());
        var hero = f.Hero;
        // Skills 2 to 8 are exactly seven, and each strategy is ten times its skill's ID so that
        // pairs stay recognisable.
        for (int id = 2; id <= 8; id++)
        {
            Assert.True(hero.AddXieDaiJiNeng(Skill(f, id), id * 10));
        }

        Assert.False(hero.AddXieDaiJiNeng(Skill(f, 9), 1)); // full
        Assert.Equal([2, 3, 4, 5, 6, 7, 8], f.Record.XDJN01!);
        Assert.Equal([20, 30, 40, 50, 60, 70, 80], f.Record.XDCL01!);
        Assert.Equal(f.Record.XDJN01, hero.JiNengJiaDianFangAnDic[0].xieDaiJiNengDic[0]);
        Assert.Equal([2, 3, 4, 5, 6, 7, 8], f.Game.Store.Load<Dictionary<int, JiNengDianFangAnClass>>(PlanKey)![0].xieDaiJiNengDic[0]);

        // Frees a place first, so that the refusal of skill 5 below comes from the duplicate and
        // not from a full page.
        Assert.True(hero.RemoveXieDaiJiNeng(4));
        Assert.False(hero.AddXieDaiJiNeng(Skill(f, 5), 1)); // already on the page
        hero.XiuGaiCeLue(6, 99);
        // Skills and strategies are parallel lists: removing skill 4 takes its 40 along, and the
        // new 99 stands at skill 6's place.
        Assert.Equal([2, 3, 5, 6, 7, 8], f.Record.XDJN01!);
        Assert.Equal([20, 30, 50, 99, 70, 80], f.Record.XDCL01!);
        // A skill that is not on the page has strategy 0.
        Assert.Equal((99, 0), (hero.GetJiNengCeLue(6), hero.GetJiNengCeLue(4)));
        Assert.True(hero.XieDaiJiNengIsCunZai(6));
    }

    [Fact]
    public void A_skill_on_two_pages_is_one_entry_with_one_cooldown()
    {
        using var f = HeroFixture.Load(Sheets());
        var hero = f.Hero;
        Assert.True(hero.AddXieDaiJiNeng(Skill(f, 2), 1));
        // Moves to the second page; adding and removing work on the current page.
        hero.AddXieDaiJiNengYeMianID();
        var stronger = Skill(f, 2, 5);
        Assert.True(hero.AddXieDaiJiNeng(stronger, 2));

        var onFirst = hero.GetXieDaiJiNengs(0)!.Single();
        var onSecond = hero.GetXieDaiJiNengs(1)!.Single();
        Assert.Same(onFirst, onSecond);
        // The later add replaces the skill inside the shared entry, so the first page gets the
        // level 5 one too.
        Assert.Same(stronger, onFirst.JiNeng);

        onSecond.IsCD = true;
        onSecond.Time = 3f;
        // A skill that is cooling down cannot be taken off, so its wait cannot be shed by removing
        // and adding it again.
        Assert.False(hero.RemoveXieDaiJiNeng(2)); // cooling down
        Assert.True(hero.GetXieDaiJiNengs(0)!.Single().IsCD);

        // Wearing gear rebuilds the carried skills because it can change their levels.
        f.Wear(ZhuangBeiBuWei.ShiPin, 1); // a rebuild keeps the cooldown and the sharing
        var rebuilt = hero.GetXieDaiJiNengs(0)!.Single();
        Assert.Same(rebuilt, hero.GetXieDaiJiNengs(1)!.Single());
        Assert.Equal((true, 3f), (rebuilt.IsCD, rebuilt.Time));
    }

    [Fact]
    public void Pages_step_forward_and_back_around_the_three()
    {
        // The hero starts on page 0; stepping forward from 2 gives 0 and stepping back from 0
        // gives 2.
        using var f = HeroFixture.Load(Sheets());
        var forward = new List<int>();
        var back = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            f.Hero.AddXieDaiJiNengYeMianID();
            forward.Add(f.Hero.XieDaiJiNengID);
        }

        for (int i = 0; i < 3; i++)
        {
            f.Hero.RemoveXieDaiJiNengYeMianID();
            back.Add(f.Hero.XieDaiJiNengID);
        }

        Assert.Equal([1, 2, 0], forward);
        Assert.Equal([2, 1, 0], back);
    }

    [Fact]
    public void Carried_skills_take_their_level_from_the_points_of_their_cell()
    {
        // Skill 3 is carried on the second page and its cell 2 holds three points, so it should
        // come out at level 3.
        using var f = HeroFixture.Load(Sheets(), r => { r.JND01 = Tree(0, 0, 3); r.XDJN02 = [3]; r.XDCL02 = [7]; },
            before: fx => fx.Game.Store.Save(PlanKey, new Dictionary<int, JiNengDianFangAnClass>()));

        var carried = f.Hero.GetXieDaiJiNengs(1)!.Single();
        Assert.Equal((3, 3), (carried.JiNeng.JiNengID, carried.JiNeng.JiNengLevel));
        Assert.Equal([7], f.Hero.GetXieDaiCeLues(1)!);
        // A page without skills is null, not an empty list.
        Assert.Null(f.Hero.GetXieDaiJiNengs(0));
    }

    [Fact]
    public void Points_learned_before_plans_existed_are_reset_once()
    {
        // Points are saved but no plans are, and level 5 is above 1: the conditions for the reset.
        using var f = HeroFixture.Load(Sheets(), r => { r.PLV = 5; r.JND01 = Tree(3, 1); r.XDJN01 = [2]; });

        Assert.Equal(new int[10], f.Record.JND01!);
        // The carried page goes as well, as its skill has lost the points behind it.
        Assert.Null(f.Record.XDJN01);
        Assert.Equal(["panel Text_TiShi TS_JiNengDianYiChongZhi"], f.Screens.Calls);
        // All three plans are written during loading, which keeps the reset from happening again.
        Assert.Equal(3, f.Game.Store.Load<Dictionary<int, JiNengDianFangAnClass>>(PlanKey)!.Count);

        f.Hero.AddJiNengDian(0, 0);
        f.Screens.Calls.Clear();
        f.Reload();
        Assert.Equal(1, f.Record.JND01![0]); // the plans exist now: nothing is reset again
        Assert.Empty(f.Screens.Calls);
    }

    [Fact]
    public void A_level_1_character_gets_three_empty_plans_without_a_reset()
    {
        // At level 1 no points can have been earned, so the plans are created without the notice
        // to the player.
        using var f = HeroFixture.Load(Sheets());
        var stored = f.Game.Store.Load<Dictionary<int, JiNengDianFangAnClass>>(PlanKey)!;
        Assert.Equal([0, 1, 2], stored.Keys.Order());
        Assert.All(stored.Values, plan => Assert.Equal(3, plan.playerJiNengJiaDianDic.Count));
        Assert.Empty(f.Screens.Calls);
    }

    [Fact]
    public void Switching_plans_brings_their_points_and_pages_and_later_points_land_in_the_new_plan()
    {
        using var f = HeroFixture.Load(Sheets());
        var hero = f.Hero;
        hero.AddJiNengDian(0, 0);
        hero.AddXieDaiJiNeng(Skill(f, 2), 4);
        int carriedAtInit = -1;
        f.Creature.OnPush = call => carriedAtInit = call == "init" ? hero.GetXieDaiJiNengs(0)?.Count ?? 0 : carriedAtInit;

        hero.SetJiNengFangAn(1);

        Assert.Equal(1, f.Record.JNFA);
        // Plan 1 is still empty, so the switch takes away both the carried page and the passive's
        // defence.
        Assert.Null(hero.GetXieDaiJiNengs(0));
        Assert.Null(hero.GetJiNengMagic(JiNengXiaoGuo.TakeDefense));
        hero.AddJiNengDian(0, 0);
        hero.AddJiNengDian(0, 0);
        // Two points land in plan 1 while plan 0 keeps its single one, so the plans do not share
        // arrays.
        Assert.Equal(2, hero.JiNengJiaDianFangAnDic[1].playerJiNengJiaDianDic[0][0]);
        Assert.Equal(1, hero.JiNengJiaDianFangAnDic[0].playerJiNengJiaDianDic[0][0]);

        hero.SetJiNengFangAn(0);
        Assert.Equal(1, carriedAtInit); // the hero re-initialises after the pages are rebuilt
        // The point and the carried skill of plan 0 return to the record.
        Assert.Equal(1, f.Record.JND01![0]);
        Assert.Equal([2], f.Record.XDJN01!);
        Assert.Equal(0, hero.XieDaiJiNengID);

        hero.SetJiNengFangAn(5); // no such plan
        Assert.Equal(0, f.Record.JNFA);
    }

    [Fact]
    public void Resetting_skill_points_empties_trees_and_pages_and_tells_the_player()
    {
        using var f = HeroFixture.Load(Sheets(), r => r.PLV = 4);
        // Loading at level 4 without stored plans has already shown the reset notice; clearing it
        // leaves just the one from the call under test.
        f.Screens.Calls.Clear();
        f.Hero.AddJiNengDian(0, 0);
        // Skill 2 goes on the second page, so the reset has to reach more than the first page and
        // also bring the page index back to 0.
        f.Hero.AddXieDaiJiNengYeMianID();
        f.Hero.AddXieDaiJiNeng(Skill(f, 2), 1);
        f.Hero.SetFangAnMingCheng("守");

        f.Hero.ChongZhiJiNengDian();

        // 4 - 1 gives three free points again.
        Assert.Equal((3, 0), (f.Hero.ShengYuDian_JiNeng(), f.Hero.XieDaiJiNengID));
        Assert.Null(f.Hero.GetXieDaiJiNengs(1));
        Assert.Null(f.Record.XDJN02);
        var stored = f.Game.Store.Load<Dictionary<int, JiNengDianFangAnClass>>(PlanKey)![0];
        // The plan keeps its name; only its points and pages are emptied.
        Assert.Equal(("守", 0), (stored.Name, stored.playerJiNengJiaDianDic[0][0]));
        Assert.Equal(["panel Text_TiShi TS_JiNengDianYiChongZhi"], f.Screens.Calls);
        Assert.Contains("init", f.Creature.Calls);
    }
}
