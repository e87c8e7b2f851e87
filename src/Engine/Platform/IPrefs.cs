namespace Cindervale.Engine.Platform;

/// <summary>
/// Small typed settings kept outside the save store. A key has one type: reading it as another type
/// gives the default. The world saves at the end of any frame that changed a value, and at quit.
/// </summary>
public interface IPrefs
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>True when a value changed since the last successful <see cref="Save"/>.</summary>
    bool HasUnsavedChanges { get; }

    /// <summary>Writes the values out if they changed.</summary>
    void Save();
}
