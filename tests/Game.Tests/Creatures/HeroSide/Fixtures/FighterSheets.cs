using System.Globalization;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.Affixes;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tables.ItemsWorkbook;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Creatures.HeroSide.Fixtures;

/// <summary>
/// The sheets of the companion creature's tests: a warrior and a ranger class (sight 200), companion levels
/// that take far more experience than any test gives, three recruit kinds that differ only in how often they
/// ask for skills (0, 30 and 100), a helmet with an experience affix of 7, and a pet
/// egg that hatches in 10 s.
/// </summary>
internal static class FighterSheets
{
    public const int Never = 1, Sometimes = 2, Always = 3;

    public const int Warrior = 1, Ranger = 3;

    public const int Helm = 10, PetEgg = 11, ExpAffix = 950, ExpBonus = 7;

    public static TableRuntime Build()
    {
        var source = new InlineSheetSource();
        source.AddRows<Cindervale2Date_PlayerData_Sheet>("ID AR_YinZi SY_YinZi Strength Dexterity Vitality Energy Defense HP MP LevelUpAddHP LevelUpAddMP VitalityUpAddHP EnergyUpAddMP",
            $"{Warrior}\t5\t100\t30\t20\t25\t10\t6\t55\t10\t2\t1\t3\t1.5",
            $"{Ranger}\t5\t200\t20\t30\t20\t10\t4\t45\t10\t2\t1\t3\t1.5");
        source.AddRows<Cindervale2Date_LevelUpNeedEXP_Sheet>("ID NeedEXP NeedEXP_TB",
            [.. Enumerable.Range(1, 30).Select(n => $"{N(n)}\t{N(1_000_000 * n)}\t{N(1_000_000 * n)}")]);
        source.AddRows<Cindervale2Date_YongBingData_Sheet>("ID ZhiYe STR_Up DEX_Up VIT_Up ENE_Up JiNengPinLv Need",
            $"{Never}\t1\t1\t1\t1\t1\t0\t999,100",
            $"{Sometimes}\t1\t1\t1\t1\t1\t30\t999,100",
            $"{Always}\t1\t1\t1\t1\t1\t100\t999,100");
        source.AddRows<ItemsData_Items_Sheet>("ID LeiXing CounstMax NaiJiu FuHuaTimeMax MoveSpeed", $"{Helm}\t100\t1\t0\t0\t0", $"{PetEgg}\t111\t1\t100\t10\t90");
        source.AddRows<Affixes_AllAffixes_Sheet>("ID ZhuiID AddConust", $"{ExpAffix}\t9\t{AffixesLeiXing.AddEXP},Add,AB,{ExpBonus},{ExpBonus},0");
        return source.LoadOrThrow();
    }

    /// <summary>A companion record of the kind, class and level, with plenty of life.</summary>
    public static TongBanDate Record(int kind = Sometimes, int profession = Warrior, int level = 10) => new()
    {
        ID = kind,
        ZYID = profession,
        Nam = "阿安",
        LV = level,
        HP = 500,
        JNID = [0],
        XX = new XingXiangClass(),
    };

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
