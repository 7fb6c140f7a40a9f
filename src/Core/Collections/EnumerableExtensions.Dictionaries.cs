/*
 * Adds bulk insertion, counters and sums to dictionaries, and copying set operations to hash sets.
 * The sums all rest on IncValue: PlusInplace applies it to each pair of the other dictionary, and
 * Plus and PlusGeneric run the same steps on a new dictionary through Sum. The set methods ending
 * in Copy hand their operation to Copied, which leaves the receiver unchanged.
 */
using System.Numerics;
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
            // An interface's own member wins over an extension method, so this calls the
            // collection's Add, not the replacing one above; a Dictionary throws on a key it
            // already holds.
            dict.Add(pair);
        }
    }

    public static void AddRange<T>(this ISet<T> set, IEnumerable<T> collection) => set.UnionWith(collection);

    /// <summary>Adds to the counter under the key, or starts it at <paramref name="value"/>.</summary>
    public static void IncValue<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue value)
        where TValue : INumber<TValue> =>
        dictionary[key] = dictionary.TryGetValue(key, out var old) ? old + value : value;

    /// <summary>One fresh value per enumeration value, in ascending order, after clearing.</summary>
    public static void InitEnumDictionary<TKey, TValue>(this IDictionary<TKey, TValue> dict)
        where TKey : struct, Enum
        where TValue : new()
    {
        // Cleared first so that the Add calls below cannot meet a key left from earlier use.
        dict.Clear();
        foreach (var key in ToolsShared.GetEnumValues<TKey>())
        {
            dict.Add(key, new TValue());
        }
    }

    /// <summary>
    /// Changes the receiver: {a:1, b:2} plus {b:3, c:4} leaves {a:1, b:5, c:4} in it.
    /// </summary>
    public static void PlusInplace<TKey, TValue>(this IDictionary<TKey, TValue> dict, IDictionary<TKey, TValue> otherDict)
        where TValue : INumber<TValue>
    {
        foreach (var (key, value) in otherDict)
        {
            dict.IncValue(key, value);
        }
    }

    /// <summary>
    /// The result compares keys by default equality, whatever comparer the inputs use.
    /// </summary>
    public static Dictionary<TKey, TValue> Plus<TKey, TValue>(this IDictionary<TKey, TValue> dict, IDictionary<TKey, TValue> otherDict)
        where TKey : notnull
        where TValue : INumber<TValue> => Sum(new Dictionary<TKey, TValue>(), dict, otherDict);

    /// <summary>A new dictionary of the same kind as <paramref name="dict"/> holding the sums; both inputs stay as they were.</summary>
    public static TDict PlusGeneric<TDict, TKey, TValue>(this TDict dict, IDictionary<TKey, TValue> otherDict)
        where TDict : IDictionary<TKey, TValue>, new()
        where TValue : INumber<TValue> => Sum(new TDict(), dict, otherDict);

    public static HashSet<T> ExceptWithCopy<T>(this HashSet<T> hashSet, IEnumerable<T> collection) =>
        Copied(hashSet, copy => copy.ExceptWith(collection));

    public static HashSet<T> IntersectWithCopy<T>(this HashSet<T> hashSet, IEnumerable<T> collection) =>
        Copied(hashSet, copy => copy.IntersectWith(collection));

    public static HashSet<T> UnionWithCopy<T>(this HashSet<T> hashSet, IEnumerable<T> collection) =>
        Copied(hashSet, copy => copy.UnionWith(collection));

    private static TDict Sum<TDict, TKey, TValue>(TDict sum, IDictionary<TKey, TValue> dict, IDictionary<TKey, TValue> otherDict)
        where TDict : IDictionary<TKey, TValue>
        where TValue : INumber<TValue>
    {
        // The target must arrive empty: the first dictionary is inserted as it is, and only the
        // second is added key by key.
        sum.AddRange(dict);
        sum.PlusInplace(otherDict);
        return sum;
    }

    private static HashSet<T> Copied<T>(HashSet<T> hashSet, Action<HashSet<T>> operation)
    {
        // Passing the comparer on keeps the copy's idea of equality; without it, a
        // case-insensitive set of strings would yield a case-sensitive result.
        var copy = new HashSet<T>(hashSet, hashSet.Comparer);
        operation(copy);
        return copy;
    }
}
