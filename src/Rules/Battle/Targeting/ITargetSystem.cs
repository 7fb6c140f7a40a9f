using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Rules.Battle.Targeting;

/// <summary>The active and removed units of one wave, and the targeting over them.</summary>
public interface ITargetSystem : IDisposable
{
    IReadOnlyList<Unit> ActiveUnits { get; }

    IReadOnlyList<Unit> RemovedUnits { get; }

    IEnumerable<Unit> Pick(Unit pointOfView, TargetingFilter[] filters);

    void RemoveUnits(IEnumerable<Unit> units);

    void RemoveUnit(Unit unit);

    void AddUnit(Unit unit);

    void ClearUnits(Side side);
}
