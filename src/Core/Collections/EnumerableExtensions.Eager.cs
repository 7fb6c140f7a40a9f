namespace PortKelm.Core.Collections;

public static partial class EnumerableExtensions
{
    /// <summary>Walks the sequence to its end, which is what runs a lazy pass.</summary>
    public static void Execute<T>(this IEnumerable<T> enumerable)
    {
        using var walk = enumerable.GetEnumerator();
        while (walk.MoveNext())
        {
        }
    }

    public static void Times(this int value, Action action)
    {
        for (var i = 0; i < value; i++)
        {
            action();
        }
    }

    public static void Times(this int value, Action<int> action)
    {
        for (var i = 0; i < value; i++)
        {
            action(i);
        }
    }

    /// <summary>Joins with the separator; an empty sequence fails, unlike <see cref="ToStringList{T}"/>.</summary>
    public static string Join(this IEnumerable<string> strings, string separator) =>
        strings.Aggregate((result, next) => result + separator + next);

    /// <summary>The elements' texts (names for enumeration values) joined; the empty text when there are none.</summary>
    public static string ToStringList<T>(this IEnumerable<T> enumerable, string separator, Func<string, string>? wrapping = null)
    {
        try
        {
            var texts = enumerable.Select(e => e?.ToString() ?? string.Empty);
            return (wrapping is null ? texts : texts.Select(wrapping)).Join(separator);
        }
        catch (InvalidOperationException)
        {
            return string.Empty;
        }
    }

    public static void Deconstruct<T>(this T[] array, out T a, out T b)
    {
        a = array[0];
        b = array[1];
    }

    public static void Deconstruct<T>(this T[] array, out T a, out T b, out T c)
    {
        a = array[0];
        b = array[1];
        c = array[2];
    }

    public static T[] InitElements<T>(this T[] array)
        where T : new() => array.InitElements(() => new T());

    public static T[] InitElements<T>(this T[] array, Func<T> constructor) => array.InitElements(_ => constructor());

    public static T[] InitElements<T>(this T[] array, Func<int, T> constructor)
    {
        for (var i = 0; i < array.Length; i++)
        {
            array[i] = constructor(i);
        }

        return array;
    }

    /// <summary>Fills every slot with the one value; for a reference type every slot holds the same object.</summary>
    public static T[] InitElements<T>(this T[] array, T value)
    {
        Array.Fill(array, value);
        return array;
    }

    /// <summary>
    /// Takes out every element that matches, after the walk so the collection never changes under it, and
    /// returns them in walk order.
    /// </summary>
    public static List<T> RemoveIf<T>(this ICollection<T> collection, Func<T, bool> condition)
    {
        var matching = collection.Where(condition).ToList();
        foreach (var element in matching)
        {
            collection.Remove(element);
        }

        return matching;
    }
}
