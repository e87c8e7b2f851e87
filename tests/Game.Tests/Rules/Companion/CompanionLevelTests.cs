using Cindervale.Game.Tests.Rules.Companion.Fixtures;
using static Cindervale.Game.Tests.Rules.Companion.Fixtures.CompanionSheets;

namespace Cindervale.Game.Tests.Rules.Companion;

/// <summary>
/// Levelling: the companion never passes the hero nor level 25, gains at most one level a call and keeps
/// what is left, except where it cannot go on. Level n needs 10 n experience (the companion column).
/// </summary>
public class CompanionLevelTests
{
    [Theory]
    [InlineData(10, 5, 0, 49, false, 5, 49)] // short of the 50 level 5 needs
    [InlineData(10, 5, 40, 17, true, 6, 7)] // the remainder stays
    [InlineData(10, 2, 0, 1000, true, 3, 980)] // one level a call however much comes in
    [InlineData(6, 5, 0, 57, true, 6, 0)] // one below the hero: its level-up leaves nothing over
    [InlineData(6, 6, 3, 500, false, 6, 3)] // level with the hero: no gain at all
    [InlineData(4, 6, 3, 500, false, 6, 3)] // above the hero (hero reset): no gain either
    [InlineData(30, 24, 0, 245, true, 25, 0)] // the last level-up leaves nothing over
    [InlineData(30, 25, 0, 500, false, 25, 0)] // at the top nothing more
    [InlineData(30, 5, 10, 0, false, 5, 10)] // nothing gained for nothing
    public void Experience_raises_at_most_one_level_and_never_past_the_hero_or_25(
        int heroLevel, int level, long exp, long gain, bool levelUp, int newLevel, long newExp)
    {
        var f = CompanionFixture.Hire(level: level, heroLevel: heroLevel, shape: r => r.EXP = exp);
        Assert.Equal(levelUp, f.TongBan.AddEXPData(gain));
        Assert.Equal((newLevel, newExp), (f.Record.LV, f.Record.EXP));
    }

    [Fact]
    public void A_companion_one_below_the_hero_waits_at_0_until_the_hero_levels()
    {
        var f = CompanionFixture.Hire(level: 5, heroLevel: 6);
        Assert.True(f.TongBan.AddEXPData(80));
        Assert.False(f.TongBan.AddEXPData(80));
        Assert.Equal((6, 0L), (f.Record.LV, f.Record.EXP));

        f.Hero.Level = 7;
        Assert.False(f.TongBan.AddEXPData(30));
        Assert.Equal((6, 30L), (f.Record.LV, f.Record.EXP));
    }

    [Fact]
    public void A_level_up_fills_life_to_the_new_maximum_and_rebuilds_the_skills()
    {
        var f = CompanionFixture.Hire(level: 5);
        Assert.Equal(5, f.SkillLevel(Bash));
        Assert.Equal(0, f.SkillLevel(Shout)); // first learned at level 6
        long before = f.TongBan.HPMax;

        Assert.True(f.TongBan.AddEXPData(50));

        Assert.Equal(6, f.SkillLevel(Bash));
        Assert.Equal(1, f.SkillLevel(Shout));
        Assert.Contains((Shout, 5), f.Carried());
        Assert.True(f.TongBan.HPMax > before);
        Assert.Equal(f.TongBan.HPMax, f.Record.HP);
        Assert.Contains("skill bar TongBan", f.Sides.Calls);
    }
}
