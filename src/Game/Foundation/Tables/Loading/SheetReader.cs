/*
 * Turns a sheet's text into a filled container, checking header and cells against the sheet's
 * RowSchema. Read passes through gates in order (key type, encoding, header rows), and each
 * returns null on failure because the later steps rely on it. Data rows are then read to the end
 * even after an error, so one load lists the faults of many rows. The local Error function is
 * handed to CheckNames and CheckTypes, so they share one error count, and that count decides
 * whether the container is returned. Disposing the reader is left to the caller.
 */
namespace Cindervale.Game.Foundation;

/// <summary>
/// Reads one sheet text into its container. Row 1 must name exactly the row type's columns in
/// order, row 2 must give exactly their type words, row 3 is free; data follows. Empty rows and
/// rows whose first cell starts with "#" are skipped. Any error breaks the sheet: every error is
/// reported (workbook, sheet, line, column) and nothing is returned.
/// </summary>
internal static class SheetReader
{
    private const int MaxErrorsPerSheet = 50;

    public static TableSheet? Read(SheetInfo info, TextReader reader, TableReport report)
    {
        var schema = info.Schema;
        var errors = 0;
        void Error(int line, string? column, string text)
        {
            // The count keeps rising past the limit although reporting stops, so the closing
            // message can tell how many were left out.
            if (errors++ < MaxErrorsPerSheet)
            {
                report.Error(info.Workbook, info.Sheet, line, column, text);
            }
        }

        // KeyType is also null when ID is absent or not a scalar, so past this point KeyIndex is a
        // valid index and the key is an int or a string.
        if (schema.KeyType is not (CellType.Int or CellType.String))
        {
            Error(0, RowSchema.KeyColumnName, "the row type has no int or string key column ID");
            return null;
        }

        if (reader is SheetFileReader file)
        {
            // Must come before the text is read: a file that failed to decode has empty text,
            // which would be reported as missing header rows instead.
            if (file.Invalid is { } bad)
            {
                Error(bad.Line, bad.Cell < schema.Columns.Count ? schema.Columns[bad.Cell].Name : null, bad.Text);
                return null;
            }
            if (!file.IsUtf8)
            {
                // The sheet reads correctly, so it is not broken; only the strict check refuses it.
                var notUtf8 = $"the file is {file.EncodingName}; save it as UTF-8 (other encodings go into version control as binary files)";
                // Both branches write to the report directly and not through Error, so the count
                // stays 0 and the rows still load, even in strict mode.
                if (report.Strict)
                {
                    report.Error(info.Workbook, info.Sheet, 0, null, notUtf8);
                }
                else
                {
                    report.Warning(info.Workbook, info.Sheet, 0, null, notUtf8);
                }
            }
        }

        var text = reader.ReadToEnd();
        // SheetFileReader has already dropped a file's mark; text from another reader may still
        // carry one, which would make the first column name differ.
        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            text = text.Substring(1);
        }
        var lines = text.Split('\n');
        // A final line break ends the last row; it does not start another one.
        var count = text.EndsWith('\n') ? lines.Length - 1 : lines.Length;
        if (count < 3)
        {
            Error(0, null, "the three header rows (names, types, descriptions) are missing");
            return null;
        }

        CheckNames(schema, Cells(lines[0]), Error);
        // Types are compared by position, so they mean something only once the names are known to
        // match.
        if (errors == 0)
        {
            CheckTypes(schema, Cells(lines[1]), Error);
        }
        if (errors > 0)
        {
            return null;
        }

        var container = info.CreateContainer();
        var keyColumn = schema.Columns[schema.KeyIndex];
        var seenInt = new Dictionary<int, int>();
        var seenText = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var li = 3; li < lines.Length; li++)
        {
            var lineNo = li + 1;
            var cells = Cells(lines[li]);
            if (cells.All(c => c.Length == 0) || cells[0].StartsWith('#'))
            {
                continue;
            }
            // Empty cells past the last column are tolerated; the first filled one is reported,
            // once per row. With 5 columns and text in the seventh cell, the message names cell 7.
            if (cells.Length > schema.Columns.Count)
            {
                for (var extra = schema.Columns.Count; extra < cells.Length; extra++)
                {
                    if (cells[extra].Length > 0)
                    {
                        Error(lineNo, null, $"cell {extra + 1} lies beyond the last column {schema.Columns[^1].Name}");
                        break;
                    }
                }
            }

            var row = info.CreateRow();
            var rowOk = true;
            for (var ci = 0; ci < schema.Columns.Count; ci++)
            {
                var column = schema.Columns[ci];
                // A row may end early; its absent cells are parsed as empty ones.
                var cell = ci < cells.Length ? cells[ci] : "";
                var error = CellParser.TryParse(column, cell, out var value);
                if (error != null)
                {
                    Error(lineNo, column.Name, error);
                    rowOk = false;
                    continue;
                }
                column.Field.SetValue(row, value);
            }
            if (!rowOk)
            {
                continue;
            }

            var keyCell = schema.KeyIndex < cells.Length ? cells[schema.KeyIndex] : "";
            // A number key of only spaces would read as 0; a text key keeps its spaces.
            if (keyColumn.ScalarType == CellType.String ? keyCell.Length == 0 : keyCell.AsSpan().Trim().IsEmpty)
            {
                Error(lineNo, keyColumn.Name, "the key ID is empty");
                continue;
            }
            var key = keyColumn.Field.GetValue(row)!;
            if (key is int intKey)
            {
                // The first line to use a key stays recorded, so a third use also points to the
                // first. The repeated row is still added, but the counted error discards the whole
                // container at the end.
                if (!seenInt.TryAdd(intKey, lineNo))
                {
                    Error(lineNo, keyColumn.Name, $"the key {intKey} is already used on line {seenInt[intKey]}");
                }
            }
            else if (!seenText.TryAdd((string)key, lineNo))
            {
                Error(lineNo, keyColumn.Name, $"the key \"{key}\" is already used on line {seenText[(string)key]}");
            }
            container.AddRow(row);
        }
        // With 53 errors, 50 were listed and this line reports 3 more. It bypasses Error, which
        // would drop it.
        if (errors > MaxErrorsPerSheet)
        {
            report.Error(info.Workbook, info.Sheet, 0, null, $"{errors - MaxErrorsPerSheet} more errors not listed");
        }
        return errors > 0 ? null : container;
    }

    private static string[] Cells(string line)
    {
        // Lines are split at the line feed only, so a CRLF file leaves a carriage return that
        // would otherwise become part of the last cell.
        if (line.EndsWith('\r'))
        {
            line = line.Substring(0, line.Length - 1);
        }
        return line.Split('\t');
    }

    // Trailing empty cells (a spreadsheet's ragged edge) are not columns.
    private static int Used(string[] cells)
    {
        var n = cells.Length;
        while (n > 0 && cells[n - 1].Length == 0)
        {
            n--;
        }
        return n;
    }

    private static void CheckNames(RowSchema schema, string[] cells, Action<int, string?, string> error)
    {
        // Stops at the first mismatch, because one inserted or dropped column shifts all that
        // follow and would repeat the same fault. An empty cell between two names still counts as
        // a column.
        var n = Used(cells);
        var expected = schema.Columns.Select(c => c.Name).ToArray();
        for (var i = 0; i < Math.Max(n, expected.Length); i++)
        {
            if (i >= n)
            {
                error(1, expected[i], $"column {i + 1} should be {expected[i]}, but the header ends");
                return;
            }
            if (i >= expected.Length)
            {
                error(1, cells[i], $"column {i + 1} ({cells[i]}) is not a column of {schema.RowType.Name}");
                return;
            }
            if (cells[i] != expected[i])
            {
                error(1, cells[i], $"column {i + 1} is {cells[i]}, expected {expected[i]}");
                return;
            }
        }
    }

    private static void CheckTypes(RowSchema schema, string[] cells, Action<int, string?, string> error)
    {
        for (var i = 0; i < schema.Columns.Count; i++)
        {
            var column = schema.Columns[i];
            // Whitespace is dropped, so "{id:int, c:int}" matches "{id:int,c:int}", while case
            // must match exactly. Each differing column gets its own error, as one wrong type does
            // not shift the others.
            var given = i < cells.Length ? string.Concat(cells[i].Where(c => !char.IsWhiteSpace(c))) : "";
            if (given != column.TypeWord)
            {
                error(2, column.Name, $"type '{given}' differs from the row type's {column.TypeWord}");
            }
        }
    }
}
