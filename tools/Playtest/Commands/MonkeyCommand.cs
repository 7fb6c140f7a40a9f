using System.Diagnostics;
using System.Globalization;
using PortKelm.Tools.Playtest.Monkey;

namespace PortKelm.Tools.Playtest.Commands;

/// <summary>
/// Plays the real game without a window by seeded random input and fails on an error, a negative balance, a
/// profile that does not reload equal or a screen that leads nowhere, with the command line that replays it.
/// </summary>
internal sealed class MonkeyCommand : ICommand
{
    public string Name => "monkey";

    public string Summary => "random taps, holds, drags, back keys, date jumps and restarts on the real game: SEED CLICKS [--rich] [--trace: every input to the error stream]";

    public int Run(IReadOnlyList<string> args)
    {
        var rich = args.Contains("--rich");
        var trace = args.Contains("--trace");
        var numbers = args.Where(a => a is not "--rich" and not "--trace").ToList();
        if (numbers.Count != 2 || !int.TryParse(numbers[0], CultureInfo.InvariantCulture, out var seed)
            || !int.TryParse(numbers[1], CultureInfo.InvariantCulture, out var clicks) || clicks <= 0)
        {
            Console.Error.WriteLine("monkey: give SEED CLICKS, and --rich to start from a lived-in profile");
            return 2;
        }

        var clock = Stopwatch.StartNew();
        var report = new MonkeyRun(seed, clicks, rich, trace ? Console.Error : null).Play();
        foreach (var fault in report.Faults)
        {
            Console.WriteLine("fault: " + fault);
        }

        if (!report.Clean)
        {
            Console.Error.WriteLine("first fault: " + report.FirstFaultInFull);
            Console.WriteLine($"rerun: Playtest monkey {seed} {clicks}{(rich ? " --rich" : "")}");
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{report.Summary()} seconds={clock.Elapsed.TotalSeconds:F0}"));
        return report.Clean ? 0 : 1;
    }
}
