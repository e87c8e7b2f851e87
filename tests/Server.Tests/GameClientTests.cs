using System.Collections;
using Cindervale.Engine;
using Cindervale.Engine.Platform;
using Cindervale.Game.Composition;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.Tables.QOX;
using Cindervale.Game.UI;
using Cindervale.Server.Tests.Fixtures;

namespace Cindervale.Server.Tests;

/// <summary>
/// The game's own client against the server the host embeds, over loopback only (no other network): the
/// version check, a registration with its code, the login with its session, a character created under
/// that session, and the server clock.
/// </summary>
public sealed class GameClientTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LocalGameServer _server;
    private readonly HttpWebClient _web = new();
    private readonly World _world;
    private readonly GameContext _game;
    private readonly Tips _tips;
    private readonly RoutineHost _host;
    private readonly KaiShiUI _start;

    public GameClientTests()
    {
        _server = new LocalGameServer(_folder, "0.1.0+abc");
        _world = new World(WorldOptions.ForTests(), new WorldServices
        {
            Web = _web,
            App = new FakeAppServices { Version = "0.1.0+abc" },
        });
        // The tables hold just these two rows. Cells are separated by tabs under the header's
        // three columns, so the tab that ends the first row leaves its forms cell empty, while the
        // second row lists two form fields.
        var tables = new TableRuntime();
        tables.Load(new InlineSheetSource().AddRows<QOX_UWR_Sheet>("ID uwr forms",
            "YanZhengGengXin\tXiTong/PanDuan/YanZhengGengXin.asp\t",
            "TapDengLu\tXiTong/ChuangJian/TapDengLu.asp\tMiMa;ZhangHao"), new TableReport());
        var store = new SaveManager(_folder.Path, new FixedSaveSecret("store-password"), new SaveFileSystem(), new GameLog());
        _game = GameRoot.Build(_world, new GameRootOptions
        {
            Store = store,
            Tables = tables,
            Online = _server.Online,
        });
        // These components are created after GameRoot.Build and are not handed to the game here.
        // The test later gets the manager from _game.Registered and the UI root from _game.UI, so
        // both have to be known to the game by then.
        _tips = _world.CreateGameObject("tips").AddComponent<Tips>();
        _start = _world.CreateGameObject("start").AddComponent<KaiShiUI>();
        _start.zhuCeUI = _world.CreateGameObject("registration").AddComponent<ZhuCeUI>();
        var root = _world.CreateGameObject("ui").AddComponent<UIRoot>();
        root.kaiShiUI = _start;
        _world.CreateGameObject("game").AddComponent<GameManager>();
        _host = _world.CreateGameObject("host").AddComponent<RoutineHost>();
    }

    /// <summary>
    /// The world stops first, as it uses the web client. The folder goes last, because the save
    /// store and the server work in it.
    /// </summary>
    public void Dispose()
    {
        _world.Dispose();
        _web.Dispose();
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void TheVersionCheckTheLoginAndTheClockWorkAgainstTheEmbeddedServer()
    {
        var root = (UIRoot)_game.UI!;
        // StartOpened turns true when the check opens the start screen. The empty tip list after
        // it shows that no message was raised on the way.
        Run(_game.Registered<GameManager>()!.YanZhengGengXin(), () => root.StartOpened);
        Assert.Empty(_tips.Lines);

        var accounts = new AccountRequests(_game);
        Run(accounts.GetYanZhengMa(), () => _start.zhuCeUI!.YanZhengMa.Length == 6);
        // Waits for any message, good or bad. A refusal therefore ends the wait at once and shows
        // its text in the comparison below, instead of running into the time limit.
        Run(accounts.ZhuCeZhangHao("Player@Example.com", "secret1", _start.zhuCeUI!.YanZhengMa), () => _tips.Lines.Count > 0);
        Assert.Equal(["tip "], _tips.Lines);     // registered: the info tip (its text is in no table here)

        Run(accounts.ZhangHaoDengLu("player@example.com", "secret1"), () => _game.Online.HasSession);
        Assert.Equal("player@example.com", _game.Data.GetZhangHao());
        Assert.NotNull(_game.Data.GameDate);

        Run(accounts.AddData_New("player@example.com", "勇者"), () => _game.Data.GameDate!.DIDs is { Length: 1 });
        // CJTime is in Unix seconds and may be 60 off either way. The clock further down counts
        // milliseconds, so its 5_000 means five seconds.
        Assert.InRange(_game.Data.GameDate!.DIDs![0].CJTime, DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 60, DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 60);

        var clock = _world.CreateGameObject("clock").AddComponent<TimeGetter>();
        // The clock component does its own work as the world steps. Run is used here only for its
        // waiting loop.
        Run(Idle(), () => clock.Inited);
        Assert.InRange(clock.Time, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - 5_000, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + 5_000);
    }

    /// <summary>
    /// Ends at once, for a wait that has no routine of its own to start.
    /// </summary>
    private static IEnumerator Idle()
    {
        yield break;
    }

    /// <summary>Runs the routine and steps the world until the condition holds (the replies come from another thread).</summary>
    private void Run(IEnumerator routine, Func<bool> done)
    {
        _host.StartCoroutine(routine);
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!done())
        {
            // The messages gathered so far go into the failure text, since a refused request often
            // shows itself only there.
            Assert.True(DateTime.UtcNow < until, "no answer within 20 s; tips: " + string.Join(", ", _tips.Lines));
            _world.Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// Records each message with a prefix for its kind, so one list shows both order and type. The
    /// dialog overrides still call the base, because callers need the DialogHandle it returns.
    /// </summary>
    private sealed class Tips : TiShiManager
    {
        public List<string> Lines { get; } = [];

        /// <summary>
        /// Adding null to a string adds nothing, so a missing text is recorded as "tip " with its
        /// trailing space.
        /// </summary>
        public override void SetTiShi(string? text) => Lines.Add("tip " + text);

        public override void SetCuoWuTiShi(string? text) => Lines.Add("error " + text);

        public override DialogHandle SetQiangZhiTiShi(string? title, string? text, Action? whenGone = null)
        {
            Lines.Add($"dialog {title} / {text}");
            return base.SetQiangZhiTiShi(title, text, whenGone);
        }

        public override DialogHandle SetQiangZhiTiShi(string? title, string? text, string? label, ButtonCallBack? action, Action? whenGone = null)
        {
            Lines.Add($"dialog {title} / {text} [{label}]");
            return base.SetQiangZhiTiShi(title, text, label, action, whenGone);
        }
    }

    /// <summary>
    /// Replaces opening the start screen with a flag the test can wait for.
    /// </summary>
    private sealed class UIRoot : GameUIManager
    {
        public bool StartOpened { get; private set; }

        public override void OpenCloseStartUI(bool open) => StartOpened = open;
    }

    /// <summary>
    /// Adds nothing to Behaviour; it gives the test an object in the world on which to start
    /// coroutines.
    /// </summary>
    private sealed class RoutineHost : Behaviour
    {
    }
}
