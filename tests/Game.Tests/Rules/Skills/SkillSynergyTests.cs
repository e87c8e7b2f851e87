/*
 * Follows bonuses from other learned skills into a skill's own effects. JiSuanJiNengUp reads the
 * hero's points at each source position, records the bonuses in JiNengUpDic and adds them to the
 * matching effects, whose minimum and maximum then include them. The passive value is a separate
 * stored number that changes only when it is refreshed or merged. The Rules helper supplies the
 * shared row, and each test varies the hero's points.
 */
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Skills.Fixtures;

namespace Cindervale.Game.Tests.Rules.Skills;

public class SkillSynergyTests
{
    // Skill 1 at tree 0 position 2 gains from skills at (0,0) and (1,3); the second synergy raises an effect it does not have.
    private static JiNengRules Rules(TestSkillHero hero) => SkillWorld.One(1,
        xiaoGuos: "AddFireDamage,AC;AddFanWei,Add",
        addConust: "10,20,0,0,0,0;3,0,0,0,0,0",
        ups: "AddFireDamage,Add,2,0,0,1.5;AddFireDamage,Take,5,1,3,10;AddColdDamage,Add,7,2,1,4",
        hero: hero);

    [Fact]
    public void Synergies_of_learned_source_skills_raise_the_effects_they_name()
    {
        var hero = new TestSkillHero { Points = { [(0, 0)] = 4, [(1, 3)] = 2, [(2, 1)] = 5 } };
        var skill = new JiNengClass(Rules(hero), 1, 1, 0f);

        skill.JiSuanJiNengUp();

        var fire = skill.JiNengMagicDic[JiNengXiaoGuo.AddFireDamage];
        Assert.Equal((6f, 20f), (fire.add_JN, fire.take_JN)); // 1.5 x 4, 10 x 2
        // The flat bonus is added before the percentage is applied: (10 + 6) x 1.2 = 19.2, and 26
        // x 1.2 = 31.2 for the maximum. The other order would give 18 for the minimum.
        Assert.Equal(1.2f * (6f + 10f), fire.Conust_min);
        Assert.Equal(1.2f * (6f + 20f), fire.Conust_max);
        Assert.Equal(2, skill.JiNengUpDic[JiNengXiaoGuo.AddFireDamage].Count);
        // The skill has no AddColdDamage effect, yet the bonus 4 x 5 = 20 is still recorded. Code
        // reading JiNengUpDic must not assume that each key is also in JiNengMagicDic.
        Assert.Equal(20f, skill.JiNengUpDic[JiNengXiaoGuo.AddColdDamage][0].UPCounst);
        Assert.Equal(3f, skill.JiNengMagicDic[JiNengXiaoGuo.AddFanWei].Conust_min);
    }

    [Fact]
    public void A_source_without_points_gives_nothing_and_recomputing_never_adds_twice()
    {
        var hero = new TestSkillHero { Points = { [(0, 0)] = 4 } };
        var skill = new JiNengClass(Rules(hero), 1, 1, 0f);

        skill.JiSuanJiNengUp();
        // The second call must start from zero; piling up would give 12 instead of 6 and two
        // recorded entries.
        skill.JiSuanJiNengUp();
        var fire = skill.JiNengMagicDic[JiNengXiaoGuo.AddFireDamage];
        Assert.Equal((6f, 0f), (fire.add_JN, fire.take_JN));
        Assert.Single(skill.JiNengUpDic[JiNengXiaoGuo.AddFireDamage]);

        // With the points gone, a recompute has to undo the earlier bonus. The variable fire was
        // fetched before, so this also proves that the effect object is updated in place and not
        // replaced.
        hero.Points.Clear();
        skill.JiSuanJiNengUp();
        Assert.Equal((0f, 0f), (fire.add_JN, fire.take_JN));
        Assert.Empty(skill.JiNengUpDic);
    }

    [Fact]
    public void The_passive_value_ignores_synergies_until_it_is_refreshed()
    {
        var hero = new TestSkillHero { Points = { [(0, 0)] = 4 } };
        var skill = new JiNengClass(Rules(hero), 1, 1, 0f);
        var fire = skill.JiNengMagicDic[JiNengXiaoGuo.AddFireDamage];

        skill.JiSuanJiNengUp();
        // The passive value was taken at construction, when the minimum was 10. GengXinBeiDong
        // takes it again from the current minimum, 10 + 1.5 x 4 = 16.
        Assert.Equal(10f, fire.Conust_BD);
        fire.GengXinBeiDong();
        Assert.Equal(16f, fire.Conust_BD);
    }

    [Theory]
    [InlineData("Add", 3f, 0f)]
    [InlineData("Take", 0f, 3f)]
    [InlineData("Mul", 0f, 0f)]
    public void A_synergy_adds_flat_for_Add_percent_for_Take_and_nothing_otherwise(string zuHe, float add, float take)
    {
        var magic = new JiNengMagicClass(1, JiNengXiaoGuo.AddDamage, "Add", 1, 1, 0, 0, 0, 0);
        // A bonus of 1.5 per level with 2 source levels gives 3. The combination string picks the
        // flat or percentage total, and an unknown string such as "Mul" is ignored without an
        // error.
        magic.AddJiNengUp(new JiNengUpClass(JiNengXiaoGuo.AddDamage, zuHe, 1.5f, 2));
        Assert.Equal((add, take), (magic.add_JN, magic.take_JN));
        magic.InitUp();
        Assert.Equal((0f, 0f), (magic.add_JN, magic.take_JN));
    }

    [Theory]
    [InlineData(JiNengXiaoGuo.TakeDamage, "Take", true)]
    [InlineData(JiNengXiaoGuo.TakeDamage, "Add", false)] // same kind, other combination string: only the first counts
    [InlineData(JiNengXiaoGuo.TakeDefense, "Take", false)]
    public void Passives_add_up_only_with_the_same_kind_and_combination(JiNengXiaoGuo otherKind, string otherZuHe, bool adds)
    {
        var first = new JiNengMagicClass(1, JiNengXiaoGuo.TakeDamage, "Take", 10, 10, 1, 1, 0, 0); // 11
        var other = new JiNengMagicClass(2, otherKind, otherZuHe, 5, 5, 3, 3, 0, 0); // 5 + 3 x 2 = 11
        other.add_JN = 6; // the other's synergies count once it is added: 17

        first.AddMagic(other);

        // A match refreshes the other's passive value to 11 + 6 = 17 before adding it, giving 28.
        // Without a match neither side changes, so the other stays at 11 although its bonus is
        // already set.
        Assert.Equal(adds ? 11f + 17f : 11f, first.Conust_BD);
        Assert.Equal(adds ? 17f : 11f, other.Conust_BD);
    }
}
