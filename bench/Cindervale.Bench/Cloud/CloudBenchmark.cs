using System.Diagnostics;
using Cindervale.Bench.Harness;
using Cindervale.Engine;
using Cindervale.Engine.Platform;
using Cindervale.Game.Composition;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.UI;
using Cindervale.SaveFixtures;
using Cindervale.Server.Hosting;

namespace Cindervale.Bench.Cloud;

/// <summary>
/// The game's cloud chains over loopback against the local server, on a full save (one account, five
/// characters with full bags and storages, five full chests): the whole upload the player asks for, from
/// the button to its success tip (<c>cloud.upload</c>), and the whole download, from the button to
/// character select reopening with everything written (<c>cloud.download</c>). Budget: 500 ms each. The
/// figures hold the requests, the records' JSON on both sides, the server's transactions and the store's
/// one write; the world is ticked with the real time that passed, as the desktop host ticks it.
/// </summary>
public sealed class CloudBenchmark : Benchmark
{
    private const int Characters = 5;
    private const string Shared = "BenchSharedPass123";
    private const string Account = "cloud@bench.com";
    private const string Password = "benchpass1";
    private static readonly TimeSpan Cap = TimeSpan.FromSeconds(30);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cindervale-bench-cloud-" + Guid.NewGuid().ToString("N"));
    private ServerHost _server = null!;
    private HttpWebClient _web = null!;
    private World _world = null!;
    private GameContext _game = null!;
    private Screens _screens = null!;
    private Tips _tips = null!;

    public override string Name => "cloud";

    public override void Setup()
    {
        var settings = new ServerSettings
        {
            Urls = "http://127.0.0.1:0",
            Database = Path.Combine(_folder, "server", "server.db"),
            SharedPassword = Shared,
            AnnouncementKey = "BenchKey",
            Pbkdf2Iterations = 1000,
            LimitsPerAddressPerMinute = 100_000_000,
        };
        Directory.CreateDirectory(Path.GetDirectoryName(settings.Database)!);
        _server = ServerHost.StartAsync(settings, new ConsoleLog(TextWriter.Null)).GetAwaiter().GetResult();
        _web = new HttpWebClient();
        _world = new World(new WorldOptions { FixedDeltaTime = 1f / 60, Seed = 1, Headless = true }, new WorldServices { Web = _web, LogSink = new LogRecorder() });
        var tables = new TableRuntime();
        tables.Load(new InlineSheetSource(), new TableReport());
        var store = new SaveManager(Path.Combine(_folder, "save"), new FixedSaveSecret("bench-password"), new SaveFileSystem(), new GameLog(new LogRecorder()));
        _game = GameRoot.Build(_world, new GameRootOptions
        {
            Store = store,
            Tables = tables,
            Log = new GameLog(new LogRecorder()),
            Online = new OnlineSettings { BaseAddress = _server.BaseAddress, SharedPassword = Shared, AnnouncementKey = "BenchKey" },
        });
        FirstSceneParts scene = FirstScene.Build(_world, new FirstSceneOptions
        {
            Screens = o => o.AddComponent<Screens>(),
            Tips = o => o.AddComponent<Tips>(),
        });
        _screens = (Screens)scene.Screens;
        _tips = (Tips)scene.Tips;
        var start = _world.CreateGameObject("start").AddComponent<Start>();
        start.zhuCeUI = _world.CreateGameObject("registration").AddComponent<ZhuCeUI>();
        _screens.kaiShiUI = start;
        _world.CreateGameObject("routines").AddComponent<Routines>().StartCoroutine(Register(new AccountRequests(_game), start.zhuCeUI));
        Run(() => _game.Online.HasSession, "the login");
        PutFullSave();

        // Warm-up: one whole round, so connections exist and both sides' code is compiled.
        Upload();
        Download();
    }

    public override void Run(BenchmarkRun run)
    {
        run.Report("upload", Upload(), "ms");
        run.Report("download", Download(), "ms");
    }

    public override void Cleanup()
    {
        _world.Dispose();
        _web.Dispose();
        _server.StopAsync(TimeSpan.FromSeconds(5)).GetAwaiter().GetResult();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The code, the registration and the login, as the screens run them.</summary>
    private static System.Collections.IEnumerator Register(AccountRequests accounts, ZhuCeUI registration)
    {
        yield return accounts.GetYanZhengMa();
        yield return accounts.ZhuCeZhangHao(Account, Password, registration.YanZhengMa);
        yield return accounts.ZhangHaoDengLu(Account, Password);
    }

    private void PutFullSave()
    {
        DataManager data = _game.Data;
        GameDate account = FullSave.Account(Characters);
        account.DIDs = [.. Enumerable.Range(1, Characters).Select(did => new DataXinXi { DID = did, PName = "勇者" + did, PZYID = 2, PLV = 60, CJTime = 1_767_000_000 })];
        data.SetGameDate(SaveJson.ToText(account));
        for (int did = 1; did <= Characters; did++)
        {
            _game.Save.Save(data.PlayerKey(did), FullSave.Character(did));
        }

        for (int n = 1; n <= DataManager.ChestCount; n++)
        {
            data.SetCangKuDate(n, SaveJson.ToText(FullSave.Chest(n, 1)));
        }

        if (!data.SaveGameData() || !data.SaveCangKuData())
        {
            throw new InvalidOperationException("the benchmark's save could not be written");
        }
    }

    /// <summary>The upload the player asks for, to its success tip; its milliseconds.</summary>
    private double Upload()
    {
        _tips.Succeeded = false;
        var watch = Stopwatch.StartNew();
        _game.Registered<GameManager>()!.StartShangChuan(true);
        Run(() => _tips.Succeeded, "the upload");
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>The download, to character select reopening after the one write; its milliseconds.</summary>
    private double Download()
    {
        _screens.SelectOpened = false;
        var watch = Stopwatch.StartNew();
        _game.Registered<GameManager>()!.StartLoadYunCunDang();
        Run(() => _screens.SelectOpened, "the download");
        return watch.Elapsed.TotalMilliseconds;
    }

    private void Run(Func<bool> done, string what)
    {
        var cap = Stopwatch.StartNew();
        double last = 0;
        while (!done())
        {
            if (cap.Elapsed > Cap || _tips.Failure is { } failure)
            {
                throw new InvalidOperationException($"{what} did not finish: {_tips.Failure ?? "time-out"}");
            }

            // The world runs on the real time that passed, as the desktop host ticks it (requests time out on it).
            double now = cap.Elapsed.TotalSeconds;
            _world.Tick((float)Math.Max(now - last, 1e-5));
            last = now;
        }
    }

    private sealed class Screens : GameUIManager
    {
        public bool SelectOpened { get; set; }
    }

    private sealed class Start : KaiShiUI
    {
        public override void OpenCloseJiaoSeUI(bool open) => ((Screens)GameContext.Of(World).UI!).SelectOpened |= open;
    }

    private sealed class Tips : TiShiManager
    {
        public bool Succeeded { get; set; }

        public string? Failure { get; private set; }

        public override void SetTiShi(string? text) => Succeeded = true;

        public override void SetCuoWuTiShi(string? text) => Failure = "an error tip";

        public override void SetWenBenTiShi(string? title, string? text) => Failure = "a wait";

        public override DialogHandle SetQiangZhiTiShi(string? title, string? body, string? label, ButtonCallBack? action, Action? whenGone = null)
        {
            Failure = "a dialog";
            return base.SetQiangZhiTiShi(title, body, label, action, whenGone);
        }
    }

    private sealed class Routines : Behaviour
    {
    }
}
