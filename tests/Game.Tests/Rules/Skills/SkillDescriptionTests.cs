/*
 * Pins the text lines JiNengManager produces for a skill: needed hero level, mana cost, effects
 * and synergies. Most tests go through the Lines helper, which builds one row and hero and asks
 * for the description at a given level; the rest call the manager directly. Expected strings are
 * compared whole, so signs, spacing, rounding and order all count.
 */
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.JiNengData;
using Cindervale.Game.Tests.Rules.Skills.Fixtures;

namespace Cindervale.Game.Tests.Rules.Skills;

public class SkillDescriptionTests
{
    /// <summary>
    /// Cells left at their empty default add no line, so each test sees just the lines of the cells
    /// it fills.
    /// </summary>
    private static string[] Lines(int heroLevel, int level, string needLevel = "", string needMP = "", string xiaoGuos = "", string addConust = "")
    {
        var rules = SkillWorld.One(3, needLevel: needLevel, needMP: needMP, xiaoGuos: xiaoGuos, addConust: addConust,
            hero: new TestSkillHero { Level = heroLevel });
        return new JiNengManager(rules).GetJiNengMiaoShu(rules.Tables.GetRow<JiNeng>(3)!, level);
    }

    [Theory]
    [InlineData(10, true)] // 5 + 3 x 2 = 11 is above level 10
    [InlineData(11, false)]
    public void The_needed_level_shows_only_while_the_hero_is_below_it(int heroLevel, bool shown)
    {
        // The requirement is taken at the level passed in, 5 + 2 x 3 = 11, whereas IsShengJi takes
        // it one level higher. A hero exactly at 11 no longer sees the line.
        Assert.Equal(shown ? ["JN_SX_NeedLevel: 11"] : [], Lines(heroLevel, 3, needLevel: "5,2"));
    }

    [Theory]
    [InlineData("5,-2", 1, "JN_SX_NeedFaLi: 3")]
    [InlineData("5,-2", 4, "JN_SX_NeedFaLi: 0")] // a negative cost shows as 0
    [InlineData("0,3", 4, null)] // no line when the base cost is 0, even though the cost grows
    public void The_mana_line_shows_the_cost_at_the_level_unless_the_base_cost_is_zero(string needMP, int level, string? expected)
    {
        // At level 4 the first cost is 5 - 2 x 4 = -3, shown as 0. The second would be 0 + 3 x 4 =
        // 12, yet the line is left out because the base alone decides.
        var lines = Lines(99, level, needMP: needMP);
        Assert.Equal(expected == null ? [] : [expected], lines);
    }

    /// <summary>
    /// A value group holds minimum, maximum, their growth, then the growth of that growth: value =
    /// base + (growth + second x level) x level. At level 2 the AC minimum is 1 + 0.25 x 2 = 1.5.
    /// Only AC prints a range here; Add and Take print a plus, RTake a minus, and AB no sign.
    /// </summary>
    [Theory]
    [InlineData("AddDamage,Add", "3,0,1,0,0,0", "J:JN_AddDamage: +5")]
    [InlineData("TakeDamage,Take", "3,0,0.5,0,0,0", "J:JN_TakeDamage: +4%")]
    [InlineData("RTakeDefense,RTake", "10,0,0,0,0,0", "J:JN_RTakeDefense: -10%")]
    [InlineData("AddFireDamage,AC", "1,4,0.25,1,0,0.5", "J:JN_AddFireDamage: 1.5 ~ 8")] // max 4 + (1 + 0.5 x 2) x 2
    [InlineData("AddTime,Add", "2.5,0,0,0,0,0", "J:JN_AddTime: +2.5 JN_SX_Miao")]
    [InlineData("AddDongJieTime,AB", "1,0,0,0,0,0", "J:JN_AddDongJieTime: 1 JN_SX_Miao")]
    [InlineData("AddMuBiaoShu,AB", "1,0,0,0,0.25,0", "J:JN_AddMuBiaoShu: 2")] // 1 + (0 + 0.25 x 2) x 2
    public void Each_effect_line_has_its_sign_value_percent_and_seconds_word(string xiaoGuo, string values, string expected)
    {
        Assert.Equal([expected], Lines(99, 2, xiaoGuos: xiaoGuo, addConust: values));
    }

    [Fact]
    public void Lines_come_in_order_level_mana_effects()
    {
        // The level 1 mana cost is 4 + 1 = 5. The effects follow in the order of their cell.
        var lines = Lines(1, 1, needLevel: "6,0", needMP: "4,1", xiaoGuos: "AddDamage,Add;AddTime,Add", addConust: "1,0,0,0,0,0;2,0,0,0,0,0");
        Assert.Equal(["JN_SX_NeedLevel: 6", "JN_SX_NeedFaLi: 5", "J:JN_AddDamage: +1", "J:JN_AddTime: +2 JN_SX_Miao"], lines);
    }

    [Fact]
    public void The_skill_form_reads_its_row_and_level_and_answers_null_for_an_empty_skill()
    {
        var rules = SkillWorld.One(3, xiaoGuos: "AddDamage,Add", addConust: "1,0,2,0,0,0");
        var manager = new JiNengManager(rules);
        Assert.Equal(["J:JN_AddDamage: +7"], manager.GetJiNengMiaoShu(new JiNengClass(rules, 3, 3, 0f))!);
        // Row 4 does not exist, so the skill is empty and the answer is null, not an empty array.
        Assert.Null(manager.GetJiNengMiaoShu(new JiNengClass(rules, 4, 3, 0f)));
    }

    [Fact]
    public void Synergy_lines_name_the_source_skill_the_bonus_per_level_and_the_effect()
    {
        // The third field picks the source skill's name and the last is the bonus per level,
        // printed as a percentage for Take. The hero's points play no part in the text.
        var rules = SkillWorld.One(3, ups: "AddDamage,Add,101,0,1,2.5;TakeDamage,Take,102,0,2,8");
        var lines = new JiNengManager(rules).GetJiaChengMiaoShu(rules.Tables.GetRow<JiNeng>(3)!)!;
        Assert.Equal(["J:JNName_101: JN_SX_MeiLevel +2.5 J:JN_AddDamage", "J:JNName_102: JN_SX_MeiLevel +8% J:JN_TakeDamage"], lines);
    }

    [Fact]
    public void A_row_without_synergies_has_no_synergy_lines()
    {
        var rules = SkillWorld.One(3);
        // Null stands for "no synergies", so callers must check before they loop.
        Assert.Null(new JiNengManager(rules).GetJiaChengMiaoShu(rules.Tables.GetRow<JiNeng>(3)!));
    }
}
