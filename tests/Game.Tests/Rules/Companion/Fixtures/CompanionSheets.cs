using System.Globalization;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.Affixes;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tables.ItemsWorkbook;
using Cindervale.Game.Tables.JiNengData;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Rules.Companion.Fixtures;

/// <summary>
/// The sheets of a small tavern: two classes, a companion experience column that differs from the hero's,
/// two recruit kinds with their skills, a few items and the skill-bonus affixes. Every number the
/// companion tests check is worked from these rows.
/// </summary>
internal static class CompanionSheets
{
    /// <summary>The knight: a warrior recruit with four skills (strategies 1, 0, 5, 7).</summary>
    public const int Knight = 1;

    /// <summary>The adept: a sorcerer recruit with a single skill.</summary>
    public const int Adept = 2;

    // Skills: an attack that grows a level per companion level, a passive, a shout first learned at level 6
    // and a shield whose own need rises with its level (level n needs companion level 1 + n).
    public const int Bash = 201, Toughness = 101, Shout = 4, Guard = 207, Firebolt = 301;

    public const int Helm = 10, Gloves = 11, Sword = 12, Belt = 13, Mount = 14, Emblem = 15, Potion = 16, HighSword = 17;

    // Affixes granting skill levels: to every skill, to the warrior's skills, to the bash only.
    public const int AllSkills1 = 900, WarriorSkills2 = 901, BashSkill3 = 902;

    public static TableRuntime Build()
    {
        var source = new InlineSheetSource();
        source.AddRows<Cindervale2Date_PlayerData_Sheet>("ID AR_YinZi SY_YinZi Strength Dexterity Vitality Energy Defense HP MP LevelUpAddHP LevelUpAddMP VitalityUpAddHP EnergyUpAddMP",
            "1\t5\t100\t30\t20\t25\t10\t6\t55\t10\t2\t1\t3\t1.5",
            "2\t1\t120\t10\t25\t10\t35\t2\t40\t35\t1\t2\t2\t2");
        // The hero column is ten times the companion's, so reading the wrong one shows at once.
        source.AddRows<Cindervale2Date_LevelUpNeedEXP_Sheet>("ID NeedEXP NeedEXP_TB",
            Enumerable.Range(1, 25).Select(n => $"{N(n)}\t{N(100 * n)}\t{N(10 * n)}").ToArray());
        source.AddRows<Cindervale2Date_YongBingData_Sheet>("ID ZhiYe STR_Up DEX_Up VIT_Up ENE_Up JiNengs JiNengPinLv Need",
            $"{Knight}\t1\t2.5\t1.5\t2\t0.5\t{Bash},1,1;{Toughness},0.4,0;{Shout},0.5,5;{Guard},0.4,7\t30\t999,120;3,2",
            $"{Adept}\t2\t0.5\t1.5\t1\t2.5\t{Firebolt},0.5,1\t40\t999,150");
        source.AddRows<JiNengData_JiNeng_Sheet>("ID LeiXing NeedLevel XiaoGuos AddConust",
            $"{Bash}\t1\t1,0\tAddDamage,Add\t5,5,1,1,0,0",
            $"{Toughness}\t0\t1,0\tTakeHPMax,Take\t10,10,5,5,0,0",
            $"{Shout}\t2\t6,0\tAddFanWei,Add\t40,40,0,0,0,0",
            $"{Guard}\t3\t1,1\t\t",
            $"{Firebolt}\t1\t1,0\tAddFireDamage,AC\t4,8,2,3,0,0");
        source.AddRows<ItemsData_Items_Sheet>("ID LeiXing CounstMax NLevel GongJiLeiXing Damage_Min Damage_Min_1 Damage_Max Damage_Max_1 Speed",
            $"{Helm}\t100\t1\t0\t0\t0\t0\t0\t0\t0",
            $"{Gloves}\t103\t1\t0\t0\t0\t0\t0\t0\t0",
            $"{Sword}\t9\t1\t0\t1\t10\t10\t20\t20\t1",
            $"{Belt}\t105\t1\t0\t0\t0\t0\t0\t0\t0",
            $"{Mount}\t112\t1\t0\t0\t0\t0\t0\t0\t0",
            $"{Emblem}\t300\t1\t0\t0\t0\t0\t0\t0\t0",
            $"{Potion}\t1000\t20\t0\t0\t0\t0\t0\t0\t0",
            $"{HighSword}\t9\t1\t12\t1\t10\t10\t20\t20\t1");
        source.AddRows<Affixes_AllAffixes_Sheet>("ID ZhuiID AddConust",
            $"{AllSkills1}\t9\t{AffixesLeiXing.AddSkillLevels_All},Add,AB,1,1,0",
            $"{WarriorSkills2}\t9\t{AffixesLeiXing.AddSkillLevels_ZY_1},Add,AB,2,2,0",
            $"{BashSkill3}\t9\t{AffixesLeiXing.AddSkillLevels_ID_201},Add,AB,3,3,0");
        return source.LoadOrThrow();
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
