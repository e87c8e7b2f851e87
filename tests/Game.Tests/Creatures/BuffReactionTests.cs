/*
 * Sends buffs from a caster to freshly spawned targets and checks the immediate reaction. Most
 * tests build a buff with the Buff helper, pass it to AddBuff and read back the states in Entered,
 * the recorded calls and whether an icon is running. A buff may be refused, leave an icon, or act
 * at once and leave none, so the tests check the state and the icon separately. Rarity, body size
 * and the returning flag are set before the buff arrives, because AddBuff decides by them.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;

namespace Cindervale.Game.Tests.Creatures;

/// <summary>What a creature does when a buff arrives: the kinds that change its state, the armours, the freeze shell and the static field.</summary>
public sealed class BuffReactionTests : CreatureTest
{
    private readonly TestCreature _caster;

    public BuffReactionTests() => _caster = Spawn("Caster", new Vector2(0f, 10f), ShengWuZhenYing.Guang, tag: "Player");

    /// <summary>
    /// Minimum and maximum are the same strength, so no test here depends on a damage roll.
    /// </summary>
    private static BuffClass Buff(BuffEnum kind, float seconds = 2f, long strength = 1) =>
        new(kind, DamageEnum.Damage, new MinMaxClass(strength, strength), seconds);

    /// <summary>
    /// Stun works on Noraml and XiYou, flee on Noraml alone. A refused buff leaves neither a state
    /// nor an icon, yet the tint is still refreshed once, so that call does not prove that the buff
    /// took hold.
    /// </summary>
    [Theory]
    [InlineData(BuffEnum.JiYun, ShengWuXiYouDu.Noraml, PlayerState.jiYun)]
    [InlineData(BuffEnum.JiYun, ShengWuXiYouDu.XiYou, PlayerState.jiYun)]
    [InlineData(BuffEnum.JiYun, ShengWuXiYouDu.JingYing, null)]
    [InlineData(BuffEnum.JiYun, ShengWuXiYouDu.Boss, null)]
    [InlineData(BuffEnum.TaoPao, ShengWuXiYouDu.Noraml, PlayerState.taoPao)]
    [InlineData(BuffEnum.TaoPao, ShengWuXiYouDu.XiYou, null)]
    [InlineData(BuffEnum.TaoPao, ShengWuXiYouDu.Boss, null)]
    public void Stun_and_flee_reach_only_the_weaker_rarities_and_the_others_only_refresh_their_tint(BuffEnum kind, ShengWuXiYouDu rarity, PlayerState? state)
    {
        var target = Spawn("T", new Vector2(40f, 10f), rarity: rarity);

        target.AddBuff(Buff(kind), _caster);

        Assert.Equal(state is { } s ? [s] : [], target.Entered);
        Assert.Equal(state is not null, target.IsBuff(kind));
        Assert.Equal(["tint"], target.Calls);
    }

    /// <summary>
    /// The shares are 25, 20, 15 and 10 % of 1000 life as rarity rises. The damage number shown
    /// must equal the life actually lost, and no icon remains because the effect is over as soon as
    /// it has struck.
    /// </summary>
    [Theory]
    [InlineData(ShengWuXiYouDu.Noraml, 750)]
    [InlineData(ShengWuXiYouDu.XiYou, 800)]
    [InlineData(ShengWuXiYouDu.JingYing, 850)]
    [InlineData(ShengWuXiYouDu.Boss, 900)]
    public void The_static_field_takes_a_share_of_life_by_rarity_as_lightning_then_hit_recovery_and_no_icon(ShengWuXiYouDu rarity, long left)
    {
        var target = Spawn("T", new Vector2(40f, 10f), hp: 1000, rarity: rarity);

        target.AddBuff(Buff(BuffEnum.JingDianLiChang), _caster);

        Assert.Equal(left, target.hp);
        Assert.Equal([PlayerState.jiangChi_Hit], target.Entered);
        Assert.False(target.IsBuff(BuffEnum.JingDianLiChang));
        Assert.Equal([1000 - left], MapManager.Damage);
    }

    /// <summary>
    /// Calling XueRuoHP directly with 25 leaves the rarity table out of it. The share is taken from
    /// current life, not from the maximum of 1000: a quarter of 3 is 0.75, which is raised to 1 and
    /// leaves 2.
    /// </summary>
    [Theory]
    [InlineData(3L, 0, false, 2L)] // a quarter of 3 is less than 1: it still takes 1
    [InlineData(1L, 0, false, 1L)]
    [InlineData(500L, 30000, false, 500L)]
    [InlineData(500L, 30001, false, 500L)]
    [InlineData(500L, 0, true, 500L)]
    public void The_static_field_takes_at_least_one_and_spares_one_life_two_ids_and_a_creature_returning_home(long hp, int id, bool returning, long left)
    {
        var target = Spawn("T", new Vector2(40f, 10f), hp: 1000);
        // Life is lowered after spawning so that the maximum stays at 1000 and differs from the
        // current value.
        target.hp = hp;
        target.shengWuID = id;
        target.isFanHui = returning;

        target.XueRuoHP(_caster, 25);

        Assert.Equal(left, target.hp);
        // A creature that loses nothing must not go into hit recovery either.
        Assert.Equal(left != hp ? [PlayerState.jiangChi_Hit] : [], target.Entered);
    }

    /// <summary>
    /// The middle armour is cast by the target on itself and the other two by the caster, so the
    /// exclusion goes by kind of armour and not by who gave it.
    /// </summary>
    [Fact]
    public void A_new_armour_ends_the_other_two()
    {
        var target = Spawn("T", new Vector2(40f, 10f));
        target.AddBuff(Buff(BuffEnum.AddBingFengJia, 30f), _caster);
        target.AddBuff(Buff(BuffEnum.AddFanSheJia, 30f), target);

        target.AddBuff(Buff(BuffEnum.AddSuiBingJia, 30f), _caster);

        Assert.False(target.IsBuff(BuffEnum.AddBingFengJia));
        Assert.False(target.IsBuff(BuffEnum.AddFanSheJia));
        Assert.True(target.IsBuff(BuffEnum.AddSuiBingJia));
    }

    [Fact]
    public void A_second_freeze_restarts_the_same_shell_and_a_thawed_creature_gets_a_new_one()
    {
        var target = Spawn("T", new Vector2(40f, 10f));
        target.AddBuff(Buff(BuffEnum.DongJie, 1f), _caster);
        var shell = target.dongJieTXGO!;
        var clock = shell.GetComponent<TeXiao>()!;
        Assert.Same(target.TeXiaoFuJi, shell.Transform.Parent);
        Assert.Equal(ShengWuClass.DongJieSmall, clock.PoolID);
        Assert.Equal(1f, clock.ChiXuTime);
        Assert.Equal([PlayerState.noMove], target.Entered);
        Assert.True(target.IsNoMove());

        // After 40 steps, 0.625 s, the first freeze still has 24 steps to run, so the second one
        // meets a live shell. It must reset that shell's clock to 0 and set the new duration
        // without taking another from the pool.
        Steps(40);
        target.AddBuff(Buff(BuffEnum.DongJie, 1.5f), _caster);

        Assert.Same(shell, target.dongJieTXGO);
        Assert.Equal((0f, 1.5f), (clock.time, clock.ChiXuTime));
        // The new duration is 1.5 s, or 96 steps, so one step more must find the shell switched
        // off and back in the pool named by its PoolID.
        Steps(97);
        Assert.False(shell.ActiveSelf);
        Assert.True(Pools.poolDic[ShengWuClass.DongJieSmall].Contains(shell));
    }

    [Theory]
    [InlineData(1, ShengWuClass.DongJieSmall)]
    [InlineData(2, ShengWuClass.DongJieMedium)]
    [InlineData(3, ShengWuClass.DongJieLarge)]
    public void The_freeze_shell_fits_the_body_size(int size, string shell)
    {
        var target = Spawn("T", new Vector2(40f, 10f));
        // The size must be set before the freeze arrives, since the shell is chosen at that
        // moment.
        target.shengWuTiXing = size;

        target.AddBuff(Buff(BuffEnum.DongJie), _caster);

        Assert.Equal(shell, target.dongJieTXGO!.GetComponent<TeXiao>()!.PoolID);
    }

    [Fact]
    public void A_taunt_turns_the_creature_on_the_taunter_unless_it_already_is_the_attack_target()
    {
        var target = Spawn("T", new Vector2(40f, 10f));

        target.AddBuff(Buff(BuffEnum.ChaoFeng), _caster);
        Assert.Same(_caster, target.ChaoFengDuiXiang);
        Assert.True(target.isZhanDou);
        Assert.Equal([PlayerState.beiChaoFeng], target.Entered);

        target.ChaoFengDuiXiang = null;
        target.AddGongJiDuiXiang(_caster);
        // The first taunt left its state in the list, so it is cleared to make the later emptiness
        // check meaningful. The caster is already an attack target by then, so SetChaoFeng changes
        // nothing.
        target.Entered.Clear();
        target.SetChaoFeng(_caster);
        Assert.Null(target.ChaoFengDuiXiang);
        Assert.Empty(target.Entered);
    }

    /// <summary>
    /// With a caster, the push runs from the caster to the target. Without one, the target's own
    /// position serves as the direction: (40, 30) has length 50, which gives (0.8, 0.6).
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 0f)]
    [InlineData(false, 0.8f, 0.6f)] // from the world origin to (40, 30)
    public void A_knock_back_pushes_away_from_its_source(bool fromCaster, float x, float y)
    {
        var target = Spawn("T", new Vector2(40f, 30f));
        // Putting the caster at the target's height makes the expected push purely horizontal.
        _caster.Transform.Position = new Vector3(0f, 30f, 0f);

        target.AddBuff(Buff(BuffEnum.JiTui), fromCaster ? _caster : null);

        Assert.Equal(new Vector2(x, y), target.JiTuiFangXiang);
        Assert.Equal([PlayerState.jiTui], target.Entered);
        Assert.True(target.IsBuff(BuffEnum.JiTui));
    }

    /// <summary>
    /// A null buff is ignored without an error. While the creature returns home, a freeze leaves no
    /// shell and no state. Removing a running freeze clears the shell reference and the movement
    /// lock, but it is a forced end, so the creature gets no "over" call.
    /// </summary>
    [Fact]
    public void No_buff_reaches_a_creature_returning_home_and_a_removed_freeze_lets_its_shell_go()
    {
        var target = Spawn("T", new Vector2(40f, 10f));
        target.AddBuff(null, _caster);
        target.isFanHui = true;
        target.AddBuff(Buff(BuffEnum.DongJie), _caster);
        Assert.Null(target.dongJieTXGO);
        Assert.Empty(target.Entered);

        target.isFanHui = false;
        target.AddBuff(Buff(BuffEnum.DongJie), _caster);
        target.RemoveBuff(BuffEnum.DongJie);

        Assert.Null(target.dongJieTXGO);
        Assert.False(target.IsNoMove());
        Assert.DoesNotContain("over DongJie", target.Calls);
    }
}
