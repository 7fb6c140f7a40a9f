/*
 * Collects a battle's kills, casualties and totals for the reward rules. Both constructors start
 * with empty collections and no victory, and one takes the start time from the battle's setup. The
 * remaining public fields are filled in afterwards, also when a record is read from JSON.
 */
using Newtonsoft.Json;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Rules.Data.Rewards;

/// <summary>What one battle produced, handed to the finish-battle rules.</summary>
public sealed class BattleRecord
{
    /// <summary>
    /// One entry per dead enemy: the levels are summed for XP and SC, and each entry gets its own
    /// cash-back roll.
    /// </summary>
    public List<Kill> kills = [];

    /// <summary>Owned-unit ids of the player's units that died; a unit that dies twice counts once.</summary>
    public HashSet<int> teamCasualties = [];
    public long startTimestamp;
    public int waveReached;
    public bool victory;
    public int duration;
    public int dmgDealt;

    /// <summary>
    /// False is left out of the JSON, and a missing key reads back as false.
    /// </summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public bool isUnfinishedBattle;

    [JsonConstructor]
    public BattleRecord(long startTimestamp, bool isUnfinishedBattle)
    {
        this.startTimestamp = startTimestamp;
        this.isUnfinishedBattle = isUnfinishedBattle;
        victory = false;
    }

    public BattleRecord(BattleSetup setup, bool isUnfinishedBattle)
        : this(setup.StartTimestamp, isUnfinishedBattle)
    {
    }

    /// <summary>One enemy that died.</summary>
    public readonly struct Kill
    {
        public readonly int level;
        public readonly int unitId;
        public readonly string prototypeId;
        public readonly EnemyType enemyType;

        [JsonConstructor]
        public Kill(int unitId, string prototypeId, int level, EnemyType enemyType)
        {
            this.level = level;
            this.unitId = unitId;
            this.prototypeId = prototypeId;
            this.enemyType = enemyType;
        }
    }
}
