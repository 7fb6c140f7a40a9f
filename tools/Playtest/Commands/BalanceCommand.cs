/*
 * Parses the options, loads the world from its JSON under the program's own folder, and has one
 * EqualStarDuels play a draw for each seed from the first upward. That object gathers the results
 * of the whole run, so its shares, stuck battles and battle count are read only once the last draw
 * is played. Exit code 2 means a bad argument, 1 that a unit fell outside the band or a battle got
 * stuck, and 0 neither.
 */
using System.Globalization;
using PortKelm.Rules.Data.World;
using PortKelm.Tools.Playtest.Balance;

namespace PortKelm.Tools.Playtest.Commands;

/// <summary>
/// Plays random equal-star battles of the world's hireable units and lists every unit whose teams win less than
/// 30% or more than 70% of the time.
/// </summary>
internal sealed class BalanceCommand : ICommand
{
    private const double Low = 0.3;
    private const double High = 0.7;

    public string Name => "balance";

    public string Summary => "play N random equal-star draws (each both ways round) and list units out of 30-70% [N] [--seed S] [--all]";

    public int Run(IReadOnlyList<string> args)
    {
        var draws = 1000;
        var firstSeed = 1;
        var all = false;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--seed" && i + 1 < args.Count && int.TryParse(args[++i], CultureInfo.InvariantCulture, out var seed))
            {
                firstSeed = seed;
            }
            else if (args[i] == "--all")
            {
                all = true;
            }
            else if (int.TryParse(args[i], CultureInfo.InvariantCulture, out var n) && n > 0)
            {
                draws = n;
            }
            else
            {
                Console.Error.WriteLine($"balance: unknown argument '{args[i]}'");
                return 2;
            }
        }

        var world = WorldJson.Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", "Data", "world.json")));
        var duels = new EqualStarDuels(world);
        // Seeds run consecutively from the first: "50 --seed 7" plays seeds 7 to 56.
        for (var seed = firstSeed; seed < firstSeed + draws; seed++)
        {
            duels.PlayDraw(seed);
        }

        var outside = 0;
        foreach (var (unit, share, fought) in duels.Shares)
        {
            // Both bounds belong to the band, and the test uses the unrounded share: 0.296 is out
            // of band although it prints as 30 percent.
            var outOfBand = share is < Low or > High;
            outside += outOfBand ? 1 : 0;
            if (outOfBand || all)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{unit,-10} won={share:P0} fought={fought}{(outOfBand ? "  OUT OF BAND" : "")}"));
            }
        }

        // At most five are listed to keep the output short; the closing line gives the full
        // number, which also decides the exit code.
        foreach (var stuck in duels.Stuck.Take(5))
        {
            Console.WriteLine("stuck: " + stuck);
        }

        Console.WriteLine($"battles={duels.Battles} units={duels.Shares.Count()} out_of_band={outside} stuck={duels.Stuck.Count}");
        return outside + duels.Stuck.Count == 0 ? 0 : 1;
    }
}
