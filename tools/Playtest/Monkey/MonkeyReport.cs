namespace PortKelm.Tools.Playtest.Monkey;

/// <summary>What one monkey run did and found; a fault names the click it showed at.</summary>
internal sealed class MonkeyReport
{
    public int Clicks { get; set; }

    public int Stuck { get; set; }

    public int Errors { get; set; }

    /// <summary>Starts of the game: the first, one after each restart, and one after each reset of the profile.</summary>
    public int Starts { get; set; }

    public int Restarts { get; set; }

    public int DateJumps { get; set; }

    public HashSet<string> AreasSeen { get; } = new(StringComparer.Ordinal);

    public List<string> Faults { get; } = [];

    /// <summary>The first fault in full, with its stack trace, and the screen it happened on.</summary>
    public string? FirstFaultInFull { get; set; }

    public bool Clean => Faults.Count == 0;

    public string Summary() =>
        $"clicks={Clicks} stuck={Stuck} errors={Errors} areas_seen={AreasSeen.Count} starts={Starts} restarts={Restarts} date_jumps={DateJumps}";
}
