/*
 * Builds skills from deliberately faulty table cells and checks what survives. Each test has
 * SkillWorld.One make rules holding one skill row, constructs a JiNengClass from it, then compares
 * the parsed effects, buffs or synergies with the errors held by the rules' recorder. The shared
 * expectation is that a bad entry is dropped or defaulted on its own, while its neighbours keep
 * their values.
 */
using Cindervale.Engine;
using Cindervale.Game.Combat;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.JiNengData;
using Cindervale.Game.Tests.Rules.Skills.Fixtures;

namespace Cindervale.Game.Tests.Rules.Skills;

/// <summary>Names in skill cells that are no members, or kinds listed twice, never break a skill.</summary>
public class SkillCellFaultTests
{
    [Fact]
    public void An_unknown_effect_name_is_skipped_with_one_log_line_however_often_the_skill_is_built()
    {
        // Entries in the two cells pair up by position. AddDamage is second, so it must read the
        // second group and give 2; a parser that closed the gap left by AddNothing would give 1.
        var rules = SkillWorld.One(7, xiaoGuos: "AddNothing,Add;AddDamage,Add;addtime,Add;4,Add",
            addConust: "1,1,0,0,0,0;2,2,0,0,0,0;3,3,0,0,0,0;4,4,0,0,0,0");
        for (var i = 0; i < 3; i++)
        {
            var skill = new JiNengClass(rules, 7, 1, 0f);
            Assert.Equal(2f, Assert.Single(skill.JiNengMagicDic).Value.Conust_min);
        }
        // Three bad names over three builds could log nine lines. Three means each name is
        // reported once for the same rules, not once per skill built.
        Assert.Equal(3, rules.Recorder().Errors.Count);
        Assert.True(rules.Recorder().Expect(LogLevel.Error, "\"AddNothing\""));
        Assert.True(rules.Recorder().Expect(LogLevel.Error, "\"addtime\"")); // names are case-sensitive
        Assert.True(rules.Recorder().Expect(LogLevel.Error, "\"4\"")); // a number is no name
    }

    [Fact]
    public void A_kind_listed_twice_keeps_its_first_entry_and_logs_the_second()
    {
        // Of five entries, the third repeats the first and the fifth repeats the fourth under
        // another name, leaving three kinds and two errors. Duplicates are found by enum value, so
        // comparing the cell's text would miss the second pair.
        var rules = SkillWorld.One(7, xiaoGuos: "AddDamage,Add;AddTime,Add;AddDamage,Take;AddZhuSi,Add;AddSJYiDong,Add",
            addConust: "1,1,0,0,0,0;2,2,0,0,0,0;3,3,0,0,0,0;4,4,0,0,0,0;5,5,0,0,0,0");
        var skill = new JiNengClass(rules, 7, 1, 0f);

        Assert.Equal(3, skill.JiNengMagicDic.Count);
        Assert.Equal(("Add", 1f), (skill.JiNengMagicDic[JiNengXiaoGuo.AddDamage].ZuHeLeiXing, skill.JiNengMagicDic[JiNengXiaoGuo.AddDamage].Conust_min));
        Assert.Equal(4f, skill.JiNengMagicDic[JiNengXiaoGuo.AddZhuSi].Conust_min); // the two names of one value are one kind
        Assert.Equal(2, rules.Recorder().Errors.Count);
        Assert.All(rules.Recorder().Errors, e => Assert.Contains("重复", e.Message));
    }

    [Fact]
    public void An_effect_without_its_values_counts_them_as_zero()
    {
        // The second effect has no value group. It stays in the dictionary at 0, which also makes
        // the duration 0, and one error is logged.
        var rules = SkillWorld.One(7, xiaoGuos: "AddDamage,Add;AddTime,Add", addConust: "5,6,0,0,0,0");
        var skill = new JiNengClass(rules, 7, 2, 0f);
        Assert.Equal(0f, skill.JiNengMagicDic[JiNengXiaoGuo.AddTime].Conust_min);
        Assert.Equal(0f, skill.ChiXuTime);
        Assert.Single(rules.Recorder().Errors);
    }

    [Fact]
    public void An_unknown_buff_is_skipped_and_an_unknown_damage_type_reads_as_none()
    {
        // The two faults end differently: an unknown buff name drops the whole entry, while an
        // unknown damage type keeps the buff and replaces only the type with Wu.
        var rules = SkillWorld.One(7,
            buffsMy: "NoSuchBuff,Wu,1,1,0,0,1,0;DamageUp,Wu,5,5,0,0,1,0",
            buffsYou: "ZhongDu,Acid,3,3,0,0,2,0");
        var skill = new JiNengClass(rules, 7, 1, 0f);

        Assert.Equal(BuffEnum.DamageUp, Assert.Single(skill.XieDaiBuffs_My!).Buff.LeiXing);
        var poison = Assert.Single(skill.XieDaiBuffs_You!).Buff;
        Assert.Equal((BuffEnum.ZhongDu, DamageEnum.Wu), (poison.LeiXing, poison.DamageLeiXing));
        Assert.True(rules.Recorder().Expect(LogLevel.Error, "\"NoSuchBuff\""));
        Assert.True(rules.Recorder().Expect(LogLevel.Error, "\"Acid\""));
    }

    [Fact]
    public void A_buff_column_whose_every_entry_is_unknown_carries_nothing()
    {
        var rules = SkillWorld.One(7, buffsYou: "Nope,Wu,1,1,0,0,1,0");
        // Expects null, not an empty list, so callers have one "no buffs" case, the same as for an
        // empty cell.
        Assert.Null(new JiNengClass(rules, 7, 1, 0f).XieDaiBuffs_You);
    }

    [Fact]
    public void A_synergy_naming_an_unknown_effect_is_skipped()
    {
        var hero = new TestSkillHero { Points = { [(0, 0)] = 2 } };
        // Both synergies point at the source with 2 points. Only the correctly spelt one counts, 3
        // x 2 = 6; the misspelt one would have added another 2.
        var rules = SkillWorld.One(7, xiaoGuos: "AddDamage,Add", addConust: "1,1,0,0,0,0",
            ups: "AddDamag,Add,2,0,0,1;AddDamage,Add,2,0,0,3", hero: hero);
        var skill = new JiNengClass(rules, 7, 1, 0f);

        skill.JiSuanJiNengUp();

        Assert.Equal(6f, skill.JiNengMagicDic[JiNengXiaoGuo.AddDamage].add_JN);
        Assert.True(rules.Recorder().Expect(LogLevel.Error, "\"AddDamag\""));
        // The description skips the bad synergy too, so the player sees one line for the one bonus
        // that works.
        Assert.Single(new JiNengManager(rules).GetJiaChengMiaoShu(rules.Tables.GetRow<JiNeng>(7)!)!);
    }
}
