/*
 * Stresses profile saving by repeatedly starting, poking and killing the game on one folder. Each
 * round checks two things: the log of the start just made, which shows how the game took the file
 * left by the round before, and then the file this kill left behind. A final start covers the file
 * of the last kill. Problems gather in faults instead of stopping the run, and versions and
 * profileId carry knowledge from one round to the next.
 */
using System.Diagnostics;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Tools.Playtest.KillTest;

/// <summary>
/// Starts the desktop game again and again on one data folder, plays it by clicks, and kills it without warning:
/// at a random moment, or the instant it begins writing the profile. After each kill the profile on the disk
/// must be whole and one of the game's last two writes, and the next start must load it without an error.
/// </summary>
internal sealed class KillTestRun(string executable, string display, int kills, int seed)
{
    private static readonly (int X, int Y) TermsButton = (765, 480);
    private static readonly (int X, int Y) AutoButton = (1112, 42);
    private const string FreshProfileWarning = "Creating offline user profile";

    /// <summary>
    /// The seed repeats the sequence of draws, but how many are used in a round depends on timing,
    /// so runs need not match exactly.
    /// </summary>
    private readonly Random random = new(seed);
    private readonly List<string> faults = [];
    /// <summary>
    /// Holds the profile text read after the latest kill that left one; it is handed to the next
    /// watch as the starting history.
    /// </summary>
    private readonly List<string> versions = [];
    /// <summary>
    /// Set from the first profile that can be read; later ones must carry the same id.
    /// </summary>
    private string? profileId;

    public IReadOnlyList<string> Faults => faults;

    public int WhileSaving { get; private set; }

    public int Starts { get; private set; }

    public void Run(string dataFolder)
    {
        for (var kill = 1; kill <= kills; kill++)
        {
            PlayAndKill(dataFolder, kill);
        }

        FinalStart(dataFolder);
    }

    private void PlayAndKill(string dataFolder, int kill)
    {
        var profile = Path.Combine(dataFolder, ProfileFile.FILE_NAME);
        // This count and hadProfile must be taken before the start, because the game may create or
        // set aside files as it loads.
        var keptBefore = KeptAside(dataFolder);
        var hadProfile = File.Exists(profile);
        using var watch = new ProfileWatch(profile, versions.TakeLast(2));
        using var game = Start(dataFolder);
        var atSave = random.NextDouble() < 0.5;
        var moment = Stopwatch.StartNew();
        // At a save, this is when the watcher is armed, 2 to 12 s in; otherwise it is the time of
        // the kill itself, 0.3 to 14.3 s in.
        var deadline = TimeSpan.FromSeconds(atSave ? 2 + (random.NextDouble() * 10) : 0.3 + (random.NextDouble() * 14));
        var killed = atSave ? PlayUntilSave(game, profile, deadline) : PlayUntil(game, deadline, moment);
        // Needed for the random case and for a save that never came; after a watcher kill it
        // merely waits. The checks below need the process gone and its output complete.
        game.Kill();
        watch.Stop();
        var when = $"kill {kill} ({(atSave ? "at a save" : "at random")}, {moment.Elapsed.TotalSeconds:F1} s)";
        // Counts a kill only when it came from the watcher and the temporary file is still there,
        // so the write had not finished.
        WhileSaving += killed && File.Exists(profile + ".tmp") ? 1 : 0;
        CheckStart(game, when, hadProfile, keptBefore, dataFolder);
        CheckProfileAfterKill(profile, watch.Versions, when);
    }

    private GameProcess Start(string dataFolder)
    {
        Starts++;
        return new GameProcess(executable, dataFolder, display);
    }

    private bool PlayUntil(GameProcess game, TimeSpan deadline, Stopwatch moment)
    {
        // Returning false tells the caller that no save triggered the kill, whether time ran out
        // or the game ended.
        while (moment.Elapsed < deadline && !game.HasExited)
        {
            Thread.Sleep(random.Next(50, 400));
            Poke();
        }

        return false;
    }

    // The kill comes from the watcher's thread the moment the temporary file of a write appears.
    private bool PlayUntilSave(GameProcess game, string profile, TimeSpan armAfter)
    {
        var folder = Path.GetDirectoryName(profile)!;
        using var saving = new FileSystemWatcher(folder, Path.GetFileName(profile) + ".tmp");
        var killed = false;
        var moment = Stopwatch.StartNew();
        saving.Created += (_, _) =>
        {
            // Writes before the arming time pass untouched, which spreads the kills over different
            // saves.
            if (moment.Elapsed >= armAfter)
            {
                game.Kill();
                killed = true;
            }
        };
        saving.EnableRaisingEvents = true;
        // Gives up 8 s after arming: armed at 5 s, the loop ends at about 13 s if no write came.
        while (!killed && !game.HasExited && moment.Elapsed < armAfter + TimeSpan.FromSeconds(8))
        {
            Thread.Sleep(random.Next(50, 400));
            Poke();
        }

        return killed;
    }

    /// <summary>One input a player might give: the terms, the battle's auto button, anywhere, or the back key.</summary>
    private void Poke()
    {
        // The shares are 25% terms button, 25% auto button, 42% a random point within 1280 by 720,
        // and 8% Escape.
        var roll = random.NextDouble();
        if (roll < 0.92)
        {
            var (x, y) = roll switch
            {
                < 0.25 => TermsButton,
                < 0.5 => AutoButton,
                _ => (random.Next(1280), random.Next(720)),
            };
            Input.Click(display, x, y);
        }
        else
        {
            Input.Key(display, "Escape");
        }
    }

    private void CheckStart(GameProcess game, string when, bool hadProfile, int keptBefore, string dataFolder)
    {
        foreach (var line in game.Lines().Where(l => l.StartsWith("[Error]", StringComparison.Ordinal)))
        {
            Fault(when, "the start logged " + line);
        }

        // Without a stored profile, as on a first start, the message is expected and no fault.
        if (hadProfile && game.Lines().Any(l => l.Contains(FreshProfileWarning, StringComparison.Ordinal)))
        {
            Fault(when, "the start made a new profile in place of the stored one");
        }

        if (KeptAside(dataFolder) != keptBefore)
        {
            Fault(when, "the start found the profile or the preferences damaged and kept them aside");
        }
    }

    private void CheckProfileAfterKill(string profile, IReadOnlyList<string> seen, string when)
    {
        if (!File.Exists(profile))
        {
            // A missing file is accepted if the watch saw no version, as when the kill came before
            // the first write.
            if (seen.Count > 0)
            {
                Fault(when, "the profile is gone");
            }

            return;
        }

        var text = File.ReadAllText(profile);
        // Age counts the writes after the one on disk. With three seen, a match at index 1 gives 3
        // - 1 - 1 = 1 and passes; index 0 gives 2 and is a fault. An unmatched text gives -1,
        // which the second condition leaves out.
        var age = seen.Count - 1 - LastIndexOf(seen, text);
        if (age >= 2 && LastIndexOf(seen, text) >= 0)
        {
            Fault(when, $"the profile on the disk is {age} writes old");
        }

        try
        {
            var user = ProfileFile.FromJson(text, DateTimeOffset.UnixEpoch);
            profileId ??= user.Id;
            if (user.Id != profileId)
            {
                Fault(when, $"the profile changed from player {profileId} to {user.Id}");
            }
        }
        catch (InvalidDataException damaged)
        {
            Fault(when, "the profile on the disk is damaged: " + damaged.Message);
        }

        // The text on disk becomes the sole history for the next round, even if a fault was just
        // noted.
        versions.Clear();
        versions.Add(text);
    }

    private void FinalStart(string dataFolder)
    {
        var hadProfile = File.Exists(Path.Combine(dataFolder, ProfileFile.FILE_NAME));
        var kept = KeptAside(dataFolder);
        using var game = Start(dataFolder);
        // The game gets a fixed 6 s to load before its log is read; it is still running then, and
        // disposal ends it.
        Thread.Sleep(6000);
        CheckStart(game, "last start", hadProfile, kept, dataFolder);
        if (game.HasExited)
        {
            Fault("last start", $"the game ended by itself with code {game.ExitCode}");
        }
    }

    /// <summary>
    /// Searches from the end so that a text written twice counts as its newest write: A in A, B, A
    /// gives 2.
    /// </summary>
    private static int LastIndexOf(IReadOnlyList<string> seen, string text)
    {
        for (var i = seen.Count - 1; i >= 0; i--)
        {
            if (seen[i] == text)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Only changes in this number matter, so copies left by earlier rounds are not reported again.
    /// </summary>
    private static int KeptAside(string dataFolder) =>
        Directory.GetFiles(dataFolder, "*.bad-*").Length + Directory.GetFiles(dataFolder, "*.damaged").Length;

    /// <summary>
    /// Keeps the first line alone, so a multi-line message stays one entry.
    /// </summary>
    private void Fault(string when, string what) => faults.Add($"{when}: {what.Split('\n')[0]}");
}
