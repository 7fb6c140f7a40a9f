/*
 * Passes typed values to a preference store, its own if one was given and otherwise the running
 * game's. The Save overloads end in Write, which changes the store and then saves it, while reads
 * go directly to the store. Longs and objects are kept as text and must be read with GetLong and
 * GetObject.
 */
using System.Globalization;
using PortKelm.Core.Serialization;

namespace PortKelm.Core.Preferences;

/// <summary>Preferences straight to the store, written to disk after every change.</summary>
public sealed class Prefs(IJsonSerializer serializer, IPreferenceStore? store = null) : IPrefs
{
    private IPreferenceStore Store => store ?? PlatformPrefs.Store;

    public void Save(string key, string value) => Write(s => s.SetString(key, value));

    public void Save(string key, int value) => Write(s => s.SetInt(key, value));

    public void Save(string key, float value) => Write(s => s.SetFloat(key, value));

    /// <summary>
    /// Kept as text, so GetInt on the same key finds another kind and returns its default.
    /// </summary>
    public void Save(string key, long value) => Save(key, value.ToString(CultureInfo.InvariantCulture));

    public void Save(string key, object value) => Save(key, serializer.ToJson(value));

    public bool HasKey(string key) => Store.HasKey(key);

    public void DeleteKey(string key) => Store.DeleteKey(key);

    public string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public long GetLong(string key) => long.Parse(GetString(key), CultureInfo.InvariantCulture);

    public T? GetObject<T>(string key) => serializer.FromJson<T>(GetString(key));

    /// <summary>
    /// The change must come first, because Save writes what the store holds at that moment.
    /// </summary>
    private void Write(Action<IPreferenceStore> change)
    {
        change(Store);
        Store.Save();
    }
}
