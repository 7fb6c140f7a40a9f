using System.Diagnostics;
using System.Globalization;
using PortKelm.Engine.Context;
using PortKelm.Engine.Platform;
using PortKelm.Game.App.Content;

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

    // The kernel's user-visible clock tick, which Linux fixes at 100 a second.
    private const int ClockTicksPerSecond = 100;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(10);

    /// <summary>Prints <c>idle_cpu_percent</c> (of one core), or says why it could not take it.</summary>
    public static void Run(string? game)
    {
        var executable = game ?? Path.Combine(AppContext.BaseDirectory, "PortKelm");
        if (!File.Exists(executable))
        {
            Console.WriteLine($"idle=skipped: no game at '{executable}'");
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
            WriteProfile(dataFolder);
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
        var start = new ProcessStartInfo(executable) { ArgumentList = { "--data-dir", dataFolder }, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment["PORTKELM_STARTUP_TIMES"] = times;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            WaitForLanding(times, process);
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

    private static void WaitForLanding(string times, Process process)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < Patience)
        {
            if (process.HasExited)
            {
                throw new InvalidOperationException($"The game ended with code {process.ExitCode} before it reached the landing page.");
            }

            if (File.Exists(times) && File.ReadAllLines(times).Any(l => l.StartsWith("landing_ms=", StringComparison.Ordinal)))
            {
                return;
            }

            Thread.Sleep(20);
        }

        throw new TimeoutException($"The game did not reach the landing page within {Patience.TotalSeconds} seconds.");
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

    private static void WriteProfile(string dataFolder)
    {
        using var context = EngineContext.Create();
        EngineSetup.Install(context, new HeadlessPlatform(dataFolder, Width, Height));
        GameContent.Use();
        RosterBench.WriteProfile();
    }
}
