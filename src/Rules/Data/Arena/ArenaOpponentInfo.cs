namespace PortKelm.Rules.Data.Arena;

/// <summary>One opponent offered in the arena.</summary>
public sealed class ArenaOpponentInfo
{
    public string? UserKey { get; set; }

    public long Score { get; set; }
}
