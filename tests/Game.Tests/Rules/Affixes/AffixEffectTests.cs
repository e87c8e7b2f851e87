/*
 * Checks how a saved affix and its sheet row become effects, how effects merge, and what text they
 * show. A test writes a row under Columns, builds rules with RuleWorld.Make and constructs an
 * AffixesClass that finds its row by ID; the saved rolls, R_Add and R_Up, are percentages that
 * place a value within the row's range. The resulting MagicClass objects are in Magics, and other
 * tests merge such effects or hand them to AffixesManager for their text. The last tests cover the
 * kind names and their fixed numbers.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Fixtures;

namespace Cindervale.Game.Tests.Rules.Affixes;

public class AffixEffectTests
{
    /// <summary>
    /// A row's tab-separated cells follow this order. Inside a cell, semicolons part the effects
    /// and commas part the values of one effect: UpConust holds a minimum and a maximum, LevelUp
    /// the growth of the first value, the second value and the duration.
    /// </summary>
    private const string Columns = "ID ZhuiID SWLeiXing AddConust UpConust LevelUp Skill";

    /// <summary>
    /// The row and the saved record share ID 1, which is what joins them. The sheet texts go unused
    /// if rules are passed in, because the row is only built when rules is null.
    /// </summary>
    private static AffixesClass Affix(string addConust, string upConust, string levelUp, int level, int[] rAdd, int[] rUp,
        int swLeiXing = 0, int skill = 0, ItemRules? rules = null)
    {
        rules ??= RuleWorld.Make(new RuleTables().Affixes(Columns,
            $"1\t9\t{swLeiXing}\t{addConust}\t{upConust}\t{levelUp}\t{skill}"));
        return new AffixesClass(rules, new AffixeData { ID = 1, LV = level, R_Add = [.. rAdd], R_Up = [.. rUp] });
    }

    /// <summary>
    /// The value is min + (max - min) x roll / 100, cut to an integer, plus (level - 1) x growth
    /// when growth is positive: 5 to 9 at roll 50 gives 5 + 2 = 7.
    /// </summary>
    [Theory]
    [InlineData(5, 9, 100, 1, 0, 9)]
    [InlineData(5, 9, 50, 1, 0, 7)]
    [InlineData(5, 9, 99, 1, 0, 8)] // 8.96 truncates
    [InlineData(5, 9, 0, 5, 0, 5)]
    [InlineData(5, 9, 0, 1, 2, 5)] // level 1 adds no growth
    [InlineData(5, 9, 0, 3, 2, 9)] // level 3 adds 2 x 2
    [InlineData(5, 9, 0, 3, -2, 5)] // negative growth adds nothing
    public void The_first_value_falls_inside_its_range_by_its_roll_plus_growth(int min, int max, int roll, int level, int growth, int expected)
    {
        var affix = Affix($"AddDamage,Add,AB,{min},{max},0", "0,0", $"{growth},0,0", level, [roll], [0]);
        Assert.Equal(expected, Assert.Single(affix.Magics).AddConust);
    }

    [Fact]
    public void The_second_value_and_the_duration_grow_with_their_own_columns()
    {
        var affix = Affix("AddDamage,Take,AC,1,1,2.5", "10,20", "0,3,0.5", 3, [0], [50], swLeiXing: 3, skill: 0);
        var magic = Assert.Single(affix.Magics);
        // The range 10 to 20 at roll 50 gives 15, and the two levels above the first add 2 x 3 =
        // 6. The duration grows the same way: 2.5 + 2 x 0.5 = 3.5.
        Assert.Equal(15 + 6, magic.UpConust);
        Assert.Equal(3.5f, magic.ChiXuTime);
        Assert.Equal(ShengWuLei.Undead, magic.ZhenDuiLeiXing);
        Assert.Equal("Take", magic.UpLeiXing);
        Assert.Equal("AC", magic.JieGouLeiXiang);
    }

    [Fact]
    public void Parallel_lists_shorter_than_the_effects_read_as_zero_and_an_unrolled_effect_is_left_out()
    {
        // There are three effects but two first rolls, so AddMana at index 2 is dropped. AddHP has
        // a first roll but no UpConust entry and no second roll, so its second value reads 0.
        var affix = Affix("AddDamage,Add,AB,2,2,0;AddHP,Add,AB,4,4,0;AddMana,Add,AB,6,6,0", "1,1", "0,0,0", 2,
            [0, 0], [0]);
        Assert.Equal(2, affix.Magics.Length);
        Assert.Equal((2, 1), (affix.Magics[0].AddConust, affix.Magics[0].UpConust));
        Assert.Equal((4, 0), (affix.Magics[1].AddConust, affix.Magics[1].UpConust));
    }

    [Fact]
    public void An_unknown_kind_skips_that_effect_with_one_log_line_however_often_it_is_built()
    {
        var rules = RuleWorld.Make(new RuleTables().Affixes(Columns,
            "1\t9\t0\tNotAKind,Add,AB,1,1,0;AddHP,Add,AB,2,2,0\t0,0;0,0\t0,0,0;0,0,0\t0"));
        // One rules object serves all three builds, so the memory of what was already logged must
        // outlive a single affix.
        for (int i = 0; i < 3; i++)
        {
            var affix = new AffixesClass(rules, new AffixeData { ID = 1, LV = 1, R_Add = [0, 0], R_Up = [0, 0] });
            Assert.Equal(AffixesLeiXing.AddHP, Assert.Single(affix.Magics).AffLeiXing);
        }

        Assert.Single(rules.Recorder().Errors);
    }

    [Fact]
    public void A_saved_affix_whose_row_is_missing_keeps_its_record_and_has_no_effects()
    {
        var rules = RuleWorld.Make(new RuleTables().Affixes(Columns));
        var data = new AffixeData { ID = 77, LV = 2, R_Add = [5], R_Up = [6] };
        var affix = new AffixesClass(rules, data);
        // The same object is kept, not a copy, so the saved values outlive a row missing from the
        // sheet.
        Assert.Same(data, affix.AffixeData);
        Assert.Equal(77, affix.AffID);
        Assert.Empty(affix.Magics);
    }

    [Fact]
    public void A_new_named_affix_rolls_one_value_per_effect_first_values_first()
    {
        // All first values are drawn before any second value: 10 and 20 go to R_Add, 30 and 40 to
        // R_Up. With ranges of 0 to 100, a value equals its roll.
        var random = new TestRandom().Ints(10, 20, 30, 40);
        var rules = RuleWorld.Make(new RuleTables().Affixes(Columns,
            "1\t9\t0\tAddDamage,Add,AB,0,100,0;AddHP,Add,AB,0,100,0\t0,100;0,100\t0,0,0;0,0,0\t0"), random);
        var affix = new AffixesClass(rules, 1, 1);
        Assert.Equal([10, 20], affix.AffixeData.R_Add!);
        Assert.Equal([30, 40], affix.AffixeData.R_Up!);
        Assert.Equal([10, 20], affix.Magics.Select(m => m.AddConust));
        Assert.Equal([30, 40], affix.Magics.Select(m => m.UpConust));
    }

    [Fact]
    public void Merging_adds_values_and_a_skill_proc_keeps_its_chance_at_most_100_and_the_higher_level()
    {
        // 70 + 50 = 120 is held at 100, and the second number becomes the higher of 3 and 5 where
        // a plain effect would add them.
        var proc = new MagicClass(ShengWuLei.Wu, AffixesLeiXing.AddSpellProcs_Hit_301, "Add", "SP", 70, 3, 0f, 301);
        Assert.True(proc.AddMagic(new MagicClass(ShengWuLei.Wu, AffixesLeiXing.AddSpellProcs_Hit_301, "Add", "SP", 50, 5, 0f, 301)));
        Assert.Equal((100, 5), (proc.AddConust, proc.UpConust));

        var plain = new MagicClass(ShengWuLei.Wu, AffixesLeiXing.AddDamage, "Add", "AB", 3, 2, 1f, 0);
        // Only the target type and the kind must match: Rem and LV differ from Add and AB, yet the
        // numbers are summed and the first effect keeps its own two texts.
        Assert.True(plain.AddMagic(new MagicClass(ShengWuLei.Wu, AffixesLeiXing.AddDamage, "Rem", "LV", 4, 1, 2f, 0)));
        Assert.Equal((7, 3, 3f), (plain.AddConust, plain.UpConust, plain.ChiXuTime));
        Assert.Equal(("Add", "AB"), (plain.UpLeiXing, plain.JieGouLeiXiang));

        Assert.False(plain.AddMagic(new MagicClass(ShengWuLei.Demon, AffixesLeiXing.AddDamage, "Add", "AB", 9, 9, 0f, 0)));
        Assert.False(plain.AddMagic(new MagicClass(ShengWuLei.Wu, AffixesLeiXing.AddHP, "Add", "AB", 9, 9, 0f, 0)));
        Assert.Equal((7, 3), (plain.AddConust, plain.UpConust));
    }

    /// <summary>
    /// The structure decides which numbers show: LV multiplies 2 by the hero's level 10 to give 20,
    /// AC prints the pair as 3-7, AB gives 5 from 3 and 2, and SP shows only the first. Two zeros
    /// leave a bare sign.
    /// </summary>
    [Theory]
    [InlineData("Add", "LV", AffixesLeiXing.AddDamage_Level, 2, 0, 0f, 0, "+20 AffLeiXingName_8")]
    [InlineData("Add", "AC", AffixesLeiXing.AddDamage, 3, 7, 0f, 0, "+3-7 AffLeiXingName_4")]
    [InlineData("Add", "AB", AffixesLeiXing.AddDamage, 0, 0, 0f, 0, "+ AffLeiXingName_4")]
    [InlineData("Rtake", "AB", AffixesLeiXing.RtakeDamage, 5, 0, 0f, 0, "-5% AffLeiXingName_109")]
    [InlineData("Rem", "SP", AffixesLeiXing.RemoveDefense, 5, 9, 0f, 0, "-5 AffLeiXingName_140")]
    [InlineData("Take", "AB", AffixesLeiXing.TakeDamage, 3, 2, 1.5f, 0, "+5% AffLeiXingName_5, TX_ChiXu1.5TX_Miao")]
    [InlineData("Add", "SP", AffixesLeiXing.AddSpellProcs_Hit_301, 30, 4, 0f, 301, "+30 AffLeiXingName_76(Level:4)")]
    public void The_text_of_one_effect_shows_sign_value_percent_name_duration_and_skill_level(
        string up, string structure, AffixesLeiXing kind, int add, int second, float time, int skill, string expected)
    {
        var hero = new TestHero { Level = 10 };
        var rules = RuleWorld.Make(new RuleTables(), hero: hero);
        var magic = new MagicClass(ShengWuLei.Wu, kind, up, structure, add, second, time, skill);
        Assert.Equal(expected, rules.AffixesManager.GetAffNeiRong(magic));
    }

    [Fact]
    public void An_affix_gives_one_text_per_effect_and_none_without_an_affix()
    {
        var rules = RuleWorld.Make(new RuleTables().Affixes(Columns,
            "1\t9\t0\tAddDamage,Add,AB,2,2,0;AddHP,Add,AB,3,3,0\t0,0;0,0\t0,0,0;0,0,0\t0"));
        var affix = new AffixesClass(rules, 1, 1);
        Assert.Equal(["+2 AffLeiXingName_4", "+3 AffLeiXingName_82"], rules.AffixesManager.GetAffNeiRong(affix)!);
        // The cast selects the AffixesClass overload rather than the one taking a single effect.
        Assert.Null(rules.AffixesManager.GetAffNeiRong((AffixesClass?)null));
    }

    /// <summary>
    /// No member is named with 111, so the answer is null and not an exception or an undefined enum
    /// value.
    /// </summary>
    [Theory]
    [InlineData("AddSkillLevels_ID_", 101, AffixesLeiXing.AddSkillLevels_ID_101)]
    [InlineData("AddSkillLevels_ZY_", 3, AffixesLeiXing.AddSkillLevels_ZY_3)]
    [InlineData("AddSkillLevels_ID_", 111, null)]
    public void Composed_kind_names_resolve_or_read_as_no_kind(string prefix, int id, AffixesLeiXing? expected)
    {
        Assert.Equal(expected, AffixKinds.Compose(prefix, id));
    }

    /// <summary>
    /// Enum.TryParse on its own accepts number text such as 4, so reading names needs a stricter
    /// check than that.
    /// </summary>
    [Theory]
    [InlineData("AddDamage", true)]
    [InlineData("adddamage", false)]
    [InlineData("4", false)]
    [InlineData("", false)]
    public void Kind_names_are_read_exactly(string name, bool known)
    {
        Assert.Equal(known, AffixKinds.TryParse(name, out _));
    }

    /// <summary>
    /// Enum.GetValues returns one entry per name, so 272 counts members. The numbers reach 400, so
    /// they are not a plain count from zero, and a shifted number would give a kind another value.
    /// </summary>
    [Fact]
    public void The_kind_enumeration_has_its_272_fixed_values()
    {
        var values = Enum.GetValues<AffixesLeiXing>();
        Assert.Equal(272, values.Length);
        Assert.Equal(169, (int)AffixesLeiXing.AddSkillLevels_ID_10);
        Assert.Equal(244, (int)AffixesLeiXing.AddSkillLevels_ID_801);
        Assert.Equal(322, (int)AffixesLeiXing.AddNaiJiu);
        Assert.Equal(400, (int)AffixesLeiXing.AddSpellProcs_DD_10003);
    }
}
