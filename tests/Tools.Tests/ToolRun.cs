namespace Cindervale.Tools.Tests;

/// <summary>Runs the tool in-process.</summary>
internal static class ToolRun
{
    /// <summary>The exit code and what the tool wrote to its output and its error output.</summary>
    public static (int Code, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = Program.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}
