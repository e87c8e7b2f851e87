/*
 * Turns cell text into typed values for the table loader, keeping no state between calls. TryParse
 * picks a path by column kind; lists and records are cut by Split, and each piece ends in
 * TryParseScalar. Split leaves escapes in place and TryUnescape resolves them later, so an escaped
 * separator survives both levels of splitting. Errors travel back as text, with each level adding
 * its position in front, and null means success. Callers must test the error before using the
 * value, which may be only partly filled.
 */
using System.Globalization;
using System.Text;

namespace Cindervale.Game.Foundation;

/// <summary>
/// Types one cell. Lists split at ";", records at ",", both honouring the escapes "\;" and "\,";
/// strings keep every character (escapes "\n", "\t", "\\"); numbers and bools ignore the spaces
/// around them. An empty cell gives its default: 0, false, "", a record of defaults, or a list of
/// exactly one default element, because consumers read element 0 of a list without a length test.
/// </summary>
public static class CellParser
{
    public const char ListSeparator = ';';
    public const char MemberSeparator = ',';

    /// <summary>Types a cell of the column. Returns null and the value, or an error text.</summary>
    public static string? TryParse(ColumnSchema column, string cell, out object value)
    {
        switch (column.Kind)
        {
            case ColumnKind.Scalar:
                // A whole-cell scalar is never split, so commas and semicolons are written
                // plainly: "a,b" is kept as it is, while "a\,b" is an unknown escape.
                return TryParseScalar(cell, column.ScalarType, out value, separatorEscapes: false);
            case ColumnKind.ScalarList:
                return TryParseScalarList(cell, column.ScalarType, out value);
            case ColumnKind.Record:
                return TryParseRecord(cell, column.Record!, out value);
            // Takes every remaining kind as a record list, so a new ColumnKind needs its own case.
            // Both record paths require column.Record to be set.
            default:
                return TryParseRecordList(cell, column.Record!, out value);
        }
    }

    /// <summary>
    /// Types one scalar: a whole cell, or (with <paramref name="separatorEscapes"/>) a list element
    /// or record member, where "\," and "\;" stand for the separators.
    /// </summary>
    public static string? TryParseScalar(string text, CellType type, out object value, bool separatorEscapes = true)
    {
        // Strings leave before the trim below, so their leading and trailing spaces are kept.
        if (type == CellType.String)
        {
            var error = TryUnescape(text, out var s, separatorEscapes);
            value = s;
            return error;
        }
        var t = text.AsSpan().Trim();
        switch (type)
        {
            case CellType.Int:
                value = 0;
                if (t.Length == 0)
                {
                    return null;
                }

                // The shape check admits only an optional sign and ASCII digits; TryParse then
                // catches overflow. "2147483648" passes the first test and fails the second. The
                // empty case must come first because IsInteger reads t[0].
                if (!IsInteger(t) || !int.TryParse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i))
                {
                    return $"'{text}' is not an int";
                }
                value = i;
                return null;
            case CellType.Long:
                value = 0L;
                if (t.Length == 0)
                {
                    return null;
                }

                if (!IsInteger(t) || !long.TryParse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var l))
                {
                    return $"'{text}' is not a long";
                }
                value = l;
                return null;
            case CellType.Float:
                value = 0f;
                if (t.Length == 0)
                {
                    return null;
                }

                // IsDecimal checks only the characters, so "1-2" gets through it and is refused by
                // TryParse. The finite test refuses values beyond float range, such as "1e39",
                // which can parse as infinity.
                if (!IsDecimal(t)
                    || !float.TryParse(t, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var f)
                    || !float.IsFinite(f))
                {
                    return $"'{text}' is not a float";
                }
                value = f;
                return null;
            // Bool is what remains once strings and the three number types are handled; any type
            // added without a case would be read as a bool.
            default:
                value = false;
                if (t.Length == 0)
                {
                    return null;
                }

                if (t.Equals("true", StringComparison.OrdinalIgnoreCase) || t.SequenceEqual("1"))
                {
                    value = true;
                    return null;
                }
                if (t.Equals("false", StringComparison.OrdinalIgnoreCase) || t.SequenceEqual("0"))
                {
                    return null;
                }
                return $"'{text}' is not a bool";
        }
    }

    private static string? TryParseScalarList(string cell, CellType type, out object value)
    {
        // An empty cell becomes one empty element, which parses to the default. Empty pieces count
        // too: "1;2;" as ints gives 1, 2, 0.
        var parts = cell.Length == 0 ? [""] : Split(cell, ListSeparator);
        // Built with the exact element type, because an object[] could not be stored in a field
        // such as int[].
        var array = Array.CreateInstance(ClrType(type), parts.Count);
        for (var i = 0; i < parts.Count; i++)
        {
            var error = TryParseScalar(parts[i], type, out var element);
            if (error != null)
            {
                value = array;
                // Positions in messages count from 1, so a bad second element is reported as
                // "element 2".
                return $"element {i + 1}: {error}";
            }
            array.SetValue(element, i);
        }
        value = array;
        return null;
    }

    private static string? TryParseRecord(string text, RecordSchema record, out object value)
    {
        // Created before the text is looked at, so an empty cell keeps whatever defaults the
        // record's constructor sets, including non-zero ones. Only zero length counts as empty: a
        // single space goes on to the member count.
        value = record.Create();
        if (text.Length == 0)
        {
            return null;
        }
        var parts = Split(text, MemberSeparator);
        // Too few and too many members both fail, so no member is silently left at its default.
        // Escaped commas are not counted.
        if (parts.Count != record.Members.Count)
        {
            return $"'{text}' has {parts.Count} members, {record.TypeWord} needs {record.Members.Count}";
        }
        for (var i = 0; i < parts.Count; i++)
        {
            var member = record.Members[i];
            var error = TryParseScalar(parts[i], member.Type, out var v);
            if (error != null)
            {
                return $"member {member.Name}: {error}";
            }
            member.Field.SetValue(value, v);
        }
        return null;
    }

    private static string? TryParseRecordList(string cell, RecordSchema record, out object value)
    {
        var parts = cell.Length == 0 ? [""] : Split(cell, ListSeparator);
        var array = Array.CreateInstance(record.RecordType, parts.Count);
        value = array;
        for (var i = 0; i < parts.Count; i++)
        {
            var error = TryParseRecord(parts[i], record, out var element);
            if (error != null)
            {
                // Prefixes build up on the way out, for example "record 2: member x: 'a' is not an
                // int".
                return $"record {i + 1}: {error}";
            }
            array.SetValue(element, i);
        }
        return null;
    }

    /// <summary>Splits at every separator that is not escaped; the pieces keep their escapes.</summary>
    public static List<string> Split(string text, char separator)
    {
        var parts = new List<string>();
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\')
            {
                // Steps over the escaped character so it cannot split: "a\;b;c" gives "a\;b" and
                // "c". An escaped backslash uses up its pair, so a separator after it still
                // splits. A backslash at the end just ends the loop and is left for TryUnescape to
                // report.
                i++;
            }
            else if (text[i] == separator)
            {
                parts.Add(text.Substring(start, i - start));
                start = i + 1;
            }
        }
        // The last piece is added even when empty, so the result has at least one piece and a
        // trailing separator yields an empty one.
        parts.Add(text.Substring(start));
        return parts;
    }

    /// <summary>
    /// Resolves "\n", "\t", "\\" and, with <paramref name="separatorEscapes"/>, "\," and "\;".
    /// Any other escape is an error, so every text has exactly one written form.
    /// </summary>
    public static string? TryUnescape(string text, out string value, bool separatorEscapes = true)
    {
        if (text.IndexOf('\\') < 0)
        {
            value = text;
            return null;
        }
        var sb = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch != '\\')
            {
                sb.Append(ch);
                continue;
            }
            if (i + 1 >= text.Length)
            {
                value = text;
                return $"'{text}' ends with a lone backslash (write \\\\)";
            }
            // Consumes the escaped character with its backslash, so an escaped backslash followed
            // by n gives a backslash and an n, not a line break.
            var next = text[++i];
            switch (next)
            {
                case 'n': sb.Append('\n'); break;
                case 't': sb.Append('\t'); break;
                case '\\':
                    sb.Append(next);
                    break;
                // With separatorEscapes off, these fall through to the unknown-escape error.
                case ',' or ';' when separatorEscapes:
                    sb.Append(next);
                    break;
                default:
                    value = text;
                    return $"'{text}' has the unknown escape \\{next}";
            }
        }
        value = sb.ToString();
        return null;
    }

    /// <summary>
    /// Needs a non-empty span. A sign alone is refused, so "+" and "-" are not numbers.
    /// </summary>
    private static bool IsInteger(ReadOnlySpan<char> t)
    {
        var start = t[0] is '+' or '-' ? 1 : 0;
        if (start == t.Length)
        {
            return false;
        }

        for (var i = start; i < t.Length; i++)
        {
            if (t[i] is < '0' or > '9')
            {
                return false;
            }
        }
        return true;
    }

    // Only sign, digits, one point and an exponent: no "NaN", no "Infinity", no thousands marks.
    private static bool IsDecimal(ReadOnlySpan<char> t)
    {
        foreach (var ch in t)
        {
            if (ch is not ((>= '0' and <= '9') or '+' or '-' or '.' or 'e' or 'E'))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Must agree with the types TryParseScalar boxes, or storing an element in the array can
    /// throw. String is the fallback, so a new CellType needs a case in both places.
    /// </summary>
    private static Type ClrType(CellType type) => type switch
    {
        CellType.Int => typeof(int),
        CellType.Long => typeof(long),
        CellType.Float => typeof(float),
        CellType.Bool => typeof(bool),
        _ => typeof(string),
    };
}
