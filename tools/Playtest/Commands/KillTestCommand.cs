using System.Diagnostics;
using System.Globalization;
using PortKelm.Tools.Playtest.KillTest;

namespace PortKelm.Tools.Playtest.Commands;

/// <summary>
/// Kills the desktop game N times on one data folder, under a virtual display it starts when none is running,
/// and checks that no kill loses more than the last write of the profile or leaves a start that fails; then
/// that a damaged profile or preferences file is reported, kept and played past.
/// </summary>
internal sealed class KillTestCommand : ICommand
{
    public string Name => "killtest";

    public string Summary => "kill the real game N times while it plays and saves, and check every next start [N] [--display :D] [--seed S]";

    public int Run(IReadOnlyList<string> args)
    {
        var kills = 100;
        var display = ":99";
        var seed = 1;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--display" && i + 1 < args.Count)
            {
                display = args[++i];
            }
            else if (args[i] == "--seed" && i + 1 < args.Count && int.TryParse(args[++i], CultureInfo.InvariantCulture, out var s))
            {
                seed = s;
            }
            else if (int.TryParse(args[i], CultureInfo.InvariantCulture, out var n) && n > 0)
            {
                kills = n;
            }
            else
            {
                Console.Error.WriteLine($"killtest: unknown argument '{args[i]}'");
                return 2;
            }
        }

        var executable = Path.Combine(AppContext.BaseDirectory, "PortKelm");
        var dataFolder = Directory.CreateTempSubdirectory("portkelm-killtest-").FullName;
        using var screen = VirtualDisplay.Ensure(display);
        var clock = Stopwatch.StartNew();
        var run = new KillTestRun(executable, display, kills, seed);
        var damaged = new DamagedFiles(executable, display);
        try
        {
            run.Run(dataFolder);
            damaged.Run(dataFolder);
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }

        var faults = run.Faults.Concat(damaged.Faults).ToList();
        foreach (var fault in faults)
        {
            Console.WriteLine("fault: " + fault);
        }

        if (faults.Count > 0)
        {
            Console.WriteLine($"rerun: Playtest killtest {kills} --seed {seed}");
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"kills={kills} starts={run.Starts} killed_while_saving={run.WhileSaving} damaged_starts={damaged.Starts} faults={faults.Count} seconds={clock.Elapsed.TotalSeconds:F0}"));
        return faults.Count == 0 ? 0 : 1;
    }
}
