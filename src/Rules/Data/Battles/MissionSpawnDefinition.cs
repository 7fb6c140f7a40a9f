using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Rules.Data.Battles;

/// <summary>One enemy to spawn: listed by missions and held by battle waves.</summary>
public sealed class MissionSpawnDefinition
{
    public int Stars;
    public int Level;
    public string Unit;

    /// <summary>Awakening steps already taken; never above <see cref="Stars"/> when read.</summary>
    public int AwakeningState;

    [JsonConverter(typeof(StringEnumConverter))]
    public EnemyType EnemyType;

    public string? gearProfile;

    /// <summary>The gear an enemy copied from a profile carries; none for spawns of the world.</summary>
    public GearInfo[]? gear;

    /// <summary>
    /// Reads a spawn from the world ("awakened") or from a stored battle set-up, which writes the same value as
    /// "AwakeningState".
    /// </summary>
    [JsonConstructor]
    public MissionSpawnDefinition(int stars, int level, string unit, int? awakened, string? enemyType, string? gearProfile, int? awakeningState = null)
    {
        Stars = stars;
        Level = level;
        Unit = unit;
        AwakeningState = Math.Min(awakened ?? awakeningState ?? 0, stars);
        EnemyType = string.IsNullOrEmpty(enemyType) ? EnemyType.Normal : enemyType.ToEnum(EnemyType.Normal, ignoreCase: true);
        this.gearProfile = gearProfile;
    }

    /// <summary>A spawn copied from a unit of <paramref name="user"/>'s profile, with the gear it wears, for an opponent's team.</summary>
    public static MissionSpawnDefinition FromUnitInfo(IUserData user, int unitId)
    {
        var unit = user.Units[unitId];
        return new MissionSpawnDefinition(unit.Star, unit.Level, unit.PrototypeId, unit.AwakeningState, unit.EnemyType.ToString(), unit.gearProfile)
        {
            gear = unit.EquippedGear.Values.Select(id => user.Gear[id]).ToArray(),
        };
    }

    /// <summary>The spawn as an owned-unit record, as the battle and the mission cards see an enemy.</summary>
    public UnitInfo ToUnitInfo() => new()
    {
        Id = 0,
        Xp = 0,
        fusionRecipe = null,
        DateReceived = -1,
        PrototypeId = Unit,
        Level = Level,
        Star = Stars,
        AwakeningState = AwakeningState,
        EnemyType = EnemyType,
        gearProfile = gearProfile,
        EquippedGear = [],
    };
}
