/*
 * Drives one light creature's target lists by direct calls, without stepping the world, and checks
 * which creature it then detects, attacks or locks on. A newcomer does not displace a target
 * already held; the nearest candidate is chosen when the held one leaves or a switch is asked for.
 * Each TestCreature records the marks it is given in Calls, where 1 stands for detected, 2 for
 * attack target and 0 for unmarked, so the asserts also fix the order of the marks.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Tests.Creatures.Fixtures;

namespace Cindervale.Game.Tests.Creatures;

/// <summary>The three target lists and the choice of the detected and attack targets from them.</summary>
public sealed class TargetTests : CreatureTest
{
    private readonly TestCreature _me;

    /// <summary>
    /// Standing at the origin makes the coordinates of the other creatures readable as distances:
    /// (0, -50) is 50 away.
    /// </summary>
    public TargetTests() => _me = Spawn("Me", Vector2.zero, ShengWuZhenYing.Guang, tag: "Player");

    [Fact]
    public void The_first_of_two_equally_near_is_detected_and_keeps_the_place_against_a_nearer_one_until_it_leaves()
    {
        var a = Spawn("A", new Vector2(50f, 0f));
        var b = Spawn("B", new Vector2(0f, -50f));
        var c = Spawn("C", new Vector2(-20f, 0f));

        _me.AddJianCeDuiXiang(a);
        _me.AddJianCeDuiXiang(b);
        Assert.Same(a, _me.JianCeObject);
        Assert.Equal(["mark 1 by Player"], a.Calls);

        // C is only 20 away against A's 50, yet the held target stays; distance counts again when
        // A is removed, and C then beats B's 50.
        _me.AddJianCeDuiXiang(c);
        Assert.Same(a, _me.JianCeObject);

        _me.RemoveJianCeDuiXiang(a);
        Assert.Same(c, _me.JianCeObject);
        // The list keeps the order of arrival and is not sorted by distance, so B stays ahead of
        // the nearer C.
        Assert.Equal([b, c], _me.JianCeList);
        Assert.Equal(["mark 1 by Player", "mark 0 by Player"], a.Calls);
        Assert.Equal(["mark 1 by Player"], c.Calls);
        Assert.Null(_me.GongJiObject);
    }

    [Fact]
    public void Switching_the_attack_target_takes_the_nearest_other_one_and_drops_the_lock_but_a_single_listed_target_stays()
    {
        var near = Spawn("Near", new Vector2(10f, 0f));
        var far = Spawn("Far", new Vector2(25f, 0f));
        var locked = Spawn("Locked", new Vector2(90f, 0f));

        // Adding an attack target to an empty creature also fills the detected place, which is why
        // Far is marked 2 straight away and not 1 first.
        _me.AddGongJiDuiXiang(far);
        Assert.Same(far, _me.GongJiObject);
        Assert.Same(far, _me.JianCeObject);
        // Locked is in none of the lists, so the lock does not depend on range. It survives a
        // switch that finds no other target and is dropped by one that succeeds.
        _me.SetSuoDingDuiXiang(locked);

        _me.QieHuanGongJiMuBiao(); // only the attack target is listed
        Assert.Same(far, _me.GongJiObject);
        Assert.Same(locked, _me.SuoDingObject);

        _me.AddGongJiDuiXiang(near); // a nearer one arrives: the listed target stays
        Assert.Same(far, _me.GongJiObject);

        // The current target is passed over in the search, so Near at 10 is taken from Far at 25.
        // With Near as the current target, the same call would have to look at Far.
        _me.QieHuanGongJiMuBiao();
        Assert.Same(near, _me.GongJiObject);
        Assert.Same(near, _me.JianCeObject);
        Assert.Null(_me.SuoDingObject);
        // Unmarked as the old attack target and again as the old detected one.
        Assert.Equal(["mark 2 by Player", "mark 0 by Player", "mark 0 by Player"], far.Calls);
        Assert.Equal(["mark 2 by Player"], near.Calls);

        // The leaving attack target is marked as merely detected, then unmarked as the switch passes it over.
        _me.RemoveGongJiDuiXiang(near);
        Assert.Same(far, _me.GongJiObject);
        Assert.Equal(["mark 2 by Player", "mark 1 by Player", "mark 0 by Player", "mark 0 by Player"], near.Calls);
    }

    [Fact]
    public void Losing_the_last_detected_creature_ends_combat_and_losing_one_of_two_does_not()
    {
        var a = Spawn("A", new Vector2(30f, 0f));
        var b = Spawn("B", new Vector2(60f, 0f));
        _me.AddJianCeDuiXiang(a);
        _me.AddJianCeDuiXiang(b);
        // Set by hand, so the test rests only on what the two removals do to the flag.
        _me.isZhanDou = true;

        _me.RemoveJianCeDuiXiang(a);
        Assert.True(_me.isZhanDou);
        Assert.Same(b, _me.JianCeObject);

        _me.RemoveJianCeDuiXiang(b);
        Assert.False(_me.isZhanDou);
        Assert.Null(_me.JianCeObject);
    }

    [Theory]
    [InlineData("detection")]
    [InlineData("attack")]
    [InlineData("ranged")]
    public void A_dead_creature_adds_nothing_to_its_lists(string list)
    {
        var a = Spawn("A", new Vector2(30f, 0f));
        _me.isDead = true;

        // The last arm takes any other word, so a misspelt list name in the data would quietly
        // test the ranged list.
        Action<ShengWuClass> add = list switch
        {
            "detection" => _me.AddJianCeDuiXiang,
            "attack" => _me.AddGongJiDuiXiang,
            _ => _me.AddYuanChengDuiXiang,
        };
        add(a);

        Assert.Empty(_me.JianCeList);
        Assert.Empty(_me.GongJiList);
        Assert.Empty(_me.YuanChengList);
        // Both targets are checked for each list, because adding an attack target can set the
        // detected one as well.
        Assert.Null(_me.JianCeObject);
        Assert.Null(_me.GongJiObject);
    }

    [Fact]
    public void A_creature_standing_exactly_on_this_one_does_not_keep_the_nearest_place_against_later_ones()
    {
        var onTop = Spawn("OnTop", Vector2.zero);
        var away = Spawn("Away", new Vector2(40f, 0f));

        // OnTop comes first and has distance 0, but Away at 40 replaces it. Alone in the list
        // OnTop is still returned, and null comes back when the second argument excludes the only
        // candidate.
        Assert.Same(away, _me.GetZuiJinShengWu([onTop, away], null));
        Assert.Same(onTop, _me.GetZuiJinShengWu([onTop], null));
        Assert.Null(_me.GetZuiJinShengWu([onTop], onTop));
    }
}
