/*
 * Measures how throughput grows when more server processes share one database, and which resource
 * holds it back. Setup splits the cores, starts a PostgreSQL cluster and pins this process;
 * Cleanup undoes that for later benchmarks. Run calls Measure for three layouts, and each call
 * starts its servers, registers players, warms up and samples CPU times around one measured round.
 * Load sends the requests, handing each to the next server in turn. Run then compares the two
 * PostgreSQL results and, when the gain is too small, names the busiest resource.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using Cindervale.Bench.Harness;
using Cindervale.Game.Foundation;
using Cindervale.Server.Admin;
using Cindervale.Server.Protocol;
using Cindervale.Server.Security;
using Cindervale.Server.Storage;
using Cindervale.Server.Tests.Fixtures;

namespace Cindervale.Bench.Server;

/// <summary>
/// Server processes for more players: a mixed load (login, version check, announcement fetch, a whole
/// cloud upload and a board upload per player) from many clients at once over loopback, with the
/// password hash at its test count. Each server process stands in for a machine of its own: pinned to two
/// cores (<c>taskset</c>, <c>DOTNET_PROCESSOR_COUNT=2</c>), PostgreSQL and the load generator pinned to the
/// other cores. Runs: one process on SQLite, one on PostgreSQL, three on one PostgreSQL database (the load
/// spread over them request by request, as one address in front would). Prints each run's throughput, p99
/// and errors, <c>server_scale.ratio</c> (three processes over one, on PostgreSQL; budget at least 2) and
/// the busiest share of each resource in the three-process run, naming the bound when the ratio falls short.
/// </summary>
public sealed class ServerScaleBenchmark : Benchmark
{
    private const int Clients = 96;
    private const int SequencesPerClient = 8;
    private const int ServerCores = 2;
    private const string Shared = "BenchSharedPass123";
    private const string Key = "BenchKey";
    private const string Password = "benchpass1";
    /// <summary>
    /// Given to the servers and also used for the hash timing in Run. The two must agree, or the
    /// hash share would describe a different hash from the one the logins pay for.
    /// </summary>
    private const int Iterations = 1000;
    private static readonly TimeSpan Cap = TimeSpan.FromSeconds(120);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cindervale-bench-scale-" + Guid.NewGuid().ToString("N")[..12]);
    private ThrowawayCluster _cluster = null!;
    private string _postgresCpus = "";
    private string _loadCpus = "";
    /// <summary>
    /// Counts the databases made so far, so that each gets a fresh name.
    /// </summary>
    private int _databases;

    public override string Name => "server_scale";

    public override int Runs => 3;

    /// <summary>Cores 0–5 for three servers, then PostgreSQL, then the load generator (at least one core each).</summary>
    public override void Setup()
    {
        int cores = Environment.ProcessorCount;
        // What three two-core servers leave is split in half, with the odd core going to
        // PostgreSQL through the rounding. On 16 cores, 10 are free: PostgreSQL gets 6-10 and the
        // load generator 11-15. On 8 cores, 2 are free: PostgreSQL gets 6 and the load generator
        // 7.
        int free = Math.Max(2, cores - 3 * ServerCores);
        int postgres = Math.Max(1, (free + 1) / 2);
        int first = Math.Min(3 * ServerCores, cores - 2);
        _postgresCpus = Range(first, first + postgres - 1, cores);
        _loadCpus = Range(first + postgres, cores - 1, cores);
        Directory.CreateDirectory(_folder);
        _cluster = ThrowawayCluster.Create(_postgresCpus, maxConnections: 500);
        // The load generator is this process: its threads move to their own cores.
        Run("taskset", "-a", "-cp", _loadCpus, Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
    }

    public override void Run(BenchmarkRun run)
    {
        // The SQLite figures are reported inside Measure and take no part in the ratio, so the
        // result is dropped. The run index in the file name gives every run a new database.
        Measure("sqlite_1", 1, Path.Combine(_folder, $"server{run.Index}.db"), run);
        Result one = Measure("postgres_1", 1, NewDatabase(), run);
        Result three = Measure("postgres_3", 3, NewDatabase(), run);
        double ratio = three.Throughput / one.Throughput;
        run.Report("ratio", ratio, "x");

        var hash = Stopwatch.StartNew();
        // One hash is short, so the cost is averaged over 20.
        for (int i = 0; i < 20; i++)
        {
            PasswordHasher.Hash(Password, Iterations);
        }

        double hashMs = hash.Elapsed.TotalMilliseconds / 20;
        run.Report("hash_ms", hashMs, "ms");
        // The share of a server process's two cores that the hashes of its logins take.
        double loginsPerSecond = three.Throughput / RequestsPerSequence / 3;
        // At 2,100 requests/s, seven to a sequence over three servers, each process handles 100
        // logins a second. If a hash takes 1 ms that is 0.1 s of work per second, or 5% of two
        // cores.
        double hashShare = loginsPerSecond * hashMs / 1000 / ServerCores;
        run.Report("postgres_3.server_cpu", three.ServerCpu * 100, "%");
        run.Report("postgres_3.postgres_cpu", three.PostgresCpu * 100, "%");
        run.Report("postgres_3.loadgen_cpu", three.LoadCpu * 100, "%");
        run.Report("postgres_3.hash_share", hashShare * 100, "%");
        if (run.Index == 0)
        {
            Console.WriteLine($"server_scale.cores: servers 0-{3 * ServerCores - 1}, postgres {_postgresCpus}, load generator {_loadCpus}");
        }

        // Below the budget, the largest of the four shares is looked up. At 80% or more it is
        // named as the bound; under that, the message puts the shortfall down to waiting.
        if (ratio < 2)
        {
            (string name, double share)[] bounds =
            [
                ("the load generator's CPU", three.LoadCpu), ("PostgreSQL's CPU", three.PostgresCpu),
                ("the servers' CPU", three.ServerCpu), ("the password hash", hashShare),
            ];
            (string bound, double used) = bounds.MaxBy(b => b.share);
            Console.WriteLine(used >= Saturated
                ? $"server_scale.bound: {bound} ({used * 100:0}% busy) bounds the three-process run (run {run.Index + 1})"
                : $"server_scale.bound: nothing was saturated in run {run.Index + 1} (the busiest, {bound}, at {used * 100:0}%): waits bound it");
        }
    }

    public override void Cleanup()
    {
        // The benchmarks after this one have every core again.
        Run("taskset", "-a", "-cp", Range(0, Environment.ProcessorCount - 1, Environment.ProcessorCount), Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        // The cluster stops before the folder is removed.
        _cluster.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Must equal the number of Send calls in Sequence. Run divides by it to turn requests into
    /// logins, so adding a request there without changing this skews the hash share.
    /// </summary>
    private const int RequestsPerSequence = 7;

    /// <summary>The busy share from which a resource counts as the bound.</summary>
    private const double Saturated = 0.8;

    /// <summary>
    /// The figures of one measured round: requests per second, and CPU use as fractions of the
    /// cores each party is pinned to, where 1 is fully busy. ServerCpu belongs to the busiest
    /// server process, not to the average.
    /// </summary>
    private sealed record Result(double Throughput, double ServerCpu, double PostgresCpu, double LoadCpu);

    /// <summary>
    /// Every measurement registers the same account names, so each PostgreSQL layout starts from an
    /// empty database of its own.
    /// </summary>
    private string NewDatabase()
    {
        string name = "scale" + ++_databases;
        _cluster.CreateDatabase(name);
        return _cluster.ConnectionString(name);
    }

    private Result Measure(string label, int processes, string database, BenchmarkRun run)
    {
        var servers = new List<ServerProcess>();
        var clients = new List<HttpClient>();
        try
        {
            // The form of the database string decides whether a password is passed and
            // PostgreSQL's CPU time is read.
            bool postgres = ServerStores.IsPostgres(database);
            for (int i = 0; i < processes; i++)
            {
                // Server i takes the pair of cores starting at 2 * i, so the third gets 4-5. All
                // the processes of one layout receive the same database string. Port 0 lets each
                // find a free port, which its BaseAddress then reports.
                servers.Add(ServerProcess.Start(
                    ["--urls", "http://127.0.0.1:0", "--database", database, "--sharedPassword", Shared, "--announcementKey", Key,
                     "--pbkdf2Iterations", Iterations.ToString(CultureInfo.InvariantCulture), "--limits.perAddressPerMinute", "100000000"],
                    new Dictionary<string, string>
                    {
                        ["DOTNET_PROCESSOR_COUNT"] = ServerCores.ToString(CultureInfo.InvariantCulture),
                        ["PGPASSWORD"] = _cluster.Password,
                    },
                    Range(ServerCores * i, ServerCores * i + ServerCores - 1, Environment.ProcessorCount)));
            }
            foreach (ServerProcess server in servers)
            {
                clients.Add(new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Clients, PooledConnectionLifetime = TimeSpan.FromMinutes(10) })
                {
                    BaseAddress = server.BaseAddress,
                    Timeout = Cap,
                });
            }
            // Added once, since the servers share the database. Sequence treats an announcements
            // reply under 16 characters as an error, so there has to be something to fetch.
            using (IServerStore store = ServerStores.Open(database, postgres ? _cluster.Password : null))
            {
                new AdminCommands(store, TextWriter.Null, TextWriter.Null)
                    .Run(["announce", "add", "--id", "1", "--nbb", "1.0.0", "--titles", "标题|標題|Title|タイトル|제목", "--bodies", "内容|內容|Body|本文|내용"]);
            }
            var load = new Load(clients);
            load.Register();
            load.Round(2); // warm-up: connections exist and the code is optimised
            // The starting CPU times are taken after registration and warm-up, so the shares cover
            // the measured round alone.
            TimeSpan loadBefore = Process.GetCurrentProcess().TotalProcessorTime;
            TimeSpan[] serversBefore = servers.Select(s => s.CpuTime).ToArray();
            TimeSpan postgresBefore = postgres ? PostgresCpu() : TimeSpan.Zero;
            (List<double> latencies, int errors, double seconds) = load.Round(SequencesPerClient);
            // CPU seconds over wall seconds over cores: 30 s of CPU time in a 10 s round on five
            // cores is 0.6.
            double loadCpu = (Process.GetCurrentProcess().TotalProcessorTime - loadBefore).TotalSeconds / seconds / CoreCount(_loadCpus);
            // The busiest process is taken because an average could hide one server at its limit.
            double serverCpu = servers.Select((s, i) => (s.CpuTime - serversBefore[i]).TotalSeconds).Max() / seconds / ServerCores;
            double postgresCpu = postgres ? (PostgresCpu() - postgresBefore).TotalSeconds / seconds / CoreCount(_postgresCpus) : 0;

            double throughput = latencies.Count / seconds;
            run.Report(label + ".throughput", throughput, "requests/s");
            // The namespace is spelled out because the Measure method of this class hides the
            // harness type of the same name.
            run.Report(label + ".p99", Harness.Measure.Percentile(latencies, 99), "ms");
            run.Report(label + ".errors", errors, "");
            return new Result(throughput, serverCpu, postgresCpu, loadCpu);
        }
        finally
        {
            // Runs on failure too, so servers already started are disposed even if a later one
            // fails to start. Clients go before the servers they are connected to.
            foreach (HttpClient client in clients)
            {
                client.Dispose();
            }

            foreach (ServerProcess server in servers)
            {
                server.Dispose();
            }
        }
    }

    /// <summary>
    /// Adds up the CPU time of the cluster's processes as the kernel has counted it since each
    /// started. One reading means little by itself; Measure uses the difference between two.
    /// </summary>
    private TimeSpan PostgresCpu()
    {
        double ticks = 0;
        foreach (int pid in _cluster.ProcessIds())
        {
            try
            {
                string stat = File.ReadAllText($"/proc/{pid}/stat");
                // The command name is in parentheses and may contain spaces, so splitting starts
                // after the last closing one. That makes index 0 the state, the third field of the
                // line, and puts utime and stime (fields 14 and 15) at 11 and 12.
                string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                // utime and stime, in clock ticks of 1/100 s.
                ticks += double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture);
            }
            catch (IOException)
            {
                // The process ended meanwhile.
            }
        }
        return TimeSpan.FromSeconds(ticks / 100);
    }

    /// <summary>
    /// Builds a core list for taskset, clamped to the cores that exist: 6 to 10 of 16 gives "6-10",
    /// and 4 to 5 of 4 gives "3". A single core is written without a dash, which CoreCount relies
    /// on.
    /// </summary>
    private static string Range(int first, int last, int cores)
    {
        first = Math.Clamp(first, 0, cores - 1);
        last = Math.Clamp(last, first, cores - 1);
        return first == last ? first.ToString(CultureInfo.InvariantCulture) : $"{first}-{last}";
    }

    /// <summary>
    /// Reads back what Range wrote: "11-15" is 5 cores, "7" is 1.
    /// </summary>
    private static int CoreCount(string range)
    {
        string[] ends = range.Split('-');
        return ends.Length == 1 ? 1 : int.Parse(ends[1], CultureInfo.InvariantCulture) - int.Parse(ends[0], CultureInfo.InvariantCulture) + 1;
    }

    /// <summary>
    /// Runs a tool to its end and throws with its error output if the exit code is not zero, so a
    /// failed pinning stops the benchmark instead of giving figures for the wrong cores.
    /// </summary>
    private static void Run(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in arguments)
        {
            // The argument list passes each value whole, with no quoting needed.
            start.ArgumentList.Add(argument);
        }

        using Process process = Process.Start(start)!;
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{tool} failed: {process.StandardError.ReadToEnd()}");
        }
    }

    /// <summary>The players: each its own account, every request sent to the next process in turn.</summary>
    private sealed class Load
    {
        private readonly List<HttpClient> _servers;
        /// <summary>
        /// Shared by all the client tasks, and therefore changed only through Interlocked.
        /// </summary>
        private int _next;

        public Load(List<HttpClient> servers) => _servers = servers;

        private static string Account(int i) => "scale" + i + "@b.com";

        /// <summary>
        /// The unsigned casts keep the index valid after the counter overflows: -1 becomes
        /// 4294967295, which modulo 3 is 0. A signed remainder could be negative.
        /// </summary>
        private HttpClient Next() => _servers[(int)((uint)Interlocked.Increment(ref _next) % (uint)_servers.Count)];

        public void Register()
        {
            Parallel.For(0, Clients, new ParallelOptions { MaxDegreeOfParallelism = 4 } /* at most 5 codes of one address are valid at once */, i =>
            {
                // With several servers, the code may be issued by one process and redeemed at
                // another, so this step already depends on the state they share.
                string code = Text(Next().PostAsync(ServerRoutes.VerificationCode.Path, Form("MiMa", Shared)).GetAwaiter().GetResult());
                string reply = Text(Next().PostAsync(ServerRoutes.Registration.Path, Form("ZhangHao", Account(i), "MiMa", Password, "YanZhengMa", code))
                    .GetAwaiter().GetResult());
                if (reply != "0")
                {
                    throw new InvalidOperationException("the benchmark could not register its players: " + reply);
                }
            });
        }

        /// <summary>
        /// Reads the body and disposes the reply, whose ownership passes to this method.
        /// </summary>
        private static string Text(HttpResponseMessage reply)
        {
            using (reply)
            {
                return reply.Content.ReadAsStringAsync().GetAwaiter().GetResult();
            }
        }

        /// <summary>
        /// Runs every player at once, each going through its sequences one after another. A full
        /// round of 96 players with 8 sequences of 7 requests gives 5,376 latencies. Errors count
        /// failed sequences, not requests, so they reach 768 at most.
        /// </summary>
        public (List<double> Latencies, int Errors, double Seconds) Round(int sequences)
        {
            var latencies = new List<double>[Clients];
            int errors = 0;
            using var cap = new CancellationTokenSource(Cap);
            var wall = Stopwatch.StartNew();
            Task[] clients = Enumerable.Range(0, Clients).Select(i => Task.Run(async () =>
            {
                var mine = new List<double>(sequences * RequestsPerSequence);
                latencies[i] = mine;
                for (int s = 0; s < sequences; s++)
                {
                    // The try sits inside the loop, so an exception ends one sequence and the
                    // player goes on with the next.
                    try
                    {
                        if (!await Sequence(Account(i), mine, cap.Token))
                        {
                            Interlocked.Increment(ref errors);
                        }
                    }
                    catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException)
                    {
                        Interlocked.Increment(ref errors);
                    }
                }
            })).ToArray();
            Task.WaitAll(clients);
            return (latencies.SelectMany(l => l).ToList(), errors, wall.Elapsed.TotalSeconds);
        }

        // One player's visit: log in, check the version, fetch the announcements, upload the save, post a score.
        private async Task<bool> Sequence(string account, List<double> into, CancellationToken cancel)
        {
            (HttpStatusCode status, string body, string? token) = await Send(into, HttpMethod.Post, ServerRoutes.AccountLogin.Path, null, cancel,
                "ZhangHao", account, "MiMa", Password, "MiYao", Shared);
            // A login passes if it brings a token and its body is "2" or starts like a JSON
            // object. Later checks are combined into the same flag rather than returning early, so
            // a wrong answer does not lighten the load.
            bool ok = status == HttpStatusCode.OK && token is not null && (body == "2" || body.StartsWith('{'));
            (status, body, _) = await Send(into, HttpMethod.Get, ServerRoutes.VersionCheck.Path, null, cancel);
            ok &= status == HttpStatusCode.OK && body.StartsWith("{\"BanBenID\"", StringComparison.Ordinal);
            (status, body, _) = await Send(into, HttpMethod.Post, ServerRoutes.Announcements.Path, token, cancel, "ZhangHao", account, "MiMa", Shared);
            ok &= status == HttpStatusCode.OK && body.Length >= 16;

            var game = new GameDate { PDID = 1, DIDs = [new DataXinXi { DID = 1, PName = "Hero", PZYID = 1, PLV = 9 }] };
            var fields = new List<string> { "ZhangHao", account, "MiMa", Shared, "GameDate", SaveJson.ToText(game) };
            // Adds CKDate01 to CKDate05, each with one item, numbered 101 to 105, so the upload
            // carries five chests beside the main record.
            for (int n = 1; n <= 5; n++)
            {
                fields.AddRange(["CKDate0" + n, SaveJson.ToText(new CangKu { ID = n, Itms = [new ItemsData { ID = 100 + n, SL = 1 }] })]);
            }

            (status, body, _) = await Send(into, HttpMethod.Post, ServerRoutes.StorageUpload.Path, token, cancel, [.. fields]);
            ok &= status == HttpStatusCode.OK && body == "1";
            (status, body, _) = await Send(into, HttpMethod.Post, ServerRoutes.CharacterUpload.Path, token, cancel,
                "ZhangHao", account, "MiMa", Shared, "DataID", "1", "PlayerDate", SaveJson.ToText(new PlayerDate { Nam = "Hero", JB = 1000, PLV = 9 }));
            ok &= status == HttpStatusCode.OK && body == "1";
            (status, body, _) = await Send(into, HttpMethod.Post, ServerRoutes.UploadEnd.Path, token, cancel, "MiMa", Shared, "ZhangHao", account);
            ok &= status == HttpStatusCode.OK && body == "1";
            (status, body, _) = await Send(into, HttpMethod.Post, ServerRoutes.BoardUpload.Path, token, cancel,
                "ZhangHao", account + "1", "MiMa", Shared, "LeiXing", "JinBi", "ID", "0", "UpOrDown", "1",
                "XinXi", "{\"XingXiang\":{\"STID\":1},\"NiCheng\":\"Hero\",\"ZhiYeID\":1,\"Level\":9}", "Data", Random.Shared.Next(1, 100_000).ToString(CultureInfo.InvariantCulture));
            ok &= status == HttpStatusCode.OK && body == "1";
            // True only if all seven replies passed. Round counts a false result as one error.
            return ok;
        }

        /// <summary>
        /// Sends one request to the next server in turn and returns its status, body and any
        /// session token it issued. Since the server changes with every request, a token from one
        /// process is usually presented to another when three are running.
        /// </summary>
        private async Task<(HttpStatusCode, string, string?)> Send(List<double> into, HttpMethod method, string path, string? token, CancellationToken cancel, params string[] fields)
        {
            using var request = new HttpRequestMessage(method, path);
            if (method == HttpMethod.Post)
            {
                request.Content = Form(fields);
            }

            if (token is not null)
            {
                request.Headers.Authorization = new("Bearer", token);
            }

            // The clock starts once the form is encoded and stops after the body is read. A
            // request that throws leaves no latency behind.
            long start = Stopwatch.GetTimestamp();
            using HttpResponseMessage reply = await Next().SendAsync(request, cancel);
            string body = await reply.Content.ReadAsStringAsync(cancel);
            into.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // Replies without the header give null, which Sequence accepts from all but the login.
            // More than one value throws, and Round counts that as an error.
            string? issued = reply.Headers.TryGetValues(SessionTokens.ResponseHeader, out IEnumerable<string>? values) ? values.Single() : null;
            return (reply.StatusCode, body, issued);
        }

        /// <summary>
        /// Pairs up alternating names and values, so the count must be even.
        /// </summary>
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
}
