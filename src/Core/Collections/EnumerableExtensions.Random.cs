using PortKelm.Core.Random;

namespace PortKelm.Core.Collections;

public static partial class EnumerableExtensions
{
    /// <summary>Orders by one <c>Next()</c> key per element, drawn in source order on each walk; ties keep source order.</summary>
    public static IOrderedEnumerable<T> RandomOrder<T>(this IEnumerable<T> enumerable, IRandom random) =>
        RandomOrdering<T>.By(enumerable, random);

    public static IOrderedEnumerable<T> RandomOrder<T>(this IEnumerable<T> enumerable) =>
        enumerable.RandomOrder(new SystemRandom());

    /// <summary>Breaks the ties of an ordering by one <c>Next()</c> key per element, after the stronger levels' keys.</summary>
    public static IOrderedEnumerable<T> RandomThenBy<T>(this IOrderedEnumerable<T> enumerable, IRandom random) =>
        enumerable is RandomOrdering<T> drawn ? drawn.ThenByRandom(random) : RandomTieBreak<T>.After(enumerable, random);

    public static IOrderedEnumerable<T> RandomThenBy<T>(this IOrderedEnumerable<T> enumerable) =>
        enumerable.RandomThenBy(new SystemRandom());

    public static void Shuffle<T>(this IList<T> collection, IRandom rng)
    {
        var count = collection.Count;
        for (var i = 0; i < count; i++)
        {
            var j = i + rng.Next(count - i);
            (collection[i], collection[j]) = (collection[j], collection[i]);
        }
    }

    public static void Shuffle<T>(this T[] array, IRandom rng) => ((IList<T>)array).Shuffle(rng);

    public static T RandomElement<T>(this IList<T> list, IRandom random) => list[random.Next(list.Count)];

    public static T RandomElement<T>(this T[] array, IRandom random) => array[random.Next(array.Length)];

    /// <summary>Reservoir choice: one <c>Next(k)</c> for the k-th element; the empty value for an empty sequence.</summary>
    public static T? RandomElement<T>(this IEnumerable<T> enumerable, IRandom random)
    {
        T? pick = default;
        var k = 0;
        foreach (var element in enumerable)
        {
            k++;
            if (random.Next(k) == 0)
            {
                pick = element;
            }
        }

        return pick;
    }

    /// <summary>
    /// Picks an item with probability proportional to its weight. The draw comes first, so an empty list still
    /// moves the generator.
    /// </summary>
    public static T? WeightedRandomSelection<T>(
        this IEnumerable<T> listOfItems, Func<T, double> weightSelector, IRandom rng, bool useLastValue, T? defaultValue)
    {
        var r = rng.NextDouble();
        var items = listOfItems as IReadOnlyCollection<T> ?? listOfItems.ToList();
        var total = 0.0;
        foreach (var item in items)
        {
            total += weightSelector(item);
        }

        r *= total;
        T? last = default;
        foreach (var item in items)
        {
            r -= weightSelector(item);
            if (r < double.Epsilon)
            {
                return item;
            }

            last = item;
        }

        return useLastValue ? last : defaultValue;
    }
}
