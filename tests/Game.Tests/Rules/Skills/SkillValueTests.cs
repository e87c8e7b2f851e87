/*
 * Covers the numbers a JiNengClass works out from its table row and level: costs, times, effect
 * values and carried buffs. Each test writes a row through SkillWorld.One, constructs the skill
 * and reads its properties; the results are ready after construction, with no further call. Plain
 * cells and buffs grow as base + growth x level, while effects have a second growth term. Missing
 * rows and empty cells have fixed results that callers can rely on.
 */
using Cindervale.Game.Combat;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Skills.Fixtures;

namespace Cindervale.Game.Tests.Rules.Skills;

public class SkillValueTests
{
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(3, 0)] // -1 costs nothing
    [InlineData(4, 0)]
    public void Mana_cost_grows_with_the_level_truncated_and_never_below_zero(int level, int expected)
    {
        // Base 5 falls by 2 per level: 5, 3, 1, then -1 and -3, which are both held at 0 so that a
        // cast can't give mana back.
        var rules = SkillWorld.One(1, needMP: "5,-2");
        Assert.Equal(expected, new JiNengClass(rules, 1, level, 0f).NeedMP);
    }

    [Fact]
    public void A_fractional_cost_truncates_toward_zero()
    {
        var rules = SkillWorld.One(1, needMP: "2.5,1.25");
        Assert.Equal(6, new JiNengClass(rules, 1, 3, 0f).NeedMP); // 6.25
    }

    /// <summary>
    /// At level 4 the sheet gives 3 - 0.25 x 4 = 2 and 8 - 0.5 x 4 = 6. The override touches only
    /// the skill's own cooldown; the shared one still comes from the sheet. Since 0 means "no
    /// override", a cooldown of zero can't be asked for this way.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 3f, 8f)]
    [InlineData(4, 0f, 2f, 6f)]
    [InlineData(4, 1.5f, 1.5f, 6f)] // an override replaces the sheet's cooldown
    [InlineData(2, 0f, 2.5f, 7f)] // an override of 0 falls back to the sheet
    public void Cast_time_cooldown_and_shared_cooldown_grow_with_the_level(int level, float overrideCd, float cd, float shared)
    {
        var rules = SkillWorld.One(1, needLevel: "5,2", yinChang: "1.5,0.25", cd: "3,-0.25", gongXiang: "8,-0.5");
        var skill = new JiNengClass(rules, 1, level, overrideCd);
        // Exact float comparison works here because quarters and halves have exact binary forms.
        // Steps such as 0.1 would need a tolerance.
        Assert.Equal(1.5f + 0.25f * level, skill.YinChangTime);
        Assert.Equal(cd, skill.JiNengCD);
        Assert.Equal(shared, skill.GongXiangCD);
        Assert.Equal(5 + 2 * level, skill.NeedLevel);
    }

    [Fact]
    public void A_skill_knows_its_row_kind_and_cell()
    {
        var rules = SkillWorld.One(105, leiXing: "3", zuoBiao: "1,4");
        var skill = new JiNengClass(rules, 105, 2, 0f);
        Assert.Equal(105, skill.JiNengID);
        Assert.Equal(JiNengLeiXing.HuDun, skill.LeiXing);
        Assert.Equal([1, 4], skill.ZuoBiao);
        // Each read returns a different array, so a caller that changes the one it got does not
        // change what the next caller reads.
        Assert.NotSame(skill.ZuoBiao, skill.ZuoBiao);
        Assert.Equal(2, skill.JiNengLevel);
    }

    [Fact]
    public void Effects_take_their_values_at_the_level_and_set_range_and_duration()
    {
        var rules = SkillWorld.One(1,
            xiaoGuos: "AddFireDamage,AC;AddFanWei,Add;AddTime,Add",
            addConust: "10,20,2,3,0.5,1;1.5,0,0.25,0,0,0;4,0,0.5,0,0,0");
        var skill = new JiNengClass(rules, 1, 2, 0f);

        var fire = skill.JiNengMagicDic[JiNengXiaoGuo.AddFireDamage];
        Assert.Equal((2, JiNengXiaoGuo.AddFireDamage, "AC"), (fire.Level, fire.XiaoGuo, fire.ZuHeLeiXing));
        // With level 2 the second growth term counts twice, once in the growth and once in the
        // product: 10 + (2 + 1) x 2.
        Assert.Equal(10 + (2 + 0.5f * 2) * 2, fire.Conust_min); // 16
        Assert.Equal(20 + (3 + 1f * 2) * 2, fire.Conust_max); // 30
        Assert.Equal(fire.Conust_min, fire.Conust_BD);
        // Range and duration are taken from the AddFanWei and AddTime effects: 1.5 + 0.25 x 2 = 2
        // and 4 + 0.5 x 2 = 5.
        Assert.Equal(2f, skill.FanWei);
        Assert.Equal(5f, skill.ChiXuTime);
    }

    [Fact]
    public void Without_range_or_duration_effects_the_range_is_minus_one_and_the_duration_zero()
    {
        var rules = SkillWorld.One(1, xiaoGuos: "AddDamage,Take", addConust: "10,10,0,0,0,0");
        var skill = new JiNengClass(rules, 1, 1, 0f);
        // -1 marks "no range effect", which keeps it apart from a range of 0. Duration has no such
        // marker and is simply 0.
        Assert.Equal(-1f, skill.FanWei);
        Assert.Equal(0f, skill.ChiXuTime);
    }

    [Fact]
    public void Empty_effect_and_buff_cells_give_no_effects_and_no_buffs()
    {
        var skill = new JiNengClass(SkillWorld.One(1), 1, 3, 0f);
        // The two kinds of emptiness differ: effects are an empty dictionary that can be looped
        // over, but buffs are null and need a check.
        Assert.Empty(skill.JiNengMagicDic);
        Assert.Null(skill.XieDaiBuffs_My);
        Assert.Null(skill.XieDaiBuffs_You);
    }

    [Fact]
    public void A_skill_id_without_a_row_gives_an_empty_skill()
    {
        var rules = SkillWorld.One(1, xiaoGuos: "AddDamage,Add", addConust: "1,1,0,0,0,0");
        var skill = new JiNengClass(rules, 99, 5, 2f);
        Assert.Null(skill.EData);
        // The requested id 99, level 5 and override of 2 are all dropped, so an empty skill
        // reports zeros and not the arguments it was given.
        Assert.Equal((0, 0, 0f), (skill.JiNengID, skill.JiNengLevel, skill.JiNengCD_SD));
        Assert.Empty(skill.JiNengMagicDic);
        Assert.Equal((0, 0, 0f), (skill.NeedMP, skill.NeedLevel, skill.JiNengCD));
        // Computing synergies must also work without a row, so callers need not test for an empty
        // skill first.
        skill.JiSuanJiNengUp();
        Assert.Empty(skill.JiNengUpDic);
    }

    [Fact]
    public void Carried_buffs_grow_their_strength_and_duration_with_the_level_in_order()
    {
        // Buff fields are kind, damage type, minimum, maximum, growth of each, duration and its
        // growth. At level 3 that gives 10 + 2.5 x 3 = 17.5, 20 + 3.5 x 3 = 30.5 and 5 + 0.5 x 3 =
        // 6.5. Strength is cut to a whole number only after the growth is added, while duration
        // keeps its fraction.
        var rules = SkillWorld.One(1,
            buffsMy: "DefenseUp,Wu,10,20,2.5,3.5,5,0.5;HPMaxUp,Wu,1,1,0,0,2,0",
            buffsYou: "ZhongDu,Poison,8,8,1,1,4,1");
        var skill = new JiNengClass(rules, 1, 3, 0f);

        Assert.NotNull(skill.XieDaiBuffs_My);
        var defense = skill.XieDaiBuffs_My[0];
        Assert.Equal((BuffEnum.DefenseUp, DamageEnum.Wu), (defense.Buff.LeiXing, defense.Buff.DamageLeiXing));
        Assert.Equal((17L, 30L), (defense.Buff.Damage.min, defense.Buff.Damage.max)); // 17.5 and 30.5 truncate
        Assert.Equal(6.5f, defense.Buff.ChiXuTimeMax);
        Assert.Equal((3, 2.5f, 3.5f, 0.5f), (defense.Level, defense.damageUp_min, defense.damageUp_max, defense.timeLevelUp));
        Assert.Equal(BuffEnum.HPMaxUp, skill.XieDaiBuffs_My[1].Buff.LeiXing);

        var poison = Assert.Single(skill.XieDaiBuffs_You!);
        Assert.Equal((BuffEnum.ZhongDu, DamageEnum.Poison, 11L, 7f), (poison.Buff.LeiXing, poison.Buff.DamageLeiXing, poison.Buff.Damage.min, poison.Buff.ChiXuTimeMax));
    }

    [Fact]
    public void A_large_strength_keeps_every_digit()
    {
        // Strength is a long, and a float holds only about seven digits, so working it out in
        // float would lose the 3 added by the level.
        var rules = SkillWorld.One(1, buffsMy: "DamageUp,Damage,9007199254740000,9007199254740001,1,1,1,0");
        var buff = new JiNengClass(rules, 1, 3, 0f).XieDaiBuffs_My![0].Buff;
        Assert.Equal((9007199254740003L, 9007199254740004L), (buff.Damage.min, buff.Damage.max));
    }

    [Fact]
    public void The_caster_bonus_of_a_carried_buff_is_kept_for_the_cast()
    {
        var buff = new XieDaiBuff(1, BuffEnum.DamageUp, DamageEnum.Wu, 1, 2, 3, 0, 0, 0);
        // The strength bonus comes first and the time bonus second. Both are kept in their own
        // fields on the carried buff.
        buff.BuffUp(25f, 1.5f);
        Assert.Equal((25f, 1.5f), (buff.damageUp_JN, buff.timeUp_JN));
    }
}
