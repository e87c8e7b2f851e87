/*
 * Checks the two yes-or-no questions JiNengManager answers about a skill: whether it may be raised
 * a level, and whether the automatic fighter may cast it now. The first depends on the table row
 * and on the hero's level and points, the second only on the arguments passed in. Both tables of
 * cases sit on the boundaries, so a comparison that is off by one fails here.
 */
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.JiNengData;
using Cindervale.Game.Tests.Rules.Skills.Fixtures;

namespace Cindervale.Game.Tests.Rules.Skills;

public class SkillConditionTests
{
    [Theory]
    [InlineData(12, "", false)] // level 3 to 4 with NeedLevel {5, 2} needs hero level 13
    [InlineData(13, "", true)]
    [InlineData(13, "-1,0", true)] // a first x of -1 is no prerequisite
    [InlineData(13, "0,1", true)]
    [InlineData(13, "0,1;2,4", false)] // (2, 4) has no points
    [InlineData(13, "2,4", false)]
    public void Raising_a_skill_needs_the_next_levels_hero_level_and_every_prerequisite(int heroLevel, string needs, bool expected)
    {
        // One point at (0, 1) makes that the only learned prerequisite. In "0,1;2,4" it is met but
        // (2, 4) is not, so the answer is false: one missing prerequisite is enough to refuse.
        var hero = new TestSkillHero { Level = heroLevel, Points = { [(0, 1)] = 1 } };
        var rules = SkillWorld.One(1, needLevel: "5,2", needJiNeng: needs, hero: hero);
        var manager = new JiNengManager(rules);
        // The argument 3 is the current level, and the requirement is taken at the next one: 5 + 2
        // x 4 = 13. Using the current level would give 11 and wrongly let a level 12 hero through.
        Assert.Equal(expected, manager.IsShengJi(rules.Tables.GetRow<JiNeng>(1), 3));
    }

    [Fact]
    public void A_missing_row_cannot_be_raised()
    {
        // A null row is answered with false instead of an exception, so a caller may pass on a
        // failed row lookup.
        Assert.False(new JiNengManager(SkillWorld.One(1)).IsShengJi(null, 0));
    }

    /// <summary>
    /// Columns are the condition, the enemy count, whether an enemy is detected, the target's
    /// rarity and the answer. Count conditions ignore detection, FaXianDiRen accepts either
    /// detection or a count of 1, and rarity conditions are false without a target. A Boss also
    /// meets IsJingYing, so that rarity check is a minimum and not an exact match. Wu and the
    /// undefined value 42 refuse even when everything else is favourable.
    /// </summary>
    public static TheoryData<JiNengAIEnum, int, bool, ShengWuXiYouDu?, bool> Casts => new()
    {
        { JiNengAIEnum.Wu, 9, true, ShengWuXiYouDu.Boss, false },
        { JiNengAIEnum.DiRenShu_1, 0, true, ShengWuXiYouDu.Boss, false },
        { JiNengAIEnum.DiRenShu_1, 1, false, null, true },
        { JiNengAIEnum.DiRenShu_2, 1, false, null, false },
        { JiNengAIEnum.DiRenShu_2, 2, false, null, true },
        { JiNengAIEnum.DiRenShu_3, 2, false, null, false },
        { JiNengAIEnum.DiRenShu_3, 3, false, null, true },
        { JiNengAIEnum.DiRenShu_4, 4, false, null, false }, // more than 7, not more than 3
        { JiNengAIEnum.DiRenShu_4, 7, false, null, false },
        { JiNengAIEnum.DiRenShu_4, 8, false, null, true },
        { JiNengAIEnum.FaXianDiRen, 0, false, null, false },
        { JiNengAIEnum.FaXianDiRen, 0, true, null, true },
        { JiNengAIEnum.FaXianDiRen, 1, false, null, true },
        { JiNengAIEnum.IsXiYou, 5, true, null, false },
        { JiNengAIEnum.IsXiYou, 0, false, ShengWuXiYouDu.Noraml, false },
        { JiNengAIEnum.IsXiYou, 0, false, ShengWuXiYouDu.XiYou, true },
        { JiNengAIEnum.IsJingYing, 0, false, ShengWuXiYouDu.XiYou, false },
        { JiNengAIEnum.IsJingYing, 0, false, ShengWuXiYouDu.Boss, true },
        { JiNengAIEnum.IsLingZhu, 0, false, ShengWuXiYouDu.JingYing, false },
        { JiNengAIEnum.IsLingZhu, 0, false, ShengWuXiYouDu.Boss, true },
        { (JiNengAIEnum)42, 9, true, ShengWuXiYouDu.Boss, false },
    };

    [Theory]
    [MemberData(nameof(Casts))]
    public void The_automatic_fighter_casts_only_when_the_condition_holds(JiNengAIEnum ai, int enemies, bool detected, ShengWuXiYouDu? target, bool expected)
    {
        Assert.Equal(expected, new JiNengManager(SkillWorld.One(1)).IsKeShiFang(ai, enemies, detected, target));
    }
}
