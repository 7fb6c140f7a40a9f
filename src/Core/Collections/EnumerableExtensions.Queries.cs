/*
 * Answers questions about whole sequences: whether they are empty, whether their elements agree,
 * and which element fits a condition or has the extreme key. The negated and null-aware emptiness
 * tests build on the IsEmpty overloads. The filtering FirstOrDefault hands its filtered sequence
 * to the factory version, while MinElement and MaxElement differ only in the comparison they give
 * BestElement. Nothing is deferred: the answer is complete when a call returns.
 */
namespace PortKelm.Core.Collections;

public static partial class EnumerableExtensions
{
    public static bool IsEmpty<T>(this ICollection<T> collection) => collection.Count == 0;

    public static bool IsEmpty<T>(this T[] array) => array.Length == 0;

    /// <summary>Walks the sequence only up to its first element.</summary>
    public static bool IsEmpty<T>(this IEnumerable<T> sequence)
    {
        using var walk = sequence.GetEnumerator();
        return !walk.MoveNext();
    }

    public static bool IsNotEmpty<T>(this ICollection<T> collection) => !collection.IsEmpty();

    public static bool IsNotEmpty<T>(this T[] array) => !array.IsEmpty();

    public static bool IsNotEmpty<T>(this IEnumerable<T> sequence) => !sequence.IsEmpty();

    public static bool IsNullOrEmpty<T>(this IEnumerable<T>? sequence) => sequence is null || sequence.IsEmpty();

    public static bool All(this IEnumerable<bool> sequence) => sequence.All(b => b);

    /// <summary>True when the selector gives one value for every element; that value comes out.</summary>
    public static bool AllSame<T, TValue>(this IEnumerable<T> enumerable, Func<T, TValue> selector, out TValue? value)
    {
        value = default;
        using (var walk = enumerable.GetEnumerator())
        {
            if (!walk.MoveNext())
            {
                // With no elements there is nothing to disagree, so the answer is true and value
                // stays the default.
                return true;
            }

            value = selector(walk.Current);
        }

        // A lambda cannot capture an out parameter, hence the copy. The check below walks the
        // sequence again from its start, so the selector runs twice on the first element; keys 3,
        // 3, 4 give false with value left at 3.
        var first = value;
        return enumerable.All(e => EqualityComparer<TValue>.Default.Equals(selector(e), first));
    }

    /// <summary>Only an index past the end gives false; a negative one reaches the list and fails there.</summary>
    public static bool TryElementAt<T>(this IList<T> list, int index, out T? element)
    {
        element = default;
        if (index >= list.Count)
        {
            return false;
        }

        element = list[index];
        return true;
    }

    public static bool TrySingle<T>(this ICollection<T> collection, Func<T, bool> predicate, out T? element)
    {
        // Single throws the same exception type for no match and for a second match, so both end
        // as false.
        try
        {
            element = collection.Single(predicate);
            return true;
        }
        catch (InvalidOperationException)
        {
            element = default;
            return false;
        }
    }

    /// <summary>
    /// The factory runs only when the sequence is empty; a null first element is returned as it is.
    /// </summary>
    public static T FirstOrDefault<T>(this IEnumerable<T> enumerable, Func<T> defaultFactory)
    {
        foreach (var element in enumerable)
        {
            return element;
        }

        return defaultFactory();
    }

    public static T FirstOrDefault<T>(this IEnumerable<T> enumerable, Func<T, bool> predicate, Func<T> defaultFactory) =>
        enumerable.Where(predicate).FirstOrDefault(defaultFactory);

    /// <summary>The element with the smallest key; ties keep the earliest; the empty value when there is none.</summary>
    public static T? MinElement<T>(this IEnumerable<T> enumerable, Func<T, float> selector) =>
        BestElement(enumerable, (candidate, best) => selector(candidate) < selector(best));

    public static T? MaxElement<T>(this IEnumerable<T> enumerable, Func<T, float> selector) =>
        BestElement(enumerable, (candidate, best) => selector(candidate) > selector(best));

    private static T? BestElement<T>(IEnumerable<T> enumerable, Func<T, T, bool> beats)
    {
        var found = false;
        T? best = default;
        foreach (var element in enumerable)
        {
            // The flag marks the first element, which is taken without a comparison. Strict
            // comparisons keep the earlier of equal keys: for 2, 1, 1 the minimum is the second
            // element.
            if (!found || beats(element, best!))
            {
                best = element;
                found = true;
            }
        }

        return best;
    }
}
