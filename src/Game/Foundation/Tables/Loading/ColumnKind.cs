namespace Cindervale.Game.Foundation;

/// <summary>The four column forms of a sheet.</summary>
public enum ColumnKind
{
    Scalar,
    ScalarList,
    Record,
    RecordList,
}
