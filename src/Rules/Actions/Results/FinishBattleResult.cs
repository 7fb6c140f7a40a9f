using Newtonsoft.Json;

namespace PortKelm.Rules.Actions.Results;

/// <summary>The rewards of a finished battle, with the experience given to the player and to each team slot.</summary>
public sealed class FinishBattleResult : RewardResult
{
    public bool HasReward { get; set; }

    public int UnitXp { get; set; }

    /// <summary>The experience each of the four team slots took in; a reply replaces the list rather than adding to it.</summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<int> RealUnitXp { get; set; } = [0, 0, 0, 0];

    public int UserXp { get; set; }

    /// <summary>The player can pay for the next battle of a repeated run.</summary>
    public bool CanStartMultiplayBattle { get; set; }
}
