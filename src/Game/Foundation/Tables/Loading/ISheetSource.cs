namespace Cindervale.Game.Foundation;

/// <summary>Where the loader reads sheet texts from: the content folder, or texts given inline by a test.</summary>
public interface ISheetSource
{
    /// <summary>Opens the text of one sheet. The loader disposes the reader.</summary>
    SheetOpenResult TryOpen(string workbook, string sheet, out TextReader? reader);
}
