using Newtonsoft.Json;

namespace PortKelm.Rules.Data.Units;

/// <summary>One unit the player owns, or the record made for an enemy from a spawn entry.</summary>
public sealed class UnitInfo
{
    public int Id;
    public string PrototypeId = string.Empty;
    public int Level;
    public int Star;
    public int Xp;
    public long DateReceived;
    public int AwakeningState;
    public string? fusionRecipe;

    /// <summary>Gear slot to the id of the piece worn there.</summary>
    public Dictionary<int, int> EquippedGear = [];

    [JsonIgnore]
    public EnemyType EnemyType;

    [JsonIgnore]
    public string? gearProfile;

    public UnitInfo()
    {
    }

    /// <summary>A copy with its own gear map; the fusion attachment and gear profile are not carried over.</summary>
    public UnitInfo(UnitInfo unit)
    {
        Id = unit.Id;
        PrototypeId = unit.PrototypeId;
        Level = unit.Level;
        Star = unit.Star;
        Xp = unit.Xp;
        DateReceived = unit.DateReceived;
        EnemyType = unit.EnemyType;
        EquippedGear = unit.EquippedGear is null ? [] : new Dictionary<int, int>(unit.EquippedGear);
        AwakeningState = unit.AwakeningState;
    }

    public UnitInfo(UnitInfo unit, int newLevel)
        : this(unit)
    {
        Level = newLevel;
    }

    public UnitInfo(UnitInfo unit, int newLevel, int newStar)
        : this(unit, newLevel)
    {
        Star = newStar;
    }

    [JsonIgnore]
    public bool IsUsedInFusionRecipe => !string.IsNullOrEmpty(fusionRecipe);

    [JsonIgnore]
    public bool HasGearProfile => !string.IsNullOrEmpty(gearProfile);

    public override string ToString()
        => $"Id: {Id}, PrototypeId: {PrototypeId}, Level: {Level}, Star: {Star}, XP: {Xp}, Date Received: {DateReceived}";
}
