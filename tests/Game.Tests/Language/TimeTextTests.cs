/*
 * Checks how a TimeGetter writes durations and dates, taking the unit words from a small text
 * table.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Online;
using Cindervale.Game.Tables.LanguageData;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Language;

public class TimeTextTests : WorldLogTest
{
    /// <summary>
    /// The manager stays in its starting language, Chinese, so the expected texts use 天, 时, 分 and
    /// 秒.
    /// </summary>
    private TimeGetter Clock()
    {
        var excel = TestServices.Excel();
        excel.Load(new InlineSheetSource().AddRows<LanguageData_TextData_Sheet>("ID Chinese English",
            "Text_Miao\t秒\ts", "Text_Fen\t分\tm", "Text_Shi\t时\th", "Text_Tian\t天\td"));
        var clock = World.CreateGameObject("clock").AddComponent<TimeGetter>();
        clock.Texts = new LanguageDataManager(excel, TestServices.MemoryStore(), new GameLog());
        return clock;
    }

    /// <summary>
    /// 3725 is 3600 + 2 × 60 + 5, which gives 01时02分05秒. Units above the largest one reached are
    /// left out, smaller ones are written even at zero, and days may run to three digits.
    /// </summary>
    [Theory]
    [InlineData(0, "00秒")]
    [InlineData(59, "59秒")]
    [InlineData(60, "01分00秒")]
    [InlineData(3725, "01时02分05秒")]
    [InlineData(86399, "23时59分59秒")]
    [InlineData(90061, "01天01时01分01秒")]
    [InlineData(100 * 86400L, "100天00时00分00秒")]
    public void DurationsUseTwoDigitsAndTheUnitsTheyReach(long seconds, string expected)
    {
        Assert.Equal(expected, Clock().JiSuanTime(seconds));
    }

    [Fact]
    public void DatesAreWrittenInTheDeviceZoneWithoutLeadingZeros()
    {
        var clock = Clock();
        // The headless machine lives in UTC+8: 2025-01-01 01:02:03 UTC is 09:02:03 there.
        Assert.Equal("2025/1/1 9:2:3", clock.ZhuanHuanRiQi(1735693323000));
        // Both limits of long lie far outside the dates .NET can hold, so some text is asked for
        // here instead of an exception.
        Assert.NotEmpty(clock.ZhuanHuanRiQi(long.MaxValue));
        Assert.NotEmpty(clock.ZhuanHuanRiQi(long.MinValue));
    }
}
