using PortKelm.Core.Tools;

namespace PortKelm.Core.Collections;

public static partial class EnumerableExtensions
{
    /// <summary>Stores the pair, replacing an entry of the same key.</summary>
    public static void Add<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, KeyValuePair<TKey, TValue> keyValue) =>
        dictionary[keyValue.Key] = keyValue.Value;

    public static void AddRange<TKey, TValue>(this IDictionary<TKey, TValue> dict, IEnumerable<KeyValuePair<TKey, TValue>> pairs)
    {
        foreach (var pair in pairs)
        {
            dict.Add(pair);
        }
    }

    public static void AddRange<T>(this ISet<T> set, IEnumerable<T> collection) => set.UnionWith(collection);

    public static void IncValue<TKey>(this IDictionary<TKey, int> dictionary, TKey key, int value) =>
        dictionary[key] = dictionary.TryGetValue(key, out var old) ? old + value : value;

    public static void IncValue<TKey>(this IDictionary<TKey, float> dictionary, TKey key, float value) =>
        dictionary[key] = dictionary.TryGetValue(key, out var old) ? old + value : value;

    /// <summary>One fresh value per enumeration value, in ascending order, after clearing.</summary>
    public static void InitEnumDictionary<TKey, TValue>(this IDictionary<TKey, TValue> dict)
        where TKey : struct, Enum
        where TValue : new()
    {
        dict.Clear();
        foreach (var key in ToolsShared.GetEnumValues<TKey>())
        {
            dict.Add(key, new TValue());
        }
    }

    public static void PlusInplace<TKey>(this IDictionary<TKey, int> dict, IDictionary<TKey, int> otherDict)
    {
        foreach (var (key, value) in otherDict)
        {
            dict.IncValue(key, value);
        }
    }

    public static void PlusInplace<TKey>(this IDictionary<TKey, float> dict, IDictionary<TKey, float> otherDict)
    {
        foreach (var (key, value) in otherDict)
        {
            dict.IncValue(key, value);
        }
    }

    public static Dictionary<TKey, int> Plus<TKey>(this IDictionary<TKey, int> dict, IDictionary<TKey, int> otherDict)
        where TKey : notnull => dict.PlusGeneric<Dictionary<TKey, int>, TKey>(otherDict);

    public static Dictionary<TKey, float> Plus<TKey>(this IDictionary<TKey, float> dict, IDictionary<TKey, float> otherDict)
        where TKey : notnull => dict.PlusGeneric<Dictionary<TKey, float>, TKey>(otherDict);

    /// <summary>A new dictionary of <typeparamref name="TDict"/> holding the sums; both inputs stay as they were.</summary>
    public static TDict PlusGeneric<TDict, TKey>(this IDictionary<TKey, int> dict, IDictionary<TKey, int> otherDict)
        where TDict : IDictionary<TKey, int>, new()
    {
        var sum = new TDict();
        sum.AddRange(dict);
        sum.PlusInplace(otherDict);
        return sum;
    }

    public static TDict PlusGeneric<TDict, TKey>(this IDictionary<TKey, float> dict, IDictionary<TKey, float> otherDict)
        where TDict : IDictionary<TKey, float>, new()
    {
        var sum = new TDict();
        sum.AddRange(dict);
        sum.PlusInplace(otherDict);
        return sum;
    }

    public static HashSet<T> ExceptWithCopy<T>(this HashSet<T> hashSet, IEnumerable<T> collection)
    {
        var copy = new HashSet<T>(hashSet, hashSet.Comparer);
        copy.ExceptWith(collection);
        return copy;
    }

    public static HashSet<T> IntersectWithCopy<T>(this HashSet<T> hashSet, IEnumerable<T> collection)
    {
        var copy = new HashSet<T>(hashSet, hashSet.Comparer);
        copy.IntersectWith(collection);
        return copy;
    }

    public static HashSet<T> UnionWithCopy<T>(this HashSet<T> hashSet, IEnumerable<T> collection)
    {
        var copy = new HashSet<T>(hashSet, hashSet.Comparer);
        copy.UnionWith(collection);
        return copy;
    }
}
