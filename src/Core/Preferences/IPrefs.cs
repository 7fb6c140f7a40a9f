/*
 * Lets callers use the plain Prefs and the digest-checked EncryptedPrefs alike.
 */
namespace PortKelm.Core.Preferences;

/// <summary>Typed reading and writing of preferences.</summary>
public interface IPrefs
{
    void Save(string key, string value);

    void Save(string key, int value);

    void Save(string key, float value);

    void Save(string key, long value);

    /// <summary>
    /// Also receives a double or a bool, since neither converts implicitly to the typed overloads;
    /// such values are stored as JSON text.
    /// </summary>
    void Save(string key, object value);

    bool HasKey(string key);

    void DeleteKey(string key);

    string GetString(string key, string defaultValue = "");

    float GetFloat(string key, float defaultValue = 0f);

    int GetInt(string key, int defaultValue = 0);

    long GetLong(string key);

    T? GetObject<T>(string key);
}
