using System.Globalization;
using PortKelm.Rules.Data.World;
using PortKelm.Tools.Playtest.Hand;

namespace PortKelm.Tools.Playtest.Commands;

/// <summary>
/// How the first district treats a new player who plays by hand: N new games, each played job by job by a casual
/// hand player, once with the starting crew and once with the first recruit beside it from the second job on.
/// Prints each job's win rate at the first try, the crew's health left and how many of it fell in the fights won.
/// </summary>
internal sealed class CasualCommand : ICommand
{
    public string Name => "casual";

    public string Summary => "a casual hand player's first tries at each job of the Docks, N new games [N] [--list]";

    public int Run(IReadOnlyList<string> args)
    {
        var games = 20;
        var list = false;
        foreach (var arg in args)
        {
            if (arg == "--list")
            {
                list = true;
            }
            else if (int.TryParse(arg, CultureInfo.InvariantCulture, out var n) && n > 0)
            {
                games = n;
            }
            else
            {
                Console.Error.WriteLine($"casual: unknown argument '{arg}'");
                return 2;
            }
        }

        var world = WorldJson.Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", "Data", "world.json")));
        foreach (var (withRecruit, name) in new[] { (false, "start"), (true, "recruit") })
        {
            var tries = Enumerable.Range(1, games).SelectMany(seed => new NewPlayerRun(world, seed, withRecruit).Play()).ToList();
            if (list)
            {
                foreach (var job in tries)
                {
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"try {name,-7} {job.MissionId} won={(job.Won ? "yes" : "no ")} health_left={job.HealthLeft:P0} fallen={job.Fallen} abilities={job.Abilities} crew={job.Crew}"));
                }
            }

            foreach (var job in tries.GroupBy(t => t.MissionId).OrderBy(g => g.Key, StringComparer.Ordinal))
            {
                PrintJob(name, job.Key, [.. job]);
            }
        }

        return 0;
    }

    private static void PrintJob(string crew, string mission, List<JobTry> tries)
    {
        var won = tries.Where(t => t.Won).ToList();
        var health = won.Count == 0 ? 0 : won.Average(t => t.HealthLeft);
        var fallen = won.Count == 0 ? 0 : won.Average(t => (double)t.Fallen);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"casual_{crew}_{mission} won={won.Count}/{tries.Count} win_rate={(double)won.Count / tries.Count:0.00} health_left_when_won={health:0.00} fallen_when_won={fallen:0.00} crew_first_game={tries[0].Crew}"));
    }
}
