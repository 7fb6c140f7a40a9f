namespace PortKelm.Core.Collections;

/// <summary>
/// A table keyed by case-sensitive text whose failed lookup names the missing key, so a world or profile
/// table that lacks an id says which one. Written to JSON as a plain object.
/// </summary>
public class StringKeyAwareDictionary<TValue> : Dictionary<string, TValue>
{
    public StringKeyAwareDictionary()
        : base(StringComparer.Ordinal)
    {
    }

    public StringKeyAwareDictionary(IDictionary<string, TValue> entries)
        : base(entries, StringComparer.Ordinal)
    {
    }

    public new TValue this[string key]
    {
        get => TryGetValue(key, out var value)
            ? value
            : throw new KeyNotFoundException("String key is not in dictionary: '" + key + "'");
        set => base[key] = value;
    }
}
