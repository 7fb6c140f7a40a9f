using System.Reflection;

namespace PortKelm.Engine.Hosting;

/// <summary>
/// The methods a warm-up has listed, known by the runtime's own handle for each. The set lives as long as the
/// process, so that a part of the game warmed later leaves out what an earlier one listed. The reflection objects
/// of the methods are held only while some warm-up is still under way: a part walked meanwhile reaches into the
/// same types again, and reflection, its per-type caches let go, would build them anew for it. Once every warm-up
/// has ended they go (<see cref="LetGoOfObjects"/>): kept for good, those of the hundred thousand and more
/// methods a fight reaches would hold some 25 MB that no one reads again.
/// </summary>
internal sealed class SeenMethods
{
    private readonly HashSet<nint> handles = [];
    private readonly List<MethodBase> held = [];

    /// <summary>Adds <paramref name="method"/>; false where it was listed before or has no handle to compile by.</summary>
    public bool Add(MethodBase method)
    {
        ArgumentNullException.ThrowIfNull(method);
        nint handle;
        try
        {
            handle = method.MethodHandle.Value;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException)
        {
            // A method made at run time has no handle: nothing could compile it ahead anyway.
            return false;
        }

        if (!handles.Add(handle))
        {
            return false;
        }

        held.Add(method);
        return true;
    }

    /// <summary>Keeps only the handles of what was listed, so that reflection may let its objects go.</summary>
    public void LetGoOfObjects()
    {
        held.Clear();
        held.TrimExcess();
    }
}
