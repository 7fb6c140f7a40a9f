using System.Globalization;

namespace PortKelm.Tools.Playtest.Bench;

/// <summary>What the system says a running process holds, read from its status file.</summary>
internal static class ProcessMemory
{
    /// <summary>The memory the process holds in physical pages now, in megabytes.</summary>
    public static double ResidentMb(int pid) => Megabytes(pid, "VmRSS:");

    /// <summary>The most the process has held in physical pages since it started, in megabytes.</summary>
    public static double PeakMb(int pid) => Megabytes(pid, "VmHWM:");

    // A line of the status file reads "VmRSS:    123456 kB"; a process already gone has none.
    private static double Megabytes(int pid, string field)
    {
        var line = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(l => l.StartsWith(field, StringComparison.Ordinal));
        var kilobytes = line is null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
        return kilobytes / 1024.0;
    }
}
