using System.Text;

namespace Cindervale.Game.Foundation;

/// <summary>Writes sheet texts: the header rows of a row type, and whole sheets from a few columns.</summary>
public static class SheetText
{
    /// <summary>Row 1 (names), row 2 (type words) and an empty row 3, each ending with "\n".</summary>
    public static string Header(RowSchema schema, string? descriptions = null)
    {
        var sb = new StringBuilder();
        sb.Append(string.Join('\t', schema.Columns.Select(c => c.Name))).Append('\n');
        sb.Append(string.Join('\t', schema.Columns.Select(c => c.TypeWord))).Append('\n');
        sb.Append(descriptions ?? new string('\t', schema.Columns.Count - 1)).Append('\n');
        return sb.ToString();
    }

    /// <summary>A whole sheet in which only the named columns have cells.</summary>
    public static string FromColumns(RowSchema schema, string columns, IEnumerable<string> rows)
    {
        var names = columns.Split(['\t', ' '], StringSplitOptions.RemoveEmptyEntries);
        var indices = names.Select(n => schema.ColumnIndex.TryGetValue(n, out var i)
            ? i
            : throw new ArgumentException($"{schema.RowType.Name} has no column {n}")).ToArray();
        var sb = new StringBuilder(Header(schema));
        foreach (var row in rows)
        {
            var given = row.Split('\t');
            if (given.Length != indices.Length)
            {
                throw new ArgumentException($"row '{row}' has {given.Length} cells for {indices.Length} columns");
            }
            var cells = new string[schema.Columns.Count];
            Array.Fill(cells, "");
            for (var i = 0; i < indices.Length; i++)
            {
                cells[indices[i]] = given[i];
            }
            sb.Append(string.Join('\t', cells)).Append('\n');
        }
        return sb.ToString();
    }
}
