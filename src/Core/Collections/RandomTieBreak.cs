using PortKelm.Core.Random;

namespace PortKelm.Core.Collections;

/// <summary>
/// Breaks the ties of an ordering made by the standard query operators with drawn keys. Every walk sorts the whole
/// sequence, so the operators' shortcuts (no keys for a single element, lazy keys for the first one) never change
/// how many keys are drawn: one per element, after the stronger levels' keys.
/// </summary>
internal sealed class RandomTieBreak<T> : IOrderedEnumerable<T>
{
    private readonly IOrderedEnumerable<T> ordered;
    private readonly IRandom random;

    private RandomTieBreak(IOrderedEnumerable<T> ordered, IRandom random)
    {
        this.ordered = ordered;
        this.random = random;
    }

    public static RandomTieBreak<T> After(IOrderedEnumerable<T> stronger, IRandom random) =>
        new(stronger.ThenBy(_ => random.Next()), random);

    public IOrderedEnumerable<T> CreateOrderedEnumerable<TKey>(
        Func<T, TKey> keySelector, IComparer<TKey>? comparer, bool descending) =>
        new RandomTieBreak<T>(ordered.CreateOrderedEnumerable(keySelector, comparer, descending), random);

    public IEnumerator<T> GetEnumerator()
    {
        var items = ordered.ToList();
        if (items.Count == 1)
        {
            // The operators skip sorting a lone element; its key is drawn all the same.
            random.Next();
        }

        return items.GetEnumerator();
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
