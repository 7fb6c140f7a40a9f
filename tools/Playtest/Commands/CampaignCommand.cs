using System.Globalization;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.World;
using PortKelm.Tools.Playtest.Campaign;

namespace PortKelm.Tools.Playtest.Commands;

/// <summary>
/// Plays a new profile through the user actions and auto-played battles on the virtual clock, three sittings a
/// day, and reports the day each difficulty of the story was cleared.
/// </summary>
internal sealed class CampaignCommand : ICommand
{
    private static readonly int[] SittingHours = [8, 13, 20];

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
        var start = new DateTimeOffset(2026, 1, 5, 0, 0, 0, TimeSpan.Zero).AddDays(seed * 3);
        using var game = new CampaignGame(world, start);
        var player = new CampaignPlayer(game);
        var cleared = new Dictionary<Difficulty, int>();
        for (var day = 1; day <= days && cleared.Count < 3; day++)
        {
            foreach (var hour in SittingHours)
            {
                game.WaitUntil(start.AddDays(day - 1).AddHours(hour + (seed % 3)));
                player.Sit();
            }

            foreach (var difficulty in Enum.GetValues<Difficulty>().Where(d => !cleared.ContainsKey(d) && player.Cleared(d)))
            {
                cleared[difficulty] = day;
            }

            var team = string.Join(",", player.Team().Select(u => $"{u.PrototypeId}:{u.Star}*{u.Level}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"day={day} level={game.User.Level} battles={player.Battles} wins={player.Wins} normal={player.ClearedCount(Difficulty.Normal)} hard={player.ClearedCount(Difficulty.Hard)} hell={player.ClearedCount(Difficulty.Hell)} units={game.User.Units.Count} team={team}"));
        }

        string Day(Difficulty d) => cleared.TryGetValue(d, out var day) ? day.ToString(CultureInfo.InvariantCulture) : "none";
        var errors = game.Errors.Concat(player.Stuck).ToList();
        Console.WriteLine($"normal_cleared_day={Day(Difficulty.Normal)} hard_cleared_day={Day(Difficulty.Hard)} hell_cleared_day={Day(Difficulty.Hell)} errors={errors.Count}");
        foreach (var error in errors.Take(5))
        {
            Console.WriteLine("error: " + error.Split('\n')[0]);
        }

        return errors.Count == 0 ? 0 : 1;
    }
}
