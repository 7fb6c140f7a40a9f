/*
 * Replays a single mission against a hand-written crew, once for each seed from 1 to N, and prints
 * a line a battle and the total won. Because the seeds are counted up from 1, a larger N repeats
 * the seeds of a smaller one and adds more.
 */
using System.Globalization;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;
using PortKelm.Tools.Playtest.Balance;

namespace PortKelm.Tools.Playtest.Commands;

/// <summary>Fights one story mission N times with a crew given as unit:star:level and reports each battle and the win rate.</summary>
internal sealed class ProbeCommand : ICommand
{
    public string Name => "probe";

    public string Summary => "fight a story mission N times with a crew: MISSION DIFFICULTY unit:star:level,... [N]";

    public int Run(IReadOnlyList<string> args)
    {
        if (args.Count < 3 || !Enum.TryParse<Difficulty>(args[1], ignoreCase: true, out var difficulty))
        {
            Console.Error.WriteLine("probe: MISSION DIFFICULTY unit:star:level,... [N]");
            return 2;
        }

        var world = WorldJson.Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", "Data", "world.json")));
        var crew = args[2].Split(',').Select(Member).ToList();
        // Twenty battles when N is missing; text that is not a number throws.
        var count = args.Count > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 20;
        var probe = new MissionProbe(world, args[0], difficulty, crew);
        var won = 0;
        for (var seed = 1; seed <= count; seed++)
        {
            var (victory, abilities, enemies) = probe.Play(seed);
            // A null victory means the battle got stuck; it counts in the total but not as won.
            won += victory == true ? 1 : 0;
            Console.WriteLine($"{(victory is null ? "stuck" : victory.Value ? "won " : "lost ")} abilities={abilities,-4} {enemies}");
        }

        Console.WriteLine($"won={won}/{count}");
        return 0;
    }

    /// <summary>
    /// Turns kim:2:15 into unit kim with star 2 and level 15. A missing part or a star or level
    /// that is no number throws.
    /// </summary>
    private static UnitInfo Member(string text)
    {
        var parts = text.Split(':');
        return new UnitInfo
        {
            PrototypeId = parts[0],
            Star = int.Parse(parts[1], CultureInfo.InvariantCulture),
            Level = int.Parse(parts[2], CultureInfo.InvariantCulture),
        };
    }
}
