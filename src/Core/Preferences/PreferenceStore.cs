using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using PortKelm.Core.Logging;
using PortKelm.Engine.Files;

namespace PortKelm.Core.Preferences;

/// <summary>
/// The preference store, kept in memory and written as one JSON file when saved. A damaged file is set aside
/// beside itself with a logged error, so that nothing in it is lost, and the game starts with no preferences.
/// </summary>
public sealed class PreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly string? path;

    /// <summary>A store that lives in memory only.</summary>
    public PreferenceStore()
    {
    }

    /// <summary>A store backed by the file at <paramref name="path"/>, read now when it exists.</summary>
    public PreferenceStore(string path)
    {
        this.path = path;
        if (File.Exists(path))
        {
            Read(path);
        }
    }

    private enum Kind
    {
        Int,
        Float,
        String,
    }

    public void SetInt(string key, int value) => entries[key] = new Entry(Kind.Int, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => entries[key] = new Entry(Kind.Float, value.ToString("R", CultureInfo.InvariantCulture));

    public void SetString(string key, string value) => entries[key] = new Entry(Kind.String, value);

    /// <summary>The integer under the key; the default when the key is absent or holds another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var entry) && entry.Kind == Kind.Int
            ? int.Parse(entry.Value, CultureInfo.InvariantCulture)
            : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out var entry) && entry.Kind == Kind.Float
            ? float.Parse(entry.Value, CultureInfo.InvariantCulture)
            : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var entry) && entry.Kind == Kind.String ? entry.Value : defaultValue;

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void DeleteKey(string key) => entries.Remove(key);

    public void DeleteAll() => entries.Clear();

    public void Save()
    {
        if (path is not null)
        {
            AtomicFile.WriteAllText(path, JsonConvert.SerializeObject(entries, Formatting.Indented, new StringEnumConverter()));
        }
    }

    private void Read(string file)
    {
        try
        {
            var stored = JsonConvert.DeserializeObject<Dictionary<string, Entry>>(File.ReadAllText(file))
                ?? throw new JsonSerializationException("The file holds no preferences.");
            foreach (var (key, entry) in stored)
            {
                entries[key] = entry.IsValid ? entry : throw new JsonSerializationException($"The preference \"{key}\" is damaged.");
            }
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            entries.Clear();
            var aside = file + ".damaged";
            File.Move(file, aside, overwrite: true);
            Dbg.Get().LogWarning($"The preferences in {file} could not be read and were kept as {aside}; the defaults apply: {e.Message}");
        }
    }

    private sealed record Entry(Kind Kind, string Value)
    {
        public bool IsValid => Value is not null && Kind switch
        {
            Kind.Int => int.TryParse(Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
            Kind.Float => float.TryParse(Value, NumberStyles.Float, CultureInfo.InvariantCulture, out _),
            Kind.String => true,
            _ => false,
        };
    }
}
