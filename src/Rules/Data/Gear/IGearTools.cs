using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.Gear;

/// <summary>
/// The gear rules: pieces created and regenerated from their seeds, enhancement, costs, active sets, a unit's
/// gear bonus, drops and shop previews.
/// </summary>
public interface IGearTools
{
    /// <summary>The world whose tables these rules read.</summary>
    WorldData World { get; }

    UnitInfo? GetUnitWithGear(int gearId);

    GearInfo CreateGear(string gearSetId, int grade, GearRarity rarity, int slot, GearStat? mainStat, bool preview, IReadOnlyList<GearStat>? subStats);

    GearInfo CreateGear(StaticGearDefinition definition, bool preview);

    void EnhanceGear(GearInfo gear);

    float GetEnhanceChance(int currentLevel);

    int GetEnhanceCost(GearInfo gear);

    int GetUnequipCost(int grade);

    List<GearSetDefinition> GetActiveSets(UnitInfo unit);

    int GetGearBonusValue(GearStat stat, UnitInfo unit);

    float GetGearBonusValueRelative(GearStat stat, UnitInfo unit);

    GearInfo? GenerateGearDrop(string missionId, BattleType battleType, Difficulty difficulty);

    GearInfo? GenerateGearPreview(string shopType);

    (GearStat Stat, int Value) GetLevelUpPreview(GearInfo gear);

    int GetShopPrice(string shopType, GearInfo gear);

    void InvalidateCache(int unitId, bool gearWasChanged);

    bool TryAssignNewGearId(GearInfo gear);

    void RecalculateAllUsersGearStats();

    void RecalculateGearStats(GearInfo gear);
}
