using System.Reflection;

namespace Cindervale.Game.Foundation;

/// <summary>The columns of a row type, read once from its private <c>_Name</c> fields in declared order.</summary>
public sealed class RowSchema
{
    public const string KeyColumnName = "ID";

    internal RowSchema(Type rowType)
    {
        RowType = rowType;
        Columns = TableReflection.FieldsInOrder(rowType, BindingFlags.NonPublic)
            .Where(f => f.Name.StartsWith('_'))
            .Select(f => new ColumnSchema(f))
            .ToArray();
        KeyIndex = Array.FindIndex(Columns.ToArray(), c => c.Name == KeyColumnName);
        ColumnIndex = Columns.Select((c, i) => (c.Name, i)).ToDictionary(p => p.Name, p => p.i, StringComparer.Ordinal);
    }

    public Type RowType { get; }
    public IReadOnlyList<ColumnSchema> Columns { get; }

    /// <summary>The index of the key column, or -1 when the row type has none.</summary>
    public int KeyIndex { get; }

    /// <summary>The key column's type (int or string), or null when there is no usable key.</summary>
    public CellType? KeyType =>
        KeyIndex >= 0 && Columns[KeyIndex].Kind == ColumnKind.Scalar ? Columns[KeyIndex].ScalarType : null;

    internal IReadOnlyDictionary<string, int> ColumnIndex { get; }

    /// <summary>The column of that name, or null.</summary>
    public ColumnSchema? Column(string name) => ColumnIndex.TryGetValue(name, out var i) ? Columns[i] : null;
}
