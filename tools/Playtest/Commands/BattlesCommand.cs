/*
 * Runs one BattleFuzz over consecutive seeds and sorts each outcome into finished, stuck or
 * failed. A battle that throws is reported at once and the loop goes on, so one bad seed does not
 * hide those after it. The totals come last, and the exit code is 1 if any battle got stuck or
 * failed, 2 for a bad argument.
 */
using System.Diagnostics;
using System.Globalization;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Tools.Playtest.Battles;

namespace PortKelm.Tools.Playtest.Commands;

/// <summary>
/// Plays seeded battles of random teams without a window and reports the ones that got stuck or failed, each with
/// the command line that replays it.
/// </summary>
internal sealed class BattlesCommand : ICommand
{
    public string Name => "battles";

    public string Summary => "play N seeded battles of random teams and report stuck or failing ones [N] [--seed S]";

    public int Run(IReadOnlyList<string> args)
    {
        var count = 100;
        var firstSeed = 1;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--seed" && i + 1 < args.Count && int.TryParse(args[++i], CultureInfo.InvariantCulture, out var seed))
            {
                firstSeed = seed;
            }
            else if (int.TryParse(args[i], CultureInfo.InvariantCulture, out var n) && n > 0)
            {
                count = n;
            }
            else
            {
                Console.Error.WriteLine($"battles: unknown argument '{args[i]}'");
                return 2;
            }
        }

        var fuzz = new BattleFuzz(BattleFuzz.LoadFixtureWorld());
        var stuck = 0;
        var errors = 0;
        long abilities = 0;
        var clock = Stopwatch.StartNew();
        for (var seed = firstSeed; seed < firstSeed + count; seed++)
        {
            try
            {
                // When Play throws, nothing is added, so the abilities of a battle that broke off
                // are missing from the total.
                abilities += fuzz.Play(seed);
            }
            catch (BattleStuckException stop)
            {
                // Stuck battles are caught ahead of the general handler, which would otherwise
                // count them as errors.
                stuck++;
                Report(seed, stop);
            }
            catch (Exception failure)
            {
                errors++;
                Report(seed, failure);
            }
        }

        // The clock also covers the battles that threw. The lower limit on the seconds keeps the
        // division away from zero.
        var perSecond = abilities / Math.Max(clock.Elapsed.TotalSeconds, 1e-6);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"battles={count} stuck={stuck} errors={errors} abilities_per_second={perSecond:F0}"));
        return stuck + errors == 0 ? 0 : 1;
    }

    /// <summary>
    /// A count of 1 with the failing seed as first seed replays just that battle. Only the
    /// message's first line is kept, so each report stays on one line.
    /// </summary>
    private static void Report(int seed, Exception failure)
    {
        var firstLine = failure.Message.Split('\n')[0];
        Console.WriteLine($"rerun: Playtest battles 1 --seed {seed}  # {failure.GetType().Name}: {firstLine}");
    }
}
