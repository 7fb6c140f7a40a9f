using System.Collections.Concurrent;

namespace PortKelm.Core.Tools;

public static partial class ToolsShared
{
    // A pure cache of facts about types, shared safely by every game.
    private static readonly ConcurrentDictionary<Type, Array> enumCache = new();

    /// <summary>The values of an enumeration in ascending order; one shared array per type that callers must not change.</summary>
    public static TEnum[] GetEnumValues<TEnum>()
        where TEnum : struct, Enum =>
        (TEnum[])enumCache.GetOrAdd(typeof(TEnum), _ =>
        {
            var sorted = Enum.GetValues<TEnum>();
            Array.Sort(sorted, Comparer<TEnum>.Default);
            return sorted;
        });
}
