using System.Diagnostics;
using System.Globalization;
using PortKelm.Engine.Context;
using PortKelm.Engine.Platform;
using PortKelm.Game.App.Content;

namespace PortKelm.Tools.Playtest.Bench;

/// <summary>
/// Starts the real executable under its own virtual display with software GL and reads back when the first
/// picture and the landing page were presented, counted from the process start: the first on a new data folder,
/// the second on a rich profile past the first battle, whose peak memory is read from the system as well.
/// </summary>
internal static class StartupBench
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Prints the start-up figures, or says why it could not take them.</summary>
    public static void Run(int runs, string? game)
    {
        if (BenchGame.Find(game, "startup") is not { } executable)
        {
            return;
        }

        using var display = VirtualDisplay.TryStart(Width, Height);
        if (display is null)
        {
            Console.WriteLine("startup=skipped: Xvfb is not installed");
            return;
        }

        var firstPicture = new List<double>();
        var landing = new List<double>();
        var peakMemory = 0.0;
        for (var i = 0; i < runs; i++)
        {
            firstPicture.Add(Start(executable, display.Name, prepare: null, "first_picture_ms").Value);
            var (value, peak) = Start(executable, display.Name, RichProfile.Write, "landing_ms");
            landing.Add(value);
            peakMemory = Math.Max(peakMemory, peak);
        }

        BenchLines.Print("first_picture_ms", Stats.Median(firstPicture));
        BenchLines.Print("landing_ms", Stats.Median(landing));
        BenchLines.Print("peak_memory_mb", peakMemory);
    }

    // Runs the game on a fresh data folder until it notes the time asked for; stops it then, after a moment in
    // which the screen settles, so that the peak memory includes the first seconds of play.
    private static (double Value, double PeakMemoryMb) Start(string executable, string display, Action<string>? prepare, string figure)
    {
        var dataFolder = Directory.CreateTempSubdirectory("portkelm-start-").FullName;
        var times = Path.Combine(dataFolder, "startup-times.txt");
        try
        {
            prepare?.Invoke(dataFolder);
            using var process = BenchGame.Launch(executable, display, dataFolder, times);
            try
            {
                var value = WaitFor(times, figure, process);
                Thread.Sleep(2000);
                return (value, PeakMemoryMb(process.Id));
            }
            finally
            {
                process.Kill();
                process.WaitForExit();
            }
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    internal static double WaitFor(string times, string figure, Process process)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < Patience)
        {
            if (process.HasExited)
            {
                throw new InvalidOperationException($"The game ended with code {process.ExitCode} before it noted {figure}.");
            }

            if (File.Exists(times) && Read(times, figure) is { } value)
            {
                return value;
            }

            Thread.Sleep(20);
        }

        throw new TimeoutException($"The game did not note {figure} within {Patience.TotalSeconds} seconds.");
    }

    private static double? Read(string times, string figure)
    {
        var prefix = figure + "=";
        var line = File.ReadAllLines(times).FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal));
        return line is null ? null : double.Parse(line[prefix.Length..], CultureInfo.InvariantCulture);
    }

    // The high-water mark of the resident memory, as the kernel keeps it.
    internal static double PeakMemoryMb(int pid) => ProcessMemory.PeakMb(pid);

    /// <summary>A profile some weeks in, stocked to the bench's roster and gear size.</summary>
    internal static class RichProfile
    {
        public static void Write(string dataFolder) => Write(dataFolder, then: null);

        /// <summary>Writes the profile, then lets <paramref name="then"/> take it further in the same game.</summary>
        public static void Write(string dataFolder, Action? then)
        {
            using var context = EngineContext.Create();
            EngineSetup.Install(context, new HeadlessPlatform(dataFolder, Width, Height));
            GameContent.Use();
            RosterBench.WriteProfile();
            then?.Invoke();
        }
    }
}
