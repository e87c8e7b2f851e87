/*
 * Picks a command from the first two arguments and passes back its exit code. Main only binds the
 * console; Run takes its writers as parameters, so output can be captured. A command line that
 * matches no case falls through to the usage text and exit code 2.
 */
using Cindervale.Tools.Maps;
using Cindervale.Tools.Tables;

namespace Cindervale.Tools;

/// <summary>cindervale-tools: content tools for designers and the build.</summary>
public static class Program
{
    private const string Usage = """
        usage:
          cindervale-tools tables import <Workbook.xlsx> <content/tables/Workbook>
          cindervale-tools tables export <content/tables/Workbook> <Workbook.xlsx>
          cindervale-tools tables check <content dir> [--source <game source dir>] [--warnings-as-errors]
          cindervale-tools maps lint <content dir>
          cindervale-tools maps lock <content dir>
        """;

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    internal static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length >= 2 && args[0] == "tables")
        {
            var rest = args.Skip(2).ToArray();
            switch (args[1])
            {
                // The counts exclude the two command words. With "tables import a.xlsx" rest has
                // length 1, so no case matches and control leaves the switch for the usage text.
                case "import" when rest.Length == 2:
                    return XlsxImporter.Import(rest[0], rest[1]).Print(output, errors);
                case "export" when rest.Length == 2:
                    return XlsxExporter.Export(rest[0], rest[1]).Print(output, errors);
                case "check" when rest.Length >= 1:
                    return TablesCheckCommand.Run(rest, output, errors);
            }
        }
        // Exactly three arguments: "maps lint" without a folder, or with an extra word, gets the
        // usage text.
        if (args.Length == 3 && args[0] == "maps")
        {
            switch (args[1])
            {
                case "lint":
                    return MapsCommand.Lint(args[2], output, errors);
                case "lock":
                    return MapsCommand.Lock(args[2], output, errors);
            }
        }

        errors.WriteLine(Usage);
        return 2;
    }
}
