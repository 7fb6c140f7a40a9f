using System.Diagnostics;
using System.Globalization;
using PortKelm.Tools.Playtest.Bench;

namespace PortKelm.Tools.Playtest.Commands;

/// <summary>
/// Measures a battle-sized frame: 8 figures, a backdrop and 100 labelled panels at 1280 x 720. Prints what the
/// game's code costs a frame (update, layout and sorting) and what the whole frame costs with drawing, on the
/// window's GL surface when there is a display and in memory otherwise.
/// </summary>
internal sealed class BenchCommand : ICommand
{
    private const int Width = 1280;
    private const int Height = 720;

    public string Name => "bench";

    public string Summary => "time update, layout, sorting and drawing of a busy frame [--frames N] [--raster] [--roster: the army screen on 300 units and 1,000 gear pieces]";

    public int Run(IReadOnlyList<string> args)
    {
        var frames = 300;
        var raster = false;
        var roster = false;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--frames" && i + 1 < args.Count && int.TryParse(args[++i], CultureInfo.InvariantCulture, out var n) && n > 0)
            {
                frames = n;
            }
            else if (args[i] == "--roster")
            {
                roster = true;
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

        if (roster)
        {
            return RosterBench.Run(frames, raster);
        }

        using var target = raster ? null : GlTarget.TryOpen(Width, Height);
        using var memory = target is null ? new RasterTarget(Width, Height) : null;
        IBenchTarget surface = (IBenchTarget?)target ?? memory!;
        using var stage = BenchStage.Build(Width, Height);
        var timings = Measure(stage, surface, frames);
        Print(stage, surface, frames, timings);
        return 0;
    }

    private static (List<double> Logic, List<double> Whole) Measure(BenchStage stage, IBenchTarget surface, int frames)
    {
        var logic = new List<double>(frames);
        var whole = new List<double>(frames);
        const int warmUp = 30;
        for (var i = 0; i < frames + warmUp; i++)
        {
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

    private static void Print(BenchStage stage, IBenchTarget surface, int frames, (List<double> Logic, List<double> Whole) timings)
    {
        Line("surface", surface.Name);
        Line("size", $"{Width}x{Height}");
        Line("frames", frames.ToString(CultureInfo.InvariantCulture));
        Line("figures", stage.FigureCount.ToString(CultureInfo.InvariantCulture));
        Line("panels", stage.PanelCount.ToString(CultureInfo.InvariantCulture));
        Line("update_layout_sort_ms", Median(timings.Logic));
        Line("update_layout_sort_ms_p95", Percentile(timings.Logic, 0.95));
        Line("frame_ms", Median(timings.Whole));
        Line("frame_ms_p95", Percentile(timings.Whole, 0.95));
    }

    private static void Line(string name, string value) => Console.WriteLine($"{name}={value}");

    private static void Line(string name, double value) => Line(name, value.ToString("0.000", CultureInfo.InvariantCulture));

    private static double Median(List<double> values) => Percentile(values, 0.5);

    private static double Percentile(List<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)(share * (sorted.Count - 1)), 0, sorted.Count - 1)];
    }
}
