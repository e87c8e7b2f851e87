/*
 * Checks the error console by logging lines and then working the real widgets. Each log line goes
 * through a fan-out sink to a recorder and to the feed, and the console component picks up the
 * feed's lines when the world steps, so a test logs, steps and then looks at the rows. The fixture
 * is built anew for each test, with the console already stepped once. On disposal, an error that
 * no test claimed from the recorder fails the test, which is why expected errors are claimed as
 * soon as they are logged.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;
using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Foundation;

/// <summary>The error console of development builds, fed by the log, driven through its widgets.</summary>
public sealed class ErrorConsoleTests : IDisposable
{
    private readonly LogRecorder _log = new();
    private readonly ErrorLogFeed _feed = new();
    private readonly Engine.World _world;
    private readonly UITestDriver _driver;
    private readonly ErrorLogOnGUIMyTools _console;

    /// <summary>
    /// Fails in its first update only. The flag is set before the throw, so the second step of the
    /// test adds no second error and the console must hold exactly one line.
    /// </summary>
    private sealed class Faulty : Behaviour
    {
        private bool _thrown;

        protected override void Update()
        {
            if (_thrown)
            {
                return;
            }

            _thrown = true;
            throw new InvalidOperationException("坏掉的组件");
        }
    }

    public ErrorConsoleTests()
    {
        _world = new Engine.World(WorldOptions.ForTests(), new WorldServices { LogSink = new FanOutLogSink(_log, _feed) });
        _driver = new UITestDriver(_world);
        _console = _world.CreateGameObject("DevTools").AddComponent<ErrorLogOnGUIMyTools>();
        // The feed is handed over before the first step, so the console has it from its first
        // update on.
        _console.feed = _feed;
        _world.Step();
    }

    public void Dispose()
    {
        // The errors are read while the world still exists but asserted after it is disposed, so a
        // failing assertion cannot leave the world alive for the next test.
        IReadOnlyList<LogEntry> unexpected = _log.UnexpectedErrors;
        _world.Dispose();
        Assert.Empty(unexpected);
    }

    /// <summary>
    /// Logs an error and claims it at the recorder straight away, so that Dispose does not count it
    /// as unexpected. The feed is a separate sink and still delivers the line to the console at the
    /// next step.
    /// </summary>
    private void Error(string line)
    {
        Log.Error(line);
        Assert.True(_log.Expect(LogLevel.Error, line));
    }

    private Text[] Rows() => _console.scroll.Content!.GetComponentsInChildren<Text>();

    [Fact]
    public void AnErrorOpensTheWindowWithTheLineInRedAndOtherLinesAreIgnored()
    {
        Log.Info("地图加载完成");
        Log.Warning("缺少音效");
        _world.Step();
        Assert.False(_console.isShow);
        Assert.False(_console.window.GameObject.ActiveSelf);

        Error("怪物模板缺失");
        _world.Step();

        Assert.True(_console.isShow);
        Assert.True(_console.window.GameObject.ActiveInHierarchy);
        Text row = Assert.Single(Rows());
        Assert.Equal(("怪物模板缺失", Color.red), (row.Content, row.Color));
        Assert.Equal(["怪物模板缺失"], _console.logs);
    }

    [Fact]
    public void AFaultInAComponentReachesTheConsoleWithItsMessage()
    {
        _world.CreateGameObject("Broken").AddComponent<Faulty>();

        // Two steps, because the console was created before the broken component and may already
        // have updated in the step that logs the fault.
        _world.Step();
        _world.Step();
        Assert.True(_log.Expect(LogLevel.Error, "坏掉的组件"));

        Assert.Contains("坏掉的组件", Assert.Single(_console.logs));
    }

    [Fact]
    public void ClearEmptiesTheListAndCloseHidesTheWindowUntilTheNextError()
    {
        Error("第一条");
        Error("第二条");
        _world.Step();

        _driver.Click(_console.clearButton);
        _world.Step();
        Assert.Empty(_console.logs);
        Assert.Empty(Rows());
        Assert.True(_console.isShow);

        _driver.Click(_console.closeButton);
        Assert.False(_console.isShow);
        Assert.False(_console.window.GameObject.ActiveSelf);

        // Only the new line may appear in the reopened window. The first two would show up here if
        // clearing had emptied the rows but not the list behind them.
        Error("第三条");
        _world.Step();
        Assert.True(_console.isShow);
        Assert.Equal(["第三条"], Rows().Select(r => r.Content));
    }

    [Fact]
    public void TheWindowMovesWithItsTitleBar()
    {
        Error("移动");
        _world.Step();
        Vector2 before = _console.window.AnchoredPosition;

        _driver.Drag("DevTools/ConsoleCanvas/Console/Title", new Vector2(120f, -40f));

        Assert.Equal(before + new Vector2(120f, -40f), _console.window.AnchoredPosition);
    }

    [Fact]
    public void TheListKeepsTheNewestLinesOnly()
    {
        for (int i = 0; i < ErrorLogOnGUIMyTools.MaxLines + 5; i++)
        {
            Error("错误 " + i);
        }

        _world.Step();
        _world.Step();

        Assert.Equal(ErrorLogOnGUIMyTools.MaxLines, _console.logs.Count);
        Assert.Equal("错误 5", _console.logs[0]);
        Assert.Equal(_console.logs, Rows().Select(r => r.Content));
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
        // A null case leaves the key out altogether, which differs from the empty string stored
        // under it. The " ON " case shows that surrounding blanks and letter case do not matter.
        if (value is not null)
        {
            values[DevelopmentTools.Setting] = value;
        }

        var settings = new GameSettingsFile(values, _ => null);
        GameObject target = _world.CreateGameObject("Tools");

        Assert.Equal(on, DevelopmentTools.IsOn(settings));
        // While the setting is off, both Add and LogFeed return null, so callers have to expect
        // that.
        Assert.Equal(on, DevelopmentTools.Add<ErrorLogOnGUIMyTools>(target, settings) is not null);
        Assert.Equal(on, DevelopmentTools.LogFeed(settings) is not null);
    }
}
