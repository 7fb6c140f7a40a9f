/*
 * Holds the spawns of one wave in a list that is never null, copying the stored units or starting
 * empty when they are absent.
 */
using Newtonsoft.Json;

namespace PortKelm.Rules.Data.Battles;

/// <summary>One wave of enemies.</summary>
public sealed class BattleWave
{
    public BattleWave()
    {
        Units = [];
    }

    [JsonConstructor]
    public BattleWave(IEnumerable<MissionSpawnDefinition>? units)
    {
        Units = units?.ToList() ?? [];
    }

    public List<MissionSpawnDefinition> Units { get; }
}
