using PortKelm.Core.Random;

namespace PortKelm.Core.Collections;

/// <summary>
/// A sequence ordered by levels of keys, where a level may draw its keys from a generator. Every walk draws one
/// key per element and level, level by level and in source order, before it returns anything, whatever the walk
/// asks for (one element, the first, or the count): the draws never depend on how a query happens to be run.
/// Equal keys keep the source order.
/// </summary>
internal sealed class RandomOrdering<T> : IOrderedEnumerable<T>
{
    /// <summary>Computes one level's keys for the buffered elements and returns how it compares two positions.</summary>
    private delegate Comparison<int> Level(T[] items);

    private readonly IEnumerable<T> source;
    private readonly IReadOnlyList<Level> levels;

    private RandomOrdering(IEnumerable<T> source, IReadOnlyList<Level> levels)
    {
        this.source = source;
        this.levels = levels;
    }

    public static RandomOrdering<T> By(IEnumerable<T> source, IRandom random) => new(source, [Drawn(random)]);

    public RandomOrdering<T> ThenByRandom(IRandom random) => new(source, [.. levels, Drawn(random)]);

    public IOrderedEnumerable<T> CreateOrderedEnumerable<TKey>(
        Func<T, TKey> keySelector, IComparer<TKey>? comparer, bool descending) =>
        new RandomOrdering<T>(source, [.. levels, Keyed(keySelector, comparer ?? Comparer<TKey>.Default, descending)]);

    public IEnumerator<T> GetEnumerator()
    {
        var items = source.ToArray();
        var comparisons = levels.Select(level => level(items)).ToList();
        var positions = Enumerable.Range(0, items.Length).ToArray();
        Array.Sort(positions, (a, b) => Compare(comparisons, a, b));
        return positions.Select(position => items[position]).GetEnumerator();
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    private static int Compare(List<Comparison<int>> comparisons, int a, int b)
    {
        foreach (var comparison in comparisons)
        {
            var order = comparison(a, b);
            if (order != 0)
            {
                return order;
            }
        }

        return a.CompareTo(b);
    }

    private static Level Drawn(IRandom random) => items =>
    {
        var keys = new int[items.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = random.Next();
        }

        return (a, b) => keys[a].CompareTo(keys[b]);
    };

    private static Level Keyed<TKey>(Func<T, TKey> keySelector, IComparer<TKey> comparer, bool descending) => items =>
    {
        var keys = Array.ConvertAll(items, item => keySelector(item));
        return descending
            ? (a, b) => comparer.Compare(keys[b], keys[a])
            : (a, b) => comparer.Compare(keys[a], keys[b]);
    };
}
