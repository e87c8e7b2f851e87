using Cindervale.Engine.Platform;
using Cindervale.Game.Online;
using Cindervale.Game.Tests.Online.Fixtures;

namespace Cindervale.Game.Tests.Online;

/// <summary>The server clock on the fake machine (UTC+8) at 1/64 s steps, fetching from the fake time hosts.</summary>
public sealed class ClockTests : IDisposable
{
    private const string TimePage = OnlineGame.TimePage;

    private readonly OnlineGame _online = new();

    public void Dispose() => _online.Dispose();

    private FakeWebClient Web => _online.Web;

    private TimeGetter Clock => _online.Clock;

    private int TimePageRequests => Web.Requests.Count(r => r.Url == TimePage);

    private int FallbackRequests => Web.Requests.Count(IsFallback);

    private static bool IsFallback(RecordedWebRequest r) => OnlineGame.IsFallback(r);

    private void SyncTo(long milliseconds) => _online.SyncClock(milliseconds);

    [Theory]
    [InlineData(1709654399999, 1709654400000)]   // 2024-03-05 15:59:59.999 UTC: 16:00 of the same day
    [InlineData(1709654400000, 1709740800000)]   // exactly 16:00:00.000 UTC: 16:00 of the next day
    public void TheDailyResetIsTheNext1600UtcStrictlyAfterTheClock(long now, long reset)
    {
        SyncTo(now);
        Assert.Equal(reset, Clock.ChongZhiTime());
        Assert.Equal(reset - now, Clock.QiuYu());
    }

    [Fact]
    public void WhileNoTimeIsKnownTheClockAnswersItsFixedValues()
    {
        Web.Respond(TimePage, 404);
        Web.Respond(IsFallback, 404);
        _online.Step(3);

        Assert.False(Clock.Inited);
        Assert.Equal(-1, Clock.Time);
        Assert.Equal(144_000_000, Clock.ChongZhiTime());
        Assert.Equal(144_000_001, Clock.QiuYu());
    }

    [Theory]
    [InlineData(5, "05Text_Miao")]
    [InlineData(60, "01Text_Fen00Text_Miao")]
    [InlineData(3600, "01Text_Shi00Text_Fen00Text_Miao")]
    [InlineData(86400, "01Text_Tian00Text_Shi00Text_Fen00Text_Miao")]
    [InlineData(-61, "-01Text_Fen-01Text_Miao")]
    public void DurationsNameOnlyTheUnitsTheyReach(long seconds, string text) => Assert.Equal(text, Clock.JiSuanTime(seconds));

    [Fact]
    public void LocalDatesUseTheDevicesZone()
    {
        // 2024-03-04 23:04:09 UTC is 07:04:09 the next morning in UTC+8.
        Assert.Equal("2024/3/5 7:4:9", Clock.ZhuanHuanRiQi(1709593449000));
        Assert.Equal([7, 4, 9], Clock.ZhuanHuanTime(1709593449000));
        Assert.Equal(1709593449000, Clock.ZhuanHuanShiJianChuo([2024, 3, 5, 7, 4, 9]));
        Assert.Equal(-1, Clock.ZhuanHuanShiJianChuo([2024, 2, 30, 0, 0, 0]));
    }

    [Fact]
    public void InDecemberTheMonthlyResetIsMidnightOfTheFirstOfJanuary()
    {
        SyncTo(1734228000000);     // 2024-12-15 10:00 in UTC+8
        Assert.Equal([2024, 12, 15], Clock.ZhuanHuanNYR());
        Assert.Equal(1735660800000, Clock.ChongZhiTime_Yue());   // 2025-01-01 00:00 in UTC+8
    }

    [Fact]
    public void ADateIsReachedAtItsLocalMidnight()
    {
        SyncTo(1735660800000);     // 2025-01-01 00:00:00.000 in UTC+8
        Assert.True(Clock.IsGuoQi([2025, 1, 1]));
        Assert.False(Clock.IsGuoQi([2025, 1, 2]));
    }

    [Fact]
    public void TheClockRunsWithTheStepAndItsLocalTimeFollows()
    {
        SyncTo(1709593449000);
        _online.Step(64);   // one second of 1/64 s steps, to the millisecond

        Assert.Equal(1709593450000, Clock.Time);
        Assert.Equal([7, 4, 10], Clock.ShiJianShuZu);
    }

    [Fact]
    public void AFallbackTwentySecondsBehindIsIgnoredButTheTimePageMovesTheClockBack()
    {
        Web.Respond(TimePage, 200, "1717200000");
        _ = Clock;
        _online.Step();
        Assert.Equal(1717200000000, Clock.Time);

        // The next fetch: the time page fails, the fallback is 20 s behind the running clock.
        Web.Respond(TimePage, 503);
        Web.Respond(IsFallback, 200, "0=1717199980000");
        Focus();
        _online.Step(2);
        Assert.True(Clock.Time > 1717200000000, "the clock kept running");

        // The same time from the time page (in seconds) is taken.
        Web.Respond(TimePage, 200, "1717199980");
        Focus();
        _online.Step();
        Assert.Equal(1717199980000, Clock.Time);
    }

    [Fact]
    public void WhenBothSourcesFailTheClockKnowsNoTimeUntilAFetchSucceeds()
    {
        SyncTo(1717200000000);
        Web.Respond(TimePage, 500);
        Web.Respond(IsFallback, 500);
        Focus();
        _online.Step(3);

        Assert.False(Clock.Inited);
        Assert.Equal(-1, Clock.Time);
        Assert.True(Clock.IsGuoQi([2099, 1, 1]), "with both sources failed every date counts as reached");
    }

    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("-5")]
    [InlineData("0")]
    [InlineData("12a")]
    [InlineData("+1717200000")]
    public void AGarbledTimeNeverSynchronisesTheClock(string reply)
    {
        Web.Respond(TimePage, 200, reply);
        Web.Respond(IsFallback, 200, "0=" + reply);
        _ = Clock;
        _online.Step(4);

        Assert.False(Clock.Inited);
        Assert.Equal(-1, Clock.Time);
        Assert.Equal(1, FallbackRequests);
    }

    [Fact]
    public void ATimeWithSpacesAroundItIsStillATime()
    {
        Web.Respond(TimePage, 200, " 1717200000\n");
        _ = Clock;
        _online.Step();
        Assert.Equal(1717200000000, Clock.Time);
    }

    [Fact]
    public void UnsynchronisedTheClockAsksEveryThreeSecondsAndSynchronisedEveryMinute()
    {
        Web.Respond(TimePage, 404);
        Web.Respond(IsFallback, 404);
        _ = Clock;
        _online.Step(575);                      // frame 1, then 3 s each: frames 192 and 384
        Assert.Equal(3, TimePageRequests);
        _online.Step();                         // frame 576
        Assert.Equal(4, TimePageRequests);

        Web.Respond(TimePage, 200, "1717200000");
        _online.Step(192);                      // the next fetch synchronises
        Assert.True(Clock.Inited);
        int before = TimePageRequests;
        _online.Step(3839);
        Assert.Equal(before, TimePageRequests);
        _online.Step();                         // 60 s after the fetch that synchronised
        Assert.Equal(before + 1, TimePageRequests);
    }

    [Fact]
    public void OfflineNothingIsAskedUntilFocusReturns()
    {
        _online.App.IsNetworkReachable = false;
        Web.Respond(TimePage, 200, "1717200000");
        _ = Clock;
        _online.Step(1000);
        Assert.Empty(Web.Requests);

        _online.World.SetApplicationFocus(false);
        _online.Step();
        Assert.Empty(Web.Requests);
        _online.World.SetApplicationFocus(true);
        _online.Step();
        Assert.Equal(1, TimePageRequests);
        Assert.True(Clock.Inited);
    }

    [Fact]
    public void OfflineFromLaunchTheFirstFetchComesThreeSecondsAfterTheNetworkIsSeen()
    {
        // The network state is read once a second: at frames 1, 65, 129, ... (1/64 s steps).
        _online.App.IsNetworkReachable = false;
        Web.Respond(TimePage, 200, "1717200000");
        _ = Clock;
        _online.Step(300);
        _online.App.IsNetworkReachable = true;   // seen at frame 321
        _online.Step(211);                       // to frame 511
        Assert.Empty(Web.Requests);
        _online.Step();                          // frame 512: 192 reachable steps (3 s) from frame 321
        Assert.Equal(1, TimePageRequests);
    }

    [Fact]
    public void AHeldFetchIsGivenUpAfterTenSecondsAndTheFallbackAsked()
    {
        Web.Hold();
        _ = Clock;
        _online.Step(639);                      // 9.98 s: the later fetches of every 3 s are still waiting too
        Assert.Equal(0, FallbackRequests);
        _online.Step(3);                        // past 10 s: the first one is given up, only that one
        Assert.Equal(1, FallbackRequests);
    }

    [Fact]
    public void AReplyOlderThanTheLastAppliedIsDropped()
    {
        // The focus fetch goes first and its time page fails, so its fallback answers a frame later than
        // the first-frame fetch, which synchronises: the older fallback is then dropped.
        int asked = 0;
        Web.Respond(TimePage, 200, "1717200000");
        Web.Respond(r => r.Url == TimePage && asked++ == 0, 200, "abc");
        Web.Respond(IsFallback, 200, "0=1717300000000");
        _online.World.SetApplicationFocus(false);
        _online.World.SetApplicationFocus(true);
        _ = Clock;
        _online.Step(3);

        Assert.Equal(1, FallbackRequests);
        Assert.InRange(Clock.Time, 1717200000000, 1717200001000);
    }

    private void Focus()
    {
        _online.World.SetApplicationFocus(false);
        _online.World.SetApplicationFocus(true);
    }
}
