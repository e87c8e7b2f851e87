namespace Cindervale.Game.Foundation;

/// <summary>What a sheet source has for one sheet.</summary>
public enum SheetOpenResult
{
    /// <summary>The sheet's text is there.</summary>
    Opened,

    /// <summary>The sheet's file is missing: the sheet is broken.</summary>
    Missing,

    /// <summary>The source does not supply this sheet (a test fixture naming only some sheets): it stays absent quietly.</summary>
    NotSupplied,
}
