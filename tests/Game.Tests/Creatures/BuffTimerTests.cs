/*
 * Runs buffs against a stepped clock and checks when they deal damage, stack, get replaced and
 * end. AddBuff gives the creature an icon that holds its own copy of the buff, and the world's
 * steps then drive that icon until it ends and returns to a shared pool. One second is 64 steps,
 * and 1/64 is exact in binary floating point, so the tests can name the precise step of an event.
 * Icons are fetched through buffController before they end, because an ended icon can no longer be
 * looked up by kind.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;

namespace Cindervale.Game.Tests.Creatures;

/// <summary>The buff records and the icons that time a buff on a creature and deal damage over time, at 1/64 s.</summary>
public sealed class BuffTimerTests : CreatureTest
{
    private readonly TestCreature _me;
    private readonly TestCreature _caster;

    public BuffTimerTests()
    {
        _me = Spawn("Me", new Vector2(10f, 10f), hp: 100);
        _caster = Spawn("Caster", new Vector2(300f, 10f), ShengWuZhenYing.Guang);
    }

    private static BuffClass Buff(BuffEnum kind, long min, long max, float seconds, DamageEnum damage = DamageEnum.Poison) =>
        new(kind, damage, new MinMaxClass(min, max), seconds);

    /// <summary>
    /// Each end is compared by itself: minimum 30 beats 20, maximum 25 beats 22 and 5 s beats 3 s.
    /// The minimum may therefore end up above the maximum. The copy needs its own damage object, or
    /// stacking would write into the first buff.
    /// </summary>
    [Fact]
    public void Stacking_into_a_copy_keeps_the_stronger_ends_and_leaves_both_sources_as_they_were()
    {
        var first = Buff(BuffEnum.DamageUp, 20, 25, 3f);
        var second = Buff(BuffEnum.DamageUp, 30, 22, 5f);

        var copy = new BuffClass(first);
        copy.AddBuff(second);

        Assert.Equal((30L, 25L, 5f), (copy.Damage.min, copy.Damage.max, copy.ChiXuTimeMax));
        Assert.Equal((20L, 25L, 3f), (first.Damage.min, first.Damage.max, first.ChiXuTimeMax));
        Assert.Equal((30L, 22L, 5f), (second.Damage.min, second.Damage.max, second.ChiXuTimeMax));
    }

    /// <summary>
    /// A skill hands the same buff object to every target, so each icon must work on a copy. If it
    /// did not, the second poison on one creature would also raise the damage on the other, which
    /// here loses exactly 5 points in 5 s.
    /// </summary>
    [Fact]
    public void Two_creatures_ticking_one_skill_buff_leave_the_skills_own_buff_untouched()
    {
        var other = Spawn("Other", new Vector2(60f, 10f), hp: 100);
        var skillBuff = Buff(BuffEnum.ZhongDu, 5, 5, 5f);

        _me.AddBuff(skillBuff, _caster);
        other.AddBuff(skillBuff, _caster);
        _me.AddBuff(skillBuff, _caster); // a second poison stacks into my icon's copy only
        Steps(64 * 6);

        Assert.Equal((5L, 5L, 5f), (skillBuff.Damage.min, skillBuff.Damage.max, skillBuff.ChiXuTimeMax));
        Assert.Equal(95, other.hp);
    }

    /// <summary>
    /// Damage falls at the end of each full second, so the eighth point and the end of the buff
    /// share step 512. The loop runs on to 600 to show that nothing is taken afterwards.
    /// </summary>
    [Fact]
    public void Eight_poison_points_over_eight_seconds_take_one_life_every_64_steps_the_last_on_the_step_it_ends()
    {
        _me.AddBuff(Buff(BuffEnum.ZhongDu, 8, 8, 8f), _caster);
        var lostAt = new List<int>();
        for (int step = 1; step <= 600; step++)
        {
            long before = _me.hp;
            World.Step();
            if (_me.hp < before)
            {
                lostAt.Add(step);
            }
        }

        Assert.Equal([64, 128, 192, 256, 320, 384, 448, 512], lostAt);
        Assert.Equal(92, _me.hp);
        Assert.False(_me.IsBuff(BuffEnum.ZhongDu));
        Assert.Contains("over ZhongDu", _me.Calls);
        Assert.Equal(8, MapManager.Damage.Count);
    }

    /// <summary>
    /// The reduction shortens the time and not the rate: 8 points over 8 s stay at one a second, so
    /// 4 s deal 4. The buff is still running after step 255 and gone after 256, which is 4 × 64.
    /// </summary>
    [Fact]
    public void A_poison_cut_by_half_lasts_four_seconds_and_deals_four_of_its_points()
    {
        _me.shengWuMagicDic[AffixesLeiXing.RemovePoisonTime] = new MagicClass(ShengWuLei.Wu, AffixesLeiXing.RemovePoisonTime, "Rem", "AB", 50, 0, 0f, 0);
        _me.AddBuff(Buff(BuffEnum.ZhongDu, 8, 8, 8f), _caster);

        Steps(255);
        Assert.True(_me.IsBuff(BuffEnum.ZhongDu));
        Steps(1);

        Assert.False(_me.IsBuff(BuffEnum.ZhongDu));
        Assert.Equal(96, _me.hp);
    }

    /// <summary>
    /// At one life the poison keeps running and ends on time, but it takes nothing and shows no
    /// damage number.
    /// </summary>
    [Fact]
    public void Poison_never_takes_the_last_point_of_life()
    {
        _me.hp = 1;
        _me.AddBuff(Buff(BuffEnum.ZhongDu, 4, 4, 2f), _caster);

        Steps(200);

        Assert.Equal(1, _me.hp);
        Assert.False(_me.isDead);
        Assert.False(_me.IsBuff(BuffEnum.ZhongDu));
        Assert.Empty(MapManager.Damage);
    }

    /// <summary>
    /// Three points over 3 s are one a second, so two life last until step 128, a second before the
    /// bleed would end by itself.
    /// </summary>
    [Fact]
    public void A_bleed_can_kill_and_its_icon_retires_once_without_being_touched_afterwards()
    {
        _me.hp = 2;
        _me.AddBuff(Buff(BuffEnum.LiuXue, 3, 3, 3f, DamageEnum.Wu), _caster);
        var icon = _me.buffController!.GetBuff(BuffEnum.LiuXue)!;

        Steps(127);
        Assert.Equal(1, _me.hp);
        Steps(1);

        Assert.True(_me.isDead);
        Assert.Equal(0, _me.hp);
        Assert.False(icon.GameObject.ActiveSelf);
        Assert.Null(icon.buffClass);
        Assert.True(Pools.poolDic[BuffIcon.PoolKey].Contains(icon.GameObject));
        Assert.Contains("kill Wu by Me of Me", _me.Calls); // the bleed's own creature counts as its attacker
        // These steps run past the bleed's planned end at step 192. A pool count of one shows that
        // the dead creature's icon was not returned a second time.
        Steps(200);
        Assert.Equal(1, Pools.poolDic[BuffIcon.PoolKey].Count);
    }

    /// <summary>
    /// Ending a retired icon again must do nothing, whether through the icon or the controller. A
    /// second return would put the same object in the pool twice, and two buffs could then share
    /// one icon.
    /// </summary>
    [Fact]
    public void A_retired_icon_ends_only_once_whichever_way_it_is_ended_again()
    {
        _me.AddBuff(Buff(BuffEnum.DamageUp, 3, 3, 1f), _caster);
        var icon = _me.buffController!.GetBuff(BuffEnum.DamageUp)!;

        _me.RemoveBuff(BuffEnum.DamageUp);
        icon.QiangZhiOver();
        icon.BuffOver();
        _me.buffController.RemoveAllBuff();

        Assert.Equal(1, Pools.poolDic[BuffIcon.PoolKey].Count);
        Assert.DoesNotContain("over DamageUp", _me.Calls); // a forced end does not tell the creature
    }

    /// <summary>
    /// The buff has 60 s left, so death and not the timer ends it. This end goes through the icon
    /// and tells the creature, unlike a forced removal.
    /// </summary>
    [Fact]
    public void A_dead_creature_loses_its_buffs_on_the_next_step_through_their_icons()
    {
        _me.AddBuff(Buff(BuffEnum.DamageUp, 3, 3, 60f), _caster);
        _me.isDead = true;

        World.Step();

        Assert.False(_me.IsBuff(BuffEnum.DamageUp));
        Assert.Contains("over DamageUp", _me.Calls);
    }

    /// <summary>
    /// The icon object stays the same and only its record changes. Poison sums to 10 + 6 = 16,
    /// while chill and bleed keep the larger value whichever came first. The longer time, 6 s, wins
    /// in each case.
    /// </summary>
    [Theory]
    [InlineData(BuffEnum.ZhongDu, 10, 6, 16)] // poison adds its points
    [InlineData(BuffEnum.BingDong, 10, 6, 10)] // a chill keeps the stronger
    [InlineData(BuffEnum.LiuXue, 6, 10, 10)]
    public void A_second_chill_poison_or_bleed_stacks_into_the_running_icon(BuffEnum kind, long first, long second, long expected)
    {
        _me.AddBuff(Buff(kind, first, first, 2f, DamageEnum.Wu), _caster);
        var icon = _me.buffController!.GetBuff(kind)!;
        _me.AddBuff(Buff(kind, second, second, 6f, DamageEnum.Wu), _caster);

        Assert.Same(icon, _me.buffController.GetBuff(kind));
        Assert.Equal((expected, 6f), (icon.buffClass!.Damage.min, icon.buffClass.ChiXuTimeMax));
    }

    /// <summary>
    /// ChiXuTimeMax counts down as the buff runs, so after 64 steps a 4 s buff reads 3. That is the
    /// value left when the weaker newcomer is turned away.
    /// </summary>
    [Theory]
    [InlineData(20, 10, 20, 3f)] // weaker: the running one stays with its time
    [InlineData(20, 20, 20, 8f)] // as strong: replaced, with a fresh time
    [InlineData(20, 30, 30, 8f)]
    public void Any_other_kind_is_replaced_only_by_one_at_least_as_strong(long running, long arriving, long kept, float time)
    {
        _me.AddBuff(Buff(BuffEnum.DamageUp, running, running, 4f), _caster);
        Steps(64);
        _me.AddBuff(Buff(BuffEnum.DamageUp, arriving, arriving, 8f), _caster);

        var buff = _me.buffController!.GetBuff(BuffEnum.DamageUp)!.buffClass!;
        Assert.Equal(kept, buff.Damage.min);
        Assert.Equal(time, buff.ChiXuTimeMax, 4);
    }

    /// <summary>
    /// After 32 steps half a second of two is gone, so the fill is 1.5 / 2 = 0.75.
    /// </summary>
    [Fact]
    public void An_icon_shows_its_kind_and_fills_with_the_time_left()
    {
        _me.AddBuff(Buff(BuffEnum.DefenseUp, 3, 3, 2f), _caster);
        var icon = _me.buffController!.GetBuff(BuffEnum.DefenseUp)!;

        Steps(32);

        Assert.Equal("BuffIcons/Icon_Buff_5", icon.IconImage!.Sprite!.PlaceholderPath);
        Assert.Equal(0.75f, icon.GuangImage!.FillAmount, 4);
        Assert.Same(_me.buffController.FuJi, icon.Transform.Parent);
    }
}
