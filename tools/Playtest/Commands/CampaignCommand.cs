using System.Globalization;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.World;
using PortKelm.Tools.Playtest.Campaign;

namespace PortKelm.Tools.Playtest.Commands;

/// <summary>
/// Plays a new profile through the user actions and auto-played battles on the virtual clock, three sittings a
/// day, and reports the day each difficulty of the story was cleared. Beside it a second profile keeps its
/// starting team and never hires: it shows how far the team the game hands out carries a player.
/// </summary>
internal sealed class CampaignCommand : ICommand
{
    private const int StartingTeamDays = 3;

    public string Name => "campaign";

    public string Summary => "play a new profile for N days, three sittings a day [N] [--seed S]";

    public int Run(IReadOnlyList<string> args)
    {
        var days = 90;
        var seed = 1;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--seed" && i + 1 < args.Count && int.TryParse(args[++i], CultureInfo.InvariantCulture, out var s))
            {
                seed = s;
            }
            else if (int.TryParse(args[i], CultureInfo.InvariantCulture, out var n) && n > 0)
            {
                days = n;
            }
            else
            {
                Console.Error.WriteLine($"campaign: unknown argument '{args[i]}'");
                return 2;
            }
        }

        var world = WorldJson.Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", "Data", "world.json")));
        var report = new CampaignRun(world, seed).Play(days, Console.WriteLine);
        var alone = new CampaignRun(world, seed, hires: false).Play(Math.Min(days, StartingTeamDays));
        Console.WriteLine(report.FirstSittingLine());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"starting_team_district1_day={alone.FirstDistrictDay?.ToString(CultureInfo.InvariantCulture) ?? "none"} starting_team_normal={alone.Cleared[Difficulty.Normal]} after {alone.Days} days"));
        var errors = report.Errors.Concat(alone.Errors).ToList();
        foreach (var error in errors.Take(5))
        {
            Console.WriteLine("error: " + error.Split('\n')[0]);
        }

        Console.WriteLine(report.Summary());

        return errors.Count == 0 ? 0 : 1;
    }
}
