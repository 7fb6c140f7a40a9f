namespace PortKelm.Core.Collections;

// Every sequence made here does its work while it is walked, and again on each walk.
public static partial class EnumerableExtensions
{
    /// <summary>
    /// Calls the action on each element as the result is walked; nothing happens until then. A
    /// <see cref="List{T}"/> receiver reaches the list's own eager ForEach instead.
    /// </summary>
    public static IEnumerable<T> ForEach<T>(this IEnumerable<T> enumerable, Action<T> action)
    {
        foreach (var element in enumerable)
        {
            action(element);
            yield return element;
        }
    }

    public static IEnumerable<T> ForEach<T>(this IEnumerable<T> enumerable, Action<T, int> action)
    {
        var i = 0;
        foreach (var element in enumerable)
        {
            action(element, i++);
            yield return element;
        }
    }

    public static IEnumerable<(int Index, T Element)> WithIndex<T>(this IEnumerable<T> enumerable) =>
        enumerable.Select((element, i) => (i, element));

    public static IEnumerable<TValue> GetAll<TKey, TValue>(this IDictionary<TKey, TValue> dict, IEnumerable<TKey> keys) =>
        keys.Select(key => dict[key]);

    public static IEnumerable<TResult> IfTrue<T, TResult>(
        this IEnumerable<T> enumerable, bool condition, Func<T, TResult> functionIfTrue, Func<T, TResult> functionIfFalse) =>
        enumerable.Select(x => condition ? functionIfTrue(x) : functionIfFalse(x));

    public static IEnumerable<TResult> IfTrue<T, TResult>(
        this IEnumerable<T> enumerable, Func<T, bool> condition, Func<T, TResult> functionIfTrue, Func<T, TResult> functionIfFalse) =>
        enumerable.Select(x => condition(x) ? functionIfTrue(x) : functionIfFalse(x));

    public static IEnumerable<T> IfTrue<T>(this IEnumerable<T> enumerable, bool condition, Func<T, T> functionIfTrue) =>
        enumerable.IfTrue(condition, functionIfTrue, x => x);

    public static IEnumerable<T> IfTrue<T>(this IEnumerable<T> enumerable, Func<T, bool> condition, Func<T, T> functionIfTrue) =>
        enumerable.IfTrue(condition, functionIfTrue, x => x);

    public static IEnumerable<T> DefaultIfEmpty<T>(this IEnumerable<T> enumerable, IEnumerable<T> defaultEnumerable) =>
        enumerable.DefaultIfEmpty(() => defaultEnumerable);

    public static IEnumerable<T> DefaultIfEmpty<T>(this IEnumerable<T> enumerable, Func<IEnumerable<T>> defaultEnumerableFactory)
    {
        var any = false;
        foreach (var element in enumerable)
        {
            any = true;
            yield return element;
        }

        if (!any)
        {
            foreach (var element in defaultEnumerableFactory())
            {
                yield return element;
            }
        }
    }

    public static IEnumerable<T> DefaultIfEmpty<T>(this IEnumerable<T> enumerable, Func<T> defaultFactory) =>
        enumerable.DefaultIfEmpty(() => [defaultFactory()]);

    /// <summary>Every |step|-th element from the first; a zero step fails at the call.</summary>
    public static IEnumerable<T> Step<T>(this IEnumerable<T> source, int step)
    {
        if (step == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(step), "Param cannot be zero.");
        }

        var stride = Math.Abs(step);
        return source.Where((_, i) => i % stride == 0);
    }

    public static IEnumerable<T> Times<T>(this int value, Func<T> function)
    {
        for (var i = 0; i < value; i++)
        {
            yield return function();
        }
    }

    public static IEnumerable<T> Times<T>(this int value, Func<int, T> function)
    {
        for (var i = 0; i < value; i++)
        {
            yield return function(i);
        }
    }

    /// <summary>The integers from <paramref name="from"/> to <paramref name="to"/>, both included, either way.</summary>
    public static IEnumerable<int> To(this int from, int to)
    {
        var direction = from < to ? 1 : -1;
        for (var i = from; ; i += direction)
        {
            yield return i;
            if (i == to)
            {
                yield break;
            }
        }
    }

    /// <summary>
    /// Runs opened by the splitting elements: each one starts a new run as its first element. Without
    /// <paramref name="keepSplittingElement"/> the splitting elements are left out, so a run may be empty.
    /// </summary>
    public static IEnumerable<IEnumerable<T>> SplitOn<T>(this IEnumerable<T> enumerable, Func<T, bool> predicate, bool keepSplittingElement)
    {
        var runs = Runs(enumerable, predicate);
        return keepSplittingElement ? runs : runs.Select(run => run.Where(e => !predicate(e)));
    }

    public static IEnumerable<IEnumerable<T>> SplitOn<T>(this IEnumerable<T> enumerable, T splittingElement, bool keepSplittingElement) =>
        enumerable.SplitOn(e => EqualityComparer<T>.Default.Equals(e, splittingElement), keepSplittingElement);

    private static IEnumerable<IEnumerable<T>> Runs<T>(IEnumerable<T> enumerable, Func<T, bool> predicate)
    {
        var run = 0;
        return enumerable
            .Select(e => (Run: predicate(e) ? ++run : run, Element: e))
            .GroupBy(x => x.Run, x => x.Element);
    }
}
