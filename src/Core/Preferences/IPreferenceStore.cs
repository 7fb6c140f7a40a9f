namespace PortKelm.Core.Preferences;

/// <summary>The device's key-value store of small settings: integers, floats and texts under text keys.</summary>
public interface IPreferenceStore
{
    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes the store to disk.</summary>
    void Save();
}
