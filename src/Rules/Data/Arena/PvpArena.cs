using Newtonsoft.Json;

namespace PortKelm.Rules.Data.Arena;

/// <summary>The player's arena state. The arena is closed in this game, so it stays empty.</summary>
public sealed class PvpArena
{
    public PvpArena()
    {
    }

    [JsonConstructor]
    public PvpArena(List<ArenaOpponentInfo>? LastOpponents, DateTimeOffset LastRefresh)
    {
        if (LastOpponents is not null)
        {
            this.LastOpponents.AddRange(LastOpponents);
        }

        this.LastRefresh = LastRefresh;
    }

    public List<ArenaOpponentInfo> LastOpponents { get; } = [];

    public DateTimeOffset LastRefresh { get; set; }
}
