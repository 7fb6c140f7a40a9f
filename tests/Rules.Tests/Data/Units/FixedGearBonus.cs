/*
 * Stands in for the gear rules when unit formulas are tested, answering only the world and the two
 * bonus queries those formulas read. The relative bonus is derived from the whole-number one, so a
 * single table drives both. The remaining members throw, so a formula that starts to depend on
 * another gear rule fails at once instead of computing with an invented answer.
 */
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Tests.Data.Units;

/// <summary>Gear rules that give every unit the same bonus table, so unit formulas can be tested on exact numbers.</summary>
internal sealed class FixedGearBonus(WorldData world, Dictionary<GearStat, int>? bonus = null) : IGearTools
{
    public WorldData World => world;

    /// <summary>
    /// A missing table and a statistic absent from it both give 0, and the unit is ignored.
    /// </summary>
    public int GetGearBonusValue(GearStat stat, UnitInfo unit) => bonus?.GetValueOrDefault(stat) ?? 0;

    /// <summary>
    /// Table values are whole percentages here: 20 becomes 0.2. The float divisor matters, as
    /// integer division would turn anything below 100 into 0.
    /// </summary>
    public float GetGearBonusValueRelative(GearStat stat, UnitInfo unit) => GetGearBonusValue(stat, unit) / 100f;

    public UnitInfo? GetUnitWithGear(int gearId) => throw new NotSupportedException();

    public GearInfo CreateGear(string gearSetId, int grade, GearRarity rarity, int slot, GearStat? mainStat, bool preview, IReadOnlyList<GearStat>? subStats) => throw new NotSupportedException();

    public GearInfo CreateGear(StaticGearDefinition definition, bool preview) => throw new NotSupportedException();

    public void EnhanceGear(GearInfo gear) => throw new NotSupportedException();

    public float GetEnhanceChance(int currentLevel) => throw new NotSupportedException();

    public int GetEnhanceCost(GearInfo gear) => throw new NotSupportedException();

    public int GetUnequipCost(int grade) => throw new NotSupportedException();

    public List<GearSetDefinition> GetActiveSets(UnitInfo unit) => throw new NotSupportedException();

    public GearInfo? GenerateGearDrop(string missionId, BattleType battleType, Difficulty difficulty) => throw new NotSupportedException();

    public GearInfo? GenerateGearPreview(string shopType) => throw new NotSupportedException();

    public (GearStat Stat, int Value) GetLevelUpPreview(GearInfo gear) => throw new NotSupportedException();

    public int GetShopPrice(string shopType, GearInfo gear) => throw new NotSupportedException();

    public void InvalidateCache(int unitId, bool gearWasChanged) => throw new NotSupportedException();

    public bool TryAssignNewGearId(GearInfo gear) => throw new NotSupportedException();

    public void RecalculateAllUsersGearStats() => throw new NotSupportedException();

    public void RecalculateGearStats(GearInfo gear) => throw new NotSupportedException();
}
