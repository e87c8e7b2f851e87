using System.Text;

namespace Cindervale.Game.Foundation;

/// <summary>Reads each sheet from &lt;folder&gt;/&lt;Workbook&gt;/&lt;Sheet&gt;.tsv (UTF-8, a BOM is ignored).</summary>
public sealed class FolderSheetSource : ISheetSource
{
    public FolderSheetSource(string tablesFolder)
    {
        Folder = tablesFolder;
    }

    public string Folder { get; }

    public string PathOf(string workbook, string sheet) => System.IO.Path.Combine(Folder, workbook, sheet + ".tsv");

    public SheetOpenResult TryOpen(string workbook, string sheet, out TextReader? reader)
    {
        var path = PathOf(workbook, sheet);
        if (!File.Exists(path))
        {
            reader = null;
            return SheetOpenResult.Missing;
        }
        reader = new StreamReader(path, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
        return SheetOpenResult.Opened;
    }
}
