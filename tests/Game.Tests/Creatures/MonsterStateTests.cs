/*
 * Runs monsters through their state machine on a simulated clock and checks the state they reach,
 * where they stand and what they recorded in Calls. A test takes a monster from Fresh, may give it
 * the shared hero as foe with Target, enters a state through fsmManager.ChangeState, a buff or a
 * taunt, and advances time with Steps. The order matters: Fresh already runs the step that empties
 * the lists, so targets and scripted rolls are set after it. Expected step counts are seconds
 * times 64, rounded up to a whole step: 0.6 s is 38.4, so 39.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;

namespace Cindervale.Game.Tests.Creatures;

/// <summary>
/// The seventeen monster states at 1/64 s: their entries, timers, moves and switches, and the conventions
/// (planar distances, one-ray sight, the last switch of a step wins).
/// </summary>
public sealed class MonsterStateTests : CreatureTest
{
    /// <summary>
    /// A speed of 0 also makes it a leader that stays put, so the follower's distance changes only
    /// by the follower's own walk.
    /// </summary>
    private const int Still = 7;
    /// <summary>
    /// Its blow interval of 0.6 s is no whole number of steps, which lets a test see on which side
    /// of 38.4 the blow falls.
    /// </summary>
    private const int Quick = 8;
    /// <summary>
    /// IsZhuDong=0 makes it ignore a foe it merely detects, so a test that wants it to chase fills
    /// SuoDingObject.
    /// </summary>
    private const int Passive = 9;

    /// <summary>
    /// Stands about 2828 units from the origin, where most monsters are spawned, so tests connect
    /// it to a monster by hand instead of relying on ranges.
    /// </summary>
    private readonly TestCreature _hero;

    /// <summary>
    /// xUnit builds a new instance for each test case, so sheets, scene and hero are never carried
    /// over. Skills 301 and 302 differ only in YinChangTime: 301 is released at once, 302 after a
    /// cast of 1 s.
    /// </summary>
    public MonsterStateTests()
        : base(CombatSheets.ForMonsters()
            .Monster(CombatSheets.Row(Still, "MoveSpeed=0"))
            .Monster(CombatSheets.Row(Quick, "HitSpeed=0.6"))
            .Monster(CombatSheets.Row(Passive, "IsZhuDong=0"))
            .Skill("ID=301 LeiXing=1")
            .Skill("ID=302 LeiXing=1 YinChangTime=1,0")
            .Texts("GName_7", "GName_8", "GName_9")
            .Build())
    {
        // Spawned in the body because a field initializer would run before the base constructor
        // has received the sheets.
        _hero = Spawn("Hero", new Vector2(2000f, 2000f), ShengWuZhenYing.Guang, hp: 100_000, tag: "Player");
    }

    [Fact]
    public void A_monster_that_cannot_move_keeps_attacking_from_where_it_stands()
    {
        var monster = Fresh(Still, new Vector2(0f, 0f));
        Target(monster);
        var seen = new HashSet<PlayerState>();

        // 200 steps are 3.125 s: room for three blows at one a second, not for a fourth. The state
        // is sampled after each step, so a switch that is replaced within the same step does not
        // show up in the set.
        for (int step = 0; step < 200; step++)
        {
            Steps(1);
            seen.Add(monster.State!.Value);
        }

        Assert.Equal(3, monster.Calls.Count(c => c == "hit")); // a blow a second of attacking
        Assert.Equal([PlayerState.idle, PlayerState.attack], seen.Order());
        Assert.Equal(Vector3.zero, monster.Transform.Position);
    }

    [Fact]
    public void A_frozen_monster_entering_idle_waits_in_noMove_until_the_first_step_after_the_thaw()
    {
        var monster = Fresh(Quick, new Vector2(0f, 0f));
        // 0.25 s are 16 steps, so the limit of 40 in the loop below leaves ample room for the
        // thaw.
        monster.AddBuff(new BuffClass(BuffEnum.DongJie, DamageEnum.Damage, new MinMaxClass(0, 0), 0.25f), _hero);
        // Asks for idle but ends in noMove: the freeze is examined while idle is being entered,
        // without waiting for a step.
        monster.fsmManager.ChangeState(PlayerState.idle);
        Assert.Equal(PlayerState.noMove, monster.State);

        int thawed = -1;
        for (int step = 1; step <= 40 && thawed < 0; step++)
        {
            Steps(1);
            if (!monster.IsNoMove())
            {
                thawed = step;
            }
        }

        Assert.Equal(PlayerState.noMove, monster.State); // the thaw came after the monster's step
        Steps(1);
        Assert.Equal(PlayerState.idle, monster.State);
    }

    [Fact]
    public void In_one_step_idle_may_switch_to_attack_and_then_to_run_and_the_last_switch_wins()
    {
        var monster = Fresh(Quick, new Vector2(0f, 0f));
        Target(monster);
        // The wait is drawn when idle is entered, so it is overwritten only now. At 0 the wander
        // is due in the very step in which the target calls for an attack; both switches happen
        // and run, made later, replaces attack.
        monster.StateOf<Idle_Guai>(PlayerState.idle).wait = 0f;

        Steps(1);

        Assert.Equal(PlayerState.run, monster.State);
    }

    [Fact]
    public void A_skill_without_cast_time_is_cast_on_entering_the_cast_state_and_the_monster_is_idle_in_the_same_step()
    {
        var monster = Fresh(Quick, new Vector2(0f, 0f));
        // The recording monster answers each request to cast; with this flag it agrees, and the
        // request is followed by a cast.
        monster.AcceptsCasts = true;
        monster.jiNengs = [new JiNengClass(Context.SkillRules, 301, 1, 2f)];
        // The manager holds the skills that are ready, so filling jiNengs alone would not offer
        // 301 to the attack state.
        monster.xieDaiJiNengManager!.SetJiNengs(monster, monster.jiNengs);
        Target(monster);
        monster.fsmManager.ChangeState(PlayerState.attack);

        // One step carries the whole chain: attack asks for 301, the cast state is entered,
        // releases the skill during its entry and hands over to idle.
        Steps(1);

        Assert.Equal(["ask 301", "cast 301"], monster.Calls);
        Assert.Equal(PlayerState.idle, monster.State);
    }

    /// <summary>
    /// The two affix numbers are added as a percentage taken off the 1 s cast: 30 + 20 leaves 0.5
    /// s, or 32 steps. 60 + 40 would leave nothing and 100 + 100 less than nothing, so both stop at
    /// 0.05 s, which is 3.2 steps and therefore ends on the 4th.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f, 64)]
    [InlineData(30, 20, 0.5f, 32)]
    [InlineData(60, 40, 0.05f, 4)] // at least 0.05 s
    [InlineData(100, 100, 0.05f, 4)]
    public void A_cast_lasts_its_cast_time_shortened_by_FastMana_then_releases_the_skill(int first, int second, float duration, int steps)
    {
        var monster = Fresh(Quick, new Vector2(0f, 0f));
        // The row without a shortening leaves the affix out altogether, so it also covers a
        // monster that has no FastMana entry.
        if (first + second > 0)
        {
            monster.shengWuMagicDic[AffixesLeiXing.FastMana] = new MagicClass(ShengWuLei.Wu, AffixesLeiXing.FastMana, "Take", "AB", first, second, 0f, 0);
        }

        Target(monster);
        // Must be set before the switch, because the cast state works out its duration from this
        // skill while it is entered.
        monster.dangQianShiFangJiNeng = new JiNengClass(Context.SkillRules, 302, 1, 0f);
        monster.fsmManager.ChangeState(PlayerState.yinChang);
        Assert.Equal(duration, monster.StateOf<YinChang_Guai>(PlayerState.yinChang).duration, 4);
        Assert.True(monster.YinChangTiaoUI!.GameObject.ActiveSelf);

        // Stopping one step short and then adding one pins the release to an exact step; a cast
        // that ended early would already have left a call.
        Steps(steps - 1);
        Assert.Empty(monster.Calls);
        Steps(1);

        Assert.Equal(["cast 302"], monster.Calls);
        Assert.NotEqual(PlayerState.yinChang, monster.State);
        Assert.False(monster.YinChangTiaoUI.GameObject.ActiveSelf);
        Assert.False(monster.isZhengZaiShiFa);
    }

    [Fact]
    public void A_cast_is_abandoned_as_soon_as_the_monster_is_out_of_combat()
    {
        var monster = Fresh(Quick, new Vector2(0f, 0f));
        Target(monster);
        monster.dangQianShiFangJiNeng = new JiNengClass(Context.SkillRules, 302, 1, 0f);
        monster.fsmManager.ChangeState(PlayerState.yinChang);
        Steps(10);
        Assert.True(monster.isZhengZaiShiFa);
        // The bar fills by elapsed time over duration: 10 steps of 1/64 s out of 1 s give 0.15625.
        Assert.Equal(10f / 64f, monster.YinChangTiaoUI!.XueTiaoImage!.FillAmount, 4);

        // The cast looks at this flag on its steps, so clearing it is enough to end the cast;
        // nothing is released, yet the bar and the casting flag are cleared as after a finished
        // one.
        monster.isZhanDou = false;
        Steps(1);

        Assert.Empty(monster.Calls);
        Assert.False(monster.isZhengZaiShiFa);
        Assert.False(monster.YinChangTiaoUI.GameObject.ActiveSelf);
        Assert.NotEqual(PlayerState.yinChang, monster.State);
    }

    [Fact]
    public void The_first_blow_at_an_interval_of_0_6_lands_on_step_39_and_an_interrupted_attack_keeps_its_time()
    {
        var monster = Fresh(Quick, new Vector2(0f, 0f));
        Target(monster);
        monster.fsmManager.ChangeState(PlayerState.attack);

        Steps(20);
        // The attack time lives in the state object and is not reset on entry, so the 20 steps
        // before the interruption still count. With 18 more it stands at 38/64 = 0.594 s, just
        // under 0.6.
        monster.fsmManager.ChangeState(PlayerState.jiangChi_Hit); // interrupted, then back at once
        monster.fsmManager.ChangeState(PlayerState.attack);
        Steps(18);
        Assert.DoesNotContain("hit", monster.Calls);

        Steps(1); // the 39th step in attack
        Assert.Equal(["hit"], monster.Calls);
        // The time restarts from 0 after a blow; the 0.009 s by which step 39 passes the interval
        // is not carried over.
        Assert.Equal(0f, monster.StateOf<Attack_Guai>(PlayerState.attack).time);
    }

    /// <summary>
    /// Starting and stopping use different distances, so a follower between 50 and 100 keeps doing
    /// what it did: at 60 it stays idle, while one that started at 101 walks on past 60 until it is
    /// within 50.
    /// </summary>
    [Theory]
    [InlineData(60f, false)]
    [InlineData(101f, true)]
    public void A_follower_idles_near_its_leader_follows_beyond_100_and_stops_within_50(float distance, bool follows)
    {
        var leader = Fresh(Still, new Vector2(10f, 10f));
        var follower = Fresh(Quick, new Vector2(10f + distance, 10f), follow: leader);

        Steps(1);
        Assert.Equal(follows ? PlayerState.genSui : PlayerState.idle, follower.State);
        if (!follows)
        {
            Steps(40);
            Assert.Equal(PlayerState.idle, follower.State);
            return;
        }

        // Starts at 1 for the step already made. Closing from 101 to 50 at 0.9375 a step takes
        // about 55 steps, so 200 only keeps a follower that never stops from hanging the test.
        int steps = 1;
        while (follower.State == PlayerState.genSui && steps < 200)
        {
            Steps(1);
            steps++;
        }

        Assert.Equal(PlayerState.idle, follower.State);
        float left = Vector2.Distance(follower.Transform.Position, leader.Transform.Position);
        // The step that crosses 50 can end up to 0.9375 inside it, and the next one moves as far
        // again before the state ends, so the lowest result is 48.125.
        Assert.InRange(left, 50f - 2 * 60f / 64f, 50f); // the step that found it within 50 still moved
    }

    [Fact]
    public void A_knock_back_pushes_4_6875_units_a_step_for_7_steps_then_idles()
    {
        var monster = Fresh(Quick, new Vector2(0f, 0f));
        // Stands to the left of the monster, so the push goes along positive x.
        var source = Spawn("Source", new Vector2(-10f, 0f), ShengWuZhenYing.Guang);

        monster.AddBuff(new BuffClass(BuffEnum.JiTui, DamageEnum.Damage, new MinMaxClass(1, 1), 1f), source);

        // The state is checked before each step, which proves that the seventh still pushes. The
        // total is 32.8125 units at 300 a second, and the push ends long before the buff's own 1
        // s.
        for (int step = 1; step <= 7; step++)
        {
            Assert.Equal(PlayerState.jiTui, monster.State);
            Steps(1);
            Assert.Equal(4.6875f * step, monster.Transform.Position.x, 3);
        }

        Assert.Equal(PlayerState.idle, monster.State);
    }

    [Fact]
    public void Leaving_the_stun_for_any_state_ends_the_stun()
    {
        var monster = Fresh(Quick, new Vector2(0f, 0f));
        monster.AddBuff(new BuffClass(BuffEnum.JiYun, DamageEnum.Damage, new MinMaxClass(0, 0), 5f), _hero);
        Assert.Equal(PlayerState.jiYun, monster.State);
        Assert.True(monster.IsBuff(BuffEnum.JiYun));

        // Any switch would do; the knock-back is used because it changes the state from inside
        // AddBuff, without a step in between.
        monster.AddBuff(new BuffClass(BuffEnum.JiTui, DamageEnum.Damage, new MinMaxClass(1, 1), 1f), _hero);

        Assert.Equal(PlayerState.jiTui, monster.State);
        // A buff is held twice, as an icon and as a stored copy, and one can end without the
        // other, so both lookups are checked.
        Assert.False(monster.IsBuff(BuffEnum.JiYun));
        Assert.Null(monster.GetBuff(BuffEnum.JiYun));
    }

    [Fact]
    public void Leaving_the_charge_lands_its_impact_once()
    {
        var monster = Fresh(Quick, new Vector2(0f, 0f));
        Target(monster);
        // Skill and flag come first, because the charge state is entered by hand here and nothing
        // else supplies them.
        monster.jiNeng_ChongFeng = new JiNengClass(Context.SkillRules, 301, 1, 0f);
        monster.isChongFeng = true;
        monster.fsmManager.ChangeState(PlayerState.chongFeng);

        Steps(1); // the target is in sight: the charge ends in an attack
        // The charge was already left for the attack. This second switch shows that the impact
        // belongs to leaving the charge, since the camera still has only one shake.
        monster.fsmManager.ChangeState(PlayerState.idle);

        Assert.Equal(["player GuaiWu"], Camera.Shakes);
        Assert.False(monster.isChongFeng);
        Assert.False(monster.isMove);
    }

    /// <summary>
    /// A home of exactly zero counts as not set. The monster stands 400 from the origin and 399
    /// from (1, 0), so distance cannot explain the difference: only the second home is one to
    /// return to.
    /// </summary>
    [Theory]
    [InlineData(false, PlayerState.zhuiJi)]
    [InlineData(true, PlayerState.fanHui)]
    public void A_chase_past_the_limit_returns_home_but_a_home_at_the_origin_is_none(bool home, PlayerState after)
    {
        var monster = Fresh(Passive, new Vector2(400f, 0f));
        // A passive monster needs a locked target to chase; giving up the chase must then drop
        // this lock, or it would set off again.
        monster.SuoDingObject = _hero;
        if (home)
        {
            monster.chuShiZuoBiao = new Vector3(1f, 0f, 0f);
        }

        monster.fsmManager.ChangeState(PlayerState.zhuiJi);
        Steps(30);

        Assert.Equal(after, monster.State);
        if (home)
        {
            Assert.Null(monster.SuoDingObject);
            Assert.True(monster.isFanHui);
        }
    }

    [Fact]
    public void Returning_home_walks_at_double_speed_to_the_end_of_its_path()
    {
        var monster = Fresh(Quick, new Vector2(100f, 0f));
        monster.chuShiZuoBiao = new Vector3(50f, 0f, 0f);
        monster.fsmManager.ChangeState(PlayerState.fanHui);

        Steps(10); // the first step reaches the path's first point, where the monster stands
        Assert.Equal(100f - 9 * 120f / 64f, monster.Transform.Position.x, 2);
        // After the first ten steps 33.125 units remain, or 18 steps at 1.875, so 30 are enough to
        // arrive and leave the state.
        Steps(30);

        Assert.NotEqual(PlayerState.fanHui, monster.State);
        Assert.False(monster.isFanHui);
        Assert.InRange(monster.Transform.Position.x, 50f - 1.875f, 50f + 1.875f); // home within a step
    }

    [Fact]
    public void A_chase_entered_without_a_locked_or_detected_target_goes_back_to_idle()
    {
        var monster = Fresh(Quick, new Vector2(0f, 0f));

        // The way back to idle is taken during entry, so no step is needed before the checks.
        monster.fsmManager.ChangeState(PlayerState.zhuiJi);

        Assert.Equal(PlayerState.idle, monster.State);
        Assert.False(monster.isMove);
    }

    [Fact]
    public void A_taunted_monster_walks_to_its_taunter_and_stops_walking_when_it_leaves_the_taunt()
    {
        var monster = Fresh(Quick, new Vector2(0f, 0f));
        var taunter = Spawn("Taunter", new Vector2(300f, 0f), ShengWuZhenYing.Guang);

        monster.SetChaoFeng(taunter);
        Assert.Equal(PlayerState.beiChaoFeng, monster.State);
        Steps(5);
        Assert.True(monster.Transform.Position.x > 0f);
        Assert.True(monster.isMove);

        // Only the field is cleared; the taunt state notices the missing taunter on its next step,
        // and its exit drops the path and the move flag.
        monster.ChaoFengDuiXiang = null;
        Steps(1);

        Assert.Equal(PlayerState.idle, monster.State);
        Assert.False(monster.isMove);
        Assert.Null(monster.path);
    }

    [Fact]
    public void A_fleeing_monster_runs_from_its_detected_foe_and_stops_when_the_flee_icon_is_gone_whatever_it_keeps_stored()
    {
        var monster = Fresh(Quick, new Vector2(0f, 0f));
        // Set before the buff, because AddBuff enters the flee at once.
        monster.JianCeObject = Spawn("Threat", new Vector2(-50f, 0f), ShengWuZhenYing.Guang);
        monster.AddBuff(new BuffClass(BuffEnum.TaoPao, DamageEnum.Damage, new MinMaxClass(0, 0), 5f), _hero);
        Assert.Equal(PlayerState.taoPao, monster.State);

        Steps(4);
        // Away from a threat at x = -50 means to the right, at the plain speed of 60: four steps
        // make 3.75 units.
        Assert.Equal(4 * 60f / 64f, monster.Transform.Position.x, 3);

        monster.buffController!.RemoveBuff(BuffEnum.TaoPao); // the icon ends; the stored copy stays
        Assert.NotNull(monster.GetBuff(BuffEnum.TaoPao));
        Steps(1);
        Assert.Equal(PlayerState.idle, monster.State);
    }

    [Fact]
    public void A_fleeing_monster_without_a_foe_runs_away_from_a_random_point()
    {
        var monster = Fresh(Quick, new Vector2(0f, 0f));
        // Installed after Fresh, so the wait drawn for the first idle does not use up these
        // values. The rolled point is (3, 4), at distance 5 from the monster, and the opposite
        // unit direction is (-0.6, -0.8).
        Rolls(new ScriptedRandom().Floats(3f, 4f));

        monster.AddBuff(new BuffClass(BuffEnum.TaoPao, DamageEnum.Damage, new MinMaxClass(0, 0), 5f), _hero);

        Assert.Equal(new Vector2(-0.6f, -0.8f), monster.StateOf<TaoPao_Guai>(PlayerState.taoPao).direction);
    }

    [Fact]
    public void A_hit_recovery_ends_the_flee_lasts_its_time_and_if_cut_short_leaves_the_recovery_flag_set()
    {
        var monster = Fresh(Quick, new Vector2(0f, 0f));
        monster.AddBuff(new BuffClass(BuffEnum.TaoPao, DamageEnum.Damage, new MinMaxClass(0, 0), 5f), _hero);

        monster.fsmManager.ChangeState(PlayerState.jiangChi_Hit);
        Assert.False(monster.IsBuff(BuffEnum.TaoPao));
        Assert.True(monster.isJiangChi);
        // 0.3 s are 19.2 steps, so after 19 the recovery still holds.
        Steps(19);
        Assert.Equal(PlayerState.jiangChi_Hit, monster.State);
        Steps(1); // 20 steps ≥ 0.3 s
        Assert.Equal(PlayerState.idle, monster.State);
        Assert.False(monster.isJiangChi);

        // Entered and left without a step. The flag is cleared when the recovery's time runs out,
        // not by the exit, so whoever cuts it short leaves the flag standing.
        monster.fsmManager.ChangeState(PlayerState.jiangChi_Block);
        monster.fsmManager.ChangeState(PlayerState.idle);
        Assert.True(monster.isJiangChi); // kept as the rule is written
    }

    [Fact]
    public void A_wander_goes_to_a_point_in_sight_and_idles_within_30_of_it_or_at_once_when_a_wall_is_in_the_way()
    {
        var map = Map(
            "##########",
            "#........#",
            "#....#...#",
            "#....#...#",
            "##########");
        // Cell (3, 2) lies in the middle row, with the wall two cells to its right and open floor
        // to its left.
        var monster = Fresh(Passive, (Vector2)map.CellCenter(3, 2));
        // The draws are taken in this order: x offset, y offset, then the wait of the idle that
        // follows the blocked wander.
        var rolls = Rolls(new ScriptedRandom().Floats(30f, 0f, 1.5f)); // 30 to the right, behind the wall; the idle's wait

        monster.fsmManager.ChangeState(PlayerState.run);
        Assert.Equal(PlayerState.idle, monster.State);
        Assert.False(monster.isMove);

        rolls.Floats(-10f, 0f, 1.5f); // 10 to the left, in sight; the next idle's wait
        monster.fsmManager.ChangeState(PlayerState.run);
        Assert.Equal(PlayerState.run, monster.State);
        Assert.True(monster.isMove);

        Steps(1);
        Assert.Equal(PlayerState.idle, monster.State); // within 30 of the point
        // Nothing left over proves that each wander drew one point only; a blocked one is not
        // rolled again.
        Assert.Equal(0, rolls.Remaining);
    }

    [Fact]
    public void An_aggressive_monster_chases_what_it_detects_and_a_passive_one_only_what_it_locked()
    {
        var aggressive = Fresh(Quick, new Vector2(0f, 0f));
        var passive = Fresh(Passive, new Vector2(0f, 0f));
        foreach (var monster in new[] { aggressive, passive })
        {
            // Detection is written in by hand for both, without AddJianCeDuiXiang, which would
            // also lock the target.
            monster.JianCeList.Add(_hero);
            monster.JianCeObject = _hero;
        }

        Steps(1);
        Assert.Equal(PlayerState.zhuiJi, aggressive.State);
        Assert.Equal(PlayerState.idle, passive.State);

        // The lock is the one thing changed, so it alone explains why the passive monster now sets
        // off.
        passive.SuoDingObject = _hero;
        Steps(1);
        Assert.Equal(PlayerState.zhuiJi, passive.State);
    }

    [Fact]
    public void A_dead_monster_in_its_death_state_goes_back_to_the_pool_after_a_second()
    {
        var monster = Fresh(Quick, new Vector2(0f, 0f));
        // Only the flag is set; the switch to the death state is made by the next step.
        monster.isDead = true;
        Steps(1);
        Assert.Equal(PlayerState.death, monster.State);

        Steps(63); // the death state counts from the step after it was entered
        Assert.True(monster.GameObject.ActiveSelf);
        Steps(1);
        Assert.False(monster.GameObject.ActiveSelf);
        // Exactly one SuiJiShuaGuai call reaches the map manager over the whole death, not one per
        // step.
        Assert.Single(MapManager.Of("SuiJiShuaGuai"));
    }

    /// <summary>A monster spawned and through its first frame (which empties its lists), as every monster is once it acts.</summary>
    private RecordingGuaiWu Fresh(int id, Vector2 at, ShengWuZhenYing faction = ShengWuZhenYing.An, ShengWuClass? follow = null)
    {
        var monster = Scene.SpawnMonster(id, at, faction: faction, follow: follow);
        // The step moves the whole scene, so a monster made earlier is one step older after each
        // further call.
        Steps(1);
        return monster;
    }

    /// <summary>The hero as the monster's attack and detected target, in combat (the hero stands far off, so no range changes it).</summary>
    private void Target(GuaiWu monster)
    {
        // Fills the lists and the chosen objects directly and leaves lock and home alone, which
        // AddJianCeDuiXiang would set on entering combat.
        monster.GongJiList.Add(_hero);
        monster.JianCeList.Add(_hero);
        monster.GongJiObject = _hero;
        monster.JianCeObject = _hero;
        monster.isZhanDou = true;
    }
}
