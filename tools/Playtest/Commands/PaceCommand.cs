/*
 * Plays one campaign to collect crews, then fights each recorded sample again at two speeds and
 * prints statistics of the results. CrewRecorder watches the campaign through its Attach callback,
 * and its Enough property lets the campaign stop early. Run fills the lists standard and fast side
 * by side, so the same index means the same fight in both. PrintSpeed summarises each list by
 * fight kind, and Fit relates seconds to abilities. Errors from the replays and the campaign are
 * gathered at the end and decide the exit code.
 */
using System.Globalization;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Data.World;
using PortKelm.Tools.Playtest.Bench;
using PortKelm.Tools.Playtest.Campaign;
using PortKelm.Tools.Playtest.Pace;

namespace PortKelm.Tools.Playtest.Commands;

/// <summary>
/// Measures how long fights last: N story fights of every district, every district's boss fight and N fights of
/// each dungeon the campaign player goes to, each with the crew that player had when it got there, fought again
/// on the battle stage with the whole presentation, on auto, at ×1 and at the fastest speed. Seconds are those of
/// the virtual clock as a player would see them. Prints name=value lines; nothing is asserted.
/// </summary>
internal sealed class PaceCommand : ICommand
{
    /// <summary>
    /// Upper limit of days handed to the campaign, which may end sooner once the recorder has
    /// enough samples.
    /// </summary>
    private const int MaxDays = 30;

    public string Name => "pace";

    public string Summary => "time N story fights a district, the bosses and dungeons on auto at x1 and fastest [N] [--seed S] [--list]";

    public int Run(IReadOnlyList<string> args)
    {
        var perGroup = 3;
        var seed = 1;
        var list = false;
        for (var i = 0; i < args.Count; i++)
        {
            // The ++i steps onto the seed's value, so that the next pass does not read it as N. A
            // --seed at the very end has no value and falls through to the error.
            if (args[i] == "--seed" && i + 1 < args.Count && int.TryParse(args[++i], CultureInfo.InvariantCulture, out var s))
            {
                seed = s;
            }
            else if (args[i] == "--list")
            {
                list = true;
            }
            else if (int.TryParse(args[i], CultureInfo.InvariantCulture, out var n) && n > 0)
            {
                perGroup = n;
            }
            else
            {
                Console.Error.WriteLine($"pace: unknown argument '{args[i]}'");
                return 2;
            }
        }

        var world = WorldJson.Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", "Data", "world.json")));
        var recorder = new CrewRecorder(world, perGroup);
        var campaign = new CampaignRun(world, seed, watch: recorder.Attach).Play(MaxDays, enough: () => recorder.Enough);
        var standard = new List<(PaceSample Sample, PaceResult Result)>();
        var fast = new List<(PaceSample Sample, PaceResult Result)>();
        foreach (var sample in recorder.Samples)
        {
            standard.Add((sample, PaceReplay.Play(sample, BattleSpeed.Standard)));
            fast.Add((sample, PaceReplay.Play(sample, BattleSpeed.SuperFast)));
            if (list)
            {
                // Both lists have just grown by one, so their last entries are the two replays of
                // this sample.
                PrintFight(standard[^1], fast[^1].Result);
            }
        }

        PrintSpeed(standard, "");
        PrintSpeed(fast, "_fast");
        var story = standard.Where(f => f.Sample.Kind == FightKind.Story).Select(f => f.Result).ToList();
        BenchLines.Print("abilities_story_median", Median(story.Select(r => (double)r.Abilities)));
        BenchLines.Print("choices_story_median", Median(story.Select(r => (double)r.Choices)));
        BenchLines.Print("choices_story_max", story.Count == 0 ? 0 : story.Max(r => r.Choices));
        // Failed replays are left out, as their seconds and abilities would bend the line.
        var (opening, perAbility) = Fit(fast.Select(f => f.Result).Where(r => r.Error is null).ToList());
        BenchLines.Print("fit_fast_opening_s", opening);
        BenchLines.Print("fit_fast_s_per_ability", perAbility);
        BenchLines.Print("fights", standard.Count);
        // Counts replays at both speeds, so a sample lost twice adds two, while the line above
        // counts a sample once. A replay that ended in an error is not a loss here.
        BenchLines.Print("lost", standard.Concat(fast).Count(f => !f.Result.Won && f.Result.Error is null));
        BenchLines.Print("campaign_days", campaign.Days);
        // OfType drops the null of each replay without an error, leaving just the messages.
        var errors = standard.Concat(fast).Select(f => f.Result.Error).OfType<string>().Concat(campaign.Errors).ToList();
        foreach (var error in errors.Take(5))
        {
            // Only the first line of a message is shown, which keeps the output to one line an
            // error; the count below still covers them all.
            Console.WriteLine("error: " + error.Split('\n')[0]);
        }

        BenchLines.Print("errors", errors.Count);
        BenchLines.Print("levels_first_three_fights", string.Join(",", FirstFights.LevelsGained(world, seed)));
        // Lost fights do not change the exit code; errors do.
        return errors.Count == 0 ? 0 : 1;
    }

    private static void PrintSpeed(List<(PaceSample Sample, PaceResult Result)> fights, string suffix)
    {
        foreach (var (kind, name) in new[] { (FightKind.Story, "story"), (FightKind.Boss, "boss"), (FightKind.Dungeon, "dungeon") })
        {
            // A kind without usable replays prints 0, because Max would throw on an empty list.
            var seconds = fights.Where(f => f.Sample.Kind == kind && f.Result.Error is null).Select(f => f.Result.Seconds).ToList();
            BenchLines.Print($"pace_{name}_median_s{suffix}", Median(seconds));
            BenchLines.Print($"pace_{name}_p95_s{suffix}", seconds.Count == 0 ? 0 : Stats.Percentile(seconds, 0.95));
            BenchLines.Print($"pace_{name}_max_s{suffix}", seconds.Count == 0 ? 0 : seconds.Max());
        }
    }

    private static void PrintFight((PaceSample Sample, PaceResult Result) fight, PaceResult fast)
    {
        var (sample, result) = fight;
        var crew = string.Join(",", sample.Crew.Units.Values.Select(u => $"{u.PrototypeId}:{u.Star}*{u.Level}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"fight {sample.Group,-22} {sample.Setup.MissionId,-8} x1={result.Seconds:F0}s fast={fast.Seconds:F0}s abilities={result.Abilities} choices={result.Choices} won={(result.Won ? "yes" : "no")} crew={crew}"));
    }

    private static double Median(IEnumerable<double> values)
    {
        var list = values.ToList();
        return list.Count == 0 ? 0 : Stats.Median(list);
    }

    /// <summary>The least-squares line of seconds over abilities.</summary>
    private static (double Opening, double PerAbility) Fit(List<PaceResult> results)
    {
        // One point does not determine a line, so fewer than two results give zeros.
        if (results.Count < 2)
        {
            return (0, 0);
        }

        var meanX = results.Average(r => (double)r.Abilities);
        var meanY = results.Average(r => r.Seconds);
        var covariance = results.Sum(r => (r.Abilities - meanX) * (r.Seconds - meanY));
        var variance = results.Sum(r => (r.Abilities - meanX) * (r.Abilities - meanX));
        // Fights of 2 and 4 abilities lasting 10 and 16 s have means 3 and 13, covariance 6 and
        // variance 2, so the slope is 3 s an ability and the opening 13 - 3 * 3 = 4 s. If all
        // fights have equal abilities the variance is 0; the slope is then 0 and the opening the
        // mean time.
        var slope = variance == 0 ? 0 : covariance / variance;
        return (meanY - (slope * meanX), slope);
    }
}
