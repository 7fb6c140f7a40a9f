
namespace PortKelm.Rules.Battle.Statuses;

/// <summary>Counts of a unit's ordinary buffs and debuffs: statuses that are not passive.</summary>
public static class StatusCounts
{
    public static int CountNormalBuffs(IEnumerable<StatusEffect> container) =>
        container.Count(status => !status.Definition.IsPassive && status.Definition.IsGoodEffect);

    public static int CountNormalDebuffs(IEnumerable<StatusEffect> container) =>
        container.Count(status => !status.Definition.IsPassive && !status.Definition.IsGoodEffect);
}
