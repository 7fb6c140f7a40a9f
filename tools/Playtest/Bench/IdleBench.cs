using System.Diagnostics;
using System.Globalization;

namespace PortKelm.Tools.Playtest.Bench;

/// <summary>
/// What a still screen costs: the real executable on its own virtual display with software GL, on the landing
/// page of a profile some weeks in, left alone. The processor time of every thread of the game, the GL
/// rasteriser's among them, is read from the system over a stretch after the screen has settled.
/// </summary>
internal static class IdleBench
{
    private const int Width = 1280;
    private const int Height = 720;

    // The unit of the processor times in /proc, the kernel's user-visible tick: Linux fixes it at 100 a second
    // on every architecture, whatever its own timer runs at, so the native call that would ask for it is spared.
    private const int ClockTicksPerSecond = 100;
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(10);

    /// <summary>Prints <c>idle_cpu_percent</c> (of one core), or says why it could not take it.</summary>
    public static void Run(string? game)
    {
        if (BenchGame.Find(game, "idle") is not { } executable)
        {
            return;
        }

        using var display = VirtualDisplay.TryStart(Width, Height);
        if (display is null)
        {
            Console.WriteLine("idle=skipped: Xvfb is not installed");
            return;
        }

        var dataFolder = Directory.CreateTempSubdirectory("portkelm-idle-").FullName;
        try
        {
            StartupBench.RichProfile.Write(dataFolder);
            BenchLines.Print("idle_cpu_percent", Measure(executable, display.Name, dataFolder));
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static double Measure(string executable, string display, string dataFolder)
    {
        var times = Path.Combine(dataFolder, "startup-times.txt");
        using var process = BenchGame.Launch(executable, display, dataFolder, times);
        try
        {
            StartupBench.WaitFor(times, "landing_ms", process);
            Thread.Sleep(Settle);
            var before = ProcessorSeconds(process.Id);
            var watch = Stopwatch.StartNew();
            Thread.Sleep(Watched);
            var used = ProcessorSeconds(process.Id) - before;
            return 100 * used / watch.Elapsed.TotalSeconds;
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    // User and system time of the whole process, every thread included, as the kernel counts it.
    private static double ProcessorSeconds(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        // The name in parentheses may hold spaces; the fields after it are plain.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks / (double)ClockTicksPerSecond;
    }
}
