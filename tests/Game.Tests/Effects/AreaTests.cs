/*
 * Tests effects that act over time by stepping a world with a fixed step length and counting
 * steps. The blast and relay tests look at who is touched and how often, the zone tests at the
 * rhythm of repeated hits and the end of the zone's life, and the last class at a visual that
 * retires to its pool. Targets write the damage they receive into a log, which the tests compare
 * as exact text or count. Two classes pass their own step length to the base constructor, and
 * their step numbers hold only for that length.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Game.Combat;
using Cindervale.Game.Tests.Effects.Fixtures;

namespace Cindervale.Game.Tests.Effects;

/// <summary>The one-shot blast and the contact relay at 1/64 s.</summary>
public sealed class BlastTests : EffectTest
{
    /// <summary>
    /// Minimum and maximum damage are both 4, so the logged text is the same on each run.
    /// </summary>
    private static TriggerDamage Payload(ShengWuClass? owner, ShengWuZhenYing faction, Action? done) =>
        new(DamageTrigger.DefaultKey, 50f, done, owner, faction, new DamageClass(DamageEnum.Fire, 4, 4, 0f, null), null, null);

    [Fact]
    public void A_blast_hits_each_creature_inside_once_runs_its_callback_once_after_a_tenth_of_a_second_and_returns()
    {
        EffectTarget owner = Spawn("O", new Vector2(-300f, 0f), ShengWuZhenYing.Guang);
        EffectTarget[] inside = [Spawn("A", new Vector2(10f, 0f)), Spawn("B", new Vector2(-20f, 10f)), Spawn("C", new Vector2(0f, -30f))];
        EffectTarget outside = Spawn("D", new Vector2(100f, 0f));
        int done = 0;
        Map.CJ_DamageTrigger(Payload(owner, ShengWuZhenYing.An, () => done++), Vector2.zero);

        // Six steps of 1/64 s are about 0.094 s, just short of the tenth of a second; twelve are
        // about 0.19 s, past it.
        Steps(6);
        Assert.Equal(0, done);
        Steps(6);

        Assert.All(inside, c => Assert.Equal(["magic by O Fire 4..4 buffs 0 yuansu 0"], c.Of("magic")));
        Assert.Empty(outside.Log);
        Assert.Equal(1, done);
        Assert.Equal(1, Scene.Waiting(DamageTrigger.DefaultKey));
        // Runs on after the blast has gone back to its pool, to show that the waiting instance
        // does not call back again.
        Steps(20);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_blast_of_the_faction_all_hits_nobody()
    {
        // One creature of each side stands inside the blast, so the empty logs cannot be put down
        // to distance or to a single faction.
        EffectTarget light = Spawn("L", new Vector2(10f, 0f), ShengWuZhenYing.Guang);
        EffectTarget dark = Spawn("D", new Vector2(-10f, 0f));
        Map.CJ_DamageTrigger(Payload(light, ShengWuZhenYing.All, null), Vector2.zero);

        Steps(10);

        Assert.Empty(light.Log);
        Assert.Empty(dark.Log);
    }

    [Fact]
    public void A_blast_touched_before_it_has_a_payload_only_writes_its_debug_line()
    {
        EffectTarget creature = Spawn("A", new Vector2(5f, 0f));
        // Instantiated straight from its template and not through Map.CJ_DamageTrigger, which is
        // what hands over the payload.
        GameObject blast = World.Instantiate(World.Resources.Load<GameObjectTemplate>(SpellTemplates.TriggerFolder + DamageTrigger.DefaultKey)!,
            Vector3.zero);
        blast.SetActive(true);

        Steps(2);

        Assert.True(LogRecorder.Contains(DamageTrigger.EmptyLog));
        Assert.Empty(creature.Log);
    }

    [Fact]
    public void A_relay_reports_living_creatures_of_its_faction_and_ignores_the_dead()
    {
        EffectTarget alive = Spawn("A", new Vector2(5f, 0f));
        EffectTarget dead = Spawn("B", new Vector2(-5f, 0f));
        EffectTarget other = Spawn("C", new Vector2(0f, 5f), ShengWuZhenYing.Guang);
        dead.isDead = true;
        // Created inactive so that the trigger flag and the callback are in place before the first
        // contact can happen.
        GameObject go = World.CreateGameObject("Relay", active: false);
        go.AddComponent<CircleCollider2D>().IsTrigger = true;
        var relay = go.AddComponent<JN_Triger>();
        var entered = new List<string>();
        relay.SetTriger(ShengWuZhenYing.An, c => entered.Add(c.Name), null);
        go.SetActive(true);

        Steps(2);

        // The exact list also shows that A is reported once in two steps, and that the dead B and
        // the light C are left out.
        Assert.Equal(["A"], entered);
        Assert.Empty(other.Log);
    }
}

/// <summary>The lasting zone at 1/8 s.</summary>
public sealed class LastingZoneTests : EffectTest
{
    /// <summary>
    /// At 1/8 s a step, one second is 8 steps; the step numbers in this class follow from that.
    /// </summary>
    public LastingZoneTests()
        : base(0.125f)
    {
    }

    /// <summary>
    /// Builds the zone inactive and activates it last, so its first update already sees these
    /// fields. A life of 0 means no end, and without a creator the logged name is empty.
    /// </summary>
    private ChiXuDamage Zone(ShengWuZhenYing faction, float life, ShengWuClass? creator = null)
    {
        GameObject go = World.CreateGameObject("Zone", active: false);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        circle.Radius = 40f;
        var zone = go.AddComponent<ChiXuDamage>();
        zone.duiXiang = faction;
        zone.damageEnum = DamageEnum.Fire;
        zone.damage_Min = 3;
        zone.jianGeTime = 1f;
        zone.life = life;
        zone.chuangZaoZhe = creator;
        go.SetActive(true);
        return zone;
    }

    /// <summary>
    /// Returns the one-based numbers of the steps in which the target's log of magic hits grew. Two
    /// hits within one step would give a single entry.
    /// </summary>
    private static List<int> HitSteps(EffectTarget target, Action step, int steps)
    {
        var at = new List<int>();
        for (int i = 1; i <= steps; i++)
        {
            int before = target.Of("magic").Count;
            step();
            if (target.Of("magic").Count > before)
            {
                at.Add(i);
            }
        }

        return at;
    }

    [Fact]
    public void A_zone_first_hits_on_step_five_then_every_nine_steps_and_ends_on_step_seventeen_without_returning_to_a_pool()
    {
        EffectTarget target = Spawn("A", new Vector2(5f, 0f));
        ChiXuDamage zone = Zone(ShengWuZhenYing.An, 2f);

        // A life of 2 s is 16 steps. The zone is still active after the sixteenth and ends on the
        // next one, before a third hit, due nine steps after 14 on step 23, could come.
        List<int> hits = HitSteps(target, () => Steps(1), 16);
        Assert.True(zone.isOK);
        Steps(1);

        Assert.Equal([5, 14], hits);
        Assert.Equal(["magic by  Fire 3..3 buffs 0 yuansu 0", "magic by  Fire 3..3 buffs 0 yuansu 0"], target.Of("magic"));
        Assert.False(zone.isOK);
        Assert.False(zone.GameObject.ActiveSelf);
        Assert.DoesNotContain(Scene.Pools.poolDic.Keys, k => k.Contains("Zone", StringComparison.Ordinal));
    }

    [Fact]
    public void A_zone_of_life_zero_never_ends()
    {
        ChiXuDamage zone = Zone(ShengWuZhenYing.An, 0f);

        // 400 steps are 50 s, far beyond the lives used in the other zone test.
        Steps(400);

        Assert.True(zone.isOK);
    }

    [Fact]
    public void A_zone_of_the_faction_all_hurts_light_and_dark_but_not_neutral()
    {
        EffectTarget light = Spawn("L", new Vector2(5f, 0f), ShengWuZhenYing.Guang);
        EffectTarget dark = Spawn("D", new Vector2(-5f, 0f));
        EffectTarget neutral = Spawn("N", new Vector2(0f, 5f), ShengWuZhenYing.ZhongLi);
        Zone(ShengWuZhenYing.All, 0f);

        // Five steps reach the first hit and stop well before the second on step 14, so a single
        // entry is the right count.
        Steps(5);

        Assert.Single(light.Of("magic"));
        Assert.Single(dark.Of("magic"));
        Assert.Empty(neutral.Log);
    }

    [Fact]
    public void A_creature_that_touches_a_zone_twice_is_listed_once_and_hit_once_a_tick()
    {
        EffectTarget target = Spawn("A", new Vector2(5f, 0f));
        // A second collider on the same creature makes two contacts with the zone; a list with the
        // creature in it twice would hurt it twice a tick.
        target.GameObject.AddComponent<CircleCollider2D>().Radius = 4f;
        ChiXuDamage zone = Zone(ShengWuZhenYing.An, 0f);

        Steps(5);

        Assert.Single(zone.shengWuList);
        Assert.Single(target.Of("magic"));
    }
}

/// <summary>The timed visual at 1/4 s.</summary>
public sealed class TimedVisualTests : EffectTest
{
    public TimedVisualTests()
        : base(0.25f)
    {
    }

    [Fact]
    public void A_visual_with_a_life_of_one_second_retires_on_step_four_once()
    {
        // Taken from the pool under this key, because retiring puts it back there and the count
        // below reads the same key.
        GameObject flame = Scene.Pools.Spawn("TX_DiHuo_0", JN_HuoYanBu.FlameFolder + "TX_DiHuo_0")!;
        flame.SetActive(true);
        var visual = flame.GetComponent<TX_DongHua>()!;
        visual.SetLife(1f);

        // Three steps of 1/4 s make 0.75 s, so the visual must still show; the fourth completes
        // the second.
        Steps(3);
        Assert.True(flame.ActiveSelf);
        Steps(1);

        Assert.False(flame.ActiveSelf);
        Assert.Equal(1, Scene.Waiting("TX_DiHuo_0"));
        // Hiding it a second time must not add it to the pool again, or two later users could be
        // given the same object.
        visual.YinCang();
        Assert.Equal(1, Scene.Waiting("TX_DiHuo_0"));
    }
}
