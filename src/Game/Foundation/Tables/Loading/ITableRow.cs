namespace Cindervale.Game.Foundation;

/// <summary>A row of a data sheet.</summary>
public interface ITableRow
{
    /// <summary>Runs once for every row after its sheet has loaded, in file order.</summary>
    void OnAfterLoad();
}
