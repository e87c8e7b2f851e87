/*
 * Checks what the launch methods hand to the map spawners, and the effects that fire over time
 * while a buff is on the caster. The timed tests cast or set the buff, advance an exact number of
 * 1/64 s steps and count the recorded map calls just before and just after a shot is due. Shots
 * therefore depend on the step length, and a changed interval shifts the step counts here. The
 * last test follows the damage stored by an armour cast into the shard it throws.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Skills.Fixtures;
using Cindervale.Game.Tests.Fixtures;

namespace Cindervale.Game.Tests.Creatures.Skills;

/// <summary>The seven launchers and the repeating effects the physics step runs, at 1/64 s.</summary>
public class LauncherTests : SkillTest
{
    private static readonly Vector3 s_right = new(1f, 0f, 0f);

    /// <summary>
    /// The debuff holds 3..5, and each spawner must receive -3 as its last argument: the minimum,
    /// negated, with no roll inside the range.
    /// </summary>
    [Fact]
    public void EveryLauncherPassesMinusTheFlySpeedDebuffsMinimum()
    {
        Caster.Buffs[BuffEnum.FlySpeedDown] = new BuffClass(BuffEnum.FlySpeedDown, DamageEnum.Damage, new MinMaxClass(3, 5), 5f);
        var shot = new DamageData("JianShi_00", Caster, s_right, ShengWuZhenYing.An, 0, 0f, 0, 0f, new DamageClass(DamageEnum.Damage, 1, 2, 0f, null), 0f, 0f,
            null, null, false, true, 0f);
        Assert.True(Caster.FaSheJian(null, 1, s_right, 0, 0f, 0, 0f, 0f, 0f));
        Assert.True(Caster.FaSheJian_JiaTeLin(shot));
        Assert.True(Caster.FaSheYuanSuJian("JN_YuanSuJian", "JianShi_Fire_00", DamageEnum.Fire, 50f, null, Caster, s_right, ShengWuZhenYing.An, 0, 0f, 0, 0f, 1, 2, 0f, 0f,
            null, null, 0f));
        Assert.True(Caster.FaSheBaoZhaJian(null, Caster, s_right, ShengWuZhenYing.An, 0, 0f, 0, 0f, 1, 2, 0f, 0f, null, null, false, 0f));
        Assert.True(Caster.FaSheRanShaoJian(null, null, Caster, s_right, ShengWuZhenYing.An, 0, 0f, 0, 0f, 1, 2, 0f, 0f, null, null, false, 0f));
        Assert.True(Caster.TouZhiDuBiaoQiang(null, Caster, s_right, ShengWuZhenYing.An, 0, 0f, 0, 0f, 1, 2, 0f, 0f, null, null, false, 0f));
        Assert.True(Caster.TouZhiShanDianQiu(null, Caster, s_right, ShengWuZhenYing.An, 0, 0f, 0, 0f, 1, 2, 0f, 0f, null, null, false, 0f));
        Assert.Equal(["SheJian", "SheJian", "JN_YuanSuJian", "JN_BaoZhaJian", "JN_RanShaoJian", "JN_DuBiaoQiang", "JN_ShanDianQiuJi"], MapManager.Names);
        Assert.All(MapManager.Calls, c => Assert.Equal(-3f, c.Args[^1]));
    }

    [Fact]
    public void WithoutTheDebuffTheFlySpeedChangeIsZero()
    {
        Assert.True(Caster.FaSheBaoZhaJian(null, Caster, s_right, ShengWuZhenYing.An, 0, 0f, 0, 0f, 1, 2, 0f, 0f, null, null, false, 0f));
        Assert.Equal(0f, MapManager.Calls.Single().Args[^1]);
    }

    /// <summary>
    /// The first arrow flies straight and the others alternate sides, 5 degrees further out per
    /// pair. The order of the angles is part of the check.
    /// </summary>
    [Fact]
    public void FiveArrowsFanOutByFiveDegreesEachWay()
    {
        Assert.True(Caster.FaSheJian(null, 5, s_right, 1, 2f, 3, 4f, 5f, 6f));
        List<MapCall> arrows = MapManager.Of("SheJian");
        Assert.Equal([0f, -5f, 5f, -10f, 10f],
            arrows.Select(a => MathF.Round(Vector2.SignedAngle(Vector2.right, (Vector2)a.Arg<Vector3>(2)), 3)).ToList());
        // Argument 2 is the direction, checked above, so it is skipped; the rest must be the same
        // for all five arrows. The 10 and 20 are the caster's own damage.
        Assert.All(arrows, a => Assert.Equal("-, C, An, 1, 2, 3, 4, 10, 20, 5, 5, -, False, 6, 0",
            string.Join(", ", a.Args.Where((_, i) => i != 2).Select(CallText.Arg))));
    }

    /// <summary>
    /// Shots fall on steps 11, 22, 33 and 44. That is under 0.7 s, while the buff lasts 2 s, so it
    /// is the count that ends it.
    /// </summary>
    [Fact]
    public void TheGatlingFiresOneShotMoreThanItsCountOneEvery11StepsThenItsBuffIsGone()
    {
        Aim();
        Assert.True(Cast(608)); // AddMuBiaoShu 3.5: three and one more
        Assert.Equal(3, Caster.const_JTLMax);
        Steps(10);
        Assert.Empty(MapManager.Calls);
        Steps(1);
        Assert.Single(MapManager.Calls);
        // Step 43, one short of the fourth shot.
        Steps(32);
        Assert.Equal(3, MapManager.Calls.Count);
        Steps(1);
        Assert.Equal(4, MapManager.Calls.Count);
        Assert.Null(Caster.GetBuff(BuffEnum.JiaTeLin));
        Assert.Equal(0, Caster.index_JTL);
        // The 10 after the 0 is the row's TakeDamage of 10.5 with its fraction cut; 10, 20, 5 and
        // 7 are the caster's damage, critical and pierce.
        Assert.All(MapManager.Calls, c => Assert.Equal("SheJian(JianShi_ZhuiZong_00, C, (-1,0), An, 0, 10, 0, 0, 10, 20, 5, 7, -, True, 0, 0)", CallText.Of(c)));
        Steps(50);
        Assert.Equal(4, MapManager.Calls.Count);
    }

    /// <summary>
    /// Losing the target pauses the burst: count and timer stand still, and the two remaining shots
    /// follow once there is a target again.
    /// </summary>
    [Fact]
    public void WithoutAnAttackTargetTheGatlingWaitsAndKeepsItsCount()
    {
        Aim();
        Assert.True(Cast(608));
        Steps(22);
        Assert.Equal(2, MapManager.Calls.Count);
        Caster.GongJiObject = null;
        Steps(5);
        // Read after the target is gone, then compared 40 steps later to show that the timer does
        // not run meanwhile.
        float timer = Caster.kuangReTime;
        Steps(40);
        Assert.Equal((2, 2, timer), (MapManager.Calls.Count, Caster.index_JTL, Caster.kuangReTime));
        Aim();
        Steps(22);
        Assert.Equal(4, MapManager.Calls.Count);
    }

    /// <summary>
    /// Thirty-two steps are exactly 0.5 s and bring no strike; the 33rd does. The cast needs no
    /// attack target, since the storm picks from GongJiList.
    /// </summary>
    [Fact]
    public void TheStormStrikesSomeoneInAttackRangeEvery33StepsWhileTheListIsNotEmpty()
    {
        Assert.True(Cast(508));
        Caster.GongJiList.Add(Target);
        Steps(32);
        Assert.Empty(MapManager.Calls);
        Steps(1);
        Assert.Equal(["JN_LuoLeiShu(JN_LuoLeiShu, Lighting 4..24, C, (50,100), An, ♪Lightning Spell 04, -, -, 0)"], MapCalls());
        Assert.Equal(["player GuaiWu", "player GuaiWu"], Camera.Shakes); // the cast's, then the strike's
        Steps(33);
        Assert.Equal(2, MapManager.Calls.Count);
        Target.Transform.Position = new Vector3(1000f, 1000f, 0f); // out of the attack range: its trigger lets go of it
        Steps(1);
        Assert.Empty(Caster.GongJiList);
        // Enough for three more strikes and well inside the buff's 20 s, so the empty list is what
        // stops them.
        Steps(100);
        Assert.Equal(2, MapManager.Calls.Count);
    }

    /// <summary>
    /// The buff is set directly, without a cast, so no storm damage is stored. The timer must read
    /// 0 on the very step a strike would have come.
    /// </summary>
    [Fact]
    public void WithoutStormDamageTheTimerStillRestarts()
    {
        Caster.Buffs[BuffEnum.DianFengBao] = new BuffClass(BuffEnum.DianFengBao, DamageEnum.Lighting, new MinMaxClass(1, 1), 20f);
        Caster.GongJiList.Add(Target);
        Steps(33);
        Assert.Empty(MapManager.Calls);
        Assert.Equal(0f, Caster.fengBaoTime);
    }

    /// <summary>
    /// One rocket every 13 steps, six in 78 steps or about 1.2 s, so the 3 s buff goes with the
    /// last rocket and not by running out. The aim comes from JianCeObject; no attack target is
    /// set.
    /// </summary>
    [Fact]
    public void TheFireworkVolleyFiresSixRocketsAtTheDetectedTargetThenItsBuffIsRemoved()
    {
        Caster.JianCeObject = Target;
        Caster.ShiFangYanHua(ItemEffectLeiXing.ShiFangYanHua_JTL, new DamageClass(DamageEnum.Fire, 30, 40, 0f, null));
        Steps(12);
        Assert.Empty(MapManager.Calls);
        Steps(13 * 6 - 12);
        Assert.Equal(6, MapManager.Calls.Count);
        Assert.All(MapManager.Calls, c => Assert.Equal("JN_HuoBaoShu(YH_CuanTianHou, Fire 30..40, C, (-1,0), True, An, ♪FireworksExp4, -, -, True)", CallText.Of(c)));
        Assert.Null(Caster.GetBuff(BuffEnum.YH_JTL));
        Steps(50);
        Assert.Equal(6, MapManager.Calls.Count);
    }

    /// <summary>
    /// Each armour must throw its own stored damage, 4..8 or 6..10, so mixing up the two fields
    /// fails one case.
    /// </summary>
    [Theory]
    [InlineData(true, "Cold 4..8 1.5s")]
    [InlineData(false, "Cold 6..10 1.5s")]
    public void AnArmourShardFliesTowardTheAttackerFreezingForASecond(bool iceShards, string damage)
    {
        Assert.True(Cast(iceShards ? 405 : 408));
        MapManager.Calls.Clear();
        // From (100,100) to (100,160) is straight up, hence the direction (0,1) in the expected
        // call.
        Target.Transform.Position = new Vector3(100f, 160f, 0f);
        if (iceShards)
        {
            Caster.CJ_SuiBingJia(Target);
        }
        else
        {
            Caster.CJ_FanSheJia(Target);
        }

        // The 1.5s belongs to the cold damage, while the freeze buff has its own fixed 1 s.
        Assert.Equal([$"JN_YuanSuDan(JN_BingZhuiShu, {damage}, C, (100,100), (0,1), An, 0, ♪Ice Spell 14, [DongJie 0..0 1s], -, True, 0)"], MapCalls());
    }
}
