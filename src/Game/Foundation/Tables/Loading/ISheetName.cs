namespace Cindervale.Game.Foundation;

/// <summary>
/// Names the file of a sheet container: content/tables/&lt;Workbook&gt;/&lt;Sheet&gt;.tsv. The names are
/// spelled out, never taken apart from the container's class name.
/// </summary>
public interface ISheetName
{
    static abstract string Workbook { get; }
    static abstract string Sheet { get; }
}
