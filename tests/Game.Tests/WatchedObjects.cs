using System.Runtime.CompilerServices;

namespace PortKelm.Game.Tests;

/// <summary>Objects watched without being held, to tell which a screen still keeps alive.</summary>
internal sealed class WatchedObjects
{
    private readonly List<WeakReference> watched;

    private WatchedObjects(List<WeakReference> watched) => this.watched = watched;

    /// <summary>
    /// Watches <paramref name="objects"/>. Made apart from the test, so that no reference of its own outlives the
    /// call.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static WatchedObjects Of(IEnumerable<object> objects) => new([.. objects.Select(o => new WeakReference(o))]);

    /// <summary>How many of the watched are still alive once everything else has been collected and finalised.</summary>
    public int AliveAfterCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return watched.Count(o => o.IsAlive);
    }
}
