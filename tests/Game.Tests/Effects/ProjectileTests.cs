/*
 * Fires shots through the map manager's own creation methods and checks their state step by step.
 * A test spawns an owner and often a target, creates the shot, fetches it with Shot, scripts the
 * random draws when a hit will roll, and then steps the world. Results are read from the target's
 * log, the shot's flags and the pools. Shot overwrites speed and life, so a test that needs other
 * values must set them after fetching.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Effects.Fixtures;

namespace Cindervale.Game.Tests.Effects;

/// <summary>Shots at 1/4 s steps: flight and life, the ranged hit, conversion, pierce, homing, facing and the impact hooks.</summary>
public sealed class ProjectileTests : EffectTest
{
    private static readonly Vector3 Right = new(1f, 0f, 0f);

    /// <summary>
    /// A quarter second is exact in binary floating point, so step times add up without rounding
    /// and a life of 1 s ends on exactly the fourth step.
    /// </summary>
    public ProjectileTests()
        : base(0.25f)
    {
    }

    /// <summary>
    /// The owner is of the faction Guang, while the shots are given An, the faction Spawn gives the
    /// targets by default.
    /// </summary>
    private EffectTarget Owner() => Spawn("O", Vector2.zero, ShengWuZhenYing.Guang);

    // The shot placed last, flying 100 units a second for a second (a step of 25 units reaches a creature 30 units away).
    private T Shot<T>()
        where T : FeiXingWu
    {
        // Inactive shots are included, so a shot that has already retired can still be fetched to
        // read its flags. Such a fetch also resets its speed and life.
        T shot = Map.DanYaoFuJi!.GetComponentsInChildren<T>(includeInactive: true).Last();
        shot.speed = 100f;
        shot.lifeTime = 1f;
        return shot;
    }

    // An arrow of the owner (a monster's shot: a sprite name) along (1, 0) at the faction An.
    private TouZhiWu Arrow(EffectTarget owner, long min = 100, long max = 100, float pierce = 0f, bool homing = false, float sheCheng = 0f,
        float speedUp = 0f)
    {
        Map.SheJian("Ci_00", owner, Right, ShengWuZhenYing.An, 0, 0f, 0, 0f, min, max, 0f, pierce, null, homing, sheCheng, speedUp);
        return Shot<TouZhiWu>();
    }

    /// <summary>
    /// Plain flight covers 4 steps of 25 units. A speedUp of -50 halves the step to 12.5 and
    /// stretches the life to 9 steps, giving 112.5. At -100 the shot stands still for 16 steps, and
    /// -250 gives the same because speedUp is held at -100. A sheCheng of 50 makes the life 1.5 s,
    /// 6 steps of 25. Shot sets lifeTime after creation, so these changes have to take effect
    /// during the flight.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4, 100f)]
    [InlineData(-50f, 0f, 9, 112.5f)]
    [InlineData(-100f, 0f, 16, 0f)]
    [InlineData(-250f, 0f, 16, 0f)]
    [InlineData(0f, 50f, 6, 150f)]
    public void A_shot_flies_its_speed_and_retires_when_its_life_is_reached(float speedUp, float sheCheng, int lastStep, float lastX)
    {
        TouZhiWu arrow = Arrow(Owner(), sheCheng: sheCheng, speedUp: speedUp);

        // Still flying one step earlier, which pins the retirement to exactly lastStep.
        Steps(lastStep - 1);
        Assert.True(arrow.isFly);
        Steps(1);

        Assert.False(arrow.isFly);
        Assert.False(arrow.GameObject.ActiveSelf);
        Assert.Equal(lastX, arrow.Transform.Position.x, 3);
        Assert.Equal(1, Scene.Waiting(ChangJingManagerKeys.Arrow));
        Assert.True(arrow.speedUp >= -100f);
    }

    /// <summary>
    /// Spawn gives rating and defence 100 each, and the results then match the owner's share of the
    /// two levels: 10 / (10 + 5) is 66 with the fraction dropped, and 5 / 15 is 33. Shares of 1 and
    /// 99 percent come out as 5 and 95, the limits of the chance. With equal levels, a takeAR of
    /// 100 raises 50 to 66.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0f, 50)]
    [InlineData(10, 5, 0f, 66)]
    [InlineData(5, 10, 0f, 33)]
    [InlineData(1, 99, 0f, 5)]
    [InlineData(10, 10, 100f, 66)]
    [InlineData(99, 1, 0f, 95)]
    public void The_hit_chance_follows_level_rating_and_defence(int ownerLevel, int targetLevel, float takeAR, int expected)
    {
        EffectTarget owner = Owner();
        EffectTarget target = Spawn("T", new Vector2(200f, 0f));
        owner.level = ownerLevel;
        target.level = targetLevel;
        TouZhiWu arrow = Arrow(owner);
        arrow.takeAttackRating_S = takeAR;

        Assert.Equal(expected, arrow.HitChance(owner, target, 0));
    }

    [Fact]
    public void A_roll_above_the_chance_misses_through_the_physical_intake_and_still_bursts()
    {
        EffectTarget owner = Owner();
        EffectTarget target = Spawn("T", new Vector2(30f, 0f));
        Map.JN_BaoZhaJian(new DamageClass(DamageEnum.Fire, 5, 5, 0f, null), owner, Right, ShengWuZhenYing.An, 0, 0f, 0, 0f, 100, 100, 0f, 0f, null,
            null, false, 0f, 0f);
        Shot<TZ_BaoZhaJian>();
        // Equal levels and ratings give a chance of 50, so 51 is the lowest roll that misses. The
        // miss still reaches the target's intake, as damage -1.
        Rolls(new ScriptedRandom().Ints(51));

        Steps(1);

        Assert.Equal(["hit by O -1 crit 0 Melee buffs 0"], target.Of("hit"));
        Assert.Single(Map.DanYaoFuJi!.GetComponentsInChildren<DamageTrigger>());
        Assert.False(Shot<TZ_BaoZhaJian>().isFly);
    }

    /// <summary>
    /// A dodge, unlike a miss, never reaches the physical intake, so the log has no hit line. The
    /// arrow must still burst, and only once; the effect name follows the element of the burst
    /// damage.
    /// </summary>
    [Fact]
    public void A_dodged_explosive_arrow_bursts_once()
    {
        EffectTarget owner = Owner();
        EffectTarget target = Spawn("T", new Vector2(30f, 0f));
        target.Passive(JiNengXiaoGuo.TakeDuoBi_Y, 100f);
        Map.JN_BaoZhaJian(new DamageClass(DamageEnum.Cold, 5, 5, 0f, null), owner, Right, ShengWuZhenYing.An, 0, 0f, 0, 0f, 100, 100, 0f, 0f, null,
            null, false, 0f, 0f);
        Shot<TZ_BaoZhaJian>();
        Rolls(new ScriptedRandom().Ints(0));

        Steps(1);

        Assert.Empty(target.Of("hit"));
        Assert.Single(Map.DanYaoFuJi!.GetComponentsInChildren<DamageTrigger>());
        Assert.Contains("screen 0.5", Scene.Camera.Shakes);
        Assert.Equal("TX_BaoZha_Cold", Shot<TZ_BaoZhaJian>().tx_Name);
    }

    /// <summary>
    /// With 30 percent of 100 converted, 70 stays physical and 30 becomes the element. Fire deals
    /// the 30 flat, while Lighting ranges from 1 to 30, so a roll of 0 gives 1 and 1.05 gives the
    /// top. The extra 5..8 is added to the ends of the range: Fire gives 35..38, and Lighting tops
    /// out at 38.
    /// </summary>
    [Theory]
    [InlineData(DamageEnum.Fire, 30f, null, null, 70L, 0.5f, 30L)]
    [InlineData(DamageEnum.Lighting, 30f, null, null, 70L, 0f, 1L)]
    [InlineData(DamageEnum.Lighting, 30f, null, null, 70L, 1.05f, 30L)]
    [InlineData(DamageEnum.Fire, 30f, 5L, 8L, 70L, 0f, 35L)]
    [InlineData(DamageEnum.Fire, 30f, 5L, 8L, 70L, 1.05f, 38L)]
    [InlineData(DamageEnum.Lighting, 30f, 5L, 8L, 70L, 1.05f, 38L)]
    [InlineData(DamageEnum.Wu, 0f, null, null, 100L, 0f, 0L)]
    public void Converted_damage_splits_into_the_physical_rest_and_an_element_entry(DamageEnum element, float percent, long? extraMin, long? extraMax,
        long physical, float elementRoll, long elementDamage)
    {
        EffectTarget owner = Owner();
        EffectTarget target = Spawn("T", new Vector2(30f, 0f));
        DamageClass? extra = extraMin is { } lo ? new DamageClass(DamageEnum.Fire, lo, extraMax!.Value, 0f, null) : null;
        Map.JN_YuanSuJian("JN_YuanSuJian", "JianShi_Fire_00", element, percent, percent == 0f ? null : extra, owner, Right, ShengWuZhenYing.An,
            0, 0f, 0, 0f, 100, 100, 0f, 0f, null, null, 0f, 0f);
        Shot<YuanSuJian>();
        long before = target.hp;
        var rolls = new ScriptedRandom().Ints(0).Floats(0.5f);
        // The element roll comes last in the script and is left out at 0 percent, where no element
        // entry exists to roll for.
        Rolls(percent == 0f ? rolls : rolls.Floats(elementRoll));

        Steps(1);

        Assert.Equal([$"hit by O {physical} crit 0 Ranged buffs 0"], target.Of("hit"));
        // PassThrough is off, so the physical intake only records and takes no life. The drop in
        // hp is therefore the element part alone.
        Assert.Equal(elementDamage, before - target.hp);
    }

    /// <summary>
    /// All 100 points are converted and the extra 5..8 is added, giving 105..108. With no physical
    /// part left, the buffs travel with the magic intake instead.
    /// </summary>
    [Fact]
    public void Full_conversion_deals_only_the_element_through_the_magic_intake_with_the_buffs()
    {
        EffectTarget owner = Owner();
        EffectTarget target = Spawn("T", new Vector2(30f, 0f));
        BuffClass[] buffs = [new BuffClass(BuffEnum.DamageUp, DamageEnum.Damage, new MinMaxClass(3, 3), 2f)];
        Map.JN_YuanSuJian("JN_YuanSuJian", "JianShi_Fire_00", DamageEnum.Fire, 100f, new DamageClass(DamageEnum.Fire, 5, 8, 0f, null), owner, Right,
            ShengWuZhenYing.An, 0, 0f, 0, 0f, 100, 100, 0f, 0f, null, buffs, 0f, 0f);
        Shot<YuanSuJian>();
        Rolls(new ScriptedRandom().Ints(0).Floats(0.5f));

        Steps(1);

        Assert.Empty(target.Of("hit"));
        Assert.Equal(["magic by O Fire 105..108 buffs 1 yuansu 0"], target.Of("magic"));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(100f, true)]
    public void A_shot_flies_on_only_on_a_successful_pierce_roll(float pierce, bool flying)
    {
        EffectTarget owner = Owner();
        Spawn("T", new Vector2(30f, 0f));
        TouZhiWu arrow = Arrow(owner, pierce: pierce);
        var rolls = new ScriptedRandom().Ints(0).Floats(0.5f);
        // A shot with no pierce makes no pierce roll, so the extra draw is scripted only when
        // pierce is above zero.
        Rolls(pierce > 0f ? rolls.Floats(1f) : rolls);

        Steps(1);

        Assert.Equal(flying, arrow.isFly);
    }

    /// <summary>
    /// The contact timer grows by 0.25 s a step. After the second step it is still under 0.3 s, so
    /// nothing happens; the third step passes the limit and the arrow hits again.
    /// </summary>
    [Fact]
    public void A_homing_piercing_arrow_hits_the_creature_in_contact_again_after_three_tenths_of_a_second()
    {
        EffectTarget owner = Owner();
        EffectTarget target = Spawn("T", new Vector2(30f, 0f));
        Steps(1);
        owner.GongJiObject = target;
        TouZhiWu arrow = Arrow(owner, pierce: 100f, homing: true);
        // Almost no speed keeps the arrow touching the target, and the long life keeps it from
        // retiring before the second hit.
        arrow.speed = 0.0001f;
        arrow.lifeTime = 10f;
        arrow.Transform.Position = new Vector3(25f, 0f, 0f);
        // Two equal sets of draws, one for each hit.
        Rolls(new ScriptedRandom().Ints(0).Floats(0.5f, 0.5f).Ints(0).Floats(0.5f, 0.5f));

        Steps(1);
        Assert.Single(target.Of("hit"));
        Steps(1);
        Assert.Single(target.Of("hit"));
        Steps(1);

        Assert.Equal(2, target.Of("hit").Count);
        Assert.True(arrow.isFly);
    }

    /// <summary>
    /// Hit and end of life are made to fall in the same step: time goes from 0.75 to the life of 1
    /// s, and t_D from 0.2 to 0.45, past the 0.3 s limit. Each is a reason to retire, but the arrow
    /// may enter the pool only once, as a second return logs an error that fails the test.
    /// </summary>
    [Fact]
    public void A_homing_arrow_that_hits_and_reaches_its_life_in_one_step_returns_once()
    {
        EffectTarget owner = Owner();
        EffectTarget target = Spawn("T", new Vector2(30f, 0f));
        Steps(1);
        owner.GongJiObject = target;
        TouZhiWu arrow = Arrow(owner, homing: true);
        arrow.lifeTime = 1f;
        arrow.gongJiDuiXiang = target;
        arrow.t_D = 0.2f;
        arrow.time = 0.75f;
        // Far from the target, so the hit can only come from the remembered contact and not from a
        // new touch.
        arrow.Transform.Position = new Vector3(-500f, 0f, 0f);
        Rolls(new ScriptedRandom().Ints(0).Floats(0.5f));

        Steps(1);

        Assert.Single(target.Of("hit"));
        Assert.False(arrow.isFly);
        Assert.Equal(1, Scene.Waiting(ChangJingManagerKeys.Arrow));
    }

    /// <summary>
    /// YinCang puts the arrow back in the pool, and the next shot takes the same object. If the old
    /// contact and a timer of 0.29 s survived, the new shot could strike the old target almost at
    /// once.
    /// </summary>
    [Fact]
    public void A_reused_shot_starts_clean()
    {
        EffectTarget owner = Owner();
        EffectTarget target = Spawn("T", new Vector2(500f, 0f));
        TouZhiWu arrow = Arrow(owner);
        arrow.gongJiDuiXiang = target;
        arrow.t_D = 0.29f;
        arrow.YinCang();

        TouZhiWu again = Arrow(owner);

        Assert.Same(arrow, again);
        Assert.Null(again.gongJiDuiXiang);
        Assert.Equal(0f, again.t_D);
        Assert.True(again.isFly);
    }

    /// <summary>
    /// Three steps are 0.75 s, long enough for several changes at 0.1 s a frame, yet within the
    /// life of 1 s. With no frames loaded, the frame index must stay at 0.
    /// </summary>
    [Fact]
    public void A_shot_whose_template_asks_for_frames_it_never_loaded_keeps_its_picture()
    {
        TouZhiWu arrow = Arrow(Owner());
        arrow.zhenShu = 4;
        arrow.dongHuaSpeed = 0.1f;
        var picture = arrow.Sprite!.Sprite;

        Steps(3);

        Assert.Same(picture, arrow.Sprite.Sprite);
        Assert.Equal(0, arrow.dongHua);
    }

    /// <summary>
    /// Orbs are created by a different method from arrows, so their reset on reuse is checked
    /// separately.
    /// </summary>
    [Fact]
    public void An_orb_reused_from_its_pool_carries_no_contact_over()
    {
        EffectTarget owner = Owner();
        Map.JN_YuanSuDan("JN_MagicQiu", new DamageClass(DamageEnum.Magic, 1, 1, 0f, null), owner, Vector2.zero, Right, ShengWuZhenYing.An, 0f, "",
            null, null, true, 0f);
        YuanSuQiu orb = Shot<YuanSuQiu>();
        orb.gongJiDuiXiang = owner;
        orb.t_D = 0.2f;
        orb.YinCang();

        Map.JN_YuanSuDan("JN_MagicQiu", new DamageClass(DamageEnum.Magic, 1, 1, 0f, null), owner, Vector2.zero, Right, ShengWuZhenYing.An, 0f, "",
            null, null, true, 0f);

        Assert.Same(orb, Shot<YuanSuQiu>());
        Assert.Null(orb.gongJiDuiXiang);
        Assert.Equal(0f, orb.t_D);
    }

    /// <summary>
    /// The owner is destroyed while the shot is in the air. On contact the target's log stays
    /// empty, without even a miss, and the shot retires after 0.25 s, well before its life ends.
    /// </summary>
    [Fact]
    public void A_shot_without_its_owner_deals_nothing_and_retires()
    {
        EffectTarget owner = Owner();
        EffectTarget target = Spawn("T", new Vector2(30f, 0f));
        TouZhiWu arrow = Arrow(owner);
        World.Destroy(owner.GameObject);

        Steps(1);

        Assert.Empty(target.Log);
        Assert.False(arrow.isFly);
    }

    /// <summary>
    /// A picture that points up needs no turn for upward flight and -90 degrees for flight to the
    /// right. Angles are signed, so right is -90 and not 270, and straight down is 180 and not
    /// -180.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, -90f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(0f, 1f, 0f)]
    public void A_shot_turns_its_picture_up_side_along_its_flight(float x, float y, float degrees)
    {
        Map.SheJian("Ci_00", Owner(), new Vector3(x, y, 0f), ShengWuZhenYing.An, 0, 0f, 0, 0f, 1, 1, 0f, 0f, null, false, 0f, 0f);

        Assert.Equal(degrees, Shot<TouZhiWu>().Sprite!.Transform.LocalEulerAngles.z, 3);
        Assert.Equal(degrees, EffectRules.FacingAngle(new Vector3(x, y, 0f)), 3);
    }

    /// <summary>
    /// Even indexes go to the negative side and odd ones to the positive, and the size grows by one
    /// step after each pair: indexes 0 and 1 give 20, 2 and 3 give 40, and 4 gives 60.
    /// </summary>
    [Fact]
    public void A_lightning_javelin_splits_its_orbs_alternately_to_each_side()
    {
        float[] angles = [.. Enumerable.Range(0, 5).Select(i => TZ_ShanDianQiu.OrbAngle(i, 20f))];

        Assert.Equal([-20f, 20f, -40f, 40f, -60f], angles);
    }

    [Fact]
    public void A_lightning_javelin_releases_its_orbs_even_when_dodged()
    {
        EffectTarget owner = Owner();
        EffectTarget target = Spawn("T", new Vector2(30f, 0f));
        target.Passive(JiNengXiaoGuo.TakeDuoBi_Y, 100f);
        var proc = new ChuFaJiNeng(ChuFaJiNengLeiXing.ShanDianQiu, new DamageClass(DamageEnum.Lighting, 1, 5, 0f, null), 3);
        Map.JN_ShanDianQiuJi(proc, owner, Right, ShengWuZhenYing.An, 0, 0f, 0, 0f, 1, 1, 0f, 0f, null, null, false, 0f, 0f);
        Shot<TZ_ShanDianQiu>();
        // Each orb takes three floats, the first being its angle step. Orb 0 flies at -20, orb 1
        // at +30, and orb 2, the first of the second pair, at -2 x 40 = -80.
        Rolls(new ScriptedRandom().Ints(0).Floats(20f, 0f, 0f, 30f, 0f, 0f, 40f, 0f, 0f));

        Steps(1);

        YuanSuQiu[] orbs = Map.DanYaoFuJi!.GetComponentsInChildren<YuanSuQiu>();
        Assert.Equal(3, orbs.Length);
        Assert.All(orbs, o => Assert.Equal(TZ_ShanDianQiu.OrbKey, o.PoolKey));
        Assert.Equal(-20f, Mathf.Atan2(orbs[0].fangXiang.y, orbs[0].fangXiang.x) * Mathf.Rad2Deg, 2);
        Assert.Equal(30f, Mathf.Atan2(orbs[1].fangXiang.y, orbs[1].fangXiang.x) * Mathf.Rad2Deg, 2);
        Assert.Equal(-80f, Mathf.Atan2(orbs[2].fangXiang.y, orbs[2].fangXiang.x) * Mathf.Rad2Deg, 2);
    }

    /// <summary>
    /// The first step brings the ball into contact and the remaining ones let the blast end. The
    /// log is compared whole, so the target must be struck exactly once, and both the ball and its
    /// damage trigger must be back in their pools.
    /// </summary>
    [Fact]
    public void A_fire_ball_bursts_on_the_first_creature_and_returns_when_its_blast_is_over()
    {
        EffectTarget target = Spawn("T", new Vector2(30f, 0f));
        Map.JN_HuoBaoShu("JN_HuoBaoShu", new DamageClass(DamageEnum.Fire, 6, 6, 0f, null), Owner(), Right, true, ShengWuZhenYing.An, "", null,
            null, false);
        JN_HuoBaoShu ball = Shot<JN_HuoBaoShu>();

        Steps(3);

        Assert.Equal(["magic by O Fire 6..6 buffs 0 yuansu 0"], target.Log);
        Assert.False(ball.GameObject.ActiveSelf);
        Assert.Equal(1, Scene.Waiting("JN_HuoBaoShu"));
        Assert.Equal(1, Scene.Waiting(DamageTrigger.DefaultKey));
    }

    /// <summary>
    /// No target is spawned, so only the end of life at the fourth step can stop the ball. Inactive
    /// triggers are counted too, so a blast that had already finished would still show. The ball
    /// goes inactive within two more steps whether or not it burst.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_fire_ball_at_the_end_of_its_life_bursts_only_when_asked(bool burstAtEnd, int blasts)
    {
        Map.JN_HuoBaoShu("JN_HuoBaoShu", new DamageClass(DamageEnum.Cold, 6, 6, 1f, null), Owner(), Right, true, ShengWuZhenYing.An, "", null,
            null, burstAtEnd);
        JN_HuoBaoShu ball = Shot<JN_HuoBaoShu>();

        Steps(4);

        Assert.False(ball.isFly);
        Assert.Equal(blasts, Map.DanYaoFuJi!.GetComponentsInChildren<DamageTrigger>(includeInactive: true).Length);
        Assert.Equal("TX_BaoZha_Cold", ball.tx_Name);
        Steps(2);
        Assert.False(ball.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The ages of 2.75 s and 3.25 s are 11 and 13 steps, one on each side of the moment the trail
    /// stops making flames.
    /// </summary>
    [Theory]
    [InlineData(2.75f, true)]
    [InlineData(3.25f, false)]
    public void A_burning_arrow_leaves_a_burning_patch_only_while_its_trail_still_makes_flames(float age, bool patch)
    {
        EffectTarget owner = Owner();
        Map.JN_RanShaoJian(new DamageClass(DamageEnum.Fire, 5, 5, 0f, null), new DamageClass(DamageEnum.Fire, 1, 1, 0f, null), owner, Right,
            ShengWuZhenYing.An, 0, 0f, 0, 0f, 1, 1, 0f, 0f, null, null, false, 0f, 0f);
        TZ_RanShaoJian arrow = Shot<TZ_RanShaoJian>();
        // Standing still with a long life, the arrow can neither hit nor retire before JiZhong is
        // called by hand.
        arrow.speed = 0f;
        arrow.lifeTime = 10f;
        Steps((int)(age / 0.25f));

        arrow.JiZhong();

        JN_HuoYanBu trail = arrow.huoYan!;
        Assert.Equal(patch ? 1 : 0, trail.Transform.GetComponentsInChildren<TX_DongHua>().Length);
    }
}

/// <summary>The pool keys the tests look into.</summary>
internal static class ChangJingManagerKeys
{
    /// <summary>
    /// Taken from the manager's own key, because Waiting answers 0 for an unknown key and a stale
    /// copy would look like an empty pool.
    /// </summary>
    public const string Arrow = GameWorld.ChangJingManager.TouZhiWuKey;
}
