using Newtonsoft.Json;
using PortKelm.Rules.Data.Missions;

namespace PortKelm.Rules.Data.Battles;

/// <summary>
/// Everything needed to play one battle. <see cref="StartTimestamp"/> seeds every random draw of the battle and of
/// its rewards, so a stored set-up replays the same numbers.
/// </summary>
public sealed class BattleSetup
{
    public BattleSetup(DateTimeOffset currentTime)
    {
        StartTimestamp = currentTime.ToUnixTimeMilliseconds();
    }

    [JsonConstructor]
    private BattleSetup()
    {
    }

    public string MissionId { get; set; } = string.Empty;

    public BattleType BattleType { get; set; }

    public Difficulty Difficulty { get; set; }

    public int Mission { get; set; }

    public string Name { get; set; } = string.Empty;

    public string EnvironmentId { get; set; } = string.Empty;

    public int EnergyCost { get; set; }

    public int XpReward { get; set; }

    public List<BattleWave> Waves { get; set; } = [];

    /// <summary>Unix milliseconds at which the set-up was made.</summary>
    [JsonProperty]
    public long StartTimestamp { get; private set; }

    public MultiPlayOptions MultiplayBattleOptions { get; set; } = MultiPlayOptions.NoMultiPlay;

    public int WorldVersion { get; set; }
}
