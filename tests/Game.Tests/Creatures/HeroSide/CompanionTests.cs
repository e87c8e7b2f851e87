/*
 * Drives the companion through its state machine, its binding and its experience, mostly by
 * forcing a state with ChangeState and then running an exact number of steps. Bound supplies a
 * fighting companion at the hero's position with empty call records, while the binding tests call
 * SetTongBan themselves to see its effects. Creature, record and HUD meet in the shared
 * Context.TongBan model, so many results are read from there or from the recorded HUD calls. Where
 * a random wait would matter, the draws are scripted before idle is entered, because entry
 * consumes one.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.HeroSide.Fixtures;
using Cindervale.Game.Tests.Rules.Companion.Fixtures;
using static Cindervale.Game.Tests.Creatures.HeroSide.Fixtures.FighterSheets;

namespace Cindervale.Game.Tests.Creatures.HeroSide;

/// <summary>The companion's nineteen states and its creature at 1/64 s: both fighting modes, catching up, the advance, the ghost, experience and its slots.</summary>
public sealed class CompanionTests : FighterTest
{
    private readonly TestHero _hero;

    public CompanionTests()
        : base(FighterSheets.Build())
    {
        // The model gets a hero object of its own, separate from the creature in _hero that the
        // companion follows.
        Context.TongBan.Hero = new TestCompanionHero { Level = 30 };
        _hero = Hero(new Vector2(0f, 0f));
    }

    /// <summary>
    /// Binds a fresh record to a companion standing on the hero, with the fighting flag true.
    /// Binding itself records creature and HUD calls, so both lists are emptied afterwards and a
    /// test sees only what it causes.
    /// </summary>
    private TestTongBan Bound(TongBanAIEnum mode, int kind = Sometimes, int profession = Warrior, int level = 10)
    {
        var companion = Companion(new Vector2(0f, 0f), _hero);
        companion.SetTongBan(Record(kind, profession, level), (int)mode, true, false);
        companion.Calls.Clear();
        Hud.Calls.Clear();
        return companion;
    }

    /// <summary>Two of the longest waits of the mode (the idle state draws one on each entry).</summary>
    private static ScriptedRandom Waits(TongBanAIEnum mode) =>
        new ScriptedRandom().Floats(mode == TongBanAIEnum.JinGong ? [0.3f, 0.3f] : [30f, 30f]);

    /// <summary>
    /// At 64 steps a second, 30 s is exactly 1920 steps, while 0.3 s is 19.2 steps and so is first
    /// passed on step 20. One step earlier the companion must still be idle.
    /// </summary>
    [Theory]
    [InlineData(TongBanAIEnum.FangShou, 30f, 1920)]
    [InlineData(TongBanAIEnum.JinGong, 0.3f, 20)]
    public void The_wait_before_wandering_is_long_defending_and_short_attacking(TongBanAIEnum mode, float wait, int runStep)
    {
        var companion = Bound(mode);
        // The script has to be in place before idle is entered, since the wait is drawn on entry.
        // The two zeros answer the draws that follow the wait.
        Rolls(new ScriptedRandom().Floats(wait, 0f, 0f));
        companion.fsmManager.ChangeState(PlayerState.idle);
        Steps(runStep - 1);
        Assert.Equal(PlayerState.idle, companion.State);

        Steps(1);
        Assert.Equal(PlayerState.run, companion.State);
    }

    [Fact]
    public void A_hero_walking_more_than_300_away_has_the_companion_put_beside_it_in_that_step()
    {
        var companion = Bound(TongBanAIEnum.FangShou);
        // One unit past the limit of 300, so the move to the hero is not ordinary walking: a
        // single step must cover the whole distance.
        _hero.Transform.Position = new Vector3(301f, 0f, 0f);
        _hero.isMove = true;
        Steps(1);

        Assert.Equal(_hero.Transform.Position, companion.Transform.Position);
        Assert.Equal(PlayerState.idle, companion.State);
    }

    [Theory]
    [InlineData(TongBanAIEnum.JinGong, true)]
    [InlineData(TongBanAIEnum.FangShou, false)]
    public void An_attacking_companion_advances_to_where_the_hero_walks(TongBanAIEnum mode, bool advances)
    {
        var companion = Bound(mode);
        var heading = World.CreateGameObject("Heading").Transform;
        heading.Position = new Vector3(80f, 40f, 0f);
        _hero.muBiaoTF = heading;
        // The longest wait keeps wandering out of the single step run here, so leaving idle can
        // only mean an advance.
        Rolls(Waits(mode));
        companion.fsmManager.ChangeState(PlayerState.idle);
        Steps(1);

        Assert.Equal(advances ? PlayerState.qianJin : PlayerState.idle, companion.State);
        // A defending companion must not even note the heading: its advance target stays at zero.
        Assert.Equal(advances ? new Vector2(80f, 40f) : Vector2.zero, companion.QianJinMuBiao);
    }

    [Theory]
    [InlineData(TongBanAIEnum.JinGong)]
    [InlineData(TongBanAIEnum.FangShou)]
    public void Both_modes_advance_to_a_target_the_hero_has_detected(TongBanAIEnum mode)
    {
        var companion = Bound(mode);
        var monster = Monster("M", new Vector2(120f, -30f));
        // Only the hero detects the monster. The companion's own lists stay empty, so the target
        // has to reach it through the hero.
        Detect(_hero, monster);
        Rolls(Waits(mode));
        companion.fsmManager.ChangeState(PlayerState.idle);
        Steps(1);

        Assert.Equal(PlayerState.qianJin, companion.State);
        Assert.Equal(new Vector2(120f, -30f), companion.QianJinMuBiao);
    }

    [Theory]
    [InlineData(320f, PlayerState.idle)]
    [InlineData(300f, PlayerState.zhuiJi)]
    public void A_chase_whose_target_is_beyond_310_is_given_up(float distance, PlayerState after)
    {
        var companion = Bound(TongBanAIEnum.FangShou);
        var monster = Monster("M", new Vector2(distance, 0f));
        Detect(companion, monster);
        companion.fsmManager.ChangeState(PlayerState.zhuiJi);
        // The target is present when the chase is entered and gone before the first step. At 300
        // the chase still goes on, so an empty range alone does not end it in that step; the
        // distance does.
        Lose(companion);
        Steps(1);

        Assert.Equal(after, companion.State);
    }

    [Fact]
    public void Dead_it_stays_while_the_hero_stands_drifts_once_the_hero_moves_beyond_100_and_settles_within_50()
    {
        // An open map of 60 by 20 cells, with both positions used below inside it.
        Map(Enumerable.Repeat(new string('.', 60), 20).ToArray());
        var companion = Bound(TongBanAIEnum.FangShou);
        companion.Transform.Position = new Vector3(50f, 50f, 0f);
        // The gap is 150, already beyond 100, yet the ghost must hold still for all 60 steps
        // because the hero is not moving.
        _hero.Transform.Position = new Vector3(200f, 50f, 0f);
        companion.isDead = true;
        companion.fsmManager.ChangeState(PlayerState.death);
        Steps(60);
        Assert.Equal(PlayerState.death, companion.State);
        Assert.Equal(new Vector3(50f, 50f, 0f), companion.Transform.Position);

        _hero.isMove = true;
        Steps(1);
        Assert.Equal(PlayerState.siWangGenSui, companion.State);
        int settled = 0;
        // Stops at the first step that is back in the death state and leaves settled at 0 if none
        // of the 200 is. Closing from 150 to 50 within that limit takes at least 0.5 units a step.
        for (int step = 1; step <= 200 && settled == 0; step++)
        {
            Steps(1);
            settled = companion.State == PlayerState.death ? step : 0;
        }

        Assert.NotEqual(0, settled);
        float distance = Vector2.Distance(companion.Transform.Position, _hero.Transform.Position);
        // The lower bound shows that the ghost stops as soon as it is inside 50 and does not run
        // on to the hero.
        Assert.InRange(distance, 48f, 50f);
    }

    /// <summary>
    /// With an amount of 100 the expected value reads directly as a percentage. The scale depends
    /// on the size of the difference, not its sign: 6 and -6 both give 80, and it stays at 5 from
    /// 10 upwards.
    /// </summary>
    [Theory]
    [InlineData(5, 100)]
    [InlineData(6, 80)]
    [InlineData(7, 60)]
    [InlineData(8, 30)]
    [InlineData(9, 10)]
    [InlineData(10, 5)]
    [InlineData(25, 5)]
    [InlineData(-6, 80)]
    [InlineData(-10, 5)]
    public void Experience_is_scaled_by_the_level_difference(int difference, long expected)
    {
        // Level 12 keeps the other level positive even at a difference of -10, where it is 2.
        var companion = Bound(TongBanAIEnum.FangShou, level: 12);
        companion.AddEXP(12 + difference, 100);

        Assert.Equal(expected, Context.TongBan.TongBanDate!.EXP);
        Assert.Equal([$"companion exp {expected}", "companion frame"], Hud.Calls);
    }

    [Fact]
    public void An_amount_scaled_below_1_gives_nothing_not_even_the_affix_bonus()
    {
        var companion = Bound(TongBanAIEnum.FangShou, level: 12);
        Context.TongBan.SetZhuangBei(ZhuangBeiBuWei.Tou, new ItemClass(Context.ItemRules, CompanionFixture.Saved(Helm, 1, ItemGuiShu.Player, ExpAffix)));
        // Equipping the helmet may reach the HUD, so its calls are dropped before the experience
        // is given.
        Hud.Calls.Clear();

        // A difference of 9 leaves 10 percent, and 10 percent of 9 is 0.9. That is below 1, so the
        // call ends without the helmet's 7 and without a HUD call.
        companion.AddEXP(21, 9);
        Assert.Equal(0, Context.TongBan.TongBanDate!.EXP);
        Assert.Empty(Hud.Calls);

        // A difference of 5 leaves the full 9, and the affix then adds its flat 7, for 16 in all.
        companion.AddEXP(17, 9);
        Assert.Equal(9 + ExpBonus, Context.TongBan.TongBanDate.EXP);
    }

    [Fact]
    public void Binding_a_resting_companion_refreshes_its_name_and_frame_without_initialising_or_placing_it()
    {
        var companion = Companion(new Vector2(70f, 70f), _hero);
        // The third argument, false, marks the companion as resting. Bound always passes true, so
        // this test binds by hand.
        companion.SetTongBan(Record(), 0, false, false);

        Assert.DoesNotContain("init", companion.Calls);
        Assert.Equal(new Vector3(70f, 70f, 0f), companion.Transform.Position);
        Assert.Equal(["companion frame"], Hud.Calls);
        Assert.Same(Context.TongBan, companion.playerManager);
        Assert.Equal("阿安", Context.TongBan.TongBanDate!.Nam);
        Assert.Equal(GetColor.GetGuaiWuColor((ShengWuXiYouDu)Context.TongBan.TongBanXiYouTu()), companion.NameText!.Color);
    }

    [Fact]
    public void Binding_a_fighting_companion_initialises_it_and_puts_it_beside_the_hero()
    {
        _hero.Transform.Position = new Vector3(40f, 10f, 0f);
        var companion = Companion(new Vector2(300f, 300f), _hero);
        // Mode 1 is checked below as JinGong on the model, so binding passes the mode on as well
        // as placing the creature.
        companion.SetTongBan(Record(), 1, true, false);

        Assert.Contains("init", companion.Calls);
        Assert.Equal(_hero.Transform.Position, companion.Transform.Position);
        Assert.Equal(PlayerState.idle, companion.State);
        Assert.Equal(TongBanAIEnum.JinGong, Context.TongBan.ZhanDouLeiXing);
    }

    [Theory]
    [InlineData(Never, 0)]
    [InlineData(Always, 40)]
    public void The_skill_frequency_decides_how_often_the_companion_asks_for_skills(int kind, int asks)
    {
        var companion = Bound(TongBanAIEnum.FangShou, kind);
        var monster = Monster("M", new Vector2(20f, 0f));
        // No step runs in the loop, so the asks come from the state changes alone. The sheet
        // frequencies 0 and 100 make the result certain whatever is rolled: none, or two in each
        // of the 20 rounds.
        for (int i = 0; i < 20; i++)
        {
            Aim(companion, monster);
            companion.fsmManager.ChangeState(PlayerState.attack);
            companion.fsmManager.ChangeState(PlayerState.zhuiJi);
        }

        Assert.Equal(asks, Hud.Calls.Count(c => c == "skill bar TongBan"));
    }

    [Fact]
    public void The_light_follows_the_sight_range()
    {
        // The ranger's sight of 200 comes from its class row. The light's inner radius is then
        // half of it and the outer radius 10 more than it.
        var companion = Bound(TongBanAIEnum.FangShou, profession: Ranger);
        companion.GengXinShiYe();

        Assert.Equal(200f, Context.TongBan.ShiYeFanWei);
        Assert.Equal(100f, companion.light2D!.InnerRadius);
        Assert.Equal(210f, companion.light2D.OuterRadius);
    }

    [Fact]
    public void The_forced_death_empties_the_record_and_shows_the_ghost()
    {
        var companion = Bound(TongBanAIEnum.FangShou);
        companion.QiangZhiSiWang();

        // The record starts with 500 life, and the forced death takes all of it without a blow
        // being struck.
        Assert.Equal(0, Context.TongBan.TongBanDate!.HP);
        Assert.True(companion.playerXingXiang!.YouLingGO!.ActiveSelf);
        Assert.False(companion.playerXingXiang.PlayerGO!.ActiveSelf);
    }

    [Fact]
    public void A_companion_in_need_drinks_a_healing_potion_through_the_hud()
    {
        var companion = Bound(TongBanAIEnum.FangShou);
        // Sets life on the record, not the creature, since the need for a potion is judged from
        // there. The potion is asked of the HUD exactly once.
        Context.TongBan.TongBanDate!.HP = 1;
        companion.ZiDongHeHong();
        Assert.Equal(["companion potion AddHP"], Hud.Calls);
    }
}
