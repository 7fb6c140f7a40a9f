/*
 * Play makes a temporary data folder and calls Live again and again on it until enough inputs are
 * made or too many faults are found. Live runs one game: each pass either restarts it or lets Act
 * send one input, and Check then looks at the result. The date Live returns is handed to the next
 * start, so game time carries on across restarts. All choices draw from one seeded generator, so
 * adding, removing or reordering a draw changes the rest of the run for a given seed.
 */
using System.Numerics;
using PortKelm.Rules.Data.Profile;
using PortKelm.Tools.Playtest.Gallery;

namespace PortKelm.Tools.Playtest.Monkey;

/// <summary>
/// Plays the real game without a window by random input from one seed: taps, mostly on widgets a player could
/// press, double taps, holds, drags, the back key, long waits, jumps of the date and restarts on the same data
/// folder. After every input it looks for a logged error, a negative balance, a profile that does not come back
/// from the disk as it was, and a screen that leads nowhere.
/// </summary>
internal sealed class MonkeyRun(int seed, int clicks, bool rich, TextWriter? trace = null)
{
    /// <summary>Inputs on one unchanged screen after which it counts as leading nowhere.</summary>
    public const int StuckAfter = 400;

    /// <summary>
    /// Tested only between inputs, so a single check that finds several errors can take the list
    /// past this number.
    /// </summary>
    private const int MaxFaults = 20;
    private static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    private readonly Random random = new(seed);
    private readonly MonkeyReport report = new();
    private string screen = "";
    private int sameScreen;

    public MonkeyReport Play()
    {
        var dataFolder = Directory.CreateTempSubdirectory("portkelm-monkey-").FullName;
        try
        {
            var date = Start;
            while (report.Clicks < clicks && report.Faults.Count < MaxFaults)
            {
                date = Live(dataFolder, date);
            }
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }

        return report;
    }

    /// <summary>One start of the game, played until a restart; answers the date it ended at.</summary>
    private DateTime Live(string dataFolder, DateTime date)
    {
        // A rich run starts from a lived-in profile, and again after the player has reset it.
        var hasProfile = File.Exists(Path.Combine(dataFolder, ProfileFile.FILE_NAME));
        var game = new MonkeyGame(dataFolder, date, rich && !hasProfile ? LivedInProfile.Write : null);
        report.Starts++;
        try
        {
            game.Wait(4);
            Check(game, $"start {report.Starts}");
            while (report.Clicks < clicks && report.Faults.Count < MaxFaults && !game.HasQuit)
            {
                // The chance is drawn first, on every pass, and comes to about one restart in 250
                // passes. With no user loaded yet there is nothing to compare after a reload, so
                // play goes on.
                if (random.NextDouble() < 0.004 && game.User is { } user)
                {
                    date = game.UtcNow;
                    game.Close();
                    Check(game, $"close {report.Starts}");
                    // Taken after Close, so that changes the quit work makes to the profile in
                    // memory are part of the comparison.
                    var saved = ProfileFile.ToJson(user);
                    game.Dispose();
                    // The game is disposed before the file is read, so the check sees what a new
                    // start would find.
                    CheckReload(dataFolder, saved, date);
                    report.Restarts++;
                    return date;
                }

                Act(game);
                Check(game, $"click {report.Clicks}");
            }

            return game.UtcNow;
        }
        finally
        {
            game.Dispose();
        }
    }

    private void Act(MonkeyGame game)
    {
        report.Clicks++;
        // The bounds below are cumulative: a roll from 0.62 up to 0.70 is a tap anywhere, so that
        // input has a share of 8%.
        var roll = random.NextDouble();
        if (roll < 0.62)
        {
            game.Tap(Traced("tap", Target(game)));
        }
        else if (roll < 0.70)
        {
            game.Tap(Traced("tap anywhere", AnyPoint()));
        }
        else if (roll < 0.76)
        {
            game.DoubleTap(Traced("double tap", Target(game)));
        }
        else if (roll < 0.81)
        {
            game.Hold(Traced("hold", Target(game)), random.Next(10, 90));
        }
        else if (roll < 0.86)
        {
            game.Drag(Traced("drag", Target(game)), AnyPoint(), random.Next(2, 30));
        }
        else if (roll < 0.92)
        {
            Traced("back", default);
            game.PressBack();
        }
        else if (roll < 0.955)
        {
            game.Wait(random.Next(2, 16));
        }
        else if (roll < 0.985)
        {
            Traced("back", default);
            game.PressBack();
        }
        else
        {
            // The upper bound is exclusive, so a jump is 10 to 4319 minutes, just under three days
            // and only forward.
            game.JumpDate(TimeSpan.FromMinutes(random.Next(10, 60 * 24 * 3)));
            report.DateJumps++;
        }

        game.Wait(0.05 + (random.NextDouble() * 0.5));
    }

    private Vector2 Traced(string input, Vector2 at)
    {
        // The screen written here is the one the last check saw, before this input acts.
        trace?.WriteLine($"{report.Clicks} {screen}: {input} {at.X:F0},{at.Y:F0}");
        return at;
    }

    private Vector2 Target(MonkeyGame game)
    {
        var targets = game.Targets();
        // One time in twenty the point is random even when targets exist; with no targets that
        // draw is not made at all.
        return targets.Count == 0 || random.NextDouble() < 0.05 ? AnyPoint() : targets[random.Next(targets.Count)];
    }

    private Vector2 AnyPoint() => new(random.NextSingle() * MonkeyGame.Screen.X, random.NextSingle() * MonkeyGame.Screen.Y);

    private void Check(MonkeyGame game, string when)
    {
        foreach (var error in game.TakeErrors())
        {
            report.Errors++;
            Fault(when, "logged error: " + error);
        }

        // Balances are looked at only once a session has a user, which is not so early in a start.
        if (game.User is { } user && (user.SC < 0 || user.HC < 0 || user.Energy < 0 || user.Items.Any(i => i.Value < 0)))
        {
            Fault(when, $"negative balance: SC={user.SC} HC={user.HC} energy={user.Energy}");
        }

        CheckMoving(game, when);
    }

    private void CheckMoving(MonkeyGame game, string when)
    {
        var areas = game.VisibleAreas();
        report.AreasSeen.UnionWith(areas);
        var now = $"{game.State}|{game.IsLoading}|{string.Join(',', areas)}";
        // The first sight of a screen counts as 0, so the fault comes at the 400th further check
        // that finds it unchanged. The test below is for equality, so one long stretch is reported
        // once, and again only after the screen has changed.
        sameScreen = now == screen ? sameScreen + 1 : 0;
        screen = now;
        if (sameScreen == StuckAfter)
        {
            report.Stuck++;
            Fault(when, $"no way on from {now} after {StuckAfter} inputs ({game.Targets().Count} targets)");
        }
    }

    /// <summary>
    /// Reads the profile at the date the game closed and compares it as JSON text. Only I/O and
    /// invalid data failures become faults; another exception ends the run.
    /// </summary>
    private void CheckReload(string dataFolder, string saved, DateTime date)
    {
        var path = Path.Combine(dataFolder, ProfileFile.FILE_NAME);
        try
        {
            var reloaded = ProfileFile.ToJson(ProfileFile.Read(path, new DateTimeOffset(date)));
            if (reloaded != saved)
            {
                Fault($"restart {report.Starts}", "the profile did not reload equal: " + FirstDifference(saved, reloaded));
            }
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            Fault($"restart {report.Starts}", "the profile did not reload: " + failure.Message);
        }
    }

    private static string FirstDifference(string expected, string actual)
    {
        var at = 0;
        while (at < expected.Length && at < actual.Length && expected[at] == actual[at])
        {
            at++;
        }

        // Shows up to 60 characters on each side of the first difference: at 200 the cut is 140 to
        // 260, at 10 it starts at 0. When one text is the start of the other, the difference lies
        // at the shorter one's end.
        var from = Math.Max(0, at - 60);
        return $"in memory ...{expected[from..Math.Min(expected.Length, at + 60)]}... on disk ...{actual[from..Math.Min(actual.Length, at + 60)]}...";
    }

    private void Fault(string when, string what)
    {
        report.Faults.Add($"{when}: {what.Split('\n')[0]}");
        // Check reports errors and balances before CheckMoving updates the screen, so for those
        // this names the screen before the input.
        report.FirstFaultInFull ??= $"{when} on {screen}: {what}";
    }
}
