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
                         "       cindervale-server admin <command> [arguments] [--db PATH]\n";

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

        SqliteServerStore store;
        try
        {
            store = SqliteServerStore.Open(database);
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

    /// <summary>
    /// The database of the server the game starts itself: <c>server/server.db</c> in the game's data folder
    /// (<see cref="SaveStartRefusedException"/> when the configured folder is not absolute).
    /// </summary>
    public static string DefaultDatabase(TextWriter error)
    {
        var log = new GameLog(new ConsoleLog(error));
        return Path.Combine(SaveLocation.DataFolder(GameSettingsFile.Load(log)), "server", "server.db");
    }
}
