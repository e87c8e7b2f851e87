/*
 * Exercises a creature's life cycle: losing and gaining life, paying mana, dying, reviving and
 * being hidden for reuse. Two creatures of opposite factions stand 30 apart, near enough for their
 * ranges to meet once the world is stepped. The number tests call the creature directly and need
 * no steps, while the death and hiding tests mix calls with steps to separate what happens inside
 * a call from what the next physics steps bring back. Damage counted by the map, the effects on
 * screen and the pools are checked as side effects.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;

namespace Cindervale.Game.Tests.Creatures;

/// <summary>Life and mana changes, death with its list hand-off, revival and hiding.</summary>
public sealed class VitalsAndDeathTests : CreatureTest
{
    private readonly TestCreature _me;
    private readonly TestCreature _foe;

    public VitalsAndDeathTests()
    {
        // The 50 is both the current and the maximum life; the bar's 38/50 and the healing limit
        // below depend on it.
        _me = Spawn("Me", new Vector2(10f, 10f), hp: 50);
        _foe = Spawn("Foe", new Vector2(40f, 10f), ShengWuZhenYing.Guang, tag: "Player");
    }

    [Fact]
    public void Losing_life_shows_the_bar_floats_the_number_from_the_attacker_and_counts_for_the_map()
    {
        // The bar must start hidden, otherwise finding it active after the hit would prove
        // nothing.
        Assert.False(_me.XueTiaoUI!.GameObject.ActiveSelf);

        _me.RemoveHP(_foe, DamageEnum.Fire, 12, 2);

        Assert.Equal(38, _me.hp);
        Assert.True(_me.XueTiaoUI.GameObject.ActiveSelf);
        Assert.Equal(38f / 50f, _me.XueTiaoUI.XueTiaoImage!.FillAmount, 5);
        Assert.Equal([12L], MapManager.Damage);
        // The newest effect is the last child, so nothing else may be added to Effects between the
        // hit and this lookup.
        var text = Effects.Transform.GetChild(Effects.Transform.ChildCount - 1).GetComponent<TextTeXiao>()!;
        Assert.Equal("12", text.WenBenText!.Content);
        Assert.Equal(TX_Pool.DamageColor(DamageEnum.Fire), text.WenBenText.Color);
        Assert.True(text.BaoJiImage!.Enabled); // critical style 2
    }

    [Fact]
    public void Life_below_one_kills_and_tells_the_attacker_unless_the_creature_cannot_die()
    {
        // 50 - 80 would be -30; life is held at 0 instead, the collider is switched off and the
        // attacker gets the kill call.
        _me.RemoveHP(_foe, DamageEnum.Damage, 80, 1);

        Assert.True(_me.isDead);
        Assert.Equal(0, _me.hp);
        Assert.False(_me.MyCollider!.Enabled);
        Assert.Equal(["kill Damage by Foe of Me"], _foe.Calls);

        _foe.shengWuMagicDic[AffixesLeiXing.NoDead] = new MagicClass(ShengWuLei.Wu, AffixesLeiXing.NoDead, "Add", "AB", 1, 0, 0f, 0);
        // A maximum different from the current 5 shows where the life goes: 5 - 9 = -4 is below
        // one, and instead of dying the creature is set to its full 30.
        _foe.hpMax = 30;
        _foe.hp = 5;
        _foe.RemoveHP(Spawn("Third", new Vector2(80f, 10f)), DamageEnum.Damage, 9, 1);
        Assert.False(_foe.isDead);
        Assert.Equal(30, _foe.hp);
    }

    /// <summary>
    /// Each row takes 1 point. Poison on 1 would leave 0, so it is refused; on 2 it leaves 1 and
    /// counts. The last two rows keep their 20.
    /// </summary>
    [Theory]
    [InlineData(DamageEnum.Poison, 1L, false, false, 1L)] // poison never takes the last point
    [InlineData(DamageEnum.Poison, 2L, false, false, 1L)]
    [InlineData(DamageEnum.Damage, 20L, true, false, 20L)] // a dead creature loses nothing
    [InlineData(DamageEnum.Damage, 20L, false, true, 20L)] // nor without an attacker
    public void Life_is_not_lost_by_the_dead_without_an_attacker_or_to_the_last_point_of_poison(DamageEnum kind, long hp, bool dead, bool noAttacker, long left)
    {
        _me.hp = hp;
        _me.isDead = dead;

        _me.RemoveHP(noAttacker ? null : _foe, kind, 1, 1);

        Assert.Equal(left, _me.hp);
        // A refused hit leaves the life as it was and must not be counted by the map either.
        Assert.Equal(left == hp ? 0 : 1, MapManager.Damage.Count);
    }

    /// <summary>
    /// 40 + 25 = 65 is cut to the maximum of 50, 10 + 25 gives 35, and a dead creature stays at 10.
    /// </summary>
    [Theory]
    [InlineData(40L, false, 25L, 50L)]
    [InlineData(10L, false, 25L, 35L)]
    [InlineData(10L, true, 25L, 10L)]
    public void Healing_stops_at_the_maximum_and_does_nothing_for_the_dead(long hp, bool dead, long heal, long after)
    {
        _me.hp = hp;
        _me.isDead = dead;

        _me.AddHP(heal);

        Assert.Equal(after, _me.hp);
    }

    /// <summary>
    /// The whole 30 may be spent, down to 0. A cost of 31 is refused without taking a part of it,
    /// and the dead pay nothing even with enough mana.
    /// </summary>
    [Theory]
    [InlineData(30L, false, 30L, true, 0L)]
    [InlineData(30L, false, 31L, false, 30L)]
    [InlineData(30L, true, 5L, false, 30L)]
    public void Mana_is_paid_only_when_there_is_enough_and_the_creature_lives(long mp, bool dead, long cost, bool paid, long left)
    {
        _me.mp = mp;
        _me.isDead = dead;

        Assert.Equal(paid, _me.RemoveMP(cost));
        Assert.Equal(left, _me.mp);
    }

    [Fact]
    public void Death_leaves_every_other_creatures_lists_within_the_call()
    {
        Steps(3); // the ranges have met and seen each other
        Assert.Contains(_me, _foe.JianCeList);
        Assert.Contains(_me, _foe.GongJiList);
        Assert.Same(_me, _foe.GongJiObject);
        _me.AddBuff(new BuffClass(BuffEnum.DamageUp, DamageEnum.Wu, new MinMaxClass(3, 3), 30f), _foe);

        // No step runs between this call and the asserts, so the foe's lists and targets, this
        // creature's own list and the buff must all be cleared by the call itself.
        _me.SiWangChuLi();

        Assert.DoesNotContain(_me, _foe.JianCeList);
        Assert.DoesNotContain(_me, _foe.GongJiList);
        Assert.Null(_foe.GongJiObject);
        Assert.Null(_foe.JianCeObject);
        Assert.Empty(_me.JianCeList);
        Assert.False(_me.IsBuff(BuffEnum.DamageUp));

        Steps(3); // its ranges still touch the foe, but a dead creature adds nothing
        Assert.Empty(_me.JianCeList);
        Assert.DoesNotContain(_me, _foe.JianCeList);

        _me.FuHuoZhuangTai();
        Assert.False(_me.isDead);
        Assert.True(_me.MyCollider!.Enabled);
        // Neither creature has moved; switching the collider on again is enough for the foe to
        // find this one anew within two steps.
        Steps(2);
        Assert.Contains(_me, _foe.JianCeList);
    }

    [Fact]
    public void A_hidden_creature_returns_its_effects_so_the_next_one_from_the_pool_shows_no_freeze_shell()
    {
        _me.AddBuff(new BuffClass(BuffEnum.DongJie, DamageEnum.Damage, new MinMaxClass(0, 0), 5f), _foe);
        // Kept in a local because hiding sets the field to null, and the shell itself is still
        // needed for the pool check.
        var shell = _me.dongJieTXGO!;
        Effects.SetTeXiao(_me.TeXiaoFuJi!.Position, _me.TeXiaoFuJi, "TX_Hit", 360f, 3f);

        _me.YinCang();

        Assert.False(_me.GameObject.ActiveSelf);
        Assert.False(shell.ActiveSelf);
        Assert.True(Pools.poolDic[ShengWuClass.DongJieSmall].Contains(shell));
        Assert.Equal(1, Pools.poolDic["TX_Hit"].Count);
        // A reference left here would point at a shell that the pool may since have given to
        // another creature.
        Assert.Null(_me.dongJieTXGO);

        _me.GameObject.SetActive(true); // taken again, as a pool hands it out
        _me.Init();
        Steps(2);
        // Looks below the attach point after two steps, so an effect that Init or an update put
        // back would be found too.
        Assert.Empty(_me.TeXiaoFuJi.GetComponentsInChildren<TeXiao>());
    }
}
