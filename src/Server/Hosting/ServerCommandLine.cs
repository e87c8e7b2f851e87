using System.Runtime.InteropServices;
using Cindervale.Game.Foundation;
using Cindervale.Server.Admin;
using Cindervale.Server.Storage;

namespace Cindervale.Server.Hosting;

/// <summary>
/// <c>cindervale-server serve [--config FILE] [--dotted.key value ...]</c> and
/// <c>cindervale-server admin &lt;command&gt; [arguments] [--db PATH]</c>.
/// </summary>
public static class ServerCommandLine
{
    private const string Usage = "usage: cindervale-server serve [--config FILE] [--<setting> value ...]\n" +
                         "       cindervale-server admin <command> [arguments] [--db PATH or connection string]\n" +
                         "       cindervale-server migrate --from <server.db> --to <connection string>\n";

    /// <summary>Runs the command; <paramref name="stop"/> ends <c>serve</c> (the process's signals when none).</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, CancellationToken? stop = null)
    {
        if (args.Count == 0)
        {
            error.Write(Usage);
            return AdminCommands.Usage;
        }
        return args[0] switch
        {
            "serve" => Serve(args.Skip(1).ToList(), output, error, stop),
            "admin" => Admin(args.Skip(1).ToList(), output, error),
            "migrate" => Migrate(args.Skip(1).ToList(), output, error),
            _ => Fail(error, $"unknown command \"{args[0]}\"\n" + Usage),
        };
    }

    private static int Fail(TextWriter error, string message)
    {
        error.Write(message.EndsWith('\n') ? message : message + "\n");
        return AdminCommands.Usage;
    }

    private static int Serve(List<string> args, TextWriter output, TextWriter error, CancellationToken? stop)
    {
        ServerSettings? settings = ServerConfiguration.FromArguments(args, out IReadOnlyList<string> problems);
        if (settings is null)
        {
            return Fail(error, "the server did not start: " + string.Join("; ", problems));
        }

        var log = new ConsoleLog(error);
        if (ServerStores.IsPostgres(settings.Database))
        {
            KeepThreadsReady();
        }

        ServerHost host;
        try
        {
            host = ServerHost.StartAsync(settings, log).GetAwaiter().GetResult();
        }
        catch (ServerStartException e)
        {
            error.WriteLine("the server did not start: " + e.Message);
            return 1;
        }
        foreach (Uri address in host.Addresses)
        {
            output.WriteLine("listening on " + address.ToString().TrimEnd('/'));
        }

        output.Flush();

        using var signals = new CancellationTokenSource();
        CancellationToken token = stop ?? signals.Token;
        using PosixSignalRegistration? interrupt = stop is null ? PosixSignalRegistration.Create(PosixSignal.SIGINT, Ended) : null;
        using PosixSignalRegistration? terminate = stop is null ? PosixSignalRegistration.Create(PosixSignal.SIGTERM, Ended) : null;
        token.WaitHandle.WaitOne();
        host.StopAsync(EmbeddedServer.StopTimeout).GetAwaiter().GetResult();
        return 0;

        void Ended(PosixSignalContext context)
        {
            context.Cancel = true;
            signals.Cancel();
        }
    }

    /// <summary>Worker threads the pool starts without delay, per processor.</summary>
    private const int ThreadsPerProcessor = 32;

    // The protocol core answers each request on its thread and waits there for the database, which on
    // PostgreSQL is a round trip over the network each statement; the pool's slow growth would otherwise
    // keep requests queued behind waiting ones. The threads are still made only when requests need them.
    // (On SQLite the statements are local and writers queue on one lock: more threads only queue longer.)
    private static void KeepThreadsReady()
    {
        ThreadPool.GetMinThreads(out int workers, out int completions);
        int wanted = ThreadsPerProcessor * Environment.ProcessorCount;
        if (workers < wanted)
        {
            ThreadPool.SetMinThreads(wanted, completions);
        }
    }

    private static int Admin(List<string> args, TextWriter output, TextWriter error)
    {
        string? database = null;
        int at = args.IndexOf("--db");
        if (at >= 0)
        {
            if (at + 1 >= args.Count)
            {
                return Fail(error, "--db needs a path\n" + AdminCommands.Help);
            }

            database = args[at + 1];
            args.RemoveRange(at, 2);
        }
        try
        {
            database ??= DefaultDatabase(error);
        }
        catch (SaveStartRefusedException e)
        {
            error.WriteLine(e.Message);
            return AdminCommands.Refused;
        }

        IServerStore store;
        try
        {
            store = ServerStores.Open(database);
        }
        catch (StoreOpenException e)
        {
            error.WriteLine(e.Message);
            return AdminCommands.Refused;
        }
        using (store)
        {
            return new AdminCommands(store, output, error).Run(args);
        }
    }

    // Copies a SQLite server into an empty PostgreSQL database; the password comes from PGPASSWORD.
    private static int Migrate(List<string> args, TextWriter output, TextWriter error)
    {
        if (args.Count != 4 || args[0] != "--from" || args[2] != "--to")
        {
            return Fail(error, "usage: cindervale-server migrate --from <server.db> --to <connection string>");
        }

        if (!ServerStores.IsPostgres(args[3]))
        {
            return Fail(error, "--to must be a PostgreSQL connection string such as Host=127.0.0.1;Database=cindervale;Username=cindervale");
        }

        IReadOnlyList<(string Table, long Rows)> counts;
        try
        {
            counts = StoreCopy.Copy(args[1], args[3], null);
        }
        catch (StoreOpenException e)
        {
            error.WriteLine("nothing was copied: " + e.Message);
            return AdminCommands.Refused;
        }
        foreach ((string table, long rows) in counts)
        {
            output.WriteLine($"{table}\t{rows}");
        }

        output.WriteLine($"copied {counts.Sum(c => c.Rows)} rows of {counts.Count} tables into {ServerStores.Describe(args[3])}; every count matches its source");
        return AdminCommands.Done;
    }

    /// <summary>
    /// The database of the server the game starts itself: <c>server/server.db</c> in the game's data folder
    /// (<see cref="SaveStartRefusedException"/> when the configured folder is not absolute).
    /// </summary>
    public static string DefaultDatabase(TextWriter error)
    {
        var log = new ConsoleLog(error);
        return Path.Combine(SaveLocation.DataFolder(GameSettingsFile.Load(new GameLog(log))), "server", "server.db");
    }
}
