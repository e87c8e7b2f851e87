/*
 * Casts skills from a small table built for the tests and compares what the cast caused, written
 * out as text, with the expected lines. Calls to the map's spawners, blows and buffs on the
 * creatures, camera shakes and spoken lines are each recorded in their own list, so a refused cast
 * can be shown to leave them empty. The caster stands at (100, 100) facing (0, -1) and the target
 * at (50, 100); a test calls Aim first when the target is to be attacked. Random rolls are
 * scripted and time moves by steps of 1/64 s, so results are exact.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Skills.Fixtures;

namespace Cindervale.Game.Tests.Creatures.Skills;

/// <summary>The frame every cast shares: dispatch, aim, the element formula, speech, refusals and the decisions around them.</summary>
public class CastingFrameTests : SkillTest
{
    /// <summary>
    /// Some rows are shaped for one test: 304 has damage but no time value, 406 has no enemy buff,
    /// 407 has two of them, and 604 has a count of 1.9. Completing such a row would take away the
    /// case its test relies on.
    /// </summary>
    public CastingFrameTests()
        : base(SkillSheets.Table()
            .Skill(101, "TakeDamage_J=10..10")
            .Skill(303, "AddFireDamage=11..21", my: SkillSheets.OwnBuff)
            .Skill(304, "AddFireDamage_M=2..4", my: SkillSheets.OwnBuff)
            .Skill(406, "AddColdDamage=10..16")
            .Skill(407, "AddColdDamage=12..20", you: SkillSheets.EnemyBuff + ";DongJie,Cold,1,1,0,0,9,0")
            .Skill(501, "AddLightingDamage=1..12;AddShuLiang=3..3")
            .Skill(604, "AddShuLiang=1.9..1.9")
            .Build())
    {
    }

    [Theory]
    [InlineData(999)] // no row: an empty skill of id 0
    [InlineData(101)] // a row the skill table does not list (a passive)
    public void AnUnknownSkillAnswersFalseAndDoesNothing(int id)
    {
        // Mana is set to a known amount so that a cost charged for a refused cast would show.
        Caster.mp = 30;
        Assert.Equal(id == 999 ? 0 : id, Skill(id).JiNengID);
        Assert.Equal("False |  |  |  | ", Outcome(id));
        Assert.Empty(Caster.Speech.Said);
        Assert.Equal(30, Caster.mp);
    }

    [Fact]
    public void WithoutATargetTheAimIsTheFacingAndAreasArePlacedAtTheCaster()
    {
        // The three casts cover a stream, a flying ball and an area. The first two go along the
        // facing (0, -1), and the third has no direction and is placed at the caster's own
        // position.
        Assert.True(Cast(306));
        Assert.True(Cast(301));
        Assert.True(Cast(507));
        Assert.Equal(
        [
            "JN_HuoQiang(JN_HuoQiang, C, An, Fire 3..6, 0.6, 4, (100,100), (0,-1), 3, ♪Fire Spell 13)",
            "JN_YuanSuDan(JN_HuoQiuShu, Fire 10..20, C, (100,100), (0,-1), An, 0, ♪Fire Spell 01, -, -, True, 0)",
            "JN_LuoLeiShu(JN_YinLei, Lighting 5..30, C, (100,100), An, ♪Lightning Spell 08, [BingDong 30..30 2.5s], -, 0)",
        ], MapCalls());
    }

    [Fact]
    public void ADetectedTargetIsAimedAtWhenThereIsNoAttackTarget()
    {
        // The detected target stands in for a missing attack target here: the spell lands on its
        // position, (50, 100). Skills that strike a target directly do not accept it.
        Caster.JianCeObject = Target;
        Assert.True(Cast(308));
        Assert.Equal(["JN_YunShiShu(JN_YunShiShu, C, An, Fire 20..30, Fire 3..5, 0.6, (50,100))"], MapCalls());
    }

    [Fact]
    public void ATargetStandingAtTheWorldOriginIsAimedAtLikeAnyOther()
    {
        // The origin must not be read as "no target", although a teleport treats it as "no place".
        // From (100, 100) the aim is (-100, -100), scaled to (-0.707, -0.707). Skill 201 is a
        // melee blow, so it adds a line to the caster's calls and none to the map's.
        Target.Transform.Position = Vector3.zero;
        Aim();
        Assert.True(Cast(306));
        Assert.True(Cast(201));
        Assert.Equal(["JN_HuoQiang(JN_HuoQiang, C, An, Fire 3..6, 0.6, 4, (0,0), (-0.707,-0.707), 3, ♪Fire Spell 13)"], MapCalls());
        Assert.Contains("melee 5 25 0 20.5 on T extra - count 0 chain -", Caster.Calls);
    }

    /// <summary>
    /// The results are cut down to whole numbers, not rounded. For skill 301 with 10..20 that is
    /// (10 + 2 + 1) * 1.4 = 18.2, giving 18, and (20 + 4 + 3) * 1.4 = 37.8, giving 37.
    /// </summary>
    public static TheoryData<int, DamageEnum, JiNengXiaoGuo, JiNengXiaoGuo, AffixesLeiXing, BuffEnum, AffixesLeiXing, string> Elements => new()
    {
        // skill, element, kind, passive, take-affix, own buff, add-affix: F = 1 + (20 + 10 + 10) / 100 on (row + 2 + 1) .. (row + 4 + 3)
        { 301, DamageEnum.Fire, JiNengXiaoGuo.AddFireDamage, JiNengXiaoGuo.TakeFireDamage, AffixesLeiXing.TakeFireDamage, BuffEnum.AddFireDamage, AffixesLeiXing.AddFireDamage, "Fire 18..37" },
        { 304, DamageEnum.Fire, JiNengXiaoGuo.AddFireDamage_M, JiNengXiaoGuo.TakeFireDamage, AffixesLeiXing.TakeFireDamage, BuffEnum.AddFireDamage, AffixesLeiXing.AddFireDamage, "Fire 7..15" },
        { 406, DamageEnum.Cold, JiNengXiaoGuo.AddColdDamage, JiNengXiaoGuo.TakeColdDamage, AffixesLeiXing.TakeColdDamage, BuffEnum.AddColdDamage, AffixesLeiXing.AddColdDamage, "Cold 18..32" },
        { 505, DamageEnum.Lighting, JiNengXiaoGuo.AddLightingDamage, JiNengXiaoGuo.TakeLightingDamage, AffixesLeiXing.TakeLightingDamage, BuffEnum.AddLightingDamage, AffixesLeiXing.AddLightingDamage, "Lighting 5..51" },
        { 703, DamageEnum.Poison, JiNengXiaoGuo.AddPoisonDamage, JiNengXiaoGuo.TakePoisonDamage, AffixesLeiXing.TakePoisonDamage, BuffEnum.AddPoisonDamage, AffixesLeiXing.AddPoisonDamage, "Poison 18..26" },
    };

    [Theory]
    [MemberData(nameof(Elements))]
    public void TheElementFormulaAddsItsOwnElementsPassiveAffixesAndBuff(int id, DamageEnum element, JiNengXiaoGuo kind, JiNengXiaoGuo passive,
        AffixesLeiXing take, BuffEnum buff, AffixesLeiXing add, string expected)
    {
        // Before any bonus is set, the formula must give back the row's own range, so the later
        // difference comes from the bonuses alone.
        var cast = new JiNengShiFang(Caster, Skill(id));
        Assert.Equal(CastingCreature.Describe(new DamageClass(element, (long)cast.Min(kind), (long)cast.Max(kind), 0f, null)),
            CastingCreature.Describe(cast.YuanSu(element, kind)));

        Caster.Passive(passive, 20f);
        Caster.Affix(AffixesLeiXing.TakeYuanSuDamage, 10);
        // The affix's two values are added, 5 + 5, and make up the last 10 of the 40 percent.
        Caster.Affix(take, 5, 5);
        Caster.Buffs[buff] = new BuffClass(buff, element, new MinMaxClass(2, 4), 10f);
        Caster.Affix(add, 1, 3);
        // Another element's numbers stay out of it.
        JiNengXiaoGuo otherPassive = element == DamageEnum.Fire ? JiNengXiaoGuo.TakeColdDamage : JiNengXiaoGuo.TakeFireDamage;
        // The wrong element gets 1000 percent and 500 points, so large that even a small leak into
        // the result would change the expected range.
        Caster.Passive(otherPassive, 1000f);
        Caster.Buffs[element == DamageEnum.Fire ? BuffEnum.AddColdDamage : BuffEnum.AddFireDamage] = new BuffClass(BuffEnum.AddFireDamage, element, new MinMaxClass(500, 500), 10f);
        Assert.Equal(expected, CastingCreature.Describe(new JiNengShiFang(Caster, Skill(id)).YuanSu(element, kind)));
    }

    [Fact]
    public void TheFireBoltOfTheRuleExampleDeals18To37()
    {
        // Uses the same bonuses as the element test but goes through a whole cast, and reads the
        // damage from the spawner's second argument. This shows that the number reaching the map
        // is the one the formula gave.
        Caster.Passive(JiNengXiaoGuo.TakeFireDamage, 20f);
        Caster.Affix(AffixesLeiXing.TakeYuanSuDamage, 10);
        Caster.Affix(AffixesLeiXing.TakeFireDamage, 5, 5);
        Caster.Buffs[BuffEnum.AddFireDamage] = new BuffClass(BuffEnum.AddFireDamage, DamageEnum.Fire, new MinMaxClass(2, 4), 10f);
        Caster.Affix(AffixesLeiXing.AddFireDamage, 1, 3);
        Assert.True(Cast(301));
        Assert.Equal("Fire 18..37", CastingCreature.Describe(MapManager.Calls.Single().Arg<DamageClass>(1)));
    }

    [Fact]
    public void ThePoisonSpitIsRaisedOnlyByTheElementDamageAffix()
    {
        // Four poison bonuses are set that would raise an ordinary poison spell. The expected
        // 12..24 reflects just the 10 + 10 percent of the affix for all elements, for both skills.
        Caster.Passive(JiNengXiaoGuo.TakePoisonDamage, 50f);
        Caster.Affix(AffixesLeiXing.TakePoisonDamage, 30, 30);
        Caster.Affix(AffixesLeiXing.AddPoisonDamage, 7, 7);
        Caster.Buffs[BuffEnum.AddPoisonDamage] = new BuffClass(BuffEnum.AddPoisonDamage, DamageEnum.Poison, new MinMaxClass(9, 9), 10f);
        Caster.Affix(AffixesLeiXing.TakeYuanSuDamage, 10, 10);
        Assert.True(Cast(10000));
        Assert.True(Cast(10003));
        Assert.All(MapManager.Calls, c => Assert.Equal("Poison 12..24 3s", CastingCreature.Describe(c.Arg<DamageClass>(1))));
    }

    [Fact]
    public void TheTauntSaysOneOfItsFiveLinesAndEveryOtherSkillItsName()
    {
        // The single scripted number picks the line, so 3 gives the text ending in _3. The fire
        // ball that follows speaks its name and needs no choice.
        World.VisualRandom = new ScriptedRandom().Ints(3);
        Assert.True(Cast(3));
        Assert.True(Cast(301));
        Assert.Equal(["Text_ChaoFeng_3", "JNName_301"], Caster.Speech.Said);
    }

    [Fact]
    public void AProcCastWhileCastingTakesEffectAtOnceAndLeavesTheCastAlone()
    {
        JiNengClass casting = Skill(1);
        // Begins a cast that takes time, which leaves the caster in the yinChang state with this
        // skill as its current one. The proc must not replace either.
        Assert.True(Caster.SetShiFangJiNeng(casting, true));
        Assert.Equal(PlayerState.yinChang, Caster.State);
        Caster.Affix(AffixesLeiXing.AddSpellProcs_Hit_301, 100, 1, skill: 301);
        // A roll of 0 lets the proc happen. The ball flies along the facing (0, -1) even though
        // the target is passed to Hit_JiNeng, because no attack target has been set.
        Rolls(new ScriptedRandom().Ints(0));
        Caster.Hit_JiNeng(Target);
        Assert.Equal(["JN_YuanSuDan(JN_HuoQiuShu, Fire 10..20, C, (100,100), (0,-1), An, 0, ♪Fire Spell 01, -, -, True, 0)"], MapCalls());
        Assert.Equal(PlayerState.yinChang, Caster.State);
        Assert.Same(casting, Caster.dangQianShiFangJiNeng);
    }

    [Theory]
    [InlineData(201)]
    [InlineData(204)]
    [InlineData(206)]
    [InlineData(209)]
    [InlineData(210)]
    [InlineData(807)]
    public void ASkillThatNeedsAnAttackTargetRefusesWithoutOne(int id)
    {
        Caster.JianCeObject = Target; // a detected target is not enough
        Caster.mp = 30;
        Assert.False(Cast(id));
        Assert.Empty(MapManager.Calls);
        Assert.Empty(Caster.Calls);
        Assert.Empty(Caster.Speech.Said);
        Assert.Equal(30, Caster.mp);
    }

    /// <summary>
    /// A dash after "on" means that the blow had no target. The cast still succeeds and the skill's
    /// name is spoken, unlike the skills that refuse without an attack target.
    /// </summary>
    [Theory]
    [InlineData(203, "melee 0 0 0 30 on - extra - count 0 chain -")]
    [InlineData(205, "shot 0 0 0 30.5 on -")]
    [InlineData(701, "melee 0 20 0 15.5 on - extra - count 0 chain -")]
    [InlineData(704, "melee 0 40 0 20.5 on - extra - count 2 chain -")]
    public void TheBlowsWithoutAnAttackTargetTakeEffectAndFindNoOne(int id, string blow)
    {
        Assert.True(Cast(id));
        Assert.Equal(blow, Caster.Calls[0]);
        Assert.Equal("JNName_" + id, Caster.Speech.Said.Single());
    }

    /// <summary>
    /// At 64 steps a second, 0.15 s is 9.6 steps and 0.3 s is 19.2, so the blows fall on the 10th
    /// and 20th step. The test looks one step before and again on the step itself.
    /// </summary>
    [Theory]
    [InlineData(203, 2, 10)] // the second blow 0.15 s later: not after 9 steps of 1/64 s, after the 10th
    [InlineData(205, 2, 10)]
    [InlineData(701, 3, 20)] // and the third 0.3 s after the first
    public void TheRepeatedBlowsFollowAt015Seconds(int id, int blows, int steps)
    {
        Aim();
        Assert.True(Cast(id));
        // Reads the log anew on each call, and leaves out the caster's other entries, such as
        // buffs, which would spoil the count.
        List<string> Blows() => [.. Caster.Calls.Where(c => c.StartsWith("melee", StringComparison.Ordinal) || c.StartsWith("shot", StringComparison.Ordinal))];
        Steps(steps - 1);
        Assert.Equal(blows - 1, Blows().Count);
        Steps(1);
        Assert.Equal(blows, Blows().Count);
        // The repeats must match the first blow in target and numbers, so one distinct line
        // remains.
        Assert.Single(Blows().Distinct());
    }

    /// <summary>
    /// Equal sizes still knock back, as the first row shows; the target has to be larger than the
    /// caster to stand firm.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(3, 1, true)]
    [InlineData(1, 2, false)]
    public void TheBashKnocksBackOnlyATargetNoLargerThanTheCaster(int casterSize, int targetSize, bool knocked)
    {
        Caster.shengWuTiXing = casterSize;
        Target.shengWuTiXing = targetSize;
        Aim();
        Assert.True(Cast(201));
        Assert.Equal(knocked, Target.Calls.Contains("buff JiTui 1..1 1s by C"));
    }

    [Fact]
    public void TheBashKnocksBackNoOneWhenTheBlowDidNotLand()
    {
        // The blow is made to miss, yet the cast counts as done. What a landed blow adds to the
        // target depends on the blow's result, not on the cast's.
        Caster.MeleeLands = false;
        Aim();
        Assert.True(Cast(201));
        Assert.Empty(Target.Calls);
    }

    [Fact]
    public void TheSoulRendDealsMagicDamageOnlyWhenItHitsAndBuffsTheCasterEitherWay()
    {
        Caster.attackRating = 100;
        Target.defense = 0;
        Target.level = 12;
        Aim();
        // The two rolls lie on either side of the chance of 95, which a roll may equal and still
        // hit. Both casts answer true, so a miss is not a refusal.
        Rolls(new ScriptedRandom().Ints(95, 96));
        Assert.True(Cast(210)); // p is 95: a roll of 95 hits
        Assert.True(Cast(210)); // a roll of 96 misses
        Assert.Equal(["magic Magic 15..30 by C"], Target.Calls);
        Assert.Equal(2, Caster.Calls.Count(c => c.StartsWith("buff DamageUp", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The row's count is 1.9, so a fraction does not round up to a second arrow.
    /// </summary>
    [Theory]
    [InlineData(604, 1)] // a count below 2 shoots one arrow
    public void AFanOfOneIsOneArrow(int id, int arrows)
    {
        Assert.True(Cast(id));
        Assert.Equal(arrows, MapManager.Of("SheJian").Count);
    }

    [Fact]
    public void TheChargedBoltFansItsExtraOrbsByRandomTurns()
    {
        Aim();
        // The first orb keeps the aim (-1, 0). The second is turned clockwise by 10 degrees to
        // (-0.985, 0.174) and the third the other way by 12 degrees to (-0.978, -0.208), so the
        // sides alternate and each extra orb uses one roll.
        Rolls(new ScriptedRandom().Floats(10f, 12f));
        Assert.True(Cast(501));
        Assert.Equal(["(-1,0)", "(-0.985,0.174)", "(-0.978,-0.208)"], MapManager.Calls.Select(c => CallText.Arg(c.Args[4])).ToList());
    }

    [Fact]
    public void TheColdDamageLastsAsLongAsTheFirstEnemyBuff()
    {
        Aim();
        Assert.True(Cast(407));
        // The damage takes its 2.5 s from the first entry of the row's enemy buffs, so the order
        // of the entries matters. Both buffs are still handed to the spawner.
        Assert.Equal("Cold 12..20 2.5s", CastingCreature.Describe(MapManager.Calls.Single().Arg<DamageClass>(3)));
        Assert.Equal(2, MapManager.Calls.Single().Arg<BuffClass[]>(6).Length);
    }

    [Fact]
    public void ATeleportMovesTheCasterToTheMapsTeleportPoint()
    {
        MapManager.ChuanSongV3 = new Vector3(300f, 40f, 0f);
        Assert.True(Cast(10002));
        Assert.Equal(new Vector3(300f, 40f, 0f), Caster.Transform.Position);
    }

    [Fact]
    public void ATeleportToTheOriginIsRefusedAndLeavesTheCasterWhereItStands()
    {
        // No teleport point is set on the map in this test, so the goal is the origin. The cast
        // answers false, and neither mana nor speech is spent.
        Caster.mp = 30;
        Assert.False(Cast(10002));
        Assert.Equal(new Vector3(100f, 100f, 0f), Caster.Transform.Position);
        Assert.Empty(Caster.Speech.Said);
        Assert.Equal(30, Caster.mp);
    }

    [Fact]
    public void ACaseThatLacksAnEffectKindItReadsIsAbandonedWithOneErrorLine()
    {
        // Skill 304 has its damage but not the AddTime value that the case also reads. The cast
        // must be given up before anything takes effect; a buff or shake made ahead of the failed
        // read would be left behind.
        ExpectLog(LogLevel.Error, "skill 304 has no value of effect kind AddTime");
        Assert.False(Cast(304));
        Assert.Empty(MapManager.Calls);
        Assert.Empty(Caster.Calls); // no buff either
        Assert.Empty(Camera.Shakes);
        Assert.Empty(Caster.Speech.Said);
    }

    [Fact]
    public void AColdSpellWithoutAnEnemyBuffIsAbandonedWithOneErrorLine()
    {
        // Cold damage takes its duration from the first enemy buff, and this row has none to read.
        // The target is set so that a missing aim cannot be the cause.
        ExpectLog(LogLevel.Error, "skill 406 carries no enemy buff");
        Aim();
        Assert.False(Cast(406));
        Assert.Empty(MapManager.Calls);
        Assert.Empty(Caster.Speech.Said);
    }

    [Fact]
    public void CastingNeverChangesTheSkillsOwnBuffs()
    {
        // The same two skill objects are cast three times. One gives its buff to the caster and
        // the other sends its buff along with a missile, so both ways of handing out a buff are
        // covered.
        JiNengClass charge = Skill(303);
        JiNengClass shard = Skill(404);
        Aim();
        for (int i = 0; i < 3; i++)
        {
            Assert.True(Caster.ShiFangJiNeng(charge));
            Assert.True(Caster.ShiFangJiNeng(shard));
        }

        // The copies the spawners were given are theirs to change.
        List<BuffClass[]> handed = [.. MapManager.Of("JN_YuanSuDan").Select(c => c.Arg<BuffClass[]>(8))];
        // Arrays are compared by reference, so three distinct ones mean that each cast made its
        // own.
        Assert.Equal(3, handed.Distinct().Count());
        // Ends one handed-out buff early, as its new owner might. If the buff were shared with the
        // skill, the duration read below would be 0 and no longer 2.5 s.
        handed[0][0].ChiXuTimeMax = 0f;
        Steps(64); // the caster's own copies count down on its icon row
        Assert.Equal("DamageUp 5..5 10s", CastingCreature.Describe(charge.XieDaiBuffs_My![0].Buff));
        Assert.Equal("BingDong 30..30 2.5s", CastingCreature.Describe(shard.XieDaiBuffs_You![0].Buff));
    }
}
