using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Companion.Fixtures;
using static Cindervale.Game.Tests.Rules.Companion.Fixtures.CompanionSheets;

namespace Cindervale.Game.Tests.Rules.Companion;

/// <summary>
/// The companion's skills: its record lists indices into its recruit row's skills, each entry's strategy
/// goes with a carried skill, levels grow with the companion's level and its items' skill bonuses.
/// </summary>
public class CompanionSkillTests
{
    [Theory]
    // level 1: bash 1, toughness 1, shout not yet (0), guard 1 but its level-1 need is 2
    [InlineData(1, new[] { 1, 1, 0, 1 }, new[] { Bash })]
    // level 10: bash trunc(1 x 9) + 1, toughness trunc(0.4 x 9) + 1, shout trunc(0.5 x 4) + 1, guard 4 (needs 5)
    [InlineData(10, new[] { 10, 4, 3, 4 }, new[] { Bash, Shout, Guard })]
    // level 25: bash is held at 20
    [InlineData(25, new[] { 20, 10, 10, 10 }, new[] { Bash, Shout, Guard })]
    public void Skill_levels_grow_with_the_companion_and_only_reached_actives_are_carried(int level, int[] levels, int[] carried)
    {
        var f = CompanionFixture.Hire(level: level);
        Assert.Equal(levels, new[] { Bash, Toughness, Shout, Guard }.Select(f.SkillLevel));
        Assert.Equal(carried, f.Carried().Select(c => c.Id));
        // the passive counts from level 1: 10 + 5 x its level
        Assert.Equal(10f + 5f * levels[1], f.TongBan.GetJiNengMagic(JiNengXiaoGuo.TakeHPMax)!.Conust_BD);
    }

    [Fact]
    public void The_record_names_row_entries_by_index_and_each_carried_skill_takes_its_entrys_strategy()
    {
        var f = CompanionFixture.Hire(level: 10, skills: [3, 0]);

        Assert.Equal([Guard, Bash], f.TongBan.AllJiNengDic.Keys);
        Assert.Equal([(Guard, 7), (Bash, 1)], f.Carried());
        Assert.Equal(7, f.TongBan.GetJiNengCeLue(Guard));
        Assert.Null(f.TongBan.GetJiNengMagic(JiNengXiaoGuo.TakeHPMax));
    }

    [Fact]
    public void A_skill_not_yet_reached_is_known_at_level_0_but_neither_carried_nor_counted()
    {
        var f = CompanionFixture.Hire(level: 5, skills: [2]);
        Assert.Equal(0, f.SkillLevel(Shout));
        Assert.Null(f.TongBan.GetXieDaiJiNengs(0));
        Assert.False(f.TongBan.XieDaiJiNengIsCunZai(Shout));
    }

    [Fact]
    public void An_index_outside_the_recruit_row_is_logged_and_skipped_and_a_repeated_one_counts_once()
    {
        var f = CompanionFixture.Hire(level: 3, skills: [0, 4, 1, -1, 0, 1]);
        Assert.Equal([Bash, Toughness], f.TongBan.AllJiNengDic.Keys);
        Assert.Equal([(Bash, 1)], f.Carried());
        Assert.Equal(15f, f.TongBan.GetJiNengMagic(JiNengXiaoGuo.TakeHPMax)!.Conust_BD);
        Assert.Equal(2, f.Log.Errors.Count);
    }

    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { AllSkills1 }, 1)]
    [InlineData(new[] { AllSkills1, WarriorSkills2 }, 3)]
    [InlineData(new[] { AllSkills1, WarriorSkills2, BashSkill3 }, 6)]
    public void Worn_items_add_their_all_profession_and_skill_bonus_levels(int[] affixes, int bonus)
    {
        var f = CompanionFixture.Hire(level: 3);
        f.Wear(ZhuangBeiBuWei.ShiPin, Helm, affixes); // any worn usable item carries its affixes

        Assert.Equal(bonus, f.TongBan.GetJiNengLevelUp(Bash));
        Assert.Equal(3 + bonus, f.SkillLevel(Bash));
        Assert.Equal(bonus - (affixes.Contains(BashSkill3) ? 3 : 0), f.TongBan.GetJiNengLevelUp(Toughness));
    }

    [Fact]
    public void A_profession_without_a_skill_bonus_kind_is_a_logged_fault_counted_as_0()
    {
        var f = CompanionFixture.Hire(level: 3, profession: 9);
        Assert.Equal(0, f.TongBan.GetJiNengLevelUp(Bash));
        Assert.Contains(f.Log.Errors, e => e.Message.Contains("AddSkillLevels_ZY_9", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Knight, new[] { 0, 1, 2, 3 }, 3)] // all four
    [InlineData(Knight, new[] { 0, 1, 2 }, 2)] // more than half
    [InlineData(Knight, new[] { 0, 1 }, 1)] // half
    [InlineData(Knight, new[] { 2 }, 0)] // a single one, even one not yet reached
    [InlineData(Adept, new[] { 0 }, 3)] // the only one of its row
    public void The_rarity_grade_follows_how_many_of_the_rows_skills_the_companion_has(int kind, int[] skills, int grade)
    {
        var f = CompanionFixture.Hire(kind: kind, profession: kind, skills: skills);
        Assert.Equal(grade, f.TongBan.TongBanXiYouTu());
    }

    [Theory]
    [InlineData(7, new[] { 0, 1, 3 }, 2520)] // 120 x 7 x 3, from the first price entry only
    [InlineData(1, new[] { 0 }, 120)]
    [InlineData(12, new int[0], 0)]
    public void The_revival_price_is_the_first_price_entry_times_level_times_skills(int level, int[] skills, int price)
    {
        var f = CompanionFixture.Hire(level: level, skills: skills);
        Assert.Equal(price, f.TongBan.GetFuHuoJiaGe());
    }
}
