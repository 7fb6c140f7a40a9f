using System.Reflection;

namespace PortKelm.Engine.Hosting;

/// <summary>
/// The methods a warm-up has listed, kept by the runtime's own handle for each rather than by its reflection
/// object. The set lives as long as the process, so that a part of the game warmed later leaves out what an
/// earlier one listed; the reflection objects of the hundred thousand and more methods a fight reaches, with the
/// per-type caches that hold them, would stay with it, some 25 MB that no one reads again. A handle is the number
/// the runtime knows the method by, and reflection gives it back when asked again.
/// </summary>
internal sealed class SeenMethods
{
    private readonly HashSet<nint> handles = [];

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

        return handles.Add(handle);
    }
}
