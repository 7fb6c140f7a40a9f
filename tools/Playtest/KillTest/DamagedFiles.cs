using PortKelm.Rules.Data.Profile;

namespace PortKelm.Tools.Playtest.KillTest;

/// <summary>
/// Starts the desktop game on copies of a data folder whose profile or preferences were cut off, emptied or
/// given values of the wrong type: each start must say so in the log, keep the damaged file, and play on. A
/// damaged file is an expected state, not a fault of the game: it may be told as a warning or as an error.
/// </summary>
internal sealed class DamagedFiles(string executable, string display)
{
    private const string PreferencesFile = "Preferences.json";
    private const double LoadSeconds = 60;
    private const double PlaySeconds = 3;
    private static readonly (int X, int Y) TermsButton = (765, 480);

    private readonly List<string> faults = [];

    public IReadOnlyList<string> Faults => faults;

    public int Starts { get; private set; }

    public void Run(string goodFolder)
    {
        if (!EnsureProfile(goodFolder))
        {
            faults.Add("no profile was written after accepting the terms");
            return;
        }

        var profile = File.ReadAllText(Path.Combine(goodFolder, ProfileFile.FILE_NAME));
        var cases = new (string Name, string File, string Content)[]
        {
            ("cut-off profile", ProfileFile.FILE_NAME, profile[..(profile.Length / 2)]),
            ("empty profile", ProfileFile.FILE_NAME, ""),
            ("wrongly typed profile", ProfileFile.FILE_NAME, """{"Level":"high","SC":[1]}"""),
            ("cut-off preferences", PreferencesFile, """{"BattleSpeed":{"Kind":"Int","Val"""),
            ("empty preferences", PreferencesFile, ""),
            ("wrongly typed preferences", PreferencesFile, """{"BattleSpeed":{"Kind":"Int","Value":"fast"}}"""),
        };
        foreach (var (name, file, content) in cases)
        {
            Check(goodFolder, name, file, content);
        }
    }

    // The first start writes the profile once the terms are accepted.
    private bool EnsureProfile(string folder)
    {
        var path = Path.Combine(folder, ProfileFile.FILE_NAME);
        if (File.Exists(path))
        {
            return true;
        }

        Starts++;
        using var game = new GameProcess(executable, folder, display);
        for (var tries = 0; tries < 120 && !File.Exists(path); tries++)
        {
            Thread.Sleep(500);
            Input.Click(display, TermsButton.X, TermsButton.Y);
        }

        return File.Exists(path);
    }

    private void Check(string goodFolder, string name, string file, string content)
    {
        var folder = Directory.CreateTempSubdirectory("portkelm-damaged-").FullName;
        try
        {
            File.Copy(Path.Combine(goodFolder, ProfileFile.FILE_NAME), Path.Combine(folder, ProfileFile.FILE_NAME));
            File.WriteAllText(Path.Combine(folder, file), content);
            Starts++;
            using var game = new GameProcess(executable, folder, display);
            for (var waited = 0.0; waited < LoadSeconds && !game.HasExited && !game.Lines().Any(TellsOfDamage); waited += 0.25)
            {
                Thread.Sleep(250);
            }

            Thread.Sleep(TimeSpan.FromSeconds(PlaySeconds));
            var running = !game.HasExited;
            game.Kill();
            Judge(name, folder, file, content, game.Lines(), running);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool IsReport(string line) =>
        line.StartsWith("[Error]", StringComparison.Ordinal) || line.StartsWith("[Warning]", StringComparison.Ordinal);

    // The profile's reader says "damaged"; the preferences say they "could not be read" and name the kept file.
    private static bool TellsOfDamage(string line) =>
        IsReport(line) && (line.Contains("damaged", StringComparison.OrdinalIgnoreCase) || line.Contains("could not be read", StringComparison.Ordinal));

    private void Judge(string name, string folder, string file, string content, string[] lines, bool running)
    {
        if (!running)
        {
            faults.Add($"{name}: the game did not keep running");
        }

        if (!lines.Any(TellsOfDamage))
        {
            var reports = lines.Where(IsReport).ToList();
            faults.Add($"{name}: the log does not say the file is damaged ({reports.Count} warnings and errors: {string.Join(" | ", reports)})");
        }

        var kept = Directory.GetFiles(folder, file + ".*").Where(f => !f.EndsWith(".tmp", StringComparison.Ordinal)).ToList();
        if (!kept.Any(k => File.ReadAllText(k) == content))
        {
            faults.Add($"{name}: the damaged file was not kept");
        }
    }
}
