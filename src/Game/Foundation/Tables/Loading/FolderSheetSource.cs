namespace Cindervale.Game.Foundation;

/// <summary>
/// Reads each sheet from &lt;folder&gt;/&lt;Workbook&gt;/&lt;Sheet&gt;.tsv: UTF-8 (a BOM is ignored), decoded
/// strictly, so a byte in another encoding breaks the sheet instead of loading as replacement
/// characters. A file with a UTF-16 or UTF-32 byte-order mark still loads; the strict check refuses it.
/// </summary>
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
        reader = SheetFileReader.Decode(File.ReadAllBytes(path));
        return SheetOpenResult.Opened;
    }
}
