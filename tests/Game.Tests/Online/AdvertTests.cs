/*
 * Checks how ADSManager counts rewarded adverts against a daily cap of 120. A test sets the fake
 * server clock, may write a count and reset time into the save store, and then calls LoadData,
 * which needs both to decide whether the day's count goes on. ShowRewardAD is driven directly, and
 * the outcome is read from ShengYuAD, the store and the recorded UI calls. xUnit builds a new
 * instance for each test, so no count leaks between them.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Online;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Online.Fixtures;

namespace Cindervale.Game.Tests.Online;

/// <summary>The rewarded-advert front: the daily cap, its reset at the server clock's 16:00 UTC, and what each grant counts.</summary>
public sealed class AdvertTests : IDisposable
{
    private const long Reset = 1709654400000;           // 2024-03-05 16:00:00.000 UTC
    private const long NextReset = Reset + 86_400_000;

    private readonly OnlineGame _online = new();
    private readonly ADSManager _ads;

    public AdvertTests() => _ads = _online.World.CreateGameObject("ads").AddComponent<ADSManager>();

    public void Dispose() => _online.Dispose();

    private SaveManager Store => _online.Context.Save;

    /// <summary>
    /// Writes behind the manager's back: ADSManager sees these values only at its next LoadData.
    /// </summary>
    private void Stored(int count, long reset)
    {
        Store.Save(ADSManager.CountKey, count);
        Store.Save(ADSManager.ResetKey, reset);
    }

    [Fact]
    public void The120thGrantOfADayPassesAndThe121stShowsTheCap()
    {
        _online.SyncClock(Reset - 3_600_000);
        _ads.LoadData();
        Assert.Equal(120, _ads.ADSMax);
        int granted = 0;
        for (int i = 0; i < 120; i++)
        {
            // The grant callback runs inside the call, so granted can be checked without stepping
            // the world.
            _ads.ShowRewardAD(() => granted++, null);
        }

        Assert.Equal(120, granted);
        Assert.Equal(0, _ads.ShengYuAD);
        Assert.Empty(_online.Calls);

        _ads.ShowRewardAD(() => granted++, null);
        Assert.Equal(120, granted);
        Assert.Equal(["error TS_ADMax"], _online.Calls);
    }

    [Fact]
    public void EachGrantCountsInTheStoreAndInTheAccountsAdvertCounter()
    {
        _online.SyncClock(Reset - 3_600_000);
        Stored(5, Reset);
        _ads.LoadData();
        // The account's counter is compared as a difference, because the stored daily count of 5
        // does not feed into it.
        long watched = _online.Context.Player.GetTongJi_G(GameTongJiLeiXing.KanGuangGao);

        _ads.ShowRewardAD(() => { }, null);
        _ads.ShowRewardAD(() => { }, null);

        Assert.Equal(7, Store.Load<int>(ADSManager.CountKey));
        Assert.Equal(watched + 2, _online.Context.Player.GetTongJi_G(GameTongJiLeiXing.KanGuangGao));
        Assert.Equal(113, _ads.ShengYuAD);
    }

    [Fact]
    public void AFirstRunStoresTheNextReset()
    {
        _online.SyncClock(Reset - 1000);
        _ads.LoadData();

        Assert.Equal(0, Store.Load<int>(ADSManager.CountKey));
        Assert.Equal(Reset, Store.Load<long>(ADSManager.ResetKey));
        Assert.Equal(120, _ads.ShengYuAD);
    }

    /// <summary>
    /// The boundary is inclusive: a clock equal to the stored reset already starts the new day,
    /// dropping 7 to 0 and moving the reset on by 86,400,000 ms.
    /// </summary>
    [Theory]
    [InlineData(Reset - 1000, 7, Reset)]        // 15:59:59: the day's count goes on
    [InlineData(Reset, 0, NextReset)]           // 16:00:00: a new day
    public void TheCountResetsAtTheStoredResetTime(long now, int count, long nextReset)
    {
        _online.SyncClock(now);
        Stored(7, Reset);
        _ads.LoadData();

        Assert.Equal(120 - count, _ads.ShengYuAD);
        Assert.Equal(count, Store.Load<int>(ADSManager.CountKey));
        Assert.Equal(nextReset, Store.Load<long>(ADSManager.ResetKey));
    }

    [Fact]
    public void WithoutAServerTimeTheCountIsNeitherResetNorReloaded()
    {
        _online.SyncClock(Reset - 3_600_000);
        Stored(3, Reset);
        _ads.LoadData();
        Assert.Equal(117, _ads.ShengYuAD);

        // Both time sources fail; the stored count changes meanwhile, as another run of the game would.
        _online.Web.Respond(OnlineGame.TimePage, 500);
        _online.Web.Respond(OnlineGame.IsFallback, 500);
        // Regaining focus makes the clock fetch at once instead of waiting out its one-minute
        // interval.
        _online.World.SetApplicationFocus(false);
        _online.World.SetApplicationFocus(true);
        _online.Step(3);
        Assert.Equal(-1, _online.Clock.Time);
        // A reset time of 0 lies before any known time, so a reset would have overwritten both
        // values, and a plain reload would have left 70 adverts instead of 117.
        Stored(50, 0);

        _ads.LoadData();
        Assert.Equal(117, _ads.ShengYuAD);
        Assert.Equal(50, Store.Load<int>(ADSManager.CountKey));
        Assert.Equal(0, Store.Load<long>(ADSManager.ResetKey));
    }
}
