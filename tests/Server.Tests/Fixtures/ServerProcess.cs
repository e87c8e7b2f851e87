using System.Diagnostics;
using System.Text;

namespace Cindervale.Server.Tests.Fixtures;

/// <summary>
/// <c>cindervale-server serve</c> as a process of its own (the program built beside this assembly), on a
/// free loopback port read from its first line of output. Disposing kills it if it still runs.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly StringBuilder _errors;

    private ServerProcess(Process process, Uri baseAddress, StringBuilder errors)
    {
        _process = process;
        BaseAddress = baseAddress;
        _errors = errors;
    }

    /// <summary>The server's base address, ending in "/".</summary>
    public Uri BaseAddress { get; }

    public int Id => _process.Id;

    /// <summary>What the server wrote on its error output so far (its log).</summary>
    public string Errors
    {
        get
        {
            lock (_errors)
            {
                return _errors.ToString();
            }
        }
    }

    /// <summary>
    /// Starts the server with these <c>serve</c> arguments and environment; <paramref name="cpus"/> (a
    /// taskset list) pins it. Throws naming the server's own words when it does not come up.
    /// </summary>
    public static ServerProcess Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null, string? cpus = null)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(cpus is null ? dotnet : "taskset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (cpus is not null)
        {
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add(cpus);
            start.ArgumentList.Add(dotnet);
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "cindervale-server.dll"));
        start.ArgumentList.Add("serve");
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        foreach ((string name, string value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        Process process = Process.Start(start) ?? throw new InvalidOperationException("the server process did not start");
        var errors = new StringBuilder();
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        process.BeginErrorReadLine();
        Task<string?> first = process.StandardOutput.ReadLineAsync();
        if (!first.Wait(StartLimit) || first.Result is not { } line || !line.StartsWith("listening on ", StringComparison.Ordinal))
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }

            process.WaitForExit();
            string said;
            lock (errors)
            {
                said = errors.ToString().Trim();
            }
            process.Dispose();
            throw new InvalidOperationException("the server process did not come up: " + said);
        }
        // The rest of standard output is read and dropped, so a full pipe never stalls the server.
        _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        return new ServerProcess(process, new Uri(line["listening on ".Length..].Trim() + "/"), errors);
    }

    /// <summary>SIGKILL: the server gets no chance to finish anything.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }

        _process.WaitForExit();
    }

    /// <summary>The process's CPU time so far (user and system).</summary>
    public TimeSpan CpuTime
    {
        get
        {
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
