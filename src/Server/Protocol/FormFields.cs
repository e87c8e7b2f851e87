namespace Cindervale.Server.Protocol;

/// <summary>
/// The fields of a request's form, in the order sent. A field sent twice has no single value and reads
/// as absent, so a request can never be read two ways.
/// </summary>
public sealed class FormFields
{
    private readonly IReadOnlyList<KeyValuePair<string, string>> _fields;

    public FormFields(IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        _fields = fields;
    }

    /// <summary>No fields (a GET, or a body that is not a form).</summary>
    public static FormFields Empty { get; } = new([]);

    /// <summary>Every field counts, unknown ones and repeats too.</summary>
    public int Count => _fields.Count;

    /// <summary>The value of a field sent exactly once; none when it is missing or repeated.</summary>
    public string? Get(string name)
    {
        string? found = null;
        foreach (KeyValuePair<string, string> field in _fields)
        {
            if (!string.Equals(field.Key, name, StringComparison.Ordinal))
            {
                continue;
            }

            if (found is not null)
            {
                return null;
            }

            found = field.Value;
        }
        return found;
    }

    /// <summary>Whether the field was sent at all.</summary>
    public bool Has(string name)
    {
        foreach (KeyValuePair<string, string> field in _fields)
        {
            if (string.Equals(field.Key, name, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }
}
