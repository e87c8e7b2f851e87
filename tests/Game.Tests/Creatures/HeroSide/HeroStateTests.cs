/*
 * Puts a hero into a chosen state, lets a counted number of 1/64 s steps pass and checks the
 * state, position and recorded calls that follow. Most setups enter the state through
 * fsmManager.ChangeState, whose entry code runs at once and may already move on to another state;
 * Steps then runs the updates. TestHero only records blows, swings, casts and the skill AI, so a
 * test sees when they happen without their effects. Durations turn into step counts by multiplying
 * by 64, and a limit that falls between two steps takes effect on the later one.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;
using Cindervale.Game.Tests.Creatures.HeroSide.Fixtures;

namespace Cindervale.Game.Tests.Creatures.HeroSide;

/// <summary>The seventeen hero states at 1/64 s: input, attacks, casts, the chase, the auto-battle search, death and the twins.</summary>
public sealed class HeroStateTests : FighterTest
{
    private const int AttackSkill = 401;
    private const int BuffSkill = 402;
    private const int QuickSkill = 403;

    /// <summary>
    /// The skills differ in two ways the tests depend on: LeiXing decides whether a lost target
    /// drops the cast, and QuickSkill leaves out YinChangTime, so it is released on entry. The two
    /// texts are those the death panel shows.
    /// </summary>
    public HeroStateTests()
        : base(new CombatSheets()
            .Skill($"ID={AttackSkill} LeiXing=1 YinChangTime=1,0")
            .Skill($"ID={BuffSkill} LeiXing=2 YinChangTime=1,0")
            .Skill($"ID={QuickSkill} LeiXing=2")
            .Texts("TS_PlayerDead", "TS_DeadMiaoShu")
            .Build())
    {
    }

    private JiNengClass Skill(int id) => new(Context.SkillRules, id, 1, 0f);

    public static TheoryData<PlayerState> WorkStates => [PlayerState.idle, PlayerState.attack, PlayerState.caiJi, PlayerState.yinChang, PlayerState.zhuiJi, PlayerState.chongFeng];

    /// <summary>
    /// Every state in the list gets what it needs to survive its own entry: a target, a herb and a
    /// skill. BuffSkill is used because QuickSkill would be released on entry and leave the hero
    /// idle before any input arrives. The check before the input proves that the state really held,
    /// so the change to run can only come from the step with the input.
    /// </summary>
    [Theory]
    [MemberData(nameof(WorkStates))]
    public void Move_input_wins_over_standing_work_in_the_same_step(PlayerState state)
    {
        var hero = Hero(new Vector2(0f, 0f));
        var monster = Monster("M", new Vector2(20f, 0f));
        Aim(hero, monster);
        hero.caiJiDuiXiang = World.CreateGameObject("Herb").AddComponent<CaiJiWuClass>();
        hero.dangQianShiFangJiNeng = Skill(BuffSkill);
        hero.fsmManager.ChangeState(state);
        Assert.Equal(state, hero.State);

        hero.PlayerMovePos = new Vector2(1f, 0f);
        Steps(1);

        Assert.Equal(PlayerState.run, hero.State);
        Assert.DoesNotContain("cast", hero.Calls);
        Assert.DoesNotContain("hit", hero.Calls);
        Assert.False(hero.isZhengZaiShiFa);
    }

    /// <summary>
    /// A footstep is recognised by footstepTime falling, since the timer grows while walking and
    /// starts over at each sound. The input is set again before every step. The third footstep
    /// would be due at step 61, just past the loop.
    /// </summary>
    [Fact]
    public void Releasing_the_input_ends_the_walk_at_once_and_footsteps_sound_every_20_steps_of_it()
    {
        var hero = Hero(new Vector2(0f, 0f));
        var footsteps = new List<int>();
        var move = (Move_Player)hero.fsmManager.StateDic[PlayerState.run];
        for (int step = 1; step <= 60; step++)
        {
            hero.PlayerMovePos = new Vector2(1f, 0f);
            float before = move.footstepTime;
            Steps(1);
            if (move.footstepTime < before)
            {
                footsteps.Add(step);
            }
        }

        // Input in step 1 turns idle into run; run's first step is step 2, so the footsteps fall 20 steps apart from there.
        Assert.Equal([21, 41], footsteps);
        Assert.True(hero.isMove);
        Assert.Equal(59f / 64f * 100f, hero.Transform.Position.x, 3); // 59 steps of run at speed 100

        // The last step must also zero the timer, or the next walk would sound its first footstep
        // too early.
        hero.PlayerMovePos = Vector2.zero;
        Steps(1);
        Assert.Equal(PlayerState.idle, hero.State);
        Assert.False(hero.isMove);
        Assert.Equal(0f, move.footstepTime);
    }

    /// <summary>
    /// The blow falls on the first step past the interval: 0.6 s is 38.4 steps, so step 39; 0.1 s
    /// is 6.4, so step 7; 0.05 s is 3.2, so step 4. The swing is due 0.1 s earlier, which for 0.6 s
    /// is just after step 32. For intervals of 0.1 s or less that moment has already come at the
    /// start, so the swing goes out on step 1.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 33, 39)]
    [InlineData(0.1f, 1, 7)]
    [InlineData(0.05f, 1, 4)]
    public void The_swing_goes_out_a_tenth_of_a_second_before_the_blow(float interval, int swingStep, int hitStep)
    {
        var hero = Hero(new Vector2(0f, 0f), interval);
        Aim(hero, Monster("M", new Vector2(20f, 0f)));
        hero.fsmManager.ChangeState(PlayerState.attack);
        int swing = 0, hit = 0;
        // The first swing step is kept, and the loop stops at the blow, so the state checked below
        // is the one right after it.
        for (int step = 1; step <= 60 && hit == 0; step++)
        {
            Steps(1);
            swing = swing == 0 && hero.Calls.Contains("swing") ? step : swing;
            hit = hero.Calls.Contains("hit") ? step : 0;
        }

        Assert.Equal(swingStep, swing);
        Assert.Equal(hitStep, hit);
        Assert.Equal(PlayerState.idle, hero.State);
    }

    /// <summary>
    /// Zero does not mean "attack every step": in 200 steps neither the swing nor the blow may
    /// come.
    /// </summary>
    [Fact]
    public void An_attack_interval_of_0_delivers_no_blow()
    {
        var hero = Hero(new Vector2(0f, 0f), 0f);
        Aim(hero, Monster("M", new Vector2(20f, 0f)));
        hero.fsmManager.ChangeState(PlayerState.attack);
        Steps(200);

        Assert.DoesNotContain("hit", hero.Calls);
        Assert.DoesNotContain("swing", hero.Calls);
    }

    /// <summary>
    /// The 20 steps before the interruption and the 19 after it add up to 39, the step at which a
    /// 0.6 s interval strikes. If entering the attack cleared the timer, 19 steps would fall short
    /// of that.
    /// </summary>
    [Fact]
    public void The_attack_timer_keeps_its_value_when_the_attack_is_interrupted()
    {
        var hero = Hero(new Vector2(0f, 0f));
        Aim(hero, Monster("M", new Vector2(20f, 0f)));
        hero.fsmManager.ChangeState(PlayerState.attack);
        Steps(20);
        hero.fsmManager.ChangeState(PlayerState.jiangChi_Hit);
        hero.fsmManager.ChangeState(PlayerState.attack);
        Steps(19);
        Assert.Contains("hit", hero.Calls);
    }

    /// <summary>
    /// The target is lost after 10 steps, well inside the cast. One step later the attack skill
    /// must have fallen back to idle while the other is still casting. The further 64 steps bring
    /// the total to 75, enough for the surviving cast to be released and for a dropped one to show
    /// that it never is.
    /// </summary>
    [Theory]
    [InlineData(AttackSkill, PlayerState.idle, false)]
    [InlineData(BuffSkill, PlayerState.yinChang, true)]
    public void A_lost_target_drops_an_attack_cast_and_any_other_cast_goes_on(int skill, PlayerState after, bool casts)
    {
        var hero = Hero(new Vector2(0f, 0f));
        Aim(hero, Monster("M", new Vector2(20f, 0f)));
        hero.dangQianShiFangJiNeng = Skill(skill);
        hero.fsmManager.ChangeState(PlayerState.yinChang);
        Assert.True(hero.isZhengZaiShiFa);
        Steps(10);
        Lose(hero);
        Steps(1);
        Assert.Equal(after, hero.State);

        Steps(64);
        Assert.Equal(casts, hero.Calls.Contains("cast"));
    }

    /// <summary>
    /// No step is run here: the cast, the return to idle and the clearing of isZhengZaiShiFa all
    /// happen inside ChangeState.
    /// </summary>
    [Fact]
    public void A_cast_without_cast_time_is_released_on_entry_and_the_hero_is_idle_again()
    {
        var hero = Hero(new Vector2(0f, 0f));
        hero.dangQianShiFangJiNeng = Skill(QuickSkill);
        hero.fsmManager.ChangeState(PlayerState.yinChang);

        Assert.Equal(["cast"], hero.Calls);
        Assert.Equal(PlayerState.idle, hero.State);
        Assert.False(hero.isZhengZaiShiFa);
    }

    /// <summary>
    /// The distance is judged on entry, before any step. At 250 the lock goes and nothing else may
    /// start, neither the skill AI nor the walking animation; at 150 all three are present, so one
    /// flag serves for every check.
    /// </summary>
    [Theory]
    [InlineData(250f, PlayerState.idle)]
    [InlineData(150f, PlayerState.zhuiJi)]
    public void A_lock_beyond_200_is_dropped_when_the_chase_begins_and_the_hero_stays_still(float distance, PlayerState state)
    {
        var hero = Hero(new Vector2(0f, 0f));
        var far = Monster("Far", new Vector2(distance, 0f));
        hero.SuoDingObject = far;
        hero.fsmManager.ChangeState(PlayerState.zhuiJi);

        Assert.Equal(state, hero.State);
        bool kept = state == PlayerState.zhuiJi;
        Assert.Equal(kept, hero.SuoDingObject == far);
        Assert.Equal(kept, hero.Calls.Contains("skill ai"));
        Assert.Equal(kept, hero.DongHua!.GetBool("IsMove"));
    }

    /// <summary>
    /// The distances run against the priority: the monster is nearest at 50, the waypoint is at 80
    /// and the node at 120. Picking the nearest would therefore fail the first check. Emptying one
    /// list at a time and entering the state again, which searches anew, uncovers the next choice.
    /// </summary>
    [Fact]
    public void Auto_battle_heads_for_a_node_before_a_waypoint_before_a_monster()
    {
        var hero = Hero(new Vector2(0f, 0f));
        hero.isZiDongDaGuai = true;
        var monster = Monster("M", new Vector2(50f, 0f));
        var waypoint = World.CreateGameObject("GuaJi").Transform;
        waypoint.Position = new Vector3(80f, 0f, 0f);
        var node = World.CreateGameObject("Herb").AddComponent<CaiJiWuClass>();
        node.Transform.Position = new Vector3(120f, 0f, 0f);
        var search = (ZhaoGuai_Player)hero.fsmManager.StateDic[PlayerState.zhaoGuai];

        hero.caiJiList.Add(node);
        hero.GuaJiTFList.Add(waypoint);
        Steps(1);
        Assert.Equal(PlayerState.zhaoGuai, hero.State);
        Assert.Same(node.Transform, search.target);

        hero.caiJiList.Clear();
        hero.fsmManager.ChangeState(PlayerState.zhaoGuai);
        Assert.Same(waypoint, search.target);

        hero.GuaJiTFList.Clear();
        hero.fsmManager.ChangeState(PlayerState.zhaoGuai);
        Assert.Same(monster.Transform, search.target);
        Assert.True(hero.DongHua!.GetBool("IsMove"));

        Steps(30);
        Assert.True(hero.Transform.Position.x > 20f);
    }

    /// <summary>
    /// The search count equals the step count, so a failed search neither pauses nor repeats within
    /// a step. The hero must be back in idle without having moved, and a monster that appears later
    /// is found on the very next step.
    /// </summary>
    [Fact]
    public void Auto_battle_finding_nothing_waits_and_searches_again_every_step()
    {
        var hero = Hero(new Vector2(0f, 0f));
        hero.isZiDongDaGuai = true;
        Steps(10);

        Assert.Equal(10, AutoBattleMap.Searches);
        Assert.Equal(PlayerState.idle, hero.State);
        Assert.False(hero.DongHua!.GetBool("IsMove"));
        Assert.Equal(Vector3.zero, hero.Transform.Position);

        var monster = Monster("M", new Vector2(60f, 0f));
        Steps(1);
        Assert.Equal(PlayerState.zhaoGuai, hero.State);
        Assert.Same(monster.Transform, hero.muBiaoTF);
    }

    /// <summary>
    /// The monster stands at 300 so that the search is still under way after five steps. Switching
    /// the flag off takes effect on the next update, which must clear the lock and the walking
    /// target as well as the state.
    /// </summary>
    [Fact]
    public void Auto_battle_switched_off_ends_the_search_and_a_searched_lock_is_dropped()
    {
        var hero = Hero(new Vector2(0f, 0f));
        hero.isZiDongDaGuai = true;
        var monster = Monster("M", new Vector2(300f, 0f));
        hero.SuoDingObject = monster;
        hero.fsmManager.ChangeState(PlayerState.zhaoGuai);
        Steps(5);
        hero.isZiDongDaGuai = false;
        Steps(1);

        Assert.Equal(PlayerState.idle, hero.State);
        Assert.Null(hero.SuoDingObject);
        Assert.Null(hero.muBiaoTF);
    }

    /// <summary>
    /// Six seconds are 384 steps, so nothing may happen at 383 and the return comes on the next
    /// one. TestHero writes the flag into its call as it stands at that moment, which proves that
    /// auto-battle is off before the return to camp begins, not after. The HUD switch must stay
    /// unused, so the flag has to be cleared directly.
    /// </summary>
    [Fact]
    public void Death_shows_the_panel_at_once_and_after_6_s_the_hero_is_at_the_camp_with_auto_battle_off()
    {
        var hero = Hero(new Vector2(0f, 0f));
        hero.isZiDongDaGuai = true;
        hero.isDead = true;
        hero.SetYouLing(true);
        hero.fsmManager.ChangeState(PlayerState.death);
        Assert.Equal(["panel TS_PlayerDead: TS_DeadMiaoShu"], Tips.Shown);

        Steps(383);
        Assert.DoesNotContain(hero.Calls, c => c.StartsWith("camp", StringComparison.Ordinal));
        Steps(1);

        Assert.Equal(["camp auto-battle False"], hero.Calls);
        Assert.False(hero.isZiDongDaGuai);
        Assert.Equal(PlayerState.idle, hero.State);
        Assert.True(hero.playerXingXiang!.PlayerGO!.ActiveSelf);
        Assert.DoesNotContain("auto-battle switch", Hud.Calls);
    }

    /// <summary>
    /// A tenth of a second is 6.4 steps, so the push still holds after 6 and ends on the 7th. The
    /// range for x leaves some room around the distance covered.
    /// </summary>
    [Fact]
    public void A_knock_back_pushes_for_a_tenth_of_a_second_and_always_ends_in_a_hit_recovery()
    {
        var hero = Hero(new Vector2(0f, 0f));
        hero.JiTuiFangXiang = new Vector2(1f, 0f);
        hero.fsmManager.ChangeState(PlayerState.jiTui);
        Steps(6);
        Assert.Equal(PlayerState.jiTui, hero.State);
        Steps(1);

        Assert.Equal(PlayerState.jiangChi_Hit, hero.State);
        Assert.True(hero.isJiangChi);
        Assert.InRange(hero.Transform.Position.x, 28f, 34f);
    }

    /// <summary>
    /// Asking for idle while frozen lands in noMove within the same call, and move input cannot
    /// break out of it. The input is cleared before the thaw because otherwise it could turn idle
    /// into run.
    /// </summary>
    [Fact]
    public void A_frozen_hero_goes_to_noMove_and_back_to_idle_after_the_thaw()
    {
        var hero = Hero(new Vector2(0f, 0f));
        hero.buffController!.AddBuffIcon(hero, new BuffClass(BuffEnum.DongJie, DamageEnum.Damage, new MinMaxClass(0, 0), 5f));
        hero.fsmManager.ChangeState(PlayerState.idle);
        Assert.Equal(PlayerState.noMove, hero.State);

        hero.PlayerMovePos = new Vector2(1f, 0f);
        Steps(3);
        Assert.Equal(PlayerState.noMove, hero.State);
        hero.buffController.RemoveBuff(BuffEnum.DongJie);
        hero.PlayerMovePos = Vector2.zero;
        Steps(1);
        Assert.Equal(PlayerState.idle, hero.State);
    }

    /// <summary>
    /// The cleanup belongs to leaving the state: it is checked straight after ChangeState, with no
    /// step between, and covers the movement, the walking target and the taunter.
    /// </summary>
    [Fact]
    public void Leaving_the_taunt_stops_the_path()
    {
        var hero = Hero(new Vector2(0f, 0f));
        var taunter = Monster("M", new Vector2(100f, 0f));
        hero.ChaoFengDuiXiang = taunter;
        hero.fsmManager.ChangeState(PlayerState.beiChaoFeng);
        Steps(5);
        Assert.True(hero.isMove);

        hero.fsmManager.ChangeState(PlayerState.idle);
        Assert.False(hero.isMove);
        Assert.Null(hero.muBiaoTF);
        Assert.Null(hero.ChaoFengDuiXiang);
    }

    /// <summary>
    /// All kinds of work are offered at once: a locked monster, a herb, a detected monster and
    /// auto-battle. The lock wins; once it is gone, gathering comes before the other two.
    /// </summary>
    [Fact]
    public void Idle_takes_the_first_work_it_has_in_order()
    {
        var hero = Hero(new Vector2(0f, 0f));
        var monster = Monster("M", new Vector2(20f, 0f));
        hero.isZiDongDaGuai = true;
        Detect(hero, monster);
        hero.caiJiDuiXiang = World.CreateGameObject("Herb").AddComponent<CaiJiWuClass>();
        hero.SuoDingObject = monster;
        Steps(1);
        Assert.Equal(PlayerState.zhuiJi, hero.State);

        hero.SuoDingObject = null;
        hero.fsmManager.ChangeState(PlayerState.idle);
        Steps(1);
        Assert.Equal(PlayerState.caiJi, hero.State);
    }
}
