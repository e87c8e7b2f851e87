using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Npgsql;

namespace Cindervale.Server.Tests.Fixtures;

/// <summary>
/// A PostgreSQL cluster of its own in a temporary folder, started with the installed server's
/// <c>initdb</c> and <c>pg_ctl</c> (from <c>/usr/lib/postgresql/&lt;version&gt;/bin</c>, not PATH) on a
/// free loopback port, as the unprivileged <c>postgres</c> user when run as root (initdb refuses root).
/// Its superuser <c>postgres</c> logs in over TCP with a random password. Disposing stops it at once and
/// removes the folder. It skips syncing to disk (a commit survives the server being killed, not the
/// machine failing): it holds nothing worth keeping.
/// </summary>
public sealed class ThrowawayCluster : IDisposable
{
    private const string Superuser = "postgres";
    private static readonly TimeSpan CommandLimit = TimeSpan.FromSeconds(60);

    private readonly string _bin;
    private readonly string? _cpus;
    private readonly int _maxConnections;
    private bool _disposed;

    private ThrowawayCluster(string bin, string folder, int port, string password, string? cpus, int maxConnections)
    {
        _bin = bin;
        Folder = folder;
        Port = port;
        Password = password;
        _cpus = cpus;
        _maxConnections = maxConnections;
    }

    public string Folder { get; }
    public string DataFolder => Path.Combine(Folder, "data");
    public int Port { get; }

    /// <summary>The superuser's password, given to servers as their password setting.</summary>
    public string Password { get; }

    /// <summary>Whether the server runs now (<see cref="Stop"/> and <see cref="Start"/> move it).</summary>
    public bool Running { get; private set; }

    /// <summary>
    /// Makes and starts a cluster; <paramref name="cpus"/> (a taskset list such as "6-10") pins the
    /// server's processes. Throws <see cref="InvalidOperationException"/> naming what went wrong.
    /// </summary>
    public static ThrowawayCluster Create(string? cpus = null, int maxConnections = 300)
    {
        string bin = FindBin();
        // The postgres user must reach the folder: a root's own temporary folder may be closed to it.
        string folder = Path.Combine(IsRoot ? "/tmp" : Path.GetTempPath(), "cindervale-pg-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(folder);
        var cluster = new ThrowawayCluster(bin, folder, FreePort(), Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)), cpus, maxConnections);
        try
        {
            if (IsRoot)
            {
                cluster.RunTool("chown", [Superuser + ":", folder], asSuperuser: false);
            }

            string passwordFile = Path.Combine(folder, "password");
            File.WriteAllText(passwordFile, cluster.Password + "\n");
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(passwordFile, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            }

            cluster.RunTool(Path.Combine(bin, "initdb"), ["-D", cluster.DataFolder, "-U", Superuser, "--pwfile", passwordFile,
                "--auth-local=trust", "--auth-host=scram-sha-256", "-E", "UTF8", "--locale=C.UTF-8", "--no-sync"], asSuperuser: true);
            File.Delete(passwordFile);
            cluster.Start();
        }
        catch
        {
            cluster.Dispose();
            throw;
        }
        return cluster;
    }

    /// <summary>A connection string for one of the cluster's databases, without the password.</summary>
    public string ConnectionString(string database)
        => $"Host=127.0.0.1;Port={Port};Database={database};Username={Superuser};Timeout=5";

    /// <summary>Creates a database, a copy of <paramref name="template"/> when given.</summary>
    public void CreateDatabase(string name, string? template = null)
        => Execute($"CREATE DATABASE \"{name}\"" + (template is null ? "" : $" TEMPLATE \"{template}\""));

    /// <summary>Drops a database, ending whatever is still connected to it.</summary>
    public void DropDatabase(string name) => Execute($"DROP DATABASE IF EXISTS \"{name}\" WITH (FORCE)");

    /// <summary>Runs one statement as the superuser in the maintenance database.</summary>
    public void Execute(string sql, string database = "postgres")
    {
        using var connection = new NpgsqlConnection(ConnectionString(database) + ";Pooling=false;Password=" + Password);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    /// <summary>Starts the server (again) and waits until it takes connections.</summary>
    public void Start()
    {
        string options = $"-p {Port} -k {Folder} -c listen_addresses=127.0.0.1 -c max_connections={_maxConnections} " +
                         "-c fsync=off -c full_page_writes=off -c shared_buffers=128MB";
        var arguments = new List<string> { "-D", DataFolder, "-l", Path.Combine(Folder, "server.log"), "-w", "-t", "60", "-o", options, "start" };
        if (_cpus is not null)
        {
            RunTool("taskset", ["-c", _cpus, Path.Combine(_bin, "pg_ctl"), .. arguments], asSuperuser: true);
        }
        else
        {
            RunTool(Path.Combine(_bin, "pg_ctl"), arguments, asSuperuser: true);
        }

        Running = true;
    }

    /// <summary>Stops the server at once, as a crash or a pulled cable would end it for its clients.</summary>
    public void Stop()
    {
        RunTool(Path.Combine(_bin, "pg_ctl"), ["-D", DataFolder, "-m", "immediate", "-w", "stop"], asSuperuser: true);
        Running = false;
    }

    /// <summary>The ids of the server's processes (for measuring their CPU time).</summary>
    public IReadOnlyList<int> ProcessIds()
    {
        string pidFile = Path.Combine(DataFolder, "postmaster.pid");
        if (!File.Exists(pidFile) || !int.TryParse(File.ReadLines(pidFile).First(), out int postmaster))
        {
            return [];
        }

        var ids = new List<int> { postmaster };
        foreach (string dir in Directory.EnumerateDirectories("/proc"))
        {
            if (int.TryParse(Path.GetFileName(dir), out int pid) && File.Exists(Path.Combine(dir, "stat")))
            {
                try
                {
                    string stat = File.ReadAllText(Path.Combine(dir, "stat"));
                    string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                    if (int.Parse(fields[1]) == postmaster)
                    {
                        ids.Add(pid);
                    }
                }
                catch (IOException)
                {
                    // The process ended meanwhile.
                }
            }
        }
        return ids;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            if (File.Exists(Path.Combine(DataFolder, "postmaster.pid")))
            {
                Stop();
            }
        }
        finally
        {
            try
            {
                Directory.Delete(Folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static bool IsRoot => !OperatingSystem.IsWindows() && Environment.UserName == "root";

    /// <summary>The bin folder of the newest installed PostgreSQL server.</summary>
    private static string FindBin()
    {
        const string Root = "/usr/lib/postgresql";
        string? bin = Directory.Exists(Root)
            ? Directory.GetDirectories(Root)
                .Where(d => int.TryParse(Path.GetFileName(d), out _) && File.Exists(Path.Combine(d, "bin", "initdb")) && File.Exists(Path.Combine(d, "bin", "pg_ctl")))
                .OrderByDescending(d => int.Parse(Path.GetFileName(d)))
                .Select(d => Path.Combine(d, "bin"))
                .FirstOrDefault()
            : null;
        return bin ?? throw new InvalidOperationException(
            $"no PostgreSQL server is installed: found no {Root}/<version>/bin/initdb and pg_ctl (./test.sh installs the Debian package postgresql)");
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    // A tool of the server's, as the postgres user when this process is root; fails naming its output.
    private void RunTool(string tool, IReadOnlyList<string> arguments, bool asSuperuser)
    {
        var start = new ProcessStartInfo(asSuperuser && IsRoot ? "runuser" : tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (asSuperuser && IsRoot)
        {
            foreach (string a in new[] { "-u", Superuser, "--", tool })
            {
                start.ArgumentList.Add(a);
            }
        }
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"{tool} did not start");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(CommandLimit))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"{Path.GetFileName(tool)} did not finish within {CommandLimit.TotalSeconds} s");
        }
        if (process.ExitCode != 0)
        {
            string log = Path.Combine(Folder, "server.log");
            string tail = File.Exists(log) ? string.Join("\n", File.ReadLines(log).TakeLast(10)) : "";
            throw new InvalidOperationException(
                $"{Path.GetFileName(tool)} {string.Join(' ', arguments.Take(1))} failed ({process.ExitCode}): {error.Result.Trim()} {output.Result.Trim()} {tail}".Trim());
        }
    }
}
