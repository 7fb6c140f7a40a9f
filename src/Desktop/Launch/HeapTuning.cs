using System.Runtime.InteropServices;

namespace PortKelm.Desktop.Launch;

/// <summary>
/// Has the C library give large blocks back to the system as soon as they are freed. By default it raises that
/// threshold each time such a block is freed, so that the pictures of one screen after another end up in
/// memory it keeps for itself, and the game grows with every screen it has shown. The free pages among the small
/// blocks it keeps can be handed back on request too.
/// </summary>
internal static partial class HeapTuning
{
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 128 * 1024;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(MmapThreshold, LargeBlockBytes);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without this option keeps its own ways.
        }
    }

    /// <summary>Hands back to the system the whole pages that lie free in the C library's heaps.</summary>
    public static void ReturnFreePages()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = Trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without it keeps its pages.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keptBytes);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
