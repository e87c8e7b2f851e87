/*
 * Keeps settings in one in-memory dictionary of boxed values with case-sensitive keys. The typed
 * getters and setters go through Get and Set, and a set or delete raises the unsaved flag only
 * when it alters the table. A derived store can fill the table with LoadValues, read it through
 * Values, and lower the flag in its own Save.
 */
namespace Cindervale.Engine.Platform;

/// <summary>The typed key table shared by the preference stores; a store decides how to save it.</summary>
public abstract class PrefsStore : IPrefs
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public bool HasUnsavedChanges { get; protected set; }

    /// <summary>The values by key: boxed int, float or string.</summary>
    protected IEnumerable<KeyValuePair<string, object>> Values => _values;

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);
    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value);
    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            HasUnsavedChanges = true;
        }
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
        {
            return;
        }

        _values.Clear();
        HasUnsavedChanges = true;
    }

    public abstract void Save();

    /// <summary>Replaces every value without marking a change.</summary>
    protected void LoadValues(IEnumerable<KeyValuePair<string, object>> values)
    {
        _values.Clear();
        foreach (var (key, value) in values)
        {
            _values[key] = value;
        }

        // Edits not yet saved were dropped with the old table, so nothing is left to write.
        HasUnsavedChanges = false;
    }

    /// <summary>
    /// The type test converts nothing: after SetInt("a", 3), GetFloat("a") gives its default, not
    /// 3.
    /// </summary>
    private T Get<T>(string key, T defaultValue) => _values.TryGetValue(key, out var v) && v is T typed ? typed : defaultValue;

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        // Boxed Equals compares type as well as value, so 1f set over a stored int 1 replaces it
        // and counts as a change.
        if (_values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        _values[key] = value;
        HasUnsavedChanges = true;
    }
}
