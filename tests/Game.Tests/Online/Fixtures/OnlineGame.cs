using System.Collections;
using Cindervale.Engine;
using Cindervale.Engine.Platform;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.Online.Fixtures;

/// <summary>
/// A test game with a game server at a fake address: the fake web client answers what a test scripts, the
/// fake machine (UTC+8) gives the app version and the network state, and the first scene's online
/// neighbours are there as recorders: the tip manager, the UI root with the start screen and its login,
/// registration, select and creation screens (the login screen shown, the others hidden), and the game
/// controller. Every tip, dialog, screen and sound is one line in <see cref="Calls"/>, in order.
/// </summary>
internal sealed class OnlineGame : IDisposable
{
    public const string Base = "http://server.test/game/";
    public const string SharedPassword = "Shared-Password-18";
    public const string AnnouncementKey = "12345678";
    public const string ExternalValue = "external-login-value";

    private TimeGetter? _clock;
    private CuttingWebClient? _loopback;

    public OnlineGame(OnlineSettings? settings = null, FakeExternalAccounts? external = null, string appVersion = "0.1.0+abc", TableRuntime? tables = null)
        : this(null, settings, external, appVersion, tables)
    {
    }

    private OnlineGame(Func<FakeExternalAccounts, TestGame>? make, OnlineSettings? settings, FakeExternalAccounts? external, string appVersion, TableRuntime? tables)
    {
        External = external ?? new FakeExternalAccounts();
        Game = make?.Invoke(External) ?? TestGame.Online(tables ?? OnlineTables.Build(), settings ?? Settings(), External);
        App.Version = appVersion;
        Tips = Add<RecordingTips>("tips");
        Tips.Calls = Calls;
        UI = Add<RecordingUI>("ui");
        UI.Calls = Calls;
        Start = Add<RecordingStart>("start");
        Start.Calls = Calls;
        UI.kaiShiUI = Start;
        Login = Screen<DengLuUI>("login");
        Login.toggle = Login.GameObject.AddComponent<Engine.UI.Toggle>();
        Login.toggle.IsOn = true;
        Login.GameObject.SetActive(true);
        Registration = Screen<ZhuCeUI>("registration");
        Registration.YanZhengMaText = Registration.GameObject.AddComponent<Engine.UI.Text>();
        Select = Screen<RecordingSelect>("select");
        Select.Calls = Calls;
        Creation = Screen<ChuangJianUI>("creation");
        Start.dengLuUI = Login;
        Start.zhuCeUI = Registration;
        Start.xuanZeJiaoSeUI = Select;
        Start.chuangJianUI = Creation;
        Manager = Add<GameManager>("game");
        Host = Add<RoutineHost>("host");
        // The login screen's once-per-start notice came with its creation; the tests start after it.
        Calls.Clear();
    }

    /// <summary>
    /// The same game against a real server over loopback: the engine's real web client (through a
    /// <see cref="CuttingWebClient"/>), the store's files in <paramref name="folder"/> on the disk.
    /// </summary>
    public static OnlineGame Loopback(LocalServer server, string folder, TableRuntime? tables = null)
    {
        var web = new CuttingWebClient();
        var world = new Engine.World(WorldOptions.ForTests(7), new WorldServices { Web = web, App = new FakeAppServices() });
        var game = new OnlineGame(_ => TestGame.OnlineOn(world, tables ?? OnlineTables.Build(), server.ClientSettings(), folder), null, null, "0.1.0+abc", null)
        {
            _loopback = web,
        };
        return game;
    }

    public TestGame Game { get; }

    /// <summary>The real web client of a game made by <see cref="Loopback"/>.</summary>
    public CuttingWebClient Cutter => _loopback ?? throw new InvalidOperationException("this game answers from a fake web client");

    public FakeExternalAccounts External { get; }

    public Engine.World World => Game.World;

    public GameContext Context => Game.Context;

    public FakeWebClient Web => World.Web as FakeWebClient ?? throw new InvalidOperationException("this game talks to a real server");

    public FakeAppServices App => (FakeAppServices)World.App;

    /// <summary>Every tip, dialog, overlay, screen change and sound, in order.</summary>
    public List<string> Calls => Game.Fakes.Calls;

    public RecordingTips Tips { get; }

    public RecordingUI UI { get; }

    public RecordingStart Start { get; }

    public DengLuUI Login { get; }

    public ZhuCeUI Registration { get; }

    public RecordingSelect Select { get; }

    public ChuangJianUI Creation { get; }

    public GameManager Manager { get; }

    public DataManager Data => Context.Data;

    public SaveManager Store => Context.Save;

    public RoutineHost Host { get; }

    public AccountRequests Accounts => new(Context);

    /// <summary>The settings of a game server at <see cref="Base"/>, with time hosts of their own.</summary>
    public static OnlineSettings Settings() => new()
    {
        BaseAddress = new Uri(Base),
        SharedPassword = SharedPassword,
        AnnouncementKey = AnnouncementKey,
        ExternalLoginValue = ExternalValue,
        TimeHost = new Uri("http://time.test/"),
        FallbackTimeHost = new Uri("http://fallback.test/"),
        StorePage = "https://store.test/cindervale",
    };

    /// <summary>Starts a routine and runs the frames until the web client's requests are answered.</summary>
    public void Run(IEnumerator routine, int frames = 3)
    {
        Host.StartCoroutine(routine);
        Step(frames);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step();
        }
    }

    /// <summary>Answers every later request to the path below the base address.</summary>
    public void Answer(string path, string body, int status = 200, IReadOnlyDictionary<string, string>? headers = null) =>
        Web.Respond(Base + path, status, body, headers);

    /// <summary>Answers with a session header, as a login that succeeds does.</summary>
    public void AnswerWithSession(string path, string body, string token = Token) =>
        Answer(path, body, headers: new Dictionary<string, string> { [GameServerClient.SessionHeader] = token });

    /// <summary>A token of the shape the server hands out.</summary>
    public const string Token = "tok_AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA";

    /// <summary>The requests sent to the path below the base address, in order.</summary>
    public List<RecordedWebRequest> SentTo(string path) => [.. Web.Requests.Where(r => r.Url == Base + path)];

    /// <summary>A sent form's fields in order, decoded.</summary>
    public static List<KeyValuePair<string, string>> Fields(RecordedWebRequest request) =>
        [.. (request.Body ?? "").Split('&', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=', 2)).Select(p =>
            new KeyValuePair<string, string>(Unescape(p[0]), p.Length > 1 ? Unescape(p[1]) : ""))];

    private static string Unescape(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));

    /// <summary>The time page's address on the fake time host.</summary>
    public const string TimePage = "http://time.test/time.asp";

    /// <summary>True for a request to the fake fallback time service.</summary>
    public static bool IsFallback(RecordedWebRequest r) =>
        r.Url.StartsWith("http://fallback.test/cgi-bin/gts/time5a.pr?a=", StringComparison.Ordinal);

    /// <summary>
    /// The server clock of the first scene (made on first use), synchronised to exactly these milliseconds:
    /// the time page answers nothing useful and the fallback answers the time.
    /// </summary>
    public TimeGetter SyncClock(long milliseconds)
    {
        Web.Respond(TimePage, 404);
        Web.Respond(IsFallback, 200, "0=" + milliseconds);
        TimeGetter clock = Clock;
        if (clock.Inited)
        {
            World.SetApplicationFocus(false);
            World.SetApplicationFocus(true);
        }

        World.RunUntil(() => clock.Inited && clock.Time == milliseconds, 10);
        Assert.Equal(milliseconds, clock.Time);
        return clock;
    }

    /// <summary>The server clock of the first scene, made on first use.</summary>
    public TimeGetter Clock => _clock ??= Add<TimeGetter>("clock");

    /// <summary>Logs in with an own account the way the login screen does, and forgets the lines it made.</summary>
    public void LogIn(string account = "a@b.com", string token = Token)
    {
        AnswerWithSession(GameServerRequests.AccountLogin.Path, "2", token);
        Run(Accounts.ZhangHaoDengLu(account, "pw1"));
        Calls.Clear();
    }

    /// <summary>Steps the world (the replies come from other threads) until the condition holds; fails after 20 s.</summary>
    public void RunUntil(Func<bool> done, string? what = null)
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < until, $"{what ?? "the condition"} did not come within 20 s; calls: {string.Join(" | ", Calls)}");
            World.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs a routine over loopback until no request of the game is on its way and the routine has ended.</summary>
    public void RunToEnd(IEnumerator routine)
    {
        Coroutine? run = Host.StartCoroutine(routine);
        RunUntil(() => run is not { IsRunning: true } && !Busy, "the routine's end");
    }

    /// <summary>Steps the world until no request of the game is on its way and no routine of the controller runs.</summary>
    public void Settle() => RunUntil(() => !Busy, "the requests' end");

    /// <summary>True while a request of the game is on its way.</summary>
    public bool Busy => Context.Online is var client && typeof(GameServerRequests).GetFields()
        .Select(f => f.GetValue(null)).OfType<GameServerRequest>().Any(client.IsBusy);

    public void Dispose()
    {
        Game.Dispose();
        if (_loopback is { } web)
        {
            World.Dispose();
            web.Dispose();
        }
    }

    private T Add<T>(string name)
        where T : Component, new() => World.CreateGameObject(name).AddComponent<T>();

    private T Screen<T>(string name)
        where T : Behaviour, new()
    {
        var screen = Add<T>(name);
        screen.GameObject.SetActive(false);
        return screen;
    }
}

/// <summary>A component that runs the routines a test starts.</summary>
internal sealed class RoutineHost : Behaviour
{
}
