/*
 * Checks what a creature's buff row holds after buffs are added, removed or cut off by death. Each
 * test puts buffs straight into the row of one spawned creature, lets time pass with Steps where
 * time matters, and reads the result back through GetBuff or BuffIconDic. The icon pool and the
 * creature's recorded Calls serve as a second witness, showing how an end was carried out.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;

namespace Cindervale.Game.Tests.Effects;

/// <summary>The buff row of a creature at 1/64 s: merging, refreshing, forced ends, the order of the icons and death.</summary>
public sealed class BuffControllerTests : CreatureTest
{
    private readonly TestCreature _me;
    private readonly TestCreature _caster;

    public BuffControllerTests()
    {
        _me = Spawn("Me", new Vector2(10f, 10f), hp: 1000);
        _caster = Spawn("Caster", new Vector2(300f, 10f), ShengWuZhenYing.Guang);
    }

    private BuffController Row => _me.buffController!;

    /// <summary>
    /// The one amount fills both ends of the range, so merged or replaced points can be compared as
    /// exact numbers.
    /// </summary>
    private static BuffClass Buff(BuffEnum kind, long min, float seconds, DamageEnum damage = DamageEnum.Wu) =>
        new(kind, damage, new MinMaxClass(min, min), seconds);

    /// <summary>
    /// Points add up (10 + 6 = 16) while the time is the longer of the two, 8 s. Spread over that
    /// time, 16 points give one every 8 / 16 = 0.5 s, the interval in jianGe.
    /// </summary>
    [Fact]
    public void Two_poisons_merge_into_one_of_their_summed_points_over_the_longer_time_a_point_every_half_second()
    {
        Row.AddBuffIcon(_me, Buff(BuffEnum.ZhongDu, 10, 5f, DamageEnum.Poison));
        Row.AddBuffIcon(_me, Buff(BuffEnum.ZhongDu, 6, 8f, DamageEnum.Poison));

        BuffIcon icon = Row.GetBuff(BuffEnum.ZhongDu)!;
        Assert.Equal((16L, 16L, 8f), (icon.buffClass!.Damage.min, icon.buffClass.Damage.max, icon.buffClass.ChiXuTimeMax));
        Assert.Equal(0.5f, icon.jianGe);
        Assert.Single(Row.BuffIconDic);
    }

    [Fact]
    public void A_weaker_buff_of_a_refreshing_kind_is_dropped_without_renewing_the_time_and_an_equal_one_replaces_it()
    {
        Row.AddBuffIcon(_me, Buff(BuffEnum.DamageUp, 30, 4f));
        // 64 steps of 1/64 s are one second. ChiXuTimeMax counts down as the buff runs, so 4 s
        // reads as 3 s below and not as the 9 s of the dropped buff.
        Steps(64);
        Row.AddBuffIcon(_me, Buff(BuffEnum.DamageUp, 20, 9f));
        BuffClass running = Row.GetBuff(BuffEnum.DamageUp)!.buffClass!;
        Assert.Equal((30L, 3f), (running.Damage.min, running.ChiXuTimeMax));

        Row.AddBuffIcon(_me, Buff(BuffEnum.DamageUp, 30, 9f));

        Assert.Equal(9f, Row.GetBuff(BuffEnum.DamageUp)!.buffClass!.ChiXuTimeMax);
    }

    /// <summary>
    /// Points and time are chosen separately: 7 comes from the second bleed and 3 s from the first.
    /// </summary>
    [Fact]
    public void Two_bleeds_keep_the_stronger()
    {
        Row.AddBuffIcon(_me, Buff(BuffEnum.LiuXue, 5, 3f));
        Row.AddBuffIcon(_me, Buff(BuffEnum.LiuXue, 7, 2f));

        Assert.Equal((7L, 3f), (Row.GetBuff(BuffEnum.LiuXue)!.buffClass!.Damage.min, Row.GetBuff(BuffEnum.LiuXue)!.buffClass!.ChiXuTimeMax));
    }

    [Fact]
    public void Forced_ends_tell_the_creature_nothing_and_return_the_icons()
    {
        Row.AddBuffIcon(_me, Buff(BuffEnum.DamageUp, 3, 4f));
        Row.AddBuffIcon(_me, Buff(BuffEnum.DefenseUp, 3, 4f));
        Row.AddBuffIcon(_me, Buff(BuffEnum.HPMaxUp, 3, 4f));

        Row.RemoveBuff(BuffEnum.DamageUp);
        Row.RemoveAllBuff();
        // DefenseUp is already gone here. The pool count of 3 below shows that this call returned
        // no icon a second time.
        Row.RemoveBuff(BuffEnum.DefenseUp);

        Assert.Empty(Row.BuffIconDic);
        Assert.DoesNotContain(_me.Calls, c => c.StartsWith("over", StringComparison.Ordinal));
        Assert.Equal(3, Pools.poolDic[BuffIcon.PoolKey].Count);
    }

    [Fact]
    public void The_newest_icon_is_the_last_child_of_the_row_which_is_the_row_taken_at_creation_and_a_missing_buff_is_ignored()
    {
        Row.AddBuffIcon(_me, Buff(BuffEnum.DamageUp, 3, 4f));
        Row.AddBuffIcon(_me, Buff(BuffEnum.DefenseUp, 3, 4f));
        Row.AddBuffIcon(_me, null);

        Assert.Same(Row.Transform, Row.FuJi);
        Assert.Equal(2, Row.BuffIconDic.Count);
        Assert.Same(Row.GetBuff(BuffEnum.DefenseUp)!.Transform, Row.FuJi!.GetChild(Row.FuJi.ChildCount - 1));
    }

    /// <summary>
    /// Both buffs last 40 s, so a single step cannot run them out; only the death can have emptied
    /// the row.
    /// </summary>
    [Fact]
    public void Nothing_remains_after_a_death()
    {
        Row.AddBuffIcon(_me, Buff(BuffEnum.DamageUp, 3, 40f));
        Row.AddBuffIcon(_me, Buff(BuffEnum.ZhongDu, 3, 40f, DamageEnum.Poison));
        _me.isDead = true;

        Steps(1);

        Assert.Empty(Row.BuffIconDic);
        Assert.False(_me.IsBuff(BuffEnum.DamageUp));
    }
}
