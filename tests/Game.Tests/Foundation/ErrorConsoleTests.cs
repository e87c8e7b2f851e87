using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;
using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Foundation;

/// <summary>The error console of development builds, fed by the log, driven through its widgets.</summary>
public sealed class ErrorConsoleTests : IDisposable
{
    readonly LogRecorder log = new();
    readonly ErrorLogFeed feed = new();
    readonly Engine.World world;
    readonly UITestDriver driver;
    readonly ErrorLogOnGUIMyTools console;

    sealed class Faulty : Behaviour
    {
        bool thrown;

        protected override void Update()
        {
            if (thrown)
                return;
            thrown = true;
            throw new InvalidOperationException("坏掉的组件");
        }
    }

    public ErrorConsoleTests()
    {
        world = new Engine.World(WorldOptions.ForTests(), new WorldServices { LogSink = new FanOutLogSink(log, feed) });
        driver = new UITestDriver(world);
        console = world.CreateGameObject("DevTools").AddComponent<ErrorLogOnGUIMyTools>();
        console.feed = feed;
        world.Step();
    }

    public void Dispose()
    {
        IReadOnlyList<LogEntry> unexpected = log.UnexpectedErrors;
        world.Dispose();
        Assert.Empty(unexpected);
    }

    void Error(string line)
    {
        log.Expect(LogLevel.Error, line);
        Log.Error(line);
    }

    Text[] Rows() => console.scroll.Content!.GetComponentsInChildren<Text>();

    [Fact]
    public void AnErrorOpensTheWindowWithTheLineInRedAndOtherLinesAreIgnored()
    {
        Log.Info("地图加载完成");
        Log.Warning("缺少音效");
        world.Step();
        Assert.False(console.isShow);
        Assert.False(console.window.GameObject.ActiveSelf);

        Error("怪物模板缺失");
        world.Step();

        Assert.True(console.isShow);
        Assert.True(console.window.GameObject.ActiveInHierarchy);
        Text row = Assert.Single(Rows());
        Assert.Equal(("怪物模板缺失", Color.red), (row.Content, row.Color));
        Assert.Equal(["怪物模板缺失"], console.logs);
    }

    [Fact]
    public void AFaultInAComponentReachesTheConsoleWithItsMessage()
    {
        log.Expect(LogLevel.Error, "坏掉的组件");
        world.CreateGameObject("Broken").AddComponent<Faulty>();

        world.Step();
        world.Step();

        Assert.Contains("坏掉的组件", Assert.Single(console.logs));
    }

    [Fact]
    public void ClearEmptiesTheListAndCloseHidesTheWindowUntilTheNextError()
    {
        Error("第一条");
        Error("第二条");
        world.Step();

        driver.Click(console.clearButton);
        world.Step();
        Assert.Empty(console.logs);
        Assert.Empty(Rows());
        Assert.True(console.isShow);

        driver.Click(console.closeButton);
        Assert.False(console.isShow);
        Assert.False(console.window.GameObject.ActiveSelf);

        Error("第三条");
        world.Step();
        Assert.True(console.isShow);
        Assert.Equal(["第三条"], Rows().Select(r => r.Content));
    }

    [Fact]
    public void TheWindowMovesWithItsTitleBar()
    {
        Error("移动");
        world.Step();
        Vector2 before = console.window.AnchoredPosition;

        driver.Drag("DevTools/ConsoleCanvas/Console/Title", new Vector2(120f, -40f));

        Assert.Equal(before + new Vector2(120f, -40f), console.window.AnchoredPosition);
    }

    [Fact]
    public void TheListKeepsTheNewestLinesOnly()
    {
        for (int i = 0; i < ErrorLogOnGUIMyTools.MaxLines + 5; i++)
            Error("错误 " + i);
        world.Step();
        world.Step();

        Assert.Equal(ErrorLogOnGUIMyTools.MaxLines, console.logs.Count);
        Assert.Equal("错误 5", console.logs[0]);
        Assert.Equal(console.logs, Rows().Select(r => r.Content));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("0", false)]
    [InlineData("no", false)]
    [InlineData("1", true)]
    [InlineData("true", true)]
    [InlineData(" ON ", true)]
    public void TheToolsArePlacedOnlyWhileTheDevelopmentSettingIsOn(string? value, bool on)
    {
        var values = new Dictionary<string, string>();
        if (value is not null)
            values[DevelopmentTools.Setting] = value;
        var settings = new GameSettingsFile(values, _ => null);
        GameObject target = world.CreateGameObject("Tools");

        Assert.Equal(on, DevelopmentTools.IsOn(settings));
        Assert.Equal(on, DevelopmentTools.Add<ErrorLogOnGUIMyTools>(target, settings) is not null);
        Assert.Equal(on, DevelopmentTools.LogFeed(settings) is not null);
    }
}
