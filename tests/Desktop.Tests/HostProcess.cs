using System.Diagnostics;

namespace Cindervale.Desktop.Tests;

/// <summary>Runs the built host as a child process: a MonoGame game runs once per process.</summary>
internal static class HostProcess
{
    public sealed record Outcome(int ExitCode, string Output, string Errors)
    {
        public string All => Output + Errors;

        public override string ToString() => $"exit {ExitCode}\n{Output}\n{Errors}";
    }

    /// <summary>Runs the host with its data and settings under <paramref name="home"/>; <paramref name="environment"/> overrides variables.</summary>
    public static Outcome Run(string home, IReadOnlyDictionary<string, string>? environment, params string[] args) =>
        Run(home, environment, null, args);

    /// <summary>
    /// As <see cref="Run(string, string[])"/>; <paramref name="whenStarted"/> is called with the process id once
    /// the host has written a line containing <paramref name="startedLine"/> (to stop a run that has no end).
    /// </summary>
    public static Outcome RunUntil(string home, string startedLine, Action<int> whenStarted, params string[] args) =>
        Run(home, null, (startedLine, whenStarted), args);

    /// <summary>As <see cref="Run(string, string[])"/> for a run that may take longer than the usual 90 s.</summary>
    public static Outcome RunLong(string home, TimeSpan limit, params string[] args) => Run(home, null, null, args, limit);

    private static Outcome Run(string home, IReadOnlyDictionary<string, string>? environment, (string Line, Action<int> Act)? started, string[] args,
        TimeSpan? limit = null)
    {
        TimeSpan wait = limit ?? TimeSpan.FromSeconds(90);
        string host = Path.Combine(AppContext.BaseDirectory, "Cindervale.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(host);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in NativeEnvironment.Headless)
        {
            start.Environment[name] = value;
        }

        // Keep the run's saves, preferences, settings and logs out of the user's own folders.
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        start.Environment.Remove("CINDERVALE_SAVE_DATADIR");
        start.Environment.Remove("CINDERVALE_FONT_PATH");
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the host");
        var output = started is { } watch ? ReadWatching(process, watch.Line, () => watch.Act(process.Id)) : process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(wait))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the host did not exit within {wait.TotalSeconds} s");
        }

        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }

    public static Outcome Run(string home, params string[] args) => Run(home, null, null, args);

    private static async Task<string> ReadWatching(Process process, string line, Action act)
    {
        var all = new System.Text.StringBuilder();
        bool seen = false;
        while (await process.StandardOutput.ReadLineAsync() is { } next)
        {
            all.AppendLine(next);
            if (!seen && next.Contains(line, StringComparison.Ordinal))
            {
                seen = true;
                act();
            }
        }

        return all.ToString();
    }

    /// <summary>The folder the host keeps its saves in for a home given to <see cref="Run(string, string[])"/>.</summary>
    public static string DataFolder(string home) => Path.Combine(home, "data", "cindervale");
}
