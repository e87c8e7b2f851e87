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

    public OnlineGame(OnlineSettings? settings = null, FakeExternalAccounts? external = null, string appVersion = "0.1.0+abc")
    {
        External = external ?? new FakeExternalAccounts();
        Game = TestGame.Online(OnlineTables.Build(), settings ?? Settings(), External);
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

    public TestGame Game { get; }

    public FakeExternalAccounts External { get; }

    public Engine.World World => Game.World;

    public GameContext Context => Game.Context;

    public FakeWebClient Web => (FakeWebClient)World.Web;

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

    public void Dispose() => Game.Dispose();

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
