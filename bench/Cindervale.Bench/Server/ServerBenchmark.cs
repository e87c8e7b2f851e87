/*
 * Starts a server inside the benchmark process and loads it over real HTTP connections. Setup
 * registers the accounts through the server's core without the network, adds one announcement,
 * opens a shared client and plays one untimed round. Run plays the same round again and reports
 * its figures, then times a single password hash by itself. Round is the heart of it: one task per
 * account makes three requests in order, since the third needs the session token from the first.
 * Both rounds use the accounts and the pooled connections that Setup left behind.
 */
using System.Diagnostics;
using System.Net;
using Cindervale.Bench.Harness;
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Server.Admin;
using Cindervale.Server.Hosting;
using Cindervale.Server.Protocol;
using Cindervale.Server.Security;
using Cindervale.Server.Storage;

namespace Cindervale.Bench.Server;

/// <summary>
/// The local server under 200 clients at once over loopback, each doing a login, a version check and
/// an announcement fetch with its session (after a warm-up round): latency percentiles of every
/// request (budget: p99 at most 50 ms, no errors), throughput, and what one password hash costs at the
/// production iteration count. Passwords are hashed at the test count and the per-address limit is
/// raised, so the figures measure the server's own path rather than the hash or the limiter.
/// </summary>
public sealed class ServerBenchmark : Benchmark
{
    /// <summary>
    /// Sets the number of accounts, of concurrent tasks and of pooled connections together, so no
    /// client has to wait for another's connection.
    /// </summary>
    private const int Clients = 200;
    private const string Shared = "BenchSharedPass123";
    private const string Password = "benchpass1";
    private static readonly TimeSpan Cap = TimeSpan.FromSeconds(60);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cindervale-bench-server-" + Guid.NewGuid().ToString("N"));
    private ServerHost _host = null!;
    private HttpClient _client = null!;

    public override string Name => "server";

    public override void Setup()
    {
        // Port 0 lets the system pick a free port. The real address is read from the host once it
        // has started.
        var settings = new ServerSettings
        {
            Urls = "http://127.0.0.1:0",
            Database = Path.Combine(_folder, "server.db"),
            SharedPassword = Shared,
            AnnouncementKey = "BenchKey",
            Pbkdf2Iterations = 1000,
            LimitsPerAddressPerMinute = 100_000_000,
        };
        _host = ServerHost.StartAsync(settings, new ConsoleLog(TextWriter.Null)).GetAwaiter().GetResult();
        for (int i = 0; i < Clients; i++)
        {
            // Every registration uses up a code requested just before it, and any reply but "0"
            // stops the benchmark, as the rounds need all the accounts.
            string code = Call(ServerRoutes.VerificationCode, "MiMa", Shared);
            if (Call(ServerRoutes.Registration, "ZhangHao", Account(i), "MiMa", Password, "YanZhengMa", code) != "0")
            {
                throw new InvalidOperationException("the benchmark could not register its accounts");
            }
        }
        // The admin works on the database beside the running server, as it does in production.
        using (SqliteServerStore store = SqliteServerStore.Open(settings.Database))
        {
            new AdminCommands(store, TextWriter.Null, TextWriter.Null)
                .Run(["announce", "add", "--id", "1", "--nbb", "1.0.0", "--titles", "标题|標題|Title|タイトル|제목", "--bodies", "内容|內容|Body|本文|내용"]);
        }
        _client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Clients, PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
        {
            BaseAddress = _host.BaseAddress,
            Timeout = Cap,
        };
        // Warm-up: every client's whole sequence once, so connections exist and the code is optimised.
        Round();
    }

    public override void Run(BenchmarkRun run)
    {
        (List<double> latencies, int errors, double seconds) = Round();
        // Three requests from each of 200 clients give up to 600 latencies, so p99 rests on about
        // the six slowest.
        run.Report("p50", Measure.Percentile(latencies, 50), "ms");
        run.Report("p99", Measure.Percentile(latencies, 99), "ms");
        run.Report("errors", errors, "");
        run.Report("throughput", latencies.Count / seconds, "requests/s");
        var hash = Stopwatch.StartNew();
        // New settings carry the default iteration count, not the 1000 that Setup gave the running
        // server.
        PasswordHasher.Hash(Password, new ServerSettings().Pbkdf2Iterations);
        run.Report("hash_production", hash.Elapsed.TotalMilliseconds, "ms");
    }

    public override void Cleanup()
    {
        // The client goes first, then the server, and the folder last because the server's
        // database lies in it.
        _client.Dispose();
        _host.StopAsync(TimeSpan.FromSeconds(5)).GetAwaiter().GetResult();
        Directory.Delete(_folder, recursive: true);
    }

    private static string Account(int i) => "bench" + i + "@b.com";

    /// <summary>
    /// Hands a POST straight to the server's core and returns the reply body. The fields alternate
    /// name and value, so their count must be even: an odd count would index past the end.
    /// </summary>
    private string Call(ServerRoute route, params string[] fields)
    {
        var pairs = new List<KeyValuePair<string, string>>();
        for (int i = 0; i < fields.Length; i += 2)
        {
            pairs.Add(new(fields[i], fields[i + 1]));
        }

        return _host.Core.Handle(new ServerRequest("POST", route.Path, [], new FormFields(pairs), null, "127.0.0.1")).Body;
    }

    private (List<double> Latencies, int Errors, double Seconds) Round()
    {
        // Each task writes its own slot and its own list, so the latencies need no lock. The
        // shared error count does, hence the interlocked increments.
        var latencies = new List<double>[Clients];
        int errors = 0;
        // One time limit covers the whole round. When it runs out, the requests still waiting are
        // cancelled and their clients count as errors.
        using var cap = new CancellationTokenSource(Cap);
        var wall = Stopwatch.StartNew();
        Task[] clients = Enumerable.Range(0, Clients).Select(i => Task.Run(async () =>
        {
            var mine = new List<double>(3);
            latencies[i] = mine;
            try
            {
                string account = Account(i);
                using HttpResponseMessage login = await Timed(mine, () => _client.PostAsync(ServerRoutes.AccountLogin.Path, Form(
                    "ZhangHao", account, "MiMa", Password, "MiYao", Shared), cap.Token));
                // A missing or repeated header throws InvalidOperationException here, which the
                // catch below counts as this client's error.
                string token = login.Headers.GetValues(SessionTokens.ResponseHeader).Single();
                using HttpResponseMessage version = await Timed(mine, () => _client.GetAsync(ServerRoutes.VersionCheck.Path, cap.Token));
                using var fetch = new HttpRequestMessage(HttpMethod.Post, ServerRoutes.Announcements.Path)
                {
                    Content = Form("ZhangHao", account, "MiMa", Shared),
                };
                fetch.Headers.Authorization = new("Bearer", token);
                using HttpResponseMessage announcements = await Timed(mine, () => _client.SendAsync(fetch, cap.Token));
                // The three replies are judged together, so a client adds at most one error
                // however many of them failed. An announcements body under 16 characters also
                // counts as a failure.
                if (login.StatusCode != HttpStatusCode.OK || version.StatusCode != HttpStatusCode.OK || announcements.StatusCode != HttpStatusCode.OK
                    || (await announcements.Content.ReadAsStringAsync(cap.Token)).Length < 16)
                {
                    Interlocked.Increment(ref errors);
                }
            }
            catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException)
            {
                Interlocked.Increment(ref errors);
            }
        })).ToArray();
        Task.WaitAll(clients);
        double seconds = wall.Elapsed.TotalSeconds;
        return (latencies.SelectMany(l => l).ToList(), errors, seconds);
    }

    /// <summary>
    /// Appends the time of one request to the caller's list. The client's default completion mode
    /// buffers the body before the task finishes, so the time includes the body. A request that
    /// throws adds no latency.
    /// </summary>
    private static async Task<HttpResponseMessage> Timed(List<double> into, Func<Task<HttpResponseMessage>> send)
    {
        long start = Stopwatch.GetTimestamp();
        HttpResponseMessage reply = await send();
        into.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return reply;
    }

    private static FormUrlEncodedContent Form(params string[] fields)
    {
        var pairs = new List<KeyValuePair<string, string>>();
        for (int i = 0; i < fields.Length; i += 2)
        {
            pairs.Add(new(fields[i], fields[i + 1]));
        }

        return new FormUrlEncodedContent(pairs);
    }
}
