namespace PortKelm.Rules.Data;

/// <summary>A dictionary keyed by exact, case-sensitive text whose failed lookups name the missing key.</summary>
public class StringKeyAwareDictionary<TValue> : Dictionary<string, TValue>
{
    public StringKeyAwareDictionary()
        : base(StringComparer.Ordinal)
    {
    }

    public StringKeyAwareDictionary(IEnumerable<KeyValuePair<string, TValue>> entries)
        : base(entries, StringComparer.Ordinal)
    {
    }

    public new TValue this[string key]
    {
        get => TryGetValue(key, out var value)
            ? value
            : throw new KeyNotFoundException($"The given key was not present in the dictionary: '{key}'");
        set => base[key] = value;
    }
}
