/*
 * Reads the options, then runs the chosen measurements one after another in a fixed order,
 * whatever the order of the --only options. Start-up, roster, growth and idle are left wholly to
 * their own bench classes, while the battle and stage parts are handed a drawing surface opened
 * here for each of them. The stage part is timed in this class: Measure collects two lists of
 * milliseconds and Print reduces them to medians and 95th percentiles. The exit code is 0 once the
 * parts have run, and 2 for a bad argument.
 */
using System.Diagnostics;
using System.Globalization;
using PortKelm.Tools.Playtest.Bench;

namespace PortKelm.Tools.Playtest.Commands;

/// <summary>
/// Measures the game: the start of the real executable to its first picture and to the landing page, a frame of
/// a real battle, the army screen and a user action on a large roster, the memory a run of battles leaves
/// behind, and a busy synthetic frame of 8 figures, a backdrop and 100 labelled panels. Release build,
/// 1280 x 720, on the window's GL surface when there is a display and in memory otherwise. Prints each figure as
/// a name=value line; nothing is asserted.
/// </summary>
internal sealed class BenchCommand : ICommand
{
    /// <summary>
    /// The surface and the synthetic stage are both built from these two values, so they keep the
    /// same size.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 720;
    /// <summary>
    /// The names --only accepts. Each needs its own Wanted check in Run; a name added here alone
    /// would be accepted and measure nothing.
    /// </summary>
    private static readonly string[] Parts = ["startup", "battle", "roster", "growth", "stage", "idle"];

    public string Name => "bench";

    public string Summary => "time start-up, battle frames, the army screen, a user action and memory [--only startup|battle|roster|growth|stage|idle] [--frames N] [--battles N] [--runs N] [--game PATH] [--raster]";

    public int Run(IReadOnlyList<string> args)
    {
        var frames = 600;
        var battles = 100;
        var runs = 3;
        string? game = null;
        var raster = false;
        var only = new HashSet<string>();
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] is "--frames" or "--battles" or "--runs" && i + 1 < args.Count && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var n) && n > 0)
            {
                // The switch reads the option's name and moves the index to its value, already
                // parsed into n; the loop's own step then passes the value.
                switch (args[i++])
                {
                    case "--frames": frames = n; break;
                    case "--battles": battles = n; break;
                    default: runs = n; break;
                }
            }
            else if (args[i] == "--only" && i + 1 < args.Count && Parts.Contains(args[i + 1]))
            {
                // The option may be repeated, each time adding a part; naming one twice changes
                // nothing, since this is a set.
                only.Add(args[++i]);
            }
            else if (args[i] == "--game" && i + 1 < args.Count)
            {
                game = args[++i];
            }
            else if (args[i] == "--raster")
            {
                raster = true;
            }
            else
            {
                Console.Error.WriteLine($"bench: unknown argument '{args[i]}'");
                return 2;
            }
        }

        // With no --only the set is empty and every part runs.
        bool Wanted(string part) => only.Count == 0 || only.Contains(part);
        if (Wanted("startup"))
        {
            StartupBench.Run(runs, game);
        }

        if (Wanted("battle"))
        {
            OnSurface(raster, surface => BattleBench.MeasureFrames(surface, frames));
        }

        if (Wanted("roster"))
        {
            RosterBench.Run(frames, raster);
        }

        if (Wanted("growth"))
        {
            BattleBench.MeasureGrowth(battles);
        }

        if (Wanted("idle"))
        {
            IdleBench.Run(game);
        }

        if (Wanted("stage"))
        {
            OnSurface(raster, surface =>
            {
                using var stage = BenchStage.Build(Width, Height);
                Print(stage, frames, Measure(stage, surface, frames));
            });
        }

        return 0;
    }

    private static void OnSurface(bool raster, Action<IBenchTarget> measure)
    {
        // The window is tried first unless --raster rules it out. When TryOpen gives null, the
        // in-memory target takes its place, so exactly one of the two exists, and it is disposed
        // after the measuring.
        using var target = raster ? null : GlTarget.TryOpen(Width, Height);
        using var memory = target is null ? new RasterTarget(Width, Height) : null;
        IBenchTarget surface = (IBenchTarget?)target ?? memory!;
        BenchLines.Print("surface", surface.Name);
        measure(surface);
    }

    private static (List<double> Logic, List<double> Whole) Measure(BenchStage stage, IBenchTarget surface, int frames)
    {
        var logic = new List<double>(frames);
        var whole = new List<double>(frames);
        // The first 30 frames are run but not recorded, so that one-time costs stay out of the
        // figures: 600 frames asked for means 630 run and 600 samples.
        const int warmUp = 30;
        for (var i = 0; i < frames + warmUp; i++)
        {
            // Both timings share this start, so the whole frame includes the logic. Present lies
            // inside the whole frame's time as well.
            var start = Stopwatch.GetTimestamp();
            stage.Step();
            var afterLogic = Stopwatch.GetTimestamp();
            stage.Draw(surface.BeginFrame());
            surface.Present();
            var end = Stopwatch.GetTimestamp();
            if (i >= warmUp)
            {
                logic.Add(Stopwatch.GetElapsedTime(start, afterLogic).TotalMilliseconds);
                whole.Add(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds);
            }
        }

        return (logic, whole);
    }

    /// <summary>
    /// The 95th percentile stands beside the median because occasional slow frames barely move a
    /// median.
    /// </summary>
    private static void Print(BenchStage stage, int frames, (List<double> Logic, List<double> Whole) timings)
    {
        BenchLines.Print("size", $"{Width}x{Height}");
        BenchLines.Print("frames", frames);
        BenchLines.Print("figures", stage.FigureCount);
        BenchLines.Print("panels", stage.PanelCount);
        BenchLines.Print("update_layout_sort_ms", Stats.Median(timings.Logic));
        BenchLines.Print("update_layout_sort_ms_p95", Stats.Percentile(timings.Logic, 0.95));
        BenchLines.Print("frame_ms", Stats.Median(timings.Whole));
        BenchLines.Print("frame_ms_p95", Stats.Percentile(timings.Whole, 0.95));
    }
}
