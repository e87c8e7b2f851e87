/*
 * Checks how the server starts, refuses to start and stops, by three ways in:
 * ServerHost.StartAsync, the serve command line and the embedded server. Refusals must come with a
 * message that names the setting or file at fault. Successful starts use port 0, or the embedded
 * server's own choice, and the test then calls the address that was really bound. Every test works
 * in its own temporary folder or needs none, so no state is shared.
 */
using Cindervale.Server.Hosting;
using Cindervale.Server.Tests.Fixtures;

namespace Cindervale.Server.Tests;

public sealed class HostStartTests
{
    /// <summary>
    /// The rows cover the IPv4 wildcard, a private network address, the IPv6 wildcard, and a list
    /// whose first address is loopback: one outside address is enough to refuse the whole list.
    /// </summary>
    [Theory]
    [InlineData("http://0.0.0.0:0")]
    [InlineData("http://192.168.1.10:8087")]
    [InlineData("http://[::]:0")]
    [InlineData("http://127.0.0.1:0;http://10.0.0.1:0")]
    public async Task A_non_loopback_address_without_tls_stops_the_server_with_a_message(string urls)
    {
        using var folder = new TempFolder();
        ServerSettings settings = TestSettings.For(folder.File("server.db")) with { Urls = urls };
        var e = await Assert.ThrowsAsync<ServerStartException>(() => ServerHost.StartAsync(settings, new RecordingLog()));
        Assert.Contains("tls.certificate", e.Message);
        Assert.False(File.Exists(settings.Database)); // nothing was opened
    }

    [Fact]
    public void Serve_refuses_such_an_address_and_missing_secrets_on_its_error_output()
    {
        // Both secrets are given here, so the address is the only thing left to refuse.
        using var folder = new TempFolder();
        var error = new StringWriter();
        int code = ServerCommandLine.Run(["serve", "--urls", "http://0.0.0.0:8087", "--database", folder.File("s.db"),
            "--sharedPassword", TestSettings.Shared, "--announcementKey", TestSettings.AnnouncementKey], TextWriter.Null, error);
        Assert.NotEqual(0, code);
        Assert.Contains("not on this machine", error.ToString());

        error = new StringWriter();
        // With no --urls and no secrets, both missing names must appear in one run, so the check
        // may not stop at the first.
        Assert.NotEqual(0, ServerCommandLine.Run(["serve", "--database", folder.File("s.db")], TextWriter.Null, error));
        Assert.Contains("sharedPassword", error.ToString());
        Assert.Contains("announcementKey", error.ToString());
    }

    [Fact]
    public async Task Serve_reads_a_nested_config_file_prints_its_bound_address_first_and_stops_on_request()
    {
        using var folder = new TempFolder();
        string config = folder.File("server.json");
        // In a $$ raw string only doubled braces insert a value, so the single braces stay as
        // JSON. Port 0 asks the system for any free port.
        File.WriteAllText(config, $$"""
            {"urls": "http://127.0.0.1:0", "database": "{{folder.File("s.db")}}", "sharedPassword": "{{TestSettings.Shared}}",
             "announcementKey": "{{TestSettings.AnnouncementKey}}", "login": {"maxFailures": 3}, "pbkdf2Iterations": 1000}
            """);
        var output = new LineWriter();
        using var stop = new CancellationTokenSource();
        // Run blocks until the token is cancelled, so it gets a thread of its own. The version
        // comes from the command line and the other settings from the file, which shows that the
        // two are combined.
        Task<int> run = Task.Run(() => ServerCommandLine.Run(["serve", "--config", config, "--banBenId", "2.3.4"], output, TextWriter.Null, stop.Token));
        string first = await output.FirstLine.WaitAsync(TimeSpan.FromSeconds(20));
        // The first digit may not be 0, so the line must show the port really bound and not the 0
        // that was asked for.
        Assert.Matches(@"\Alistening on http://127\.0\.0\.1:[1-9][0-9]*\z", first);
        // The slash at the end makes relative request paths resolve below the address.
        using (var client = new HttpClient { BaseAddress = new Uri(first["listening on ".Length..] + "/") })
        {
            Assert.Equal("{\"BanBenID\":\"2.3.4\"}", await client.GetStringAsync("XiTong/PanDuan/YanZhengGengXin.asp"));
        }

        stop.Cancel();
        Assert.Equal(0, await run.WaitAsync(TimeSpan.FromSeconds(20)));
    }

    [Theory]
    [InlineData("--boardSize", "0")]
    [InlineData("--pbkdf2Iterations", "many")]
    [InlineData("--unknown.setting", "1")]
    [InlineData("--banBenId", "1.0")]
    [InlineData("--sharedPassword", "short")]
    [InlineData("--trustedProxies", "127.0.0.1;proxy.local")]
    public void Serve_names_a_bad_setting(string key, string value)
    {
        var error = new StringWriter();
        // The valid secrets come first so that their absence cannot be the reason for the failure.
        // In the sharedPassword row the option thus appears twice, good value first.
        Assert.Equal(2, ServerCommandLine.Run(["serve", "--sharedPassword", TestSettings.Shared, "--announcementKey", TestSettings.AnnouncementKey,
            key, value], TextWriter.Null, error));
        // The message is searched for the bare name: "--boardSize" is looked up as "boardSize".
        Assert.Contains(key.TrimStart('-'), error.ToString());
    }

    [Fact]
    public async Task The_embedded_server_starts_on_a_free_loopback_port_with_a_private_database_and_stops()
    {
        using var folder = new TempFolder();
        // The test does not create the "server" folder, so the start has to.
        string database = Path.Combine(folder.Path, "server", "server.db");
        var log = new RecordingLog();
        string shared = ServerSettings.NewSharedPassword();
        string key = ServerSettings.NewAnnouncementKey();
        Assert.Equal(18, shared.Length);
        Assert.Equal(8, key.Length);
        EmbeddedServer server = EmbeddedServer.Start(new EmbeddedServerOptions
        {
            DatabasePath = database,
            SharedPassword = shared,
            AnnouncementKey = key,
            MinimumVersion = "0.1.0+abc123",
            Log = log,
        });
        try
        {
            Assert.Equal("127.0.0.1", server.BaseAddress.Host);
            Assert.NotEqual(0, server.BaseAddress.Port);
            Assert.EndsWith("/", server.BaseAddress.ToString());
            using var client = new HttpClient { BaseAddress = server.BaseAddress };
            // The build suffix is dropped from the announced version: 0.1.0+abc123 becomes 0.1.0.
            Assert.Equal("{\"BanBenID\":\"0.1.0\"}", await client.GetStringAsync("XiTong/PanDuan/YanZhengGengXin.asp"));
            if (!OperatingSystem.IsWindows())
            {
                // An exact comparison: the file is 0600 and its folder 0700, so any right for
                // group or others fails the test.
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(database));
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.GetDirectoryName(database)!));
            }
        }
        finally
        {
            // In a finally block, so that a failed check does not leave the server running on a
            // folder about to be disposed.
            server.Stop();
        }
        // The write-ahead log was folded back into the file at the stop.
        Assert.False(File.Exists(database + "-wal") && new FileInfo(database + "-wal").Length > 0);
        Assert.Contains("server stopped", log.All);
    }

    [Fact]
    public void A_database_that_cannot_be_opened_fails_the_start_with_a_message()
    {
        using var folder = new TempFolder();
        string notADatabase = folder.File("server.db");
        File.WriteAllText(notADatabase, "this is not a database file, just some text that is long enough to be read as a header");
        // The existing file must be reported as a start failure that carries its path, not as a
        // raw database exception.
        var e = Assert.Throws<ServerStartException>(() => EmbeddedServer.Start(new EmbeddedServerOptions
        {
            DatabasePath = notADatabase,
            SharedPassword = TestSettings.Shared,
            AnnouncementKey = TestSettings.AnnouncementKey,
            MinimumVersion = "0.1.0",
            Log = new RecordingLog(),
        }));
        Assert.Contains(notADatabase, e.Message);
    }

    /// <summary>Keeps what is written and hands out the first whole line.</summary>
    private sealed class LineWriter : StringWriter
    {
        /// <summary>
        /// The waiting test continues on another thread. Otherwise it could run on inside the
        /// server's own WriteLine call and hold it up.
        /// </summary>
        private readonly TaskCompletionSource<string> _first = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task<string> FirstLine => _first.Task;

        public override void WriteLine(string? value)
        {
            base.WriteLine(value);
            // Only the first line completes the task; TrySetResult ignores later ones where
            // SetResult would throw.
            _first.TrySetResult(value ?? "");
        }
    }
}
