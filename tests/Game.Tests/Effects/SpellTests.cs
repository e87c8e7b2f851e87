/*
 * Runs the area spells in fixed time steps and checks whom they strike, on which step, and when
 * they return to their pools. A test places an owner and targets, casts through Map, picks the
 * spell object out of its holder, then calls Steps and reads the targets' logs and the spell's
 * fields. The expected step counts depend on the step length: SpellTests takes the base's default,
 * while the other classes pass a longer step to the base constructor, so changing a step means
 * recalculating that class's numbers.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Effects.Fixtures;

namespace Cindervale.Game.Tests.Effects;

/// <summary>The fire wall, the chain, the zone strike, the meteor and the trail at 1/64 s.</summary>
public sealed class SpellTests : EffectTest
{
    private static readonly DamageClass Fire = new(DamageEnum.Fire, 3, 3, 0f, null);

    /// <summary>
    /// Inactive objects are searched as well, so a retired spell can still be found; Last throws
    /// when the holder has none of the type.
    /// </summary>
    private T Placed<T>()
        where T : Behaviour => Map.DanYaoFuJi!.GetComponentsInChildren<T>(includeInactive: true).Last();

    /// <summary>
    /// The positions are local, so turning the wall does not change them, and sorting makes the
    /// order of creation irrelevant.
    /// </summary>
    private static float[] FlameXs(JN_HuoQiang wall) =>
        [.. wall.Transform.GetComponentsInChildren<TX_DongHua>().Select(f => f.Transform.LocalPosition.x).Order()];

    /// <summary>
    /// Three steps to each side plus the centre make 2 * 3 + 1 = 7 flames. No step runs first, so
    /// the cast itself must lay them out.
    /// </summary>
    [Fact]
    public void A_fire_wall_of_three_steps_stands_seven_flames_ten_units_apart()
    {
        Map.JN_HuoQiang("JN_HuoQiang", Spawn("O", new Vector2(0f, -200f), ShengWuZhenYing.Guang), ShengWuZhenYing.An, Fire, 0.6f, 5f,
            Vector3.zero, new Vector2(0f, 1f), 3, "");

        Assert.Equal([-30f, -20f, -10f, 0f, 10f, 20f, 30f], FlameXs(Placed<JN_HuoQiang>()));
    }

    /// <summary>
    /// The obstacle at x = -7 stands before the first left flame at -10. That one block also
    /// removes the flames at -20 and -30, while the right side keeps its three.
    /// </summary>
    [Fact]
    public void A_fire_wall_blocked_to_the_left_at_its_first_step_has_flames_only_in_the_centre_and_to_the_right()
    {
        Scene.Wall(new Vector2(-7f, 0f), new Vector2(2f, 20f));

        Map.JN_HuoQiang("JN_HuoQiang", Spawn("O", new Vector2(0f, -200f), ShengWuZhenYing.Guang), ShengWuZhenYing.An, Fire, 0.6f, 5f,
            Vector3.zero, new Vector2(0f, 1f), 3, "");

        JN_HuoQiang wall = Placed<JN_HuoQiang>();
        Assert.Equal([0f, 10f, 20f, 30f], FlameXs(wall));
        Assert.True(wall.isZuDang_L);
    }

    /// <summary>
    /// The -90 degree turn carries the flame at local x = -10 to (0, 10), where the target stands.
    /// The tick timer reads 0 after step 1, so the next tick is due 0.6 s later: step 39 is 38 / 64
    /// = 0.594 s on, still short, and step 40 is 39 / 64 = 0.609 s on, which brings the hit.
    /// </summary>
    [Fact]
    public void A_fire_wall_along_x_turns_a_quarter_and_its_flames_stand_upright_and_its_first_tick_comes_on_its_first_step()
    {
        EffectTarget target = Spawn("A", new Vector2(0f, 10f));
        Map.JN_HuoQiang("JN_HuoQiang", Spawn("O", new Vector2(0f, -200f), ShengWuZhenYing.Guang), ShengWuZhenYing.An, Fire, 0.6f, 5f,
            Vector3.zero, new Vector2(1f, 0f), 1, "");
        JN_HuoQiang wall = Placed<JN_HuoQiang>();

        Assert.Equal(-90f, wall.angle, 3);
        // Angles are folded first because an upright flame may read as 360, or just under it,
        // instead of 0.
        Assert.All(wall.Transform.GetComponentsInChildren<TX_DongHua>(), f => Assert.Equal(0f, Normalised(f.Transform.EulerAngles.z), 3));
        Steps(1);
        Assert.Equal(0f, wall.d_time);
        Steps(1);
        Assert.Contains(target, wall.allShengWu);
        Steps(37);
        Assert.Empty(target.Of("magic"));
        Steps(1);
        Assert.Single(target.Of("magic"));
    }

    /// <summary>
    /// The target at x = 5 stands between the flames at 0 and 10, so both can report it. The wall
    /// lives 1 s, or 64 steps, and ticks every 0.6 s, which leaves room for one damaging tick; a
    /// doubled list entry would show as a second hit.
    /// </summary>
    [Fact]
    public void A_creature_in_two_flames_of_a_wall_is_listed_once_and_the_wall_retires_its_flames_once()
    {
        EffectTarget target = Spawn("A", new Vector2(5f, 0f));
        Map.JN_HuoQiang("JN_HuoQiang", Spawn("O", new Vector2(0f, -200f), ShengWuZhenYing.Guang), ShengWuZhenYing.An, Fire, 0.6f, 1f,
            Vector3.zero, new Vector2(0f, 1f), 1, "");
        JN_HuoQiang wall = Placed<JN_HuoQiang>();

        Steps(2);
        Assert.Single(wall.allShengWu);
        Steps(70);

        Assert.False(wall.GameObject.ActiveSelf);
        Assert.Equal(3, Scene.Waiting(JN_HuoQiang.FlameKey));
        Assert.Equal(1, Scene.Waiting("JN_HuoQiang"));
        Assert.Single(target.Of("magic"));
    }

    /// <summary>
    /// The wall at y = 30 hides b, and the chain's three places go to a, c and d, which leaves e
    /// unhit.
    /// </summary>
    [Fact]
    public void A_chain_of_three_strikes_the_creatures_in_sight_in_the_order_reported_and_retires_after_three_tenths()
    {
        EffectTarget owner = Spawn("O", new Vector2(-200f, 0f), ShengWuZhenYing.Guang);
        EffectTarget a = Spawn("A", new Vector2(50f, 0f));
        EffectTarget b = Spawn("B", new Vector2(0f, 60f));
        EffectTarget c = Spawn("C", new Vector2(-50f, 0f));
        EffectTarget d = Spawn("D", new Vector2(0f, -50f));
        EffectTarget e = Spawn("E", new Vector2(40f, 40f));
        Scene.Wall(new Vector2(0f, 30f), new Vector2(20f, 4f));

        Map.JN_ShanDianLian("JN_ShanDianLian", Fire, owner, Vector3.zero, ShengWuZhenYing.An, 3, "");
        JN_ShanDianLian chain = Placed<JN_ShanDianLian>();
        Steps(1);

        Assert.Equal([a, c, d], chain.diRenList);
        Assert.Empty(b.Log);
        Assert.Empty(e.Log);
        Assert.All([a, c, d], t => Assert.Single(t.Of("magic")));
        Vector2[] bolts = [.. Scene.Effects.Transform.GetComponentsInChildren<TeXiao>().Select(t => (Vector2)t.Transform.Position)];
        // Each bolt starts at the link before its target: owner to a, a to c, c to d.
        Assert.Equal([new Vector2(-200f, 0f), new Vector2(50f, 0f), new Vector2(-50f, 0f)], bolts);
        // 19 steps in all are 0.297 s and 20 are 0.3125 s, so 0.3 s is first passed on step 20.
        Steps(18);
        Assert.True(chain.GameObject.ActiveSelf);
        Steps(1);
        Assert.False(chain.GameObject.ActiveSelf);
        Assert.Equal(1, Scene.Waiting("JN_ShanDianLian"));
    }

    /// <summary>
    /// With no owner the chain must be back in its pool within two steps, not after its usual 0.3
    /// s.
    /// </summary>
    [Fact]
    public void A_chain_without_its_owner_deals_nothing_and_retires()
    {
        EffectTarget a = Spawn("A", new Vector2(50f, 0f));

        Map.JN_ShanDianLian("JN_ShanDianLian", Fire, null, Vector3.zero, ShengWuZhenYing.An, 3, "");
        Steps(2);

        Assert.Empty(a.Log);
        Assert.Equal(1, Scene.Waiting("JN_ShanDianLian"));
    }

    [Fact]
    public void A_one_hit_zone_strike_hits_each_entrant_once_with_a_copy_of_each_buff_and_again_after_it_comes_back()
    {
        EffectTarget owner = Spawn("O", Vector2.zero, ShengWuZhenYing.Guang);
        EffectTarget a = Spawn("A", new Vector2(20f, 0f));
        var carried = new XieDaiBuff(1, BuffEnum.DamageUp, DamageEnum.Damage, 7, 7, 2f, 0f, 0f, 0f);
        Map.JN_ZhanHou("JN_ZhanHou", owner, ShengWuZhenYing.An, [carried], 2f, 0.5f, "", Color.white, 1f, Fire);

        Steps(10);
        // The hit itself reports no buffs; the carried buff arrives as a separate entry after the
        // damage.
        Assert.Equal(["magic by O Fire 3..3 buffs 0 yuansu 0", "buff DamageUp 7"], a.Log);
        a.Transform.Position = new Vector3(400f, 0f, 0f);
        Steps(2);
        a.Transform.Position = new Vector3(20f, 0f, 0f);
        Steps(2);

        Assert.Equal(2, a.Of("magic").Count);
        Assert.Equal(7, carried.Buff.Damage.min);
        // The creature must hold its own buff object, so that changes to it cannot reach the
        // carried one, which serves every later hit.
        Assert.NotSame(carried.Buff, a.buffController!.GetBuff(BuffEnum.DamageUp)!.buffClass);
    }

    /// <summary>
    /// Damage of type Damage goes through the owner, whose log shows the bonuses 5, 10, 3 and 20,
    /// so the target gets no magic entry. The 45 in the call becomes the zone's local rotation.
    /// </summary>
    [Fact]
    public void A_physical_zone_strike_uses_the_owner_s_melee_hit_with_its_bonuses_and_a_fire_one_the_magic_intake()
    {
        EffectTarget owner = Spawn("O", Vector2.zero, ShengWuZhenYing.Guang);
        EffectTarget a = Spawn("A", new Vector2(20f, 0f));
        Map.JN_WuLiDuoTi(null, "JN_ShanXing", owner, ShengWuZhenYing.An, null, 1f, 0.2f, "", Color.white, 5, 10f, 3, 20f, 1, 45f, 1f,
            new DamageClass(DamageEnum.Damage, 1, 2, 0f, null));
        Steps(2);

        Assert.Equal(["melee on A 5 10 3 20"], owner.Of("melee"));
        Assert.Empty(a.Of("magic"));
        JN_ZhanHouClass zone = Map.GuaiFuJi!.GetComponentInChildren<JN_ZhanHouClass>()!;
        Assert.Equal(45f, zone.Transform.LocalEulerAngles.z, 3);
    }

    /// <summary>
    /// 20 steps are 0.3125 s, past the 0.25 s afterglow but far short of the 2 s strike time, so a
    /// zone without an owner must skip the strike phase.
    /// </summary>
    [Fact]
    public void A_zone_strike_without_its_owner_deals_nothing_and_retires_after_its_afterglow()
    {
        EffectTarget a = Spawn("A", new Vector2(20f, 0f));
        var carried = new XieDaiBuff(1, BuffEnum.DamageUp, DamageEnum.Damage, 7, 7, 2f, 0f, 0f, 0f);

        Map.JN_ZhanHou("JN_ZhanHou", null, ShengWuZhenYing.An, [carried], 2f, 0.25f, "", Color.white, 1f, Fire);
        JN_ZhanHouClass zone = Map.GuaiFuJi!.GetComponentInChildren<JN_ZhanHouClass>()!;
        Steps(20);

        Assert.Empty(a.Log);
        Assert.False(zone.GameObject.ActiveSelf);
        Assert.Equal(1, Scene.Waiting("JN_ZhanHou"));
    }

    /// <summary>
    /// No damage by step 30 (0.47 s) and one hit by step 45 (0.70 s) bracket the impact. The second
    /// creature is moved in afterwards, so it takes the 3..3 burns but not the 9..9 impact. Ten
    /// seconds hold 14 whole intervals of 0.7 s, since 14 * 0.7 = 9.8.
    /// </summary>
    [Fact]
    public void A_meteor_strikes_those_inside_at_its_impact_then_burns_every_seven_tenths_for_ten_seconds()
    {
        EffectTarget owner = Spawn("O", new Vector2(-300f, 0f), ShengWuZhenYing.Guang);
        EffectTarget early = Spawn("A", new Vector2(10f, 0f));
        EffectTarget late = Spawn("B", new Vector2(300f, 0f));
        Map.JN_YunShiShu("JN_YunShiShu", owner, ShengWuZhenYing.All, new DamageClass(DamageEnum.Fire, 9, 9, 0f, null), Fire, 0.3f, Vector3.zero);
        JN_YunShiShu meteor = Placed<JN_YunShiShu>();

        Steps(30);
        Assert.Empty(early.Log);
        Steps(15);
        Assert.Equal(["magic by O Fire 9..9 buffs 0 yuansu 0"], early.Log);
        Assert.Contains("screen 1", Scene.Camera.Shakes);
        late.Transform.Position = new Vector3(-10f, 0f, 0f);
        Steps(700);

        Assert.Equal(14, early.Of("magic").Count(l => l.Contains("3..3", StringComparison.Ordinal)));
        Assert.DoesNotContain(late.Log, l => l.Contains("9..9", StringComparison.Ordinal));
        Assert.Equal(14, late.Of("magic").Count);
        Assert.False(meteor.GameObject.ActiveSelf);
        Assert.Equal(1, Scene.Waiting("JN_YunShiShu"));
    }

    /// <summary>
    /// Twice the 3 s duration is 384 steps, so the loop stops one step short of the end. A rise in
    /// the number of live flames marks a new one. Nine fits an interval of 0.3 s rounded up to 20
    /// whole steps: the ninth comes at 180, within the 192 steps of 3 s, and a tenth would come at
    /// 200.
    /// </summary>
    [Fact]
    public void A_trail_makes_flames_for_its_duration_and_retires_at_twice_it()
    {
        EffectTarget owner = Spawn("O", new Vector2(-300f, 0f), ShengWuZhenYing.Guang);
        JN_HuoYanBu? trail = Map.JN_HuoYanBu("JN_HuoYanBu", owner, owner.Transform, ShengWuZhenYing.An, Fire, 0.6f, 3f, Vector3.zero, 0.3f, 0);
        Assert.NotNull(trail);
        int made = 0;
        int lastMade = 0;
        for (int step = 1; step <= 383; step++)
        {
            int before = trail.Transform.GetComponentsInChildren<TX_DongHua>().Length;
            Steps(1);
            if (trail.Transform.GetComponentsInChildren<TX_DongHua>().Length > before)
            {
                made++;
                lastMade = step;
            }
        }

        Assert.Equal(9, made);
        Assert.True(lastMade / 64f <= 3f);
        Assert.True(trail.GameObject.ActiveSelf);
        Steps(1);
        Assert.False(trail.GameObject.ActiveSelf);
        Assert.Equal(1, Scene.Waiting("JN_HuoYanBu"));
    }

    [Fact]
    public void A_trail_whose_template_is_missing_is_none()
    {
        ExpectLog(Engine.LogLevel.Error, "JN_Nothing");

        Assert.Null(Map.JN_HuoYanBu("JN_Nothing", null, null, ShengWuZhenYing.An, Fire, 0.6f, 3f, Vector3.zero, 0.3f, 0));
    }

    /// <summary>
    /// Folds an angle into the range from -180 up to, but not including, 180. Adding 540 keeps the
    /// second remainder's input positive even for negative angles: 270 gives 810 % 360 - 180 = -90,
    /// and 360 gives 0.
    /// </summary>
    private static float Normalised(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}

/// <summary>The zone strike's repeated hits at 1/20 s.</summary>
public sealed class ZoneStrikeTests : EffectTest
{
    public ZoneStrikeTests()
        : base(0.05f)
    {
    }

    /// <summary>
    /// 0.3 s shared by three hits is 0.1 s each, or two steps of 0.05 s. The loop runs for 0.6 s,
    /// past the strike and its 0.2 s afterglow, so a fourth hit would be caught.
    /// </summary>
    [Fact]
    public void A_zone_strike_of_three_hits_over_three_tenths_strikes_every_tenth()
    {
        EffectTarget owner = Spawn("O", Vector2.zero, ShengWuZhenYing.Guang);
        EffectTarget a = Spawn("A", new Vector2(20f, 0f));
        Map.JN_WuLiDuoTi(null, "JN_ZhanHou", owner, ShengWuZhenYing.An, null, 0.3f, 0.2f, "", Color.white, 0, 0f, 0, 0f, 3, 0f, 1f,
            new DamageClass(DamageEnum.Cold, 2, 2, 1f, null));
        var at = new List<int>();
        for (int step = 1; step <= 12; step++)
        {
            int before = a.Of("magic").Count;
            Steps(1);
            if (a.Of("magic").Count > before)
            {
                at.Add(step);
            }
        }

        Assert.Equal([2, 4, 6], at);
    }
}

/// <summary>The hell-fire wave at 1/50 s.</summary>
public sealed class WaveTests : EffectTest
{
    public WaveTests()
        : base(0.02f)
    {
    }

    /// <summary>
    /// 75 steps of 0.02 s are 1.5 s, an average of 1.52 units per step. The position is read after
    /// the wave retires, so retiring must leave it where it stopped.
    /// </summary>
    [Fact]
    public void A_wave_rolls_114_units_in_75_steps_and_retires()
    {
        Map.JN_DiYuHuo("JN_DiYuHuo", Spawn("O", new Vector2(0f, -300f), ShengWuZhenYing.Guang), ShengWuZhenYing.An,
            new DamageClass(DamageEnum.Fire, 1, 1, 0f, null), Vector3.zero, new Vector2(1f, 0f), "");
        JN_DiYuHuo wave = Map.DanYaoFuJi!.GetComponentInChildren<JN_DiYuHuo>()!;

        Steps(74);
        Assert.True(wave.isStart);
        Steps(1);

        Assert.False(wave.GameObject.ActiveSelf);
        Assert.Equal(114f, wave.Transform.Position.x, 2);
        Assert.Equal(1, Scene.Waiting("JN_DiYuHuo"));
    }

    /// <summary>
    /// An unblocked wave lasts 75 steps, so being inactive after 40 shows that the wall ended it.
    /// The creature at x = 30 stands before the wall and is passed on the way.
    /// </summary>
    [Fact]
    public void A_wave_retires_early_on_a_wall_and_hits_each_creature_it_reaches_once()
    {
        EffectTarget a = Spawn("A", new Vector2(30f, 0f));
        Scene.Wall(new Vector2(80f, 0f), new Vector2(4f, 100f));
        Map.JN_DiYuHuo("JN_DiYuHuo", Spawn("O", new Vector2(0f, -300f), ShengWuZhenYing.Guang), ShengWuZhenYing.All,
            new DamageClass(DamageEnum.Fire, 1, 1, 0f, null), Vector3.zero, new Vector2(1f, 0f), "");
        JN_DiYuHuo wave = Map.DanYaoFuJi!.GetComponentInChildren<JN_DiYuHuo>()!;

        Steps(40);

        Assert.False(wave.GameObject.ActiveSelf);
        Assert.True(wave.Transform.Position.x < 80f);
        Assert.Single(a.Of("magic"));
    }
}

/// <summary>The blizzard at 1/16 s.</summary>
public sealed class BlizzardTests : EffectTest
{
    public BlizzardTests()
        : base(0.0625f)
    {
    }

    [Fact]
    public void A_blizzard_drops_its_first_hailstone_on_its_first_step_then_one_every_interval_and_ends_on_step_64()
    {
        Map.JN_BaoFengXue("JN_BaoFengXue", Spawn("O", new Vector2(0f, -300f), ShengWuZhenYing.Guang), ShengWuZhenYing.An,
            new DamageClass(DamageEnum.Cold, 1, 1, 1f, null), Vector3.zero, "", null, null);
        JN_BaoFengXue storm = Map.DanYaoFuJi!.GetComponentInChildren<JN_BaoFengXue>()!;
        // Set before the first step: 0.125 s is two steps of 0.0625 s, which puts 32 drops on the
        // odd steps 1 to 63.
        storm.m_SpeedMax = 0.125f;
        var drops = new List<int>();
        for (int step = 1; step <= 63; step++)
        {
            Steps(1);
            // The timer equals its maximum on a step that drops a stone and differs on the step
            // between, so equality marks a drop.
            if (storm.m_Speed == storm.m_SpeedMax)
            {
                drops.Add(step);
            }
        }

        Assert.True(storm.m_IsStart);
        Steps(1);

        Assert.Equal(Enumerable.Range(0, 32).Select(i => 1 + 2 * i), drops);
        Assert.False(storm.m_IsStart);
        Steps(20);
        Assert.False(storm.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hailstone_strikes_a_blast_at_its_impact_time_and_returns_after_it()
    {
        EffectTarget a = Spawn("A", new Vector2(0f, 0f));
        Map.JN_BaoFengXue("JN_BaoFengXue", Spawn("O", new Vector2(0f, -300f), ShengWuZhenYing.Guang), ShengWuZhenYing.An,
            new DamageClass(DamageEnum.Cold, 1, 1, 1f, null), Vector3.zero, "", null, null);
        JN_BaoFengXue storm = Map.DanYaoFuJi!.GetComponentInChildren<JN_BaoFengXue>()!;
        storm.m_LiftMax = 0f;
        // At 0.01, less than one step of 0.0625 s, the storm drops its first stone and no more, so
        // the single hit below belongs to that stone.
        storm.m_Lift = 0.01f;
        storm.m_Parent = Map.DanYaoFuJi;
        // The rolls are fixed before the first step, on which the stone drops, so its place is not
        // left to chance.
        Rolls(new ScriptedRandom().Floats(0f, 0f));

        Steps(1);
        JN_BingBao hail = Map.DanYaoFuJi.GetComponentInChildren<JN_BingBao>()!;
        // Five steps are 0.3125 s and seven are 0.4375 s, so the impact falls on step 6 or 7.
        Steps(4);
        Assert.Empty(a.Log);
        Steps(2);

        Assert.Single(a.Of("magic"));
        Steps(12);
        Assert.False(hail.GameObject.ActiveSelf);
        Assert.Equal(1, Scene.Waiting(GameWorld.ChangJingManager.BingBaoKey));
    }
}
