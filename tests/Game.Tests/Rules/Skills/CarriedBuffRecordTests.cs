/*
 * Checks how carried buffs stack, copy and expire, and how a damage roll falls between its bounds.
 * AddBuff merges a second buff into the first, and RemoveTime counts the duration down and returns
 * true once it has run out. RandomDamage scales a random number into the damage range, so scripted
 * numbers test exact values and a seeded run tests the odds.
 */
using Cindervale.Engine;
using Cindervale.Game.Combat;
using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Rules.Skills;

/// <summary>The buff and damage records the skills carry.</summary>
public class CarriedBuffRecordTests
{
    [Theory]
    [InlineData(BuffEnum.ZhongDu, 5, 7, 12)] // poison stacks its points
    [InlineData(BuffEnum.DamageUp, 20, 30, 30)] // every other kind keeps the stronger
    [InlineData(BuffEnum.DamageUp, 30, 20, 30)]
    public void Stacking_a_buff_adds_poison_and_keeps_the_stronger_of_anything_else(BuffEnum kind, long first, long second, long expected)
    {
        var buff = new BuffClass(kind, DamageEnum.Poison, new MinMaxClass(first, first), 3f);
        buff.AddBuff(new BuffClass(kind, DamageEnum.Poison, new MinMaxClass(second, second), 5f));
        Assert.Equal((expected, expected, 5f), (buff.Damage.min, buff.Damage.max, buff.ChiXuTimeMax));

        buff.AddBuff(new BuffClass(kind, DamageEnum.Poison, new MinMaxClass(0, 0), 1f));
        Assert.Equal(5f, buff.ChiXuTimeMax); // the longer duration stays
    }

    [Fact]
    public void A_copied_buff_has_its_own_strength_and_runs_out_step_by_step()
    {
        var original = new BuffClass(BuffEnum.LiuXue, DamageEnum.Damage, new MinMaxClass(4, 4), 0.05f);
        var copy = new BuffClass(original);
        Assert.NotSame(original.Damage, copy.Damage);
        copy.Damage.min -= 1; // a point dealt by the copy
        // Minimum and maximum are compared separately: the larger of 3 and 2 is 3, the larger of 4
        // and 9 is 9.
        copy.AddBuff(new BuffClass(BuffEnum.LiuXue, DamageEnum.Damage, new MinMaxClass(2, 9), 0.01f));
        Assert.Equal((3L, 9L), (copy.Damage.min, copy.Damage.max));
        Assert.Equal((4L, 4L), (original.Damage.min, original.Damage.max));

        // The stacked 0.01 does not shorten 0.05, so the steps leave 0.03, then 0.01, and the
        // third passes zero.
        Assert.False(copy.RemoveTime(0.02f));
        Assert.False(copy.RemoveTime(0.02f));
        Assert.True(copy.RemoveTime(0.02f));
        Assert.Equal(0.05f, original.ChiXuTimeMax);
    }

    [Theory]
    [InlineData(0f, 10L)]
    [InlineData(0.5f, 15L)]
    [InlineData(0.99f, 19L)] // 19.9 truncates
    [InlineData(1f, 20L)]
    [InlineData(1.1f, 20L)]
    public void A_damage_roll_gives_the_minimum_only_at_zero_and_the_maximum_from_one(float r, long expected)
    {
        Assert.Equal(expected, DamageClass.RandomDamage(10, 20, new ScriptedRandom().Floats(r)));
    }

    [Fact]
    public void A_damage_roll_reaches_the_maximum_about_once_in_eleven()
    {
        var random = new SeededRandom(3);
        var max = 0;
        const int rolls = 11000;
        for (var i = 0; i < rolls; i++)
        {
            var roll = DamageClass.RandomDamage(10, 20, random);
            Assert.InRange(roll, 10, 20);
            if (roll == 20)
            {
                max++;
            }
        }
        // Draws spread evenly from 0 to 1.1 and capped at 1 would give the maximum 0.1 / 1.1 of
        // the time, one in eleven, so about 1000 of 11000 rolls; the bounds allow 150 either way.
        Assert.InRange(max, 850, 1150);
    }
}
