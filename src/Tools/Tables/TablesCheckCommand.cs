/*
 * Turns the options of the table check into one TableCheck run and its messages into an exit code.
 * Wrong options and missing folders answer 2 before the check starts; after it, the code is 1 or
 * 0, as the report decides.
 */
using Cindervale.Game.Foundation;

namespace Cindervale.Tools.Tables;

/// <summary>
/// `tables check &lt;content dir&gt;`: the strict check of &lt;content dir&gt;/tables. The game's
/// source is scanned for text keys: --source names it, else src/Game beside the content folder.
/// Warnings fail only with --warnings-as-errors.
/// </summary>
internal static class TablesCheckCommand
{
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        // The caller must pass at least one argument; Program does so by requiring rest.Length >=
        // 1.
        var content = args[0];
        string? source = null;
        var warningsAsErrors = false;
        for (var i = 1; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The value is consumed by ++i, so it is not read as an option itself. A trailing
                // --source without a value misses this case and is reported as unknown.
                case "--source" when i + 1 < args.Length:
                    source = args[++i];
                    break;
                case "--warnings-as-errors":
                    warningsAsErrors = true;
                    break;
                default:
                    errors.WriteLine($"unknown option {args[i]}");
                    return 2;
            }
        }
        var tables = Path.Combine(content, TablePaths.TablesFolderName);
        if (!Directory.Exists(tables))
        {
            errors.WriteLine($"{tables}: no such folder");
            return 2;
        }
        source ??= Path.Combine(Path.GetDirectoryName(Path.GetFullPath(content))!, "src", "Game");
        if (!Directory.Exists(source))
        {
            errors.WriteLine($"{source}: no game source to scan for text keys (give --source)");
            return 2;
        }

        var report = TableCheck.Run(new FolderSheetSource(tables), source);
        // Only notes go to output; warnings join the errors even when they do not fail the run.
        foreach (var message in report.Messages)
        {
            (message.Severity == TableSeverity.Note ? output : errors).WriteLine(message);
        }
        var failed = report.Fails(warningsAsErrors);
        output.WriteLine($"tables check: {report.ErrorCount} errors, {report.WarningCount} warnings{(failed ? " - FAILED" : "")}");
        return failed ? 1 : 0;
    }
}
