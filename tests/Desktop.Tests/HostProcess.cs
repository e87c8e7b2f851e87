using System.Diagnostics;

namespace Cindervale.Desktop.Tests;

/// <summary>Runs the built host as a child process: a MonoGame game runs once per process.</summary>
internal static class HostProcess
{
    public sealed record Outcome(int ExitCode, string Output, string Errors);

    public static Outcome Run(string dataHome, params string[] args)
    {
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
            start.ArgumentList.Add(arg);
        foreach (var (name, value) in NativeEnvironment.Headless)
            start.Environment[name] = value;

        // Keep the run's preferences and logs out of the user's own folder.
        start.Environment["XDG_DATA_HOME"] = dataHome;

        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the host");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the host did not exit within 60 s");
        }

        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }
}
