/*
 * Tests the services an app asks of its platform, in the headless FakeAppServices and in
 * DesktopAppServices: opening links, battery level, device id, quitting and keeping the screen
 * awake. The desktop version gets its preferences, power supply folder and host callbacks through
 * its constructor, so the tests pass in memory preferences, a temporary folder and small lambdas.
 * Nothing here reads the real battery or quits a real process.
 */
using Cindervale.Engine.Platform;

namespace Cindervale.Engine.Tests.Platform;

public sealed class AppServicesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets its own folder, and
    /// Dispose releases it afterwards.
    /// </summary>
    private readonly TempFolder _temp = new("cindervale-app");

    private string Folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Only absolute http and https addresses pass. The scheme is compared without regard to case,
    /// and a space in the path does not lead to refusal.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://Example.com/a b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:a@b.c", false)]
    [InlineData("/relative/path", false)]
    [InlineData("example.com", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    public void OnlyAbsoluteWebAddressesAreOpened(string url, bool accepted)
    {
        var log = new LogRecorder();
        var app = new FakeAppServices(log);
        Assert.Equal(accepted, app.OpenUrl(url));
        Assert.Equal(accepted ? 1 : 0, app.OpenedUrls.Count);
        // A refusal is reported by exactly one warning as well as the false result; an accepted
        // address logs none.
        Assert.Equal(accepted ? 0 : 1, log.Warnings.Count);
    }

    [Fact]
    public void TheHeadlessMachineIsFixed()
    {
        var app = new FakeAppServices();
        // A level of -1 means that no battery was found, the same value ReadBatteryLevel gives.
        Assert.Equal(-1f, app.BatteryLevel);
        Assert.Equal(TimeSpan.FromHours(8), app.Now.Offset);
        Assert.Equal(TimeSpan.FromHours(8), app.LocalTimeZone.BaseUtcOffset);
        // A second instance shows the same time, so the clock stands still and tests can rely on
        // it.
        Assert.Equal(app.Now, new FakeAppServices().Now);
        app.Quit();
        Assert.Equal(1, app.QuitRequests);
    }

    /// <summary>
    /// Each entry is a folder name and the text of its capacity file. A percentage becomes a
    /// fraction, 87 giving 0.87, and 150 is capped at 1. Unreadable text is passed over for the
    /// next battery, and an entry such as AC is not a battery.
    /// </summary>
    [Theory]
    [InlineData(new[] { "BAT0:87" }, 0.87f)]
    [InlineData(new[] { "BAT1:40", "BAT0:100" }, 1f)]
    [InlineData(new[] { "BAT0:garbage", "BAT1:5" }, 0.05f)]
    [InlineData(new[] { "AC:1" }, -1f)]
    [InlineData(new[] { "BAT0:150" }, 1f)]
    [InlineData(new string[0], -1f)]
    public void BatteryIsReadFromPowerSupplyEntries(string[] entries, float expected)
    {
        foreach (string entry in entries)
        {
            string[] parts = entry.Split(':');
            string dir = System.IO.Path.Combine(Folder, parts[0]);
            Directory.CreateDirectory(dir);
            // The line break at the end must be tolerated by the parser.
            File.WriteAllText(System.IO.Path.Combine(dir, "capacity"), parts[1] + "\n");
        }

        Assert.Equal(expected, DesktopAppServices.ReadBatteryLevel(Folder));
        // A missing folder, as on a machine without this interface, gives -1 and does not throw.
        Assert.Equal(-1f, DesktopAppServices.ReadBatteryLevel(System.IO.Path.Combine(Folder, "absent")));
    }

    [Fact]
    public void TheDeviceIdIsRandomOnceAndKeptInThePreferences()
    {
        var prefs = new MemoryPrefs();
        var app = new DesktopAppServices(prefs, Folder, () => { });
        string id = app.DeviceUniqueId;
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, app.DeviceUniqueId);
        Assert.Equal(id, prefs.GetString(DesktopAppServices.DeviceUniqueIdKey));
        // A new instance with the same preferences finds the stored id, as after a restart. With
        // empty preferences a fresh one is drawn, so the id does not come from the machine.
        Assert.Equal(id, new DesktopAppServices(prefs, Folder, () => { }).DeviceUniqueId);
        Assert.NotEqual(id, new DesktopAppServices(new MemoryPrefs(), Folder, () => { }).DeviceUniqueId);
    }

    [Fact]
    public void DesktopQuitAndKeepAwakeReachTheHost()
    {
        int quits = 0;
        var awake = new List<bool>();
        var log = new LogRecorder();
        var app = new DesktopAppServices(new MemoryPrefs(), Folder, () => quits++, awake.Add, log);
        app.Quit();
        app.KeepScreenAwake = true;
        // Setting the same value again must not call the host, so two requests for true reach it
        // once.
        app.KeepScreenAwake = true;
        app.KeepScreenAwake = false;
        Assert.Equal(1, quits);
        Assert.Equal([true, false], awake);
        Assert.False(app.OpenUrl("file:///etc/passwd"));
        Assert.True(log.Expect(LogLevel.Warning, "OpenUrl refused"));
        Assert.False(string.IsNullOrEmpty(app.Version));
    }
}
