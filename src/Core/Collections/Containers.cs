using PortKelm.Core.Random;

namespace PortKelm.Core.Collections;

/// <summary>List operations, and picks drawn from the game's shared random source.</summary>
public static class Containers
{
    public static void FillBy<T>(this List<T> list, IEnumerable<T> fillBylist)
    {
        var source = fillBylist.ToList();
        list.Clear();
        list.AddRange(source);
    }

    /// <summary>Moves an element; <paramref name="newIndex"/> counts in the list after the removal.</summary>
    public static void Move<T>(this List<T> list, int oldIndex, int newIndex)
    {
        var element = list[oldIndex];
        list.RemoveAt(oldIndex);
        list.Insert(newIndex, element);
    }

    public static List<T> MakeCopy<T>(this List<T> list) => [.. list];

    public static T? GetRandomElement<T>(this IList<T> list) =>
        list.Count == 0 ? default : list[SharedRandom.Range(0, list.Count)];

    /// <summary>Up to <paramref name="count"/> distinct elements in draw order; null for an empty list.</summary>
    public static List<T>? GetRandomElements<T>(this IList<T> list, int count)
    {
        if (list.Count == 0)
        {
            return null;
        }

        var positions = Enumerable.Range(0, list.Count).ToList();
        var taken = new List<T>(Math.Min(count, list.Count));
        while (positions.Count > 0 && taken.Count < count)
        {
            var index = SharedRandom.Range(0, positions.Count);
            taken.Add(list[positions[index]]);
            positions.RemoveAt(index);
        }

        return taken;
    }
}
