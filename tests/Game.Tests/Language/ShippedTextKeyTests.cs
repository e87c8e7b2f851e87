/*
 * Scans the game's source for text keys and fails, listing the errors, if the shipped tables lack
 * one of them in any of the five languages.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Language;

public class ShippedTextKeyTests
{
    [Fact]
    public void EveryTextKeyTheCodeUsesExistsInAllFiveLanguages()
    {
        var source = SourceScanner.ScanFolder(RepositoryPaths.GameSource);
        // An empty scan would find no bad key and let the test pass, so a minimum is required
        // first.
        Assert.True(source.Literals.Count > 50, "the scan read almost nothing: is the game source where the test looks?");

        var tables = ShippedTables.Load();
        var report = new TableReport();
        TextKeyCheck.Check(tables, report, source);

        Assert.True(report.ErrorCount == 0, "text keys the game cannot show in every language:\n" + string.Join("\n", report.Errors));
    }
}
