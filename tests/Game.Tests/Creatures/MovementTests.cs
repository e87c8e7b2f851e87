/*
 * Drives one scripted creature through path following, target following, returning home, charging
 * and teleporting, and checks its position, state and lists afterwards. The constructor spawns it
 * at (10, 10) and ties its path movement to the run state, so a walking test first gives it a path
 * and then changes the state. The world is advanced by hand in steps of 1/64 s, which turns
 * positions and planning times into exact numbers. Tests that count re-plans step the world
 * through a helper that notes when the path object changed, and the charge tests share another
 * that builds a skill with one known buff.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;

namespace Cindervale.Game.Tests.Creatures;

/// <summary>Path following and its once-a-second re-plan, returning home, facing, the charge, teleporting and the recovery times.</summary>
public sealed class MovementTests : CreatureTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the creature starts again at
    /// (10, 10) and no path, buff or target carries over.
    /// </summary>
    private readonly TestCreature _me;

    public MovementTests()
    {
        _me = Spawn("Me", new Vector2(10f, 10f), ShengWuZhenYing.Guang, tag: "Player");
        // Hooks path movement into the run state's update, which is why the walking tests call
        // ChangeState after giving a path.
        _me.Script(PlayerState.run, update: c => c.UpdatePathMove());
    }

    /// <summary>
    /// At 1/64 s a step, 0.9375 is a speed of 60 units a second. Each flag doubles it by itself,
    /// and both together give 60 * 2 * 2 / 64 = 3.75.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.9375f)]
    [InlineData(true, false, 1.875f)]
    [InlineData(false, true, 1.875f)]
    [InlineData(true, true, 3.75f)]
    public void A_step_along_the_path_is_the_speed_doubled_while_returning_and_again_while_charging(bool returning, bool charging, float perStep)
    {
        _me.MoveMuBiao(new Vector2(500f, 10f));
        _me.fsmManager.ChangeState(PlayerState.run);
        _me.isFanHui = returning;
        _me.isChongFeng = charging;
        Steps(1); // the path's first waypoint is where the creature stands: passed without a move

        // The positions can be compared exactly because these step lengths are multiples of 1/16,
        // which floats hold without rounding.
        Steps(1);
        Assert.Equal(10f + perStep, _me.Transform.Position.x);
        Steps(1);
        Assert.Equal(10f + 2 * perStep, _me.Transform.Position.x);
        Assert.Equal(new Vector2(1f, 0f), _me.ShengWuFangXiang);
    }

    [Fact]
    public void The_end_of_the_path_stops_the_creature_and_says_so()
    {
        _me.MoveMuBiao(new Vector2(13f, 10f));
        _me.fsmManager.ChangeState(PlayerState.run);

        // Of the six steps, one passes the waypoint at the start, four move by 0.9375 each from 10
        // to 13.75, and the last finds no waypoint left and stays put.
        Steps(6);

        // 10.9375, 11.875, 12.8125; then within reach of the end, the step still moves along its direction.
        Assert.True(_me.reachedEndOfPath);
        Assert.Equal(13.75f, _me.Transform.Position.x);
        // The index ends one past the last of the two waypoints, start and goal.
        Assert.Equal(2, _me.currentWaypoint);
    }

    /// <summary>
    /// The 320 steps are 5 s, with a re-plan due at steps 64, 128, 192, 256 and 320. The one at 192
    /// is the first after the move in step 160; the others find the target where it was last
    /// planned for and keep the path object.
    /// </summary>
    [Fact]
    public void A_still_target_is_planned_once_and_a_moved_one_again_at_the_next_whole_second_until_following_stops()
    {
        var target = World.CreateGameObject("Target");
        target.Transform.Position = new Vector3(200f, 10f, 0f);
        _me.AIXunLuStart(target.Transform);

        var plannedAt = RunCountingPlans(320, step =>
        {
            if (step == 160)
            {
                target.Transform.Position = new Vector3(220f, 10f, 0f); // moved at 2.5 s
            }
        });
        Assert.Equal([1, 192], plannedAt); // at once, then at 3 s

        // Stopping has to end the repeating call as well as drop the path. If the call went on,
        // the move to 260 would bring a new path within the 130 steps, a little over 2 s.
        _me.AIXunLuOver();
        Assert.Null(_me.path);
        Assert.False(_me.IsInvoking(ShengWuClass.UpdatePathCall));
        target.Transform.Position = new Vector3(260f, 10f, 0f);
        Assert.Empty(RunCountingPlans(130, _ => { }));
    }

    [Fact]
    public void Starting_to_follow_again_replaces_the_running_re_plan_so_requests_never_double()
    {
        var target = World.CreateGameObject("Target");
        target.Transform.Position = new Vector3(200f, 10f, 0f);
        // The target moves half a unit in each step because a re-plan for a still target gives no
        // new path and would go uncounted.
        void Walk(int _) => target.Transform.Position += new Vector3(0.5f, 0f, 0f);
        _me.AIXunLuStart(target.Transform);
        RunCountingPlans(32, Walk); // until 0.5 s

        // Restarts at 0.5 s, halfway between two re-plans of the first call. If that call lived
        // on, its plans would show up at steps 32, 96, 160 and so on of the second run, between
        // the expected ones.
        _me.AIXunLuStart(target.Transform);
        var plannedAt = RunCountingPlans(288, Walk);

        Assert.Equal([1, 64, 128, 192, 256], plannedAt); // steps 33, 96, 160, 224 and 288: every second from 0.5 s
    }

    [Fact]
    public void A_path_that_cannot_be_planned_leaves_the_old_one_in_place()
    {
        var map = Map(
            "..........",
            ".A......R.",
            "......###.",
            "......#T#.",
            "......###.");
        _me.Transform.Position = map.Marker('A');
        var target = World.CreateGameObject("Target");
        target.Transform.Position = map.Marker('R');
        _me.AIXunLuStart(target.Transform);
        Steps(1);
        var planned = _me.path;
        Assert.NotNull(planned);
        // Set by hand to a value other than 0, so that a failed plan that restarted the path would
        // be noticed.
        _me.currentWaypoint = 1;

        target.Transform.Position = map.Marker('T'); // walled in: no route
        // With the step already run this makes 65, which takes the clock past 1 s, where the next
        // re-plan is due.
        Steps(64);

        Assert.Same(planned, _me.path);
        Assert.Equal(1, _me.currentWaypoint);
    }

    [Fact]
    public void Returning_home_ends_every_buff_fills_life_and_walks_home()
    {
        _me.hp = 20;
        _me.AddBuff(new BuffClass(BuffEnum.DamageUp, DamageEnum.Wu, new MinMaxClass(5, 5), 10f), null);
        // Home is recorded while the creature still stands at (10, 10). Recorded after the jump to
        // (90, 10), it would be that place, and the path would no longer end where the test
        // expects.
        _me.JiLuChuShiZuoBiao();
        _me.Transform.Position = new Vector3(90f, 10f, 0f);

        _me.FanHui();

        Assert.True(_me.isFanHui && _me.isMove);
        Assert.Equal(_me.hpMax, _me.hp);
        Assert.False(_me.IsBuff(BuffEnum.DamageUp));
        Assert.Equal(new Vector3(10f, 10f, 0f), _me.path!.VectorPath[^1]);
        _me.FanHuiOver();
        Assert.False(_me.isFanHui);
    }

    [Fact]
    public void The_sprite_root_turns_to_face_right_or_left_and_zero_keeps_the_facing()
    {
        var root = _me.ShengWuFuJi!;

        // The sign decides and the size does not: 0.3 turns the root to 180 degrees about y, -2
        // back to 0. The angle is read after 7 steps, about 0.11 s, so that the turn has finished.
        _me.SetSpriteFangXiang(0.3f);
        Steps(7);
        Assert.Equal(180f, root.LocalEulerAngles.y);

        _me.SetSpriteFangXiang(0f);
        Steps(7);
        Assert.Equal(180f, root.LocalEulerAngles.y);

        _me.SetSpriteFangXiang(-2f);
        Steps(7);
        Assert.Equal(0f, root.LocalEulerAngles.y);
    }

    [Fact]
    public void The_hit_flash_shakes_the_sprite_root_and_leaves_it_in_place()
    {
        var root = _me.ShengWuFuJi!;
        // An offset already on the root is cleared as soon as the flash starts, so the shake ends
        // at zero and not back at (4, 0, 0).
        root.LocalPosition = new Vector3(4f, 0f, 0f);
        var moved = false;

        _me.SpriteShanBai(0.3f);
        Assert.Equal(Vector3.zero, root.LocalPosition);
        // The 25 steps are about 0.39 s, past the 0.3 s of the flash. The root is looked at after
        // each one, because its final position cannot show that it moved in between.
        for (int i = 0; i < 25; i++)
        {
            World.Step();
            moved |= root.LocalPosition != Vector3.zero;
        }

        Assert.True(moved);
        Assert.Equal(Vector3.zero, root.LocalPosition);
    }

    [Fact]
    public void The_direction_to_a_target_is_a_unit_vector_zero_on_the_spot_and_the_facing_without_one()
    {
        var target = Spawn("T", new Vector2(10f, 40f));
        var onSpot = Spawn("S", new Vector2(10f, 10f));
        // Neither target lies in this direction, so the answer for null can be told from the other
        // two. The target at (10, 40) is 30 units straight up, which is scaled to (0, 1).
        _me.ShengWuFangXiang = new Vector2(-1f, 0f);

        Assert.Equal(new Vector2(0f, 1f), _me.GetMuBiaoFangXiang(target));
        Assert.Equal(Vector2.zero, _me.GetMuBiaoFangXiang(onSpot));
        Assert.Equal(new Vector2(-1f, 0f), _me.GetMuBiaoFangXiang(null));
    }

    /// <summary>
    /// The angle turns the effect's up axis towards the target: 90 degrees about z takes (0, 1) to
    /// (-1, 0), the side of a target at dx = -10, and -90 takes it to (1, 0).
    /// </summary>
    [Theory]
    [InlineData(-10f, 0f, 90f)]
    [InlineData(10f, 0f, -90f)]
    [InlineData(0f, -10f, 180f)]
    public void The_charge_impact_turns_its_effect_towards_the_blow_shakes_and_hands_over_the_skill_buffs(float dx, float dy, float angle)
    {
        var target = Spawn("T", new Vector2(10f + dx, 10f + dy));
        var carried = new BuffClass(BuffEnum.DefenseDown, DamageEnum.Wu, new MinMaxClass(4, 4), 2f);
        _me.jiNeng_ChongFeng = Charge(carried);
        _me.AddGongJiDuiXiang(target);
        _me.isChongFeng = true;

        _me.ChongFengOver();

        Assert.False(_me.isChongFeng);
        var effect = Assert.Single(Effects.Transform.GetComponentsInChildren<TeXiao>(), e => e.PoolID == ShengWuClass.ChongFengEffect);
        Assert.Equal(angle, effect.Transform.LocalEulerAngles.z, 3);
        Assert.Equal((Vector2)target.Transform.Position, (Vector2)effect.Transform.Position);
        Assert.Equal(["player Player"], Camera.Shakes);
        var given = target.buffController!.GetBuff(BuffEnum.DefenseDown)!.buffClass!;
        Assert.NotSame(carried, given);
        Assert.Equal(4L, given.Damage.min);
    }

    [Fact]
    public void A_charge_arriving_without_a_charge_skill_or_attack_target_has_no_impact()
    {
        var target = Spawn("T", new Vector2(30f, 10f));
        // Each of the two calls lacks one thing: the first has an attack target but no charge
        // skill, the second has the skill after the attack target was removed.
        _me.isChongFeng = true;
        _me.AddGongJiDuiXiang(target);
        _me.ChongFengOver();
        _me.jiNeng_ChongFeng = Charge(new BuffClass(BuffEnum.DefenseDown, DamageEnum.Wu, new MinMaxClass(4, 4), 2f));
        _me.RemoveGongJiDuiXiang(target);
        _me.ChongFengOver();

        Assert.False(_me.isChongFeng);
        Assert.Empty(Camera.Shakes);
        Assert.False(target.IsBuff(BuffEnum.DefenseDown));
    }

    [Fact]
    public void A_creature_charges_only_with_the_charge_buff_and_a_detected_target()
    {
        var target = Spawn("T", new Vector2(60f, 10f));
        _me.AddJianCeDuiXiang(target);
        _me.PanDuanChongFeng();
        Assert.False(_me.isChongFeng);

        // Written straight into the buff table, so the charge is shown to depend on the entry
        // being there and not on anything else that adding a buff does.
        _me.Buffs[BuffEnum.AddChongFeng] = new BuffClass(BuffEnum.AddChongFeng, DamageEnum.Wu, new MinMaxClass(1, 1), 3f);
        _me.PanDuanChongFeng();

        Assert.True(_me.isChongFeng);
        Assert.Equal([PlayerState.chongFeng], _me.Entered);
    }

    /// <summary>
    /// With x = 0 the goal is the origin, and position, state, attack list and current attack
    /// target stay as they were. With x = 5 all four change.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(5f, true)]
    public void Teleporting_to_the_origin_is_refused_and_elsewhere_idles_with_empty_lists(float x, bool moves)
    {
        var other = Spawn("O", new Vector2(40f, 10f));
        _me.AddGongJiDuiXiang(other);
        _me.fsmManager.ChangeState(PlayerState.run);
        // Drops the entry logged for the run state, so the list holds just what the teleport
        // causes.
        _me.Entered.Clear();

        _me.SetWeiZhi(new Vector3(x, 0f, 0f));

        Assert.Equal(moves ? new Vector3(5f, 0f, 0f) : new Vector3(10f, 10f, 0f), _me.Transform.Position);
        Assert.Equal(moves ? [PlayerState.idle] : [], _me.Entered);
        Assert.Equal(moves ? 0 : 1, _me.GongJiList.Count);
        Assert.Equal(moves ? null : other, _me.GongJiObject);
    }

    /// <summary>
    /// The two affix values add up: 20 + 30 takes 50 percent off a hit recovery of 0.3 and leaves
    /// 0.15. The third row shows that the block affix does not touch the hit time.
    /// </summary>
    [Theory]
    [InlineData(AffixesLeiXing.TakeJiangZhiTime, 20, 30, "hit", 0.15f)]
    [InlineData(AffixesLeiXing.TakeFastBlock, 50, 0, "block", 0.15f)]
    [InlineData(AffixesLeiXing.TakeFastBlock, 50, 0, "hit", 0.3f)]
    [InlineData(AffixesLeiXing.TakeJiangZhiTime, 90, 0, "dodge", 0.1f)]
    public void The_recovery_times_are_shortened_by_their_affix_in_percent(AffixesLeiXing kind, int first, int second, string recovery, float expected)
    {
        _me.shengWuMagicDic[kind] = new MagicClass(ShengWuLei.Wu, kind, "Take", "AB", first, second, 0f, 0);

        float time = recovery switch
        {
            "hit" => _me.JiangChiTimeMax_Hit,
            "block" => _me.JiangChiTimeMax_Block,
            _ => _me.JiangChiTimeMax_DuoBi,
        };

        Assert.Equal(expected, time, 5);
    }

    /// <summary>
    /// Replaces the skill's enemy buffs with a single entry built from the values of the given
    /// buff, so a test knows exactly what the impact can hand over.
    /// </summary>
    private JiNengClass Charge(BuffClass carried)
    {
        var skill = new JiNengClass(Context.SkillRules, 202, 1, 0f);
        var entry = new XieDaiBuff(1, carried.LeiXing, carried.DamageLeiXing, carried.Damage.min, carried.Damage.max, carried.ChiXuTimeMax, 0f, 0f, 0f);
        skill.XieDaiBuffs_You = [entry];
        return skill;
    }

    /// <summary>Runs steps (calling <paramref name="before"/> with each step's number first) and gives the steps after which the path was a new one.</summary>
    private List<int> RunCountingPlans(int steps, Action<int> before)
    {
        var planned = new List<int>();
        // Starting from the current path keeps one planned before the call out of the count. Paths
        // are told apart by object, since a new plan may hold the same points as the old one.
        var last = _me.path;
        for (int i = 1; i <= steps; i++)
        {
            before(i);
            World.Step();
            if (!ReferenceEquals(_me.path, last) && _me.path is not null)
            {
                planned.Add(i);
            }

            last = _me.path;
        }

        return planned;
    }
}
